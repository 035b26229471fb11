/*
 * Measures what each perk, gear ability and ship changes by running the same probe on two separate
 * duels, one without the advantage and one with it, and comparing both numbers with a table row.
 * Measure first evens out the duel, then runs the probe and disposes of the duel. Damage, Energy
 * and Carried build common probes, and Given puts an arrangement in front of one. Rules that don't
 * fit a table have tests of their own. The last test holds the tables against the catalogue and
 * the enums, so a new entry there needs a row or another accepted proof.
 */
using static Kestrafel.Combatants.Equipment.EquipmentAbility;
using static Kestrafel.Combatants.Perk.PerkType;
using static Kestrafel.Combatants.Ship.ShipPassiveAbility;
using static Kestrafel.Combatants.SpecialCard;
using Status = Kestrafel.Combatants.StatusEffect.Type;

namespace Kestrafel.Tests.Combatants;

/// <summary>
/// Perks, gear abilities and ships in a real battle: each row measures one thing without the advantage and with it.
/// The hero's strikes deal 10, 15 as a critical and 20 as a super, and earn 5, 10 and 15 energy.
/// </summary>
public sealed class AdvantageTests
{
    /// <summary>
    /// Weapon and melee damage together; Measure sets the melee part to fill whatever the weapon
    /// leaves.
    /// </summary>
    private const int StrikeDamage = 10;
    /// <summary>
    /// The strength given to each gear ability in AbilityRows, so changing it shifts the expected
    /// numbers there. Two strikes that each gain it go from 20 to 26.
    /// </summary>
    private const int AbilityValue = 3;

    /// <summary>
    /// The lead in sums gives the number of strikes: Damage(10, 8) is two strikes of 10, so 20.
    /// Damage(12, 10) opens with a critical, 15 + 10 = 25, and Damage(12, 11, bust: true) is a
    /// single super of 20. A perk with a condition has a second row where the number stays put:
    /// LesserSmite doubles a lead of one but leaves a lead of two at 20.
    /// </summary>
    private static readonly (Perk.PerkType Perk, Probe Probe, int Without, int With)[] PerkRows =
    [
        (LesserSmite, Damage(10, 9), 10, 20),
        (LesserSmite, Damage(10, 8), 20, 20),
        (GreaterSmite, Damage(10, 8), 20, 35),
        (GreaterSmite, Damage(10, 7), 30, 30),
        (DemonicCharge, Damage(11, 10), 10, 20),
        (DemonicCharge, Damage(10, 9), 10, 10),
        (DancingDaggers, Damage(12, 10), 25, 27),
        (DancingDaggers, Damage(12, 11, bust: true), 20, 24),
        (HitWhereItHurts, Damage(12, 10), 25, 28),
        (FerociousComeback, Given(duel => duel.Hero.health = 25, Damage(12, 10)), 25, 36),
        (CombatMomentum, Energy(12, 10), 15, 17),
        (BattleMeditation, Energy(7, 7), 5, 10),
        (InnerDivinity, Energy(7, 7), 5, 6),
        (
            BlessingOfTheBloodNebula,
            Given(duel => duel.Battle.attackGaugeHero.AlterSum(12, modifier: true), duel => duel.Hero.health),
            50,
            52
        ),
        (Defender, ArmorWhileDefending, 2, 4),
        (BladeAdept, Carried(Status.Bleeding, effect => effect.passedValue), 3, 6),
        (BladeMaster, Carried(Status.Bleeding, effect => effect.passedValue), 3, 9),
        (Alchemist, Carried(Status.Bleeding, effect => effect.passedValue), 3, 5),
        (Alchemist, Carried(Status.Poison, effect => effect.passedValue), 3, 5),
        (DeepCutter, Carried(Status.Bleeding, effect => effect.lifeTime), 3, 5),
        (
            NightVision,
            Given(duel => duel.Hero.AddStatusEffect(Status.Darkness), duel => duel.Hero.conditions.Count),
            1,
            0
        ),
        (
            Organised,
            Given(duel => duel.Hero.discardsInThisRound = 2, duel => duel.Battle.GetEnergyCostForDiscard()),
            6,
            4
        ),
        (DuelistReflexes, ModifierDiscount, 0, 1),
        (Shieldbearer, duel => CardValues.For(CardType.Shield, duel.Hero).Value, 2, 3),
        (ChannelerOfYurmindu, duel => CardValues.For(CardType.EnergyShard, duel.Hero).Value, 10, 15),
        (LoyaltyCard, Price, 100, 75),
        (PlatinumMember, Price, 100, 65),
        (
            Greedy,
            Given(
                duel => duel.Hero.luck = 200,
                duel => Reg.LootManager.GetAdditionalCoinsValue(Dungeon.RoomType.MonsterRoom, duel.Hero) / 100
            ),
            4,
            5
        ),
        (QuickWitted, duel => duel.Battle.hand.GetCurrentHand().Count, 4, 5),
        (Multitasker, duel => duel.Hero.deck.Count(card => card.type == CardType.Shuffle), 0, 1),
    ];

