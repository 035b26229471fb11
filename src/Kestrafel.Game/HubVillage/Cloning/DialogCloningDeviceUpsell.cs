/*
 * Suggests buying the device before the endless question. Accepting opens the purchase dialog,
 * which takes the money and stores the clone. Declining, which is also the back action, goes on
 * without a clone and with the negative sound.
 */
namespace Kestrafel.HubVillage;

/// <summary>After the final boss, for a player who has no cloning device.</summary>
public sealed class DialogCloningDeviceUpsell : CloningDialog
{
    protected override void Fill() => infoText.Text = AfterEndlessInfo("CloningDeviceInfo").Put("name", HeroName);

    [Template("DialogCloningDeviceUpsell")]
    private static Node Build()
    {
        var window = DeviceWindow("Clone: Endless Title", "hub/CloningDevice", textHeight: 520, out var text);
        window.Root.With(new DialogCloningDeviceUpsell { infoText = text });
        window
            .AddButton("ButtonDecline", "Clone: Decline", Theme.QuietButton, width: 380)
            .AsBack()
            .OnAnswer(() => GoOn("ButtonNegative"));
        window
            .AddButton("ButtonGetCloningDevice", "Clone: Get Device", Theme.MainButton, width: 580)
            .OnAnswer(() => GoTo("DialogConfirmBuyCloningDevice", "ButtonA"));
        return window.Root;
    }
}
