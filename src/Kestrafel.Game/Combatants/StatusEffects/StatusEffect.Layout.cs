namespace Kestrafel.Combatants;

public sealed partial class StatusEffect
{
    private const float IconScale = 0.75f;
    private const float IconSize = 104;
    private const float RoundsLeftSize = 40;

    /// <summary>
    /// The least room an icon is given in its owner's row: there its rounds left still read at the smallest size that
    /// the game draws words and figures in, with a unit to spare.
    /// </summary>
    public const float SmallestRoom = IconSize * TextStyle.SmallestSize / RoundsLeftSize + 1;
    private const int MostRoundsShown = 99;
    public const float ActivationSeconds = 2;
    public const string ActivationName = "StatusBurst";
    private const float FlightStarts = 0.7f;
    private const float FlourishIconSize = 190;
    private const float PunchSeconds = 0.5f;
    private const float SettleSeconds = 0.05f;

    private static readonly Vector2 HeroSpot = new(0, -640);

    private Node? indicator;
    private int roundsShown = -1;
    private float restScale = IconScale;
    private bool punching;

    public required Label RoundsLeft { private get; init; }

    /// <summary>A detached effect, or none when the kind has no data.</summary>
    public static StatusEffect? Build(Type type)
    {
        if (StatusEffectData.Find(type) is not { } data)
            return null;
        var node = new Node(data.Name) { Size = new(IconSize) }.Scaled(IconScale);
        var badge = node.AddPanel("Badge", 0, 0, IconSize, IconSize, BadgeStyle(data));
        badge.AddImage(data.icon, 0, 0, IconSize - 18);
        var roundsLeft = node.AddLabel(
            "",
            Theme.Number with
            {
                Size = RoundsLeftSize,
                OutlineWidth = 6,
            },
            36,
            -34,
            64,
            56
        );
        var effect = node.With(new StatusEffect { Data = data.Copy(), RoundsLeft = roundsLeft });
        TooltipButton.AddTo(node, TooltipButton.InfoType.StatusEffect);
        return effect;
    }

    public void Punch()
    {
        punching = true;
        Node.PunchScale(Vector2.One, PunchSeconds, vibrato: 1, elasticity: 0.4f).OnComplete(PunchComplete);
    }

    /// <summary>
    /// Makes the icon no wider than its room in the owner's row, so that many effects stand side by side rather than
    /// over each other.
    /// </summary>
    public void FitInto(float room)
    {
        restScale = MathF.Min(IconScale, room / IconSize);
        if (!punching)
            Node.Scaled(restScale);
    }

    // Whatever a punch cut short by another left behind, the icon comes back to its own size.
    private void PunchComplete()
    {
        punching = false;
        Node.ScaleTo(restScale, SettleSeconds);
    }

    protected override void OnDestroyed() => indicator?.Destroy();

    // Ailments are angular and boons are round, so that colour is not all that tells them apart.
    private static ShapeStyle BadgeStyle(StatusEffectData data) =>
        Theme.Panel with
        {
            Form = data.affliction ? ShapeForm.CutCorners : ShapeForm.Ellipse,
            Corner = 20,
            OutlineWidth = 6,
            Rim = data.affliction ? Theme.Bad : data.colour,
        };

    private void ShowRoundsLeft()
    {
        if (roundsShown == lifeTime)
            return;
        roundsShown = lifeTime;
        RoundsLeft.Text = lifeTime is > 0 and <= MostRoundsShown ? $"{lifeTime}" : "";
    }

    private Vector2 OwnerSpot => owner is Enemy enemy ? enemy.centerLocator.WorldPosition : HeroSpot;

    private void CreateConditionEffects(bool activationEffect)
    {
        if (Game is not { } game)
            return;
        if (activationEffect)
            ShowActivation(game.effectLayer);
        indicator = owner is Enemy enemy
            ? Data.indicator.AddTo(enemy, colour)
            : Data.indicator.AddOverHeroBar(game.canvas, colour);
    }

    // A flash and a shower of sparks in the effect's colour, and its icon that swells over the owner and then flies
    // home to its place in the owner's row, so that several effects that come on at once part on their way.
    private void ShowActivation(Node layer)
    {
        var burst = Effect.Build(null);
        burst.Node.Name = ActivationName;
        layer.Add(burst.Node);
        burst.Node.WorldPosition = OwnerSpot;
        burst.Node.AddGlow(colour.WithAlpha(0.6f), 0, 0, 420).Node.FadeTo(0, FlightStarts);
        burst
            .Node.Add("Sparks")
            .With(
                new Particles
                {
                    Color = colour,
                    Count = 18,
                    Speed = 520,
                }
            );
        var icon = burst.Node.AddImage(Data.icon, 0, 0, FlourishIconSize).Node;
        icon.Scaled(0.3f).ScaleTo(1, 0.3f).Eased(Ease.OutBack);
        burst.After(FlightStarts, () => FlyHome(icon));
        burst.Init(ActivationSeconds);
    }

    private void FlyHome(Node icon)
    {
        var flight = ActivationSeconds - FlightStarts;
        if (!Node.IsDestroyed)
            icon.MoveToWorld(Node.WorldCenter, flight).Eased(Ease.InOutQuad);
        icon.ScaleTo(restScale * IconSize / FlourishIconSize, flight).Eased(Ease.InQuad);
        icon.FadeTo(0, flight / 3).Delayed(flight * 2 / 3);
    }

    private void ShowOnOwner(string template, float lifetime)
    {
        if (Game is { } game)
            Effect.Spawn(template, game.effectLayer, OwnerSpot, lifetime);
    }
}
