/*
 * Builds the spirit's offer and hands its nodes to the component that animates them. The title and
 * the question are given to the tweener, which brings them in from above and below, and Answer
 * later moves the same two nodes out. The spirit's panel stays empty until CountPack puts the
 * model in.
 */
namespace Kestrafel.HubVillage;

public sealed partial class DialogOpenMysteryPacks
{
    [Template("DialogOpenMysteryPacks")]
    private static Node Build()
    {
        var root = DialogKit.Tweened(out var tweener);
        // Starts fully transparent, as does the glow, because Fill fades both in.
        var darkness = root.AddSheet("Darkness", Theme.Ink.WithAlpha(0));
        var glow = root.AddGlow(Theme.Experience.WithAlpha(0), 0, 240, 1300);
        var particles = root.Add("Motes", 0, 100, 900, 800);
        particles.With(HubScenery.Motes(Theme.Experience.Lighter(0.5f)));
        var spiritPanel = root.Add("Spirit", 0, -140).Scaled(1.15f);
        var top = root.Add("Top", 0, 760);

        var question = root.Add("Question", 0, -480);
        var panel = question.AddPanel("Panel", 0, 0, HubWindow.Width, 300);
        // The amount label must stay a direct child of this panel: Fill hides the label's parent
        // when the pack is a boss's.
        var counter = question.AddPanel("Counter", 0, 200, 240, 110, Theme.Ribbon);
        counter.AddImage("hub/packs/MysteryPack", -60, 14, 110);
        var no = question.AddButton(
            "ButtonRefusePacks",
            Terms.Get("Village: No"),
            Theme.QuietButton,
            x: -310,
            y: -240,
            width: 340,
            icon: "Close"
        );
        var yes = question.AddButton(
            "ButtonOpenPacks",
            Terms.Get("Packs: Open"),
            Theme.MainButton,
            x: 180,
            y: -240,
            width: 600,
            icon: "Pack"
        );
        // Placed under the question so that it leaves together with it once an answer is given.
        RewardedAdButton.AddTo(question, "ButtonOpenPacksAd", 0, -385);

        var opener = new DialogOpenMysteryPacks
        {
            tweener = tweener,
            darkness = darkness,
            glow = glow,
            particles = particles,
            spiritPanel = spiritPanel,
            topPanel = top,
            yesNoPanel = question,
            titleText = top.AddTitle("", width: 900),
            textYesNo = panel.AddLabel("", Theme.Body with { Size = 38 }, 0, -6, 880, 230),
            mysteryPackAmountText = counter.AddLabel("x0", Theme.Number with { Size = 52 }, 40, 0, 130, 80),
            mysteryPackImage = MysteryPackAnimation.AddTo(root, 0, 0),
            whiteness = root.AddSheet("Whiteness", Color.White.WithAlpha(0)),
        };
        // Answer plays its animation on the spirit, which does not exist until the packs have been
        // counted. SpiritAppearReady unlocks the buttons.
        tweener.buttonsStartInteractible = false;
        // Being in this list is what lets the dialog lock both buttons together after an answer,
        // and what the video offer checks.
        tweener.buttons.AddRange([
            yes.PreferFocus().OnClick(opener.OnClickYes),
            no.AsBack().OnClick(opener.OnClickClose),
        ]);
        tweener.elementsFromAbove.Add(top);
        tweener.elementsFromBelow.Add(question);
        root.With(opener);
        return root;
    }
}
