/*
 * Follows a hero from recruitment through drawing, fighting, dying and reviving to what he leaves
 * to the next one, and also covers hired followers and the order of the lists shown to the player.
 * The tests set fields on Reg.Hero, start an action and then, where the game needs time for it,
 * wait for a dialog, a state or a round before they check. The sarcophagus ties two runs together
 * through the player profile: a dying hero writes a perk and cards there, and Init hands them to
 * the next hero and clears them.
 */
using static Kestrafel.Combat.GameManager.GAME_STATE;
using static Kestrafel.Combatants.Perk;
using static Kestrafel.Combatants.SpecialCard;

namespace Kestrafel.Tests.Combatants;

public sealed class HeroTests : IDisposable
{
    private readonly GameDriver game = new();

    private static Hero Hero => Reg.Hero;

    public void Dispose() => game.Dispose();

    [Fact]
    public void SetUpAlternatesClassAndGeneralPerksAndKeepsAnInheritedExtraCard()
    {
        var profile = Reg.PlayerProfile;
        profile.unlockedUpgrades.Add("vu_SarcophagusOfLegacyLv3");
        (profile.sarcophagusPerk, profile.sarcophagusCard1) = (PerkType.QuickWitted, CardType.Kick);
        var recruit = Reg.CharacterManager.testCharacter;
        // The first class perk is active from the start. LesserSmite and Shieldbearer wait in the
        // locked list, which begins with a class perk, and Requisitions must not show up among the
        // locked class perks.
        recruit.classPerks = [PerkType.Defender, PerkType.LesserSmite, PerkType.Requisitions, PerkType.Shieldbearer];
        Hero.Init(recruit);

        Assert.Equal(5, Hero.handSize);
        Assert.Contains(PerkType.Defender, Hero.activePerks);
        Assert.Equal(
            [PerkType.LesserSmite, PerkType.Shieldbearer],
            Hero.lockedPerks.Where(perk => GetPerkGroup(perk) != PerkGroup.General)
        );
        Assert.Equal(PerkType.LesserSmite, Hero.lockedPerks[0]);
        Assert.DoesNotContain(PerkType.QuickWitted, Hero.lockedPerks);
        Assert.Equal([CardType.Kick, CardType.None], Hero.cardsReceivedFromSarcophagus);
        // The profile is emptied as the legacy is handed over, so it can be inherited only once.
        Assert.Equal((PerkType.None, CardType.None), (profile.sarcophagusPerk, profile.sarcophagusCard1));
    }

    [Fact]
    public void AnEmptyPileRefillsWithoutTheCardsInHand()
    {
        var held = game.StartQuietBattle().hand.GetCurrentHand().ConvertAll(card => card.specialCard.type);
        // An empty pile forces the next draw to rebuild it from the deck. Hand, drawn card and new
        // pile must then add up to the deck, so a held card is not dealt twice.
        Hero.HandCardDeck.Clear();
        held.Add(Hero.GetNextDeckCard(includeQueuedCards: true));
        Assert.Equal(Hero.deck.Select(card => card.type).Order(), held.Concat(Hero.HandCardDeck).Order());
    }

    [Fact]
    public void StrikesLandOneByOneAndThenTheNextRoundStarts()
    {
        var manager = game.StartQuietBattle();
        var enemy = Assert.IsType<Enemy>(manager.enemy);
        (enemy.health, enemy.maxHealth, enemy.armor, enemy.resMelee, enemy.effectivenessNormal) = (100, 100, 0, 0, 100);
        // Hero and weapon together deal 7, whatever the weapon is. Times 1.5 that is 10.5, which
        // counts as 10 and leaves 90 of 100.
        Hero.meleeDamage = 7 - Hero.weapon.damage;
        Hero.attacks.Add(new Attack { damageMultiplier = 1.5f });
        Hero.attacks.Add(
            new Attack
            {
                damageMultiplier = 1.5f,
                statusEffect = StatusEffect.Type.ArmorBreakage,
                statusEffectDuration = 3,
            }
        );
        Hero.Attack();
        Assert.Equal(90, enemy.health);
        // Added between the strikes: the second one then deals 4 instead of 10, which shows that
        // damage is worked out when a strike lands and not when the attack begins.
        Hero.AddStatusEffect(StatusEffect.Type.Fracture);
        game.Wait(0.5f);
        Assert.Equal(86, enemy.health);
        Assert.Equal(3, enemy.GetStatusEffectByType(StatusEffect.Type.ArmorBreakage)?.passedValue);
        var round = Hero.roundsInThisBattle;
        // Nothing is clicked here; the round has to end by itself after the last strike.
        game.Until(() => Hero.roundsInThisBattle == round + 1, seconds: 3);
    }

    [Fact]
    public void AHypnotisedHeroStrikesHimself()
    {
        var enemy = Assert.IsType<Enemy>(game.StartQuietBattle().enemy);
        var (ours, theirs) = (Hero.health, enemy.health);
        Hero.AddStatusEffect(StatusEffect.Type.Hypnotised);
        Hero.attacks.Add(new Attack());
        Hero.Attack();
        Assert.True(Hero.health < ours);
        Assert.Equal(theirs, enemy.health);
    }

    [Fact]
    public void OnlyTheFirstDeathOffersARevival()
    {
        var manager = game.StartQuietBattle();
        (Hero.maxHealth, Hero.maxEnergy) = (25, 7);
        Hero.Kill();
        Assert.Equal(("DialogRevive", manager.enemy?.GetName()), (Reg.Dialog.CurrentName, Hero.enemyThatKilledHero));
        Reg.Dialog.RemoveDialog(instantly: true);
        Hero.Revive(revivedByRune: true);
        // Half of 25 and half of 7 are both rounded up, to 13 and 4.
        Assert.Equal((13, 4, false), (Hero.health, Hero.energy, Hero.dead));
        // The revival is used up, so this death goes straight to the final state.
        Hero.Kill();
        Assert.Equal(GAME_STATE_HERO_DEAD, manager.currentState);
    }

