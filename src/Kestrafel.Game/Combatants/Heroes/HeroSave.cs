/*
 * Carries decks, hand, gear, followers and conditions as plain names, enum values and numbers,
 * along with the enemy and the untaken loot. It has no behaviour beyond IsFilledIn, which takes a
 * record without a weapon as not filled in, so whoever writes one must set the weapon.
 */
namespace Kestrafel.Combatants;

/// <summary>The record "heroDecks": what the hero's own fields cannot hold, and the enemy of a battle under way.</summary>
public sealed class HeroSave
{
    public int health;
    public int energy;
    public int maxHealth;
    public int maxEnergy;
    public List<string> deck = [];
    public List<SpecialCard.CardType> handDeck = [];
    public List<SpecialCard.CardType> hand = [];
    public List<int> dealerDeck = [];
    public List<int> enemyDealerDeck = [];
    public string gearBoots = "";
    public string gearGloves = "";
    public string gearJacket = "";
    public string gearOffhand = "";
    public string weapon = "";
    public List<string> followers = [];
    /// <summary>
    /// One condition is spread over these three lists, so their entries have to keep the same order
    /// and count.
    /// </summary>
    public List<StatusEffect.Type> conditionTypes = [];
    public List<int> conditionLifeTimes = [];
    public List<int> conditionPassedValues = [];

    /// <summary>
    /// These battle fields pair off with those in Hero, for example enemyAnger with
    /// savedEnemyAnger.
    /// </summary>
    public bool savedDuringCombat;
    public GameManager.Turn savedTurn;
    public int savedRoundsInThisBattle;
    public int enemyHealth;
    public int enemyEnergy;
    public int enemyMaxHealth;
    public int enemyMaxEnergy;
    public int enemyAnger;
    public int enemyCountdown;
    public string enemyWeapon = "";
    public List<SpecialCard.CardType> enemyHand = [];
    public List<SpecialCard.CardType> enemyHandCardDeck = [];
    public List<SpecialCard.CardType> enemyDeck = [];
    public List<StatusEffect.Type> enemyConditionTypes = [];
    public List<int> enemyConditionLifeTimes = [];
    public List<int> enemyConditionPassedValues = [];

    public int lootValue;
    /// <summary>
    /// Starts at -1, the same default as Hero.savedLootCardPiece.
    /// </summary>
    public int lootCardPiece = -1;
    public string lootString = "";
    public string lootContainerString = "";
    public string lootBlueprintString = "";
    public LootManager.LootType lootType;

    /// <summary>Every save names a weapon, if only bare hands.</summary>
    public bool IsFilledIn => weapon != "";
}
