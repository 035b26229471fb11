using Direction = Kestrafel.Ui.TraverseManager.TraverseDirection;

namespace Kestrafel.Tests.Ui;

/// <summary>The cursor's hand points at what the keys brought it to, and neither it nor the frame hides a neighbour.</summary>
public sealed class CursorMarkTests : IDisposable
{
    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    // The hero's panel crowds the menu button, the bars and the level pip into the bottom corner.
    [Theory]
    [InlineData("ButtonMenu")]
    [InlineData("ButtonHeroInfo")]
    public void OnTheHudTheHandAndFrameKeepOffTheNeighbours(string control)
    {
        var node = FocusOnTheHud(control);

        var focused = Reg.Dialog.traverseManager.Focused!;
        Assert.Equal(node, focused.Node);
        var faults = CoverAudit
            .UnderCursor(game.World.Root, focused)
            .Where(fault => fault.Contains("cursor's hand") || fault.Contains("focus frame"))
            .ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        // Still beside or on the control it marks.
        var hand = Reach.WorldBox(Reg.Dialog.traverseManager.traverseCursor.Node.Find("Hand")!.Children[0]);
        Assert.True(hand.Grown(40).Overlaps(focused.Frame), $"the hand at {hand} is far from {focused.Frame}");
    }

    // The menu button sits at the foot of the stage between the hero's bars and Stand, which are drawn after it: the
    // keys that it brings out when the cursor comes to it must go where nothing drawn later lies on them, in a quiet
    // fight and in one whose hero has a row of conditions above the bars.
    [Theory]
    [InlineData(false, Device.Keyboard)]
    [InlineData(false, Device.Gamepad)]
    [InlineData(true, Device.Keyboard)]
    [InlineData(true, Device.Gamepad)]
    public void TheMenuButtonsKeysLieClearOfWhatIsDrawnAfterThem(bool crowded, Device device)
    {
        game.World.Window.ActualSize = (540, 960);
        if (crowded)
            BattleShots.StartCrowded(game);
        else
        {
            game.StartBattle(Enemy.Type.Sleymoo);
            game.UntilPlayersTurn();
            game.Wait(1);
        }
        var menu = game.Reachable("ButtonMenu") ?? throw new PlaytestException("no menu button");
        Assert.True(game.TryFocus(menu, device));
        game.Wait(0.5f);

        var keys = menu.AllBelow<Label>().Where(label => label.Node.ActiveInTree && label.Text.Contains("<sprite"));
        Assert.NotEmpty(keys);
        Assert.All(keys, label =>
            Assert.True(
                Stage.Bounds.Contains(Reach.TextBox(label).Min) && Stage.Bounds.Contains(Reach.TextBox(label).Max),
                $"\"{label.Text}\" at {Reach.TextBox(label)}"
            )
        );
        var faults = CoverAudit
            .UnderCursor(game.World.Root, Reg.Dialog.traverseManager.Focused!)
            .Where(fault => fault.StartsWith("the keys", StringComparison.Ordinal))
            .ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // Keys are placed against what is drawn after the control where it stands then. A hand card that sets out after
    // that, by the queued card at the stage's left edge, and comes to rest with its cost gem on the pad's cap must not
    // leave the cap under it. Keys have no cap there: they stand wherever the cursor is in a fight.
    [Fact]
    public void AQueuedCardsCapLiesClearOfAHandCardThatComesToRestOnItAfterwards()
    {
        var run = game.StartQuietBattle();
        var queued = run.hero.queuedCards[0];
        queued.Queue(SpecialCard.CardType.Shortsword);
        game.Wait(2);
        Assert.True(game.TryFocus(queued.Node, Device.Gamepad));
        game.Wait(1);
        Label Cap() =>
            queued
                .Node.AllBelow<Label>()
                .Single(label => label.Node.ActiveInTree && label.Text.Contains("<sprite", StringComparison.Ordinal));
        var placed = Reach.TextBox(Cap());

        var card = run.hand.GetCurrentHand()[0];
        var gem = card.Node.Find("Cost") ?? throw new PlaytestException("no cost gem");
        card.Node.MoveTo(card.Node.Position + placed.Center - gem.WorldCenter, 0.4f);
        game.Wait(1);

        Assert.True(Reach.WorldBox(gem).Overlaps(placed), $"the gem at {Reach.WorldBox(gem)} left {placed}");
        Assert.False(Reach.WorldBox(gem).Overlaps(Reach.TextBox(Cap())), $"the cap at {Reach.TextBox(Cap())}");
        var faults = CoverAudit.UnderCursor(game.World.Root, Reg.Dialog.traverseManager.Focused!);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // In a battle the panel shows the deck's count, and the bars, the hand of cards and the menu button leave no room
    // around it: the hand must find a clear spot on the panel itself.
    [Theory]
    [InlineData(Device.Keyboard)]
    [InlineData(Device.Gamepad)]
    public void InABattleTheHandFindsAClearSpotOnTheHerosCrowdedPanel(Device device)
    {
        using var game = new GameDriver(seed: 3);
        var battle = game.StartBattle(Enemy.Type.Creetle);
        battle.hero.StackDeck(4, 2);
        battle.enemy!.StackDeck(3, 2, 2);
        game.Click("ButtonActionLeft");
        game.UntilPlayersTurn();
        game.Wait(1);
        Assert.True(game.TryFocus(battle.heroPanel.infoButton.Node, device));
        game.Wait(0.5f);

        var focused = Reg.Dialog.traverseManager.Focused!;
        Assert.Equal(battle.heroPanel.infoButton.Node, focused.Node);
        Assert.NotEqual("", battle.heroPanel.deckMaxField.Text);
        // Through the whole of the hand's bob.
        var faults = new HashSet<string>();
        for (var frame = 0; frame < 60; frame++)
        {
            game.Step(1);
            faults.UnionWith(
                CoverAudit
                    .UnderCursor(game.World.Root, focused)
                    .Where(fault => fault.Contains("cursor's hand") || fault.Contains("focus frame"))
            );
            var hand = Reach.WorldBox(Reg.Dialog.traverseManager.traverseCursor.Node.Find("Hand")!.Children[0]);
            Assert.True(hand.Grown(40).Overlaps(focused.Frame), $"the hand at {hand} is far from {focused.Frame}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // Five cards lean over each other above a row of five conditions, between the gauges and the bottom bar: the card
    // under the cursor comes out of the fan, and neither the frame nor the hand lies on a neighbour's words, on a
    // control, or on the key cap that the cursor brings.
    [Theory]
    [InlineData(Device.Keyboard)]
    [InlineData(Device.Gamepad)]
    public void InACrowdedFightTheMarksOnEachCardAndConditionLeaveTheWordsAndKeysAroundWhole(Device device)
    {
        var battle = BattleShots.StartCrowded(game);
        var marked = battle
            .hand.GetCurrentHand()
            .Select(card => card.Node)
            .Concat(battle.hero.conditions.Select(effect => effect.Node))
            .ToList();
        var faults = new List<string>();
        foreach (var node in marked)
        {
            Assert.True(game.TryFocus(node, device), node.Name);
            game.Wait(0.5f);
            var focused = Reg.Dialog.traverseManager.Focused!;
            Assert.Equal(node, focused.Node);
            var hand = Reach.WorldBox(Reg.Dialog.traverseManager.traverseCursor.Node.Find("Hand")!.Children[0]);
            faults.AddRange(
                CoverAudit
                    .UnderCursor(game.World.Root, focused)
                    .Select(fault => $"{node.Name} (hand at {hand}, frame round {focused.Frame}): {fault}")
            );
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // From one card to six, the fan narrows and its cards lean over more of each other.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void OnEachCardOfAHandTheCursorsMarksLeaveTheOtherCardsWordsWhole(int count)
    {
        var battle = game.StartBattle();
        battle.hero.maxEnergy = battle.hero.energy = 8;
        var cards = game.DealHand([
            .. (
                (SpecialCard.CardType[])
                    [
                        SpecialCard.CardType.CurseOfThreeShatteredHelms,
                        SpecialCard.CardType.Insurance,
                        SpecialCard.CardType.FireBall,
                        SpecialCard.CardType.ModifierPlus2,
                        SpecialCard.CardType.BroadswordLv3,
                        SpecialCard.CardType.Kick,
                    ]
            ).Take(count),
        ]);
        game.Wait(0.5f);
        var faults = new List<string>();
        foreach (var card in cards)
        {
            Assert.True(game.TryFocus(card.Node, Device.Keyboard), card.type.ToString());
            game.Wait(0.5f);
            faults.AddRange(
                CoverAudit
                    .UnderCursor(game.World.Root, Reg.Dialog.traverseManager.Focused!)
                    .Select(fault => $"{card.type}: {fault}")
            );
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // A tab's word fills it: the confirm key that the cursor brings has no room beside it.
    [Theory]
    [InlineData("TabSettings")]
    [InlineData("TabFollowers")]
    public void AKeyWithNoRoomInASmallLabelGoesOnACapClearOfIt(string control)
    {
        FocusOnTheHud("ButtonHeroInfo");
        game.Confirm(Device.Keyboard);
        game.Until(() => Reg.Dialog.dialogOpen && !Reg.Dialog.IsOpeningOrClosing(), 5, "the hero's sheet");
        var sheet = Reg.Dialog.CurrentName;
        var node = game.Focusable().Single(element => element.Name == control);
        Assert.True(game.TryFocus(node, Device.Keyboard));
        game.Step(12);

        var returnKey = $"<sprite name=\"{KeyPictures.NameOf(Reg.PreferencesManager.KeyOf(KeyHint.Action2))}\">";
        var labels = node.AllBelow<Label>().Where(label => label.Node.ActiveInTree && label.Text != "").ToList();
        Assert.DoesNotContain(labels, label => label.Overflows);
        var shown = Assert.Single(labels, label => label.Text.Contains(returnKey));
        Assert.True(Stage.Bounds.Contains(Reach.TextBox(shown).Min) && Stage.Bounds.Contains(Reach.TextBox(shown).Max));
        // The tab's caption keeps its own size, and the key still presses what it is shown on.
        var caption = labels.First(label => !label.Text.Contains("<sprite"));
        Assert.True(caption.FittedSize >= caption.Style.Size * 0.8f, $"{caption.Text} at {caption.FittedSize}");
        game.Press(KeyHint.Action2);
        game.Until(() => Reg.Dialog.CurrentName != sheet, 5, "the tab's page from " + control);
    }

    // Once the room's way on has come in, which takes the focus as it comes.
    // A lesson frames what it asks for, and the cursor's own frame comes up on that, not on another control beside it.
    [Theory]
    [InlineData(Device.Keyboard)]
    [InlineData(Device.Gamepad)]
    public void TheCursorComesUpOnWhatALessonFrames(Device device)
    {
        game.StartInHub(profile => profile.seenTutorialSnippets.Remove("TutorialSnippetDrawRecruit"));
        game.Choose("ButtonStart", device);
        game.AwaitDialog("DialogDrawRecruit");
        var tutorial = Reg.Dialog.tutorialOverlay;
        game.Until(() => tutorial.currentSnippetOverlay is { appearComplete: true }, 5, "the lesson on drawing");
        game.Wait(0.5f);
        var outline = Reach.WorldBox(tutorial.currentSnippetOverlay!.pointer.outline);
        var navigation = Reg.Dialog.traverseManager;
        // The keys that opened the screen keep the cursor up, and it leaves where it came up for the lesson's control.
        Assert.Equal(("ButtonDraw", true), (navigation.Focused?.Name, navigation.isTraversing()));

        game.Move(Direction.Down, device);
        game.Wait(0.5f);
        Assert.Equal("ButtonDraw", navigation.Focused?.Name);
        var frame = Reach.WorldBox(navigation.traverseCursor.Node.Find("Frame")!);
        Assert.True(frame.Overlaps(outline), $"{frame} beside {outline}");
        Assert.Equal("DialogDrawRecruit", Reg.Dialog.CurrentName);
    }

    private Node FocusOnTheHud(string control)
    {
        game.StartInDungeon();
        game.Wait(2);
        var node = game.Focusable().Single(element => element.Name == control);
        Assert.True(game.TryFocus(node, Device.Keyboard));
        game.Step(12);
        return node;
    }
}
