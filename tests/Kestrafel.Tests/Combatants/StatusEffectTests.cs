/*
 * Runs the status effects of a duel through tables of cases, with the enemy as the usual owner of
 * an effect and the hero as its foe. A row typically clears the duel, adds one effect, raises the
 * moment it answers to and compares the outcome with the numbers in the table. Raise executes the
 * matching effects directly, so most rows need no waiting, while tests on the gauge, animations or
 * round changes step the game. All rows of a test share one PlainDuel, so each must begin with
 * Clear or it would inherit the effects of the row before.
 */
using static Kestrafel.Combatants.SpecialCard;
using static Kestrafel.Combatants.StatusEffect.ExecuteTime;
using static Kestrafel.Combatants.StatusEffect.Type;
using static Kestrafel.Combatants.Weapon.DamageType;
using Moment = Kestrafel.Combatants.StatusEffect.ExecuteTime;
using Status = Kestrafel.Combatants.StatusEffect.Type;

namespace Kestrafel.Tests.Combatants;

public sealed class StatusEffectTests : IDisposable
{
    /// <summary>
    /// A shorter name for the moment at which a dealer card lies on the table but has not been
    /// added to the sum, so its value can still be changed.
    /// </summary>
    private const Moment OnDraw = OnDealerCardPlacedBeforeAdding;

    private readonly PlainDuel duel = new();

    private Hero Hero => duel.Hero;
    private Enemy Enemy => duel.Enemy;

    public void Dispose() => duel.Dispose();

    /// <summary>
    /// The last four columns are changes from PlainDuel.Half, first the owner's health and energy,
    /// then the foe's. Curse5 appears twice to show that it costs 5 health on a drawn 5 and nothing
    /// on a 4. The spread adds twelve anger rows, where level n gives n health on a bust;
    /// AngerLevel1 + anger - 1 needs the twelve enum members to stay consecutive and in order.
    /// </summary>
    [Fact]
    public void EachMomentMovesHealthAndEnergyAsTheEffectSays()
    {
        (Status Type, Moment Time, int Value, int Health, int Energy, int FoeHealth, int FoeEnergy)[] cases =
        [
            (Bleeding, RoundStart, 0, -2, 0, 0, 0),
            (Poison, RoundStart, 0, -3, 0, 0, 0),
            (Burning, RoundStart, 0, -3, 0, 0, 0),
            (Engulfed, RoundStart, 0, -5, 0, 0, 0),
            (Decomposition, RoundStart, 0, -2, 0, 0, 0),
            (TraitDying, RoundStart, 0, -3, 0, 0, 0),
            (Electrocuted, OnDraw, 4, -2, 0, 0, 0),
            (Curse5, OnDraw, 5, -5, 0, 0, 0),
            (Curse5, OnDraw, 4, 0, 0, 0, 0),
            (EarthyPhlegm, OnDraw, 1, -4, 0, 0, 0),
            (FrostyPhlegm, OnDraw, 2, -4, 0, 0, 0),
            (VoltaicPhlegm, OnDraw, 3, -4, 0, 0, 0),
            (InkyPhlegm, OnDraw, 4, -4, 0, 0, 0),
            (ScorchingPhlegm, OnDraw, 5, -4, 0, 0, 0),
            (ShiningPhlegm, OnDraw, 6, -4, 0, 0, 0),
            (SporeCloud, OnHandCardPlayed, 0, -5, 0, 0, 0),
            (DarkSporeCloud, OnHandCardPlayed, 0, -5, 0, 0, 0),
            (Incendiary, OnBust, 0, -8, 0, 0, 0),
            (TunnelFromBelow, OnBust, 0, -5, 0, 0, 0),
            (CorruptionOfFeebleMinds, RoundStart, 0, 0, 0, 0, 0),
            (TestOfDevotion, RoundStart, 0, 0, 0, 0, 0),
            (SpinyBody, OnOpponentStrike, 0, 0, 0, -2, 0),
            (HaubergeonOfThorns, OnOpponentStrike, 0, 0, 0, -2, 0),
            (HipShots, OnHandCardPlayed, 0, 0, 0, -5, 0),
            (Torpor, RoundStart, 0, 15, 0, 0, 0),
            (Regeneration, RoundStart, 0, 2, 0, 0, 0),
            (DoctorsOrders, RoundStart, 0, 6, 0, 0, 0),
            (TraitRegenerating, RoundStart, 0, 2, 0, 0, 0),
            (ChaoticVitality, RoundStart, 0, 4, 0, 0, 0),
            .. Enumerable.Range(1, 12).Select(anger => (AngerLevel1 + anger - 1, OnBust, 0, anger, 0, 0, 0)),
            (BloodNebulaStrike, OnStrike, 0, 4, 0, 0, 0),
            (BlackheartElixir, OnOpponentDamaged, 0, 4, 0, 0, 0),
            (DarkspiritElixir, OnOpponentDamaged, 0, 0, 4, 0, 0),
            (DivineBlessing, RoundStart, 0, 0, 5, 0, 0),
            (ChaoticBlessing, RoundStart, 0, 0, 3, 0, 0),
            (EnergyBarrier, OnDamage, 0, 0, 10, 0, 0),
            (FluxEnergy, OnHandCardPlayedByAnyone, 0, 0, 10, 0, 0),
            (EnergySap, RoundStart, 0, 0, -5, 0, 0),
            (NemudianWorm, OnDealerCardPlacedAndAdded, 2, 0, -5, 0, 0),
            (UnforgivingGlare, OnBust, 0, 0, -50, 0, 0),
            (MindExtraction, RoundStart, 0, 0, 0, 0, 5),
            (TraitEncouraging, RoundStart, 0, 0, 0, 0, 5),
            (EnergyInterception, OnHandCardPlayed, 0, 0, 0, 0, 9),
        ];
        // Assert.All runs every row even after one has failed and reports the failures together.
        Assert.All(cases, row =>
        {
            // Both readings have to be set after Clear and before the effect acts. The
            // EnergyInterception row, for instance, expects the hero to gain exactly the 9 noted
            // here as the enemy's last spending.
            duel.Clear();
            (Hero.lastDamageTaken, Enemy.energySpentOnLastHandCard) = (7, 9);
            Enemy.AddStatusEffect(row.Type);
            Raise(Enemy, row.Time, row.Value);
            const int Half = PlainDuel.Half;
            // The whole row is compared at once, so a failure names the effect and moment, and a
            // change in a meter that should have stayed still is caught as well.
            Assert.Equal(
                row,
                (
                    row.Type,
                    row.Time,
                    row.Value,
                    Enemy.health - Half,
                    Enemy.energy - Half,
                    Hero.health - Half,
                    Hero.energy - Half
                )
            );
        });
    }

