/*
 * Lays out the village screen and sends its presses to the Hub. AddTo creates the nodes from back
 * to front, as later ones are drawn over earlier ones, and keeps those that the Village needs in
 * its fields. A building is an unseen button from AddSpot with a picture on it, and may have a
 * sign and a boarded-up site at the same place. Connect has to follow once the Hub exists, as it
 * does in Hub.AddTo; until then presses lead nowhere.
 */
namespace Kestrafel.HubVillage;

public sealed partial class Village
{
    private static readonly ShapeStyle SignBoard = Theme.Tile with { Corner = 12, OutlineWidth = 5 };
    private const float SignWidth = 170;
    private const string CloningRuinName = "CloningDeviceRuinName";
    private const string CloningName = "Village Upgrade Name: CloningDevice";

    /// <summary>Fills the screen terrace by terrace, from the far one to the launch pad.</summary>
    public static Village AddTo(Node screen)
    {
        List<VillageBuilding> buildings =
        [
            AddBuilding(screen, "WarpRift", -425, 330, 190, 220),
            AddBuilding(screen, "SarcophagusOfLegacy", -235, 320, 170, 200),
            AddBuilding(screen, "Archive", 30, 340, 340, 280, hasSite: true),
        ];
        var cloningSpot = AddSpot(screen, "ButtonCloningDevice", 360, 335, 190, 200).Node;
        var cloningDevice = cloningSpot.AddImage(null, 0, 0, 0);
        // Its name hangs over it, since the café's roof stands under it.
        var cloningName = AddSign(cloningSpot, CloningRuinName, above: true);
        Villager.AddTo(screen, "Porter", left: -440, right: -130, y: 305, scale: 0.13f);
        buildings.Add(AddBuilding(screen, "Shop", -340, 60, 320, 250, hasSite: true));
        buildings.Add(AddBuilding(screen, "Cafe", 340, 60, 320, 260, hasSite: true));
        buildings.Add(AddBuilding(screen, "Gym", -405, -190, 230, 190));
        buildings.Add(AddBuilding(screen, "InterviewRoom", -155, -170, 220, 190));
        buildings.Add(AddBuilding(screen, "StrategyTable", 150, -170, 180, 170));
        buildings.Add(AddBuilding(screen, "ShootingRange", 395, -180, 230, 170));
        Villager.AddTo(screen, "Farmer", left: -460, right: -90, y: -215, scale: 0.17f);
        Villager.AddTo(screen, "Gardener", left: 110, right: 470, y: -212, scale: 0.17f);
        Image[] tufts = [screen.AddImage(null, 0, 0, 0), screen.AddImage(null, 0, 0, 0)];
        buildings.Add(AddBuilding(screen, "PortableSmithy", 405, -385, 200, 170));
        // Shop and Cafe must be in the list by now, since First throws when nothing matches.
        AddBadges(buildings);

        // The initializers run in the order written and each adds its nodes over those before it,
        // so the hangar's site lies under the hangar's button, and the crystal slots come on top.
        var village = new Village
        {
            buildings = buildings,
            cloningDevice = cloningDevice,
            cloningName = cloningName,
            tufts = tufts,
            hangarLocked = AddSite(screen, "Hangar", "Hangar: Title", -390, -480, 270, 200),
            hangarButton = AddHangar(screen),
            ship = AddLaunchPad(screen),
            winterShop = AddWinterShop(screen),
            startButton = AddStartButton(screen),
            crystalSlots = CrystalSlots.AddTo(screen),
        };
        return screen.With(village);
    }

    /// <summary>An unseen button that stands on (x, footY), for a picture to go on.</summary>
    public static Button AddSpot(Node screen, string name, float x, float footY, float width, float height)
    {
        // Nodes are placed by their centre, so the foot line is raised by half the height: the
        // gym's centre is at -190 + 190 / 2 = -95.
        var button = screen.Add(name, x, footY + height / 2, width, height).Pressable();
        // Without this the place would dim whenever the village's buttons are switched off, which
        // happens at each accepted press.
        button.DimsWhenOff = false;
        return button;
    }

