namespace Kestrafel.Engine.Drawing;

/// <summary>
/// A burst or a stream of sparks. Each one's flight is a function of its number and its age, so nothing is
/// simulated, and nothing is drawn from the game's random source.
/// </summary>
public sealed class Particles : Graphic
{
    private static readonly IRasterSource Dot = new ShapeDrawing(
        new ShapeStyle(ShapeForm.Ellipse, Color.White),
        Box.Around(default, new(32))
    );

    private RasterSlot slot;
    private double startedAt = double.PositiveInfinity;
    private double stoppedAt = double.PositiveInfinity;

    /// <summary>None gives round dots.</summary>
    public string? Picture { get; init; }

    /// <summary>How many there are in a burst, or at a time in a stream. They start anywhere in the node's box.</summary>
    public int Count { get; init; } = 16;

    public bool Streams { get; init; }
    public bool PlaysOnActivation { get; init; } = true;
    public bool Unscaled { get; init; }
    public float Lifetime { get; init; } = 0.7f;
    public float Speed { get; init; } = 400;

    /// <summary>Degrees; 90 is up.</summary>
    public float Direction { get; init; } = 90;

    public float Spread { get; init; } = 360;
    public float Gravity { get; init; }
    public float Spin { get; init; }
    public float StartSize { get; init; } = 24;
    public float EndSize { get; init; } = 4;

    public bool IsEmitting => Now >= startedAt && Now < stoppedAt;

    /// <summary>A burst that still has sparks in the air.</summary>
    public bool IsInFlight => !Streams && Now >= startedAt && Now - startedAt < Lifetime;

    private double Now => Unscaled ? World.Current.Clock.UnscaledNow : World.Current.Clock.Now;

    public void Play() => (startedAt, stoppedAt) = (Now, double.PositiveInfinity);

    /// <summary>Those in flight fly on.</summary>
    public void Stop() => stoppedAt = Math.Min(stoppedAt, Now);

    protected override void OnActivated()
    {
        if (PlaysOnActivation)
            Play();
    }

    internal override void Draw(Painter painter, in DrawState state)
    {
        var source = (Picture is null ? null : World.Current.Content.Art.Find(Picture)) ?? Dot;
        var extent = MathF.Max(source.Bounds.Size.X, source.Bounds.Size.Y);
        var raster = slot.Get(painter, source, painter.PixelsPerUnit * MathF.Max(StartSize, EndSize) / extent);
        for (var i = 0; i < Count; i++)
        {
            var lives = (Now - startedAt) / Lifetime - (Streams ? (double)i / Count : 0);
            if (lives < 0 || (!Streams && lives >= 1) || Now - lives % 1 * Lifetime > stoppedAt)
                continue;
            var (seed, t) = (i + (int)lives * Count + (int)(startedAt * 60), (float)(lives % 1));
            var scale = float.Lerp(StartSize, EndSize, t) * float.Lerp(0.6f, 1, Noise(seed, 0)) / extent;
            var matrix =
                Matrix3x2.CreateTranslation(-source.Bounds.Center)
                * Matrix3x2.CreateScale(scale)
                * Matrix3x2.CreateRotation(float.DegreesToRadians(Spin * (Noise(seed, 1) * 2 - 1) * (1 + t)))
                * Matrix3x2.CreateTranslation(PositionOf(seed, t));
            var fade = MathF.Min(Streams ? MathF.Min(1, t * 6) : 1, (1 - t) * 3);
            painter.Draw(raster, state.Within(matrix, Color.White.WithAlpha(fade)));
        }
    }

    private static float Noise(int seed, int channel)
    {
        var bits = (uint)(seed * 7 + channel) * 2654435761u;
        bits = (bits ^ bits >> 15) * 2246822519u;
        return ((bits ^ bits >> 13) & 0xffff) / 65535f;
    }

    private Vector2 PositionOf(int seed, float t)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Direction + Spread * (Noise(seed, 2) - 0.5f)));
        var age = t * Lifetime;
        var travelled = Speed * float.Lerp(0.4f, 1, Noise(seed, 3)) * age * (Streams ? 1 : 1 - t / 2);
        var start = Node.Bounds.Min + Node.Size * new Vector2(Noise(seed, 4), Noise(seed, 5));
        return start + new Vector2(cos, sin) * travelled - new Vector2(0, Gravity * age * age / 2);
    }
}
