namespace Kestrafel.Combat;

/// <summary>Lays a combatant's status icons out in a row or a column, closer together the more there are.</summary>
public sealed class ConditionQueue : Component
{
    private const int MostAtFullLength = 10;
    private const float FullLength = 550;

    public bool vertical;

    public Participant? owner
    {
        get => field.OrNull();
        set;
    }

    public static ConditionQueue AddTo(Node parent, string name, Vector2 at, bool vertical) =>
        parent.Add(name, at.X, at.Y).With(new ConditionQueue { vertical = vertical });

    public static float OffsetOf(int index, int count) => SpacingOf(count) * (index + 0.5f - count / 2f);

    private static float SpacingOf(int count) => count < MostAtFullLength ? 105 - 5 * count : FullLength / count;

    public void UpdateConditions()
    {
        var conditions = owner?.conditions ?? [];
        for (var i = 0; i < conditions.Count; i++)
        {
            var offset = OffsetOf(i, conditions.Count);
            conditions[i].Node.Position = vertical ? new(0, offset) : new(offset, 0);
            conditions[i].FitInto(SpacingOf(conditions.Count));
        }
    }
}
