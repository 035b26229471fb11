/*
 * Flies a glowing ball across the stage and pays out when it lands. Launch fixes the owner and the
 * gain factor, builds the visuals and starts one tween sequence, whose end calls the arrived
 * callback and then Burst. Subclasses supply colour, icon, timing, goal and payout. The orb must
 * already be on a node, with its amount set, when Launch is called.
 */
namespace Kestrafel.Combat;

/// <summary>Energy or health on its way to a combatant, who gets it on arrival.</summary>
public abstract class Orb : Component
{
    public enum Size
    {
        Small,
        Medium,
        Large,
    }

    protected const float EnemyY = 379;
    private const float HeroY = -750;
    private const float SmallDiameter = 72;
    private const float DiameterPerSize = 22;
    private const float LingerSeconds = 2;

    public int amount;

    /// <summary>The owner's gain factor when the orb was made.</summary>
    public float effectiveness = 1;

    public Participant? owner
    {
        get => field.OrNull();
        private set;
    }

    protected abstract Color Colour { get; }
    protected abstract string Icon { get; }

    /// <summary>The ranges of seconds for swinging out sideways and for homing in.</summary>
    protected abstract (float Min, float Max) SwingSeconds { get; }
    protected abstract (float Min, float Max) HomingSeconds { get; }

    public void Launch(Participant receiver, Size size, bool fromGauges, float durationFactor, Action arrived)
    {
        owner = receiver;
        effectiveness = GainFactorOf(receiver);
        // Small, Medium and Large give 72, 94 and 116, as the enum value counts the steps;
        // reordering Size would change the diameters.
        var diameter = SmallDiameter + DiameterPerSize * (int)size;
        var body = Node.AddGlow(Colour.Lighter(0.3f), 0, 0, diameter * 2.8f).Node;
        body.Add("Trail").With(Sparks(streams: true, speed: 150));
        var shell = Theme.Solid(ShapeForm.Ellipse, Colour) with { Top = Color.White, Rim = Colour.Lighter(0.6f) };
        body.AddPanel("Shell", 0, 0, diameter, diameter, shell).AddIcon(Icon, 0, 0, diameter * 0.75f);

        var goal = receiver is Enemy enemy ? GoalOn(enemy) : new Vector2(0, HeroY);
        // Unless it comes from the gauges, the orb starts at the height of the receiver's opponent
        // and so crosses the stage.
        Node.Position = new(
            0,
            fromGauges ? BattleLayout.HeroGauge.Y
                : receiver is Enemy ? HeroY
                : EnemyY
        );
        var swing = Rng.Range(SwingSeconds.Min, SwingSeconds.Max) * durationFactor;
        var homing = Rng.Range(HomingSeconds.Min, HomingSeconds.Max) * durationFactor;
        var side = Rng.Value < 0.5f ? 1 : -1;
        // X swings out to one side and then homes in, while Y runs from time 0 over both legs, so
        // the two axes finish together.
        Tween
            .Sequence(Node)
            .Append(Node.MoveXTo(goal.X + side * Rng.Range(100f, 500f), swing).Eased(Ease.OutCirc))
            .Append(Node.MoveXTo(goal.X + Rng.Range(-50f, 50f), homing).Eased(Ease.InCirc))
            .Insert(0, Node.MoveYTo(goal.Y + Rng.Range(-30f, 30f), swing + homing).Eased(Ease.InExpo))
            .OnComplete(() =>
            {
                // Called before the payout, so the amount has left the unclaimed total when the
                // receiver gets it.
                arrived();
                Burst(body);
            });
    }

    protected abstract float GainFactorOf(Participant receiver);

    protected abstract Vector2 GoalOn(Enemy enemy);

    protected abstract void Grant(Participant receiver);

    private void Burst(Node body)
    {
        if (owner is not null)
            Grant(owner);
        body.Active = false;
        Node.Add("Burst").With(Sparks(streams: false, speed: 520));
        // The body vanishes at once, but the node stays until the burst's sparks, which live 0.55
        // seconds, have died.
        After(LingerSeconds, Node.Destroy);
    }

    private Particles Sparks(bool streams, float speed) =>
        new()
        {
            Color = Colour.Lighter(0.5f),
            Streams = streams,
            Speed = speed,
            Lifetime = 0.55f,
        };
}
