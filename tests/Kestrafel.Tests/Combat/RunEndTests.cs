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
        game.Cancel(Device.Keyboard);
        game.AwaitDialog("DialogRevive");
        game.Choose("ButtonYes", Device.Keyboard);
        game.Until(() => duel.Hero.health > 0);
        Assert.Equal(PlainDuel.Half, duel.Hero.health);

        game.UntilPlayersTurn();
        duel.Hero.health = 0;
        game.Until(() => Reg.Dialog.CurrentName == "DialogGameOverBanner");
        game.Click("ButtonBackToMenu");
        game.Until(() => Reg.GameManagerOrNull is null);
    }

    public enum Ending
    {
        Fall,
        GiveUp,
        GiveUpAfterTheFinalBoss,
    }

    /// <summary>A forfeit goes through the death state as a fall does, and so counts towards all that runs open.</summary>
    [Theory]
    [InlineData(Ending.Fall, "DialogGameOverBanner", "ButtonBackToMenu")]
    [InlineData(Ending.GiveUp, "DialogGameOverBanner", "ButtonBackToMenu")]
    [InlineData(Ending.GiveUpAfterTheFinalBoss, "DialogGameOver", "ButtonCollectReward")]
    public void EveryRunThatEndsInTheDeathStateCountsAsPlayedUntilDeath(Ending ending, string summary, string home)
    {
        using var duel = new PlainDuel();
        var (game, profile) = (duel.Game, Reg.PlayerProfile);
        (profile.runsPlayedUntilDeath, profile.runsPlayedUntilQuit) = (0, 0);
        if (ending == Ending.Fall)
            (duel.Hero.timesRevived, duel.Hero.health) = (1, 0);
        else
        {
            duel.Hero.killedWruut = ending == Ending.GiveUpAfterTheFinalBoss;
            game.ClickThrough("ButtonMenu", "ButtonQuit", "ButtonForfeit");
        }

        game.Until(() => Reg.Dialog.CurrentName == summary);
        game.Click(game.UntilReachable(home));
        var loading = Reg.Dialog.sceneController;
        game.Until(() => loading.IsLoading && loading.loadingText.Text != "");
        Assert.Equal("Flying home to the village...", loading.loadingText.Text);
        game.Until(() => Reg.GameManagerOrNull is null);

        Assert.Equal((1, 0), (profile.runsPlayedUntilDeath, profile.runsPlayedUntilQuit));
        Assert.Equal(ending != Ending.Fall, duel.Hero.forfeitGame);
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
        foreach (var skips in (bool[])[false, true])
        {
            using var game = new GameDriver();
            var hero = game.StartInDungeon().hero;
            hero.RecordRun(distance, monsters, coins);
            hero.killedWruut = wruut;
            Reg.Dialog.ShowDialog("DialogGameOver");
            if (skips)
                game.Click("ButtonSkip");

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

        game.Hover(Scene.Root.Find("RowSkull", includeInactive: false)!.WorldCenter);
        game.Until(() => Reg.Dialog.tooltipOverlay.desktopTooltip is not null, seconds: 2);
        var said = string.Concat(
            Reg.Dialog.tooltipOverlay.desktopTooltip!.Node.AllBelow<Label>().Select(label => label.Text)
        );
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

        game.Click("ButtonSkip");
        game.Click("ButtonReturn");

        game.Until(() => Reg.GameManagerOrNull is null);
    }

    [Fact]
    public void TheAltarHidesItsFlamesAndTakesOneGuess()
    {
        using var game = new GameDriver();
        game.StartInDungeon();
        Reg.PlayerProfile.unlockedUpgrades.Add("vu_ResurrectionAltarLv2");
        Reg.Dialog.ShowDialog("DialogResurrection");
        game.AwaitDialog("DialogResurrection");
        var cards = Scene.FindAll<ResurrectionCard>().ToList();
        Assert.Equal(2, cards.Count(card => card.flame));

        game.Click(cards.First(card => card.flame));
        cards.First(card => !card.flame).Node.Require<Button>().Click();

        game.Until(() => Reg.Dialog.dialogClosedAction != Dialog.DialogClosedAction.None);
        game.Step(5);
        Assert.Equal(Dialog.DialogClosedAction.Resurrect, Reg.Dialog.dialogClosedAction);
    }
}
