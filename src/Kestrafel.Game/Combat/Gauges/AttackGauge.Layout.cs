/*
 * Builds the node tree of one gauge and hands its parts to the component that drives them. AddTo
 * lays out the dial, creates the AttackGauge around the finished nodes, fills its card pool and
 * attaches it to the outer node. Both sides share one layout, mirrored through outwards. The dial
 * and its status markers start inactive until the display methods switch them on, and the parent
 * is left for the caller to assign.
 */
namespace Kestrafel.Combat;

public sealed partial class AttackGauge
{
    private const float Diameter = 276;
    /// <summary>
    /// Limits how many cards of one side can be in flight, since Hit picks an inactive card and
    /// deals nothing when there is none.
    /// </summary>
    private const int PooledCards = 3;

    private static readonly Color HeroColour = Color.Hex(0x35cdf5);
    private static readonly Color EnemyColour = Color.Hex(0xff5c78);

    public static AttackGauge AddTo(Node parent, Node cardPool, bool isHero)
    {
        var at = isHero ? BattleLayout.HeroGauge : BattleLayout.EnemyGauge;
        // Mirrors the layout: the hero's stance icon sits at x -116, the enemy's at 116. The
        // insurance icon negates the sign and lands on the opposite side.
        var outwards = isHero ? -1 : 1;
        var node = parent.Add(isHero ? "AttackGaugeHero" : "AttackGaugeEnemy", at.X, at.Y);
        // Inactive and at alpha 0 to match the default of hidden, so the first Show fades in from
        // nothing.
        var dial = node.Add("Dial", 0, 0, Diameter, Diameter).Hidden();
        (dial.Alpha, dial.Flattened) = (0, true);

        var side = isHero ? "Gauge: Hero" : "Gauge: Enemy";
        // Passed as functions, so the texts are looked up when the tooltip asks for them and not
        // during building.
        TooltipButton.ExplainOnHover(dial, () => Terms.Get(side + " Title"), () => Terms.Get(side + " Info"));
        dial.AddGlow(Theme.Ink.WithAlpha(0.8f), 0, 0, 390);
        var criticalLight = dial.AddGlow(Theme.Gold, 0, 0, 470).Node.Hidden();
        var sparks = dial.Add("Sparks", 0, 40, 220, 120).With(CriticalSparks());
        dial.AddPanel("Face", 0, 0, Diameter, Diameter, Theme.Panel with { Form = ShapeForm.Ellipse });
        var border = AddBorder(dial);
        var bars = GaugeBars.AddTo(dial, isHero ? HeroColour : EnemyColour);
        var darkness = dial.AddImage("battle/GaugeDarkness", 0, 0, Diameter + 44).Node;
        darkness.Alpha = 0;
        var sumText = dial.AddLabel("0", Theme.Number with { Size = 104, OutlineWidth = 6 }, 0, 4, 200, 150);
        var plate = dial.AddPanel("Plate", 0, -122, 162, 50, Theme.Panel with { Corner = 14, OutlineWidth = 6 });
        var caption = plate.AddLabel("", Theme.Number with { Size = 28, OutlineWidth = 0 }, 0, 0, 156, 44);

        var stanceGlow = dial.Add("Stance", outwards * 116, 112);
        // SetDefendAttackIndicator tints this white glow and toggles it. The stance icon is added
        // beneath the same node, so one switch covers both.
        var glow = stanceGlow.With(new Shape(new ShapeStyle(ShapeForm.Glow, Color.White)));
        stanceGlow.Hidden().Size = new(150);
        var exclamation = dial.AddIcon("Exclamation", outwards * 116, 112, 84).Node.Hidden();
        exclamation.With(new Animator("battle/hud", "Blink"));
        var nextCard = dial.AddImage("battle/DealerCardFace", outwards * 190, -10, 72, 100).Node.Hidden();

        var gauge = new AttackGauge
        {
            isHero = isHero,
            cards = [],
            dial = dial,
            bars = bars,
            sumText = sumText,
            caption = caption,
            border = border,
            criticalLight = criticalLight,
            winningParticles = sparks,
            darknessOverlay = darkness,
            anticlimaxMarker = dial.AddImage("icons/status/Anticlimax", 112, -92, 60).Node.Hidden(),
            insuranceIndicator = dial.AddImage("icons/status/Insurance", -outwards * 104, 116, 68).Node.Hidden(),
            exclamationMark = exclamation,
            defendAttackGlow = glow,
            defendAttackIndicator = stanceGlow.AddImage(null, 0, 0, 80),
            nextCard = nextCard,
            nextCardText = nextCard.AddLabel("", Theme.Heading with { Size = 50 }, 0, 0, 64, 80, Theme.Ink),
        };
        gauge.FillCardPool(cardPool);
        return node.With(gauge);
    }

    private static Shape AddBorder(Node dial)
    {
        const float Size = Diameter - 14;
        return dial.AddShape("Border", new(ShapeForm.Arc, Color.White) { Corner = 9 }, 0, 0, Size, Size);
    }

    /// <summary>
    /// The cards hang under the pool and not under the dial, so fading or switching off the dial
    /// leaves flying cards alone. They arrive inactive, which marks them as free for Hit.
    /// </summary>
    private void FillCardPool(Node cardPool)
    {
        for (var i = 0; i < PooledCards; i++)
        {
            var card = Card.Build();
            card.attackGauge = this;
            cardPool.Add(card.Node);
            cards.Add(card);
        }
    }

    /// <summary>
    /// Does not play on activation, because UpdateParticles decides when the sparks run.
    /// </summary>
    private static Particles CriticalSparks() =>
        new()
        {
            Picture = Kit.Icon("Star"),
            Color = Theme.Gold,
            Streams = true,
            PlaysOnActivation = false,
            Count = 8,
            Lifetime = 1.3f,
            Speed = 210,
            Spread = 70,
            StartSize = 54,
            EndSize = 18,
            Spin = 90,
        };
}