    /// <summary>
    /// Brings is the effect that must turn up, on the owner or, where OnFoe is true, on the hero.
    /// Only its presence is checked, not its strength or duration.
    /// </summary>
    [Fact]
    public void EffectsBringOnOtherEffects()
    {
        (Status Type, Moment Time, int Value, Status Brings, bool OnFoe)[] cases =
        [
            (Curse1, OnDraw, 1, Dazed, false),
            (GrummysCurse, OnBust, 0, Curse3, false),
            (TunnelFromBelow, OnBust, 0, Stunned, false),
            (SlipperyGround, RoundStart, 0, Unbalanced, false),
            (LeftLegGrabbed, RoundStart, 0, Unbalanced, false),
            (RightLegGrabbed, RoundStart, 0, Unbalanced, false),
            (DazingGas, RoundStart, 0, Dazed, false),
            (RotStench, RoundStart, 0, Infection, false),
            (SearingHeat, RoundStart, 0, Burning, false),
            (Sandstorm, RoundStart, 0, Blindness, false),
            (SporeInvasion, RoundStart, 0, SporeCloud, false),
            (Engulfed, RoundStart, 0, Burning, false),
            (PlannedAssassination, RoundStart, 0, CriticalDamageBonus, false),
            (SeeOpportunity, OnDealerCardPlacedAndAdded, 4, DamageBonus, false),
            (TraitPoisonous, OnStrike, 0, Poison, true),
            (TraitFilthy, OnStrike, 0, Infection, true),
            (GlacialBracelets, OnStrike, 0, Frozen, true),
            (TacticalScan, OnHandCardPlayed, 0, DamageBonus, true),
            (SeeIndecision, OnDiscard, 0, DamageBonus, true),
            (AcidExhausts, OnTie, 0, ArmorBreakage, true),
        ];
        Assert.All(cases, row =>
        {
            duel.Clear();
            duel.Battle.resultManager.result = ResultManager.RESULT_TIE;
            Enemy.AddStatusEffect(row.Type);
            Participant receiver = row.OnFoe ? Hero : Enemy;
            // An effect that works by chance may need several goes, so the moment is raised until
            // the other effect appears. After 200 tries without it the assert below fails.
            for (var tries = 0; tries < 200 && !receiver.CheckForCondition(row.Brings); tries++)
            {
                // Some of these effects also hurt their owner, as Engulfed does, so health is
                // restored before each try to keep many tries from adding up to a defeat.
                Enemy.health = PlainDuel.Half;
                Raise(Enemy, row.Time, row.Value);
                duel.Game.Step();
            }
            Assert.True(receiver.CheckForCondition(row.Brings));
            duel.Game.Wait(0.2f);
        });
    }

