namespace Kestrafel.Engine.Drawing;

/// <param name="Matrix">From local units, y up, to pixels.</param>
internal readonly record struct DrawState(Matrix3x2 Matrix, Color Tint)
{
    /// <summary>Pixels per local unit.</summary>
    public float Zoom =>
        MathF.Max(new Vector2(Matrix.M11, Matrix.M12).Length(), new Vector2(Matrix.M21, Matrix.M22).Length());

    public DrawState Within(Matrix3x2 local, Color tint) => new(local * Matrix, Tint * tint);
}
