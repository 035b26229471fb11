/*
 * Turns a freshly built enemy into the opponent for one battle. SetMonsterStats fixes level and
 * traits, adds the gains of each level, applies traits in two passes and, for a game saved in
 * combat, lets Restore overwrite the result. The order matters, because later steps use the values
 * of earlier ones. Gains are added to what Build copied from the data, so a second call on the
 * same enemy would add them twice.
 */
using static Kestrafel.Combatants.SpecialCard;

namespace Kestrafel.Combatants;

public sealed partial class Enemy
{
    private const int StartingEnergy = 15;
    private const int CrystalsThatRaiseEveryMonster = 6;
    private const int MostChaoticCards = 5;
    private const int MostChaoticEnergy = 15;

    /// <summary>Brings the enemy to its level and traits for the coming battle, or back to where a save left it.</summary>
    public void SetMonsterStats(bool loadedGame)
    {
        var hero = Game.hero;
        // First of all, because GainLevels counts its steps from it.
        level = StartingLevel(hero);
        ChooseTraits(hero);
        ApplyTraits(beforeAttributes: true);
        GainLevels();
        SetSecondaryAttributes(reEquip: true);
        // A loaded game rolls no new bonus; Restore brings back the saved deck and conditions
        // instead.
        if (hero.completedEndlessSegments > 0 && !loadedGame)
            GainChaosBonus(hero.completedEndlessSegments);
        // Filled up after the level gains and before the second pass of traits, so those traits
        // find a full enemy.
        health = maxHealth;
        energy = StartingEnergy;
        ApplyTraits(beforeAttributes: false);
        if (loadedGame && hero.savedDuringCombat)
            Restore(hero);
        if (hero.HasPerk(Perk.PerkType.BlessingOfAnput))
            healthGainEffectiveness -= 0.5f;
        // A value below 1 means the data sets none, and the game's default applies.
        if (wimpy < 1)
            wimpy = Game.defaultWimpy;
        // Worked out again, because the later traits, the restored weapon and the conditions may
        // have changed what it depends on.
        SetSecondaryAttributes(reEquip: true);
        ShowIdentity();
    }

    /// <summary>
    /// Dungeon level 4 with an increase of 1 from unlocks gives 5, or 6 when raised. Crystals and a
    /// chaos run together still raise it only once. The floor of 1 keeps the step count in
    /// GainLevels from going negative.
    /// </summary>
    private int StartingLevel(Hero hero)
    {
        var profile = Reg.PlayerProfile;
        var isRaised = profile.unlockedCrystals.Count >= CrystalsThatRaiseEveryMonster || hero.chaosRun;
        return Math.Max(
            1,
            Reg.DungeonManager.dungeonLevel + profile.GetLevelIncreaseForMonsterFromUnlocks(Name) + (isRaised ? 1 : 0)
        );
    }

    private void ChooseTraits(Hero hero)
    {
        var (primary, secondary) = DrawTraits(hero);
        // Each preset replaces the draw for its own slot only, and presets have to pass IfAllowed
        // as well.
        primaryTrait = IfAllowed(Data.presetPrimaryTrait ?? primary);
        secondaryTrait = IfAllowed(Data.presetSecondaryTrait ?? secondary);
    }

    private (EnemyTrait Primary, EnemyTrait Secondary) DrawTraits(Hero hero)
    {
        var tuning = GameTuning.Current;
        // A test run ignores the hero's stored positions and picks at random.
        if (!Reg.isNotTestRun)
            return (Rng.Pick(tuning.primaryEnemyTraitsWorld3), Rng.Pick(tuning.secondaryEnemyTraitsWorld3));
        var (primaries, secondaries) = hero.chaosRun
            ? (tuning.primaryEnemyTraitsChaosPyramid, tuning.secondaryEnemyTraitsChaosPyramid)
            : Game.TraitLists();
        // Positions wrap round: 9 in a list of 4 gives entry 1, and a negative one gives entry 0.
        // The lists must not be empty.
        return (At(primaries, hero.currentEnemyPrimaryTrait), At(secondaries, hero.currentEnemySecondaryTrait));

        // On a chaos run the positions were drawn for another, possibly longer, list.
        static EnemyTrait At(List<EnemyTrait> traits, int position) => traits[Math.Max(0, position) % traits.Count];
    }

