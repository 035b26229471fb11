/*
 * Runs the game against a LocalPhone and checks sign-in, cloud saves, achievements, leaderboards,
 * ads and pauses. The phone mostly records requests, so a test makes the game ask, answers through
 * the phone, and then reads the profile, the battle or the request list. SignIn and WatchVideo
 * bundle the two commonest exchanges. The order of events matters throughout, since many tests
 * check what happens before an answer, after a failure or on a repeated event.
 */
namespace Kestrafel.Tests.Core;

public sealed class PhoneServicesTests : IDisposable
{
    private readonly LocalPhone phone = new();
    private readonly GameDriver game;

    /// <summary>
    /// The phone has to exist before the driver, which takes its options. Field initialisers run
    /// before the constructor body, so it does.
    /// </summary>
    public PhoneServicesTests() => game = new GameDriver(options: phone.Options);

    private static ServicesManager Services => Reg.ServicesManager;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASaveBeforeTheServiceAnswersKeepsTheLocalProgress(bool alreadyAuthenticated)
    {
        // Written straight to storage before Init. A save made before the cloud has answered must
        // not replace this 70 with an empty profile.
        Reg.Save(SaveNames.PlayerProfile, """{"money":70}""");
        phone.IsAuthenticated = alreadyAuthenticated;
        Services.Init();
        Services.Save();

        Assert.Contains("\"money\":70", Reg.Load(SaveNames.PlayerProfile));
        Assert.Equal(!alreadyAuthenticated, Services.IsConnecting);
    }

    [Theory]
    [InlineData(500, 2)]
    [InlineData(400, 1)]
    public void TheCopyThatWasPlayedFurtherWinsAtSignIn(long cloudTotal, int money)
    {
        Reg.Save(SaveNames.PlayerProfile, """{"money":1,"moneyGained":400,"enemiesKilled":9}""");
        phone.Set("playerProfile", """{"money":2}""");
        // Compared with the local moneyGained of 400: a cloud total of 500 wins and brings money
        // 2, while an equal 400 leaves the local copy with money 1. The 9 local kills do not
        // outweigh the larger total.
        phone.Set("totalMoney", cloudTotal);
        SignIn();

        Assert.Equal(money, Reg.PlayerProfile.money);
        Assert.False(Services.IsConnecting);
    }

    /// <summary>
    /// A copy from a build that did not yet tell the endings of runs apart brings none of its own: all its runs stand
    /// apart, whichever copy was played further. One that tells them keeps its counts.
    /// </summary>
    [Theory]
    [InlineData(500, """{"runsPlayedUntilDeath":9}""", 9, 0, 0)]
    [InlineData(400, """{"runsPlayedUntilDeath":9}""", 0, 2, 3)]
    [InlineData(
        500,
        """{"runsPlayedUntilDeath":9,"runsEndedInDefeat":4,"runsGivenUp":1,"runsNotToldApart":4}""",
        4,
        4,
        1
    )]
    public void ACopyFromBeforeTheEndingsWereToldApartClaimsNoSplit(
        long cloudTotal,
        string cloudCopy,
        int notToldApart,
        int defeats,
        int givenUp
    )
    {
        // The local copy splits its 5 runs into 2 defeats and 3 given up. When the cloud wins with
        // 9 unsplit runs, all 9 become not told apart; when the local copy wins, its 0, 2 and 3
        // stay. The last cloud copy has its own split, 4 + 1 + 4 = 9, and keeps it.
        Reg.Save(
            SaveNames.PlayerProfile,
            """{"moneyGained":400,"runsPlayedUntilDeath":5,"runsEndedInDefeat":2,"runsGivenUp":3,"runsNotToldApart":0}"""
        );
        phone.Set("playerProfile", cloudCopy);
        phone.Set("totalMoney", cloudTotal);
        SignIn();

        var profile = Reg.PlayerProfile;
        Assert.Equal(
            (notToldApart, defeats, givenUp),
            (profile.runsNotToldApart, profile.runsEndedInDefeat, profile.runsGivenUp)
        );
    }