    /// <summary>
    /// Rows with an equal pair show where an ability must not act, such as armour outside
    /// dun_PlainsOfQin. With effectivenessNormal at 0 two strikes still deal 1 each, and 20 once
    /// the damage type changes. The percentage row adds 290 melee damage, because 3 per cent of the
    /// usual bleeding of 3 would vanish in whole numbers, while 100 visibly becomes 103.
    /// </summary>
    private static readonly (
        Equipment.EquipmentAbility Ability,
        Probe Probe,
        int Without,
        int With,
        string Dungeon
    )[] AbilityRows =
    [
        (BoostedEnergyOnHit1, Energy(10, 8), 10, 12, Valley),
        (BoostedEnergyOnHit3, Energy(10, 8), 10, 16, Valley),
        (BoostedEnergyOnHit5, Energy(10, 8), 10, 20, Valley),
        (BoostedEnergyOnHit5AndChangeDamageType, Energy(10, 8), 10, 20, Valley),
        (
            BoostedEnergyOnHit5AndChangeDamageType,
            Given(duel => duel.Enemy.effectivenessNormal = 0, Damage(10, 8)),
            2,
            20,
            Valley
        ),
        (RaisedCriticalStrikeDamage, Damage(12, 10), 25, 28, Valley),
        (RaisedStrikeDamageOnOpponentOvercharge, Damage(8, 6, bust: true), 20, 26, Valley),
        (RaisedStrikeDamageOnOpponentOvercharge, Damage(12, 11, bust: true), 20, 23, Valley),
        (RaisedStrikeDamageOnOpponentOvercharge, Damage(8, 6), 20, 20, Valley),
        (ModifiersCostLess, ModifierDiscount, 0, 3, Valley),
        (BoostedDamageOnModifier, Given(PlayModifier, Damage(10, 8)), 20, 26, Valley),
        (
            BoostedBleedingDamagePercentage,
            Given(duel => duel.Hero.meleeDamage += 290, Carried(Status.Bleeding, effect => effect.passedValue)),
            100,
            103,
            Valley
        ),
        (BoostedBleedingDuration, Carried(Status.Bleeding, effect => effect.lifeTime), 3, 6, Valley),
        (IncreasedArmorOnVriya, duel => duel.Hero.GetNormalizedArmor(), 0, 3, "dun_PlainsOfQin"),
        (IncreasedArmorOnVriya, duel => duel.Hero.GetNormalizedArmor(), 0, 0, Valley),
    ];

    /// <summary>
    /// The foe and the dungeon are part of the row because some ship abilities depend on them: the
    /// same probe gives 24 against a Chillwisp and stays at 20 against Mushroom.
    /// </summary>
    private static readonly (
        Ship.ShipPassiveAbility Ability,
        Probe Probe,
        int Without,
        int With,
        Enemy.Type Foe,
        string Dungeon
    )[] ShipRows =
    [
        (BoostedPoisonDamage, Carried(Status.Poison, effect => effect.passedValue), 3, 6, Mushroom, Valley),
        (EnergyRegenerationAgainstMechanoids, Energy(7, 7), 5, 7, Enemy.Type.FreebotShortsword, Valley),
        (EnergyRegenerationAgainstMechanoids, Energy(7, 7), 5, 5, Mushroom, Valley),
        (DamageBonusAgainstWisps, Damage(10, 8), 20, 24, Enemy.Type.Chillwisp, Valley),
        (DamageBonusAgainstWisps, Damage(10, 8), 20, 20, Mushroom, Valley),
        (
            RaisedDarkAndColdDamage,
            Given(duel => duel.Hero.weapon.damageType = Weapon.DamageType.Cold, Damage(10, 8)),
            20,
            24,
            Mushroom,
            Valley
        ),
        (
            RaisedDarkAndColdDamage,
            Given(duel => duel.Hero.weapon.damageType = Weapon.DamageType.Dark, Damage(10, 8)),
            20,
            24,
            Mushroom,
            Valley
        ),
        (RaisedDamageUnderground, Damage(10, 8), 20, 24, Mushroom, "dun_TempleOfAghar"),
        (RaisedDamageUnderground, Damage(10, 8), 20, 20, Mushroom, Valley),
    ];

    /// <summary>
    /// Receives a duel that Measure has evened out. It may change that duel as it likes, since each
    /// duel is measured once.
    /// </summary>
    private delegate int Probe(PlainDuel duel);

