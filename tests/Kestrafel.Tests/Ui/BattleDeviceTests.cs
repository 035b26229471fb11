using static Kestrafel.Combat.GameManager.GAME_STATE;
using Direction = Kestrafel.Ui.TraverseManager.TraverseDirection;

namespace Kestrafel.Tests.Ui;

public sealed class BattleDeviceTests : IDisposable
{
    private readonly GameDriver game = new();
    private readonly GameManager battle;

    public BattleDeviceTests()
    {
        battle = game.StartBattle(Enemy.Type.Sleymoo);
        battle.hero.energy = battle.hero.maxEnergy;
        game.Wait(1);
    }

    private static Node? Focus => Reg.Dialog.traverseManager.Focused?.Node;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(Device.Keyboard)]
    [InlineData(Device.Gamepad)]
    public void HitAndStandNeedNoCursor(Device device)
    {
        battle.hero.StackDeck(6, 4);
        game.Press(device, KeyHint.Action1, PadBinding.Hit);
        game.UntilPlayersTurn();
        game.Press(device, KeyHint.Action1, PadBinding.Hit);
        game.UntilPlayersTurn();
        Assert.Equal(10, battle.hero.sum);

        game.Press(device, KeyHint.Action2, PadBinding.StandCancel);
        Assert.True(battle.playerStands);
    }

    [Fact]
    public void ConfirmingADialogDoesNotTurnTheStandKeyIntoAHit()
    {
        game.Press(KeyHint.Escape);
        game.AwaitDialog(Menus.Pause);
        game.Press(KeyHint.Action2);
        game.Press(KeyHint.Action2);
        game.Wait(1);
        Assert.False(Reg.Dialog.dialogOpen || Reg.Dialog.traverseManager.isTraversing());
    }

    [Fact]
    public void ANumberOpensItsCardAndEscapeOnlyClosesIt()
    {
        var second = battle.hand.GetCurrentHand().OrderBy(card => card.Node.X).ElementAt(1);
        game.Press(KeyHint.Choice2);
        game.AwaitDialog("DialogCardPreviewHero");
        Assert.Same(second, Reg.Dialog.card);

        game.Hold(KeyCode.Escape, down: true);
        game.Wait(1);
        game.Hold(KeyCode.Escape, down: false);
        game.Wait(1);
        Assert.False(Reg.Dialog.dialogOpen);
    }

    [Theory]
    [InlineData(Device.Keyboard)]
    [InlineData(Device.Gamepad)]
    public void TheCursorStartsOnHitAndDiscardsFromTheHand(Device device)
    {
        game.Move(Direction.Up, device);
        Assert.Same(battle.buttonActionLeft.Node, Focus);
        game.Move(Direction.Up, device);
        Assert.NotNull(Focus?.Get<HandCard>());

        game.Press(device, KeyHint.Discard, PadBinding.Discard);
        game.Wait(1);
        Assert.Equal(1, battle.hero.discardsInThisRound);
    }

    [Theory]
    [InlineData(Device.Keyboard, false, "Cant Discard")]
    [InlineData(Device.Keyboard, true, "Not Enough Energy To Discard")]
    [InlineData(Device.Gamepad, false, "Cant Discard")]
    public void ADiscardKeyThatCannotDiscardSaysWhy(Device device, bool taught, string reason)
    {
        if (taught)
            (battle.hero.energy, battle.hero.discardsInThisRound) = (0, 1);
        else
            Reg.PlayerProfile.seenTutorialSnippets.Remove("TutorialSnippetDiscard1");
        var discards = battle.hero.discardsInThisRound;
        game.Move(Direction.Up, device);
        game.Move(Direction.Up, device);
        var card = Focus?.Get<HandCard>() ?? throw new PlaytestException("no hand card under the cursor");

        game.Press(device, KeyHint.Discard, PadBinding.Discard);

        Assert.Contains(Scene.FindAll<TextFloater>(), floater =>
            floater.Node.ActiveInTree && floater.label.Text == Terms.Get(reason)
        );
        game.Wait(1);
        Assert.Equal(discards, battle.hero.discardsInThisRound);
        Assert.True(card.Active);
    }

    // A stand asked for while the hero's own hit is dealt, or a card played flies, is made once the turn is back, after
    // the foe's reply if one comes between; one asked for while standing could not be made at all is refused and
    // forgotten.
    [Theory]
    [InlineData(Device.Keyboard, "hit")]
    [InlineData(Device.Gamepad, "hit")]
    [InlineData(Device.Pointer, "card")]
    [InlineData(Device.Keyboard, "nothing yet")]
    public void AStandAskedForWhileTheHerosTurnIsBusyIsMadeOnceItCan(Device device, string busy)
    {
        var keys = device == Device.Gamepad ? Device.Gamepad : Device.Keyboard;
        battle.hero.StackDeck(6, 3);
        if (busy == "nothing yet")
        {
            game.Press(keys, KeyHint.Action2, PadBinding.StandCancel);
            game.Press(keys, KeyHint.Action1, PadBinding.Hit);
            game.Wait(3);
            Assert.Equal((false, 6), (battle.playerStands, battle.hero.sum));
            return;
        }
        game.Press(keys, KeyHint.Action1, PadBinding.Hit);
        game.UntilPlayersTurn();
        game.Wait(0.2f);
        if (busy == "card")
            game.DragToPlay(game.DealHand([SpecialCard.CardType.ModifierPlus2])[0]);
        else
            game.Press(keys, KeyHint.Action1, PadBinding.Hit);
        Assert.False(battle.buttonActionRight.IsInteractable);

        if (device == Device.Pointer)
            game.ClickAt(battle.buttonActionRight.Node.WorldCenter);
        else
            game.Press(device, KeyHint.Action2, PadBinding.StandCancel);
        game.Until(() => battle.playerStands, 6, "the stand once the hero's turn is back");

        Assert.Equal(busy == "card" ? 8 : 9, battle.hero.sum);
    }

    [Theory]
    [InlineData(Device.Keyboard)]
    [InlineData(Device.Gamepad)]
    public void TheMenuKeyPausesAndResumes(Device device)
    {
        game.Press(device, KeyHint.Escape, PadBinding.Menu);
        game.AwaitDialog(Menus.Pause);
        game.Press(device, KeyHint.Escape, PadBinding.Menu);
        game.Wait(1);
        Assert.Equal((false, GAME_STATE_BATTLE_WAIT_FOR_PLAYER_ACTION), (battle.paused, battle.currentState));
    }

    [Theory]
    [InlineData(Device.Pointer)]
    [InlineData(Device.Keyboard)]
    [InlineData(Device.Gamepad)]
    public void GivingUpEndsTheRun(Device device)
    {
        foreach (var button in new[] { "ButtonMenu", "ButtonQuit", "ButtonKeepPlaying", "ButtonQuit", "ButtonForfeit" })
            game.Choose(button, device);
        game.Until(() => battle.hero.dead);
    }

    [Theory]
    [InlineData(Device.Keyboard)]
    [InlineData(Device.Gamepad)]
    public void TheBottomBarsKeysStandClearOfTheCursorsFrameAndOfEachOther(Device device)
    {
        // Stand is on once the hero has a sum.
        battle.hero.StackDeck(6, 4);
        game.Press(device, KeyHint.Action1, PadBinding.Hit);
        game.UntilPlayersTurn();
        var bottom = game.World.Root.Find("BottomHud")!;
        var pip = Reach.WorldBox(game.World.Root.Find("ButtonHeroInfo")!.Find("Level")!);
        foreach (var name in new[] { "ButtonHeroInfo", "ButtonMenu", "ButtonActionRight" })
        {
            var control = bottom.Find(name)!;
            Assert.True(game.TryFocus(control, device), name);
            game.Wait(0.3f);
            // The frame that the cursor draws around what it stands on.
            var frame = control.Get<Traversable>()!.Frame.Grown(10);
            var caps = bottom.AllBelow<Label>().Where(label => label.Text.Contains("<sprite")).ToList();
            Assert.Contains(caps, cap => cap.Node.IsWithin(control));
            foreach (var cap in caps)
            {
                var shown = Reach.TextBox(cap);
                var box = Reach.WorldBox(cap.Node);
                var where = $"with the cursor on {name}, \"{cap.Text}\" at {shown}";
                Assert.True(
                    box.Contains(shown.Min) && box.Contains(shown.Max - Vector2.One),
                    $"{where} runs past {box}"
                );
                Assert.False(shown.Overlaps(pip), $"{where} lies on the level pip {pip}");
                if (!cap.Node.IsWithin(control))
                    Assert.False(shown.Overlaps(frame), $"{where} is cut by the frame {frame}");
            }
        }
    }
}
