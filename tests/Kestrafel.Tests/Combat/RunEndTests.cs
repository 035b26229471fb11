/*
 * Plays runs to their end by fall, forfeit or an endless run's close, and checks what the summary
 * dialogs say against what the profile gains. BringPurse prepares the hero's money, EndRun ends
 * the run, and AwaitWhatIsSentHome reads the sum shown once counting is over. They are called in
 * that order, with the profile's balance noted in between, because the takings may reach the
 * profile before the summary is closed. Clicking the closing button and waiting for the battle to
 * go away completes the way home.
 */
namespace Kestrafel.Tests.Combat;

public sealed class RunEndTests
{
    [Fact]
    public void ARevivalDeclinedAndThenAcceptedIsOfferedOnlyOnce()
    {
        using var duel = new PlainDuel();
        var game = duel.Game;
        duel.Hero.health = 0;

        game.Click("ButtonNo");
        game.AwaitDialog("DialogConfirmNoRevive");
        // Cancelling the confirmation leads back to the offer, so declining is not final until it
        // is confirmed.
        game.Cancel(Device.Keyboard);
        game.AwaitDialog("DialogRevive");
        game.Choose("ButtonYes", Device.Keyboard);
        game.Until(() => duel.Hero.health > 0);
        Assert.Equal(PlainDuel.Half, duel.Hero.health);

        game.UntilPlayersTurn();
        duel.Hero.health = 0;
        // The second fall must go straight to the banner; a second offer would keep this wait from
        // ending.
        game.Until(() => Reg.Dialog.CurrentName == "DialogGameOverBanner");
        game.Click("ButtonBackToMenu");
        game.Until(() => Reg.GameManagerOrNull is null);
    }

    public enum Ending
    {
        Fall,
        GiveUp,
        GiveUpAfterTheFinalBoss,
        FallInTheEndlessDepths,
        LeaveTheEndlessDepths,
    }

    /// <summary>
    /// A forfeit goes through the death state as a fall does, and so counts towards all that runs open. The ledger
    /// tells them apart: a run left after its final boss was beaten, the endless depths among them, is neither.
    /// </summary>
    [Theory]
    [InlineData(Ending.Fall, "DialogGameOverBanner", "ButtonBackToMenu", 1, 0)]
    [InlineData(Ending.GiveUp, "DialogGameOverBanner", "ButtonBackToMenu", 0, 1)]
    [InlineData(Ending.GiveUpAfterTheFinalBoss, "DialogGameOver", "ButtonCollectReward", 0, 0)]
    [InlineData(Ending.FallInTheEndlessDepths, "DialogGameOverEndless", "ButtonReturn", 1, 0)]
    [InlineData(Ending.LeaveTheEndlessDepths, "DialogGameOverEndless", "ButtonReturn", 0, 0)]
    public void EveryRunThatEndsInTheDeathStateCountsAsPlayedUntilDeath(
        Ending ending,
        string summary,
        string home,
        int defeats,
        int givenUp
    )
    {
        using var duel = new PlainDuel();
        var (game, profile) = (duel.Game, Reg.PlayerProfile);
        (profile.runsPlayedUntilDeath, profile.runsPlayedUntilQuit) = (0, 0);
        var fall = ending is Ending.Fall or Ending.FallInTheEndlessDepths;
        duel.Hero.endlessRun = ending is Ending.FallInTheEndlessDepths or Ending.LeaveTheEndlessDepths;
        // One revival already used means that the fall ends the run and no offer comes in between.
        if (fall)
            (duel.Hero.timesRevived, duel.Hero.health) = (1, 0);
        else
        {
            // These flags are set before the forfeit, since they decide which summary opens and
            // whether the ledger counts the run as given up.
            duel.Hero.killedWruut = ending is Ending.GiveUpAfterTheFinalBoss or Ending.LeaveTheEndlessDepths;
            game.ClickThrough("ButtonMenu", "ButtonQuit", "ButtonForfeit");
        }

        game.Until(() => Reg.Dialog.CurrentName == summary);
        game.Click(game.UntilReachable(home));
        var loading = Reg.Dialog.sceneController;
        // The text can still be empty when loading begins, so both conditions are awaited.
        game.Until(() => loading.IsLoading && loading.loadingText.Text != "");
        Assert.Equal("Flying home to the village...", loading.loadingText.Text);
        game.Until(() => Reg.GameManagerOrNull is null);

        Assert.Equal((1, 0), (profile.runsPlayedUntilDeath, profile.runsPlayedUntilQuit));
        // The last count stays 0 in all cases: a run that ends here must not land among those
        // whose ending is unknown.
        Assert.Equal((defeats, givenUp, 0), (profile.runsEndedInDefeat, profile.runsGivenUp, profile.runsNotToldApart));
        Assert.Equal(!fall, duel.Hero.forfeitGame);
    }