    /// <summary>
    /// As a property it can be read by the table initialisers above. Static fields are set in
    /// textual order, so a field declared here would still be null at that point.
    /// </summary>
    private static string Valley => BattleSetups.FirstPlanet;
    private static Enemy.Type Mushroom => Enemy.Type.TutorialMycolino2;

    /// <summary>
    /// The first duel is measured and disposed of before the second is built. The perk is applied
    /// after the duel has been evened out and before the row's own arrangement.
    /// </summary>
    [Fact]
    public void EachPerkDoesItsJob() =>
        Assert.All(PerkRows, row =>
            Assert.Equal(
                (row.Without, row.With),
                (
                    Measure(new(), row.Probe),
                    Measure(new(), Given(duel => Perk.ApplyPerk(duel.Hero, row.Perk), row.Probe))
                )
            )
        );

    [Fact]
    public void EachGearAbilityDoesItsJob() => Assert.All(AbilityRows, row =>
        {
            // Runs after Measure has given the hero its own copy of the weapon, so the ability is
            // written to that copy.
            var armed = Given(
                duel =>
                    (duel.Hero.weapon.equipmentAbility, duel.Hero.weapon.equipmentAbilityValue) = (
                        row.Ability,
                        AbilityValue
                    ),
                row.Probe
            );
            Assert.Equal(
                (row.Without, row.With),
                (Measure(new(dungeon: row.Dungeon), row.Probe), Measure(new(dungeon: row.Dungeon), armed))
            );
        });

    [Fact]
    public void EachShipDoesItsJob() => Assert.All(ShipRows, row =>
        {
            // A ship has to be chosen when the duel is built, so it can't be arranged afterwards
            // like a perk. ShipWith closes its own game before Flying opens the next one.
            Assert.Equal((row.Without, row.With), (Flying(Ship.Starter), Flying(ShipWith(row.Ability))));

            int Flying(string ship) => Measure(new(row.Foe, ship: ship, dungeon: row.Dungeon), row.Probe);
        });

    [Fact]
    public void AnputsBlessingHalvesWhatAnEnemyHeals()
    {
        using var game = new GameDriver();
        var enemy = Assert.IsType<Enemy>(
            game.StartBattle(Mushroom, hero => Perk.ApplyPerk(hero, BlessingOfAnput)).enemy
        );
        Assert.Equal(0.5f, enemy.GetNormalizedHealthGainEffectiveness());
    }

    /// <summary>
    /// The same answer is valued twice in one talk. With only the other shrine's perk it must equal
    /// the plain value in the data; once the matching perk is added it must be one and a half times
    /// that.
    /// </summary>
    [Theory]
    [InlineData("HealthShrine", KnightOfTheBloodNebula, ChannelerOfYurmindu)]
    [InlineData("EnergyShrine", ChannelerOfYurmindu, KnightOfTheBloodNebula)]
    public void AShrineGivesHalfAgainToItsOwnFaithful(string shrine, Perk.PerkType faithful, Perk.PerkType stranger)
    {
        using var game = new GameDriver();
        var hero = game.StartTalking(shrine, prepare: fresh => fresh.activePerks = [stranger]);
        var talk = Assert.IsType<Conversation>(Conversation.InRoom);
        var gift = talk.Answer(0).value;
        Assert.Equal(talk.Data.answers[0].value, gift);
        Perk.ApplyPerk(hero, faithful);
        Assert.Equal(gift * 3 / 2, talk.Answer(0).value);
    }

    /// <summary>
    /// A perk passes if it has a row, a test of its own, or an immediate effect on the hero's saved
    /// form. Among the abilities found on equipment only None may lack a row, and each ship ability
    /// in the enum needs one.
    /// </summary>
    [Fact]
    public void NoPerkAbilityOrShipIsWithoutARule()
    {
        using var game = new GameDriver();
        Reg.PlayerProfile.money = 1;
        // These two are covered by the tests for healing and for shrines, not by a row.
        var measured = PerkRows.Select(row => row.Perk).Concat([BlessingOfAnput, KnightOfTheBloodNebula]);
        Assert.All(Catalog.All<Perk>().Select(perk => perk.perkType).Except(measured), perk =>
            Assert.True(ChangesTheHeroAtOnce(perk))
        );
        var worn = Catalog.All<Equipment>().Select(item => item.equipmentAbility);
        Assert.Equal([Equipment.EquipmentAbility.None], worn.Except(AbilityRows.Select(row => row.Ability)));
        Assert.Empty(Enum.GetValues<Ship.ShipPassiveAbility>().Except(ShipRows.Select(row => row.Ability)));

        static bool ChangesTheHeroAtOnce(Perk.PerkType perk)
        {
            var hero = new Node().With(new Hero());
            var before = Records.ToJson(hero);
            Perk.ApplyPerk(hero, perk);
            // The list of perks is part of the comparison, so it is emptied; otherwise merely
            // being listed there would pass for an effect.
            hero.activePerks.Clear();
            return Records.ToJson(hero) != before;
        }
    }