    [Fact]
    public void TheRowOfAnEffectThatActsIsDrawnOverItsNeighbours()
    {
        Assert.All(new Participant[] { Hero, Enemy }, side =>
        {
            duel.Clear();
            var row = side.conditionQueue!.Node;
            // Starting from the very back makes the move visible. Merely adding the effect must
            // leave the row at index 0; it has to act before the row comes forward.
            row.SendToBack();
            side.AddStatusEffect(Regeneration);
            Assert.Equal(0, row.SiblingIndex);

            Raise(side, RoundStart);
            // The last child is drawn over its siblings, so the row has to end at the highest
            // index.
            Assert.Equal(row.Parent!.Children.Count - 1, row.SiblingIndex);
        });
    }

    /// <summary>
    /// Drawn is the value on the card before the effect answers and Counts the value after it:
    /// Unbalanced doubles 4 to 8 and SpinCounterclockwise turns 2 into 1. The special card 101
    /// passes through Unbalanced without being doubled.
    /// </summary>
    [Fact]
    public void DealerCardsAreBentButSpecialOnesAreLeftAlone()
    {
        (Status Type, int Drawn, int Counts)[] cases =
        [
            (Unbalanced, 4, 8),
            (StasisField, 5, 3),
            (SpinClockwise, 6, 8),
            (SpinCounterclockwise, 2, 1),
            (Unbalanced, 101, 101),
        ];
        Assert.All(cases, row =>
        {
            duel.Clear();
            Enemy.AddStatusEffect(row.Type);
            // Raise returns the card it built, which the effect has altered in place, so the new
            // value can be read from it.
            Assert.Equal(row.Counts, Raise(Enemy, OnDraw, row.Drawn).value);
        });
    }

    /// <summary>
    /// Given is the strength passed in, with NotGiven leaving the effect to its default. The two
    /// AmassRage rows show that a given 0 is kept as a strength of 0 and not taken for a missing
    /// one. Read is a function because the bonus exists only after the bust.
    /// </summary>
    [Fact]
    public void AProtectionCancelsOneBustAndPaysItsBonus()
    {
        const int NotGiven = StatusEffect.NotGiven;
        (Status Type, int Given, Func<int> Read, int Expected)[] cases =
        [
            (Insurance, NotGiven, () => Enemy.sum, 7),
            (DeluxeInsurance, 0, () => Enemy.sum, 6),
            (ProtectiveSeal, NotGiven, () => Hero.energy, 55),
            (GreaterProtectiveSeal, 0, () => Hero.energy, 60),
            (AmassAnger, NotGiven, () => Strength(Hero, DamageBonus), 4),
            (AmassRage, 6, () => Strength(Hero, DamageBonus), 6),
            (AmassRage, 0, () => Strength(Hero, DamageBonus), 0),
            (SpringBack, NotGiven, () => Strength(Hero, CriticalDamageBonus), 35),
        ];
        Assert.All(cases, row =>
        {
            duel.Clear();
            (Hero.sum, Enemy.sum) = (8, 8);
            Hero.AddStatusEffect(row.Type, row.Given);
            // The hero goes from 8 to 10 without a bust, so the protection must not be spent yet.
            // The next 3 would make 13, which is a bust, and the sum has to return to 10 and not
            // to the 8 of the start.
            duel.Battle.attackGaugeHero.AlterSum(2, modifier: false);
            duel.Battle.attackGaugeHero.AlterSum(3, modifier: false);
            duel.Game.Step(2);
            // The closing false shows that the effect is gone after the one bust it cancelled.
            Assert.Equal((10, row.Expected, false), (Hero.sum, row.Read(), Hero.CheckForCondition(row.Type)));
        });
    }

