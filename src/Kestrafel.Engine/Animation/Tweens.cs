namespace Kestrafel.Engine.Animation;

/// <summary>The tweens that nodes and graphics offer. The default ease is <see cref="Ease.OutQuad"/>.</summary>
public static class Tweens
{
    public static Tween MoveTo(this Node node, Vector2 to, float duration) =>
        Blend(node, () => node.Position, value => node.Position = value, to, duration);

    public static Tween MoveToWorld(this Node node, Vector2 to, float duration) =>
        Blend(node, () => node.WorldPosition, value => node.WorldPosition = value, to, duration);

    public static Tween MoveXTo(this Node node, float to, float duration) =>
        Blend(node, () => node.X, value => node.X = value, to, duration);

    public static Tween MoveYTo(this Node node, float to, float duration) =>
        Blend(node, () => node.Y, value => node.Y = value, to, duration);

    public static Tween ScaleTo(this Node node, Vector2 to, float duration) =>
        Blend(node, () => node.Scale, value => node.Scale = value, to, duration);

    public static Tween ScaleTo(this Node node, float to, float duration) => node.ScaleTo(new Vector2(to), duration);

    public static Tween RotateTo(this Node node, float degrees, float duration) =>
        Blend(node, () => node.Rotation, value => node.Rotation = value, degrees, duration);

    /// <summary>Fades the node with all below it.</summary>
    public static Tween FadeTo(this Node node, float alpha, float duration) =>
        Blend(node, () => node.Alpha, value => node.Alpha = value, alpha, duration);

    public static Tween TintTo(this Node node, Color to, float duration) =>
        Blend(node, () => node.Tint, value => node.Tint = value, to, duration, Color.Lerp);

    /// <summary>Fades this one graphic, through the alpha of its colour.</summary>
    public static Tween FadeTo(this Graphic graphic, float alpha, float duration) =>
        Blend(graphic.Node, () => graphic.Alpha, value => graphic.Alpha = value, alpha, duration);

    public static Tween ColorTo(this Graphic graphic, Color to, float duration) =>
        Blend(graphic.Node, () => graphic.Color, value => graphic.Color = value, to, duration, Color.Lerp);

    public static Tween FillTo(this Graphic graphic, float to, float duration) =>
        Blend(graphic.Node, () => graphic.Fill, value => graphic.Fill = value, to, duration);

    /// <summary>Hops to a position in the parent's space.</summary>
    public static Tween JumpTo(this Node node, Vector2 to, float height, float duration) =>
        Blend(
                node,
                () => node.Position,
                value => node.Position = value,
                to,
                duration,
                (from, end, t) => Vector2.Lerp(from, end, t) + new Vector2(0, height * Arch(t % 1))
            )
            .Eased(Ease.Linear);

    /// <summary>Swells by <paramref name="amount"/> and swings back to rest.</summary>
    public static Tween PunchScale(this Node node, float amount, float duration, int swings = 3) =>
        Wobble(node, duration, t => new(amount * Swing(t, swings)), change => node.Scale += change);

    /// <summary>
    /// Swells by <paramref name="punch"/> and springs back to rest, swinging out <paramref name="vibrato"/> times.
    /// Between the swings out it swings back past rest, by <paramref name="elasticity"/> of the way out; each swing is
    /// smaller than the one before.
    /// </summary>
    public static Tween PunchScale(this Node node, Vector2 punch, float duration, int vibrato, float elasticity) =>
        Wobble(node, duration, t => punch * Spring(t, vibrato, elasticity), change => node.Scale += change);

    public static Tween Shake(this Node node, float strength, float duration) =>
        Wobble(
            node,
            duration,
            t => new Vector2(MathF.Sin(t * duration * 71), MathF.Sin(t * duration * 53)) * strength * (1 - t),
            change => node.Position += change
        );

