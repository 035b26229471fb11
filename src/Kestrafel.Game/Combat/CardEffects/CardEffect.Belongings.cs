/*
 * Applies the cards that move cards between hands, decks and queues, or that take, destroy or copy
 * gear. ApplyBelongings runs at most one effect, chosen by card family and, for some, by owner and
 * outcome. An enemy's hand is a list edited in place, whereas the hero's is emptied, new cards are
 * put on the hero's pile, and RestockHand then refills the hand. A few cards only set NextState
 * and leave the rest to that battle state.
 */
using static Kestrafel.Combat.GameManager.GAME_STATE;
using static Kestrafel.Combatants.SpecialCard.CardType;
using CardType = Kestrafel.Combatants.SpecialCard.CardType;
using Status = Kestrafel.Combatants.StatusEffect.Type;

namespace Kestrafel.Combat;

// Cards that change hands, decks and gear.
internal sealed partial class CardEffect
{
    /// <summary>
    /// DestroyWeapon compares the hero's weapon with this name to learn that there is nothing to
    /// destroy.
    /// </summary>
    private const string BareHands = "w_Unarmed";

    private static readonly CardType[] GrimoirePages =
    [
        CurseOfFiveDaggers,
        BurningTouch,
        Freeze,
        Incendiary,
        EntanglingTouch,
        CurseOfOneTiedHand,
        CurseOfThreeShatteredHelms,
        Slow,
    ];

    private void ApplyBelongings()
    {
        // csharpier-ignore
        switch (card.Family())
        {
            case GlovesOfPyromancy: SetHandAblaze(); break;
            case ArtifactCrate: Unpack(SpecialCard.GetRandomArtifact); break;
            case EmergencyKit: Unpack(RandomModifier); break;
            case MindFlux: TurnBothHandsToFlux(); break;
            case AgilityWand: ConjureModifier(); break;
            case HandsOnFire: Repeat(IsOnFire(owner) ? 2 : 1, BurnOwnCard); break;
            case GivePotatoes: Repeat(2, () => PlantInOpponentsDeck(Potato)); break;
            case GiveOnions: Repeat(3, () => PlantInOpponentsDeck(Onion)); break;
            case FluxGrimoire: owner.deck.Add(SpecialCard.Get(Rng.Pick(GrimoirePages))); break;
            case Vine: LeavesDeck = true; break;
            case PickPocket when owner is Enemy: StealConsumable(); break;
            case Disarm when owner is Enemy: DestroyWeapon(); break;
            // Tested before the plain win below, so a critical win destroys a piece of armour and
            // adds no breakage.
            case DisintigrateArmour when owner is Enemy && WonCritically: DestroyArmour(); break;
            case DisintigrateArmour when owner is Enemy && Won: Afflict(Status.ArmorBreakage, Values.Value, 3); break;
            case ReplicateWeapon when owner.weapon.Name != Opponent.weapon.Name: CopyWeapon(); break;
            // The guarded case has to stand before the bare one, which catches an owner who is not
            // an Enemy.
            case StealAbility when owner is Enemy: NextState = GAME_STATE_BATTLE_ENEMY_STEAL_ABILITY; break;
            case StealAbility: Log.Error("Hero is not allowed to use card Steal Ability"); break;
            case AlchemicAccountancy: NextState = GAME_STATE_ALCHEMIC_ACCOUNTANCY; break;
            case Shuffle: (NextState, NextStateDelay) = (GAME_STATE_SHUFFLE_VISIBLY, 0); break;
            case Refresh: RedrawHand(); break;
        }
    }

    private static CardType RandomModifier() =>
        SpecialCard.GetRandomCardFromGroup(SpecialCard.CardGroup.ConsumableModifier);

    private static CardType RandomFlux() =>
        SpecialCard.GetRandomCardFromGroup(SpecialCard.CardGroup.ConsumableFluxModifier);

    private void PlantInOpponentsDeck(CardType plant)
    {
        if (Opponent is Hero hero)
            hero.AddCardToDeck(plant);
        else
            Opponent.deck.Add(SpecialCard.Get(plant));
    }

    /// <summary>
    /// Serves the game's hero whoever played the card. The card goes on top of the pile, not to a
    /// random place, and callers restock the hand afterwards.
    /// </summary>
    private void PutOnHerosPile(CardType conjured, bool announce = false) =>
        game.hero.AddCardToDeck(
            conjured,
            randomPosition: false,
            showContextMessage: announce,
            addToTopOfHandcardDeck: true
        );

    /// <summary>
    /// Returns how many cards were held, which lets SetHandAblaze put back the same number.
    /// </summary>
    private int EmptyHerosHand()
    {
        var held = game.hand.GetCurrentHand();
        held.ForEach(handCard => handCard.RemoveCardWithoutDiscarding());
        return held.Count;
    }

    /// <summary>
    /// Fills up to the hand size, not to the number removed: a hand of 2 with a hand size of 5
    /// becomes five new cards. The draw runs once per card, so they can differ.
    /// </summary>
    private void ReplaceHerosHand(Func<CardType> draw, bool instantly = false)
    {
        EmptyHerosHand();
        Repeat(game.hero.handSize, () => PutOnHerosPile(draw()));
        game.hand.RestockHand(forceInstantPositioning: instantly);
    }

