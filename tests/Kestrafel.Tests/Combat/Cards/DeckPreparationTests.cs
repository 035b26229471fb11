/*
 * Runs the deck preparation that comes before a battle, either left to itself or skipped by
 * clicks, and checks which cards are shown and which legacy cards end up with the hero. The tests
 * step the game through GameDriver and read its state from the global Reg.GameManager, so the
 * driver has to be disposed after each of them.
 */
using static Kestrafel.Combat.GameManager.GAME_STATE;
using static Kestrafel.Combatants.SpecialCard;
using static Kestrafel.Combatants.SpecialCard.CardType;

namespace Kestrafel.Tests.Combat.Cards;

public sealed class DeckPreparationTests : IDisposable
{
    private readonly GameDriver game = new();

    private static bool IsOver =>
        Reg.GameManager.currentState is not (GAME_STATE_PREPARE_DEALER_DECK or GAME_STATE_PREPARE_SPECIAL_CARD_DECK);

    public void Dispose() => game.Dispose();

    [Fact]
    public void LeftAloneItShowsEveryCardAndEnds()
    {
        var hero = game.StartDeckPreparation();
        var shown = new HashSet<CardType>();
        // Adds None on steps without a dialog, which is why the check below asks for a superset
        // and not for equal sets.
        game.Stepped += () => shown.Add(Scene.Find<DialogPrepareSpecialCardDeck>()?.dialogCard.type ?? None);

        game.Until(() => IsOver, seconds: 60);

        Assert.Equal($"{hero.dealerDeck.Count}", Reg.GameManager.prepareDeckAnimation.amountText.Text);
        Assert.Superset(hero.deck.Select(card => card.type).ToHashSet(), shown);
    }

    [Fact]
    public void SkippingKeepsTheLegacyCardsAndEachTakesOneAnswer()
    {
        var hero = game.StartDeckPreparation(sarcophagusLevel: 2, Hammer, Pestilence);
        game.Click("TapToSkip");
        game.Click("ButtonSkip");

        game.Until(() => game.Reachable("ButtonTakeLegacyCard") is not null);
        var take = Scene.FindAll<Button>().Single(button => button.Name == "ButtonTakeLegacyCard");
        take.Click();
        // The second click must not answer for the next legacy card: if it did, Pestilence would
        // be taken before the destroy button is reached.
        take.Click();
        game.Click("ButtonDestroyLegacyCard");
        game.Until(() => IsOver);

        Assert.Equal("w_Hammer", hero.weapon.Name);
        Assert.False(hero.IsCardInDeck(Pestilence));
    }

    [Fact]
    public void AHeroWithoutGearIsStillOfferedTheLegacyThatTheSarcophagusAllows()
    {
        var hero = game.StartDeckPreparation(sarcophagusLevel: 1, Pestilence, Hypnotise);
        hero.weapon = new Weapon { Name = "w_Cardless" };
        hero.WornGear.Where(item => item is not Weapon).ToList().ForEach(hero.Unequip);
        game.Click("TapToSkip");

        game.Click("ButtonTakeLegacyCard");
        game.Until(() => IsOver);

        Assert.True(hero.IsCardInDeck(Pestilence));
        Assert.False(hero.IsCardInDeck(Hypnotise));
    }

    [Fact]
    public void AKilledDealDoesNotTakeTheGameOn()
    {
        game.StartDeckPreparation();
        game.Wait(1.5f);

        Reg.GameManager.prepareDeckAnimation.ForceKill();
        // Leaves ample time for a callback of the killed animation to move the state on, which
        // would fail the test.
        game.Wait(15);

        Assert.Equal(GAME_STATE_PREPARE_DEALER_DECK, Reg.GameManager.currentState);
    }
}
