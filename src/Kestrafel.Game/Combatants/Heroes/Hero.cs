/*
 * Holds the state of one run in public fields, with a few values derived from them and the hero's
 * side of the combat overrides. Class and race are stored as names and looked up in the catalog at
 * each read, while the ship is looked up once by GetShip and then kept. Perks are a plain list
 * that prices, bleeding and the legacy rules query. A temporary hero follows the same code but is
 * kept from changing the player's selected ship or outliving its scene.
 */
namespace Kestrafel.Combatants;

/// <summary>The player's side for one run. Its public fields are the record "heroState".</summary>
public sealed partial class Hero : Participant
{
    public int meleeDamageBonusPerLevel;
    public int rangedDamageBonusPerLevel;
    public int magicDamageBonusPerLevel;
    public int maxHealthBonusPerLevel;
    public int maxEnergyBonusPerLevel;
    public int luckBonusPerLevel;

    /// <summary>How many copies of the weapon's card the deck holds.</summary>
    public int weaponSpeed = 1;

    /// <summary>Extra experience for each full hundred of a reward.</summary>
    public int experienceBonusGain;

    /// <summary>
    /// className and raceName leave out the catalog prefix, which characterClass and characterRace
    /// put in front when they look the entry up.
    /// </summary>
    public string className = "";
    public string raceName = "";
    public string model = "";
    public string ingameModel = "";
    public string UIModel = "";
    public string skin = "";
    public string heroButtonSprite = "";

    public int xp;
    public int bonusXp;

    /// <summary>Entry i is the experience that level i + 1 takes.</summary>
    public List<int> xpBrackets = [0];
    public int nextLevel;
    public float moneyLootMultiplier = 1;

    public CharacterManager.Gender characterGender;
    public string characterName = "";
    public int money;
    public int bonusMoney;
    public int mysteryPacks;
    public int chaosKeys;
    public int discardsInThisRound;
    public int discardsInThisDungeon;
    public int roundsInThisBattle;
    public int sideBossesKilledInThisRun;
    public int timesRevived;
    public bool characterInitialized;

    /// <summary>
    /// The same perk may stand here more than once: CountPerk and PriceFactor count each copy,
    /// HasPerk only asks whether there is one.
    /// </summary>
    public List<Perk.PerkType> activePerks = [];

    /// <summary>Still to be offered at level-ups, in that order.</summary>
    public List<Perk.PerkType> lockedPerks = [];
    /// <summary>
    /// Sarcophagus.PerksToLeave leaves this perk out, so it must stay set until the run's legacy
    /// has been chosen.
    /// </summary>
    public Perk.PerkType perkReceivedFromSarcophagus;

    /// <summary>Still to be offered at level-ups, in that order.</summary>
    public List<SpecialCard.CardType> lockedCards = [];

    public List<string> generatedMainDungeons = [];
    public List<string> finishedMainQuests = [];
    public List<string> finishedSideQuests = [];
    public int completedMainDungeons;
    public int completedEndlessSegments;
    public int currentEnemyPrimaryTrait = -1;
    public int currentEnemySecondaryTrait = -1;
    /// <summary>
    /// Sarcophagus.CardsToLeave compares by card type, so a listed type bars every copy of it in
    /// the deck, also one gained during the run.
    /// </summary>
    public List<SpecialCard.CardType> cardsReceivedFromSarcophagus = [];

    public string enemyThatKilledHero = "";
    public string locationWhereHeroDied = "";
    public bool killedWruut;
    public bool forfeitGame;
    public bool finishedGame;
    public int WruutStagesDefeated;

    public int distanceToTravelFor1Star = 7;
    public int distanceToTravelFor2Stars = 16;
    public int distanceToTravelFor3Stars = 28;
    public int monstersToDefeatFor1Star = 3;
    public int monstersToDefeatFor2Stars = 10;
    public int monstersToDefeatFor3Stars = 18;
    public int coinsToCollectFor1Star = 100;
    public int coinsToCollectFor2Stars = 500;
    public int coinsToCollectFor3Stars = 1000;
    public int bonusCoinsGainedPerStar = 25;