    [Fact]
    public void TheThornsAndTheGreaterSealSayWhatTheOwnerMakesOfThemAndDoJustThat()
    {
        Hero.AddStatusEffect(HaubergeonOfThorns);
        Hero.AddStatusEffect(GreaterProtectiveSeal, 0, 99999);
        // These bonuses change after both effects were added, so the descriptions and the effects
        // must read the owner's attributes when asked. The thorns' 2 becomes 2 + 3 = 5, and the
        // seal's 10 becomes 10 * 1.5 = 15.
        Hero.damageBonusNature = 3;
        Hero.energyGainEffectiveness = 1.5f;
        var thorns = Assert.IsType<StatusEffect>(Hero.GetStatusEffectByType(HaubergeonOfThorns));
        var seal = Assert.IsType<StatusEffect>(Hero.GetStatusEffectByType(GreaterProtectiveSeal));

        Assert.Equal(0, seal.passedValue);
        Assert.Equal("An attacker takes 5 nature damage for each strike.", StatusEffect.GetDescription(thorns));
        Assert.EndsWith("grants 15 energy.", StatusEffect.GetDescription(seal));

        Raise(Hero, OnOpponentStrike);
        // Adding 5 to 8 busts, which makes the seal pay out and puts the sum back to 8.
        Hero.sum = 8;
        duel.Battle.attackGaugeHero.AlterSum(5, modifier: false);
        duel.Game.Step(2);
        Assert.Equal((PlainDuel.Half - 5, PlainDuel.Half + 15, 8), (Enemy.health, Hero.energy, Hero.sum));
    }

    /// <summary>
    /// Values are raised one after another on the same effect, so a row can show what builds up.
    /// One 3 leaves the frozen enemy able to draw, while a second makes it stand. Distraction
    /// reaches 18 from two raises at strength 9, and three raises of Entangled or WildVines leave
    /// just two Vine cards.
    /// </summary>
    [Fact]
    public void SumsAndStandingAreForced()
    {
        (Status Type, Moment Time, int[] Values, Func<bool> Holds)[] cases =
        [
            (Frozen, OnDraw, [3], () => !duel.Battle.enemyStands),
            (Frozen, OnDraw, [3, 3], () => duel.Battle.enemyStands),
            (FrostTrap, OnDraw, [3, 5], () => !duel.Battle.enemyStands),
            (FrostTrap, OnDraw, [6], () => duel.Battle.enemyStands),
            (Enchantment2, OnDraw, [2, 3, 2], () => Hero.sum == 3),
            (Curse3, OnDraw, [3], () => Hero.attacksIgnoreArmor),
            (RelentlessOffensive, RoundStart, [0], () => Enemy.sum == 11),
            (ShadowWarpBeam, RoundStart, [0], () => Enemy.sum == 9),
            (PlannedAssassination, RoundStart, [0], () => Enemy.sum == 6),
            (Distraction, OnHandCardPlayed, [0, 0], () => Enemy is { resMelee: 18, resRanged: 18 }),
            (Entangled, RoundStart, [0, 0, 0], () => Enemy.HandCardDeck is [CardType.Vine, CardType.Vine]),
            (WildVines, RoundStart, [0, 0, 0], () => Enemy.HandCardDeck is [CardType.Vine, CardType.Vine]),
            (Robbery, OnOpponentStrike, [0], () => Hero.money is >= 5 and <= 14),
        ];
        Assert.All(cases, row =>
        {
            // The starting numbers feed the rows: Enchantment2 brings the hero's 7 down to 3,
            // Robbery starts from no money, and RelentlessOffensive sets the enemy's sum to the 11
            // of its last round.
            duel.Clear();
            (Hero.sum, Hero.money, Enemy.endingSumInLastRound) = (7, 0, 11);
            // The strength of 9 goes to every row, and ShadowWarpBeam shows it directly as the sum
            // it forces.
            Enemy.AddStatusEffect(row.Type, 9);
            foreach (var value in row.Values)
                Raise(Enemy, row.Time, value);
            Assert.True(row.Holds());
        });
    }

