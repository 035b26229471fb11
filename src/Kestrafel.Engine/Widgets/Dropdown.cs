namespace Kestrafel.Engine.Widgets;

/// <summary>A button that shows one of several options and unfolds into a list of them all.</summary>
public sealed class Dropdown : Button
{
    private readonly Label caption;
    private readonly Func<string, Button> makeRow;
    private Node? list;

    /// <param name="makeRow">Builds the detached row of one option.</param>
    public Dropdown(Label caption, Func<string, Button> makeRow)
    {
        this.caption = caption;
        this.makeRow = makeRow;
        Clicked += Open;
    }

    /// <summary>Raised by the player's changes only.</summary>
    /// <summary>The name of the open list, which stands over the whole screen it drops from.</summary>
    public const string ListName = "DropdownList";

    public event Action<int>? Changed;

    public List<string> Options { get; } = [];

    /// <summary>What the list of options stands on, so that nothing behind shows between its rows.</summary>
    public ShapeStyle? Backing { get; init; }

    /// <summary>How far the backing reaches past the rows on every side.</summary>
    public float BackingMargin { get; init; }

    public int Value
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, Math.Max(Options.Count - 1, 0));
            caption.Text = Options.ElementAtOrDefault(field) ?? "";
        }
    }

    public void Choose(int index)
    {
        Close();
        Value = index;
        Changed?.Invoke(Value);
    }

    public void Close()
    {
        list?.Hidden().Destroy();
        list = null;
    }

    protected override void OnDeactivated() => Close();

    // The list hangs from the scene's root so that it lies over everything and no mask cuts it.
    private void Open()
    {
        Close();
        list = Scene.Root.Add(ListName, 0, 0, Stage.Width, Stage.Height);
        list.With<PointerTarget>().Clicked += Close;
        var height = Node.Size.Y;
        var top = MathF.Max(Node.WorldCenter.Y - height, height * Options.Count - Stage.Height / 2);
        if (Backing is { } look)
        {
            var size = new Vector2(Node.Size.X, height * Options.Count) + new Vector2(2 * BackingMargin);
            var middle = new Vector2(Node.WorldCenter.X, top - (Options.Count - 1) * height / 2);
            list.Add(new Node("Backing") { Size = size, Position = middle }).With(new Shape(look));
        }
        foreach (var (index, option) in Options.Index())
            list.Add(makeRow(option).OnClick(() => Choose(index)).Node.At(Node.WorldCenter.X, top - index * height));
    }
}
