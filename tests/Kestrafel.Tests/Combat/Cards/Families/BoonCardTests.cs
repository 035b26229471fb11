/*
 * Tables the cards whose result is a change of status effects, mostly gained by whoever plays
 * them, sometimes removed or put on the foe. The snapshot writes a gained effect as its type with
 * passedValue and lifeTime in brackets, and a lost one as its type alone. The inherited theory
 * plays each row at all levels of its card and matches the whole change, so an effect that a row
 * does not mention makes it fail. Cards whose result depends on how the round ends have one row
 * per ending, such as HardenShell with 2 for a win and 4 for a critical.
 */
using static Kestrafel.Combatants.SpecialCard.CardType;
using static Kestrafel.Tests.Combat.Cards.Arrangements;
using Status = Kestrafel.Combatants.StatusEffect.Type;

namespace Kestrafel.Tests.Combat.Cards;

/// <summary>
/// Values in braces are picked by card level, counting from 1: WarCry with {4 6 8} expects "me
/// +DamageBonus(4,0)" at level 1 and 8 at level 3. A list shorter than the highest level throws
/// when the pattern is built, and a row without braces expects the same at every level. A star
/// leaves a value open, and since it also matches a comma, "(*)" covers both values at once.
/// CelestialStrike opens the first value and ties the second, its lifeTime, to the level.
/// </summary>
public sealed class BoonCardTests : CardTableTests<BoonCardTests>, ICardTable
{
    /// <summary>
    /// Gains come before losses within a side, and losses follow the order in which the effects
    /// stood, so the order of the arguments to Me matters for the expected text. Some rows arrange
    /// an effect that has to survive: Poison stays under SacredAshes, Curse1 under Vaccine, and its
    /// removal would add a part and fail the match. PiercingAttack's numbers hold for the armour of
    /// 5 that its rows set. A longer lifeTime on an effect already present is not part of the
    /// change text, so PowerBracelets checks it in Then.
    /// </summary>
    public static CardRow[] Rows { get; } =
    [
        new(WarCry, Ending.AtOnce, "me +DamageBonus({4 6 8},0)"),
        new(MightBooster, Ending.AtOnce, "me +DamageBonus(5,0)"),
        new(BattleCry, Ending.AtOnce, "me +DamageBonus({1 3 5},99999)"),
        new(IlucicasMittens, Ending.AtOnce, "me +ChillStrike(3,0)"),
        new(DoctorsOrders, Ending.AtOnce, "me +DoctorsOrders({6 8 10},*)"),
        new(UnstoppableFury, Ending.AtOnce, "me +UnstoppableFury({1 2 3},*)"),
        new(CriticalRestoration, Ending.AtOnce, "me +CriticalRestoration({8 13 18},*)"),
        new(LifeEssence, Ending.AtOnce, "me +LifeEssence({50 100 150},*)"),
        new(Distraction, Ending.AtOnce, "me +Distraction({10 15 20},*)"),
        new(ForcefulBlows, Ending.AtOnce, "me +ForcefulBlows({15 25 50},*)"),
        new(GlacialBracelets, Ending.AtOnce, "me +GlacialBracelets(2,*)"),
        new(UnveiledStance, Ending.AtOnce, "me +UnveiledStance({10 5 0},*)"),
        new(HipShots, Ending.AtOnce, "me +HipShots({8 11 14},*)"),
        new(SwiftnessBooster, Ending.AtOnce, "me +StrikeBonus(3,*)"),
        new(AcidExhausts, Ending.AtOnce, "me +AcidExhausts(6,*)"),
        new(EnergyBarrier, Ending.AtOnce, "me +EnergyBarrier(10,*)"),
        new(MainframeBrain, Ending.AtOnce, "me +MainframeBrain(*)")
        {
            Then = duel => duel.Me.conditions[0].usesLeft == 10,
        },
        new(SharpenBlades, Ending.AtOnce, "me +SharpenBlades({2 4 8},*)"),
        new(Prayer, Ending.AtOnce, "me +Prayer({100 150 200},*)"),
        new(DivineBlessing, Ending.AtOnce, "me +DivineBlessing({5 10 15},*)"),
        new(CelestialStrike, Ending.AtOnce, "me +CelestialStrike(*,{1 2 3})"),
        new(FocusedStance, Ending.AtOnce, "me +FocusedStance(*,{2 3 4})"),
        new(Insurance, Ending.AtOnce, "me +Insurance({1 2 3},99999)"),
        new(SpringBack, Ending.AtOnce, "me +SpringBack({35 60 85},99999)"),
        new(AmassAnger, Ending.AtOnce, "me +AmassAnger({4 7 10},99999)"),
        new(AmassRage, Ending.AtOnce, "me +AmassRage(4,99999)"),
        new(ProtectiveSeal, Ending.AtOnce, "me +ProtectiveSeal({5 10 15},99999)"),
        new(GreaterProtectiveSeal, Ending.AtOnce, "me +GreaterProtectiveSeal(*,99999)"),
        new(DeluxeInsurance, Ending.AtOnce, "me +DeluxeInsurance(*,99999)"),
        new(StoneSkin, Ending.AtOnce, "me +ArmorBonus(3,3)"),
        new(IncensePot, Ending.AtOnce, "me +MagicDamageBonus(3,3)"),
        new(CactusLemonade, Ending.AtOnce, "me +CactusLemonade(*,3)"),
        new(StasisFieldCrystal, Ending.AtOnce, "me +StasisField(*)"),
        new(ShadowClonePrism, Ending.AtOnce, "me +ShadowClone(*)"),
        new(FlameStrikeIdol, Ending.AtOnce, "me +FlameStrike(6,*)"),
        new(DarkStrikeTalisman, Ending.AtOnce, "me +DarkStrike(6,*)"),
        new(HolyStrikeRelic, Ending.AtOnce, "me +HolyStrike(6,*)"),
        new(ShockStrikeConstruct, Ending.AtOnce, "me +ShockStrike(6,*)"),
        new(ChillStrikeEffigy, Ending.AtOnce, "me +ChillStrike(6,*)"),
        new(WildStrikeCarving, Ending.AtOnce, "me +WildStrike(6,*)"),
        new(EnchantmentOfTwoScales, Ending.AtOnce, "me +Enchantment2(*)"),
        new(Soar, Ending.AtOnce, "me +Soaring(*)"),
        new(CloakOfEvasion, Ending.AtOnce, "me +CloakOfEvasion(*)"),
        new(HaubergeonOfThorns, Ending.AtOnce, "me +HaubergeonOfThorns(*)"),
        new(CyclopeanStrength, Ending.AtOnce, "me +CyclopeanStrength(*)"),
        new(WisdomDust, Ending.AtOnce, "me +WisdomDust(*)"),
        new(RecklessDodge, Ending.AtOnce, "me +RecklessDodge(*)"),
        new(SeeOpportunity, Ending.AtOnce, "me +SeeOpportunity(*)"),
        new(RelentlessOffensive, Ending.AtOnce, "me +RelentlessOffensive(*)"),
        new(DarkspiritElixir, Ending.AtOnce, "me +DarkspiritElixir(*)"),
        new(BlackheartElixir, Ending.AtOnce, "me +BlackheartElixir(*)"),
        new(UnlimitedResources, Ending.AtOnce, "me +UnlimitedResources(*)"),
        new(MasterOfTools, Ending.AtOnce, "me +MasterOfTools(*)"),
        new(FluxEnergy, Ending.AtOnce, "me +FluxEnergy(*)"),
        new(SpinyBody, Ending.AtOnce, "me +SpinyBody(*)"),
        new(PowerBracelets, Ending.AtOnce, "me +DamageBonus(2,0)", duel =>
            duel.Me.AddStatusEffect(Status.DamageBonus, 1, 2)
        )
        {
            Then = duel => duel.Me.conditions[0].lifeTime == 3,
        },
        new(PiercingAttack, Ending.Win, "me +DamageBonus({2 4 5},0)", duel => duel.Foe.armor = 5),
        new(PiercingAttack, Ending.Critical, "me +DamageBonus({5 8 10},0)", duel => duel.Foe.armor = 5),
        new(BloodNebulaStrike, Ending.Win, "me +BloodNebulaStrike({4 6 8},*)"),
        new(BloodNebulaStrike, Ending.Critical, "me +BloodNebulaStrike({5 7 9},*)"),
        new(HardenShell, Ending.Win, "me +ArmorBonus(2,99999)"),
        new(HardenShell, Ending.Critical, "me +ArmorBonus(4,99999)"),
        new(EndrusSpirit, Ending.Win, "me +Regeneration(2,3)"),
        new(EndrusSpirit, Ending.Critical, "me +Regeneration(3,5)"),
        new(Torpor, Ending.Win, "me +Torpor(15,1); me +Dazed(*,1)"),
        new(Torpor, Ending.Bust, "me +Dazed(*,1)", duel => duel.Me.resDaze = 100),
        new(SupremeForce, Ending.AtOnce, "me +DamageBonus(3,0)"),
        new(WeakSpotHeart, Ending.AtOnce, "me +DamageBonus(6,0); me +ArmorBreakage(4,0)"),
        new(ShadowWarpBeam, Ending.AtOnce, "me +ShadowWarpBeam(5,*)"),
        new(AbysmalSmoke, Ending.AtOnce, "me +AbysmalSmoke(*); foe +AbysmalSmokeOpponent(*)"),
        new(
            CycleAffinity,
            Ending.AtOnce,
            "me +[Dark/Holy/Cold/Nature/Electric]Affinity(*); me -HeatAffinity",
            Me(Status.HeatAffinity)
        ),
        new(
            CeremonialBoots,
            Ending.AtOnce,
            "me -Poison; me -Bleeding; me -Curse5",
            Me(Status.Poison, Status.Bleeding, Status.Curse5, Status.Vaccine)
        ),
        new(
            RefreshingDrops,
            Ending.AtOnce,
            "me +RefreshingDrops(*); me -Blindness",
            Me(Status.Blindness, Status.Poison)
        ),
        new(
            Vaccine,
            Ending.AtOnce,
            "me +Vaccine(*); me -Infection; me -Poison",
            Me(Status.Infection, Status.Poison, Status.Curse1)
        ),
        new(
            SacredAshes,
            Ending.AtOnce,
            "me +SacredAshes(*); me -Curse1; me -Curse5",
            Me(Status.Curse1, Status.Curse5, Status.Poison)
        ),
        new(
            AntidoteBomb,
            Ending.AtOnce,
            "me +AntidoteBomb(*); me -SporeCloud; foe -DarkSporeCloud",
            Me(Status.SporeCloud) + Foe(Status.DarkSporeCloud)
        ),
    ];
}
