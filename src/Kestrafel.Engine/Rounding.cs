namespace Kestrafel.Engine;

/// <summary>The ways a fraction becomes a whole number. A plain cast truncates.</summary>
public static class Rounding
{
    /// <summary>Halves go to the even neighbour.</summary>
    public static int RoundToInt(this float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    public static int FloorToInt(this float value) => (int)MathF.Floor(value);

    public static int CeilToInt(this float value) => (int)MathF.Ceiling(value);
}
