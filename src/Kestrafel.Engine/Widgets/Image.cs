using SkiaSharp;

namespace Kestrafel.Engine.Widgets;

/// <summary>A picture fitted into its node's box, or at its own size if the node has none.</summary>
public sealed class Image : Graphic
{
    // Leaves room for the screen to shake without showing an edge.
    private const float BackdropMargin = 128;

    private Picture? loaded;
    private Crop? crop;
    private RasterSlot slot;

    public Image(string? picture = null) => Picture = picture;

    /// <summary>A name under content/art; none or empty shows nothing, and an unknown one is an error.</summary>
    public string? Picture
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            var world = World.Current;
            loaded = string.IsNullOrEmpty(value) ? null : world.Content.Art.Find(value);
            if (loaded is null && !string.IsNullOrEmpty(value))
                Log.Error($"There is no picture named {value}.");
            else if (loaded is not null && world.IsOnScreen)
                Drawing.Picture.ReadAhead([loaded]);
        }
    }

    /// <summary>Fills the box whatever its shape, in place of keeping the picture's proportions.</summary>
    public bool Stretches { get; set; }

    /// <summary>Above 0, the picture fills the box but a border this wide keeps its size.</summary>
    public float SliceBorder { get; set; }

    /// <summary>Puts the node where a picture drawn in the stage's frame stands.</summary>
    public Image PlaceAsDrawn()
    {
        if (loaded?.StageBounds is { } box)
            (Node.Position, Node.Size) = (box.Min + box.Size * Node.Pivot, box.Size);
        return this;
    }

    internal override void Draw(Painter painter, in DrawState state)
    {
        if (loaded is null)
            return;
        if (FullWindow)
            DrawBackdrop(painter, state, loaded);
        else if (SliceBorder > 0)
            painter.DrawSliced(slot.Get(painter, loaded, painter.DensityFor(state)), state, Node.Bounds, SliceBorder);
        else
            DrawFitted(painter, state, loaded);
    }

    private void DrawFitted(Painter painter, in DrawState state, Picture picture)
    {
        var fit = Node.Size == default ? Vector2.One : Node.Size / picture.Bounds.Size;
        if (!Stretches)
            fit = new Vector2(MathF.Min(fit.X, fit.Y));
        if (fit.X <= 0 || fit.Y <= 0)
            return;
        var matrix =
            Matrix3x2.CreateTranslation(-picture.Bounds.Center)
            * Matrix3x2.CreateScale(fit)
            * Matrix3x2.CreateTranslation(Node.Bounds.Center);
        painter.Draw(
            slot.Get(painter, picture, painter.DensityFor(state) * MathF.Max(fit.X, fit.Y)),
            state.Within(matrix, Color.White)
        );
    }

    // A backdrop is three stages wide, so only what the window shows is painted.
    private void DrawBackdrop(Painter painter, in DrawState state, Picture picture)
    {
        var needed = painter.WindowSize / picture.Bounds.Size;
        var cover = MathF.Max(1, MathF.Max(needed.X, needed.Y) - 0.002f);
        var width = MathF.Min(
            picture.Bounds.Size.X,
            MathF.Ceiling(painter.WindowSize.X / BackdropMargin + 2) * BackdropMargin
        );
        if (crop?.Picture != picture || crop.Width != width)
            crop = new Crop(picture, width);
        var matrix = Matrix3x2.CreateTranslation(-picture.Bounds.Center) * Matrix3x2.CreateScale(cover);
        painter.Draw(slot.Get(painter, crop, painter.PixelsPerUnit), state.Within(matrix, Color.White));
    }

    private sealed record Crop(Picture Picture, float Width) : IRasterSource
    {
        public Box Bounds => Box.Around(Picture.Bounds.Center, Picture.Bounds.Size with { X = Width });

        public bool IsSlow => true;

        public void Paint(SKCanvas canvas) => Picture.Paint(canvas, Picture.Bounds.ToSkia());
    }
}