    public void Connect(Hub hub)
    {
        foreach (var site in buildings)
            site.Node.Require<Button>().OnClick(() => Visit(site));
        cloningDevice.Node.GetAbove<Button>()?.OnClick(hub.OnClickCloningDevice);
        crystalSlots.button.OnClick(hub.OnClickCrystalSlots);
        // Sites hidden at this moment need their handler too. The search also takes in the
        // hangar's site, which is not in buildings.
        foreach (var site in Node.AllBelow<BuildingSite>(includeInactive: true))
            site.Node.Require<Button>().OnClick(() => hub.OnClickBuildingSite(site));
        hangarButton.OnClick(hub.OnClickShip);
        winterShop.OnClick(hub.OnClickWinterEvent);
        startButton.OnClick(hub.OnClickStart);

        // Sorts by the building's fixed name. The shop, the café and the archive have screens of
        // their own; the others lead to an info dialog for the upgrade they hold at the moment of
        // the press.
        void Visit(VillageBuilding site)
        {
            // csharpier-ignore
            switch (site.building)
            {
                case "Shop": hub.OnClickShop(calledFromButton: true); break;
                case "Cafe": hub.OnClickMissions(calledFromButton: true); break;
                case "Archive": hub.OnClickArchive(calledFromButton: true); break;
                default: hub.OnClickVillageUpgrade(site.Upgrade ?? ""); break;
            }
        }
    }

    /// <summary>
    /// A building with a site is two nodes at one place: the boarded-up site, made first and so
    /// beneath, and the real one over it. lockedPicture holds the site, or null for a building
    /// without one, which gets no sign here either.
    /// </summary>
    private static VillageBuilding AddBuilding(
        Node screen,
        string building,
        float x,
        float footY,
        float width,
        float height,
        bool hasSite = false
    )
    {
        var site = hasSite
            ? AddSite(screen, building, "Village Upgrade Name: " + building, x, footY, width, height)
            : null;
        var node = AddSpot(screen, "Button" + building, x, footY, width, height).Node;
        var picture = node.AddImage(null, 0, 0, 0);
        if (hasSite)
            AddSign(node, "Village Upgrade Name: " + building);
        return node.With(
            new VillageBuilding
            {
                building = building,
                picture = picture,
                lockedPicture = site,
            }
        );
    }

    /// <summary>A boarded-up building that tells what it will be, and when: on hover, and in a panel when pressed.</summary>
    private static Node AddSite(
        Node screen,
        string building,
        string nameTerm,
        float x,
        float footY,
        float width,
        float height
    )
    {
        var button = screen.Add("Site" + building, x, footY + height / 2, width, height).Pressable();
        button.DimsWhenOff = false;
        var site = button.Node.With(new BuildingSite { building = building, nameTerm = nameTerm });
        Draw(site.Node.AddImage(null, 0, 0, 0), building + "Locked");
        AddSign(site.Node, nameTerm).Color = Theme.QuietText;
        // The button itself is what keys and pads stop on.
        TooltipButton.ExplainOnHover(site.Node, () => Terms.Get(nameTerm), () => Terms.Get(site.Explanation));
        return site.Node;
    }

    /// <param name="above">Over the building, where what stands under it leaves no room for a sign at its foot.</param>
    public static Label AddSign(Node building, string term, bool above = false)
    {
        // Positive y is up. At the foot of the café, 260 high, the sign's centre lies at -(130 +
        // 4) = -134, so the board covers the foot line at -130.
        var side = above ? 1 : -1;
        var sign = building.AddPanel("Sign", 0, side * (building.Size.Y / 2 + 4), SignWidth, 52, SignBoard);
        // The cursor frames the sign with the building, rather than drawing its edge through the name.
        var reach = sign.Size.Y / 2 + 4;
        // The sign ends 52 / 2 + 4 = 30 past the building's edge, so the frame is 30 taller and
        // moved 15 towards the sign, which leaves its far edge on the building's own.
        var framed = building.Add("Framed", 0, side * reach / 2, building.Size.X, building.Size.Y + reach);
        building.Focusable().traverseObjectOverride = framed;
        var name = sign.AddLabel("", Theme.Number with { Size = 30 }, 0, 0, SignWidth - 14, 48);
        // Comes last, because WriteSign also resizes the board and the frame, which it finds by
        // their node names, Sign and Framed.
        WriteSign(name, term);
        return name;
    }

