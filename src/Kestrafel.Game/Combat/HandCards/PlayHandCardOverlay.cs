/*
 * Draws two drop zones for a held card, one for playing it and one for discarding it, each a dark
 * area behind a dotted line with a caption. AddTo builds both at zero alpha, and from then on Show
 * and Hide fade them and start or stop their dashes. The captions are worked out from the
 * arguments of Show, so a change of cost or energy appears only at the next call. The drop itself
 * is not handled here.
 */
namespace Kestrafel.Combat;

/// <summary>Marks the two areas that a held card can be dropped in, with what each costs.</summary>
public sealed class PlayHandCardOverlay : Component
{
    private const float FadeSeconds = 0.2f;

    private readonly Zone play;
    private readonly Zone discard;

    private PlayHandCardOverlay(Node node)
    {
        play = new Zone(node.Add("PlayZone"), HandCard.PlayLine, direction: 1, captionAt: new(0, 810), Theme.Gold);
        discard = new Zone(
            node.Add("DiscardZone"),
            HandCard.DiscardLine,
            direction: -1,
            captionAt: new(-345, -170),
            Theme.Bad
        );
    }

    /// <summary>
    /// Turns at once with Show and Hide, while the picture still takes FadeSeconds to follow.
    /// </summary>
    public bool visible { get; private set; }

    public static PlayHandCardOverlay AddTo(Node parent)
    {
        var node = parent.Add("PlayHandCardOverlay");
        return node.With(new PlayHandCardOverlay(node));
    }

    /// <param name="refusal">What keeps the card from being played, whatever the energy.</param>
    public void Show(int cardCost, int heroEnergy, string? refusal = null)
    {
        visible = true;
        play.Show("PlayCardOverlay", cardCost, heroEnergy, refusal);
        // No refusal is passed on, so a card that can't be played may still be offered for
        // discarding.
        if (Hand.DiscardingHasBeenIntroduced)
            discard.Show("DiscardCardOverlay", Reg.GameManager.GetEnergyCostForDiscard(), heroEnergy);
    }

    public void Hide()
    {
        visible = false;
        play.Hide();
        discard.Hide();
    }

    /// <summary>A dark area from a marching dotted line to the edge of the stage.</summary>
    private sealed class Zone
    {
        private const float DashPitch = 61;
        private const int DashesEachWay = 10;
        private const float DarkAreaAlpha = 0.6f;

        private readonly Node root;
        private readonly Node line;
        private readonly Label caption;
        private readonly float direction;

        public Zone(Node root, float lineY, float direction, Vector2 captionAt, Color colour)
        {
            (this.root, this.direction) = (root, direction);
            (root.Y, root.Alpha) = (lineY, 0);
            // From the line to the stage's edge on the zone's side: on a stage 2000 high, a line
            // at 200 leaves 800 with direction 1 and 1200 with -1.
            var height = Stage.Height / 2 - direction * lineY;
            root.Add("DarkArea", 0, direction * height / 2, Stage.WidestView, height)
                .With(new Shape(Theme.Ink.WithAlpha(DarkAreaAlpha)) { Overhangs = true });
            line = root.Add("DottedLine");
            for (var i = -DashesEachWay; i <= DashesEachWay; i++)
                line.AddShape("Dash", new(ShapeForm.Rounded, colour) { Corner = 5 }, i * DashPitch, 0, 36, 10);
            var plate = root.AddPanel("Caption", captionAt.X, captionAt.Y, 370, 130);
            caption = plate.AddLabel("", Theme.Caption, 0, 0, 330, 104);
        }

        public void Show(string term, int cost, int energy, string? refusal = null)
        {
            // Energy equal to the cost is enough. A refusal overrides both other captions, even
            // when the energy would do.
            var playable = energy >= cost && refusal is null;
            caption.Text = refusal
                ?? (
                    playable
                        ? $"{Terms.Get(term)}   {RichText.Sprite("Energy")} {cost}"
                        : Terms.Get("Not Enough Energy")
                );
            caption.Color = playable ? Theme.Text : Theme.Bad;
            FadeTo(1);
            line.X = 0;
            // One dash pitch per round puts each dash where its neighbour began, so the jump back
            // to 0 doesn't show.
            line.MoveXTo(direction * DashPitch, 1).Eased(Ease.Linear).Looped(backAndForth: false).Unscaled();
        }

        public void Hide()
        {
            line.KillTweens();
            FadeTo(0);
        }

        private void FadeTo(float alpha)
        {
            // Ends a fade still under way, which would otherwise pull the alpha the other way.
            root.KillTweens();
            root.FadeTo(alpha, FadeSeconds).Unscaled();
        }
    }
}
