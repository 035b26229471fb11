namespace Kestrafel.Engine.Animation;

internal struct BonePose
{
    public Vector2 Offset;
    public Vector2 Scale;
    public float Rotation;
    public float Alpha;
    public float Flash;

    public static BonePose Rest(float alpha) => new() { Scale = Vector2.One, Alpha = alpha };

    public void Set(TrackProperty property, float value) =>
        _ = property switch
        {
            TrackProperty.X => Offset.X = value,
            TrackProperty.Y => Offset.Y = value,
            TrackProperty.Rotation => Rotation = value,
            TrackProperty.Scale => (Scale *= value).X,
            TrackProperty.ScaleX => Scale.X *= value,
            TrackProperty.ScaleY => Scale.Y *= value,
            TrackProperty.Flash => Flash = value,
            _ => Alpha = value,
        };

    /// <summary>Only movement is blended: a flash or a hidden bone must show at once.</summary>
    public void BlendTowards(in BonePose other, float amount)
    {
        Offset = Vector2.Lerp(Offset, other.Offset, amount);
        Scale = Vector2.Lerp(Scale, other.Scale, amount);
        Rotation += MathF.IEEERemainder(other.Rotation - Rotation, 360) * amount;
    }

    public readonly Matrix3x2 MatrixAbout(Vector2 pivot) =>
        Matrix3x2.CreateScale(Scale, pivot)
        * Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation), pivot)
        * Matrix3x2.CreateTranslation(Offset);
}
