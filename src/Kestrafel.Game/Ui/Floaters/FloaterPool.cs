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

    // A hero's word keeps off the hand's cards, which are read where they stand, and so may have to rise from above
    // the gauges: as high as this, under the foe's panel.
    private const float HighestLiftOverTheHand = 900;

    // It may set out lower instead, by at most this much, where that is the shorter way clear: above the hero's words
    // stand the gauges, which a lift would carry them across. Not so far that it passes under the bottom bar's figures.
    private const float DeepestDrop = 360;
    private const float LookAheadStep = 0.05f;
    private const float Air = 12;
    private const float FaintestSeen = 0.05f;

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

    /// <param name="seconds">How long it rises; longer for words that must be read, such as why a key did nothing.</param>
    public void ShowText(Participant? owner, string text, Color colour, float seconds = TextFloater.RiseSeconds)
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
        var width = floater.label.PreferredSize.X;
        var span = (start.X - width / 2, start.X + width / 2);
        floater.Node.Scaled(1).At(start.X, y + ClearLift(floater, floater.FlightFrom(y, seconds), onHero, span));
        floater.Tween(seconds);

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
        var drift = xOffset * FanOut;
        var width = DamageFloater.WidthOf(floater.label, damage);
        var span = (start.X + MathF.Min(0, drift) - width / 2, start.X + MathF.Max(0, drift) + width / 2);
        start.Y += ClearLift(floater, floater.FlightFrom(start.Y), owner is Hero, span);
        floater.Node.Scaled(1).Position = start;
        floater.Node.BringToFront();
        floater.Init(damage, drift);
    }

    /// <summary>
    /// How far to lift a floater that would set out on <paramref name="flight"/>, so that it never crosses a word of
    /// its side in the air, nor a word a number; numbers among themselves fan out sideways instead. Nor does it cross
    /// the figures that the fight is read by, over the width <paramref name="span"/> that it covers on its way. A
    /// negative lift sets it out lower.
    /// </summary>
    private float ClearLift(Floater rising, Flight flight, bool onHero, (float Left, float Right) span)
    {
        var heroWord = onHero && rising is TextFloater;
        var highestLift = heroWord ? HighestLiftOverTheHand : HighestLift;
        // Lifted over the gauges, a hero's word rises where the foe's do, so it is kept apart from those as well.
        var others = pools
            .Where(pool => IsHero(pool.Key) == onHero || heroWord || pool.Key == FloaterType.TextHero)
            .SelectMany(pool => pool.Value)
            .Where(other => other != rising && other.Active && (rising is TextFloater || other is TextFloater))
            .ToList();
        // A control, such as a chest's Open, stays in sight under a word or a number that would rise across it.
        var controls = Controls().ConvertAll(Here);
        if (heroWord)
            controls.AddRange(HandCards().Select(Here));
        var readings = Readings();
        // Best below the figures over it, where it cannot be taken for the other side's; if that is full, above them.
        var ceiling = readings
            .Where(reading => reading.Center.Y > flight.StartY)
            .Select(reading => reading.Min.Y)
            .DefaultIfEmpty(float.MaxValue)
            .Min();
        foreach (var highest in (float[])[ceiling, float.MaxValue])
        {
            for (var step = 0f; step <= MathF.Max(highestLift, DeepestDrop); step += LiftStep)
            {
                foreach (var lift in step == 0 ? [0] : (float[])[step, -step])
                {
                    if (
                        lift <= highestLift
                        && -lift <= DeepestDrop
                        && flight.StartY + lift < highest
                        && IsClear(lift, readings)
                    )
                        return lift;
                }
            }
        }
        // Too crowded to keep clear of everything: the words and numbers at least stay readable.
        for (var lift = 0f; lift <= highestLift; lift += LiftStep)
        {
            if (IsClear(lift, []))
                return lift;
        }
        // Where even that is taken, as high as may be, where it still crosses nothing else in the air.
        for (var lift = highestLift; lift >= -DeepestDrop; lift -= LiftStep)
        {
            var lifted = flight with { StartY = flight.StartY + lift };
            if (others.TrueForAll(other => StaysClear(lifted, other)))
                return lift;
        }
        return highestLift;

        bool IsClear(float lift, List<Box> readings)
        {
            var lifted = flight with { StartY = flight.StartY + lift };
            return others.TrueForAll(other => StaysClear(lifted, other))
                && controls.TrueForAll(control => StaysClear(lifted, span, control))
                && readings.TrueForAll(reading => StaysClear(lifted, span, reading));
        }
    }

    // The gauges' sums and what they say under them, and the figures on the bars, where they are in sight.
    private List<Box> Readings() =>
        [
            .. Scene
                .FindAll<AttackGauge>()
                .SelectMany(gauge => new[] { gauge.sumText, gauge.caption })
                .Concat(Scene.FindAll<CombatantBar>().SelectMany(bar => new[] { bar.valueField, bar.maxField }))
                .Where(label => label.Node.ActiveInTree && label.Text != "")
                .Select(BoxHere),
        ];

    private Box BoxHere(Label label)
    {
        var (area, matrix) = (label.TextArea, label.Node.WorldMatrix);
        return Here(
            new Box(Vector2.Transform(area.Min, matrix), Vector2.Zero).Union(
                new Box(Vector2.Transform(area.Max, matrix), Vector2.Zero)
            )
        );
    }

    private Box Here(Box world)
    {
        var (min, max) = (Node.ToLocal(world.Min), Node.ToLocal(world.Max));
        return new Box(Vector2.Min(min, max), Vector2.Abs(max - min));
    }

    // A control that comes up where a word or a number is still in the air, as a chest's Open does once the fight is
    // won, is not to be covered: what is in the air gives way to it.
    protected override void LateUpdate()
    {
        // Walked every frame, mostly to find nothing rising, so without making anything on the way.
        List<Box>? controls = null;
        List<Box>? cards = null;
        foreach (var (type, pool) in pools)
        {
            foreach (var floater in pool)
            {
                if (!floater.Active || floater.GivesWay)
                    continue;
                controls ??= Controls();
                var drawn = floater.Drawn();
                // So does a hero's word to the hand's cards, as they come up under it.
                if (
                    Covers(drawn, controls)
                    || type == FloaterType.TextHero && Covers(drawn, cards ??= [.. HandCards()])
                )
                    floater.GiveWay();
            }
        }
    }

    private static bool Covers(Box drawn, List<Box> controls) =>
        controls.Exists(control => control.Grown(Air).Overlaps(drawn));

    /// <summary>
    /// What the player may press on the scene, on the stage. The dialogs stand over the floaters, and a sheet that
    /// takes a click anywhere is no control to keep in sight; a room's prompt counts from the moment it starts to
    /// come up.
    /// </summary>
    private static List<Box> Controls()
    {
        var dialogs = Reg.Dialog.dialogContainer;
        return
        [
            .. Scene
                .FindAll<Button>()
                .Where(button => button.Interactable && button.Node.ActiveInTree)
                .Select(button => button.Node)
                .Where(node => !Reach.IsSheet(node) && !node.IsWithin(dialogs))
                .Where(node => IsInSight(node) || node.GetAbove<RoomTap>() is not null)
                .Select(Reach.WorldBox),
        ];
    }

    private static IEnumerable<Box> HandCards() =>
        Scene
            .FindAll<HandCard>()
            .Select(card => card.Node)
            .Where(node => node.ActiveInTree && IsInSight(node))
            .Select(Reach.WorldBox);

    private static bool IsInSight(Node node) =>
        node.Alpha * node.Tint.A >= FaintestSeen && (node.Parent is not { } parent || IsInSight(parent));

    private static bool StaysClear(Flight flight, (float Left, float Right) span, Box reading)
    {
        if (span.Right + Air <= reading.Min.X || reading.Max.X <= span.Left - Air)
            return true;
        var room = (flight.Height + reading.Size.Y) / 2 + Air;
        for (var t = 0f; t <= flight.Seconds; t += LookAheadStep)
        {
            if (MathF.Abs(flight.YAt(t) - reading.Center.Y) < room)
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
