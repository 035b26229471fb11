namespace Kestrafel.Combat;

/// <summary>A card's place in the hand: its offset from the hand's middle and its tilt in degrees.</summary>
public readonly record struct HandFan(float X, float Y, float Tilt)
{
    private static readonly HandFan[][] Rows =
    [
        [new(0, 0, 0)],
        [new(-116, 0, 2), new(116, 0, -2)],
        [new(-228, -11, 4), new(0, 0, 0), new(228, -11, -4)],
        [new(-348, -22, 8), new(-116, 0, 2), new(116, 0, -2), new(348, -22, -8)],
        [new(-405, -35, 8), new(-204, -11, 4), new(0, 0, 0), new(204, -11, -4), new(405, -35, -8)],
        [new(-405, -16, 2), new(-243, -6, 1), new(-81, 0, 0), new(81, 0, 0), new(243, -6, -1), new(405, -16, -2)],
    ];

    public static HandFan Place(int number, int count)
    {
        if (count <= Rows.Length)
            return Rows[count - 1][number];
        // A larger hand is no wider; its cards overlap more.
        var outermost = Rows[^1][^1];
        var side = 2f * number / (count - 1) - 1;
        return new(outermost.X * side, outermost.Y * side * side, outermost.Tilt * side);
    }
}