    [Fact]
    public void TheSarcophagusTakesTwoCardsAndAPerkButNothingThatWasInherited()
    {
        var hero = game.StartQuietBattle().hero;
        hero.activePerks = [PerkType.Adaptable, PerkType.Greedy, PerkType.Brawler, PerkType.Marksman];
        // Greedy and the Shortsword count as inherited, so neither may be offered again; a legacy
        // is passed on once.
        hero.perkReceivedFromSarcophagus = PerkType.Greedy;
        hero.cardsReceivedFromSarcophagus = [CardType.Shortsword];
        hero.DieWithSarcophagus(level: 3);
        game.UntilShown("DialogSarcophagusCard");
        var cards = Scene.FindAll<SelectableCard>();
        Assert.DoesNotContain(cards, card => card.cardType == CardType.Shortsword);
        // The cards are clicked in reverse, because the order of the clicks and not the place on
        // screen decides which slot a card fills.
        game.Click(cards[1]);
        game.Click(cards[0]);
        game.Click("ButtonChoose");
        game.UntilShown("DialogSarcophagusPerk");
        var perks = Scene.FindAll<SelectableLegacyPerk>();
        Assert.Equal([PerkType.Brawler, PerkType.Marksman], perks.Select(row => row.perkType));
        game.Click(perks[1]);
        game.Click("ButtonChoose");
        game.UntilState(GAME_STATE_HERO_DEAD);
        var profile = Reg.PlayerProfile;
        Assert.Equal(
            (cards[1].cardType, cards[0].cardType, PerkType.Marksman),
            (profile.sarcophagusCard1, profile.sarcophagusCard2, profile.sarcophagusPerk)
        );
    }

    /// <summary>
    /// With no perks there is no perk to choose, and with no cards there is no dialog at all, so
    /// the click happens only in the second case. One card fills the first slot and leaves the
    /// second at None.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void TheSarcophagusAsksForNoMoreThanThereIs(int cards)
    {
        var hero = game.StartQuietBattle().hero;
        hero.activePerks.Clear();
        hero.deck = [.. hero.deck.Take(cards)];
        hero.DieWithSarcophagus(level: 3);
        if (cards > 0)
            game.Click("ButtonChoose");
        game.UntilState(GAME_STATE_HERO_DEAD);
        Assert.Equal(cards > 0, Reg.PlayerProfile.sarcophagusCard1 != CardType.None);
        Assert.Equal(CardType.None, Reg.PlayerProfile.sarcophagusCard2);
    }

    [Fact]
    public void AnAnnouncedPerkStaysInherited()
    {
        game.StartInDungeon();
        (Hero.perkReceivedFromSarcophagus, Hero.completedMainDungeons) = (PerkType.Greedy, 1);
        Hero.activePerks.Add(PerkType.Greedy);
        Reg.Dialog.ShowDialog("DialogReceiveLegacyPerk");
        game.Click("ButtonOkay");
        game.Until(() => !Reg.Dialog.dialogOpen);
        // The dialog announces the perk but must not clear the mark that it was inherited, or the
        // hero could leave it behind a second time.
        Assert.DoesNotContain(PerkType.Greedy, Sarcophagus.PerksToLeave(Hero));
    }

    [Fact]
    public void AFollowerJoinsForItsPriceAndNotWithoutIt()
    {
        game.StartInDungeon(hero => hero.money = 1000);
        var price = game.AskAlong(Enemy.Type.NpcHobbsmere).cost;
        Assert.True(price > 0);
        Hero.money = price - 1;
        Reg.Dialog.ChainTo("DialogConfirmFollower");
        // A button that should be missing cannot be waited for, so the dialog gets a fixed time to
        // appear before the check.
        game.Wait(1.5f);
        Assert.Null(game.Reachable("ButtonAcceptWithCost"));
        Hero.money = price;
        // The dialog is opened again so that it is built with the new amount. The exact price is
        // enough and leaves 0.
        Reg.Dialog.ChainTo("DialogConfirmFollower");
        game.Click("ButtonAcceptWithCost");
        game.UntilState(GAME_STATE_ROOM_CLEARED_WAIT_FOR_PLAYER);
        Assert.Equal((0, "f_Hobbsmere"), (Hero.money, Assert.Single(Hero.followers).Name));
    }

    [Fact]
    public void TheSheetListsOnlyWhatTheHeroHasAndTheDeckIsListedInBands()
    {
        Assert.Equal(9, HeroAttributes.Shown(Hero).Count());
        (Hero.effectivenessCold, Hero.effectivenessHeat, Hero.resStun) = (70, 130, 15);
        // The first nine rows are there for an unchanged hero, so the new ones follow them. An
        // effectiveness of 70 is listed as a reduction of 30, while 130 reduces nothing and gets
        // no row.
        Assert.Equal([("ResistanceStun", 15), ("DamageReductionCold", 30)], HeroAttributes.Shown(Hero).Skip(9));
        CardType[] deck = [CardType.Potion, CardType.Hammer, CardType.FireBall, CardType.ModifierPlus1, CardType.Kick];
        Assert.Equal([deck[2], deck[4], deck[1], deck[3], deck[0]], DeckOrder.Sort(deck.Select(Get)));
    }
}
