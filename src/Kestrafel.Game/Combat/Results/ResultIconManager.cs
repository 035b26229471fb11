namespace Kestrafel.Combat;

/// <summary>The row of icons that shows the winner's strikes, the next one leftmost.</summary>
public sealed class ResultIconManager : Component
{
    public const float IconWidth = 112;

    private const float WidestRow = 1000;
    private const float SmallestScale = 0.6f;
    private const float SlideSeconds = 0.2f;

    public required Shape band;
    public required Node row;

    private readonly List<ResultIcon> icons = [];

    public IReadOnlyList<ResultIcon> resultIcons => icons;

    public static ResultIconManager AddTo(Node parent)
    {
        var node = parent.Add("ResultIcons", 0, BattleLayout.StrikeRowY);
        var band = node.AddGlow(Color.White, 0, 0, 1500, 260);
        return node.With(new ResultIconManager { band = band, row = node.Add("Row") });
    }

    public void SetOwner(Participant? owner) =>
        band.Color = (owner is Hero ? Theme.Energy : Theme.Health).WithAlpha(0.55f);

    public void AddAttack(Attack strike, bool frontOfQueue)
    {
        var position = frontOfQueue ? 0 : icons.Count;
        var icon = ResultIcon.AddTo(row, strike);
        icons.Insert(position, icon);
        icon.Node.X = PlaceOf(position);
        SortAttackPositions(setStreakMultiplier: true);
        Sound.Play(
            strike.type switch
            {
                AttackType.Super => "AddSuperStrike",
                AttackType.Critical => "AddCriticalStrike",
                _ => "AddAttack",
            }
        );
    }

    /// <param name="setStreakMultiplier">Off while strikes land, since the rest keep the bonus that they had.</param>
    public void RemoveAttack(int n, bool setStreakMultiplier)
    {
        if (n >= icons.Count)
            return;
        icons[n].Leave();
        icons.RemoveAt(n);
        SortAttackPositions(setStreakMultiplier);
    }

    /// <summary>Shows what has changed about the strikes: their grade, element or status effect.</summary>
    public void Redraw() => icons.ForEach(icon => icon.Redraw());

    public void Reset()
    {
        icons.Clear();
        row.DestroyChildren();
    }

    // A long row first shrinks and then overlaps, so that it always fits the stage.
    private float RowScale => Math.Clamp(WidestRow / (Math.Max(icons.Count, 1) * IconWidth), SmallestScale, 1);

    private float PlaceOf(int position) =>
        (position - (icons.Count - 1) / 2f) * MathF.Min(IconWidth, WidestRow / RowScale / icons.Count);

    private void SortAttackPositions(bool setStreakMultiplier)
    {
        row.ScaleTo(RowScale, SlideSeconds);
        foreach (var (position, icon) in icons.Index())
        {
            icon.Node.MoveXTo(PlaceOf(position), SlideSeconds);
            if (setStreakMultiplier)
                icon.ShowStreak(position >= ResultManager.StrikesBeforeCombo);
        }
    }
}