    /// <summary>
    /// Each row starts with two melee strikes, a normal one followed by a critical one.
    /// ForcefulBlows, SharpenBlades and CelestialStrike change only the second, while StrikeBonus 3
    /// brings the count from 2 to 5.
    /// </summary>
    [Fact]
    public void TheWinnersEffectsReshapeItsStrikes()
    {
        // This is the list itself and not a copy, so the conditions in the table see what the
        // effects do to it. That holds only while the enemy keeps the same list through each
        // Clear.
        var strikes = Enemy.attacks;
        Hero.effectivenessHoly = 300;
        (Status Type, int Value, Func<bool> Holds)[] cases =
        [
            (DarkStrike, 1, AllAre(Dark)),
            (HolyStrike, 1, AllAre(Holy)),
            (FlameStrike, 1, AllAre(Heat)),
            (ChillStrike, 1, AllAre(Cold)),
            (ShockStrike, 1, AllAre(Electric)),
            (WildStrike, 1, AllAre(Nature)),
            (CelestialStrike, 1, () => strikes is [{ damageType: Normal }, { damageType: Holy }]),
            (StrikeBonus, 3, () => strikes.Count == 5),
            (ForcefulBlows, 100, () => strikes is [{ type: AttackType.Normal }, { type: AttackType.Super }]),
            (SharpenBlades, 4, () =>
                strikes is [{ statusEffect: Status.None }, { statusEffect: Bleeding, statusEffectDuration: 4 }]
            ),
        ];
        Assert.All(cases, row =>
        {
            duel.Clear();
            // The winner and the result must be in place before the strikes are added, because the
            // strikes belong to the winner and the effects look for them there.
            var results = duel.Battle.resultManager;
            (results.winner, results.result) = (Enemy, ResultManager.RESULT_ENEMY_WIN_FAT);
            results.AddAttack(AttackType.Normal, Normal, Weapon.WeaponType.Melee);
            results.AddAttack(AttackType.Critical, Normal, Weapon.WeaponType.Melee);
            Enemy.AddStatusEffect(row.Type, row.Value);
            Raise(Enemy, BeforeAttacks);
            Assert.True(row.Holds());
        });

        // Gives back a check to be run later, since the strikes do not exist yet when the table is
        // built.
        Func<bool> AllAre(Weapon.DamageType element) => () => strikes.All(strike => strike.damageType == element);
    }

    /// <summary>
    /// Change is the difference that adding the effect makes to the reading, not the final value.
    /// Percentages turn into fractions for multipliers, so CriticalDamageBonus 50 adds 0.5 and
    /// Prayer 150 adds 1.5. Some readings join two attributes: Soaring is the gap between melee and
    /// ranged evasion, and CactusLemonade is armour and melee damage together, 8 in all.
    /// </summary>
    [Fact]
    public void StrengthBecomesTheRightBonus()
    {
        (Status Type, int Value, Func<float> Read, float Change)[] cases =
        [
            (ArmorBonus, 3, () => Enemy.armor, 3),
            (ArmorBreakage, 3, () => Enemy.armor, -3),
            (Defending, -1, () => Enemy.armor, 2),
            (CactusLemonade, 0, () => Enemy.armor + Enemy.meleeDamage, 8),
            (LethalWound, 7, () => Enemy.maxHealth, -7),
            (DamageBonus, 2, () => Enemy.rangedDamage, 2),
            (IntimidatingStare, 6, () => Enemy.magicDamage, -6),
            (MagicDamageBonus, 4, () => Enemy.magicDamage, 4),
            (CriticalDamageBonus, 50, () => Enemy.criticalMeleeDamageMultiplier, 0.5f),
            (Prayer, 150, () => Enemy.energyGainEffectiveness, 1.5f),
            (ColdWeakness, -100, () => Enemy.effectivenessCold, 100),
            (ChaoticStrength, 4, () => Enemy.meleeDamage, 4),
            (ChillStrike, 3, () => Enemy.rangedDamage, 3),
            (ArmorPenetration, -1, () => Enemy.armor, -2),
            (UnveiledStance, 5, () => Enemy.armor, -5),
            (UnveiledStance, 0, () => Enemy.criticalMeleeDamageMultiplier, 1),
            (MagicConflux, -1, () => Enemy.magicDamage, 5),
            (Silence, -1, () => Enemy.magicDamage, -5),
            (EnergyField, -1, () => Enemy.energyGainEffectiveness, 0.5f),
            (Forgetfulness, -1, () => Enemy.energyGainEffectiveness, -0.25f),
            (Slimed, -1, () => Enemy.energyGainEffectiveness, -0.5f),
            (UmbralLeech, -1, () => Enemy.healthGainEffectiveness + Enemy.energyGainEffectiveness, -1),
            (Soaring, -1, () => Enemy.resMelee - Enemy.resRanged, 75),
            (CloakOfEvasion, -1, () => Enemy.resMelee + Enemy.resRanged, 100),
            (AbysmalSmoke, -1, () => Enemy.resMelee + Enemy.resRanged, 50),
            (AbysmalSmokeOpponent, -1, () => Enemy.chanceToMissMelee + Enemy.chanceToMissRanged, 50),
            (Wrap, 15, () => Enemy.chanceToMissMelee, 15),
        ];
        Assert.All(cases, row =>
        {
            duel.Clear();
            // Taken after Clear and before the effect, so the row does not depend on the enemy's
            // own starting attributes.
            var before = row.Read();
            Enemy.AddStatusEffect(row.Type, row.Value);
            // The small tolerance is for the float multipliers, whose sums and differences need
            // not be exact.
            Assert.Equal(row.Change, row.Read() - before, 0.001f);
        });
    }