    public enum Close
    {
        Fall,
        GiveUp,
        GiveUpAfterTheFinalBoss,
        FallInAnEndlessRun,
    }

    /// <summary>
    /// What Journey's End says goes home is what the village gains: the purse, with what the Requisitions perk took
    /// from the village in it, and the star bonus. The count of Guldins collected leaves the borrowed ones out.
    /// </summary>
    [Theory]
    [InlineData(Close.Fall, 47, 0, 47)]
    [InlineData(Close.GiveUp, 47, 0, 47)]
    [InlineData(Close.GiveUp, 0, 120, 145)]
    [InlineData(Close.GiveUp, 47, 120, 192)]
    [InlineData(Close.Fall, 0, 0, 0)]
    [InlineData(Close.GiveUpAfterTheFinalBoss, 47, 0, 122)]
    [InlineData(Close.FallInAnEndlessRun, 47, 60, 107)]
    [InlineData(Close.FallInAnEndlessRun, 0, 0, 0)]
    public void JourneysEndSaysWhatTheVillageGains(Close close, int borrowed, int collected, int sentHome)
    {
        // The sums work out as purse plus stars: giving up with 47 borrowed and 120 collected
        // sends 47 + 120 + 25 = 192, and giving up after the final boss sends 47 + 75 = 122. An
        // endless run adds no star bonus, so 47 + 60 stays 107.
        using var duel = new PlainDuel();
        var (game, hero, profile) = (duel.Game, duel.Hero, Reg.PlayerProfile);
        BringPurse(hero, borrowed, collected);
        hero.endlessRun = close == Close.FallInAnEndlessRun;
        hero.killedWruut = close == Close.GiveUpAfterTheFinalBoss;
        // This must follow BringPurse, which sets the profile's money itself, and come before
        // EndRun, which can already pay out.
        var before = profile.money;
        EndRun(game, hero, close);

        var shown = AwaitWhatIsSentHome(game);
        // An ordinary summary with nothing to send offers only the way back to the menu; the
        // endless one keeps its own button even at 0.
        var home = game.UntilReachable(shown > 0 || hero.endlessRun ? DoneButton(hero) : "ButtonBackToMenu");
        game.Click(home);
        game.Until(() => Reg.GameManagerOrNull is null);

        Assert.Equal((sentHome, sentHome), (shown, profile.money - before));
    }

    [Fact]
    public void APurseCarriedThroughThePortalGoesHomeAtTheRunsEnd()
    {
        using var game = new GameDriver();
        var hero = game.StartAsVeteran().hero;
        BringPurse(hero, borrowed: 47, collected: 30);
        Reg.DungeonManager.Progression.randomProgressionAllDungeons.ForEach(planet =>
            Reg.PlayerProfile.UnlockPlanet(planet.Name)
        );
        var before = Reg.PlayerProfile.money;
        game.JumpTo(Dungeon.RoomType.PortalRoom);
        game.UntilState(GameManager.GAME_STATE.GAME_STATE_ROOM_CLEARED_WAIT_FOR_PLAYER);
        game.Click("ButtonTeleport");
        game.AwaitMap();
        // Passing through the portal pays nothing into the village: the 47 + 30 stay in the purse
        // until the run ends.
        Assert.Equal((before, 77), (Reg.PlayerProfile.money, Reg.Hero.money));

        game.FlyToNextPlanet();
        game.FinishRoom();
        game.ClickThrough("ButtonMenu", "ButtonQuit", "ButtonForfeit");
        var shown = AwaitWhatIsSentHome(game);
        game.Click(game.UntilReachable("ButtonCollectReward"));
        game.Until(() => Reg.GameManagerOrNull is null);

        Assert.Equal((77, 77), (shown, Reg.PlayerProfile.money - before));
    }

