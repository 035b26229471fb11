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
}
