namespace Kestrafel.Engine.Objects;

/// <summary>The upright area that the game is laid out in: origin in the middle, y up.</summary>
public static class Stage
{
    public const float Width = 1080;
    public const float Height = 1920;

    /// <summary>A little more than a 16:9 window shows.</summary>
    public const float WidestView = 3480;

    /// <summary>Stage units in one world unit, the measure of rooms and creatures.</summary>
    public const float WorldUnit = 100;

    public static readonly Vector2 Size = new(Width, Height);
    public static readonly Box Bounds = Box.Around(Vector2.Zero, Size);

    public static float PixelsPerUnit(Vector2 window) => MathF.Min(window.X / Width, window.Y / Height);

    public static Vector2 FromWindow(Vector2 pixel, Vector2 window) =>
        (pixel - window / 2) * new Vector2(1, -1) / PixelsPerUnit(window);
}