    /// <summary>The takings are at home from the moment the run's saves go, so a power cut on the way home loses none.</summary>
    [Theory]
    [InlineData("DialogGameOverBanner")]
    [InlineData("DialogGameOver")]
    public void APowerCutOnTheWayHomeLosesNothing(string cutOn)
    {
        using var duel = new PlainDuel();
        var (game, hero) = (duel.Game, duel.Hero);
        BringPurse(hero, borrowed: 47, collected: 120);
        var before = Reg.PlayerProfile.money;
        EndRun(game, hero, Close.GiveUp);
        game.Until(() => Reg.Dialog.CurrentName == cutOn);

        // Nothing has been collected by button yet. The full 192, star bonus included, must
        // already be saved when the banner opens, and the run's save must be gone so that it
        // cannot be paid twice.
        game.Restart();

        Assert.Equal(before + 192, Reg.PlayerProfile.money);
        Assert.False(Reg.SaveExists(SaveNames.HeroState));
    }

    private static void BringPurse(Hero hero, int borrowed, int collected)
    {
        var profile = Reg.PlayerProfile;
        // The profile holds just the sum to be borrowed when the perk is applied, so that the perk
        // has exactly that much to take.
        profile.money = borrowed;
        Perk.ApplyPerk(hero, Perk.PerkType.Requisitions, initial: true);
        // As at a hero's set-up, which counts the run's Guldins from after its perks.
        hero.RecordRun(distance: 3, monsters: 1, coins: collected);
        // Added after RecordRun, so the purse comes to collected plus borrowed while the run's
        // count of Guldins covers only the collected part.
        hero.money += borrowed;
        // A fixed balance replaces what the perk left, and saving it gives a restart the same
        // starting point.
        profile.money = 1000;
        Reg.ServicesManager.Save();
    }

    private static void EndRun(GameDriver game, Hero hero, Close close)
    {
        // Every other ending goes through the menu as a forfeit; a caller that wants the final
        // boss beaten sets that on the hero beforehand.
        if (close is Close.Fall or Close.FallInAnEndlessRun)
            (hero.timesRevived, hero.health) = (1, 0);
        else
            game.ClickThrough("ButtonMenu", "ButtonQuit", "ButtonForfeit");
    }

    private static string DoneButton(Hero hero) => hero.endlessRun ? "ButtonReturn" : "ButtonCollectReward";

    /// <summary>The Guldins that the summary, once counted, says go home; 0 where it says nothing does.</summary>
    private static int AwaitWhatIsSentHome(GameDriver game)
    {
        game.Until(() => Reg.Dialog.CurrentName is "DialogGameOver" or "DialogGameOverEndless", what: "the summary");
        if (Reg.Dialog.CurrentName == "DialogGameOverEndless")
        {
            // Single fails the test if no label, or more than one, speaks of the village.
            var info = Scene.Root.AllBelow<Label>().Single(label => label.Text.Contains("to the village"));
            // All digits in the sentence are joined into one number, which drops any separators
            // but relies on the sentence holding no other figure.
            return info.Text.Contains("nothing goes") ? 0 : int.Parse(new string([.. info.Text.Where(char.IsDigit)]));
        }
        // Skipping ends the count-up, as a total read during it would be too low. Either closing
        // button then shows that the summary is complete.
        game.Click("ButtonSkip");
        game.Until(() => (game.Reachable("ButtonCollectReward") ?? game.Reachable("ButtonBackToMenu")) is not null);
        var summary = Scene.Find<DialogGameOver>()!;
        // Inactive labels are left out, because the message may exist in the tree without being
        // shown.
        var saysNothing = Scene
            .Root.AllBelow<Label>(includeInactive: false)
            .Any(label => label.Text.StartsWith("Nothing to send home"));
        // The message and the total exclude each other: exactly one of them may be visible.
        Assert.Equal(saysNothing, !summary.totalCoinsAmountText.Node.ActiveInTree);
        return saysNothing ? 0 : int.Parse(summary.totalCoinsAmountText.Text);
    }

