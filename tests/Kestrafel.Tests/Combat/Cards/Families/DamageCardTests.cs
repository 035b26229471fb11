/*
 * Tabulates what damage-dealing special cards should do when played, with a row for each card and
 * situation. A row names the card, the ending it is tried with and the expected change as text;
 * some rows add a delegate that arranges the duel beforehand, or a Then condition for what the
 * text leaves out. The class declares no test method of its own. It supplies Rows through
 * ICardTable, and the inherited CardTableTests is what puts them to use.
 */
using static Kestrafel.Combatants.SpecialCard.CardType;
using static Kestrafel.Tests.Combat.Cards.Arrangements;
using Status = Kestrafel.Combatants.StatusEffect.Type;

namespace Kestrafel.Tests.Combat.Cards;

/// <summary>
/// The class passes itself as the type argument because Rows is static: the generic base can reach
/// it through the type, not through an instance. A card has several rows when its result depends on
/// the situation. TwinBlazeProjectile deals 16 Heat to an ordinary foe and 32 to an Engulfed one,
/// while TwinLightProjectile starts at 32 and drops to 16 once the foe's energy is set to 40.
/// </summary>
public sealed class DamageCardTests : CardTableTests<DamageCardTests>, ICardTable
{
    /// <summary>
    /// Semicolons separate the parts of a change, and "me" is the side that plays the card. Braces
    /// hold the values for successive card levels, so SuckerPunch deals 3, 6 or 9. Square brackets
    /// hold alternatives split by a slash, and an empty one means that nothing is added: Torch may
    /// or may not leave Burning. An asterisk leaves a value open, and the pair after a status
    /// effect is its strength and duration. An empty text, as for StunGrenade on a loss, expects no
    /// change. GhoulBite needs Then because it doubles a Bleeding already there, from 3 rounds to
    /// 6.
    /// </summary>
    public static CardRow[] Rows { get; } =
    [
        new(ScrollOfFlames, Ending.AtOnce, "foe takes 16 Heat"),
        new(TwinBlazeProjectile, Ending.AtOnce, "foe takes 16 Heat"),
        new(ScrollOfFrost, Ending.AtOnce, "foe takes 16 Cold"),
        new(TwinIceProjectile, Ending.AtOnce, "foe takes 16 Cold"),
        new(ScrollOfThunder, Ending.AtOnce, "foe takes 16 Electric"),
        new(TwinJoltProjectile, Ending.AtOnce, "foe takes 16 Electric"),
        new(ScrollOfThorns, Ending.AtOnce, "foe takes 16 Nature"),
        new(TwinRockProjectile, Ending.AtOnce, "foe takes 16 Nature"),
        new(ScrollOfLight, Ending.AtOnce, "foe takes 16 Holy"),
        new(ScrollOfDoom, Ending.AtOnce, "foe takes 16 Dark"),
        new(TwinShadeProjectile, Ending.AtOnce, "foe takes 16 Dark"),
        new(ConjuredBlaze, Ending.AtOnce, "foe takes 14 Heat"),
        new(TwinBlazeProjectile, Ending.AtOnce, "foe takes 32 Heat", Foe(Status.Engulfed)),
        new(TwinIceProjectile, Ending.AtOnce, "foe takes 32 Cold", Foe(Status.Frozen)),
        new(TwinJoltProjectile, Ending.AtOnce, "foe takes 32 Electric", Foe(Status.Electrocuted)),
        new(TwinRockProjectile, Ending.AtOnce, "foe takes 32 Nature", duel =>
            duel.Foe.deck.Add(SpecialCard.Get(Onion))
        ),
        new(TwinLightProjectile, Ending.AtOnce, "foe takes 32 Holy"),
        new(TwinLightProjectile, Ending.AtOnce, "foe takes 16 Holy", duel => duel.Foe.energy = 40),
        new(TwinShadeProjectile, Ending.AtOnce, "foe takes 32 Dark", Foe(Status.Curse3)),
        new(SuckerPunch, Ending.AtOnce, "foe takes {3 6 9}; foe +Dazed(*,0)"),
        new(Kick, Ending.AtOnce, "foe takes {4 8 12}; foe +Unbalanced(*)"),
        new(BlindingFlash, Ending.AtOnce, "foe takes {16 22 30} Electric; foe +Blindness(*)"),
        new(FireBall, Ending.AtOnce, "foe takes {16 22 30} Heat; foe +Burning(*)"),
        new(UmbralLeech, Ending.AtOnce, "foe takes {16 22 30} Dark; foe +UmbralLeech(*)"),
        new(IcyMist, Ending.AtOnce, "foe takes {16 22 30} Cold[; foe +Frozen(*)/]"),
        new(CorrosiveGrowth, Ending.AtOnce, "foe takes {16 22 30} Nature; foe +ArmorBreakage({4 8 12},0)"),
        new(MarkWeakness, Ending.AtOnce, "foe takes {6 9 12}; foe +ArmorBreakage(1,0)", duel =>
            duel.Game.lastDealerCardValue = 0
        ),
        new(HolyVengeance, Ending.AtOnce, "foe takes {20 26 34} Holy", Me(Status.Poison, Status.Vaccine)),
        new(LastToast, Ending.AtOnce, "foe takes {7 10 13}"),
        new(Earthquake, Ending.AtOnce, "foe takes {20 25 30} Nature; foe hand +Parry", duel =>
            duel.Foe.queuedCards[0].Queue(Parry)
        ),
        new(ReinforcedKnuckles, Ending.AtOnce, "foe takes 1; foe +Dazed(*,2)", Foe(Status.Unbalanced)),
        new(SmallBaton, Ending.AtOnce, "foe takes 1; foe +Stunned(*,3)", duel =>
            duel.Foe.AddStatusEffect(Status.Dazed, duration: 2)
        ),
        new(ThrowingKnife, Ending.AtOnce, "foe takes 6"),
        new(Torch, Ending.AtOnce, "foe takes 1 Heat[; foe +Burning(*)/]"),
        new(IlucicasWand, Ending.AtOnce, "foe takes 20 Cold", Foe(Status.Poison)),
        new(Erupt, Ending.AtOnce, "me -ArmorBonus; foe takes 16 Heat", duel =>
            duel.Me.AddStatusEffect(Status.ArmorBonus, 2)
        ),
        new(ElementalFlux, Ending.Win, "foe takes 19 *"),
        new(EnergyExtraction, Ending.AtOnce, "foe takes 20; foe energy -20"),
        new(DrainLife, Ending.Win, "me heals 10; foe takes 10"),
        new(GhoulBite, Ending.AtOnce, "me heals 12; foe takes 12", duel =>
            duel.Foe.AddStatusEffect(Status.Bleeding, duration: 3)
        )
        {
            Then = duel => duel.Foe.conditions[0].lifeTime == 6,
        },
        new(Splinter, Ending.AtOnce, "me takes 4 Nature; me deck -Splinter"),
        new(Icicle, Ending.Win, "foe takes 9 Cold"),
        new(Icicle, Ending.Critical, "foe takes 13 Cold; foe +LethalWound(*)"),
        new(ParalyzingBite, Ending.Win, "foe takes 8; foe +Dazed(*)"),
        new(ParalyzingBite, Ending.Critical, "foe takes 8; foe +Dazed(*); foe +Poison(*)"),
        new(ShardAttack, Ending.Win, "foe takes 8"),
        new(ShardAttack, Ending.Bust, "foe energy +10"),
        new(AnputStatuette, Ending.Win, "foe takes 10000"),
        new(AnputStatuette, Ending.Bust, "me takes 10000"),
        new(ElementalAssault, Ending.Win, "foe takes 24 Holy"),
        new(ElementalAssault, Ending.Bust, "me +DarkAffinity(*)"),
        new(StunGrenade, Ending.Win, "foe takes 18; foe +Stunned(*,2)"),
        new(FireBomb, Ending.Win, "foe takes 18; foe +Burning(*)"),
        new(GergusPoisonGrenade, Ending.Win, "foe takes 18; foe +Poison(*); foe +Poison(*)"),
        new(StunGrenade, Ending.Loss, ""),
        new(FireBomb, Ending.Loss, ""),
        new(GergusPoisonGrenade, Ending.Loss, ""),
        new(UnstableGrenade, Ending.Win, "foe takes 28"),
        new(UnstableGrenade, Ending.Loss, "me takes 1"),
    ];
}
