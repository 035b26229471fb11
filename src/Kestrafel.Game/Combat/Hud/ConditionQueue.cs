namespace Kestrafel.Combat;

/// <summary>
/// Lays a combatant's status icons out in a row or a column, closer together the more there are, but never so close
/// that their rounds left grow too small to read: then the row goes on in a further line beside the first.
/// </summary>
public sealed class ConditionQueue : Component
{
    private const int MostAtFullLength = 10;
    private const float FullLength = 550;

    // Between two lines of icons: room for the key cap that an icon under the cursor shows, and the cursor's hand.
    private const float LineGap = 24;

    public bool vertical;

    /// <summary>How far one line may run.</summary>
    public float length = FullLength;

    /// <summary>
    /// Which way a further line stands from the one before: away from what the row must keep clear of. A row with no
    /// room for a further line keeps to one, however close its icons come.
    /// </summary>
    public Vector2 nextLine;

    public Participant? owner
    {
        get => field.OrNull();
        set;
    }

    public static ConditionQueue AddTo(
        Node parent,
        string name,
        Vector2 at,
        bool vertical,
        float length,
        Vector2 nextLine
    ) =>
        parent
            .Add(name, at.X, at.Y)
            .With(
                new ConditionQueue
                {
                    vertical = vertical,
                    length = length,
                    nextLine = nextLine,
                }
            );

    /// <summary>Where the icon of this index stands, of so many, from the row's middle.</summary>
    public Vector2 PlaceOf(int index, int count)
    {
        var perLine = PerLine();
        var (line, inLine) = (index / perLine, index % perLine);
        var spacing = SpacingOf(Math.Min(count, perLine));
        var along = spacing * (inLine + 0.5f - Math.Min(count, perLine) / 2f);
        return (vertical ? new Vector2(0, along) : new Vector2(along, 0)) + nextLine * line * (spacing + LineGap);
    }

    /// <summary>The room of each icon in a row of so many.</summary>
    public float RoomOf(int count) => SpacingOf(Math.Min(count, PerLine()));

    private bool Wraps => nextLine != Vector2.Zero;

    private float SpacingOf(int count)
    {
        var spacing = count < MostAtFullLength ? 105 - 5 * count : length / count;
        return Wraps ? MathF.Max(spacing, StatusEffect.SmallestRoom) : spacing;
    }

    // As many as stand in one line at their closest.
    private int PerLine() => Wraps ? Math.Max(1, (int)(length / StatusEffect.SmallestRoom)) : int.MaxValue;

    public void UpdateConditions()
    {
        var conditions = owner?.conditions ?? [];
        for (var i = 0; i < conditions.Count; i++)
        {
            conditions[i].Node.Position = PlaceOf(i, conditions.Count);
            conditions[i].FitInto(RoomOf(conditions.Count));
        }
    }
}
