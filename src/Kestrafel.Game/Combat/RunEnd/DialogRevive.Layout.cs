/*
 * Builds the offer to revive: a dark sheet, a glow and rising hearts, a holder for the spirit, and
 * the question with its bars and buttons. The DialogRevive component receives these parts and
 * animates them, so the handlers for yes and no are attached after it exists. The tweener is
 * handed over too, because the component later uses it to lock the buttons and move the panels
 * out.
 */
namespace Kestrafel.Combat;

public sealed partial class DialogRevive
{
    [Template("DialogRevive")]
    private static Node Build()
    {
        var root = DialogKit.Tweened(out var tweener);
        var darkness = root.AddSheet("Darkness", Theme.Ink);
        var glow = root.AddGlow(Color.Hex(0xff8ab0), 0, 250, 1300);
        var particles = root.Add("Particles", 0, 100, 900, 700);
        particles.With(RisingHearts());
        // Left empty here: OnActivated adds the spirit model and OnDeactivated destroys it.
        var spiritPanel = root.Add("Spirit", 0, -130).Scaled(1.15f);

        var top = root.AddPanel("Top", 0, 770, 760, 130, Theme.Ribbon);
        top.AddLabel(Terms.Get("Revive: Title"), Theme.Title, 0, 0, 700, 100);

        var question = root.AddPanel("Question", 0, -530, 940, 600);
        question.AddLabel(Terms.Get("ReviveInfo"), Theme.Body with { Size = 40 }, 0, 170, 840, 190);
        ReviveBarAnimation.AddTo(question, 0, 0);
        var no = question.AddButton("ButtonNo", Terms.Get("Revive: No"), Theme.QuietButton, -220, -190);
        var yes = question.AddButton(
            "ButtonYes",
            Terms.Get("Revive: Yes"),
            Theme.MainButton,
            x: 220,
            y: -190,
            icon: "Health"
        );

        RewardedAdButton.AddTo(question, "ButtonReviveUsingAd", 0, -365);
        tweener.elementsFromAbove.Add(top);
        tweener.elementsFromBelow.Add(question);
        tweener.buttons.AddRange([yes, no]);
        // The buttons start disabled, and SpiritAppearReady enables them once the spirit has
        // appeared.
        tweener.buttonsStartInteractible = false;
        var dialog = root.With(
            new DialogRevive
            {
                tweener = tweener,
                topPanel = top,
                yesNoPanel = question,
                spiritPanel = spiritPanel,
                particles = particles,
                glow = glow,
                darkness = darkness,
                whiteness = root.AddSheet("Whiteness", Color.White),
            }
        );
        yes.OnClick(dialog.OnClickYes).PreferFocus();
        no.OnClick(dialog.OnClickClose).AsBack();
        return root;
    }

    /// <summary>
    /// Unscaled, like the dialog's tweens, so the hearts do not depend on the game's time scale.
    /// </summary>
    private static Particles RisingHearts() =>
        new()
        {
            Picture = Kit.Icon("Health"),
            Streams = true,
            Unscaled = true,
            Count = 14,
            Lifetime = 3,
            Speed = 110,
            Spread = 30,
            StartSize = 46,
            EndSize = 20,
        };
}