    [Theory]
    [InlineData(2, "totalMoney")]
    [InlineData(1, "totalMoney", "enemiesKilled")]
    [InlineData(1, "money")]
    [InlineData(1, "playerProfile")]
    public void ChangedKeysVoteAndATieStaysLocal(int money, params string[] changed)
    {
        Reg.Save(SaveNames.PlayerProfile, """{"money":1,"enemiesKilled":9}""");
        SignIn();
        // Set after signing in, so that the sign-in does not settle the matter before the change
        // is announced.
        phone.Set("playerProfile", """{"money":2}""");
        phone.Set("totalMoney", 500);

        // With totalMoney alone, 500 against nothing gained locally, the cloud copy is taken.
        // Naming enemiesKilled too sets the 9 local kills against it, and the tie stays local. The
        // keys money and playerProfile bring no vote for the cloud.
        phone.ChangeElsewhere(changed);

        Assert.Equal(money, Reg.PlayerProfile.money);
        // The winner is also written back: when the local copy wins, the cloud text must return
        // from money 2 to money 1.
        Assert.Contains($"\"money\":{money}", phone.GetText("playerProfile"));
    }

    [Fact]
    public void TheCloudCopyIsWrittenAndWiped()
    {
        SignIn();
        Reg.PlayerProfile.unlockedUpgrades = ["vu_A", "vu_B"];
        Services.Save();
        // A save writes six entries, among them the number of unlocked upgrades, here 2.
        Assert.Equal((6, 2), (phone.Cloud.Count, phone.GetNumber("totalUnlockedCrystals")));

        Services.ClearAll();
        Assert.Empty(phone.Cloud);
    }

    [Fact]
    public void AchievementsAreReportedOnceAndCaughtUpLater()
    {
        phone.Descriptions.Add(new("Missions", 10));
        Services.ReportAchievement("Missions", 1);
        SignIn();
        // Only the first 5 leads to a request, 5 of 10 steps being 50%. The repeated 5 and the
        // lower 3 add nothing, and the stored progress stays at 5.
        foreach (var steps in new[] { 5, 5, 3 })
            Services.ReportAchievement("Missions", steps);
        // Without a description there is no step count to work out a percentage from, so nothing
        // is sent, but the 4 steps are remembered in the profile.
        Services.ReportAchievement("Undescribed", 4);
        Assert.Equal(["Missions 50%"], phone.Requests);
        Assert.Equal([5, 4], Reg.PlayerProfile.reportedAchievementsProgress);

        phone.Requests.Clear();
        phone.Descriptions.Add(new("Undescribed", 4));
        // The service already knows of 50% for Missions, so the catch-up sends only the other
        // achievement, now 4 of 4 steps.
        phone.Achievements.Add(new("Missions", 50));
        Reg.PlayerProfile.SyncAchievements();
        Assert.Equal(["Undescribed 100%"], phone.Requests);
    }

    [Fact]
    public void TheVillagesAchievementsWaitForTheLastItemOfTheirList()
    {
        SignIn();
        var profile = Reg.PlayerProfile;
        var gear = HubShop
            .Stock(HubShop.ShopType.Gear, level: 1)
            .Select(item => item.Name)
            .Where(name => !name.Contains("Initiate"));
        EarnedByTheLastOf("UnlockBasicEquipment", profile.UnlockGear, [.. gear]);
        EarnedByTheLastOf("UnlockBasicBuildings", profile.UnlockUpgrade, Hub.FreeBuildings);
        EarnedByTheLastOf(
            "UnlockAllBuildings",
            profile.UnlockUpgrade,
            [.. Catalog.All<VillageUpgrade>().Select(upgrade => upgrade.Name)]
        );

        profile.completedWithKnight = profile.completedWithAssassin = true;
        profile.CheckAchievementsRelatedToCompletion(new Hero());
        Assert.Equal((1, null), (profile.ReportedSteps("BeatGameAllClasses"), profile.ReportedSteps("Followers")));

        void EarnedByTheLastOf(string achievement, Action<string> unlock, string[] items)
        {
            // Unlocks all but the last item and expects no progress yet. The list must not be
            // empty, and its last item must not have been unlocked by an earlier call, or the null
            // check would fail.
            Array.ForEach(items[..^1], unlock);
            Assert.Null(profile.ReportedSteps(achievement));
            unlock(items[^1]);
            Assert.Equal(1, profile.ReportedSteps(achievement));
        }
    }

    [Fact]
    public void TheLeaderboardOpensOnceASecondSignInSucceeds()
    {
        // Announced before the sign-in fails, because the failure is expected to log this error.
        game.ExpectError("Failed login with error : offline");
        Services.Init();
        phone.AnswerSignIn("offline");
        Assert.False(Services.signedIn || Services.IsConnecting);

        // Asked for while signed out, this starts a second sign-in instead of opening the board.
        // The board follows only once that sign-in is answered, hence two "authenticate" entries
        // before "show DistanceTravelled".
        Services.ShowLeaderboard();
        phone.AnswerSignIn();
        Services.ReportHighScore(31);
        Assert.Equal(
            ["authenticate", "authenticate", "show DistanceTravelled", "DistanceTravelled 31"],
            phone.Requests
        );
    }

