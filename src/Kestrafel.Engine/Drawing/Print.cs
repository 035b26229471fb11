using System.Numerics;
using SkiaSharp;

namespace Kestrafel.Engine.Drawing;

/// <summary>
/// What a part of a frame would draw, summed up: two parts with equal prints put the same pixels in the same place.
/// Everything that decides a pixel goes into it: each picture, where and how it lies, its tint, and every clip.
/// </summary>
internal sealed class Print
{
    private const ulong Prime1 = 0x9E3779B185EBCA87;
    private const ulong Prime2 = 0xC2B2AE3D27D4EB4F;

    private ulong hash = Prime1;
    private Vector2 min = new(float.PositiveInfinity);
    private Vector2 max = new(float.NegativeInfinity);

    public ulong Hash => hash ^ (hash >> 29);

    public void Reset()
    {
        hash = Prime1;
        (min, max) = (new(float.PositiveInfinity), new(float.NegativeInfinity));
        IsUnbounded = false;
    }

    /// <summary>Something covers the whole window, so the part has no box of its own.</summary>
    public bool IsUnbounded { get; private set; }

    /// <summary>The window's pixels that the part may touch, with one to spare all round; empty if none.</summary>
    public SKRectI PixelsWithin(int width, int height)
    {
        if (IsUnbounded || min.X > max.X)
            return SKRectI.Empty;
        var touched = SKRectI.Create(
            (int)MathF.Floor(min.X) - 1,
            (int)MathF.Floor(min.Y) - 1,
            (int)MathF.Ceiling(max.X - MathF.Floor(min.X)) + 2,
            (int)MathF.Ceiling(max.Y - MathF.Floor(min.Y)) + 2
        );
        return SKRectI.Intersect(touched, new SKRectI(0, 0, width, height));
    }

    public void Add(long serial, Matrix3x2 matrix, Color tint, float extra)
    {
        Mix((ulong)serial);
        Mix(matrix.M11, matrix.M12);
        Mix(matrix.M21, matrix.M22);
        Mix(matrix.M31, matrix.M32);
        Mix(tint.R, tint.G);
        Mix(tint.B, tint.A);
        Mix(extra, 0);
    }

    public void Add(Vector2 a, Vector2 b)
    {
        Mix(a.X, a.Y);
        Mix(b.X, b.Y);
    }

    /// <summary>Widens the part's box by a box of local units drawn with a matrix.</summary>
    public void Covers(Matrix3x2 matrix, Box box)
    {
        Span<Vector2> corners = [box.Min, box.Max, new(box.Min.X, box.Max.Y), new(box.Max.X, box.Min.Y)];
        foreach (var corner in corners)
        {
            var pixel = Vector2.Transform(corner, matrix);
            (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
        }
    }

    public void CoversWindow() => IsUnbounded = true;

    private void Mix(float a, float b) =>
        Mix((ulong)BitConverter.SingleToUInt32Bits(a) | (ulong)BitConverter.SingleToUInt32Bits(b) << 32);

    private void Mix(ulong value) => hash = BitOperations.RotateLeft(hash ^ value * Prime2, 31) * Prime1;
}
