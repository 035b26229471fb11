/*
 * Plays by key strokes and checks where the cursor lands and what Return, Space and Escape do from
 * there. Focus gives the node under the cursor by way of the dialog's TraverseManager, and the
 * tests compare that node or its name after each walk. Reach holds the longer ways to the screens
 * that one theory names, and may click on the way there. Where a dialog opens or closes, the tests
 * await it and mostly wait a little longer before reading Focus, because the cursor need not have
 * settled when the dialog has.
 */
using Kestrafel.Playtest;

namespace Kestrafel.Tests.Ui;

/// <summary>A player who never touches the mouse: where the cursor lands, and what Return does there.</summary>
public sealed class KeyboardOnlyTests : IDisposable
{
    private readonly GameDriver game = new();

    /// <summary>
    /// Looked up at each read, so it follows whatever Reg.Dialog holds at that moment.
    /// </summary>
    private static TraverseManager Navigation => Reg.Dialog.traverseManager;
    /// <summary>
    /// Null both when no cursor is in use and when it stands on nothing, so an element left over
    /// from an earlier walk is not taken for the focus.
    /// </summary>
    private static Node? Focus => Navigation.isTraversing() ? Navigation.Focused?.Node : null;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(KeyHint.Down)]
    [InlineData(KeyHint.Discard, KeyHint.Up, KeyHint.Up, KeyHint.Down)]
    [InlineData(KeyHint.Left, KeyHint.Right, KeyHint.Left)]
    public void InAFightReturnStandsEvenWithTheCursorOnHit(params KeyHint[] keys)
    {
        var battle = game.StartBattle(Enemy.Type.Sleymoo);
        // The first Hit draws the 6 and leaves the 4 as the next card, which would betray a second
        // Hit.
        battle.hero.StackDeck(6, 4);
        game.Press(KeyHint.Action1);
        game.UntilPlayersTurn();
        foreach (var key in keys)
            game.Press(key);
        // Each row of keys has to end on Hit, or the Return below would prove nothing.
        Assert.Same(battle.buttonActionLeft.Node, Focus);
        Assert.Contains(HintsOn(battle.buttonActionRight), hint => hint.Contains("Return"));
        Assert.Contains(HintsOn(battle.buttonActionLeft), hint => hint.Contains("Space"));

        game.Press(KeyHint.Action2);
        // Had Return pressed the Hit under the cursor, the 4 would have come too and made the sum
        // 10 instead of 6.
        Assert.Equal((true, 6), (battle.playerStands, battle.hero.sum));
    }

    [Fact]
    public void InAFightTheFirstEscapeOpensTheMenuAndAnEarlyHitIsRefused()
    {
        var battle = game.StartBattle(Enemy.Type.Sleymoo);
        battle.hero.StackDeck(3, 4);
        game.Press(KeyHint.Action1);
        // An accepted Hit leaves the button still, so the tween after the second press can only be
        // the answer to that press.
        Assert.False(battle.buttonActionLeft.Node.IsTweening());
        game.Press(KeyHint.Action1);
        Assert.True(battle.buttonActionLeft.Node.IsTweening());
        game.UntilPlayersTurn();
        // The refused press drew nothing: the sum is 3, not 3 + 4 = 7.
        Assert.Equal(3, battle.hero.sum);

        // Brings up the cursor first, so Escape has something else it might close; one stroke must
        // open the menu all the same.
        game.Press(KeyHint.Down);
        game.Press(KeyHint.Escape);
        game.AwaitDialog(Menus.Pause);
    }

    [Theory]
    [InlineData(CharacterManager.Class.Knight, KeyHint.Down)]
    [InlineData(CharacterManager.Class.Priest, KeyHint.Right, KeyHint.Right, KeyHint.Right)]
    [InlineData(CharacterManager.Class.Assassin, KeyHint.Up, KeyHint.Right, KeyHint.Right, KeyHint.Right)]
    public void TheArrowsChooseTheClassToDrawFrom(CharacterManager.Class drawn, params KeyHint[] keys)
    {
        // The Priest's row needs the class unlocked before the draw.
        game.StartInHub(profile => profile.UnlockClass("c_Priest"));
        game.Click("ButtonStart");
        game.AwaitDialog("DialogDrawRecruit");
        foreach (var key in keys)
            game.Press(key);
        // Deck nodes are named after the enum members, as in DeckKnight, so renaming either side
        // breaks the match.
        Assert.Equal("Deck" + drawn, Focus?.Name);
        game.Press(KeyHint.Action2);
        game.AwaitDialog("DialogInspectRecruit");
        Assert.Equal(CharacterClass.Prefix + drawn, Reg.CharacterManager.drawnCharacter?.characterClassString);
    }

    [Theory]
    [InlineData("found consumable", "ButtonTake")]
    [InlineData("card without energy", "ButtonCardCancel")]
    [InlineData("purchase", "ButtonCancel")]
    [InlineData("default gear question", "ButtonSetDefault")]
    [InlineData("pack after a discard", "ButtonTakeContent")]
    public void TheCursorStartsOnWhatTheScreenOffers(string screen, string start)
    {
        Reach(screen);
        game.Wait(1);
        // Without a cursor the first arrow only brings it up at its start. If it is already up,
        // Down would move it off the place under test, hence the condition.
        if (!Navigation.isTraversing())
            game.Press(KeyHint.Down);
        game.Wait(0.5f);
        Assert.Equal(start, Focus?.Name);
    }

    [Theory]
    [InlineData("ButtonMainMenuSettings", "ButtonKeybinds", KeyHint.Escape)]
    [InlineData("ButtonMainMenuSettings", "ButtonKeybinds", KeyHint.Action2)]
    [InlineData(null, "ButtonCloningDevice", KeyHint.Escape)]
    public void LeavingASubScreenGivesTheFocusBackToWhatOpenedIt(string? first, string opener, KeyHint back)
    {
        game.StartInHub();
        // A null first step means that the opener stands on the hub itself.
        if (first is not null)
        {
            game.Choose(first, Device.Keyboard);
            game.AwaitDialog(Menus.Settings);
        }
        // Remembered before the opener is pressed, so that the way back can be awaited by name.
        var screen = Reg.Dialog.CurrentName;
        game.Choose(opener, Device.Keyboard);
        // The rows do not name the sub-screen, so any other dialog that has finished opening will
        // do.
        game.Until(() => Reg.Dialog.CurrentName != screen && !Reg.Dialog.IsOpeningOrClosing());
        // Return goes back only from the back button, so the cursor is led there first; Escape
        // works from where the cursor is.
        if (back == KeyHint.Action2)
            game.Choose(Reg.Dialog.currentDialog?.GetBelow<BackButtonHandler>()?.Node.Name ?? "", Device.Keyboard);
        else
            game.Press(back);
        game.AwaitDialog(screen);
        game.Wait(0.5f);
        Assert.Equal(opener, Focus?.Name);
    }

    [Fact]
    public void TheArrowsReachTheBuildingsThatAreNotOpenYet()
    {
        game.StartInHub();
        foreach (var site in new[] { "SiteShop", "SiteHangar" })
        {
            game.Choose(site, Device.Keyboard);
            game.AwaitDialog("DialogVillageUpgradeInfoGeneric");
            game.Press(KeyHint.Escape);
            game.AwaitDialog(Menus.Main);
            game.Wait(0.5f);
            // The second site is then sought from the first, not from a fresh start.
            Assert.Equal(site, Focus?.Name);
        }
    }

    [Theory]
    [InlineData(900, 700)]
    [InlineData(540, 960)]
    public void UpFromHitGoesToTheHandBeforeTheFoe(int width, int height)
    {
        // Set before the fight starts, so the screen is laid out for this size from the beginning.
        game.World.Window.ActualSize = (width, height);
        game.StartBattle(Enemy.Type.Sleymoo);
        game.DealHand([SpecialCard.CardType.ModifierPlus3]);
        game.UntilPlayersTurn();
        game.Press(KeyHint.Down);
        Assert.Equal("ButtonActionLeft", Focus?.Name);
        // The one card stands in the middle, wide of Hit's column; the foe's cards at the top are in it.
        game.Press(KeyHint.Up);
        Assert.NotNull(Focus?.Get<HandCard>());
        // Being a HandCard is not enough; it must be one of the cards in the player's hand.
        Assert.Contains(Focus!.Get<HandCard>(), Reg.GameManager.hand.GetCurrentHand());
    }

    [Theory]
    [InlineData(900, 700)]
    [InlineData(540, 960)]
    public void InThePauseMenuTheArrowsKeepToTheirRow(int width, int height)
    {
        game.World.Window.ActualSize = (width, height);
        game.StartInDungeon();
        game.Wait(1);
        // Brings up the cursor before the menu opens, so that it is already in use there and its
        // start can be read without another arrow.
        game.Press(KeyHint.Down);
        game.Press(KeyHint.Escape);
        game.AwaitDialog(Menus.Pause);
        game.Wait(0.5f);
        Assert.Equal("ButtonResume", Focus?.Name);
        game.Press(KeyHint.Up);
        // Up from Resume may land on either quit button. The walk starts with Left, which ends on
        // ButtonQuit from both, so the rest does not depend on it.
        Assert.Contains(Focus?.Name, (string[])["ButtonQuit", "ButtonQuitGame"]);

        (KeyHint, string)[] walk =
        [
            (KeyHint.Left, "ButtonQuit"),
            (KeyHint.Right, "ButtonQuitGame"),
            (KeyHint.Right, "ButtonQuitGame"),
            (KeyHint.Left, "ButtonQuit"),
            (KeyHint.Down, "ButtonResume"),
            (KeyHint.Right, "ButtonQuitGame"),
            (KeyHint.Up, "ButtonKeybinds"),
            (KeyHint.Left, "ButtonQuit"),
            (KeyHint.Up, "ButtonKeybinds"),
            (KeyHint.Up, "WindowSizeDropdown"),
        ];
        foreach (var (key, arrival) in walk)
        {
            game.Press(key);
            // The key stands on both sides only so that a failure tells which stroke went astray.
            Assert.Equal((key, arrival), (key, Focus?.Name));
        }
    }

    [Fact]
    public void ThePauseMenuOpenedAfreshStartsOnResumeThoughControlsWasOpenedFromItBefore()
    {
        game.PauseAFightByKeys();
        game.Wait(0.5f);
        // Up reaches one of the quit buttons, Right makes it ButtonQuitGame whichever it was, and
        // Up from there is ButtonKeybinds.
        foreach (var key in (KeyHint[])[KeyHint.Up, KeyHint.Right, KeyHint.Up])
            game.Press(key);
        Assert.Equal("ButtonKeybinds", Focus?.Name);
        game.Press(KeyHint.Action2);
        game.AwaitDialog("DialogKeybinds");
        game.Wait(0.5f);
        game.Press(KeyHint.Escape);
        game.AwaitDialog(Menus.Pause);
        game.Wait(0.5f);
        // Coming back from the sub-screen keeps the place; only the fresh opening below starts
        // over.
        Assert.Equal("ButtonKeybinds", Focus?.Name);

        game.PauseAgainByKeys();
        game.Wait(0.5f);
        Assert.Equal("ButtonResume", Focus?.Name);
    }

    [Fact]
    public void ThePauseMenuOpenedAfreshStartsOnResumeThoughATabWasOpenedFromItBefore()
    {
        game.StartBattle(Enemy.Type.Sleymoo);
        game.Press(KeyHint.Action1);
        game.UntilPlayersTurn();
        game.Press(KeyHint.Escape);
        game.AwaitDialog(Menus.Pause);
        game.Choose("TabPerks", Device.Keyboard);
        game.AwaitDialog("DialogPerkInfo");
        game.Wait(0.5f);
        game.Press(KeyHint.Escape);
        // Escape from the tab closes all dialogs and does not return to the pause menu. The place
        // on TabPerks is thus never returned to, and must not turn up at the next opening.
        game.Until(() => !Reg.Dialog.dialogOpen && !Reg.Dialog.IsOpeningOrClosing());
        game.Wait(0.5f);

        game.Press(KeyHint.Escape);
        game.AwaitDialog(Menus.Pause);
        game.Wait(0.5f);
        Assert.Equal("ButtonResume", Focus?.Name);
    }

    [Fact]
    public void EscapeOnTheTitleAsksWhetherToQuit()
    {
        game.StartOnTitle();
        game.Press(KeyHint.Escape);
        game.AwaitDialog("DialogConfirmQuit");
        game.Press(KeyHint.Escape);
        game.AwaitDialog(Menus.Main);
        // The second Escape has to decline the question, not answer it with yes.
        Assert.False(game.World.Window.Quit);
    }

    /// <summary>
    /// Leaves the game with the wanted dialog open and the cursor untested; the caller waits and
    /// brings the cursor up if need be.
    /// </summary>
    private void Reach(string screen)
    {
        switch (screen)
        {
            case "found consumable":
                game.StartInDungeon();
                game.DropLoot("sc_Potion");
                game.Click("ButtonOpenLoot");
                game.AwaitDialog("DialogLootConsumable");
                break;
            case "card without energy":
                var battle = game.StartBattle(Enemy.Type.Sleymoo);
                // Emptied after the fight has begun and before the card is opened, so the preview
                // opens with no energy to play it.
                battle.hero.energy = 0;
                game.Press(KeyHint.Choice1);
                game.AwaitDialog("DialogCardPreviewHero");
                break;
            // Both screens lie on one path: the purchase stops at the confirmation, the gear
            // question goes one step further by buying.
            case "purchase" or "default gear question":
                game.StartInHub(profile => (profile.runsPlayedUntilDeath, profile.money) = (3, 750));
                game.ClickThrough("ButtonShop", "ButtonHubShopStartingGear", "wb_SquireBoots");
                game.AwaitDialog("DialogHubShopConfirmPurchaseEquipment");
                if (screen == "purchase")
                    break;
                game.Choose("ButtonBuy", Device.Keyboard);
                game.AwaitDialog("DialogSetDefaultStartingGear");
                break;
            // Takes every name not listed above, so a misspelt screen would end up here too.
            default:
                game.StartInDungeon();
                // The pack is put straight into the profile and the dialog shown directly, without
                // playing for it.
                Reg.PlayerProfile.mysteryPacks = 1;
                Reg.Dialog.ShowDialog("DialogOpenMysteryPacks");
                game.ClickThrough("ButtonOpenPacks");
                game.AwaitDialog("DialogMysteryPackRevealMixed");
                game.Until(() => game.Reachable("ButtonDiscardContent") is not null);
                game.Choose("ButtonDiscardContent", Device.Keyboard);
                game.Until(() => game.Reachable("ButtonDiscardContent") is not null);
                break;
        }
    }

    private static IEnumerable<string> HintsOn(HudButton button) =>
        button.Node.AllBelow<Label>().Select(label => label.Text);
}
