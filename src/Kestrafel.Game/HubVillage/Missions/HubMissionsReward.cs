/*
 * Pays out a completed mission, with separate paths for money and for unlocks. Fill picks the path
 * and gives the claim button its handler. Grant hands over an unlock at once; money waits for the
 * sack, whose callback TransferMoneyFinished credits it. Both paths then call Finish, which
 * finishes the mission in the profile and restocks the offers, and open the next dialog.
 */
namespace Kestrafel.HubVillage;

/// <summary>Shows the reward of a completed mission and hands it over.</summary>
public sealed partial class HubMissionsReward : HubDialog
{
    private const int GuldinsAchievement = 10_000;

    public required Label textDescription;
    public required Node showcase;
    public required WalletGroup wallet;
    public required Button nextButton;

    private static bool DoublesByItself => Reg.PreferencesManager.autoDoubleCoins == 1;

    protected override void Fill()
    {
        if (dialog.clickedObject is not Mission mission)
            return;
        textDescription.Text = mission.GetObjective();
        if (mission.PaysMoney)
            OfferMoney(mission);
        else
        {
            Exhibit(mission);
            nextButton.OnAnswer(() => Grant(mission));
        }
    }

    private static void Grant(Mission mission)
    {
        Sound.Play("ButtonPositive");
        // csharpier-ignore
        switch (mission.missionRewardType)
        {
            // Money has no case, because Fill sends what PaysMoney covers to OfferMoney, and that
            // includes a class already unlocked.
            case Mission.MissionRewardType.PermanentGear: Profile.UnlockGear(mission.rewardItemName); break;
            case Mission.MissionRewardType.Class: Profile.UnlockClass(mission.rewardItemName); break;
            case Mission.MissionRewardType.ClassUpgrade:
                Profile.SetClassLevel(mission.classUpgradeClass, mission.classUpgradeLevel);
                break;
            case Mission.MissionRewardType.Race: Profile.UnlockRace(mission.rewardItemName); break;
        }
        // The reward is in the profile before the mission is finished, the same order as for
        // money.
        Finish(mission);
        GoTo("DialogHubMissionProgress");
    }

    private static void Finish(Mission mission)
    {
        Profile.FinishMission(mission.Name);
        Profile.RestockMissions();
    }

    private void OfferMoney(Mission mission)
    {
        // A reward of 500 becomes 1000 with automatic doubling; the same figure is shown, kept in
        // the dialog and later paid.
        var amount = dialog.lastMissionGoldReward = mission.quantativeReward * (DoublesByItself ? 2 : 1);
        var (sack, amountText) = ExhibitMoney(amount);
        nextButton.OnAnswer(Claim);

        void Claim()
        {
            Sound.Play("ButtonPositive");
            // A second click would start the sack again and pay twice.
            nextButton.Interactable = false;
            sack.Init(amount, wallet, amountText, () => TransferMoneyFinished(mission, amount));
        }
    }

    private void TransferMoneyFinished(Mission mission, int amount)
    {
        Profile.money += amount;
        Profile.moneyGained += amount;

        // The same save holds the pay and drops the mission, so it cannot be claimed again after a crash.
        Finish(mission);
        // moneyGained grows with each payout: at 9,800 a reward of 500 makes 10,300 and reports
        // the achievement.
        if (Profile.moneyGained >= GuldinsAchievement)
            Reg.ServicesManager.ReportAchievement("Guldins", 1);
        wallet.UpdateText();
        GoTo(DoublesByItself ? "DialogHubMissionProgress" : "DialogAlchemy");
    }
}
