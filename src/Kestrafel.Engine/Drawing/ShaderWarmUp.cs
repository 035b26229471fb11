using SkiaSharp;

namespace Kestrafel.Engine.Drawing;

/// <summary>
/// Each way of drawing an image takes a shader, and compiling one takes a frame or two. This draws an unseen speck in
/// every way during the first frames, one a frame, in the window and on a canvas of the kind that flattened parts are
/// taken on, whose shaders differ, so that none is compiled in the middle of a fight.
/// </summary>
internal sealed class ShaderWarmUp : IDisposable
{
    private const int AsideSize = 32;

    private const float Unseen = 1 / 255f;

    private static readonly ShapeDrawing Speck = new(
        new ShapeStyle(ShapeForm.Ellipse, Color.Clear),
        Box.Around(default, new(6))
    );

    private readonly Queue<(Matrix3x2 Placing, Color Tint, float Flash, bool Masked)> ways = new(
        from placing in (Matrix3x2[])[Matrix3x2.Identity, Matrix3x2.CreateScale(0.7f), Matrix3x2.CreateRotation(0.3f)]
        from look in ((Color Tint, float Flash)[])[(Color.White, 0), (Color.Black, 0), (Color.White, 0.5f)]
        from alpha in (float[])[1, 0.5f]
        from masked in (bool[])[false, true]
        select (placing, look.Tint.WithAlpha(alpha), look.Flash, masked)
    );

    private SKSurface? aside;

    public void DrawNext(Painter painter, Matrix3x2 stageToPixels)
    {
        if (!ways.TryDequeue(out var way))
        {
            Dispose();
            return;
        }
        Draw(painter, stageToPixels, way);
        if (painter.Graphics is null)
            return;
        aside ??= SKSurface.Create(painter.Graphics, budgeted: true, new SKImageInfo(AsideSize, AsideSize));
        if (aside is null)
            return;
        var (canvas, offset) = (painter.Canvas, painter.Offset);
        (painter.Canvas, painter.Offset) = (
            aside.Canvas,
            Vector2.Round(stageToPixels.Translation) - new Vector2(AsideSize / 2)
        );
        Draw(painter, stageToPixels, way);
        (painter.Canvas, painter.Offset) = (canvas, offset);
    }

    public void Dispose()
    {
        aside?.Dispose();
        aside = null;
    }

    private static void Draw(
        Painter painter,
        Matrix3x2 stageToPixels,
        (Matrix3x2 Placing, Color Tint, float Flash, bool Masked) way
    )
    {
        var state = new DrawState(way.Placing * stageToPixels, way.Tint);
        if (way.Masked)
            painter.PushClip(state.Matrix, Speck.Box);
        painter.Draw(painter.Rasters.Get(Speck, painter.PixelsPerUnit), state, way.Flash);
        painter.Fill(state with { Tint = Color.Black.WithAlpha(Unseen) }, way.Flash > 0 ? null : Speck.Box);
        if (way.Masked)
            painter.PopClip();
    }
}