    /// <summary>
    /// A hit of 10 makes the percentages easy to read: a weakness of half as much again takes 15,
    /// resistance by half takes 5, and Oiled doubles heat to 20.
    /// </summary>
    [Fact]
    public void WeaknessesAndAffinitiesChangeWhatAHitOfTenDeals()
    {
        (Status Type, Weapon.DamageType Element, int Taken)[] cases =
        [
            (Oiled, Heat, 20),
            (Rain, Heat, 5),
            (Rain, Electric, 15),
            (HeatWeakness, Heat, 15),
            (ColdWeakness, Cold, 15),
            (ElectricWeakness, Electric, 15),
            (DarkWeakness, Dark, 15),
            (HolyWeakness, Holy, 15),
            (NatureWeakness, Nature, 15),
            .. Affinity(HeatAffinity, Heat, Cold),
            .. Affinity(ColdAffinity, Cold, Heat),
            .. Affinity(ElectricAffinity, Electric, Nature),
            .. Affinity(NatureAffinity, Nature, Electric),
            .. Affinity(DarkAffinity, Dark, Holy),
            .. Affinity(HolyAffinity, Holy, Dark),
        ];
        Assert.All(cases, row =>
        {
            duel.Clear();
            Enemy.AddStatusEffect(row.Type);
            Enemy.Damage(10, damageType: row.Element);
            Assert.Equal(row.Taken, PlainDuel.Half - Enemy.health);
        });

        // An affinity gives two rows, one for its own element, which is halved to 5, and one for
        // the opposite element, which rises to 15. The opposites pair heat with cold, electric
        // with nature and dark with holy.
        static (Status, Weapon.DamageType, int)[] Affinity(
            Status type,
            Weapon.DamageType own,
            Weapon.DamageType opposite
        ) => [(type, own, 5), (type, opposite, 15)];
    }

    /// <summary>
    /// The remedy is added first, and each ailment after it must fail to take hold.
    /// </summary>
    [Fact]
    public void RemediesKeepTheirAilmentsAway()
    {
        (Status Remedy, Status[] Ailments)[] cases =
        [
            (RefreshingDrops, [Stunned, Dazed, Blindness]),
            (Vaccine, [Infection, Poison]),
            (SacredAshes, [Curse1, Curse3, Curse5]),
            (AntidoteBomb, [SporeCloud, DarkSporeCloud]),
            (Rain, [Burning, Engulfed]),
        ];
        Assert.All(cases, row =>
        {
            duel.Clear();
            Enemy.AddStatusEffect(row.Remedy);
            foreach (var ailment in row.Ailments)
                Enemy.AddStatusEffect(ailment);
            // Single throws unless exactly one condition is left, so this also fails if an ailment
            // got in or the remedy itself was lost.
            Assert.Equal(row.Remedy, Enemy.conditions.Single().type);
        });
    }

