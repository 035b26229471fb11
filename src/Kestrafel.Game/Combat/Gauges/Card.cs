/*
 * Gives a dealer card its value, shows it and flies it to its destination. The flags and the gauge
 * are set first; Deal then activates the card, and OnActivated settles the value, draws the face
 * and starts a clip. An event in the clip calls FlyToGauge or FlyToTrap, and the end of the flight
 * hands the card to AttackGauge.AddToSum or to the trap overlay. Gauges reuse their cards, so
 * activation resets the scale and rotation left by the last flight.
 */
using static Kestrafel.Combat.AttackGauge;

namespace Kestrafel.Combat;

/// <summary>A numbered dealer card. Activating it deals it: it takes a value and flies to a gauge, a trap or a pile.</summary>
public sealed class Card : Component
{
    public const int FirstSpecialValue = 100;
    public const int SPECIAL_DEALER_CARD_POTION_3 = 101;
    public const int SPECIAL_DEALER_CARD_ENERGY_5 = 102;

    private const float SlowestFlight = 0.35f;
    private const float FastestFlight = 0.25f;
    private const float FastFlightFactor = 0.75f;
    /// <summary>
    /// Values 1 to 6 have a face picture of their own; a 9 is printed on the common face.
    /// </summary>
    private const int MostPips = 6;

    public required Animator animator;
    public required Image face;
    public required Label number;
    public required Image cardIcon;

    public AttackGauge? attackGauge;
    public int value;
    /// <summary>
    /// Matches no action, so activating a card that was never dealt makes ChooseClip throw.
    /// </summary>
    public int action = -1;
    public bool trapCard;
    public bool prepareCard;
    public bool prepareVariantAnimation;
    public bool isDark;

    private static GameManager Game => Reg.GameManager;

    /// <summary>Detached and inactive.</summary>
    public static Card Build()
    {
        var node = new Node("Card") { Size = new(150, 210) }.Hidden();
        // The clips move the body, which leaves the card's own position to whoever deals it.
        var body = node.Add("CardBody");
        var face = body.AddImage(null, 0, 0, 150, 210).Named("CardFace");
        var card = new Card
        {
            face = face,
            number = face.Node.AddLabel("", Theme.Number with { Size = 104, OutlineWidth = 7 }, 0, 20, 140, 150),
            cardIcon = face.Node.AddImage(null, 0, 0, 104),
            animator = node.With(new Animator("battle/dealerCard")),
        };
        body.AddImage("battle/DealerCardBack", 0, 0, 150, 210).Named("CardBack");
        // Both sides share one handler, because the destination comes from the card's gauge and
        // not from the event.
        card.animator.On("TweenToHeroSum", card.FlyToGauge)
            .On("TweenToEnemySum", card.FlyToGauge)
            .On("TweenToTrapOverlay", card.FlyToTrap)
            .On("PrepareAddFinished", () => Game.prepareDeckAnimation.CardReachedPile(card));
        return node.With(card);
    }

    public static string? GetCardIcon(int val) =>
        val switch
        {
            SPECIAL_DEALER_CARD_POTION_3 => Kit.Icon("Health"),
            SPECIAL_DEALER_CARD_ENERGY_5 => Kit.Icon("Energy"),
            _ => null,
        };

    /// <param name="from">Where a dragged card was let go; otherwise the clips count from the middle of the stage.</param>
    public void Deal(int cardAction, Vector2 from = default)
    {
        // Action and position must be in place before Active is set, because activation chooses
        // the clip from the action.
        action = cardAction;
        Node.WorldPosition = from;
        Active = true;
    }

    /// <summary>
    /// Makes the card invisible but leaves it active, so Hit does not yet take it for a free one.
    /// </summary>
    public void Hide() => Node.Scale = Vector2.Zero;

    protected override void OnActivated()
    {
        Node.Scale = Vector2.One;
        Node.Rotation = 0;
        // A trap card rolls between the hero's lowest and highest card, both included, since the
        // upper bound is exclusive. A prepare card keeps the value it was given.
        if (trapCard)
            value = Rng.Range(Game.hero.lowestDealerCard, Game.hero.highestDealerCard + 1);
        else if (!prepareCard && attackGauge?.parent is { } owner)
            value = owner.GetNextDealerCard();
        ShowValue();
        animator.Play(ChooseClip());
    }

    /// <summary>
    /// Ends a flight still in progress, so that it cannot land after the card has been dealt again.
    /// </summary>
    protected override void OnDeactivated() => Node.KillTweens();

