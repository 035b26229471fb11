namespace Kestrafel.Screens;

public sealed partial class TutorialSnippetOverlay
{
    private const string GiftTemplate = "TutorialGift";

    [Template("TutorialPanel", GiftTemplate)]
    private static Node Build(string template)
    {
        var root = new Node { Size = Stage.Size };
        var next = root.AddLayer("ButtonTutorialNext").With(new Button { ShowsFeedback = false });
        var pointer = TutorialPointer.AddTo(root);
        // The guide's gift bursts from behind the page and falls back behind it, never across its words.
        var coins = root.Add(Effect.Build("EffectCoins").Named("Coins").Node.Hidden());
        var place = root.Add("Place");
        // The Next hint stands within the panel's corner, where a click a little off it still lands on the page.
        var panel = place.AddPanel("Speech", 0, 0, 1020, 330, Theme.GoldPanel);
        pointer.speech = panel;
        panel.AddGlow(Theme.Energy.WithAlpha(0.6f), -390, 10, 320);
        var hint = panel
            .AddPanel("NextHint", 360, -113, 250, 72, Theme.MainButton with { Corner = 16, Lip = 0, Gloss = false })
            .Hidden();
        var nextLabel = hint.AddLabel("", Theme.Number, -22, 0, 130, 60);
        var nextArrow = hint.AddIcon("ArrowRight", 66, 0, 40);
        hint.With<ButtonBouncer>();
        var overlay = root.With(
            new TutorialSnippetOverlay
            {
                panel = place,
                pointer = pointer,
                nextButton = next,
                nextHint = hint,
                nextLabel = nextLabel,
                nextArrow = nextArrow.Node,
                portraitSkeletonAnimation = panel.AddRig("rigs/characters/Guide", null, -385, -130, scale: 0.5f),
                textField = panel.AddLabel("", Theme.BodyLeft with { Size = 40 }, 110, 34, 720, 220),
                animator = root.With(
                    new Animator("dialogs/tutorial", template == GiftTemplate ? "AppearWithGift" : "Appear")
                    {
                        Unscaled = true,
                    }
                ),
            }
        );
        next.OnClick(overlay.OnTapNext);
        // A drag over the page, such as one meant for a card under it, is no click: a page goes by its Next.
        next.DragStarted += static () => { };
        overlay
            .animator.On(nameof(AppearComplete), overlay.AppearComplete)
            .On(nameof(CloseComplete), overlay.CloseComplete)
            .On(nameof(MoneyTransferStart), clipEvent => overlay.MoneyTransferStart(seconds: clipEvent.Number, coins))
            .On("MoneyTransferEnd", () => Tutorial.CloseEvent(ActionToRemove.MoneyTransferred))
            .On("PlaySound", clipEvent => Sound.Play(clipEvent.Text));
        return root;
    }
}
