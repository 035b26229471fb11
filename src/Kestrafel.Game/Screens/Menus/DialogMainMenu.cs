/*
 * Build lays out the settings button, two alternative wallets and the vault button, and hands the
 * groups to the component. On activation the component picks the groups to show from the player's
 * unlocks and from whether the title screen is up. Each frame it watches for Escape, which leaves
 * the game only while nothing else is open, moving or loading.
 */
namespace Kestrafel.Screens;

/// <summary>The corner buttons and the wallet that lie over the title screen and the village.</summary>
public sealed class DialogMainMenu : Component
{
    public required Node walletGroup;
    public required Node walletGroupNoRecruits;
    public required Node vaultGroup;

    public void OnClickVault()
    {
        var dialog = Reg.Dialog;
        // The tutorial can hold the vault back, and a press during a transition is dropped so that
        // no second dialog is chained onto it.
        if (!dialog.tutorialOverlay.vaultButtonAllowed() || dialog.IsOpeningOrClosing())
            return;
        Sound.Play("ButtonA");
        dialog.dialogParent = Menus.Main;
        dialog.ChainTo("DialogVault");
    }

    protected override void OnActivated()
    {
        // Without a hub the comparison with true still holds, so only an active title screen hides
        // an unlocked shop.
        var hasShop = Reg.PlayerProfile.IsUnlocked("vu_ShopLv1") && Reg.Dialog.hub?.screenMainMenu.Active != true;
        var hasRecruits = Reg.PlayerProfile.GetMaxRecruits() > 1;
        vaultGroup.Active = hasShop;
        // At most one wallet shows: with the shop unlocked, a maximum of 1 recruit picks the plain
        // one, and 2 or more the one with recruits.
        walletGroup.Active = hasShop && hasRecruits;
        walletGroupNoRecruits.Active = hasShop && !hasRecruits;
    }

    protected override void Update()
    {
        var dialog = Reg.Dialog;
        if (
            Input.WentUp(KeyCode.Escape)
            && !dialog.IsOpeningOrClosing()
            && !dialog.tooltipOverlay.isOpen()
            && !dialog.tutorialOverlay.isOpen()
            && !dialog.sceneController.IsLoading
        )
            Leave(dialog);
    }

    // A phone puts the game away; a desktop asks whether to quit, as the settings' quit button does.
    private static void Leave(Dialog dialog)
    {
        // On a desktop the question comes up only from this menu itself and with no active map;
        // otherwise Escape does nothing here.
        if (Reg.IsMobile)
            App.SendToBackground();
        else if (dialog.CurrentName == Menus.Main && dialog.map is not { Active: true })
        {
            Sound.Play("ButtonNegative");
            dialog.ChainTo("DialogConfirmQuit");
        }
    }

    [Template(Menus.Main)]
    private static Node Build()
    {
        var root = DialogKit.Tweened(out var tweener);
        var top = root.Add("Top", 0, 880);
        var settings = top.AddIconButton("ButtonMainMenuSettings", "Settings", 465, 0, 112);
        settings.Routed().WithPadButton(PadBinding.Menu);
        TooltipButton.ExplainOnHover(
            settings.Node,
            () => Terms.Get("Settings: Title"),
            () => Terms.Get("Menu: Settings Info")
        );

        var vault = root.Add("VaultGroup", -420, -850);
        var menu = new DialogMainMenu
        {
            walletGroup = AddWallet(top, recruits: true),
            walletGroupNoRecruits = AddWallet(top, recruits: false),
            vaultGroup = vault,
        };
        var button = vault.AddPanel("ButtonVault", 0, 0, 190, 170, Theme.SecondButton);
        button.AddIcon("Key", 0, 30, 80);
        button.AddLabel(Terms.Get("Menu: Vault"), Theme.Number, 0, -36, 170, 50);
        button.Pressable().OnClick(menu.OnClickVault);

        tweener.elementsFromAbove.Add(top);
        tweener.elementsFromBelow.Add(vault);
        // The hub's buttons are made ready only once this menu has finished appearing.
        tweener.Appeared += () => Reg.Dialog.hub?.SetButtonsReady();
        return root.With(menu).Node;
    }

    private static Node AddWallet(Node top, bool recruits)
    {
        // Both wallets start hidden until OnActivated chooses between them.
        var wallet = WalletGroup.AddTo(top, recruits).Node.Hidden();
        // Adding half the width keeps the left edge at -515 however wide the wallet is: a width of
        // 300 puts the centre at -365.
        return wallet.At(wallet.Size.X / 2 - 515, 0);
    }
}
