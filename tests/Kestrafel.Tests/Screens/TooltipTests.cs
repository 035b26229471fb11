namespace Kestrafel.Tests.Screens;

public sealed class TooltipTests : IDisposable
{
    private readonly GameDriver game = new();

    private static TooltipOverlay Overlay => Reg.Dialog.tooltipOverlay;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ClosingLeavesThePauseAsItWasEvenAfterOnePanelReplacedAnother(bool pausedBefore)
    {
        var run = game.StartInDungeon();
        if (pausedBefore)
            run.Pause(keepHudButtons: true);

        Overlay.ShowTooltip(new TooltipRaceInfo("Human"));
        Overlay.ShowTooltip(new TooltipRaceInfo("Groigl"));
        game.Wait(0.5f);
        Assert.True(run.paused && Overlay.isOpen());
        game.ClickAt(Vector2.Zero);
        game.Wait(0.5f);

        Assert.Equal((pausedBefore, false), (run.paused, Overlay.isOpen()));
    }

    [Fact]
    public void HoveringNeitherPausesNorActsOnTheOpenDialog()
    {
        var run = game.StartBattle();
        Reg.Dialog.ShowCard(SpecialCard.CardType.Shortsword, run.hero);
        game.Wait(0.5f);
        var card = Scene.Find<DialogCard>() ?? throw new PlaytestException("No card.");

        game.Hover(card.cardInfoPanel.paper.WorldCenter);
        game.Wait(1);
        Assert.True(Overlay.desktopTooltip is not null && !run.paused);

        card.Init(SpecialCard.CardType.Potion, run.hero, tooltipsClickable: true);
        game.Hover(Stage.Size / 3);
        game.Hover(card.cardInfoPanel.paper.WorldCenter);
        game.Wait(1);
        Assert.True(Overlay.desktopTooltip is null && Reg.Dialog.dialogOpen);

        game.Click(card.cardInfoPanel.paper);
        game.Until(() => !Reg.Dialog.dialogOpen);
    }

    [Fact]
    public void TheGuldinsTooltipSaysWhatItsCounterSaysWhileCoinsLand()
    {
        var run = game.StartBattle();
        run.hero.money = 23;
        run.ShowWallet();
        game.Wait(0.5f);
        var counter = run.inGameWalletGroup.coinAmountText;
        game.Hover(game.Reach(counter.Node.Parent!) ?? throw new PlaytestException("The wallet is out of reach."));
        game.Wait(1);
        Assert.Contains("23", Shown());

        run.hero.AddMoney(3, save: false, punchWalletTextfield: true);
        game.Step();
        Assert.Contains("26", Shown());

        // A sack counts the coins onto the counter before they are paid.
        counter.Text = "30";
        game.Step();
        Assert.Equal((true, false), (Shown().Contains("30"), Shown().Contains("26")));

        List<string> Shown() => [.. Overlay.desktopTooltip?.Node.AllBelow<Label>().Select(label => label.Text) ?? []];
    }
}
