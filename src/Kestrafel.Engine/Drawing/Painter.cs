using System.Diagnostics;
using SkiaSharp;

namespace Kestrafel.Engine.Drawing;

/// <summary>The few things that graphics do to a canvas.</summary>
internal sealed class Painter(bool paintsInBackground) : IDisposable
{
    private const int MostFilters = 512;
    private const float FilterSteps = 32;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    private readonly SKPaint paint = new();
    private readonly Dictionary<Vector4, SKColorFilter> filters = [];
    private readonly Print summary = new();
    private Print? print;

    public RasterCache Rasters { get; } = new(paintsInBackground);
    public SKCanvas Canvas { get; set; } = null!;

    /// <summary>The window's graphics, when the canvas is the window's.</summary>
    public GRContext? Graphics { get; set; }
    public float PixelsPerUnit { get; set; }
    public Vector2 WindowSize { get; set; }

    /// <summary>How much longer this frame may wait for pictures that are being painted; the rest come a frame late.</summary>
    public TimeSpan Patience { get; set; }

    /// <summary>Where the canvas's upper left corner lies in the window, in whole pixels.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>
    /// From here on nothing is drawn; what would be is summed up instead, so that a frame can tell whether a part of
    /// it looks as it did.
    /// </summary>
    /// <param name="sight">The pixels of the window that can be seen from where the part is drawn.</param>
    public void BeginPrint(SKRectI sight)
    {
        summary.Reset();
        summary.Add(new Vector2(sight.Left, sight.Top), new Vector2(sight.Right, sight.Bottom));
        print = summary;
    }

    public Print EndPrint()
    {
        var ended = print ?? throw new InvalidOperationException("Nothing was being summed up.");
        print = null;
        return ended;
    }

    /// <summary>Lays a picture of a part of the window back where it was taken.</summary>
    public void DrawTaken(SKImage image, SKRectI area)
    {
        paint.ColorFilter = null;
        paint.Color = SKColors.White;
        SetMatrix(Matrix3x2.Identity);
        Canvas.DrawImage(image, area.Left - Offset.X, area.Top - Offset.Y, Exact, paint);
    }

    public bool Await(Raster raster)
    {
        var started = Stopwatch.GetTimestamp();
        var isReady = raster.Await(Patience > TimeSpan.Zero ? Patience : TimeSpan.Zero);
        Patience -= Stopwatch.GetElapsedTime(started);
        return isReady && Rasters.MayMove(raster);
    }

    /// <summary>Only three sizes are kept of anything, so that a tween of scale paints nothing anew.</summary>
    public float DensityFor(in DrawState state) =>
        PixelsPerUnit
        * (state.Zoom / PixelsPerUnit) switch
        {
            <= 0.56f => 0.5f,
            <= 1.45f => 1,
            _ => 2,
        };

    public void Draw(Raster? raster, in DrawState state, float flash = 0)
    {
        if (raster is null)
            return;
        raster.LastDrawn = Rasters.Frame;
        var matrix =
            Matrix3x2.CreateTranslation(raster.Origin)
            * Matrix3x2.CreateScale(1 / raster.Density, -1 / raster.Density)
            * state.Matrix;
        // Unturned and at its own size, an image is laid on whole pixels and stays sharp.
        var aligned = IsNear(matrix.M11, 1) && IsNear(matrix.M22, 1) && IsNear(matrix.M12, 0);
        if (aligned)
            matrix = Matrix3x2.CreateTranslation(Vector2.Round(matrix.Translation));
        var image = ImageOf(raster);
        if (print is { } summing)
        {
            summing.Add(raster.Serial, matrix, state.Tint, flash);
            summing.Covers(matrix, new Box(Vector2.Zero, new Vector2(image.Width, image.Height)));
            return;
        }
        SetMatrix(matrix);
        Canvas.DrawImage(image, 0, 0, aligned ? Exact : Smooth, Tinted(state.Tint, flash));
    }