    public bool gainedBonusMysteryPackFromRune;
    public bool usedWarpRift;
    public bool justLoaded;

    // The battle that was under way when the run was saved.
    public bool savedDuringCombat;
    /// <summary>
    /// HeroSave has a counterpart for these battle values, under enemy names without the "saved"
    /// prefix.
    /// </summary>
    public GameManager.Turn savedTurn;
    public int savedRoundsInThisBattle;
    public List<int> savedEnemyDealerDeck = [];
    public int savedEnemyHealth;
    public int savedEnemyEnergy;
    public int savedEnemyMaxHealth;
    public int savedEnemyMaxEnergy;
    public int savedEnemyCountdown;
    public int savedEnemyAnger;
    public string savedEnemyWeapon = "";
    public List<SpecialCard.CardType> savedEnemyHand = [];
    public List<SpecialCard.CardType> savedEnemyHandCardDeck = [];
    public List<SpecialCard.CardType> savedEnemyDeck = [];
    public List<StatusEffect.Type> savedEnemyConditionTypes = [];
    public List<int> savedEnemyConditionLifeTimes = [];
    public List<int> savedEnemyConditionPassedValues = [];

    // The room's loot that has not been taken yet.
    public int savedLootValue;
    public int savedLootCardPiece = -1;
    public string savedLootString = "";
    public string savedLootContainerString = "";
    public string savedLootBlueprintString = "";

    public string savedShip = "";
    public LootManager.LootType savedLootType = LootManager.LootType.Random;
    public bool justKilledEnemy;

    /// <summary>The room's enemy is dead, and what it leaves has not been rolled yet.</summary>
    public bool lootIsOwed;
    public bool chaosRun;
    public bool endlessRun;
    public int distanceTravelled;

    private const float LoyaltyCardDiscount = 0.25f;
    private const float PlatinumMemberDiscount = 0.35f;
    private const float LowestPriceFactor = 0.1f;
    private const int DeepCutterRounds = 2;

    /// <summary>
    /// Null until GetShip is first called, so read the ship through that method.
    /// </summary>
    private Ship? ship;

    /// <summary>
    /// A class name that the catalog doesn't know gives the Peasant class instead of null, so
    /// callers need no check.
    /// </summary>
    public CharacterClass characterClass =>
        Catalog.Find<CharacterClass>(CharacterClass.Prefix + className)
        ?? CharacterClass.Of(CharacterManager.Class.Peasant);
    /// <summary>
    /// An unknown race name falls back to the human entry.
    /// </summary>
    public CharacterRace characterRace =>
        Catalog.Find<CharacterRace>(CharacterRace.Prefix + raceName) ?? Catalog.Get<CharacterRace>("r_Human");
    public List<Follower> followers { get; } = [];
    public List<Asset> lastMysteryPackContent { get; set; } = [];

    /// <summary>A stand-in that a screen fills from a save, only to show it.</summary>
    public bool IsTemporary { get; private init; }

    /// <summary>The share of a trader's price that this hero pays.</summary>
    public float PriceFactor
    {
        // The discounts add up rather than multiply, and each copy of a perk counts. One
        // LoyaltyCard and one PlatinumMember give 1 - 0.25 - 0.35 = 0.4, so a price of 200 becomes
        // 80 before any rounding by the caller.
        get
        {
            var factor = 1f;
            foreach (var perk in activePerks)
            {
                factor -= perk switch
                {
                    Perk.PerkType.PlatinumMember => PlatinumMemberDiscount,
                    Perk.PerkType.LoyaltyCard => LoyaltyCardDiscount,
                    _ => 0,
                };
            }
            // Without this floor, three PlatinumMember perks would give 1 - 1.05 = -0.05, a
            // negative price. They give 0.1 instead.
            return MathF.Max(factor, LowestPriceFactor);
        }
    }

    public override bool HasPerk(Perk.PerkType perk) => activePerks.Contains(perk);

    public int CountPerk(Perk.PerkType perk) => activePerks.Count(active => active == perk);