    /// <summary>
    /// Keeps the number of cards and changes what they are. An empty hand stays empty, which is why
    /// the hero's is restocked only when something burnt.
    /// </summary>
    private void SetHandAblaze()
    {
        if (owner is Enemy enemy)
        {
            enemy.hand = enemy.hand.ConvertAll(_ => ConjuredBlaze);
            return;
        }
        var burnt = EmptyHerosHand();
        Repeat(burnt, () => PutOnHerosPile(ConjuredBlaze, announce: true));
        if (burnt > 0)
            game.hand.RestockHand(burnt);
    }

    /// <summary>
    /// An enemy keeps its cards and gains a full hand on top, so 2 held with a hand size of 3
    /// become 5; the hero's old hand is replaced.
    /// </summary>
    private void Unpack(Func<CardType> draw)
    {
        if (owner is Enemy enemy)
            Repeat(enemy.handSize, () => enemy.hand.Add(draw()));
        else
            ReplaceHerosHand(draw);
    }

    /// <summary>
    /// Changes both sides whoever played the card, and stops after the hero's hand when there is no
    /// enemy.
    /// </summary>
    private void TurnBothHandsToFlux()
    {
        ReplaceHerosHand(RandomFlux, instantly: true);
        if (game.enemy is not { } enemy)
            return;
        enemy.hand.Clear();
        Repeat(enemy.handSize, () => enemy.hand.Add(RandomFlux()));
    }

    private void ConjureModifier()
    {
        PutOnHerosPile(RandomModifier());
        game.hand.RestockHand(restockOne: true, forceInstantPositioning: true);
    }

    /// <summary>
    /// The hand is checked on each call, so the second burn of HandsOnFire does nothing if the
    /// first took the last card.
    /// </summary>
    private void BurnOwnCard()
    {
        if (owner is Enemy { hand.Count: > 0 } enemy)
            enemy.hand.RemoveAt(Rng.Range(0, enemy.hand.Count));
        else if (owner is Hero && game.hand.activeCards > 0)
            Rng.Pick(game.hand.GetCurrentHand()).RemoveCardWithoutDiscarding();
    }

    private void RedrawHand()
    {
        if (owner is Enemy enemy)
        {
            // Counted before the hand is cleared; an enemy that held 3 asks for 4.
            var held = enemy.hand.Count;
            enemy.hand.Clear();
            enemy.RestockHand(held + 1);
            return;
        }
        game.hand.MoveOut();
        (NextState, NextStateDelay) = (GAME_STATE_REFRESH, 0);
    }

    private void StealConsumable()
    {
        var consumables = game.hero.deck.FindAll(held => held.group.IsConsumable());
        if (consumables.Count == 0)
        {
            TellHero(Terms.Get("Card Floater: No Consumables"));
            return;
        }
        var stolen = Rng.Pick(consumables);
        // Clears the queue first and returns nothing to the hand, since the card is about to leave
        // the deck.
        UnqueueHeros(stolen.type, returnToHand: false);
        TellHero(Terms.Get("Card Floater: Stolen").Put("card", SpecialCard.GetName(stolen.type)));
        game.hero.RemoveCardFromDeck(stolen, unequip: false);
    }

    private void DestroyWeapon()
    {
        var weapon = game.hero.weapon;
        if (weapon.Name == BareHands)
        {
            TellHero(Terms.Get("Card Floater: No Weapon"));
            return;
        }
        UnqueueHeros(weapon.activeSpecialCard, returnToHand: false);
        game.hero.Unequip(weapon);
        TellHero(Terms.Get("Card Floater: Weapon Destroyed"));
    }

    private void DestroyArmour()
    {
        var hero = game.hero;
        // The slot name completes the key of the floater text, as in "Card Floater: Boots
        // Destroyed", so it must match the terms.
        List<(Equipment Item, string Slot)> worn =
        [
            (hero.gearJacket, "Jacket"),
            (hero.gearBoots, "Boots"),
            (hero.gearGloves, "Gloves"),
        ];
        worn.RemoveAll(piece => piece.Item.nothing);
        if (worn.Count == 0)
            return;
        var (item, slot) = Rng.Pick(worn);
        // Unlike a destroyed weapon's card, the armour's queued card goes back to the hand.
        UnqueueHeros(item.activeSpecialCard, returnToHand: true);
        TellHero(Terms.Get($"Card Floater: {slot} Destroyed"));
        hero.Unequip(item);
    }

    /// <summary>
    /// The weapon is assigned first because the lookup and the attributes both read it from the
    /// owner. A weapon without a card of its own leaves the deck as it was.
    /// </summary>
    private void CopyWeapon()
    {
        owner.weapon = Opponent.weapon;
        if (SpecialCard.Find(owner.weapon.activeSpecialCard) is { } weaponCard)
            owner.deck.Add(weaponCard);
        owner.SetSecondaryAttributes(reEquip: true);
    }

    /// <summary>
    /// Empties each slot that holds this type, not just one; a slot without a card never matches.
    /// </summary>
    private void UnqueueHeros(CardType type, bool returnToHand)
    {
        foreach (var slot in game.hero.queuedCards.Where(slot => slot.specialCard?.type == type))
            slot.Unqueue(returnToHand);
    }

    private void TellHero(string text) => game.floaterPool.ShowText(game.hero, text, Reg.negativeColour);
}