    /// <summary>Stretches all but a border of the image over a box.</summary>
    public void DrawSliced(Raster? raster, in DrawState state, Box box, float border)
    {
        if (raster is null)
            return;
        raster.LastDrawn = Rasters.Frame;
        var inset = (int)(border * raster.Density);
        var image = ImageOf(raster);
        var middle = SKRectI.Inflate(image.Info.Rect, -inset, -inset);
        var matrix = Matrix3x2.CreateScale(1 / raster.Density, -1 / raster.Density) * state.Matrix;
        var target = new Box(box.Min * raster.Density, box.Size * raster.Density);
        if (print is { } summing)
        {
            summing.Add(raster.Serial, matrix, state.Tint, border);
            summing.Add(target.Min, target.Size);
            summing.Covers(matrix, target);
            return;
        }
        SetMatrix(matrix);
        Canvas.DrawImageNinePatch(image, middle, target.ToSkia(), SKFilterMode.Linear, Tinted(state.Tint, flash: 0));
    }

    /// <summary>Fills a box, or without one the whole window, with the state's tint.</summary>
    public void Fill(in DrawState state, Box? box)
    {
        if (print is { } summing)
        {
            summing.Add(0, state.Matrix, state.Tint, 0);
            if (box is { } filled)
            {
                summing.Add(filled.Min, filled.Size);
                summing.Covers(state.Matrix, filled);
            }
            else
                summing.CoversWindow();
            return;
        }
        paint.ColorFilter = null;
        paint.Color = state.Tint.ToSkia();
        SetMatrix(state.Matrix);
        if (box is { } area)
            Canvas.DrawRect(area.ToSkiaUnflipped(), paint);
        else
            Canvas.DrawPaint(paint);
    }

    public void PushClip(Matrix3x2 matrix, Box box)
    {
        if (print is { } summing)
        {
            summing.Add(-1, matrix, Color.Clear, 0);
            summing.Add(box.Min, box.Size);
            return;
        }
        Canvas.Save();
        SetMatrix(matrix);
        Canvas.ClipRect(box.ToSkiaUnflipped());
    }

    public void PopClip()
    {
        if (print is { } summing)
            summing.Add(-2, Matrix3x2.Identity, Color.Clear, 0);
        else
            Canvas.Restore();
    }

    public void Dispose()
    {
        Rasters.Dispose();
        paint.Dispose();
        ForgetFilters();
    }

    private static bool IsNear(float value, float to) => MathF.Abs(value - to) < 1e-3f;

    private SKImage ImageOf(Raster raster)
    {
        if (Graphics is not null && !raster.IsOnGraphics)
            Rasters.Moving(raster);
        return raster.ImageFor(Graphics);
    }

    private void SetMatrix(Matrix3x2 matrix) =>
        Canvas.SetMatrix((Offset == Vector2.Zero ? matrix : matrix * Matrix3x2.CreateTranslation(-Offset)).ToSkia());

    private SKPaint Tinted(Color tint, float flash)
    {
        var key = Vector4.Round(new Vector4(tint.R, tint.G, tint.B, flash) * FilterSteps) / FilterSteps;
        paint.Color = Color.White.WithAlpha(tint.A).ToSkia();
        paint.ColorFilter = key == new Vector4(1, 1, 1, 0) ? null : Filter(key);
        return paint;
    }

    private SKColorFilter Filter(Vector4 key)
    {
        if (filters.TryGetValue(key, out var filter))
            return filter;
        if (filters.Count >= MostFilters)
            ForgetFilters();
        // A plain tint is far cheaper as a blend than as a matrix, and whole backdrops are tinted.
        if (key.W == 0)
            return filters[key] = SKColorFilter.CreateBlendMode(
                new Color(key.X, key.Y, key.Z).ToSkia(),
                SKBlendMode.Modulate
            );
        var (kept, white) = (key * (1 - key.W), key.W);
        // csharpier-ignore
        return filters[key] = SKColorFilter.CreateColorMatrix([
            kept.X, 0,      0,      0, white,
            0,      kept.Y, 0,      0, white,
            0,      0,      kept.Z, 0, white,
            0,      0,      0,      1, 0,
        ]);
    }

    private void ForgetFilters()
    {
        foreach (var filter in filters.Values)
            filter.Dispose();
        filters.Clear();
    }
}
