namespace Kestrafel.Combatants;

/// <summary>One side of a duel. Its public fields are part of the hero's saved record.</summary>
public abstract partial class Participant : Component
{
    public int maxHealth;
    public int maxEnergy;
    public int meleeDamage;
    public int rangedDamage;
    public int magicDamage;
    public int luck;
    public int health;
    public int energy;
    public float energyGainEffectiveness = 1;
    public float healthGainEffectiveness = 1;
    public float attackDamageEffectiveness = 1;
    public int extraEnergyGainedOnTie;
    public int armor;

    /// <summary>The sum that a bust falls back to.</summary>
    public int defense = 6;
    public int handSize = 4;
    public int level = 1;
    public int weaponSpeedBonus;

    public int damageBonusHeat;
    public int damageBonusCold;
    public int damageBonusElectric;
    public int damageBonusNature;
    public int damageBonusHoly;
    public int damageBonusDark;
    public float criticalMeleeDamageMultiplier = 1;
    public float criticalRangedDamageMultiplier = 1;
    public int bonusCriticalMeleeDamage;
    public int bonusCriticalRangedDamage;

    // Percent chances to shrug off a status effect or, for the last two, to evade a strike.
    public int resBleed;
    public int resDaze;
    public int resStun;
    public int resInfection;
    public int resCurse;
    public int resBurning;
    public int resPoison;
    public int resBlindness;
    public int resUnbalanced;
    public int resDarkness;
    public int resScrambledMind;
    public int resLowOxygen;
    public int resFreeze;
    public int resSpores;
    public int resMelee;
    public int resRanged;

    // The percentage of incoming damage that lands.
    public int effectivenessMelee = 100;
    public int effectivenessRanged = 100;
    public int effectivenessNormal = 100;
    public int effectivenessElectric = 100;
    public int effectivenessNature = 100;
    public int effectivenessHeat = 100;
    public int effectivenessCold = 100;
    public int effectivenessDark = 100;
    public int effectivenessHoly = 100;

    public int chanceToMissMelee;
    public int chanceToMissRanged;

    /// <summary>Energy off the next hand card, or <see cref="FreeCard"/>.</summary>
    public int discountOnNextCardEnergyCost;

    public int lowestDealerCard = 1;
    public int highestDealerCard = 6;
    public int amountOfEachDealerCard = 4;
    public int dealerDeckIconAmountThreshold3;
    public int dealerDeckIconAmountThreshold2;
    public int dealerDeckIconAmountThreshold1;

    /// <summary>The values still to draw, next first.</summary>
    public List<int> dealerDeck = [];
    public int sum;
    public int lastDealerCard;
    public int endingSumInLastRound;

    /// <summary>The draw pile, top first.</summary>
    public List<SpecialCard.CardType> HandCardDeck = [];

    /// <summary>The round-start effects have all run, so the turn may be decided.</summary>
    public bool conditionsChecked;
    public bool dead;
    public bool attacksIgnoreArmor;

    /// <summary>The last hit was evaded.</summary>
    public bool damageResisted;
    public bool wasFrozen;
    public int lastDamageTaken;
    public int energySpentOnLastHandCard;
    public int strikesInLastRound;
    public int modifiersInThisBattle;
    public int energySpentInLastRound;
    public int energySpentInThisRound;

    public Weapon weapon
    {
        get => field ??= Equipment.EmptySlot<Weapon>(Equipment.EquipmentType.Weapon);
        set;
    }

    /// <summary>This round's strikes, next first.</summary>
    public List<Attack> attacks { get; } = [];
    public List<SpecialCard> deck { get; set; } = [];
    public List<QueuedCard> queuedCards { get; set; } = [];
    public List<StatusEffect> conditions { get; } = [];

    public AttackGauge? attackGauge
    {
        get => field.OrNull();
        set;
    }

    /// <summary>None outside the dungeon, where attributes change all the same.</summary>
    public GameManager? gameManager
    {
        get => field.OrNull();
        set;
    }
    public ConditionQueue? conditionQueue
    {
        get => field.OrNull();
        set;
    }

    public Participant? Opponent => this is Hero ? gameManager?.enemy : gameManager?.hero;

    public virtual void InitRound()
    {
        attacksIgnoreArmor = false;
        wasFrozen = false;
        energySpentInLastRound = energySpentInThisRound;
        energySpentInThisRound = 0;
        EmptyQueue(returnToHand: true);
        foreach (var condition in conditions.ToArray())
            condition.InitRound();
        conditionsChecked = false;
        attacks.Clear();
    }

    public virtual void Kill(bool removeInstantly = false, bool forfeitRun = false, bool finished = false)
    {
        attackGauge?.SetSum(0);
        dead = true;
        LeaveBattle();
    }

    public virtual void UpdateHealthTextfields() { }

    public virtual void UpdateEnergyTextfields() { }

    public virtual void SetAttackBoxOnHud(Weapon.DamageType damageType) { }

    /// <summary>Drops the queued cards, status effects and pending strikes.</summary>
    protected void LeaveBattle()
    {
        EmptyQueue(returnToHand: false);
        foreach (var condition in conditions)
            condition.flaggedToRemove = true;
        attacks.Clear();
        gameManager?.resultManager.Reset();
    }

    protected override void OnFirstFrame() => attacksIgnoreArmor = wasFrozen = conditionsChecked = dead = false;

    protected void ShowFloater(string text, Color colour) => gameManager?.floaterPool.ShowText(this, text, colour);

    /// <summary>From 1 to 99, so that a chance of 0 never holds and one of 99 always does.</summary>
    private static int RollPercent() => Rng.Range(1, 100);
}
