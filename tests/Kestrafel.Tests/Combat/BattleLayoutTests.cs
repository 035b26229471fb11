namespace Kestrafel.Tests.Combat;

public sealed class BattleLayoutTests : IDisposable
{
    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void ARoundsResultPausedOnItsWayInStandsClearOfTheBottomBar()
    {
        var manager = game.StartQuietBattle();
        manager.CreateContextMessage("ContextMessageHeroWinNormal");
        game.Step();

        game.Click("ButtonMenu");
        game.Wait(1);

        Assert.True(manager.paused);
        Assert.Equal(BattleLayout.ContextMessageY, manager.contextMessage?.Node.Y);
    }

    [Fact]
    public void TheDiscardLessonFramesTheHandWhereItRestsAboveTheBottomBar()
    {
        game.StartInDungeon();
        Reg.PlayerProfile.seenTutorialSnippets.RemoveAll(name => name.Contains("Discard"));
        Reg.PlayerProfile.enemiesKilledInLastRun = 1;
        game.MeetEnemy(Enemy.Type.Creetle);

        game.Until(
            () => Reg.Dialog.tutorialOverlay.currentSnippetOverlay?.snippet.Name == "TutorialSnippetDiscard1",
            60
        );

        var cards = Reg.GameManager.hand.GetCurrentHand();
        var heights = cards.ConvertAll(card => MathF.Round(card.Node.Y));
        game.Wait(1);
        Assert.Equal(cards.ConvertAll(card => MathF.Round(card.Node.Y)), heights);
    }

    [Theory]
    [InlineData(AttackType.Normal)]
    [InlineData(AttackType.Critical)]
    [InlineData(AttackType.Super)]
    public void BlowsToTheHeroLeaveItsNumbersReadable(int attackType)
    {
        var manager = game.StartQuietBattle();
        CombatantBar[] bars = [manager.heroPanel.healthBar, manager.heroPanel.energyBar];
        var numbers = bars.SelectMany(bar => new[] { bar.valueField.Node, bar.maxField.Node }).Select(Extent).ToList();

        for (var blow = 0; blow < 3; blow++)
            manager.floaterPool.ShowDamage(manager.hero, 12, attackType);
        var shown = Scene.FindAll<DamageFloater>().Where(floater => floater.Active).ToList();
        for (var frame = 0; frame < 80; frame++)
        {
            var boxes = shown.SelectMany(floater => floater.Node.Children).Where(part => part.Active).Select(Extent);
            Assert.DoesNotContain(boxes, box => numbers.Any(box.Overlaps));
            game.Step();
        }
        Assert.Equal(3, shown.Count);

        // A label without a box of its own is as large as its text.
        static Box Extent(Node part) =>
            part.Size == default && part.Get<Label>() is { } label
                ? Box.Around(part.WorldCenter, label.PreferredSize * part.WorldMatrix.M11)
                : Reach.WorldBox(part);
    }
}
