namespace Kestrafel.Ui;

/// <summary>Hands out the numbers and words that rise from combatants. A battle makes no new ones.</summary>
public sealed class FloaterPool : Component
{
    public enum FloaterType
    {
        None,
        DamageNormalEnemy,
        DamageCriticalEnemy,
        DamageSuperEnemy,
        TextEnemy,
        DamageNormalHero,
        DamageCriticalHero,
        DamageSuperHero,
        TextHero,
    }

    private const int PoolSize = 6;
    private const float SideStep = 50;
    private const float FanOut = 3;
    private const int DamageScatter = 60;
    private const float TextScatter = 50;
    private const float TextLift = 100;

    // A word or a number is lifted, in these steps and at most this far, until it can rise all the way without
    // crossing another that is still in the air on its side.
    private const float LiftStep = 10;
    private const float HighestLift = 600;
    private const float LookAheadStep = 0.05f;
    private const float Air = 12;

    // Above the bottom bar, in the room that the hand leaves while the blows land.
    public Vector2 floaterPositionHero = new(0, -460);
    public Vector2 floaterPositionEnemy = new(0, 320);

    private readonly Dictionary<FloaterType, List<Floater>> pools = [];
    private float xOffset;

    public static FloaterPool AddTo(Node parent)
    {
        var pool = parent.AddLayer("Floaters").With<FloaterPool>();
        pool.Stock(FloaterType.DamageNormalEnemy, FloaterType.DamageNormalHero, node =>
            Damage(node, size: 132, Color.White)
        );
        pool.Stock(FloaterType.DamageCriticalEnemy, FloaterType.DamageCriticalHero, node =>
            Damage(node, size: 152, Color.Hex(0xffd66b), "Floater: Critical")
        );
        pool.Stock(FloaterType.DamageSuperEnemy, FloaterType.DamageSuperHero, node =>
            Damage(node, size: 176, Color.Hex(0xffb0f4), "Floater: Super")
        );
        pool.Stock(FloaterType.TextEnemy, FloaterType.TextHero, node => new TextFloater
        {
            label = Lettering(node, TextFloater.UsualSize),
        });
        return pool;
    }

    public void ShowText(Participant? owner, string text, Color colour)
    {
        var onHero = owner is Hero;
        if (
            owner is null
            || GetNextAvailableTextFloater(onHero ? FloaterType.TextHero : FloaterType.TextEnemy) is not { } floater
        )
            return;
        var start = onHero ? floaterPositionHero : floaterPositionEnemy + new Vector2(Scatter(), Scatter());
        floater.SetText(text);
        floater.SetColour(colour);
        var y = start.Y + TextLift;
        floater.Node.Scaled(1).At(start.X, y + ClearLift(floater, floater.FlightFrom(y), onHero));
        floater.Tween();

        static float Scatter() => Rng.Range(-TextScatter, TextScatter);
    }

    public void ShowDamage(Participant? owner, int damage, int attackType = AttackType.Normal)
    {
        if (owner is null || attackType is < AttackType.Normal or > AttackType.Super)
            return;
        var (normal, anchor) =
            owner is Hero
                ? (FloaterType.DamageNormalHero, floaterPositionHero)
                : (FloaterType.DamageNormalEnemy, floaterPositionEnemy);
        if (GetNextAvailableDamageFloater(normal + attackType) is not { } floater)
            return;
        // Right, left, middle: a flurry of strikes stays readable.
        xOffset =
            xOffset < 0 ? 0
            : xOffset == 0 ? SideStep
            : -SideStep;
        var start = anchor + new Vector2(xOffset, Rng.Range(-DamageScatter, DamageScatter));
        start.Y += ClearLift(floater, floater.FlightFrom(start.Y), owner is Hero);
        floater.Node.Scaled(1).Position = start;
        floater.Node.BringToFront();
        floater.Init(damage, drift: xOffset * FanOut);
    }

