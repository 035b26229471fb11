/*
 * Shows a single card with a button that leads back to the dialog it was opened from. Build lays
 * out the card and the button, and Fill notes where the player came from.
 */
namespace Kestrafel.HubVillage;

/// <summary>One card of the vault at full size. The dialog manager draws the card.</summary>
public sealed class HubCardPreview : HubDialog
{
    private string openedFrom = "";

    /// <summary>
    /// Keeps its own copy, so that Back doesn't depend on what previousDialog holds later.
    /// </summary>
    protected override void Fill() => openedFrom = dialog.previousDialog;

    [Template("DialogHubCardPreview")]
    private static Node Build()
    {
        var root = DialogKit.Tweened(out var tweener);
        tweener.bounceStyle = DialogTweener.BounceStyle.Full;
        tweener.elementsBounce.Add(DialogCard.AddTo(root, 0, 100, scale: 1.2f).Node);
        var back = root.AddButton(
                "ButtonBack",
                Terms.Get("Village: Back"),
                Theme.QuietButton,
                x: 0,
                y: -630,
                width: 360,
                icon: "Back"
            )
            .AsBack();
        tweener.elementsFromBelow.Add(back.Node);
        var preview = root.With<HubCardPreview>();
        // The field is read at the click, because Fill sets it only after the window is built.
        back.OnAnswer(() => GoTo(preview.openedFrom, "ButtonNegative"));
        return root;
    }
}
