/*
 * Tables the cards that act on belongings: hands, decks, gear and money, whether gained, lost,
 * given away or stolen. The inherited theory plays the rows, and "me" is whoever plays the card,
 * so in rows with PlayedBy the enemy is "me" and the hero is "foe". Effects that the snapshot does
 * not record, or that come after it is taken, are checked by Then.
 */
using static Kestrafel.Combatants.SpecialCard.CardType;
using static Kestrafel.Tests.Combat.Cards.Arrangements;
using Status = Kestrafel.Combatants.StatusEffect.Type;

namespace Kestrafel.Tests.Combat.Cards;

public sealed class BelongingsCardTests : CardTableTests<BelongingsCardTests>, ICardTable
{
    /// <summary>
    /// A star also matches spaces, so "+* +* +*" demands at least three gains and would accept a
    /// fourth; cards written out by name are matched exactly. Where the outcome depends on what the
    /// opponent owns, the row arranges it first: StealAbility leaves the hero just StoneSkin, so
    /// the theft has to show as ArmorBonus. AlchemicAccountancy turns 7 money into energy, 40 + 7 =
    /// 47.
    /// </summary>
    public static CardRow[] Rows { get; } =
    [
        new(
            GlovesOfPyromancy,
            Ending.AtOnce,
            "me deck +ConjuredBlaze +ConjuredBlaze +ConjuredBlaze; me hand -Parry -Parry -Parry +ConjuredBlaze +ConjuredBlaze +ConjuredBlaze"
        ),
        new(GlovesOfPyromancy, Ending.AtOnce, "me hand -Parry -Parry +ConjuredBlaze +ConjuredBlaze")
        {
            PlayedBy = Enemy.Type.Sleymoo,
        },
        new(ArtifactCrate, Ending.AtOnce, "me deck +* +* +* +*; me hand -Parry -Parry -Parry +* +* +* +*")
        {
            Then = duel => duel.Game.hand.cards.All(held => SpecialCard.Artifacts.Contains(held.type)),
        },
        new(ArtifactCrate, Ending.AtOnce, "me hand +* +* +*") { PlayedBy = Enemy.Type.Sleymoo },
        new(
            EmergencyKit,
            Ending.AtOnce,
            "me deck +*; me hand -Parry -Parry -Parry +ConsumableModifierPlus* +* +* +ConsumableModifierPlus*"
        ),
        new(
            MindFlux,
            Ending.AtOnce,
            "me deck +*; me hand -Parry -Parry -Parry +*Flux* +* +* +*Flux*; foe hand -Parry -Parry +*Flux* +* +*Flux*"
        ),
        new(AgilityWand, Ending.AtOnce, "me deck +ConsumableModifierPlus*; me hand +ConsumableModifierPlus*"),
        new(HandsOnFire, Ending.AtOnce, "me hand -Parry"),
        new(HandsOnFire, Ending.AtOnce, "me hand -Parry -Parry", Me(Status.Burning)),
        new(HandsOnFire, Ending.AtOnce, "", duel => duel.Enemy.hand.RemoveAll(held => held == Parry))
        {
            PlayedBy = Enemy.Type.Sleymoo,
        },
        new(GivePotatoes, Ending.AtOnce, "foe deck +Potato +Potato"),
        new(GiveOnions, Ending.AtOnce, "foe deck +Onion +Onion +Onion") { PlayedBy = Enemy.Type.Sleymoo },
        new(FluxGrimoire, Ending.AtOnce, "me deck +[Curse*/*Touch/Freeze/Incendiary/Slow]"),
        new(Vine, Ending.AtOnce, "me deck -Vine"),
        new(PickPocket, Ending.Win, "foe deck -Potion", duel =>
            duel.Hero.AddCardToDeck(Potion, showContextMessage: false)
        )
        {
            PlayedBy = Enemy.Type.Sleymoo,
        },
        new(PickPocket, Ending.Win, "") { PlayedBy = Enemy.Type.Sleymoo },
        new(Disarm, Ending.Critical, "foe deck +Unarmed; foe gear -w_PlainHero +w_Unarmed")
        {
            PlayedBy = Enemy.Type.Sleymoo,
        },
        new(DisintigrateArmour, Ending.Win, "foe +ArmorBreakage(5,3)") { PlayedBy = Enemy.Type.Sleymoo },
        new(DisintigrateArmour, Ending.Critical, "foe gear -wb_SquireBoots +wb_Nothing", duel =>
            duel.Hero.Equip(Catalog.Get<Wearable>("wb_SquireBoots"))
        )
        {
            // The hero is the foe here and needs boots on for the critical ending to have armour
            // to destroy; the row above, with a win, expects ArmorBreakage instead.
            PlayedBy = Enemy.Type.Sleymoo,
        },
        new(ReplicateWeapon, Ending.AtOnce, "me deck +Hammer; me gear -w_PlainEnemy +w_Hammer", duel =>
            duel.Hero.Equip(Catalog.Get<Weapon>("w_Hammer"))
        )
        {
            // An enemy's gear is recorded as its weapon alone, so the copied hammer replaces
            // w_PlainEnemy there. The row has no foe part, which means that the hero must keep his
            // own.
            PlayedBy = Enemy.Type.Sleymoo,
        },
        new(StealAbility, Ending.AtOnce, "", duel => duel.Hero.deck = [SpecialCard.Get(StoneSkin)])
        {
            PlayedBy = Enemy.Type.Sleymoo,
            Then = duel => duel.Me.CheckForCondition(Status.ArmorBonus),
        },
        new(AlchemicAccountancy, Ending.AtOnce, "", duel => duel.Hero.money = 7)
        {
            Then = duel => duel.Hero is { money: 0, energy: 47 },
        },
        new(Shuffle, Ending.AtOnce, "") { Then = duel => duel.Game.hand.activeCards == 4 },
        new(Refresh, Ending.AtOnce, "") { Then = duel => duel.Game.hand is { activeCards: 4, handIn: true } },
        new(Refresh, Ending.AtOnce, "me hand -Parry -Parry +Kick +Kick +Kick", duel =>
            duel.Enemy.HandCardDeck = [Kick, Kick, Kick, Kick]
        )
        {
            PlayedBy = Enemy.Type.Sleymoo,
        },
    ];
}
