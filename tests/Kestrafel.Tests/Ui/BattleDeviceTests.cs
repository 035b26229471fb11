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

    // A card's dialog opens afresh for each card: put back by the cursor on Cancel, the next card still starts on
    // Play, so that its number and Return play it; one that cannot be played starts on Cancel.
    [Theory]
    [InlineData(Device.Keyboard, true)]
    [InlineData(Device.Gamepad, true)]
    [InlineData(Device.Keyboard, false)]
    public void ACardPutBackByTheCursorLeavesTheNextCardsDialogOnPlay(Device device, bool affordable)
    {
        game.DealHand([SpecialCard.CardType.ModifierPlus2, SpecialCard.CardType.WarCry]);
        game.Wait(0.3f);
        OpenCard(0);
        game.Move(Direction.Down, device);
        Assert.Equal("ButtonCardCancel", Focus?.Name);
        game.Press(device, KeyHint.Action2, PadBinding.Confirm);
        game.Until(() => !Reg.Dialog.dialogOpen, what: "the card put back");
        game.Wait(0.5f);
        if (!affordable)
            battle.hero.energy = 0;

        OpenCard(1);

        Assert.Equal(affordable ? "ButtonCardPlay" : "ButtonCardCancel", Focus?.Name);
        if (!affordable)
            return;
        var energy = battle.hero.energy;
        game.Press(device, KeyHint.Action2, PadBinding.Confirm);
        game.Until(() => battle.hero.energy < energy, what: "War Cry played");
        Assert.DoesNotContain(battle.hand.GetCurrentHand(), card => card.type == SpecialCard.CardType.WarCry);

        void OpenCard(int slot)
        {
            var card = battle.hand.GetCurrentHand().OrderBy(card => card.Node.X).ElementAt(slot);
            if (device == Device.Gamepad)
            {
                Assert.True(game.TryFocus(card.Node, device));
                game.Press(PadBinding.Confirm);
            }
            else
                game.Press(slot == 0 ? KeyHint.Choice1 : KeyHint.Choice2);
            game.AwaitDialog("DialogCardPreviewHero");
            Assert.Same(card, Reg.Dialog.card);
            game.Wait(0.5f);
        }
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

    // The reason stays in sight long enough to be read: clear of the card's tooltip, which stands aside meanwhile and
    // then comes back, of one that the pointer brings up over another card, and of the cursor's marks.
    [Theory]
    [InlineData(Device.Keyboard, "not open", "Discarding Not Open")]
    [InlineData(Device.Keyboard, "no energy", "Not Enough Energy To Discard")]
    [InlineData(Device.Gamepad, "not open", "Discarding Not Open")]
    [InlineData(Device.Gamepad, "no energy", "Not Enough Energy To Discard")]
    [InlineData(Device.Keyboard, "not open, pointer on another card", "Discarding Not Open")]
    public void ADiscardKeyThatCannotDiscardSaysWhy(Device device, string shut, string reason)
    {
        if (shut == "no energy")
            (battle.hero.energy, battle.hero.discardsInThisRound) = (0, 1);
        else
            Reg.PlayerProfile.seenTutorialSnippets.Remove("TutorialSnippetDiscard1");
        var discards = battle.hero.discardsInThisRound;
        // The pointer rests on the last card, whose tooltip comes up, while the keys take the cursor to the first.
        if (shut.Contains("pointer"))
        {
            game.Hover(
                game.Reach(battle.hand.GetCurrentHand()[^1].Node) ?? throw new PlaytestException("out of reach")
            );
            game.Wait(1);
        }
        game.Move(Direction.Up, device);
        game.Move(Direction.Up, device);
        var card = Focus?.Get<HandCard>() ?? throw new PlaytestException("no hand card under the cursor");
        game.Wait(1);
        var tooltip = Reg.Dialog.tooltipOverlay.desktopTooltip ?? throw new PlaytestException("no tooltip came up");
        var explained = tooltip.Source;

        game.Press(device, KeyHint.Discard, PadBinding.Discard);

        WordsStayInSight(game, Terms.Get(reason));
        game.Wait(1.5f);
        Assert.Equal(discards, battle.hero.discardsInThisRound);
        Assert.True(card.Active);
        Assert.Same(explained, Reg.Dialog.tooltipOverlay.desktopTooltip?.Source);
        Assert.True(Reg.Dialog.tooltipOverlay.desktopTooltip!.Node.ActiveInTree, "the tooltip is not back");
    }

    // A mashed discard key says why once, not in a stack of the same words over the foe.
    [Fact]
    public void AMashedDiscardKeySaysWhyOnce()
    {
        Reg.PlayerProfile.seenTutorialSnippets.Remove("TutorialSnippetDiscard1");
        game.Move(Direction.Up, Device.Keyboard);
        game.Move(Direction.Up, Device.Keyboard);
        var words = Terms.Get("Discarding Not Open");
        for (var i = 0; i < 6; i++)
        {
            game.Press(Device.Keyboard, KeyHint.Discard, PadBinding.Discard);
            game.Wait(0.1f);
        }

        Assert.Single(Scene.FindAll<TextFloater>(), floater =>
            floater.Node.ActiveInTree && floater.label.Text == words
        );
    }

    // Words that rise over the fight stay in sight for a while: on the stage, and clear of the tooltips, the guide and
    // the cursor.
    internal static void WordsStayInSight(GameDriver game, string words, float seconds = 1.5f)
    {
        for (var seen = 0f; seen < seconds; seen += GameDriver.FrameSeconds)
        {
            var floater = Scene
                .FindAll<TextFloater>()
                .SingleOrDefault(floater => floater.Node.ActiveInTree && floater.label.Text == words);
            Assert.True(
                floater is { GivesWay: false, Node.Alpha: >= 0.5f },
                $"\"{words}\" is out of sight at {seen} s"
            );
            var drawn = floater.Drawn();
            Assert.True(Stage.Bounds.Contains(drawn.Min) && Stage.Bounds.Contains(drawn.Max), $"{drawn} runs off");
            foreach (var mark in Marks())
                Assert.False(drawn.Overlaps(mark.Box), $"\"{words}\" at {seen} s is under {mark.Path} at {mark.Box}");
            game.Step();
        }
    }

    // Calls back once for each stand that the hero makes, as a bust stands the hero too.
    private void OnEachStand(Action made)
    {
        var stood = false;
        game.Stepped += () =>
        {
            if (battle.playerStands && !stood && battle.currentState == GAME_STATE_WAIT)
                made();
            stood = battle.playerStands;
        };
    }

    // Whatever the tooltips, the guide and the cursor draw over the fight.
    internal static IEnumerable<(string Path, Box Box)> Marks() =>
        new[]
        {
            Reg.Dialog.tooltipOverlay.Node,
            Reg.Dialog.tutorialOverlay.Node,
            Reg.Dialog.traverseManager.traverseCursor.Node,
        }
            .SelectMany(root => root.AllBelow<Graphic>())
            .Where(graphic => graphic.Node.ActiveInTree && graphic.Enabled && !graphic.FullWindow)
            .Where(graphic => graphic is not Label { Text: "" })
            .Select(graphic => (graphic.Node.Path, Reach.WorldBox(graphic.Node)))
            .Where(mark => mark.Item2.Size is { X: > 0, Y: > 0 });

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

    // A click on Stand a moment after a card is played, by its dialog's Play or by a drag, or put back by its Cancel,
    // lands while the dialog closes, its dark sheet fades or the card flies: it stands once the hero's turn is back, once however often it
    // is clicked, and a click on Hit after it, or the end of the round, calls it off.
    [Theory]
    [InlineData("play", SpecialCard.CardType.ModifierPlus2, 1, 8)]
    [InlineData("play", SpecialCard.CardType.Shortsword, 1, 6)]
    [InlineData("play", SpecialCard.CardType.ModifierPlus2, 3, 8)]
    [InlineData("play", SpecialCard.CardType.Shortsword, 3, 6)]
    [InlineData("drag", SpecialCard.CardType.ModifierPlus2, 1, 8)]
    [InlineData("drag", SpecialCard.CardType.Shortsword, 1, 6)]
    [InlineData("drag", SpecialCard.CardType.ModifierPlus2, 3, 8)]
    [InlineData("play", SpecialCard.CardType.Refresh, 1, 6)]
    [InlineData("play", SpecialCard.CardType.Shuffle, 1, 6)]
    [InlineData("play", SpecialCard.CardType.AlchemicAccountancy, 1, 6)]
    [InlineData("drag", SpecialCard.CardType.Refresh, 1, 6)]
    [InlineData("cancel", SpecialCard.CardType.ModifierPlus2, 1, 6)]
    [InlineData("cancel", SpecialCard.CardType.ModifierPlus2, 3, 6)]
    [InlineData("play then hit", SpecialCard.CardType.ModifierPlus2, 1, null)]
    [InlineData("play into a bust", SpecialCard.CardType.ModifierPlus2, 2, null)]
    public void AClickOnStandRightAfterACardStandsOnce(string how, SpecialCard.CardType type, int clicks, int? stoodAt)
    {
        battle.hero.maxEnergy = battle.hero.energy = 50;
        battle.hero.StackDeck(how == "play into a bust" ? [6, 5, 1, 1, 1, 1] : [6, 1, 1, 1, 1, 1]);
        battle.enemy!.StackDeck(5, 5, 5, 5);
        game.Press(KeyHint.Action1);
        game.UntilPlayersTurn();
        if (how == "play into a bust")
        {
            game.Press(KeyHint.Action1);
            game.UntilPlayersTurn();
        }
        var card = game.DealHand([type])[0];
        game.Wait(0.3f);
        Assert.Equal(how == "play into a bust" ? 11 : 6, battle.hero.sum);
        var (sums, round) = (new List<int>(), battle.hero.roundsInThisBattle);
        OnEachStand(() => sums.Add(battle.hero.sum));
        if (how == "drag")
            game.DragToPlay(card);
        else
        {
            game.Click(card.Node);
            game.AwaitDialog("DialogCardPreviewHero");
            game.Click(how == "cancel" ? "ButtonCardCancel" : "ButtonCardPlay");
        }

        game.Wait(0.2f);
        for (var i = 0; i < clicks; i++)
        {
            ClickAsAHandDoes(battle.buttonActionRight.Node.WorldCenter);
            game.Wait(0.05f);
        }
        if (how == "play then hit")
            ClickAsAHandDoes(battle.buttonActionLeft.Node.WorldCenter);
        game.Wait(6);
        // Into the next round, where the hero's turn is free of it.
        if (how == "play into a bust")
        {
            game.UntilPlayersTurn();
            game.Wait(1);
        }

        Assert.Equal(stoodAt is { } sum ? [sum] : [], sums);
        if (stoodAt is null)
            Assert.True(
                how == "play into a bust" ? battle.hero.roundsInThisBattle > round : battle.hero.sum > 6,
                $"the round goes on, sum {battle.hero.sum}, round {battle.hero.roundsInThisBattle}"
            );
    }

    // Escape after such a click opens the menu, and the stand is made before it or not at all: never behind the menu,
    // nor once the fight is resumed.
    [Theory]
    [InlineData(SpecialCard.CardType.ModifierPlus2)]
    [InlineData(SpecialCard.CardType.Shortsword)]
    public void EscapeAfterAClickOnStandRightAfterACardOpensTheMenu(SpecialCard.CardType type)
    {
        battle.hero.maxEnergy = battle.hero.energy = 50;
        battle.hero.StackDeck(6, 1, 1, 1);
        battle.enemy!.StackDeck(5, 5, 5, 5);
        game.Press(KeyHint.Action1);
        game.UntilPlayersTurn();
        var card = game.DealHand([type])[0];
        game.Wait(0.3f);
        var (menuSeen, stands) = (false, new List<bool>());
        game.Stepped += () => menuSeen |= Reg.Dialog.CurrentName == Menus.Pause;
        OnEachStand(() => stands.Add(menuSeen));
        game.Click(card.Node);
        game.AwaitDialog("DialogCardPreviewHero");
        game.Click("ButtonCardPlay");

        game.Wait(0.05f);
        ClickAsAHandDoes(battle.buttonActionRight.Node.WorldCenter);
        game.Press(KeyHint.Escape);
        game.AwaitDialog(Menus.Pause);
        game.Wait(1);
        game.Press(KeyHint.Escape);
        game.Wait(4);

        Assert.True(menuSeen);
        Assert.DoesNotContain(true, stands);
        Assert.True(stands.Count <= 1);
    }

    // The stand key a moment after a card is opened by its number key and played by Return, pressed from the Return
    // that played it, lands while the dialog closes or its dark sheet fades: it stands once the card is done, once
    // however often it is pressed, and the hit key after it calls it off. The Return that plays, held down, plays only.
    // Escape after it opens the menu, and the stand is made before it or not at all, never behind it. From a sum of
    // nought, the card's sum is stood on, and one that leaves it nought cannot be stood on and lets the stand go.
    [Theory]
    [InlineData("return", SpecialCard.CardType.ModifierPlus2, 0.1f, 8)]
    [InlineData("return", SpecialCard.CardType.ModifierPlus2, 0.2f, 8)]
    [InlineData("return", SpecialCard.CardType.WarCry, 0.1f, 6)]
    [InlineData("return", SpecialCard.CardType.WarCry, 0.2f, 6)]
    [InlineData("return", SpecialCard.CardType.Shortsword, 0.1f, 6)]
    [InlineData("return", SpecialCard.CardType.Shortsword, 0.2f, 6)]
    [InlineData("return", SpecialCard.CardType.Refresh, 0.2f, 6)]
    [InlineData("mashed", SpecialCard.CardType.ModifierPlus2, 0.1f, 8)]
    [InlineData("mashed", SpecialCard.CardType.Shortsword, 0.1f, 6)]
    [InlineData("held", SpecialCard.CardType.ModifierPlus2, 0, null)]
    [InlineData("then hit", SpecialCard.CardType.ModifierPlus2, 0.1f, null)]
    [InlineData("then hit", SpecialCard.CardType.WarCry, 0.2f, null)]
    [InlineData("into a bust", SpecialCard.CardType.ModifierPlus2, 0.1f, null)]
    [InlineData("then escape", SpecialCard.CardType.ModifierPlus2, 0.1f, null)]
    [InlineData("then escape", SpecialCard.CardType.ModifierPlus2, 0.2f, null)]
    [InlineData("then escape", SpecialCard.CardType.Shortsword, 0.2f, 6)]
    [InlineData("cancel", SpecialCard.CardType.ModifierPlus2, 0.1f, 6)]
    [InlineData("pad", SpecialCard.CardType.ModifierPlus2, 0.1f, 8)]
    [InlineData("from nought", SpecialCard.CardType.ModifierPlus2, 0.1f, 2)]
    [InlineData("from nought", SpecialCard.CardType.WarCry, 0.1f, null)]
    public void TheStandKeyRightAfterACardPlayedByKeysStandsOnce(
        string how,
        SpecialCard.CardType type,
        float after,
        int? stoodAt
    )
    {
        var device = how == "pad" ? Device.Gamepad : Device.Keyboard;
        battle.hero.maxEnergy = battle.hero.energy = 50;
        battle.hero.StackDeck(how == "into a bust" ? [6, 5, 1, 1, 1, 1] : [6, 1, 1, 1, 1, 1]);
        battle.enemy!.StackDeck(5, 5, 5, 5);
        for (
            var hits = how switch
            {
                "from nought" => 0,
                "into a bust" => 2,
                _ => 1,
            };
            hits > 0;
            hits--
        )
        {
            game.Press(device, KeyHint.Action1, PadBinding.Hit);
            game.UntilPlayersTurn();
        }
        game.DealHand([type]);
        game.Wait(0.3f);
        var (sums, round, menuSeen, behindMenu) = (new List<int>(), battle.hero.roundsInThisBattle, false, false);
        game.Stepped += () => menuSeen |= Reg.Dialog.CurrentName == Menus.Pause;
        OnEachStand(() =>
        {
            sums.Add(battle.hero.sum);
            behindMenu |= menuSeen;
        });
        if (device == Device.Gamepad)
        {
            Assert.True(game.TryFocus(battle.hand.GetCurrentHand()[0].Node, device));
            game.Press(PadBinding.Confirm);
        }
        else
            game.Press(KeyHint.Choice1);
        game.AwaitDialog("DialogCardPreviewHero");
        game.Wait(0.5f);

        // The stroke that plays the card, or puts it back, and the stand key from its press on.
        var (play, stand) =
            device == Device.Gamepad
                ? (KeyOf(PadBinding.Confirm), KeyOf(PadBinding.StandCancel))
                : (KeyOf(how == "cancel" ? KeyHint.Escape : KeyHint.Action2), KeyOf(KeyHint.Action2));
        game.Hold(play, down: true);
        if (how == "held")
        {
            game.Wait(1.5f);
            game.Hold(play, down: false);
        }
        else
        {
            game.Wait(0.08f);
            game.Hold(play, down: false);
            game.Wait(after - 0.08f - GameDriver.FrameSeconds);
            for (var i = 0; i < (how == "mashed" ? 3 : 1); i++)
            {
                StrokeAsAHandDoes(stand);
                game.Wait(0.02f);
            }
            if (how == "then hit")
                StrokeAsAHandDoes(KeyOf(KeyHint.Action1));
            if (how == "then escape")
            {
                StrokeAsAHandDoes(KeyCode.Escape);
                game.Wait(1.5f);
                if (Reg.Dialog.CurrentName == Menus.Pause)
                    game.Press(KeyHint.Escape);
            }
        }
        game.Wait(6);
        if (how == "into a bust")
        {
            game.UntilPlayersTurn();
            game.Wait(1);
        }

        Assert.False(behindMenu, "the hero stood behind the menu");
        Assert.Equal(stoodAt is { } sum ? [sum] : [], sums);
        // The menu comes while the card is under way; a stand already made leaves the menu shut as the foe draws.
        Assert.Equal(how == "then escape" && stoodAt is null, menuSeen);
        if (stoodAt is null && how != "then escape")
            Assert.True(
                how == "into a bust"
                    ? battle.hero.roundsInThisBattle > round
                    : battle is { currentState: GAME_STATE_BATTLE_WAIT_FOR_PLAYER_ACTION, playerStands: false },
                $"the round goes on, sum {battle.hero.sum}, round {battle.hero.roundsInThisBattle}"
            );
    }

    private static KeyCode KeyOf(KeyHint key) => Reg.PreferencesManager.KeyOf(key);

    private static KeyCode KeyOf(PadBinding button) => Reg.PreferencesManager.KeyOf(button);

    // A press and a release a moment apart, as a hand strikes a key.
    private void StrokeAsAHandDoes(KeyCode key)
    {
        game.Hold(key, down: true);
        game.Wait(0.08f);
        game.Hold(key, down: false);
    }

    // A press and a release a moment apart, as a hand clicks.
    private void ClickAsAHandDoes(Vector2 point)
    {
        game.Hover(point);
        game.Hold(KeyCode.Mouse0, down: true);
        game.Wait(0.08f);
        game.Hold(KeyCode.Mouse0, down: false);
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