    /// <summary>Writes a sign's name, and widens the sign for a name too long for it.</summary>
    public static void WriteSign(Label sign, string term)
    {
        sign.Text = Terms.Get(term);
        // The label is given the stage's full width before it is measured, so that its old width
        // can't wrap the name.
        sign.Node.Size = sign.Node.Size with { X = Stage.Width };
        // The text gets 8 to spare, and the label is at least 170 - 14 = 156 wide. A name 200 wide
        // gives a label of 208, a board of 222 and, on a building 190 wide, a frame of 230. A
        // shorter name written later lets them shrink again.
        var width = MathF.Max(SignWidth - 14, sign.PreferredSize.X + 8);
        sign.Node.Size = sign.Node.Size with { X = width };
        if (sign.Node.Parent is not { Name: "Sign", Parent: { } building } board)
            return;
        board.Size = board.Size with { X = width + 14 };
        // The frame takes in the whole of a sign wider than its building.
        if (building.Find("Framed") is { } framed)
            framed.Size = framed.Size with { X = MathF.Max(building.Size.X, board.Size.X + 8) };
    }

    private static void AddBadges(List<VillageBuilding> buildings)
    {
        // Low enough on the shop's roof to keep off the foot of the sarcophagus above it, however far it rocks.
        NewIndicator.AddTo(NodeOf("Shop"), 110, 95, NewIndicator.News.Stock);
        NewIndicator.AddTo(NodeOf("Cafe"), -100, 110, NewIndicator.News.Missions | NewIndicator.News.Rewards);

        Node NodeOf(string building) => buildings.First(site => site.building == building).Node;
    }

    /// <summary>
    /// Shares its place, size and sign with the hangar's site in AddTo, so a change to one has to
    /// be made to the other.
    /// </summary>
    private static Button AddHangar(Node screen)
    {
        var hangar = AddSpot(screen, "ButtonHangar", -390, -480, 270, 200);
        Draw(hangar.Node.AddImage(null, 0, 0, 0), "Hangar");
        AddSign(hangar.Node, "Hangar: Title");
        return hangar;
    }

    /// <summary>
    /// The nodes go from back to front: shadow, ship, mechanic, fireflies, and over them the warp
    /// flash, unseen at first with its alpha at 0.
    /// </summary>
    private static ShipView AddLaunchPad(Node screen)
    {
        screen.AddGlow(Theme.Ink.WithAlpha(0.8f), 0, -445, 440, 90).Named("ShipShadow");
        var ship = ShipView.AddTo(screen.Add("Ship", 0, -330), scale: 0.66f);
        Villager.AddTo(screen, "Mechanic", left: -230, right: 200, y: -590, scale: 0.22f);
        screen.Add("Fireflies", 0, -150, Stage.Width, 1100).With(HubScenery.Motes(Color.Hex(0xe6ff9c)));
        screen.AddGlow(Color.Hex(0xd9a8ff), 0, -330, 900).Overhanging().Named("WarpFlash").Node.Alpha = 0;
        return ship;
    }

    private static Button AddWinterShop(Node screen)
    {
        var stall = AddSpot(screen, "ButtonWinterShop", 375, -585, 250, 190);
        Draw(stall.Node.AddImage(null, 0, 0, 0), "WinterShop");
        var sign = stall.Node.AddImage(null, -55, 85, 96);
        sign.Node.With(new WinterShop { image = sign });
        AddSign(stall.Node, "Village: Winter Stall");
        return stall;
    }

    private static Button AddStartButton(Node screen)
    {
        var start = screen.AddButton(
            "ButtonStart",
            Terms.Get("Village: Start"),
            Theme.MainButton,
            x: 0,
            y: -780,
            width: 520,
            height: 160,
            "Ship"
        );
        start.Caption().Style = Theme.Title;
        start.DimsWhenOff = false;
        // The button is built transparent and comes into view only when its alpha is raised, which
        // nothing in this method does.
        start.Node.Alpha = 0;
        return start.PreferFocus();
    }
}