    private void ShowValue()
    {
        // A dark card gets an icon just as a special card does, which also keeps its number and
        // its numbered face from showing.
        cardIcon.Picture = isDark ? Kit.Icon("Question") : GetCardIcon(value);
        var showsNumber = cardIcon.Picture is null;
        number.Text = showsNumber ? value.ToString() : "";
        face.Picture =
            showsNumber && value is >= 1 and <= MostPips ? $"battle/DealerCard{value}" : "battle/DealerCardFace";
    }

    /// <summary>
    /// The first matching arm wins, so the fast arms must precede the plain ones. They use a fixed
    /// clip and do not advance the gauge's variant counter.
    /// </summary>
    private string ChooseClip() =>
        action switch
        {
            CARD_ACTION_PLAY_TO_HERO_SUM when Game.fastAnimations => "CardPlayHeroAFast",
            CARD_ACTION_PLAY_TO_ENEMY_SUM when Game.fastAnimations => "CardPlayEnemyAFast",
            CARD_ACTION_PLAY_TO_HERO_SUM => "CardPlayHero" + NextVariant(Game.attackGaugeHero, variants: 2),
            CARD_ACTION_PLAY_TO_ENEMY_SUM => "CardPlayEnemy" + NextVariant(Game.attackGaugeEnemy, variants: 3),
            CARD_ACTION_PLAY_TO_TRAP_OVERLAY => "CardPlayTrap",
            CARD_ACTION_PREPARE => PrepareClip(""),
            CARD_ACTION_PREPARE_FAST => PrepareClip("Fast"),
            CARD_ACTION_PREPARE_FASTER => PrepareClip("Faster"),
            CARD_ACTION_PREPARE_FASTEST => PrepareClip("Fastest"),
            CARD_ACTION_PLAY_TO_HERO_SUM_FROM_CARD_RELEASED_POSITION => "CardPlayHeroFromDraggable"
                + NextVariant(Game.attackGaugeHero, variants: 2),
            CARD_ACTION_PLAY_TO_TRAP_OVERLAY_FROM_CARD_RELEASED_POSITION => "CardPlayTrapFromDraggable"
                + NextVariant(Game.attackGaugeHero, variants: 2),
            _ => throw new InvalidOperationException($"A card was dealt with the unknown action {action}."),
        };

    private string PrepareClip(string speed) => $"CardPrepareAdd{speed}{(prepareVariantAnimation ? "B" : "")}";

    /// <summary>
    /// With three variants the counter runs 1, 2, 3, 1 and the letters A, B, C, A. Dragged trap
    /// cards share the hero gauge's counter.
    /// </summary>
    private static char NextVariant(AttackGauge gauge, int variants)
    {
        var letter = (char)('A' + gauge.cardAnimNumber - 1);
        gauge.cardAnimNumber = gauge.cardAnimNumber % variants + 1;
        return letter;
    }

    /// <summary>
    /// The flight shortens by 0.01 seconds per point: a resulting sum of 5 takes 0.3 seconds, and
    /// 10 or more takes 0.25 before any fast setting.
    /// </summary>
    private void FlyToGauge()
    {
        if (attackGauge is not { parent: { } owner } gauge || (gauge.isHero ? Game.heroDied : Game.enemyDied))
        {
            Active = false;
            return;
        }
        // The higher the sum that it makes, the harder a card comes down.
        var seconds = Math.Clamp(SlowestFlight - (owner.sum + value) / 100f, FastestFlight, SlowestFlight);
        if (gauge.isHero && Game.fastAnimations)
            seconds *= FastFlightFactor;
        Fly(gauge.Node.WorldPosition, seconds, () => gauge.AddToSum(this));
    }

    private void FlyToTrap()
    {
        var seconds = SlowestFlight * (Game.fastAnimations ? FastFlightFactor : 1);
        Fly(Game.trapOverlay.border.WorldPosition, seconds, () => Game.trapOverlay.AddToBar(this));
    }

    private void Fly(Vector2 destination, float seconds, Action land)
    {
        const float LandingScale = 0.7f;
        // The clip has moved the body away from the card's node, and shrinking the node shrinks
        // that gap too. For a body 100 away from its node to land at 300, the node must go to 300
        // - 70 = 230.
        var bodyOffset = face.Node.WorldPosition - Node.WorldPosition;
        Node.ScaleTo(LandingScale, seconds).Eased(Ease.InCubic);
        Node.MoveToWorld(destination - bodyOffset * LandingScale, seconds).Eased(Ease.InCubic).OnComplete(land);
    }
}