    [Theory]
    [InlineData(16, 2, 0, false, 50, 0)]
    [InlineData(7, 10, 1200, false, 150, 2)]
    [InlineData(28, 18, 1000, true, 300, 4)]
    public void StarsEarnCoinsAndPacksWhetherOrNotTheCountIsSkipped(
        int distance,
        int monsters,
        int coins,
        bool wruut,
        int bonus,
        int packs
    )
    {
        // Each pass plays in a game of its own, so the bonus of the first cannot carry over into
        // the second.
        foreach (var skips in (bool[])[false, true])
        {
            using var game = new GameDriver();
            var hero = game.StartInDungeon().hero;
            hero.RecordRun(distance, monsters, coins);
            hero.killedWruut = wruut;
            Reg.Dialog.ShowDialog("DialogGameOver");
            if (skips)
                game.Click("ButtonSkip");

            // The short limit shows that skipping really cuts the count; unskipped, it gets up to
            // 30 seconds.
            game.Until(() => game.Reachable("ButtonCollectReward") is not null, seconds: skips ? 4 : 30);

            Assert.Equal((bonus, packs), (hero.bonusMoney, hero.mysteryPacks));
        }
    }

    [Fact]
    public void EachTallysRowSaysWhereItsStarsAre()
    {
        using var game = new GameDriver();
        var hero = game.StartInDungeon().hero;
        hero.RecordRun(distance: 4, monsters: 2, coins: 30);
        Reg.Dialog.ShowDialog("DialogGameOver");
        game.Click("ButtonSkip");
        game.Until(() => game.Reachable("ButtonCollectReward") is not null, seconds: 4);

        // The tooltip appears some time after the pointer comes to rest, hence the wait that
        // follows.
        game.Hover(Scene.Root.Find("RowSkull", includeInactive: false)!.WorldCenter);
        game.Until(() => Reg.Dialog.tooltipOverlay.desktopTooltip is not null, seconds: 2);
        var said = string.Concat(
            Reg.Dialog.tooltipOverlay.desktopTooltip!.Node.AllBelow<Label>().Select(label => label.Text)
        );
        // The thresholds are read from the hero and not written out, so the test holds when they
        // are tuned.
        Assert.Contains(
            $"<b>{hero.monstersToDefeatFor1Star}</b>, <b>{hero.monstersToDefeatFor2Stars}</b> and "
                + $"<b>{hero.monstersToDefeatFor3Stars}</b>",
            said
        );
    }

    [Fact]
    public void AnEndlessRunEndsOnItsOwnSummary()
    {
        using var game = new GameDriver();
        game.StartInDungeon().hero.endlessRun = true;
        Reg.Dialog.ShowDialog("DialogGameOverBanner");

        // The banner's skip leads to the endless summary, the one that has ButtonReturn.
        game.Click("ButtonSkip");
        game.Click("ButtonReturn");

        game.Until(() => Reg.GameManagerOrNull is null);
    }

    [Fact]
    public void TheAltarHidesItsFlamesAndTakesOneGuess()
    {
        using var game = new GameDriver();
        game.StartInDungeon();
        // The upgrade has to be in the profile before the dialog opens, as the dialog deals its
        // cards from it; at this level two of them hide a flame.
        Reg.PlayerProfile.unlockedUpgrades.Add("vu_ResurrectionAltarLv2");
        Reg.Dialog.ShowDialog("DialogResurrection");
        game.AwaitDialog("DialogResurrection");
        var cards = Scene.FindAll<ResurrectionCard>().ToList();
        Assert.Equal(2, cards.Count(card => card.flame));

        game.Click(cards.First(card => card.flame));
        // The second guess presses the card's button directly, without the pointer, right after a
        // winning first one.
        cards.First(card => !card.flame).Node.Require<Button>().Click();

        game.Until(() => Reg.Dialog.dialogClosedAction != Dialog.DialogClosedAction.None);
        // The extra frames give the second guess time to overturn the result, which must remain a
        // resurrection.
        game.Step(5);
        Assert.Equal(Dialog.DialogClosedAction.Resurrect, Reg.Dialog.dialogClosedAction);
    }
}
