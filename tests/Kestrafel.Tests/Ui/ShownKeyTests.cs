using Kestrafel.Playtest;
using Direction = Kestrafel.Ui.TraverseManager.TraverseDirection;

namespace Kestrafel.Tests.Ui;

/// <summary>A key that a control shows presses it at the first stroke, and a way back shows the one key that goes back.</summary>
public sealed class ShownKeyTests : IDisposable
{
    private readonly GameDriver game = new();

    private static TraverseManager Navigation => Reg.Dialog.traverseManager;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLootsOpenTakesTheFirstReturnAfterTheMouseOrKeys(bool mouseLast)
    {
        game.StartInDungeon();
        game.DropLoot("sc_Potion");
        var open = game.Reachable("ButtonOpenLoot") ?? throw new PlaytestException("no loot prompt");
        if (mouseLast)
            game.Hover(new Vector2(30, 30));
        else
            game.Press(KeyCode.Q);
        Assert.Contains(open.AllBelow<Label>(), label => label.Text.Contains(Picture(KeyCode.Return)));

        game.Press(KeyHint.Action2);
        game.Until(() => Reg.Dialog.dialogOpen, 2, "the loot to open at the first Return");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TakeOffShowsReturnAndTakesTheFirstOne(bool mouseLast)
    {
        game.StartInHub();
        game.Choose("ButtonStart", Device.Keyboard);
        game.AwaitDialog("DialogDrawRecruit");
        game.Choose("ButtonDraw", Device.Keyboard);
        game.AwaitDialog("DialogInspectRecruit");
        game.Wait(0.5f);
        if (mouseLast)
            game.Hover(new Vector2(30, 30));
        var takeOff = game.Reachable("ButtonTakeOff") ?? throw new PlaytestException("no Take off");
        Assert.Equal(!mouseLast, Navigation.isTraversing());
        Assert.Contains(Picture(KeyCode.Return), takeOff.GetBelow<Label>()!.Text);

        game.Press(KeyHint.Action2);
        game.Until(() => Reg.Dialog.CurrentName != "DialogInspectRecruit", 2, "Take off at the first Return");
    }

    [Fact]
    public void EveryControlShowsTheConfirmKeyWhileTheCursorStandsOnIt()
    {
        game.StartInHub();
        game.Choose("ButtonMainMenuSettings", Device.Keyboard);
        game.AwaitDialog(Menus.Settings);
        var walked = new HashSet<string>();
        for (var step = 0; step < 30; step++)
        {
            if (Navigation.Focused is { } focused && walked.Add(focused.Name))
            {
                var texts = string.Concat(focused.Node.AllBelow<Label>().Select(label => label.Text));
                Assert.True(
                    texts.Contains(Picture(focused.Get<BackButtonHandler>() is null ? KeyCode.Return : KeyCode.Escape)),
                    $"{focused.Name} shows {texts}"
                );
            }
            game.Move(Direction.Down, Device.Keyboard);
        }
        Assert.Contains("ButtonKeybinds", walked);
        Assert.True(walked.Count >= 5, string.Join(", ", walked));
    }

    [Theory]
    [InlineData("DialogCrystalInfo", false)]
    [InlineData("DialogShipInfo", true)]
    [InlineData("DialogMissionInfo", true)]
    [InlineData("DialogHubArchiveStatistics", false)]
    [InlineData("DialogHubHangar", false)]
    [InlineData("DialogHubArchiveConversation", false)]
    [InlineData("DialogHubCafeConversation", false)]
    [InlineData("DialogHubGetMissions", false)]
    [InlineData("DialogKeybinds", false)]
    [InlineData("DialogCredits", false)]
    [InlineData("DialogEnemyDeck", true)]
    public void AWayBackShowsEscapeWithTheCursorOnItOrAway(string dialog, bool inRun)
    {
        if (inRun)
            game.StartBattle(Enemy.Type.Sleymoo);
        else
            game.StartInHub(profile => profile.runsPlayedUntilDeath = 3);
        Reg.Dialog.ShowDialog(dialog);
        game.AwaitDialog(dialog);
        game.Wait(0.5f);
        var back = Reg.Dialog.currentDialog!.AllBelow<BackButtonHandler>()
            .LastOrDefault(handler => handler.backButton is { Interactable: true })
            ?.Node
            ?? throw new PlaytestException($"{dialog} has no way back");
        string Shown() => string.Concat(back.AllBelow<Label>().Select(label => label.Text));
        var preferences = Reg.PreferencesManager;

        game.Press(KeyCode.Q);
        Assert.Contains(Picture(KeyCode.Escape), Shown());
        Assert.DoesNotContain(Picture(KeyCode.Return), Shown());
        Assert.True(game.TryFocus(back, Device.Keyboard), $"the cursor to reach {back.Name}");
        Assert.Contains(Picture(KeyCode.Escape), Shown());
        Assert.DoesNotContain(Picture(KeyCode.Return), Shown());
        // The caption and its key keep to one line.
        var caption = back.AllBelow<Label>().First(label => label.Text.Contains(Picture(KeyCode.Escape)));
        Assert.True(
            caption.TextArea.Size.Y < caption.FittedSize * 2,
            $"{dialog}: \"{caption.Text}\" takes more than a line"
        );

        game.Move(Direction.Down, Device.Gamepad);
        Assert.True(game.TryFocus(back, Device.Gamepad));
        Assert.Contains(Picture(preferences.KeyOf(PadBinding.StandCancel)), Shown());
        Assert.DoesNotContain(Picture(preferences.KeyOf(PadBinding.Confirm)), Shown());

        game.Press(KeyHint.Escape);
        game.Until(() => Reg.Dialog.CurrentName != dialog, 2, $"Escape to leave {dialog}");
    }

    [Fact]
    public void EscapePutsTheVillagesFirstLessonPageAway()
    {
        game.StartInHub(profile =>
            profile.seenTutorialSnippets.RemoveAll(name => name.StartsWith("TutorialSnippetVillage"))
        );
        var lessons = Reg.Dialog.tutorialOverlay;
        game.Until(
            () => lessons.currentSnippetOverlay is { WaitsForNext: true, snippet.Name: "TutorialSnippetVillage" },
            5
        );

        game.Press(KeyHint.Escape);
        game.Until(
            () => lessons.currentSnippetOverlay?.snippet.Name == "TutorialSnippetVillageReady",
            2,
            "the next lesson"
        );
        Assert.Equal(Hub.MenuDialog, Reg.Dialog.CurrentName);
        // The lesson that points at the start lets the arrows bring the cursor up there.
        game.Until(() => lessons.canTraverse(), 2, "the lesson to let the cursor move");
        game.Press(KeyHint.Up);
        Assert.Equal("ButtonStart", Navigation.isTraversing() ? Navigation.Focused?.Name : null);
    }

    private static string Picture(KeyCode key) => Reg.PreferencesManager.GetKeyCodeAsStringSprite(key);
}
