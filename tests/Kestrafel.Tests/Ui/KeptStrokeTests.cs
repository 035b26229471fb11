/*
 * Sends strokes at set moments while dialogs open, close or rest, and judges them by what changes
 * in the game: the room, the current dialog, money, health or the text shown. Action2 confirms
 * whatever has focus, so the tests first bring focus up with Down and check where it lies.
 * OpenAndSay prepares a panel and returns both the stroke to make and a condition to poll for its
 * effect.
 */
using Kestrafel.Playtest;

namespace Kestrafel.Tests.Ui;

/// <summary>
/// Strokes made while a screen comes or goes: each acts once, when the screen beneath is at rest, and none that came
/// before gives anything up for good.
/// </summary>
public sealed class KeptStrokeTests : IDisposable
{
    private readonly GameDriver game = new();

    private static TraverseManager Navigation => Reg.Dialog.traverseManager;
    /// <summary>
    /// Null while keys are not traversing, even if Navigation still holds a focused node.
    /// </summary>
    private static string? Focus => Navigation.isTraversing() ? Navigation.Focused?.Name : null;
    /// <summary>
    /// Needs a run in progress, since the dungeon is taken to exist.
    /// </summary>
    private static Vector2 Room => Reg.DungeonManager.dungeon!.currentRoomCell;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("pause menu in the run", 0.15f)]
    [InlineData("pause menu in the run", 0.3f)]
    [InlineData("pause menu in the run", 0.4f)]
    [InlineData("pause menu in the run", 0.5f)]
    [InlineData("controls from the pause menu", 0.15f)]
    [InlineData("controls from the pause menu", 0.3f)]
    [InlineData("controls from the pause menu", 0.6f)]
    [InlineData("village shop", 0.15f)]
    [InlineData("village shop", 0.4f)]
    [InlineData("village settings", 0.3f)]
    [InlineData("village settings", 0.5f)]
    public void AStrokeSoonAfterAPanelClosesActsAtOnce(string panel, float after)
    {
        var (key, acted) = OpenAndSay(panel);
        game.Press(KeyHint.Escape);
        // The delay counts from the Escape stroke, so the short ones land while the panel may
        // still be leaving. The effect then has 1.5 seconds to show.
        game.Wait(after);
        game.Press(key);
        game.Until(acted, 1.5f, $"the stroke {after} s after {panel} closed to act");
    }

    [Theory]
    [InlineData(Scenes.MainMenu)]
    [InlineData(Scenes.Game)]
    public void AMashedReturnNeverBuysTheCloningDevice(string scene)
    {
        var price = Catalog.Get<VillageUpgrade>(CloneStore.Device).unlockCost;
        if (scene == Scenes.Game)
        {
            game.StartInDungeon();
            game.PutArrowsAway();
        }
        else
            game.StartInHub(profile => profile.runsPlayedUntilDeath = 3);
        // More than the price, so an untouched purse proves the purchase was declined and not
        // merely unaffordable.
        Reg.PlayerProfile.money = price + 250;
        game.Press(KeyHint.Down);
        if (scene == Scenes.Game)
        {
            Reg.Dialog.EnterEndless();
            game.AwaitDialog("DialogCloningDeviceUpsell");
            game.Wait(0.5f);
            // In the run the offer comes first, and its focused button leads on to the
            // confirmation; from the menu the confirmation is opened directly.
            Assert.Equal("ButtonGetCloningDevice", Focus);
            game.Press(KeyHint.Action2);
        }
        else
            Reg.Dialog.ShowDialog("DialogConfirmBuyCloningDevice");
        game.AwaitDialog("DialogConfirmBuyCloningDevice");
        game.Wait(0.5f);
        Assert.Equal("ButtonDecline", Focus);

        for (var stroke = 0; stroke < 30; stroke++)
        {
            game.Press(KeyHint.Action2);
            game.Step(4);
        }
        Assert.Equal(price + 250, Reg.PlayerProfile.money);
        Assert.False(Reg.PlayerProfile.IsUnlocked(CloneStore.Device));
    }

    [Theory]
    [InlineData(0, "DialogConfirmNpcService")]
    [InlineData(2, "DialogConfirmFollower")]
    public void AMashedReturnNeverPaysForAServiceInTheRun(int answer, string dialog)
    {
        var hero = game.StartTalking("NpcFairyNurse");
        var offer = Conversation.InRoom!.Answer(answer);
        // A free offer would leave the purse the same whether taken or not, and the check at the
        // end would prove nothing.
        Assert.True(offer.cost > 0, $"the offer costs {offer.cost}");
        (hero.money, hero.health) = (offer.cost + 100, 40);
        game.Answer(answer);
        game.AwaitDialog(dialog);
        game.Wait(0.5f);
        game.Press(KeyHint.Down);
        Assert.NotNull(Focus);
        // The confirmation must not start on a button marked Weighty, or the mashing below would
        // press it.
        Assert.Null(Navigation.Focused!.Get<Weighty>());

        for (var stroke = 0; stroke < 30; stroke++)
        {
            game.Press(KeyHint.Action2);
            game.Step(4);
        }
        // Compares health as well as money, so a service given without payment would also fail.
        Assert.Equal((offer.cost + 100, 40), (hero.money, hero.health));
    }

    [Fact]
    public void AKeptStrokeAndAFreshOneAtRestShowTheLineWholeAndGoNoFurther()
    {
        game.StartInDungeon();
        game.PutArrowsAway();
        var (first, second) = (
            Catalog.Get<StorySnippet>("sto_PlainsOfQin2"),
            Catalog.Get<StorySnippet>("sto_FingellValley4")
        );
        Reg.Dialog.ShowStory([first, second]);
        // A single step leaves the story still opening, as the next line asserts, so the first
        // stroke has to be kept.
        game.Step();
        Assert.True(Reg.Dialog.IsOpeningOrClosing());
        game.Press(KeyHint.Action2);
        // Held back to the first frame at rest, where the fresh stroke lands too.
        while (Reg.Dialog.IsOpeningOrClosing())
            game.Step();
        // A player's stroke lasts a few frames.
        var confirm = Reg.PreferencesManager.KeyOf(KeyHint.Action2);
        game.Hold(confirm, down: true);
        game.Wait(0.1f);
        game.Hold(confirm, down: false);
        game.Wait(1);

        var line = Scene.Find<DialogStory>()!.speaker.bodyText;
        Assert.Equal(first, Reg.Dialog.currentStorySnippet);
        // The text is parsed first because markup takes up characters in the raw string but not on
        // screen. Equal counts mean the whole line is shown, while the check above shows that the
        // story has not moved on.
        Assert.Equal(RichText.Parse(line.Text).Sum(piece => piece.Text.Length), line.VisibleCharacters);
        game.Press(KeyHint.Action2);
        game.Until(() => Reg.Dialog.currentStorySnippet == second, 2, "the next line");
    }

    /// <summary>Opens the panel by keys and gives the stroke to make once it has closed, and what that stroke does.</summary>
    private (KeyHint Key, Func<bool> Acted) OpenAndSay(string panel)
    {
        switch (panel)
        {
            case "pause menu in the run":
            {
                game.StartInDungeon();
                game.Wait(1);
                game.Press(KeyHint.Down);
                Assert.Equal("ButtonMoveForward", Focus);
                OpenPauseMenu();
                // Taken before the panel closes; the condition reads Room afresh at each poll and
                // compares it with this value.
                var room = Room;
                return (KeyHint.Action2, () => Room != room);
            }
            case "controls from the pause menu":
            {
                game.StartInDungeon();
                game.Wait(1);
                game.Press(KeyHint.Down);
                OpenPauseMenu();
                game.Choose("ButtonKeybinds", Device.Keyboard);
                game.AwaitDialog("DialogKeybinds");
                game.Wait(0.5f);
                // Focus coming back to ButtonKeybinds, where it was when the controls were opened,
                // is not enough: the Down stroke must have moved it to another button.
                return (KeyHint.Down, () =>
                    Reg.Dialog.CurrentName == Menus.Pause && Focus is not (null or "ButtonKeybinds")
                );
            }
            default:
            {
                // Serves both village panels: "village shop" opens the shop, and other names open
                // the settings.
                game.StartInHub(profile => profile.runsPlayedUntilDeath = 3);
                var opener = panel == "village shop" ? "ButtonShop" : "ButtonMainMenuSettings";
                game.Choose(opener, Device.Keyboard);
                game.Until(() => Reg.Dialog.CurrentName != Menus.Main && !Reg.Dialog.IsOpeningOrClosing());
                var opened = Reg.Dialog.CurrentName;
                game.Wait(0.5f);
                var left = false;
                // Remembers across polls that the panel has been left, so one that has not closed
                // yet does not pass as reopened. Going from shop to menu sets left but still gives
                // false; only the shop's return gives true.
                return (KeyHint.Action2, () =>
                    (left |= Reg.Dialog.CurrentName != opened) && Reg.Dialog.CurrentName == opened
                );
            }
        }
    }

    private void OpenPauseMenu()
    {
        game.Press(KeyHint.Escape);
        game.AwaitDialog(Menus.Pause);
        // Lets the menu come to rest, so that the caller's next stroke is not made while it is
        // still opening.
        game.Wait(0.5f);
    }
}
