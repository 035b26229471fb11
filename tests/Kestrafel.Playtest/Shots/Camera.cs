namespace Kestrafel.Playtest;

/// <summary>
/// Saves pictures of the game, and reports every text in them that does not fit its box or is too small to read, and,
/// if asked, what is cut off or covered.
/// </summary>
/// <param name="folder">None takes no pictures, for a walk of the screens alone.</param>
/// <param name="window">Draws every screen as a window of this size shows it, and no contact sheets.</param>
/// <param name="findsClipping">Also reports what is cut by the window's edge or drawn under something else.</param>
/// <param name="device">Shows every screen as it stands while this device is in use, whatever drove it there.</param>
public sealed class Camera(
    string? folder,
    (int Width, int Height)? window = null,
    ReachAudit? audit = null,
    bool findsClipping = false,
    HintAudit? hints = null,
    InputDevice? device = null
)
{
    public static readonly (int Width, int Height) Wide = (1920, 1080);

    private const float SheetPixelsPerUnit = 0.5f;

    // A little under the smallest size, so that a pulse or a hand of six is not reported.
    private const float PlainlyTooSmall = TextStyle.SmallestSize - 2;
    private const float LargestThumbnailScale = 0.55f;
    private const float FaintestRead = 0.5f;

    private int screens;
    private int smallTexts;
    private int overflows;
    private int clipped;
    private int overlapping;

    public int Screens => screens;
    public int Overflows => overflows;
    public int SmallTexts => smallTexts;

    /// <summary>Controls, cards, gems and texts cut by the window's edge or drawn under another.</summary>
    public int Clipped => clipped;

    /// <summary>Texts that run into another text, or past the panel, band or button they stand on.</summary>
    public int Overlapping => overlapping;

    public void Shoot(GameDriver game, string name, int width = 540, int height = 960)
    {
        (width, height) = window ?? (width, height);
        var (used, pointer) = (Reg.lastUsedInput, Reg.pointerUsedLast);
        if (device is { } forced)
            UseDevice(forced);
        try
        {
            if (folder is not null)
                game.Shot(PathOf(name), width, height);
            Inspect(game.World.Root, name);
            var faults = findsClipping ? ClipFinder.Find(game.World.Root, new Vector2(width, height)) : [];
            foreach (var fault in faults)
            {
                Interlocked.Increment(ref clipped);
                Console.WriteLine($"{name}: {fault}");
            }
            foreach (var fault in findsClipping ? OverlapAudit.Find(game.World.Root) : [])
            {
                Interlocked.Increment(ref overlapping);
                Console.WriteLine($"{name}: {fault}");
            }
        }
        finally
        {
            if (device is not null)
            {
                (Reg.lastUsedInput, Reg.pointerUsedLast) = (used, pointer);
                Reg.Dialog.controllerManager.UpdateButtonTexts();
            }
        }
        audit?.Inspect(name);
        hints?.Inspect(name);
    }

    private static void UseDevice(InputDevice forced)
    {
        (Reg.lastUsedInput, Reg.pointerUsedLast) = forced switch
        {
            InputDevice.Keyboard => (ControllerManager.Keyboard, false),
            InputDevice.Gamepad => (FocusDriving.PadName, false),
            _ => (ControllerManager.Keyboard, true),
        };
        Reg.Dialog.controllerManager.UpdateButtonTexts();
    }

    /// <summary>Contact sheets, as many pages as the items need. Each item is laid out in a cell of its own.</summary>
    public void Sheet<T>(
        GameDriver game,
        string name,
        IEnumerable<T> items,
        Vector2 cell,
        int columns,
        int rows,
        Action<Node, T> fill
    )
    {
        if (window is not null || folder is null)
            return;
        foreach (var (page, chunk) in items.Chunk(columns * rows).Index())
        {
            var size = cell * new Vector2(columns, (chunk.Length + columns - 1) / columns);
            var sheet = Scene.Root.Add("Sheet", 0, 0, size.X, size.Y);
            sheet.With(new Shape(Theme.Tile.Top));
            sheet.With(new GridLayout(columns) { Align = Anchors.TopLeft });
            foreach (var item in chunk)
                fill(sheet.Add("Cell", 0, 0, cell.X, cell.Y), item);
            game.Step(2);
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(
                PathOf($"{name}-{page + 1}"),
                game.World.Renderer.Snapshot(sheet, size, SheetPixelsPerUnit)
            );
            Inspect(sheet, name);
            sheet.Destroy();
            game.Step();
        }
    }

    private string PathOf(string name) => Path.Combine(folder ?? "", name + ".png");

    private void Inspect(Node root, string shot)
    {
        Interlocked.Increment(ref screens);
        foreach (var label in root.AllBelow<Label>().Where(label => label.Overflows))
        {
            Interlocked.Increment(ref overflows);
            Console.WriteLine($"{shot}: \"{label.Text}\" overflows {label.Node.Path}");
        }
        foreach (var label in root.AllBelow<Label>().Where(IsTooSmall))
        {
            Interlocked.Increment(ref smallTexts);
            Console.WriteLine($"{shot}: \"{label.Text}\" is only {SizeOnStage(label):0} high at {label.Node.Path}");
        }
    }

    private static bool IsTooSmall(Label label) =>
        label is { Text.Length: > 0, Alpha: >= FaintestRead }
        && SizeOnStage(label) is > 0 and < PlainlyTooSmall
        && IsAtRestInSight(label.Node)
        && !IsOnThumbnail(label);

    private static float SizeOnStage(Label label) => label.FittedSize * ScaleOf(label.Node);

    private static float ScaleOf(Node node) => Vector2.TransformNormal(Vector2.UnitY, node.WorldMatrix).Length();

    private static bool IsAtRestInSight(Node? node) =>
        node is null || (node.Alpha >= FaintestRead && !node.IsTweening() && IsAtRestInSight(node.Parent));

    private static bool IsOnThumbnail(Label label) =>
        (label.Node.GetAbove<CardFace>()?.Node ?? label.Node.GetAbove<CardView>()?.Node) is { } card
        && ScaleOf(card) <= LargestThumbnailScale;
}
