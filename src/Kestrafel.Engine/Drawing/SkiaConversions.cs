/*
 * Converts the engine's boxes and matrices to the types that Skia draws with.
 */
using SkiaSharp;

namespace Kestrafel.Engine.Drawing;

internal static class SkiaConversions
{
    /// <summary>The same area with y turned down.</summary>
    public static SKRect ToSkia(this Box box) => new(box.Min.X, -box.Max.Y, box.Max.X, -box.Min.Y);

    public static SKRect ToSkiaUnflipped(this Box box) => new(box.Min.X, box.Min.Y, box.Max.X, box.Max.Y);

    /// <summary>
    /// Matrix3x2 multiplies row vectors and SKMatrix column vectors, so the terms are transposed.
    /// </summary>
    public static SKMatrix ToSkia(this Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
}