    /// <summary>
    /// No moment is raised here; adding the effect has to be enough. CurseOfWruut brings Curse3 or
    /// Curse5 but not both, hence the exclusive or. LifeStealingAttack at strength 6 heals the hero
    /// by 6, although the enemy is the one that bears it.
    /// </summary>
    [Fact]
    public void SomeEffectsActTheMomentTheyLand()
    {
        (Status Type, Func<bool> Holds)[] cases =
        [
            (Splintering, () => Enemy.IsCardInDeck(CardType.Splinter)),
            (CurseOfWruut, () => Enemy.CheckForCondition(Curse3) ^ Enemy.CheckForCondition(Curse5)),
            (LifeStealingAttack, () => Hero.health == PlainDuel.Half + 6),
        ];
        Assert.All(cases, row =>
        {
            duel.Clear();
            Enemy.AddStatusEffect(row.Type, 6);
            Assert.True(row.Holds());
        });
    }

    /// <summary>
    /// Goes through every effect in the catalog: it is added fresh, removed, and then added again
    /// with isContinue as a loaded game would do. The second adding must give the same state as the
    /// first without repeating one-time actions, such as the healing by LifeStealingAttack or the
    /// card that Splintering puts into the deck. A new entry in the catalog is covered without
    /// changing this test.
    /// </summary>
    [Fact]
    public void EveryEffectComesBackFromASaveUnchangedAndLeavesNothingBehind()
    {
        // The perk strengthens ailments as they are applied, so a strength that has already been
        // raised must not be raised again on loading.
        Hero.activePerks.Add(Perk.PerkType.Alchemist);
        Assert.All(Catalog.All<StatusEffectData>(), data =>
        {
            duel.Clear();
            Enemy.AddStatusEffect(data.type, 6, 3, unresistable: true);
            var effect = Enemy.conditions[0];
            // Other effects that came along are dropped, so the snapshot describes the one under
            // test. Skip and ToList make a separate list first, because removing changes the
            // conditions while they are being walked.
            Enemy.conditions.Skip(1).ToList().ForEach(Enemy.RemoveCondition);
            var applied = Snapshot();
            Enemy.RemoveCondition(effect);
            // What the first removal leaves is the measure for the second: an effect that takes
            // back more or less than it gave shows up as a difference.
            var bare = Attributes();

            // The strength and duration come from the removed effect, not from the 6 and 3 above,
            // as they may have been changed when it was applied.
            Enemy.AddStatusEffect(data.type, effect.passedValue, effect.lifeTime, isContinue: true);

            Assert.Equal(applied, Snapshot());
            Enemy.RemoveCondition(Enemy.conditions[0]);
            Assert.Equal(bare, Attributes());
        });

        // Reads the public primitive fields of Participant by reflection, so an attribute added
        // later is compared too. Lists, strings and enums are not primitive and stay out.
        string Attributes() =>
            string.Join(
                ' ',
                typeof(Participant)
                    .GetFields()
                    .Where(field => field.FieldType.IsPrimitive)
                    .Select(field => $"{field.Name}={field.GetValue(Enemy)}")
            );

        // Adds what the primitive fields of the enemy cannot show: the hero's health, the deck
        // size and the live conditions.
        string Snapshot() =>
            $"{Attributes()} {Hero.health} {Enemy.deck.Count} {string.Join(' ', Enemy.conditions.Select(live => (live.type, live.passedValue, live.lifeTime)))}";
    }

    /// <summary>
    /// Infection is added first so that it is already there when the others land. Played alone,
    /// SporeCloud costs 5 health and Poison has a strength of 3 by the moment table; with Infection
    /// and the perk the played card costs 14 and Poison stands at 5.
    /// </summary>
    [Fact]
    public void InfectionAndAlchemyMultiplyAilments()
    {
        Hero.activePerks.Add(Perk.PerkType.Alchemist);
        foreach (var type in (Status[])[Infection, SporeInvasion, SporeCloud, Poison])
            Enemy.AddStatusEffect(type);

        Raise(Enemy, OnHandCardPlayed);

        Assert.Equal((PlainDuel.Half - 14, 5), (Enemy.health, Strength(Enemy, Poison)));
    }