    private static string ShipWith(Ship.ShipPassiveAbility ability)
    {
        using var game = new GameDriver();
        return Catalog.All<Ship>().First(ship => ship.shipPassiveAbilities.Contains(ability)).Name;
    }

    private static int Measure(PlainDuel duel, Probe probe)
    {
        // Measure takes over the duel and disposes of it even when the probe throws, so callers
        // hand in a new one each time.
        using (duel)
        {
            var (hero, enemy) = (duel.Hero, duel.Enemy);
            hero.weapon = hero.weapon.Copy();
            // With a weapon of 4, for example, the melee part becomes 6 and a plain strike deals
            // 10.
            hero.meleeDamage = StrikeDamage - hero.weapon.damage;
            // Full effectiveness everywhere keeps the kind of foe from skewing the numbers. This
            // has to come before the probe, because one row then lowers a single value again.
            enemy.effectivenessMelee = enemy.effectivenessRanged = enemy.effectivenessNormal = 100;
            enemy.effectivenessHeat = enemy.effectivenessCold = enemy.effectivenessElectric = 100;
            enemy.effectivenessHoly = enemy.effectivenessDark = enemy.effectivenessNature = 100;
            Reg.DungeonManager.GetRoom()?.roomCondition = Status.None;
            return probe(duel);
        }
    }

    /// <summary>
    /// Nested arrangements run from the outside in: first the perk, then the row's own change such
    /// as health = 25, then the round.
    /// </summary>
    private static Probe Given(Action<PlainDuel> arrange, Probe probe) =>
        duel =>
        {
            arrange(duel);
            return probe(duel);
        };

    /// <summary>
    /// Counts on the enemy starting at Half health; two strikes of 10 leave it at Half - 20, which
    /// gives 20.
    /// </summary>
    private static Probe Damage(int heroSum, int enemySum, bool bust = false) =>
        Given(duel => PlayRound(duel, heroSum, enemySum, bust), duel => PlainDuel.Half - duel.Enemy.health);

    private static Probe Energy(int heroSum, int enemySum) =>
        Given(duel => PlayRound(duel, heroSum, enemySum, enemyBust: false), duel => duel.Hero.energy - PlainDuel.Half);

    /// <summary>Something about an effect that a strike carries for three rounds.</summary>
    private static Probe Carried(Status type, Func<StatusEffect, int> read) =>
        duel =>
        {
            // The strike is made directly, without a round, so the duration is read before any
            // round can shorten it. If the effect did not land, the type check fails.
            duel.Hero.attacks.Add(new Attack { statusEffect = type, statusEffectDuration = 3 });
            duel.Hero.Attack();
            return read(Assert.IsType<StatusEffect>(duel.Enemy.GetStatusEffectByType(type)));
        };

    private static void PlayRound(PlainDuel duel, int heroSum, int enemySum, bool enemyBust)
    {
        // Set by hand before the round is decided, so even a sum of 6 can count as a bust.
        duel.Battle.attackGaugeEnemy.bust = enemyBust;
        duel.Decide(heroSum, enemySum);
        duel.Game.UntilPlayersTurn();
        // The player's turn can come while energy is still unclaimed; reading the hero's energy
        // before then would give too little.
        duel.Game.Until(() => duel.Battle.GetUnclaimedEnergy(duel.Hero) == 0);
    }

    private static void PlayModifier(PlainDuel duel)
    {
        duel.Hero.QueueCard(CardType.ModifierPlus1);
        // The card is only queued at first. Without this pause the next wait could be met by the
        // turn that is already running.
        duel.Game.Wait(2);
        duel.Game.UntilPlayersTurn();
    }

    /// <summary>
    /// Nothing is played here: the hero is put behind, 8 against 10, made to stand by choice, and
    /// its armour is read at once.
    /// </summary>
    private static int ArmorWhileDefending(PlainDuel duel)
    {
        (duel.Hero.sum, duel.Enemy.sum) = (8, 10);
        duel.Battle.attackGaugeHero.SetStanding(standing: true, choseToStand: true);
        return duel.Hero.GetNormalizedArmor();
    }

    /// <summary>
    /// The saving, not the price: 0 means full cost, and a larger number a larger discount.
    /// </summary>
    private static int ModifierDiscount(PlainDuel duel) =>
        GetCost(CardType.ModifierPlus3) - duel.Hero.GetCardCostWithDiscount(CardType.ModifierPlus3);

    /// <summary>
    /// With a value of 100 the price reads as a percentage, so 75 means a quarter off.
    /// </summary>
    private static int Price(PlainDuel duel) => Equipment.GetDiscountedPrice(new Equipment { value = 100 }, duel.Hero);
}
