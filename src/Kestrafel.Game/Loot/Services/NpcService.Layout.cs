/*
 * Builds the nodes of the dialog that confirms a service and hands the changing ones to a new
 * NpcService. The texts, price and picture start empty and are filled in by OnActivated each time
 * the dialog is shown.
 */
namespace Kestrafel.Loot;

public sealed partial class NpcService
{
    [Template("DialogConfirmNpcService")]
    private static Node Build()
    {
        const float ButtonsY = -190;
        var root = DialogKit.Tweened(out var tweener);
        var card = DialogCard.AddTo(root, 0, 170, 0.85f);
        // Stays hidden until ShowWeapon finds a weapon that can be traded.
        card.Active = false;
        tweener.elementsBounce.Add(card.Node);
        var panel = Speaker.AddPanel(root, tweener, height: 560, out var speaker);
        HeroMeans.AddTo(root, tweener);
        var service = root.With(
            new NpcService
            {
                speaker = speaker,
                weaponCard = card,
                coinImage = panel.AddImage(null, 190, -66, 72),
                costText = panel.AddLabel("", Theme.Title with { Align = Anchors.Left }, 340, -66, 200, 80, Theme.Gold),
                // A service is paid for, in coins or in health: the cursor starts on the way back, and no key of its
                // own presses it.
                acceptButton = panel
                    .AddButton("ButtonAccept", Terms.Get("Service: Accept"), Theme.MainButton, 220, ButtonsY, 520)
                    .AsWeighty(),
                notEnoughMoneyButton = panel.AddButton("ButtonNotEnough", "", Theme.QuietButton, 220, ButtonsY, 520),
            }
        );
        service.acceptButton.OnClick(service.OnClickAccept);
        // Allow later changes just this button's visibility and caption, so it remains a notice
        // that cannot be pressed. An offer with no price and no refusal relies on this starting
        // state.
        service.notEnoughMoneyButton.Interactable = service.notEnoughMoneyButton.Active = false;
        panel
            .AddButton("ButtonDecline", Terms.Get("Service: Back"), Theme.QuietButton, -280, ButtonsY)
            .OnClick(service.OnClickDecline)
            .AsBack();
        return root;
    }
}