    /// <summary>
    /// How far to lift a floater that would set out on <paramref name="flight"/>, so that it never crosses a word of
    /// its side in the air, nor a word a number; numbers among themselves fan out sideways instead.
    /// </summary>
    private float ClearLift(Floater rising, Flight flight, bool onHero)
    {
        var others = pools
            .Where(pool => IsHero(pool.Key) == onHero)
            .SelectMany(pool => pool.Value)
            .Where(other => other != rising && other.Active && (rising is TextFloater || other is TextFloater))
            .ToList();
        // A room's prompt, such as a chest's Open, stays readable under a word that would rise across it.
        var prompts = Scene
            .FindAll<RoomTap>()
            .Where(tap => tap.Node.ActiveInTree)
            .Select(tap => tap.Node.GetBelow<Button>()?.Node)
            .OfType<Node>()
            .ToList();
        for (var lift = 0f; lift <= HighestLift; lift += LiftStep)
        {
            var lifted = flight with { StartY = flight.StartY + lift };
            if (others.TrueForAll(other => StaysClear(lifted, other)) && prompts.TrueForAll(p => StaysClear(lifted, p)))
                return lift;
        }
        return HighestLift;
    }

    private bool StaysClear(Flight flight, Node prompt)
    {
        var (y, height) = (Node.ToLocal(prompt.WorldCenter).Y, prompt.Size.Y * prompt.WorldMatrix.M22);
        var room = (flight.Height + MathF.Abs(height)) / 2 + Air;
        for (var t = 0f; t <= flight.Seconds; t += LookAheadStep)
        {
            if (MathF.Abs(flight.YAt(t) - y) < room)
                return false;
        }
        return true;
    }

    private static bool StaysClear(Flight flight, Floater other)
    {
        var (age, path) = (Time.Now - other.timeActivated, other.Path);
        var room = (flight.Height + path.Height) / 2 + Air;
        for (var t = 0f; t <= path.Seconds - age; t += LookAheadStep)
        {
            if (MathF.Abs(flight.YAt(t) - path.YAt(age + t)) < room)
                return false;
        }
        return true;
    }

    private static bool IsHero(FloaterType type) => type >= FloaterType.DamageNormalHero;

    public DamageFloater? GetNextAvailableDamageFloater(FloaterType floaterType) => Take(floaterType) as DamageFloater;

    public TextFloater? GetNextAvailableTextFloater(FloaterType floaterType) => Take(floaterType) as TextFloater;

    private static Label Lettering(Node node, float size) =>
        node.With(
            new Label(
                "",
                new TextStyle
                {
                    Size = size,
                    Bold = true,
                    Wraps = false,
                    OutlineWidth = 4 + size / 24,
                }
            )
        );

    private static DamageFloater Damage(Node node, float size, Color ink, string? wordTerm = null)
    {
        if (wordTerm is not null)
        {
            node.Add("Smack", 0, 0, size * 2.1f, size * 2.1f).With(new Image("effects/Burst")).Color = Color.Hex(
                rgb: 0xe8622a
            );
            Lettering(node.Add("Word", 0, size * 0.72f), 44).Text = Terms.Get(wordTerm) + "!";
        }
        return new DamageFloater { label = Lettering(node.Add("Number"), size), ink = ink };
    }

    private void Stock(FloaterType enemyType, FloaterType heroType, Func<Node, Floater> build)
    {
        foreach (var type in new[] { enemyType, heroType })
        {
            var nodes = Enumerable.Range(0, PoolSize).Select(_ => Node.Add(type.ToString()).Hidden());
            pools[type] = [.. nodes.Select(node => node.With(build(node)))];
        }
    }

    // An idle one, else the oldest; but never one that has not been seen yet.
    private Floater? Take(FloaterType type)
    {
        if (!pools.TryGetValue(type, out var pool))
            return null;
        var taken = pool.Find(floater => !floater.Active)
            ?? pool.Where(floater => floater.timeActivated < Time.Now).MinBy(floater => floater.timeActivated);
        taken?.EndTweens();
        return taken;
    }
}