    [Fact]
    public void EffectsEndByTimeByTheirFamilyAndByThreeOnes()
    {
        // Order matters here: HolyStrike follows DarkStrike and displaces it, as both belong to
        // one family, and Rain follows Burning and puts it out.
        foreach (var type in (Status[])[DarkStrike, HolyStrike, Decomposition, Burning, Rain])
            Enemy.AddStatusEffect(type);
        // A duration of 0 lets Slimed run out when the round begins.
        Enemy.AddStatusEffect(Slimed, duration: 0);
        // Decomposition ends at a count of three. With two counted the description speaks of 1
        // more, and the next one completes it.
        Enemy.GetStatusEffectByType(Decomposition)?.ModifyExtraCounter(2);
        Assert.Contains("1 more", StatusEffect.GetDescription(Enemy.GetStatusEffectByType(Decomposition)));
        Enemy.GetStatusEffectByType(Decomposition)?.ModifyExtraCounter(1);

        Enemy.InitRound();
        duel.Game.Step(2);

        Assert.Equal([HolyStrike, Rain], Enemy.conditions.Select(effect => effect.type));
    }

    [Fact]
    public void AnEffectComesOnWithAFlourishOfTwoSecondsUnlessToldNot()
    {
        (Status Type, bool NoInitEffect)[] cases =
        [
            (Poison, false),
            (LifeStealingAttack, false),
            (Rain, false),
            (Poison, true),
            (Rain, true),
        ];
        Assert.All(cases, row =>
        {
            duel.Clear();
            // Waiting a full activation lets the flourishes of the row before die away, as they
            // would otherwise be counted here.
            duel.Game.Wait(StatusEffect.ActivationSeconds);
            foreach (var side in (Participant[])[Hero, Enemy])
                side.AddStatusEffect(row.Type, unresistable: true, noInitEffect: row.NoInitEffect);

            // The first count falls 0.05 seconds before the end and the second 0.05 seconds after
            // it, which pins the length down from both sides. Two are expected because each side
            // receives the effect; with noInitEffect there are none at either time.
            duel.Game.Wait(StatusEffect.ActivationSeconds - 0.05f);
            Assert.Equal(row.NoInitEffect ? 0 : 2, Flourishes());
            duel.Game.Wait(0.1f);
            Assert.Equal(0, Flourishes());
        });

        // Counts by node name, so other things on the effect layer are left out.
        int Flourishes() => duel.Battle.effectLayer.Children.Count(node => node.Name == StatusEffect.ActivationName);
    }

    [Fact]
    public void AnEffectThatActsPunchesItsIconOutAndBackToItsSize()
    {
        Hero.AddStatusEffect(Bleeding);
        var icon = Assert.IsType<StatusEffect>(Hero.GetStatusEffectByType(Bleeding)).Node;
        Assert.Equal(0.75f, icon.Scale.X);

        Raise(Hero, RoundStart);
        var sizes = new List<float>();
        // The size is sampled once a frame, so the true peak may fall between two samples; the
        // ranges below leave a little room for that.
        for (var frame = 0; frame < 40; frame++)
        {
            duel.Game.Step();
            sizes.Add(icon.Scale.X);
        }

        // Out by one whole size, back past rest by two fifths of half that, and home.
        Assert.InRange(sizes.Max(), 1.73f, 1.75f);
        // At rest the scale is 0.75. The punch adds 1 and peaks near 1.75, then swings back by 0.4
        // * 0.5 = 0.2 below rest to about 0.55.
        Assert.InRange(sizes.Min(), 0.54f, 0.56f);
        Assert.InRange(Vector2.Distance(new(0.75f), icon.Scale), 0, 0.001f);
    }

    /// <summary>
    /// A missing effect gives 0 just as one of strength 0 does, so a test that must tell them apart
    /// has to ask CheckForCondition.
    /// </summary>
    private static int Strength(Participant side, Status type) => side.GetStatusEffectByType(type)?.passedValue ?? 0;

    // Round-start effects are spaced out over seconds; here they run at once like the rest.
    private static Card Raise(Participant side, Moment time, int value = 0)
    {
        var card = Card.Build();
        card.value = value;
        // FindAll makes a separate list, so an effect can remove itself or bring on another while
        // the loop runs. Effects added on the way are not executed in the same call.
        foreach (
            var effect in side.conditions.FindAll(effect =>
                effect.Answers(time, value, CardType.ModifierFlux1To3, CardGroup.FluxModifier)
            )
        )
        {
            effect.ExecuteActiveEffect(value, card);
            // Clearing the mark lets the same effect act again on the next call, which rows with
            // several values and the repeated tries rely on.
            effect.executedInThisPlay = false;
        }
        return card;
    }
}