    [Fact]
    public void SigningOutReturnsToTheSettingsAndIsRemembered()
    {
        game.Open(Scenes.MainMenu);
        phone.AnswerSignIn();
        game.Click("ButtonMainMenuSettings");
        game.Click("ButtonSignIn");
        game.Click("ButtonYes");
        game.AwaitDialog(Menus.Settings);

        // Cleared so that the check below sees only what the restarted game asks for.
        phone.Requests.Clear();
        game.Restart();
        Assert.DoesNotContain("authenticate", phone.Requests);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyAVideoWatchedToTheEndPays(bool rewarded)
    {
        const string Placement = AdManager.placementNameRewardedRecruit;
        game.Open(Scenes.MainMenu);
        phone.AnswerSignIn();
        game.AwaitDialog(Menus.Main);
        // Starts from zero so that the reward shows up as exactly one recruit.
        Reg.PlayerProfile.recruits = 0;
        Reg.Dialog.ChainTo("DialogNoMoreRecruits");
        game.AwaitDialog("DialogNoMoreRecruits");

        game.Click("ButtonRerollUsingAd");
        phone.Raise(Placement, AdEvent.VideoOpened, rewarded ? AdEvent.VideoRewarded : AdEvent.VideoStarted);
        Assert.True(Sound.Music.IsMusicPaused);
        // Closing is reported twice on purpose: a repeated event must not pay a second recruit.
        phone.Raise(Placement, AdEvent.VideoClosed, AdEvent.VideoClosed);

        Assert.False(Sound.Music.IsMusicPaused);
        Assert.Equal(rewarded ? 1 : 0, Reg.PlayerProfile.recruits);
    }

    [Fact]
    public void AVideoRevivesTheHeroEvenAfterOneHasFailed()
    {
        const string Placement = AdManager.placementNameRewardedRevive;
        // Already signed in, so Init needs no answer from the phone.
        phone.IsAuthenticated = true;
        Services.Init();
        var battle = game.StartBattle();
        battle.hero.health = 0;
        game.Click("ButtonReviveUsingAd");
        // A failed video must leave the hero dead and the offer open, since the same button is
        // pressed again after the wait.
        phone.Raise(Placement, AdEvent.VideoFailed);
        game.Wait(3);
        Assert.True(battle.hero.dead);

        game.Click("ButtonReviveUsingAd");
        phone.Raise(Placement, AdEvent.VideoOpened, AdEvent.VideoRewarded);
        // The reward has arrived but the video is still open, so the battle stays paused. The
        // revival is awaited only after the closing event.
        Assert.True(battle.paused);
        phone.Raise(Placement, AdEvent.VideoClosed);
        game.Until(() => !battle.hero.dead);
        Assert.Equal(2, phone.Requests.Count(request => request == Placement));
    }

    [Fact]
    public void AVideoDoublesATreasureOnce()
    {
        const string Placement = AdManager.placementNameRewardedTreasure;
        SignIn();
        var hero = game.StartInDungeon(hero => hero.money = 0).hero;
        game.EnterNextRoom(Dungeon.RoomType.TreasureRoom, room => room.roomLoot = new MoneyBag(40));
        // Read before the loot is opened, as the base for the doubled amount. The hero starts with
        // no money, so the final total is the treasure alone.
        var coins = hero.savedLootValue;
        game.Click("ButtonOpenLoot");
        game.UntilReachable("ButtonDouble");

        WatchVideo("ButtonDoubleUsingAd", Placement);
        // Tries for a second doubling if the button can still be found; if not, the whole chain is
        // skipped. Either way just one video may have been requested.
        Scene.Find("ButtonDoubleUsingAd")?.Require<Button>().Click();
        game.FinishRoom();

        Assert.Equal(2 * coins, hero.money);
        Assert.Single(phone.Requests, Placement);
    }

    [Fact]
    public void AVideoOpensThePacksEvenAfterOneHasFailed()
    {
        const string Placement = AdManager.placementNameRewardedMysteryPacks;
        SignIn();
        Reg.PreferencesManager.skipDeckPrepare = 1;
        game.StartInHub(profile => profile.mysteryPacks = 1);
        game.DrawRecruit();
        game.Click("ButtonTakeOff");
        game.FlyToNextPlanet();
        game.UntilReachable("ButtonOpenPacks");
        game.Click("ButtonOpenPacksAd");
        // After this failure the same button must work again, as WatchVideo presses it once more.
        phone.Raise(Placement, AdEvent.VideoFailed);

        WatchVideo("ButtonOpenPacksAd", Placement);
        game.AwaitDialog("DialogMysteryPackRevealMixed");

        Assert.Contains(game.LogLines, line => line.Contains("ad_finished_for_mystery_pack_open"));
        Assert.Equal(1, Reg.PlayerProfile.mysteryPacks);
    }

    /// <summary>The network is started with the program, before anything asks for an ad, and hears of every pause.</summary>
    [Fact]
    public void TheAdNetworkStartsOnTheFirstFrameAndHearsOfEveryPauseFromThen()
    {
        // With no interstitial ready, the network's Initialised event must lead to a load request,
        // which appears in the expected list.
        phone.IsInterstitialReady = false;
        // Before the first frame the network has not been started, so this pause must not reach
        // it.
        phone.PauseApp(true);
        Assert.Empty(phone.Requests);

        game.Open(Scenes.Splash);
        phone.PauseApp(true);
        phone.PauseApp(false);
        phone.Raise("", AdEvent.Initialised);
        game.Open(Scenes.MainMenu);
        game.Wait(1);
        phone.PauseApp(true);

        Assert.Equal(
            ["initialise ads", "paused True", "paused False", "load interstitial", "paused True"],
            phone.Requests.Where(request => request != "authenticate")
        );
    }

    [Fact]
    public void NoInterstitialFollowsWithinAMinuteOfAVideo()
    {
        // Lets more than a minute pass first, so that the time since the start cannot be what
        // holds the interstitial back.
        game.Wait(61);
        Reg.AdManager.ShowRewardedVideo("video");
        phone.Raise("video", AdEvent.VideoOpened, AdEvent.VideoClosed);
        // At 59 the request must still be held back; the 2 added below bring the time since the
        // video to 61, just past the minute.
        game.Wait(59);
        Reg.AdManager.ShowInterstitial();
        Assert.DoesNotContain(AdManager.placementNameInterstitial, phone.Requests);

        game.Wait(2);
        Reg.AdManager.ShowInterstitial();
        Assert.Contains(AdManager.placementNameInterstitial, phone.Requests);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(2, false)]
    public void AnInterstitialHoldsTheNextRoomBackOnceThePlayerHasPlayedSomeRuns(int runs, bool shown)
    {
        phone.IsInterstitialReady = false;
        // The program's first frame, which starts the network, comes before any scene's.
        game.Step();
        var battle = game.StartInDungeon();
        phone.AnswerSignIn();
        Assert.Contains("load interstitial", phone.Requests);
        // Made ready only after the load request was seen, so that the interstitial can be shown
        // on leaving the room.
        phone.IsInterstitialReady = true;
        Reg.PlayerProfile.runsPlayedUntilQuit = runs;
        game.Wait(61);
        game.FinishRoom();

        game.Click("ButtonMoveForward");
        game.Wait(3);

        Assert.Equal(shown, phone.Requests.Contains(AdManager.placementNameInterstitial));
        // With 3 runs played the battle waits in the transition while the interstitial is up. With
        // 2 none is shown and the battle has already moved on.
        Assert.Equal(shown, battle.currentState == GameManager.GAME_STATE.GAME_STATE_TRANSITION);
        if (shown)
            phone.Raise(AdManager.placementNameInterstitial, AdEvent.InterstitialOpened, AdEvent.InterstitialClosed);
        game.Step();
        Assert.NotEqual(GameManager.GAME_STATE.GAME_STATE_TRANSITION, battle.currentState);
    }

    /// <summary>
    /// The click comes first because it makes the game request the video; the phone then reports
    /// opening, reward and closing in that order.
    /// </summary>
    private void WatchVideo(string button, string placement)
    {
        game.Click(button);
        phone.Raise(placement, AdEvent.VideoOpened, AdEvent.VideoRewarded, AdEvent.VideoClosed);
    }

    /// <summary>
    /// Init asks and the phone answers. Requests are cleared last, so each test sees only what it
    /// causes itself.
    /// </summary>
    private void SignIn()
    {
        Services.Init();
        phone.AnswerSignIn();
        phone.Requests.Clear();
    }
}
