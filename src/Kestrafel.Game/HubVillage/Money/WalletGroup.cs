/*
 * Shows the current amounts whenever the wallet is activated or UpdateText is called; it does not
 * follow changes by itself. Activation also makes it the dialog's current wallet group.
 */
namespace Kestrafel.HubVillage;

/// <summary>The player's Guldins and, where the screen has room for them, recruits and mystery packs.</summary>
public sealed partial class WalletGroup : Component
{
    public required Label coinAmountText;
    public Label? recruitsText;
    public Label? mysteryPacksText;

    /// <summary>The recruit counter with its icon.</summary>
    public Node? recruitsImage;
    public bool alwaysShowPlayerProfileGuldins;

    /// <summary>
    /// In the game scene the coins are the hero's own, unless the flag asks for the profile's.
    /// </summary>
    private bool ShowsHeroMoney => !alwaysShowPlayerProfileGuldins && Scene.Name == Scenes.Game;

    public void UpdateText(bool punch = false)
    {
        var profile = Reg.PlayerProfile;
        coinAmountText.Text = Reg.GetCommaFormatted(ShowsHeroMoney ? Reg.Hero.money : profile.money);
        // The counter is hidden while the profile has room for no more than one recruit.
        recruitsImage?.Active = profile.GetMaxRecruits() > 1;
        recruitsText?.Text = $"{profile.recruits}";

        mysteryPacksText?.Text = $"{DialogOpenMysteryPacks.PacksToCount}";
        if (punch)
            coinAmountText.Node.PunchScale(0.2f, 0.1f).OnComplete(Stabilize);
    }

    public void Stabilize()
    {
        // The tween has to stop before the scale is reset, or it would go on changing it.
        coinAmountText.Node.KillTweens();
        coinAmountText.Node.Scale = Vector2.One;
    }

    protected override void OnActivated()
    {
        Reg.Dialog.currentWalletGroup = this;
        UpdateText();
    }
}
