/*
 * Works out a card's numbers for one owner. The entry point wraps its arguments in a struct, which
 * asks four tables in turn and keeps the first answer that is not null. The tables look a card up
 * by family, and small helpers then pick the number for its level and add what the owner
 * contributes. Battle figures such as energy or the last dealer card are read on each call, so the
 * same card can give different numbers later.
 */
using static Kestrafel.Combatants.SpecialCard;
using static Kestrafel.Combatants.SpecialCard.CardType;
using static Kestrafel.Combatants.Weapon.DamageType;

namespace Kestrafel.Combatants;

/// <summary>A card's numbers in the hands of one owner.</summary>
/// <param name="Value">What the card does for this owner.</param>
/// <param name="Base">The value before the owner's attributes.</param>
/// <param name="Second">A duration or a second amount.</param>
public readonly record struct CardValues(int Value, int Base, int Second = 0)
{
    /// <summary>Without an owner, a card shows what it does for somebody with no attributes.</summary>
    public static CardValues For(CardType ct, Participant? owner, bool critical = false) =>
        new Formulas(ct, owner, critical).Evaluate();

    private readonly struct Formulas(CardType card, Participant? owner, bool critical)
    {
        private const float ChannelerFactor = 1.5f;
        private const int MostConvertedStrikes = 10;
        private const int EnergyPerSupremeForce = 10;

        private int OwnerLevel => owner?.level ?? 1;

        /// <summary>
        /// Evaluation stops at the first table that knows the card, so a family listed in two
        /// tables would take its numbers from the earlier one. A card in none of them gets zero for
        /// all three numbers.
        /// </summary>
        public CardValues Evaluate() => Constant() ?? Damage() ?? Restoration() ?? Situational() ?? default;

        /// <summary>
        /// Null hands the card on to the next table. The arm guarded by card == PiercingAttack must
        /// stay ahead of the plain one, which catches the rest of that family: there level 2 gives
        /// 75, or 150 on a critical. Entries with a base of 0 differ from Fixed, which makes Value
        /// and Base equal.
        /// </summary>
        private CardValues? Constant() =>
            card.Family() switch
            {
                ShoveBack or Insurance or UnstoppableFury or ShieldBash => Fixed(ByLevel(1, 2, 3)),
                EveryStrikeCounts or CelestialStrike => Fixed(ByLevel(1, 2, 3)),
                BattleCry => Fixed(ByLevel(1, 3, 5)),
                ArmorBreaker or FocusedStance => Fixed(ByLevel(2, 3, 4)),
                Aim => Fixed(ByLevel(2, 4, 6)),
                Waltz => Fixed(ByLevel(3, 8, 15)),
                WarCry => Fixed(ByLevel(4, 6, 8)),
                Push or OccupySpace or AmassAnger or LastToast => Fixed(ByLevel(4, 7, 10)),
                SuckerPunch => Fixed(ByLevel(5, 8, 11)),
                Kick => Fixed(ByLevel(6, 10, 14)),
                PowerSurge => Fixed(ByLevel(9, 7, 5)),
                Distraction => Fixed(ByLevel(10, 15, 20)),
                ForcefulBlows => Fixed(ByLevel(15, 25, 50)),
                SpringBack => Fixed(ByLevel(35, 60, 85)),
                PlannedAssassination => Fixed(ByLevel(50, 75, 100)),
                Prayer => Fixed(ByLevel(100, 150, 200)),
                NemudianWorm => Fixed(ByLevel(5, 0, 0)),
                Potato or GlacialBracelets => Fixed(2),
                Onion or SwiftnessBooster or ConjureMucus or TacticalScan => Fixed(3),
                AmassRage => Fixed(4),
                DrainEnergy or DisintigrateArmour or CrystalMace or EnergySap => Fixed(5),
                IlucicasMittens or MightBooster => Fixed(5),
                IntimidatingStare or WeakSpotHeart or AcidExhausts => Fixed(6),
                DarkStrikeTalisman or HolyStrikeRelic or FlameStrikeIdol => Fixed(6),
                ChillStrikeEffigy or ShockStrikeConstruct or WildStrikeCarving => Fixed(6),
                Splinter => Fixed(8),
                ParalyzingBite or DrainLife or AbsorbStrike or MainframeBrain => Fixed(10),
                GhoulBite => Fixed(12),
                ShardAttack => Fixed(16),
                StunGrenade or GergusPoisonGrenade => Fixed(20),
                UnstableGrenade => Fixed(30),
                CactusLemonade => new(4, 4, 4),
                EnergyBarrier => Fixed(10) with { Second = Energy(StatusEffect.BarrierEnergy).Value },
                LifeEssence => new(ByLevel(50, 100, 150), 0),
                UnveiledStance => new(ByLevel(10, 5, 0), 0),
                PiercingAttack when card == PiercingAttack => Fixed(critical ? 100 : 50),
                PiercingAttack => new(ByLevel(50, 75, 100) * (critical ? 2 : 1), 0),
                _ => null,
            };

        /// <summary>
        /// Magic, Melee and Ranged add their own attribute and the element's bonus, Elemental only
        /// the bonus. A level 2 FireBall for an owner with 3 magic damage and a Heat bonus of 2
        /// gives 18 + 3 + 2 = 23 over a base of 18. Where BleedingRounds is used, the value is a
        /// number of rounds, not damage.
        /// </summary>
        private CardValues? Damage() =>
            card.Family() switch
            {
                FireBall or ScrollOfFlames or TwinBlazeProjectile => Magic(ByLevel(12, 18, 26), Heat),
                BlindingFlash or ScrollOfThunder or TwinJoltProjectile => Magic(ByLevel(12, 18, 26), Electric),
                IcyMist or ScrollOfFrost or TwinIceProjectile => Magic(ByLevel(12, 18, 26), Cold),
                UmbralLeech or ScrollOfDoom or TwinShadeProjectile => Magic(ByLevel(12, 18, 26), Dark),
                HolyVengeance or ScrollOfLight or TwinLightProjectile => Magic(ByLevel(12, 18, 26), Holy),
                ScrollOfThorns or TwinRockProjectile => Magic(12, Nature),
                CorrosiveGrowth => Magic(ByLevel(12, 18, 26), Nature) with { Second = ByLevel(4, 8, 12) },
                Earthquake => Magic(ByLevel(10, 15, 20), Nature),
                ConjuredBlaze => Magic(10, Heat),
                IlucicasWand => Magic(6, Cold),
                HeroDestroyer => Magic(80, Dark),
                DarkSporeCloud => Magic(5, Dark),
                TestOfDevotion => Magic(10, Holy),
                TunnelFromBelow => Magic(5, Nature),
                SporeCloud => Magic(5),
                ElementalFlux => Magic(15),
                ElementalAssault => Magic(20),
                Torch => Melee(4, Heat),
                PricklySlap => Melee(3, Nature),
                FastSlasher or Cleaver => Melee(2),
                SmallBaton => Melee(1),
                ThrowingKnife or HipShots => Ranged(ByLevel(5, 8, 11)),
                Icicle => Ranged(critical ? 12 : 8, Cold),
                // Before the first dealer card of a battle it still breaks one point.
                MarkWeakness => Ranged(ByLevel(4, 7, 10)) with { Second = Math.Max(1, LastDealerCardValue) },
                ShiningPhlegm => Elemental(4, Holy),
                VoltaicPhlegm => Elemental(4, Electric),
                InkyPhlegm => Elemental(4, Dark),
                FrostyPhlegm => Elemental(4, Cold),
                ScorchingPhlegm => Elemental(4, Heat),
                EarthyPhlegm or HaubergeonOfThorns => Elemental(4, Nature),
                JuryRiggedPlasmaPistol => Elemental(15, Heat),
                FireBomb => Elemental(20, Heat),
                LaserDagger or LaserPistol or SmallLaserShooter => HalfWeaponDamage(AttackType.Normal),
                LaserBlade or CyclopeanSawblade or DeyliasLaserBattleAxe or LaserRifle => HalfWeaponDamage(
                    AttackType.Critical
                ),
                ReinforcedKnuckles => Fixed(owner?.GetBaseDamage(owner.weapon) ?? 0),
                RadiantStaff => Fixed(owner?.GetNormalizedMagicDamage(includeMagicDamageFromGear: true) ?? 0) with
                {
                    Second = 5,
                },
                SimpleKnife or PrecisionDirk => BleedingRounds(2),
                RustyCutlass or Shortsword => BleedingRounds(3),
                RazorSlinger => BleedingRounds(4),
                CeremonialScythe or Broadsword => BleedingRounds(5),
                SharpenBlades => BleedingRounds(ByLevel(2, 4, 8)),
                _ => null,
            };

        /// <summary>
        /// Healing and Energy scale by different owner figures and round differently, so an entry
        /// must use the helper of the resource it gives. A critical BloodNebulaStrike adds its 1
        /// before scaling, which makes it part of the base too. Second amounts given to Energy stay
        /// unscaled, while CriticalRestoration scales its own as a heal.
        /// </summary>
        private CardValues? Restoration() =>
            card.Family() switch
            {
                DruidsRemedy => Healing(5),
                Fungiculture => Healing(6),
                DoctorsOrders => Healing(ByLevel(6, 8, 10)),
                CriticalRestoration => Healing(ByLevel(8, 13, 18)) with
                {
                    Second = Healing(StatusEffect.SuperStrikeHealing).Value,
                },
                BloodNebulaStrike => Healing(ByLevel(4, 6, 8) + (critical ? 1 : 0)),
                Potion or Torpor or HealingFlame => Healing(15),
                LargePotion => Healing(30),
                Repair => Healing(4 * OwnerLevel),
                Bandage => Healing(OwnerLevel + 18),
                DivineBlessing or ProtectiveSeal => Energy(ByLevel(5, 10, 15)),
                GreaterProtectiveSeal => Energy(10),
                CatchUp => Energy(15),
                WeakSpotEye => Energy(20),
                Trance => Energy(30),
                WoodenStaff => Energy(10, second: 1),
                AcolyteStaff => Energy(10, second: 3),
                PantheonStaff or BoneStaff or BrambleStaff => Energy(10, second: 5),
                StaffOfWruut => Energy(15, second: 5),
                AcolyteRod => Energy(5, second: 3),
                BoltRod or FrostRod or FireRod => Energy(5, second: 5),
                EnergyShard or CrystalWand => CrystalEnergy(10),
                EnergyCrystal => CrystalEnergy(20),
                _ => null,
            };

        /// <summary>
        /// Whole-number division drops remainders: 5 strikes give ProgrammableArms 2, and
        /// SlimeShower yields 3 at level 4 but 4 at level 5. Decomposition gives 3 and 8 at level
        /// 3, and its caps are reached at levels 5 and 15. ConverterGun shows at least 1 even
        /// without an owner, and IceBarrier shows 0 for an owner that has no EnemyIlucica.
        /// </summary>
        private CardValues? Situational() =>
            card.Family() switch
            {
                Buckler => BlockedStrikes(1),
                Shield => BlockedStrikes(2),
                HeavyShield => BlockedStrikes(3),
                ConverterGun => Fixed(Math.Clamp(owner?.modifiersInThisBattle ?? 0, 1, MostConvertedStrikes)),
                EnergyReboundPortal => Fixed(owner?.energySpentInLastRound ?? 0),
                ProgrammableArms => Fixed((owner?.strikesInLastRound ?? 0) / 2),
                SlimeShower => new(OwnerLevel / 5 + 3, 3),
                Decomposition => Fixed(Math.Min(OwnerLevel, 5)) with { Second = Math.Min(OwnerLevel + 5, 20) },
                IceBarrier => Fixed(owner?.Get<EnemyIlucica>()?.iceBarrierMaxHealth ?? 0),
                SupremeForce => new(SupremeForceOncePaid(), 1),
                _ => null,
            };

        /// <summary>
        /// Falls back to 1 when there is no game manager, so the card can be evaluated outside a
        /// game.
        /// </summary>
        private static int LastDealerCardValue => Reg.GameManagerOrNull?.lastDealerCardValue ?? 1;

        private static CardValues Fixed(int amount) => new(amount, amount);

        private int ByLevel(int first, int second, int third) =>
            card.Level() switch
            {
                1 => first,
                2 => second,
                _ => third,
            };

        /// <summary>
        /// Base keeps the bare amount, so Value minus Base is what the owner adds; without an owner
        /// the two are equal.
        /// </summary>
        private CardValues Elemental(int amount, Weapon.DamageType element, int attribute = 0) =>
            new(amount + attribute + (owner?.GetDamageTypeBonusDamage(element) ?? 0), amount);

        private CardValues Magic(int amount, Weapon.DamageType element = Normal) =>
            Elemental(amount, element, owner?.magicDamage ?? 0);

        private CardValues Melee(int amount, Weapon.DamageType element = Normal) =>
            Elemental(amount, element, owner?.meleeDamage ?? 0);

        private CardValues Ranged(int amount, Weapon.DamageType element = Normal) =>
            Elemental(amount, element, owner?.rangedDamage ?? 0);

        /// <summary>
        /// Halves in whole numbers, so 7 becomes 3, and gives no less than 1, which is also the
        /// answer without an owner.
        /// </summary>
        private CardValues HalfWeaponDamage(int attackType) =>
            Fixed(Math.Max(1, (owner?.weapon.GetFullDamage(attackType, owner) ?? 0) / 2));

        /// <summary>
        /// Only a hero can change the duration; enemies and a missing owner get the listed rounds.
        /// </summary>
        private CardValues BleedingRounds(int rounds) =>
            new((owner as Hero)?.GetBleedingDuration(rounds) ?? rounds, rounds);

        /// <summary>
        /// Each Shieldbearer perk adds one strike, so a Shield with two of them blocks 2 + 2 = 4
        /// over a base of 2.
        /// </summary>
        private CardValues BlockedStrikes(int strikes) => new(strikes + CountOf(Perk.PerkType.Shieldbearer), strikes);

        // Health gains round up, as the heal itself does.
        private CardValues Healing(int amount) =>
            new((amount * (owner?.GetNormalizedHealthGainEffectiveness() ?? 1)).CeilToInt(), amount);

        /// <summary>
        /// The cast drops the fraction where Healing rounds up: 5 at an effectiveness of 1.5 gives
        /// 7 energy but would heal 8.
        /// </summary>
        private CardValues Energy(int amount, int second = 0) =>
            new((int)(amount * (owner?.GetNormalizedEnergyGainEffectiveness() ?? 1)), amount, second);

        private CardValues CrystalEnergy(int amount)
        {
            var channelled = amount;
            // Rounding down on each pass can end lower than rounding once: 10 with four perks goes
            // 15, 22, 33, 49, while multiplying it all first would give 50.
            for (var i = 0; i < CountOf(Perk.PerkType.ChannelerOfYurmindu); i++)
                channelled = (channelled * ChannelerFactor).FloorToInt();
            // Energy records the raised amount as the base, so the unraised one is put back and
            // the perk's share counts as a gain.
            return Energy(channelled) with { Base = amount };
        }

        /// <summary>
        /// Adds one for each full ten points of energy the owner leads by after paying. With 45
        /// energy, a cost of 10 and an opponent at 12, the lead is 23 and the result 1 + 2 = 3.
        /// </summary>
        private int SupremeForceOncePaid()
        {
            if (owner?.Opponent is not { } opponent)
                return 1;
            // Expects the card to be still unpaid; called after the payment, this would take the
            // cost off twice.
            var lead = owner.energy - owner.GetCardCostWithDiscount(SupremeForce) - opponent.energy;
            // Being behind counts as no lead; without Max, a lead of -25 would give 1 - 2 = -1.
            return 1 + Math.Max(0, lead) / EnergyPerSupremeForce;
        }

        /// <summary>
        /// Perks are counted for heroes only, so the formulas keep their plain amounts for others.
        /// </summary>
        private int CountOf(Perk.PerkType perk) => (owner as Hero)?.CountPerk(perk) ?? 0;
    }
}
