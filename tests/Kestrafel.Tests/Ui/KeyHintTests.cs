/*
 * Checks that a control's caption carries the picture of the key or pad button that presses it on
 * the device in use, and that this stroke then does so. The tests bring the game to a screen
 * through GameDriver, make a stroke or a cursor move on one device, and compare label texts with
 * Picture, which asks the preferences for a key's sprite text. The device must be set before the
 * texts are read, since the hints change with it. BoxOf turns labels and nodes into boxes for the
 * overlap checks.
 */
using Kestrafel.Playtest;
using Direction = Kestrafel.Ui.TraverseManager.TraverseDirection;

namespace Kestrafel.Tests.Ui;

/// <summary>What keys and pad buttons show on the controls that they press, and that pressing them does that.</summary>
public sealed class KeyHintTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each test and each row of data, so no test sees the game of
    /// another; Dispose ends it.
    /// </summary>
    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void EachHandCardShowsTheKeyThatOpensItWhileKeysAreInUse()
    {
        var battle = game.StartBattle(Enemy.Type.Sleymoo);
        // Puts the keyboard in use; the caps stay blank until a key has been pressed.
        game.Press(KeyHint.Down);
        var hand = battle.hand.GetCurrentHand();
        // The test opens hand[2] below, so a shorter hand has to fail here with a clear cause.
        Assert.True(hand.Count >= 3);
        // The digits follow the place in the hand: place 0 gives Alpha1, place 2 gives Alpha3.
        // Take limits both sides alike, as there are only KeyHints.Choices keys to give out.
        Assert.Equal(
            hand.Take(KeyHints.Choices).Select((_, place) => Picture(KeyCode.Alpha1 + place)),
            hand.Take(KeyHints.Choices).Select(card => card.keyCap.Text)
        );

        game.Move(Direction.Down, Device.Gamepad);
        Assert.All(hand, card => Assert.Equal("", card.keyCap.Text));

        // The third card is what 3 opens, cursor or not.
        game.Press(KeyHint.Up);
        Assert.Equal(Picture(KeyCode.Alpha3), hand[2].keyCap.Text);
        game.Press(KeyHint.Choice3);
        game.AwaitDialog("DialogCardPreviewHero");
        // Compares the instance, so another card with the same face would not pass.
        Assert.Same(hand[2], Reg.Dialog.card);
    }

    [Fact]
    public void InACrowdedFightEveryCardsKeyStaysInSightWithoutCoveringAText()
    {
        var battle = BattleShots.StartCrowded(game);
        var hand = battle.hand.GetCurrentHand();
        Assert.Equal(5, hand.Count);
        Assert.True(battle.hero.conditions.Count >= 5);
        // A key stroke must come before the caps are read, and the step lets the game answer it.
        game.Press(KeyCode.F12);
        game.Step();

        Assert.Empty(ClipFinder.Find(game.World.Root, new Vector2(540, 960)));
        // Inactive icons are not drawn and so cannot be covered. The list is made once and used
        // again for each card.
        var icons = battle.conditionQueueHero.Node.AllBelow<Node>().Where(node => node.Active).ToList();
        foreach (var (place, card) in hand.Index())
        {
            Assert.Equal(Picture(KeyCode.Alpha1 + place), card.keyCap.Text);
            var cap = ClipFinder.BoxOf(card.keyCap.Node, card.keyCap.TextArea);
            // The cap's own label is left out because it would overlap itself, and labels without
            // text because there is nothing to cover.
            Assert.DoesNotContain(card.face.Node.AllBelow<Label>(), label =>
                label != card.keyCap && label.Text != "" && cap.Overlaps(BoxOf(label))
            );
            // Only the cards after this one count: of five, place 1 is held against places 2 to 4
            // and the last against none. A cap may therefore lie over an earlier card.
            Assert.DoesNotContain(hand.Skip(place + 1), later => cap.Overlaps(BoxOf(later.Node)));
            Assert.DoesNotContain(icons, icon => cap.Overlaps(BoxOf(icon)));
        }

        // A mouse move takes the keyboard out of use, which must blank the caps again.
        game.Hover(new Vector2(10, 10));
        Assert.All(hand, card => Assert.Equal("", card.keyCap.Text));
    }

    [Theory]
    [InlineData(Device.Keyboard)]
    [InlineData(Device.Gamepad)]
    public void AWayBackShowsTheKeyThatGoesBackWhereverTheCursorStands(Device device)
    {
        var battle = game.StartBattle(Enemy.Type.Sleymoo);
        game.Press(device, KeyHint.Escape, PadBinding.Menu);
        game.AwaitDialog(Menus.Pause);
        var resume = game.Reachable("ButtonResume")!;
        var preferences = Reg.PreferencesManager;
        // Pad keys are read from the preferences because they hang on the bindings; the keyboard
        // pair is fixed as Escape and Return.
        var (back, confirm) =
            device == Device.Gamepad
                ? (preferences.KeyOf(PadBinding.StandCancel), preferences.KeyOf(PadBinding.Confirm))
                : (KeyCode.Escape, KeyCode.Return);
        // A function rather than a value, so the caption is read afresh after each move of the
        // cursor.
        string Shown() => resume.GetBelow<Label>()!.Text;

        // First the cursor stands on another button, where confirm would not press Resume.
        Assert.True(game.TryFocus(game.Reachable("ButtonKeybinds")!, device));
        Assert.Contains(Picture(back), Shown());
        Assert.DoesNotContain(Picture(confirm), Shown());

        // One key goes back, even with the cursor on the way back, where confirm presses it too.
        Assert.True(game.TryFocus(resume, device));
        Assert.Contains(Picture(back), Shown());
        Assert.DoesNotContain(Picture(confirm), Shown());
        game.Confirm(device);
        game.Wait(1);
        Assert.False(battle.paused);
    }

    /// <summary>
    /// Measures the text area alone, so a label whose node is larger than its words does not count
    /// as covered.
    /// </summary>
    private static Box BoxOf(Label label) => ClipFinder.BoxOf(label.Node, label.TextArea);

    private static Box BoxOf(Node node) => ClipFinder.BoxOf(node, node.Bounds);

    [Theory]
    [InlineData("DialogDrawRecruit", Device.Keyboard)]
    [InlineData("DialogDrawRecruit", Device.Gamepad)]
    [InlineData("DialogHubShopConversation", Device.Keyboard)]
    [InlineData("DialogHubShopConversation", Device.Gamepad)]
    [InlineData("DialogVault", Device.Keyboard)]
    [InlineData("DialogVault", Device.Gamepad)]
    public void AWayBackShowsTheKeyOrPadButtonThatTakesIt(string screen, Device device)
    {
        game.StartInHub(profile => (profile.runsPlayedUntilDeath, profile.money) = (3, 750));
        // Picks the hub button that leads to the screen. The last arm takes every other name, so a
        // new row needs its own arm or it will open the vault and fail in the wait below.
        game.Click(
            screen switch
            {
                "DialogDrawRecruit" => "ButtonStart",
                "DialogHubShopConversation" => "ButtonShop",
                _ => "ButtonVault",
            }
        );
        game.AwaitDialog(screen);
        game.Move(Direction.Down, device);
        // Handlers without a back button are passed over; exactly one with a button must remain,
        // or Single fails.
        var back = Assert.Single(Reg.Dialog.currentDialog!.AllBelow<BackButtonHandler>(), handler =>
            handler.backButton is not null
        );
        // With the keyboard the caption must show Escape and not the pad's StandCancel key; with
        // the pad it is the other way round.
        var stroke = device == Device.Gamepad ? Reg.PreferencesManager.KeyOf(PadBinding.StandCancel) : KeyCode.Escape;
        var other = device == Device.Gamepad ? KeyCode.Escape : Reg.PreferencesManager.KeyOf(PadBinding.StandCancel);
        var texts = back.Node.AllBelow<Label>().Select(label => label.Text).ToList();
        Assert.Contains(texts, text => text.Contains(Picture(stroke)));
        Assert.DoesNotContain(texts, text => text.Contains(Picture(other)));

        game.Cancel(device);
        game.AwaitDialog(Menus.Main);
    }

    [Theory]
    [InlineData(Device.Keyboard)]
    [InlineData(Device.Gamepad)]
    public void ThePromptToOpenALootShowsTheKeyInPlaceOfTheMouseHand(Device device)
    {
        game.StartInDungeon();
        game.DropLoot("sc_Potion");
        var open = game.Reachable("ButtonOpenLoot") ?? throw new PlaytestException("no loot prompt");
        // Taken before any stroke, so the same node is seen first shown and later hidden.
        var hand = open.GetBelow<Image>()!.Node;
        Assert.True(hand.ActiveInTree);

        // A stroke that does nothing here tells the game which device is in use.
        if (device == Device.Gamepad)
            game.Press(PadBinding.Discard);
        else
            game.Press(KeyCode.Q);
        var shown = device == Device.Gamepad ? Reg.PreferencesManager.KeyOf(PadBinding.Confirm) : KeyCode.Return;
        Assert.Contains(open.AllBelow<Label>(), label => label.Text.Contains(Picture(shown)));
        Assert.False(hand.ActiveInTree);

        game.Confirm(device);
        game.AwaitDialog("DialogLootConsumable");
    }

    [Theory]
    [InlineData(false, Device.Keyboard)]
    [InlineData(false, Device.Gamepad)]
    [InlineData(true, Device.Keyboard)]
    [InlineData(true, Device.Gamepad)]
    public void TheMenuButtonOfAFightOrARoomShowsTheStrokeThatOpensIt(bool inFight, Device device)
    {
        if (inFight)
            game.StartBattle(Enemy.Type.Sleymoo);
        else
            game.StartInDungeon();
        var preferences = Reg.PreferencesManager;
        var (stroke, other) =
            device == Device.Gamepad
                ? (preferences.KeyOf(PadBinding.Menu), KeyCode.Escape)
                : (KeyCode.Escape, preferences.KeyOf(PadBinding.Menu));
        var menu = game.Reachable("ButtonMenu") ?? throw new PlaytestException("no menu button");
        string Shown() => string.Concat(menu.AllBelow<Label>().Select(label => label.Text));

        game.Move(Direction.Down, device);
        Assert.Contains(Picture(stroke), Shown());
        Assert.DoesNotContain(Picture(other), Shown());

        // Presses the very key whose picture was just found, so the caption and the effect cannot
        // drift apart.
        game.Press(stroke);
        game.AwaitDialog(Menus.Pause);
    }

    private static string Picture(KeyCode key) => Reg.PreferencesManager.GetKeyCodeAsStringSprite(key);
}
