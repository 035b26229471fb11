/*
 * Shows one node of the map, from its picture and name to its lock, check mark and markers. AddTo
 * builds the parts once; Show then fills in a dungeon and hides every sign of state, and SetState
 * reveals the right ones when the map's opening flight has ended. SetSelected works apart from the
 * state and touches only the ring.
 */
namespace Kestrafel.Dungeons;

/// <summary>A node of the star map with the planet that stands on it.</summary>
public sealed class MapPlanet : Component
{
    /// <summary>
    /// Map.AddRoute takes half of this as the gap between a route's dots and the planet's centre.
    /// </summary>
    public const float Size = 340;

    private const float FadeSeconds = 0.2f;
    private const float MarkerFadeSeconds = 0.5f;
    private static readonly Color LockedColor = new(0.5f, 0.5f, 0.5f);

    public required int node;
    public required int tier;
    public required Button button;
    public required Image picture;
    public required Image lockedImage;
    public required Image clearedImage;
    public required Node availableMarker;
    public required Node selectedMarker;
    public required Label planetNameText;

    /// <summary>
    /// The names are part of the keys that Info looks up, so renaming a member changes the term it
    /// asks for.
    /// </summary>
    public enum State
    {
        Locked,
        Available,
        Cleared,
        Unavailable,
    }

    public State state { get; private set; }
    public string DungeonName { get; private set; } = "";

    public static MapPlanet AddTo(Node chart, int node, int tier, float x, float y)
    {
        var root = chart.Add($"MapPlanet{node}", x, y, Size, Size);
        var ring = new ShapeStyle(ShapeForm.Arc, Theme.Gold) { Corner = 10 };
        var selected = root.AddPanel("Selected", 0, 0, Size + 10, Size + 10, ring);
        var picture = root.AddImage(null, 0, 0, Size);
        // The plate's centre is at 170 + 34 = 204 and half its height is 42, so its lower edge at
        // 162 overlaps the planet's box by 8.
        var plate = root.AddPanel("Available", 0, Size / 2 + 34, 400, 84, Theme.GoldPanel with { Corner = 20 });
        var button = root.Pressable().PreferFocus();
        // SetState tints the picture itself, so the button must not dim it as well.
        button.DimsWhenOff = false;
        var planet = root.With(
            new MapPlanet
            {
                node = node,
                tier = tier,
                button = button,
                picture = picture,
                selectedMarker = selected,
                availableMarker = plate,
                planetNameText = plate.AddLabel("", Theme.Caption with { Wraps = false }, 0, 0, 360, 64),
                lockedImage = root.AddIcon("Lock", 0, 0, 110),
                clearedImage = root.AddIcon("Check", 0, 0, 150),
            }
        );
        // Even a planet that cannot be flown to says what it is, and why not: on hover, and at once when clicked.
        var explains = TooltipButton.ExplainOnHover(root, () => planet.planetNameText.Text, planet.Info);
        // Only an available planet's button is interactable, so this relies on Released being
        // raised for a button that is off. Letting go away from the planet shows nothing.
        button.Released += () =>
        {
            if (planet.state != State.Available && button.IsHovered)
                explains.ShowDesktopTooltip();
        };
        return planet;
    }

    /// <summary>
    /// Called when the tooltip needs its text, so it follows the current state: a locked pyramid
    /// asks for "Planet Info: Pyramid", a cleared planet for "Planet Info: Cleared".
    /// </summary>
    private string Info() =>
        Terms.Get(
            "Planet Info: " + (state == State.Locked && node == Map.NODE_CHAOS_PYRAMID ? "Pyramid" : state.ToString())
        );

    /// <summary>Puts a planet on the node, with no state showing yet.</summary>
    public void Show(DungeonData dungeon)
    {
        DungeonName = dungeon.Name;
        picture.Picture = dungeon.planetUnlockedSprite;
        planetNameText.Text = Reg.DungeonManager.GetSectionDescription("PlanetName", dungeon.Name);
        lockedImage.Alpha = clearedImage.Alpha = 0;
        // The button stays off until SetState, so no planet can be chosen while the ship flies in.
        availableMarker.Active = selectedMarker.Active = button.Interactable = false;
    }

    public void SetState(State s)
    {
        state = s;
        // Cleared and Unavailable planets are greyed like locked ones; the icons tell them apart.
        picture.ColorTo(s == State.Available ? Color.White : LockedColor, FadeSeconds);
        lockedImage.FadeTo(s == State.Locked ? 1 : 0, FadeSeconds);
        clearedImage.FadeTo(s == State.Cleared ? 1 : 0, FadeSeconds);
        button.Interactable = s == State.Available;
        SetMarker(availableMarker, s == State.Available);
        if (s == State.Available)
            picture.Node.ScaleTo(1.06f, 1.2f).Eased(Ease.InOutSine).Looped();
    }

    public void SetSelected(bool selected) => SetMarker(selectedMarker, selected);

    private static void SetMarker(Node marker, bool shown)
    {
        // Ends a fade still running, which would otherwise go on changing the alpha set here.
        // Hiding is immediate, while showing starts from 0 each time, even for a marker already
        // visible.
        marker.KillTweens();
        (marker.Active, marker.Alpha) = (shown, 0);
        if (shown)
            marker.FadeTo(1, MarkerFadeSeconds);
    }
}
