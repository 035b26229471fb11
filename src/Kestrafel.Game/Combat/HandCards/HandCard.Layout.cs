namespace Kestrafel.Combat;

public sealed partial class HandCard
{
    private const float KeyCapSize = 56;

    // Clear of the name's letters when the card leans in the fan.
    private const float KeyCapLift = 12;

    /// <summary>Adds an empty slot.</summary>
    public static HandCard AddTo(Hand hand)
    {
        var node = new Node("HandCard").Hidden();
        var container = node.Add("Container");
        var highlight = container.Add("PlayableBorder");
        var face = CardFace.AddTo(container);
        var size = node.Size = face.Node.Size;

        highlight.Alpha = 0;
        highlight.AddGlow(Theme.Gold, 0, 0, size.X * 2.1f, size.Y * 1.8f);
        highlight.AddShape("Rim", new(ShapeForm.Rounded, Theme.Gold) { Corner = 26 }, 0, 0, size.X + 12, size.Y + 12);
        var sparks = container
            .Add("Sparks", 0, 0, size.X, size.Y)
            .With(
                new Particles
                {
                    Picture = Kit.Icon("Star"),
                    Streams = true,
                    PlaysOnActivation = false,
                    Count = 8,
                    Lifetime = 1,
                    Speed = 110,
                    Spread = 90,
                    Spin = 120,
                }
            );

        var card = new HandCard
        {
            hand = hand,
            face = face,
            container = container,
            playableBorder = highlight,
            playableParticles = sparks,
            redCrossImage = container.AddIcon("Close", 0, 40, 170).Node.Hidden(),
            keyCap = AddKeyCap(face.Node, size),
            blockedMark = container.AddIcon("Lock", 0, 40, 120).Node.Hidden(),
        };
        card.redCrossImage.Tint = Theme.Health;
        var target = node.With<PointerTarget>();
        target.Pressed += card.OnPointerDown;
        target.Released += card.OnPointerUp;
        node.With(card);
        var tooltip = TooltipButton.AddTo(node, TooltipButton.InfoType.Card);
        tooltip.onlyActiveDuringPlayerTurn = true;
        // The cursor frames the card as it is drawn, narrower in a crowded hand, not the slot it stands in.
        tooltip.traverseObjectOverride = face.Node;
        hand.Node.Add(node);
        return card;
    }

    // In the picture's lower left corner, which the next card never covers and which holds no text: under the hand
    // the hero's status icons stand, and in a crowded fight they would cover it.
    private static Label AddKeyCap(Node face, Vector2 size)
    {
        var metrics = CardMetrics.Hand;
        var x = -size.X / 2 + metrics.Margin + KeyCapSize / 2 + 4;
        var y = metrics.RibbonY + metrics.RibbonHeight / 2 + KeyCapSize / 2 + KeyCapLift;
        return face.AddLabel("", Theme.Body with { Wraps = false }, x, y, KeyCapSize, KeyCapSize);
    }
}
