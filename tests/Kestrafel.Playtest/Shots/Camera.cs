namespace Kestrafel.Playtest;

/// <summary>Saves pictures of the game, and reports every text in them that does not fit its box.</summary>
public sealed class Camera(string folder)
{
    private const float SheetPixelsPerUnit = 0.5f;

    private int screens;
    private int overflows;

    public int Screens => screens;
    public int Overflows => overflows;

    public void Shoot(GameDriver game, string name, int width = 540, int height = 960)
    {
        game.Shot(PathOf(name), width, height);
        Inspect(game.World.Root, name);
    }

    /// <summary>Contact sheets, as many pages as the items need. Each item is laid out in a cell of its own.</summary>
    public void Sheet<T>(GameDriver game, string name, IEnumerable<T> items, Vector2 cell, int columns, int rows, Action<Node, T> fill)
    {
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
            File.WriteAllBytes(PathOf($"{name}-{page + 1}"), game.World.Renderer.Snapshot(sheet, size, SheetPixelsPerUnit));
            Inspect(sheet, name);
            sheet.Destroy();
            game.Step();
        }
    }

    private string PathOf(string name) => Path.Combine(folder, name + ".png");

    private void Inspect(Node root, string shot)
    {
        Interlocked.Increment(ref screens);
        foreach (var label in root.AllBelow<Label>().Where(label => label.Overflows))
        {
            Interlocked.Increment(ref overflows);
            Console.WriteLine($"{shot}: \"{label.Text}\" overflows {label.Node.Path}");
        }
    }
}
