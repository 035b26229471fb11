/*
 * Runs the offer to have a sum of Guldins paid again. OnActivated finds the sum and swaps the
 * music for the spirit's tune; an answer then locks the buttons and starts a spirit animation. The
 * Spirit methods are the spirit model's calls back to its host: they free the buttons, start the
 * transfer and report the end of an animation. After a yes the dialog leaves once both the coins
 * and the spirit are done, after a no as soon as the spirit has gone.
 */
namespace Kestrafel.Loot;

/// <summary>The Spirit of Fortune, who pays a treasure's or a mission's Guldins a second time.</summary>
public sealed partial class DialogAlchemy : Component, ISpiritHost
{
    private const float MusicFade = 0.6f;
    private const int GuldinsAchievementAbove = 9999;

    public required DialogTweener tweener;
    public required Node yesNoAlwaysPanel;
    public required Node topPanel;
    public required Particles particles;
    public required Shape glow;
    public required SpiritModel spiritModel;
    public required Label textYesNoAlways;
    public required Label textGuldinAmount;
    public required UIMoneySack uiMoneySack;
    public required WalletGroup wallet;

    private int goldAmount;
    private int musicWhenStopped;
    /// <summary>
    /// Decides where the sum comes from, who is credited and what follows the dialog. It is set on
    /// activation from the scene.
    /// </summary>
    private bool missionReward;
    private bool moneyTransfered;
    private bool spiritDisappeared;
    private bool tookOverHudWallet;

    public void SpiritAppearReady() => tweener.SetAllButtonsInteractable(true);

    public void OnClickYes() => Answer("Activate", "ButtonPositive");

    public void OnClickAlways()
    {
        // LootContainer reads this when it is filled, so later treasures come doubled without a
        // question. The present one was filled before, which is why it is still paid through
        // OnClickYes.
        Reg.PreferencesManager.autoDoubleCoins = 1;
        Reg.ServicesManager.Save();
        OnClickYes();
    }

    public void OnClickClose()
    {
        // Only a refusal removes the amount. After a yes it has to stay, because the sack pays out
        // of its label.
        tweener.MoveIndividualElementOut(topPanel);
        Answer("Disappear", "ButtonNegative");
    }

    public void SpiritStartTransfer() => uiMoneySack.Init(goldAmount, wallet, textGuldinAmount, TransferMoneyFinished);

    public void TransferMoneyFinished()
    {
        // Outside the battle scene the sum goes straight to the profile, in battle to the hero.
        if (missionReward)
            CreditProfile();
        else
            Reg.Hero.AddMoney(goldAmount, save: false, punchWalletTextfield: false);
        wallet.UpdateText();
        // The payment itself does not save, so it is stored here, before the dialog can leave.
        Reg.ServicesManager.Save();
        moneyTransfered = true;
        LeaveOnceDoubled();
    }

    public void SpiritActivateReady()
    {
        particles.Stop();
        spiritDisappeared = true;
        LeaveOnceDoubled();
    }

    public void SpiritDisappearReady() => Leave();

    protected override void OnActivated()
    {
        missionReward = Scene.Name != Scenes.Game;
        // The sack pays into this dialog's own counter, so the battle's one stands aside rather than show the same
        // Guldins twice.
        if (!missionReward && Reg.GameManager.inGameWalletGroup is { Active: true } hudWallet)
            (hudWallet.Active, tookOverHudWallet) = (false, true);
        // In battle this is the sum the container has already paid out. For a chest of 120 the
        // spirit adds another 120, which makes 240. Without a container it is 0.
        goldAmount = missionReward ? Reg.Dialog.lastMissionGoldReward : Reg.GameManager.lootContainer?.totalGold ?? 0;
        textGuldinAmount.Text = Reg.GetCommaFormatted(goldAmount);
        textYesNoAlways.Text = Terms.Get("SummonSpiritDoubleCoins").Put("amount", textGuldinAmount.Text);
        spiritModel.host = this;
        glow.FadeTo(0.5f, 0.25f);
        // The track has to be noted before the music stops, as OnDeactivated resumes it from this
        // number.
        musicWhenStopped = Sound.Music.CurrentTrack;
        Sound.Music.StopMusic(MusicFade);
        Sound.Play("SpiritAppearTune");
    }

    protected override void OnDeactivated() => Sound.Music.PlayMusic(musicWhenStopped, MusicFade, MusicStart.WhereLeft);

    private void Answer(string spiritAnimation, string sound)
    {
        Sound.Play(sound);
        // Locking comes before the animations, so that a second tap cannot give another answer and
        // pay twice.
        tweener.SetAllButtonsInteractable(false);
        tweener.MoveIndividualElementOut(yesNoAlwaysPanel);
        spiritModel.PlayAnimation(spiritAnimation);
        glow.FadeTo(0, 0.5f);
    }

    private void CreditProfile()
    {
        var profile = Reg.PlayerProfile;
        profile.money += goldAmount;
        profile.moneyGained += goldAmount;
        // The total earned counts, not the money in hand, and 10000 is the first value that
        // reaches the achievement.
        if (profile.moneyGained > GuldinsAchievementAbove)
            Reg.ServicesManager.ReportAchievement("Guldins", save: false);
    }

    // The coins and the spirit finish in either order.
    private void LeaveOnceDoubled()
    {
        if (moneyTransfered && spiritDisappeared)
            Leave();
    }

    private void Leave()
    {
        if (missionReward)
            Reg.Dialog.ChainTo("DialogHubMissionProgress", keepDarkSheet: true);
        else
        {
            // The battle's wallet comes back only if this dialog hid it. One that was hidden
            // before stays so.
            if (tookOverHudWallet)
                Reg.GameManager.ShowWallet();
            Reg.Dialog.CloseWith(Dialog.DialogClosedAction.None);
        }
    }
}
