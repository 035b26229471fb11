namespace Kestrafel.Ui;

/// <summary>What the dialogs that hold up a single card have in common.</summary>
public static class CardDialogLayout
{
    public const float CardY = 170;

    private const float Seconds = 0.2f;

    // Wide enough for its word and both of its keys at the size of every other caption.
    private const float DismissWidth = 600;

    /// <param name="tapAround">Takes the clicks beside the card.</param>
    public static Node Root(out DialogTweener tweener, out PointerTarget tapAround)
    {
        var root = DialogKit.Tweened(out tweener);
        tapAround = root.AddLayer("TapAround").With<PointerTarget>();
        tweener.elementsFade.Add(root.AddGlow(Theme.Experience.WithAlpha(0.45f), 0, CardY, 1080, 1500).Node);
        var card = DialogCard.AddTo(root, 0, CardY, scale: 1.05f);
        tweener.elementsBounce.Add(card.Node);
        tweener.bounceStyle = DialogTweener.BounceStyle.Full;
        tweener.appearDuration = tweener.disappearDuration = Seconds;
        return root;
    }

    /// <summary>A card that is only looked at: its one button, the back key and a click beside it all dismiss it.</summary>
    public static Node Dismissable(string buttonName, string buttonTerm, Action dismiss, out DialogTweener tweener)
    {
        var root = Root(out tweener, out var tapAround);
        var button = root.AddButton(buttonName, Terms.Get(buttonTerm), Theme.MainButton, 0, -500, DismissWidth)
            .AsBack()
            .WithKeyHint(KeyHint.Action2);
        tweener.elementsFromBelow.Add(button.Node);
        button.Clicked += DismissOnce;
        tapAround.Clicked += DismissOnce;
        return root;

        void DismissOnce()
        {
            if (!Reg.Dialog.IsOpeningOrClosing())
                dismiss();
        }
    }
}