    /// <summary>
    /// Jolts the node about where it stands, <paramref name="vibrato"/> times a second: each jolt goes back the way the
    /// last one came, turned by up to <paramref name="randomness"/> degrees either way, and each reaches less far than
    /// the one before, from <paramref name="strength"/> down to rest. The turns take nothing from the game's random
    /// source, so that a shake leaves the game's draws as they were.
    /// </summary>
    public static Tween Jolt(this Node node, float strength, float duration, int vibrato, float randomness)
    {
        var jolts = Math.Max(1, (int)MathF.Round(vibrato * duration));
        var turns = new Vector2[jolts + 2];
        var random = new Random((int)Time.Frame);
        var angle = 360 * random.NextSingle();
        for (var i = 1; i <= jolts; i++)
        {
            var reach = strength * (1 - (i - 1f) / jolts);
            turns[i] = new Vector2(MathF.Cos(angle * Deg), MathF.Sin(angle * Deg)) * reach;
            angle += 180 + randomness * (2 * random.NextSingle() - 1);
        }
        return Wobble(node, duration, OffsetAt, change => node.Position += change);

        Vector2 OffsetAt(float t)
        {
            var along = t * (jolts + 1);
            var leg = Math.Min((int)along, jolts);
            return Vector2.Lerp(turns[leg], turns[leg + 1], along - leg);
        }
    }

    /// <summary>Stops the tweens of the node and of its graphics where they are.</summary>
    public static void KillTweens(this Node node) => World.Current.Tweens.End(node, complete: false);

    public static void CompleteTweens(this Node node) => World.Current.Tweens.End(node, complete: true);

    /// <summary>Jumps the tweens of the node to their end without their completion calls.</summary>
    public static void FinishTweens(this Node node) => World.Current.Tweens.End(node, complete: true, silently: true);

    public static bool IsTweening(this Node node) => World.Current.Tweens.IsMoving(node);

    public static bool IsOnItsWay(this Node node) => World.Current.Tweens.IsOnItsWay(node);

    /// <summary>How many tweens have been started so far; while it stands, nothing has set out.</summary>
    public static int Started => World.Current.Tweens.Started;

    /// <summary>Adds the nodes that are moving towards a place where they will rest, as <see cref="IsOnItsWay"/>.</summary>
    public static void FillOnTheirWay(List<Node> into) => World.Current.Tweens.FillOnTheirWay(into);

    private const float Deg = MathF.PI / 180;

    private static float Arch(float t) => 4 * t * (1 - t);

    private static float Swing(float t, int swings) => MathF.Sin(t * swings * MathF.PI) * (1 - t);

    // The swings take equal shares of the time, and fall away in height to nothing at the end.
    private static float Spring(float t, int vibrato, float elasticity)
    {
        var swings = 2 * Math.Max(vibrato, 1);
        var swing = Math.Min((int)(t * swings), swings - 1);
        var height = 1 - (float)swing / swings;
        var side = swing % 2 == 0 ? 1 : -elasticity;
        return side * height * MathF.Sin((t * swings - swing) * MathF.PI);
    }

    // Adds only the change since the last frame, so overlapping wobbles still end at rest.
    private static Tween Wobble(Node node, float duration, Func<float, Vector2> offsetAt, Action<Vector2> shift)
    {
        var applied = Vector2.Zero;
        return Tween.Number(0, 1, duration, Show, node).Eased(Ease.Linear);

        void Show(float t)
        {
            var offset = offsetAt(t);
            shift(offset - applied);
            applied = offset;
        }
    }

    private static Tween Blend(Node node, Func<float> get, Action<float> set, float to, float duration) =>
        Blend(node, get, set, to, duration, float.Lerp);

    private static Tween Blend(Node node, Func<Vector2> get, Action<Vector2> set, Vector2 to, float duration) =>
        Blend(node, get, set, to, duration, Vector2.Lerp);

    private static Tween Blend<T>(
        Node node,
        Func<T> get,
        Action<T> set,
        T to,
        float duration,
        Func<T, T, float, T> mix
    ) => new(node, duration, () =>
        {
            var from = get();
            return t => set(mix(from, to, t));
        });
}
