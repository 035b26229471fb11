using Kestrafel.Playtest;
using Direction = Kestrafel.Ui.TraverseManager.TraverseDirection;

namespace Kestrafel.Tests.Ui;

/// <summary>What keys and pad buttons show on the controls that they press, and that pressing them does that.</summary>
public sealed class KeyHintTests : IDisposable
{
    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void EachHandCardShowsTheKeyThatOpensItWhileKeysAreInUse()
    {
        var battle = game.StartBattle(Enemy.Type.Sleymoo);
        game.Press(KeyHint.Down);
        var hand = battle.hand.GetCurrentHand();
        Assert.True(hand.Count >= 3);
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
        Assert.Same(hand[2], Reg.Dialog.card);
    }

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
        var back = Assert.Single(Reg.Dialog.currentDialog!.AllBelow<BackButtonHandler>(), handler =>
            handler.backButton is not null
        );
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

    private static string Picture(KeyCode key) => Reg.PreferencesManager.GetKeyCodeAsStringSprite(key);
}