    /// <summary>
    /// Swaps a trait the player has not unlocked, or the data forbids, for None. Test runs ignore
    /// the locks but not the forbidden list.
    /// </summary>
    private EnemyTrait IfAllowed(EnemyTrait trait)
    {
        var isLocked = trait.startLocked && Reg.isNotTestRun && !Reg.PlayerProfile.IsUnlocked(trait.Name);
        return isLocked || Data.forbiddenTraits.Contains(trait.type) ? EnemyTrait.Of(EnemyTrait.Type.None) : trait;
    }

    /// <summary>
    /// Called once with each value, so a trait takes effect in exactly one pass, the primary before
    /// the secondary.
    /// </summary>
    private void ApplyTraits(bool beforeAttributes)
    {
        foreach (var trait in (EnemyTrait[])[primaryTrait, secondaryTrait])
        {
            if (trait.appliesBeforeSettingAttributes == beforeAttributes)
                trait.ApplyTrait(this);
        }
    }

    private void GainLevels()
    {
        meleeDamage += Gain(Data.levelUpMeleeDamageValues);
        rangedDamage += Gain(Data.levelUpRangedDamageValues);
        magicDamage += Gain(Data.levelUpMagicDamageValues);
        maxHealth += Gain(Data.levelUpMaxHealthValues);
        maxEnergy += Gain(Data.levelUpMaxEnergyValues);
        luck += Gain(Data.levelUpLuckValues);
        armor += Gain(Data.levelUpArmorValues);

        // Sums one step per level above the first, repeating the last step when the list runs out.
        // At level 4 with steps 2 and 3 the gain is 2 + 3 + 3 = 8; at level 1 it is 0. Above level
        // 1 an empty list would throw.
        int Gain(List<int> steps) => Enumerable.Range(0, level - 1).Sum(step => steps[Math.Min(step, steps.Count - 1)]);
    }

    /// <summary>
    /// Gives one of four bonuses, each equally likely. After 6 segments that is 12 strength, a mind
    /// effect of 6 with 5 extra cards, 48 vitality, or a blessing held to 15 instead of 18.
    /// </summary>
    private void GainChaosBonus(int segments)
    {
        // csharpier-ignore
        switch (Rng.Range(0, 4))
        {
            case 0: AddStatusEffect(StatusEffect.Type.ChaoticStrength, 2 * segments); break;
            case 1:
                AddStatusEffect(StatusEffect.Type.ChaoticMind, segments);
                for (var i = 0; i < Math.Min(segments, MostChaoticCards); i++)
                    deck.Add(SpecialCard.Get(GetRandomChaoticMindCard()));
                break;
            case 2: AddStatusEffect(StatusEffect.Type.ChaoticVitality, 8 * segments); break;
            default: AddStatusEffect(StatusEffect.Type.ChaoticBlessing, Math.Min(3 * segments, MostChaoticEnergy)); break;
        }
    }

    private void Restore(Hero hero)
    {
        maxHealth = hero.savedEnemyMaxHealth;
        maxEnergy = hero.savedEnemyMaxEnergy;
        // A saved name that the catalogue does not know leaves the present weapon in place.
        weapon = Catalog.Find<Weapon>(hero.savedEnemyWeapon) ?? weapon;
        Get<EnemyTockTick>()?.countdown = hero.savedEnemyCountdown;
        Get<EnemyMinotaur>()?.SetAnger(hero.savedEnemyAnger);
        hand = [.. hero.savedEnemyHand];
        HandCardDeck = [.. hero.savedEnemyHandCardDeck];
        // Cards that can no longer be found are dropped from the deck.
        deck = [.. hero.savedEnemyDeck.Select(SpecialCard.Find).OfType<SpecialCard>()];
        dealerDeck = [.. hero.savedEnemyDealerDeck];
        foreach (
            var (type, value, rounds) in hero.savedEnemyConditionTypes.Zip(
                hero.savedEnemyConditionPassedValues,
                hero.savedEnemyConditionLifeTimes
            )
        )
            AddStatusEffect(type, value, rounds, isContinue: true);

        // Last, because health may lie above the bare maximum until the effects are back.
        health = hero.savedEnemyHealth;
        energy = hero.savedEnemyEnergy;
        // Needs the restored energy, from which the skin is chosen.
        Get<EnemyWruut>()?.UpdateChargingEnergySkin();
    }
}
