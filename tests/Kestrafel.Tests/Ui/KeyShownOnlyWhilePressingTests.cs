using Kestrafel.Playtest;

namespace Kestrafel.Tests.Ui;

/// <summary>
/// A key that a control shows is one that would press it now: a button that is off, or that a dialog keeps the keys
/// from, shows none, so that two buttons never both show Return.
/// </summary>
public sealed class KeyShownOnlyWhilePressingTests : IDisposable
{
    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void AtTheEndOfTheTrainingOnlyTheBannersButtonShowsReturnAndOneReturnGoesOn()
    {
        var student = new TutorialStudent(game, Device.Keyboard);
        student.Enrol();
        student.FollowUntil(() =>
            Reg.Dialog is { CurrentName: TrainingDoneBanner.DialogName } && !Reg.Dialog.IsOpeningOrClosing()
        );
        game.Step(6);
        var battle = Reg.GameManager;
        Assert.DoesNotContain(Pictures, string.Concat(TextsOf(battle.buttonActionLeft.Node)));
        Assert.DoesNotContain(Pictures, string.Concat(TextsOf(battle.buttonActionRight.Node)));
        Assert.DoesNotContain(Pictures, string.Concat(TextsOf(battle.menuButton.Node)));
        var onward = game.Reachable(TrainingDoneBanner.OnwardButton) ?? throw new PlaytestException("no way on");
        Assert.Contains(Picture(KeyCode.Return), string.Concat(TextsOf(onward)));

        game.Press(KeyHint.Action2);
        game.Until(
            () => Reg.Dialog.CurrentName != TrainingDoneBanner.DialogName || Reg.Dialog.IsOpeningOrClosing(),
            2,
            "the first Return to go on from the banner"
        );
    }

    [Fact]
    public void HitShowsSpaceOnlyOnTheHerosTurnAndNotUnderTheMenu()
    {
        var battle = game.StartBattle(Enemy.Type.Sleymoo);
        battle.hero.StackDeck(3, 4);
        game.UntilPlayersTurn();
        game.Step(6);
        Assert.Contains(Picture(KeyCode.Space), string.Concat(TextsOf(battle.buttonActionLeft.Node)));

        game.Press(KeyHint.Action1);
        game.Until(() => !battle.buttonActionLeft.IsInteractable, 2, "the foe's turn");
        game.Step(6);
        Assert.DoesNotContain(Picture(KeyCode.Space), string.Concat(TextsOf(battle.buttonActionLeft.Node)));
        Assert.DoesNotContain(Picture(KeyCode.Return), string.Concat(TextsOf(battle.buttonActionRight.Node)));

        game.UntilPlayersTurn();
        game.Step(6);
        Assert.Contains(Picture(KeyCode.Space), string.Concat(TextsOf(battle.buttonActionLeft.Node)));
        Assert.Contains(Picture(KeyCode.Return), string.Concat(TextsOf(battle.buttonActionRight.Node)));

        // Under the menu the fight's keys are the menu's: Return goes to its answers, the digits to nothing.
        game.Press(KeyHint.Escape);
        game.AwaitDialog(Menus.Pause);
        game.Step(6);
        Assert.DoesNotContain(Pictures, string.Concat(TextsOf(battle.buttonActionLeft.Node)));
        Assert.DoesNotContain(Pictures, string.Concat(TextsOf(battle.buttonActionRight.Node)));
        var choices = Enumerable
            .Range(0, KeyHints.Choices)
            .Select(place => Picture(Reg.PreferencesManager.KeyOf(KeyHints.Choice(place))));
        Assert.NotEmpty(battle.hand.GetCurrentHand());
        Assert.All(battle.hand.GetCurrentHand(), card =>
            Assert.DoesNotContain(choices, string.Concat(TextsOf(card.Node)).Contains)
        );
    }

    private static IEnumerable<string> TextsOf(Node node) => node.AllBelow<Label>().Select(label => label.Text);

    private static string Picture(KeyCode key) => Reg.PreferencesManager.GetKeyCodeAsStringSprite(key);

    // Every picture of a key begins so; a coin's or a heart's does too, but neither stands on these buttons.
    private const string Pictures = "<sprite";
}
