/*
 * Builds the screen on which the dealer cards are dealt: a shade, a heading, the pile, a counter
 * and a layer that skips the deal when tapped. AddTo wires the button and the clip events to the
 * component before attaching it, and leaves the root hidden. Activating the component later starts
 * the deal.
 */
namespace Kestrafel.Combat;

public sealed partial class PrepareDeckAnimation
{
    /// <summary>
    /// Four looks of two backs make eight images, and the look numbers cover the same 1 to 4 as
    /// PileLook.
    /// </summary>
    private const int PileLooks = 4;
    private const int BacksPerLook = 2;

    /// <summary>Added inactive.</summary>
    public static PrepareDeckAnimation AddTo(Node parent)
    {
        var root = new Node("PrepareDeckAnimation") { Size = Stage.Size }.Hidden();
        root.AddSheet("Shade", Theme.Ink.WithAlpha(0.8f));
        root.AddGlow(Theme.Energy.WithAlpha(0.55f), 0, -20, 850);
        var heading = root.AddPanel("Heading", 0, 720, 860, 210);
        heading.AddLabel(Terms.Get("Prepare Deck Dealer Title"), Theme.Title, 0, 42, 800, 80, Theme.Gold);
        heading.AddLabel(Terms.Get("Prepare Deck Dealer Hint"), Theme.Body, 0, -42, 800, 70);

        var pile = root.Add("Pile", 0, -20).Scaled(1.15f);
        pile.AddShape("Place", Theme.Well with { Outline = Theme.Rim, OutlineWidth = 3 }, 0, -14, 172, 256);
        var stack = pile.Add("Stack");
        for (var i = 0; i < PileLooks * BacksPerLook; i++)
        {
            // Whole-number division pairs the backs: 0 and 1 go to Look1, 6 and 7 to Look4.
            var name = $"Look{i / BacksPerLook + 1}";
            // The second back of a pair finds the node made by the first; a new look starts
            // hidden.
            var look = stack.Child(name) ?? stack.Add(name).Hidden();
            look.AddImage("battle/DealerCardBack", 0, -28 + 4 * i, 150, 210).Node.With<RandomizeCardMaterial>();
        }

        var skip = root.AddLayer("TapToSkip").With(new Button { ShowsFeedback = false });
        var skipPrompt = skip.Node.AddLabel("", Theme.Number, 0, -620, 800, 60, Theme.QuietText);
        skipPrompt.Node.With(new PlatformSpecificLocalizedText(skipPrompt, "Prepare Deck Tap To Skip"));
        var deal = new PrepareDeckAnimation
        {
            pile = pile,
            tapToSkip = skip,
            amountText = root.AddLabel("", Theme.Title with { Size = 96 }, 0, -260, 220, 140, Theme.Gold),
            animator = root.With(new Animator("battle/prepareDeck")),
        };
        skip.OnClick(deal.SkipAnimation);
        // Events are matched by name, so a renamed handler needs the same change in its clip.
        // PlaySfx carries the name of the sound as its text.
        deal.animator.On(nameof(AppearFinished), deal.AppearFinished)
            .On(nameof(AddCardFinished), deal.AddCardFinished)
            .On(nameof(AnimationFinished), deal.AnimationFinished)
            .On("PlaySfx", clipEvent => Sound.Play(clipEvent.Text));
        root.With(deal);
        parent.Add(root);
        return deal;
    }
}
