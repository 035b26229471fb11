/*
 * Builds the hub's node tree and wires it up. AddTo makes a hidden layer for each screen, which
 * SwitchTo later activates, then the Hub that holds them, and last the links that need a finished
 * Hub: the village's buttons and the animator's events, which lead from an animation back into
 * methods such as OnTakeoffComplete and Land. The fade sheet is added after the container, so that
 * it lies over the screens.
 */
namespace Kestrafel.HubVillage;

public sealed partial class Hub
{
    private const float KeeperFeet = -120;

    public static Hub AddTo(Node parent)
    {
        var root = parent.AddLayer("Hub");
        var container = root.AddLayer("HubContainer");
        var space = AddScreen(container, "Space");
        var hub = new Hub
        {
            animator = container.With(new Animator("hub/village")),
            village = Village.AddTo(AddScreen(container, "Village")),
            screenMainMenu = AddMainMenu(container),
            screenShop = AddInterior(container, "Shop", "Shopkeeper"),
            screenMissions = AddInterior(container, "Cafe", "Barkeeper"),
            screenArchive = AddInterior(container, "Archive", "Archivist"),
            screenShipInSpace = space,
            shipInSpace = AddFlight(space),
            transitionSprite = root.AddSheet("Fade", Color.Black.WithAlpha(0)),
        };
        hub.village.Connect(hub);
        hub.animator.On("PlaySound", sound => Sound.Play(sound.Text))
            .On("ToggleShipEnginesOn", () => hub.ToggleShipEngines(on: true))
            .On("OnTakeoffComplete", hub.OnTakeoffComplete)
            .On("OnWarpComplete", hub.OnTakeoffComplete)
            .On("OnFlyToDestinationComplete", hub.Land);
        return root.With(hub);
    }

    /// <summary>
    /// The name is used beyond this method: it picks the backdrop here, and Hub builds animation
    /// and dialog names from it, so "Cafe" also leads to HubZoomInOnCafe.
    /// </summary>
    private static Node AddScreen(Node container, string name)
    {
        var screen = container.AddLayer(name).Hidden();
        screen.AddBackdrop("hub/" + name);
        return screen;
    }

    private static Node AddMainMenu(Node container)
    {
        var screen = AddScreen(container, "MainMenu");
        screen.Add("Motes", 0, -200, Stage.Width, 900).With(HubScenery.Motes(Color.Hex(0xffb3ec)));
        MainMenu.AddTo(screen);
        return screen;
    }

    private static Node AddInterior(Node container, string name, string keeper)
    {
        var screen = AddScreen(container, name);
        screen.AddRig("rigs/characters/" + keeper, skin: null, 0, KeeperFeet, scale: 1.1f);
        screen.AddProp($"hub/{name}Counter");
        screen.Add("Motes", 0, 400, Stage.Width, 700).With(HubScenery.Motes(Theme.Gold.WithAlpha(0.5f)));
        return screen;
    }

    private static ShipView AddFlight(Node space)
    {
        // The ship is turned by 28 degrees and the stars run at 180 + 28 = 208, the opposite way,
        // so both have to follow the same value.
        const float Heading = 28;
        // The stars stream over the whole of the widest window, and start far enough to its right that they are
        // already there when they reach its edge.
        const float StarFieldWidth = 3800;
        var stars = new Particles
        {
            Overhangs = true,
            Streams = true,
            Count = 156,
            Lifetime = 0.9f,
            Speed = 2200,
            Direction = 180 + Heading,
            Spread = 0,
            StartSize = 12,
            EndSize = 6,
        };
        // Centred on x = 700, the box spans 700 - 1900 = -1200 to 700 + 1900 = 2600.
        space.Add("Stars", 700, 150, StarFieldWidth, Stage.Height).With(stars);
        var ship = ShipView.AddTo(space.Add("SpaceShip"), scale: 0.9f);
        ship.Node.Rotation = Heading;
        return ship;
    }
}
