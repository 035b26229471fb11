/*
 * Drives the player's hand through simulated input and checks what becomes of the cards: played,
 * refused, discarded, replaced, fanned out or taken away. Most tests deal a hand, set up the hero,
 * then drag, click or press keys through the driver and compare the hand, the hero and the card
 * nodes. Movement takes game time, so a test waits before it reads positions. Cards named after
 * the hand in DealHand form the pile from which it is refilled.
 */
using static Kestrafel.Combatants.SpecialCard;
using static Kestrafel.Combatants.SpecialCard.CardType;
using Status = Kestrafel.Combatants.StatusEffect.Type;

namespace Kestrafel.Tests.Combat.Cards;

public sealed class HandTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case gets its own duel
    /// and Dispose ends it.
    /// </summary>
    private readonly CardDuel duel = new();

    private GameDriver Driver => duel.Driver;
    private Hero Hero => duel.Hero;
    private Hand Hand => duel.Game.hand;

    public void Dispose() => duel.Dispose();

    /// <summary>
    /// The first four rows keep 40 energy, so the status effect must be what refuses the card. The
    /// FireBall row leaves just 3 energy instead. In each case the energy must come out unchanged,
    /// so a refused play costs nothing.
    /// </summary>
    [Theory]
    [InlineData(ModifierPlus1, Status.ModifiersBlocked, 40)]
    [InlineData(Potion, Status.LeftArmGrabbed, 40)]
    [InlineData(Shield, Status.LeftArmGrabbed, 40)]
    [InlineData(Shortsword, Status.RightArmGrabbed, 40)]
    [InlineData(FireBall, Status.Vaccine, 3)]
    public void ACardThatCannotBePlayedGoesBack(CardType type, Status effect, int energy)
    {
        var card = Driver.DealHand([type])[0];
        Hero.AddStatusEffect(effect);
        Hero.energy = energy;

        Driver.DragToPlay(card);
        // Gives the released card time to travel back; its height is compared exactly with HandY
        // below.
        Driver.Wait(0.6f);

        Assert.Equal((true, energy, BattleLayout.HandY), (card.Active, Hero.energy, card.Node.Y));
        Assert.False(Hand.cardHeld || Hand.playHandCardOverlay.visible);
    }

    [Theory]
    [InlineData(ModifierPlus1, FairFinish, "Blocked by Fair Finish")]
    [InlineData(ModifierPlus2, None, "Blocked by Modifiers Blocked")]
    [InlineData(Potion, None, "Blocked by Left Arm Grabbed")]
    public void ABlockedCardIsLockedAndSaysWhatBlocksIt(CardType type, CardType foesCard, string refusal)
    {
        // This test needs a particular enemy that can play FairFinish, so it builds its own duel
        // and uses that duel's driver instead of the shared properties.
        using var foes = new CardDuel(Enemy.Type.Sleymoo);
        var driver = foes.Driver;
        if (foesCard != None)
        {
            foes.Deal(foesCard);
            foes.Play(foesCard);
        }
        else
            foes.Hero.AddStatusEffect(type == Potion ? Status.LeftArmGrabbed : Status.ModifiersBlocked);
        // The enemy's play has to run its course before the player's hand can be dealt and
        // handled.
        driver.UntilPlayersTurn();
        // Parry is the control: it shows that the lock falls on the blocked card alone and not on
        // the whole hand.
        var card = driver.DealHand([type, Parry])[0];
        var free = foes.Game.hand.GetCurrentHand()[1];
        driver.Wait(0.5f);
        Assert.Equal((true, false), (card.blockedMark.Active, free.blockedMark.Active));

        // Holding the card 150 above the play line brings up the play zone, which must give the
        // reason in place of an invitation to play.
        driver.PickUp(card, HandCard.PlayLine + 150);
        var zone = foes.Game.hand.playHandCardOverlay.Node.Find("PlayZone")!;
        Assert.Equal(refusal, zone.GetBelow<Label>()!.Text);
        driver.Hold(KeyCode.Mouse0, down: false);
        driver.Wait(0.6f);
        Assert.True(card.Active);

        // The preview opened by a click is a second way to play a card, so it must offer no play
        // button and give the same reason.
        driver.Click(card);
        driver.AwaitDialog("DialogCardPreviewHero");
        Assert.Null(driver.Reachable("ButtonCardPlay"));
        Assert.Equal(refusal, Reg.Dialog.currentDialog!.Find("Refusal")!.GetBelow<Label>()!.Text);
    }

    /// <summary>
    /// The sum goes from 5 to 7. The modifier count shows that playing from the dialog has the same
    /// bookkeeping as a drag.
    /// </summary>
    [Fact]
    public void ATapOpensTheCardAndPlayingItThereCountsAsAModifier()
    {
        Driver.Click(Driver.DealHand([ModifierPlus2])[0]);
        Driver.Click("ButtonCardPlay");
        Driver.Until(() => Hero.sum == 7);

        Assert.Equal((0, 1), (Hand.activeCards, Hero.modifiersInThisBattle));
    }

    [Fact]
    public void ANumberKeyOpensItsCard()
    {
        Driver.DealHand([Parry, ModifierPlus3]);
        Driver.Wait(0.5f);

        // Choice2 stands for the second card, so a sum of 5 + 3 = 8 proves that ModifierPlus3 was
        // opened and not Parry.
        Driver.Press(Reg.PreferencesManager.KeyOf(KeyHint.Choice2));
        Driver.Click("ButtonCardPlay");

        Driver.Until(() => Hero.sum == 8);
    }

    [Fact]
    public void DiscardsAreReplacedAndCostMoreEachTime()
    {
        // Three Potions in the pile cover the three discards. The same HandCard object is refilled
        // each time, which is why the loop can go on dragging it and its type ends as Potion.
        var card = Driver.DealHand([Parry, Parry, Parry, Parry], Potion, Potion, Potion)[0];
        var energy = new List<int>();

        for (var i = 0; i < 3; i++)
        {
            Driver.DragToDiscard(card);
            Driver.UntilPlayersTurn();
            energy.Add(Hero.energy);
        }

        // The first discard is free, the second costs 3 and the third 6: 40, then 37, then 31.
        Assert.Equal([40, 37, 31], energy);
        Assert.Equal((Potion, 4), (card.type, Hand.activeCards));
    }

    [Fact]
    public void TheMainframeBrainPaysForDiscardsUntilItIsUsedUp()
    {
        var card = Driver.DealHand([Parry], Potion)[0];
        // With two discards already counted, the next would cost 6. The effect, given a strength
        // of 1, pays for it, leaves the count at 2 and is then gone.
        Hero.discardsInThisRound = 2;
        Hero.AddStatusEffect(Status.MainframeBrain, 1);

        Driver.DragToDiscard(card);
        Driver.UntilPlayersTurn();

        Assert.Equal((40, 2, Potion), (Hero.energy, Hero.discardsInThisRound, card.type));
        Assert.Empty(Hero.conditions);
    }

    [Fact]
    public void SpectresForbidDiscardingByPointerAndByKey()
    {
        var card = Driver.DealHand([Parry], Potion)[0];
        Hero.AddStatusEffect(Status.DistractingSpectres);

        Driver.DragToDiscard(card);
        // Calls the keyboard route directly, since a ban enforced only while dragging would let it
        // through.
        card.ClickedDiscardByTraverse();

        Assert.Equal((true, Parry, 0), (card.Active, card.type, Hero.discardsInThisRound));
    }

    [Theory]
    [InlineData(ModifierPlus1, true)]
    [InlineData(Potion, false)]
    public void UnlimitedResourcesKeepOnlyCardsThatCostEnergy(CardType type, bool stays)
    {
        var card = Driver.DealHand([type])[0];
        Hero.AddStatusEffect(Status.UnlimitedResources);

        Driver.DragToPlay(card);

        Assert.Equal(stays, card.Active);
    }

    /// <summary>
    /// Each occasion is a different route by which a card that was queued and then returned might
    /// be dealt a second time when the hand is restocked.
    /// </summary>
    [Theory]
    [InlineData("refill")]
    [InlineData("portal")]
    [InlineData("kept in hand")]
    public void ACardBackFromTheQueueIsNeverDoubled(string occasion)
    {
        var card = Driver.DealHand([Parry])[0];
        if (occasion == "kept in hand")
            Hero.AddStatusEffect(Status.UnlimitedResources);
        Driver.DragToPlay(card);
        Hero.queuedCards[0].Unqueue(returnToHand: true);

        if (occasion == "portal")
            Hero.ShuffleDeckAndHand();
        else if (occasion == "refill")
            Assert.Equal(None, Hero.GetNextDeckCard(includeQueuedCards: true));
        Hand.RestockHand();

        // Hand and pile are joined before comparing, so a duplicate in either one fails the test.
        Assert.Equal([Parry], Hand.GetCurrentHand().Select(held => held.type).Concat(Hero.HandCardDeck));
    }

    [Fact]
    public void SixCardsAreSpreadOutAndEachCanBeReached()
    {
        var cards = Driver.DealHand([Parry, Parry, Parry, Parry, Parry, Parry]);

        // Neighbours are 162 apart and the row is centred on 0, hence 81, 243 and 405 on each
        // side.
        Assert.Equal([-405, -243, -81, 81, 243, 405], cards.Select(card => card.Node.X.RoundToInt()));
        Assert.All(cards, card => Assert.NotNull(Driver.Reach(card.Node)));
    }

    // Keys move along a fan of cards that lean over each other: the one under the cursor comes out of it, upright and
    // over its neighbours, and goes back to its place and its turn in the fan when the cursor leaves it. While the
    // pointer holds a card nothing in the fight takes a press, so the cursor has no place there.
    [Theory]
    [InlineData(Device.Keyboard)]
    [InlineData(Device.Gamepad)]
    public void TheCardUnderTheCursorComesOutOfTheFanAndGoesBackWhenTheCursorLeaves(Device device)
    {
        // Five different types, so that Order can identify each card by its type alone.
        var cards = Driver.DealHand([Parry, Potion, FireBall, Shield, Shortsword]);
        Driver.Wait(0.5f);
        // ConvertAll copies the values now; a lazy query would read the moved cards later and
        // compare them with themselves.
        var resting = cards.ConvertAll(card => (card.Node.Position, card.Node.Rotation));
        string Order() => string.Join(" ", cards.OrderBy(card => card.Node.SiblingIndex).Select(card => card.type));

        // The cursor goes straight from one card to the next, so each pass also checks that the
        // card before it has returned to its place.
        foreach (var (card, number) in cards.Select((card, number) => (card, number)))
        {
            Assert.True(Driver.TryFocus(card.Node, device), card.type.ToString());
            Driver.Wait(0.5f);
            var others = cards.Where(other => other != card).ToList();
            Assert.True(card.Node.Y > resting[number].Position.Y + 10, $"{card.type} at {card.Node.Y}");
            Assert.Equal((resting[number].Position.X, 0f), (card.Node.X, card.Node.Rotation));
            Assert.True(others.TrueForAll(other => other.Node.SiblingIndex < card.Node.SiblingIndex), Order());
            Assert.Equal(
                others.Select(other => resting[cards.IndexOf(other)]),
                others.Select(other => (other.Node.Position, other.Node.Rotation))
            );
        }

        // The pointer moves, and the cursor goes.
        Driver.Hover(new(0, 300));
        Driver.Wait(0.5f);
        Assert.False(Reg.Dialog.traverseManager.isTraversing());
        Assert.Equal(resting, cards.ConvertAll(card => (card.Node.Position, card.Node.Rotation)));
        Assert.Equal("Parry Potion FireBall Shield Shortsword", Order());

        // While the card is held the cursor's map must be empty, and it must fill again once the
        // card is released and back.
        Driver.PickUp(cards[1], y: BattleLayout.HandY);
        Assert.Empty(Reg.Dialog.traverseManager.Map().InFront);
        Driver.Hold(KeyCode.Mouse0, down: false);
        Driver.Wait(0.6f);
        Assert.NotEmpty(Reg.Dialog.traverseManager.Map().InFront);
    }

    [Fact]
    public void AnExhaustedPileLeavesSlotsEmpty()
    {
        Driver.DealHand([Parry, Potion]);

        Hand.RestockHand();

        Assert.Equal([Parry, Potion], Hand.GetCurrentHand().Select(card => card.type));
    }

    /// <summary>
    /// Potion would raise health if the release still played it, so unchanged health shows that the
    /// held card was dropped. Restocking afterwards must not bring the hand back during the daze.
    /// </summary>
    [Fact]
    public void ADazeTakesTheHandAwayEvenFromUnderThePointer()
    {
        var card = Driver.DealHand([Potion])[0];
        Driver.PickUp(card, y: 0);

        Hero.AddStatusEffect(Status.Dazed);
        Driver.Hold(KeyCode.Mouse0, down: false);
        Hand.RestockHand();
        Driver.Wait(1);

        Assert.Equal((CardDuel.Health, false), (Hero.health, Hand.cardHeld));
        Assert.Null(Driver.Reach(card.Node));
    }
}