    /// <summary>
    /// Goes through GetShip, so the first question about an ability may also settle the ship and
    /// write it to the profile.
    /// </summary>
    public bool ShipHas(Ship.ShipPassiveAbility ability) => GetShip().shipPassiveAbilities.Contains(ability);

    /// <summary>
    /// The first call tries the run's saved ship, then the one selected in the profile, then the
    /// starter ship. The result is kept, so a later change to savedShip has no effect here while
    /// the field is set.
    /// </summary>
    public Ship GetShip()
    {
        if (ship is not null)
            return ship;
        var profile = Reg.PlayerProfile;
        ship = Catalog.Find<Ship>(savedShip)
            ?? Catalog.Find<Ship>(profile.selectedShip)
            ?? Catalog.Get<Ship>(Ship.Starter);
        // A temporary hero exists only to be shown, so it must not replace the ship that the
        // player has selected.
        if (!IsTemporary)
            profile.selectedShip = ship.Name;
        return ship;
    }

    /// <summary>
    /// A negative val spends. The purse stops at zero without reporting a shortfall, so 30 coins
    /// and a val of -50 leave 0; a caller that needs the full price must check it beforehand. Pass
    /// save as false when the caller saves later.
    /// </summary>
    public void AddMoney(int val, bool save = true, bool punchWalletTextfield = false)
    {
        var profile = Reg.PlayerProfile;
        money = Math.Max(money + val, 0);
        // Spending lowers this total too, with a floor of its own: with 100 coins in the purse, 20
        // gained and a val of -50, the purse goes to 50 and the total to 0.
        profile.moneyGainedInLastRun = Math.Max(profile.moneyGainedInLastRun + val, 0);
        // The open dialog and the game may show the same wallet, and Distinct keeps it from being
        // updated twice.
        foreach (var wallet in new[] { Reg.Dialog.currentWalletGroup, gameManager?.inGameWalletGroup }.Distinct())
            wallet.OrNull()?.UpdateText(punchWalletTextfield);
        if (save)
            Reg.ServicesManager.Save();
    }

    /// <summary>
    /// The perk adds its two rounds once, however many copies are active: 3 becomes 5, plus
    /// whatever the equipment adds.
    /// </summary>
    public int GetBleedingDuration(int v) =>
        v
        + (HasPerk(Perk.PerkType.DeepCutter) ? DeepCutterRounds : 0)
        + SumOfAbility(Equipment.EquipmentAbility.BoostedBleedingDuration);

    /// <summary>
    /// Takes the armor bonus of each active condition back off the current value: 7 armor with
    /// conditions worth 2 and 1 gives 4.
    /// </summary>
    public int GetArmorWithoutStatusEffectBonuses() => armor - conditions.Sum(condition => condition.Data.armorBonus);

    /// <summary>
    /// Only the count for the round starts again; discardsInThisDungeon runs on.
    /// </summary>
    public override void InitRound()
    {
        base.InitRound();
        discardsInThisRound = 0;
        roundsInThisBattle++;
    }

    /// <summary>
    /// Does nothing while there is no game manager. The maximum shown is the normalized one, not
    /// the raw field.
    /// </summary>
    public override void UpdateHealthTextfields()
    {
        gameManager?.heroHealthField.Text = health.ToString();
        gameManager?.heroMaxHealthField.Text = $"/{GetNormalizedMaxHealth()}";
    }

    public override void UpdateEnergyTextfields()
    {
        gameManager?.heroEnergyField.Text = energy.ToString();
        gameManager?.heroMaxEnergyField.Text = $"/{GetNormalizedMaxEnergy()}";
    }

    public override void SetAttackBoxOnHud(Weapon.DamageType damageType) => gameManager?.heroAttackBox.Show(damageType);

    /// <summary>
    /// The hero of the run has to survive scene changes, while a temporary one is not kept beyond
    /// its scene.
    /// </summary>
    protected override void OnCreated()
    {
        if (!IsTemporary)
            Node.KeepAcrossScenes();
    }

    /// <summary>A blank hero, to be set up from a recruit or a save.</summary>
    [Template(nameof(Hero))]
    private static Node Build() => new Node().With(new Hero { xpBrackets = [.. GameTuning.Current.xpBrackets] }).Node;
}
