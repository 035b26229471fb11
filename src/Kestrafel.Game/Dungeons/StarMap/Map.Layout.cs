/*
 * Builds the star map from one table of nodes: routes, planets and ship go on a tall chart inside
 * a scroll view, with the header and the skip layer over it. AddTo creates the nodes first, then
 * the Map that holds them, and only then connects the buttons, since their handlers are the map's
 * methods. RowY gives planets and routes the same heights, and the flight code uses it too.
 */
namespace Kestrafel.Dungeons;

public sealed partial class Map
{
    private const float ChartHeight = 2940;
    private const float FirstRowY = -740;
    private const float RowPitch = 540;
    private const float DotSpacing = 38;

    /// <summary>
    /// Tier is the row, counted from the bottom, and decides which nodes are joined by routes.
    /// Apart from the pyramid's, a node number is also the index of its dungeon in
    /// mainQuestDungeons.
    /// </summary>
    private static readonly (int Node, int Tier, float X)[] Nodes =
    [
        (0, 0, -270),
        (1, 0, 270),
        (2, 1, -270),
        (3, 1, 270),
        (4, 2, 0),
        (NODE_CHAOS_PYRAMID, 3, 0),
    ];

    /// <summary>Adds the map, hidden.</summary>
    public static Map AddTo(Node parent)
    {
        var root = parent.AddLayer(nameof(Map)).Hidden();
        root.AddBackdrop("map/Backdrop");
        var view = root.AddLayer("View");
        var chart = view.Add("Chart", 0, 0, Stage.Width, ChartHeight).Pinned(Anchors.Top);
        // Routes are added before the planets and the ship, so that they lie beneath both.
        AddRoutes(chart);
        var planets = Nodes
            .Select(node => MapPlanet.AddTo(chart, node.Node, node.Tier, node.X, RowY(node.Tier)))
            .ToList();

        var ship = chart.Add("Ship");
        var exhaust = new Particles
        {
            Streams = true,
            Direction = 180,
            Spread = 24,
            Speed = 220,
            Count = 14,
            Lifetime = 0.5f,
            Color = Theme.Energy.Lighter(0.5f),
        };
        ship.Add("Exhaust", -66, 0).With(exhaust);

        var header = root.AddLayer("Header");
        header
            .AddPanel("Heading", 0, 880, 520, 116, Theme.Ribbon)
            .AddLabel(Terms.Get("Map: Title"), Theme.Title, 0, 0, 460, 96);
        ChaosKeyCounter.AddTo(header, -400, 880);
        // Over the header too, so that nothing but the opening's skip is pressed or focused before the planets can be.
        var skip = root.AddLayer("TapToSkip").With(new Button { ShowsFeedback = false });
        var map = new Map
        {
            scrollRect = view.With(new ScrollView(chart)),
            planets = planets,
            ship = ship,
            shipMarker = ship.Add("ShipMarker"),
            header = header,
            menuButton = header.AddIconButton("ButtonMapMenu", "Menu", 460, 880),
            tapToSkip = skip.Node,
        };
        skip.OnClick(map.SkipOpening);
        map.menuButton.OnClick(map.OnClickMenu).AsBack();
        foreach (var planet in planets)
            planet.button.OnClick(() => map.OnClickAvailableNode(planet.node));
        return root.With(map);
    }

    /// <summary>
    /// Tiers 0 to 3 lie at -740, -200, 340 and 880. Tier -1 is valid as well and gives -1280, where
    /// the first routes begin.
    /// </summary>
    private static float RowY(int tier) => FirstRowY + tier * RowPitch;

    private static void AddRoutes(Node chart)
    {
        var routes = chart.Add("Routes");
        routes.Alpha = 0.55f;
        // Joins each node to every node one row below. The first row has none, so DefaultIfEmpty
        // supplies a single start at X 0; the table yields 2 + 4 + 2 + 1 = 9 routes.
        foreach (var to in Nodes)
        {
            foreach (
                var fromX in Nodes.Where(node => node.Tier == to.Tier - 1).Select(node => node.X).DefaultIfEmpty(0)
            )
                AddRoute(routes, new(fromX, RowY(to.Tier - 1)), new(to.X, RowY(to.Tier)));
        }
    }

    private static void AddRoute(Node routes, Vector2 from, Vector2 to)
    {
        var dot = new ShapeStyle(ShapeForm.Ellipse, Theme.QuietText);
        var clearance = MapPlanet.Size / 2;
        // Keeps half a planet, 170, free at both ends. A straight route of 540 gets six dots, from
        // 170 to 360, as the next at 398 is past the limit of 370.
        for (var along = clearance; along < Vector2.Distance(from, to) - clearance; along += DotSpacing)
        {
            var point = from + Vector2.Normalize(to - from) * along;
            routes.AddShape("Dot", dot, point.X, point.Y, 12, 12);
        }
    }
}
