/*
 * Checks village missions from taking them to their rewards, and the money sack and progress
 * banner that show the results. Claim is the common path: it puts a completed mission into the
 * profile, opens the café and takes the reward, after which the tests read the profile or wait for
 * the next dialog. The remaining tests drive a screen or banner directly and wait for its
 * animation.
 */
using Kestrafel.Playtest;
using static Kestrafel.Combat.GameManager.GAME_STATE;

namespace Kestrafel.Tests.HubVillage;

public sealed class MissionTests : IDisposable
{
    private readonly GameDriver game = new();

    private static PlayerProfile Profile => Reg.PlayerProfile;

    public void Dispose() => game.Dispose();

    [Fact]
    public void AMissionIsTakenByPadAndOnlyOnTake()
    {
        game.StartInHub(profile => profile.runsPlayedUntilDeath = 2);
        foreach (
            var name in new[]
            {
                "ButtonCafe",
                "ButtonHubCafeGetMissions",
                "mi_AssassinTraining1",
                "ButtonBack",
                "mi_FirstSteps",
                "ButtonTakeMission",
            }
        )
            game.Choose(name, Device.Gamepad);
        Assert.Equal("mi_FirstSteps", Assert.Single(Profile.missionSaves).missionName);
        Assert.Equal(["mi_AssassinTraining1"], Profile.untakenMissions);
    }

    [Theory]
    [InlineData("mi_StickySituation", "c_Duelist")]
    [InlineData("mi_GoblinToll", "r_Groigl")]
    [InlineData("mi_WantedGergus", "oh_GergusTranslocator")]
    public void ARewardUnlocksItsItemForGood(string mission, string item)
    {
        Claim(mission);
        // The restart shows that the reward was saved and not merely held in memory.
        game.Restart();
        Assert.True(Profile.IsUnlocked(item));
        Assert.Empty(Profile.missionSaves);
    }

    [Fact]
    public void AClassThatWasBoughtFirstIsPaidOutInGuldins()
    {
        // With the class already owned, the reward has nothing to unlock and must turn into money
        // instead.
        Profile.UnlockClass("c_Duelist");
        Claim("mi_StickySituation");
        game.AwaitDialog("DialogAlchemy");
        Assert.Equal(Catalog.Get<Mission>("mi_StickySituation").quantativeReward, Profile.money);
        Assert.Empty(Profile.missionSaves);
    }

    [Fact]
    public void ATrainingRaisesTheClass()
    {
        Claim("mi_AssassinTraining1");
        Assert.Equal(2, Profile.assassinLevel);
    }

    [Theory]
    [InlineData(0, 1, "DialogAlchemy")]
    [InlineData(1, 2, "DialogHubMissionProgress")]
    public void MoneyIsPaidOnceEvenIfTheMissionIsHeldTwice(int autoDouble, int times, string next)
    {
        var patrol = Catalog.Get<Mission>("mi_Patrol");
        Reg.PreferencesManager.autoDoubleCoins = autoDouble;
        // The twin has no progress. It must neither be paid nor removed with its completed double,
        // so exactly one unfinished save is left.
        Claim(patrol.Name, twin: MissionSave.Of(patrol));
        game.AwaitDialog(next);
        // Without automatic doubling the amount is paid once and the question follows. With it,
        // twice the amount is paid and the question is skipped.
        Assert.Equal(times * patrol.quantativeReward, Profile.money);
        Assert.False(Assert.Single(Profile.missionSaves).IsCompleted());
    }

    [Theory]
    [InlineData(14)]
    [InlineData(260)]
    [InlineData(1000)]
    public void TheSackCountsExactlyItsAmountIntoTheWallet(int amount)
    {
        game.StartOnTitle(profile => profile.money = 1234);
        var wallet = WalletGroup.AddTo(Scene.Root);
        var calls = 0;
        UIMoneySack.AddTo(Scene.Root).Init(amount, wallet, sourceText: null, () => calls++);
        game.Wait(4);
        // However the amount is divided among the flying coins, the wallet must end on the exact
        // sum, such as 1234 + 14 = 1248, and the callback must run once.
        Assert.Equal((1, Reg.GetCommaFormatted(1234 + amount)), (calls, wallet.coinAmountText.Text));
    }

    [Fact]
    public void TheBannerCountsPastTheGoalAndThenHandsTheRunOn()
    {
        var manager = game.StartInDungeon();
        Profile.TakeMission(Catalog.Get<Mission>("mi_FirstSteps"));
        // Nine against a goal of eight, so the banner has to count past its end and not stop at
        // 8/8.
        Profile.MissionUpdate("EnemySleymoo", 9, CharacterManager.Class.Knight);
        var banner = manager.missionProgressNotification;
        banner.Show(GAME_STATE_XP);
        game.Wait(1);
        Assert.Equal("9/8", banner.progressBar.label.Text);
        // After 3.3 s in all the mission is marked as seen but the run still waits. It must move
        // on within the next 0.4 s.
        game.Wait(2.3f);
        Assert.True(Profile.missionSaves[0].seenFinished);
        Assert.Equal(GAME_STATE_ROOM_CLEARED_WAIT_FOR_PLAYER, manager.currentState);
        game.Until(() => manager.currentState != GAME_STATE_ROOM_CLEARED_WAIT_FOR_PLAYER, seconds: 0.4f);
    }

    private void Claim(string mission, MissionSave? twin = null)
    {
        var save = MissionSave.Of(Catalog.Get<Mission>(mission));
        // Progress is raised to the goal before the game starts, so the village finds the mission
        // already completed.
        save.missionProgress = save.missionGoal;
        game.StartInHub(profile =>
        {
            profile.runsPlayedUntilDeath = 2;
            profile.missionSaves.AddRange(twin is null ? [save] : [save, twin]);
        });
        game.ClickThrough("ButtonCafe", "ButtonHubCafeMissionProgress");
        game.Choose("ButtonClaim", Device.Keyboard);
        var take = game.UntilReachable("ButtonTakeReward");
        game.Click(take);
        // A second click on the same spot stands for an impatient player; the reward must still be
        // given only once.
        game.ClickAt(take.WorldCenter);
    }
}
