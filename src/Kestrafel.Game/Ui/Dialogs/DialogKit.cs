namespace Kestrafel.Ui;

/// <summary>The roots that dialog layouts start from.</summary>
public static class DialogKit
{
    /// <summary>A dialog whose parts, listed in the tweener, fly, pop or fade in and out.</summary>
    public static Node Tweened(out DialogTweener tweener)
    {
        var root = new Node { Size = Stage.Size };
        root.With<DialogAnimationHandler>();
        tweener = root.With<DialogTweener>();
        return root;
    }

    /// <summary>A dialog moved by clips: its own sets over the common ones.</summary>
    public static Node Animated(string clipSets, out Animator animator, string appear = DialogStates.Appear)
    {
        var root = new Node { Size = Stage.Size };
        var handler = root.With<DialogAnimationHandler>();
        animator = root.With(new Animator("dialogs/common " + clipSets, appear) { Unscaled = true });
        handler.BindEvents(animator);
        return root;
    }

    /// <summary>Sends the button's clicks to <see cref="ButtonAction"/>, which acts on the node's name.</summary>
    public static Button Routed(this Button button) => button.OnClick(button.Node.With<ButtonAction>().Action);

    /// <summary>The first answer stands: a click on a dialog that is already leaving does nothing.</summary>
    public static Button OnAnswer(this Button button, Action action) =>
        button.OnClick(() =>
        {
            if (button.Node.GetAbove<DialogAnimationHandler>() is not { IsClosing: true })
                action();
        });
}
