/*
 * Asks whether to discard the packs, after the spirit's offer in DialogOpenMysteryPacks was
 * refused. The number comes from PacksOnOffer, so it is 1 for a boss's pack and otherwise what the
 * profile holds.
 */
namespace Kestrafel.HubVillage;

/// <summary>The last question before unopened packs are thrown away. The button router carries out the answer.</summary>
public sealed class DialogConfirmDiscardMysteryPacks : HubDialog
{
    public required Label descriptionText;

    protected override void Fill() =>
        descriptionText.Text = Terms
            .Get("ConfirmDiscardMysteryPacks")
            .Put("amount", DialogOpenMysteryPacks.PacksOnOffer);

    [Template("DialogConfirmDiscardMysteryPacks")]
    private static Node Build()
    {
        var window = new HubWindow("Packs: Discard Title", height: 860);
        MysteryPackAnimation.AddTo(window.Panel, 0, 110);
        window.Root.With(
            new DialogConfirmDiscardMysteryPacks { descriptionText = window.AddText(y: -270, height: 220) }
        );
        // The way back has the focus, so a hasty confirmation keeps the packs instead of
        // discarding them.
        window.AddButton("ButtonNo", "Village: Back", Theme.QuietButton, icon: "Back").Routed().AsBack().PreferFocus();
        window.AddButton("ButtonYes", "Packs: Discard", Theme.DangerButton, icon: "Trash").Routed().AsWeighty();
        return window.Root;
    }
}
