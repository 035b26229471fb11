/*
 * Describes one hero class as an asset: its pictures, ratings, starting gear, cards and perks, and
 * the raises that a hero of it gets. Two scales run side by side and must not be mixed up. The
 * class level, 1 to 3, comes from the player's profile through LevelOf and selects in SpriteAt,
 * CardsAt and RaiseAt. The hero level selects in the level-up lists, which
 * GetAttributeToRaiseFurther and GetAmountToRaiseAttributeForLevel read through AtHeroLevel. Code
 * that holds only the enum value gets the asset from Of.
 */
namespace Kestrafel.HubVillage;

using CardType = Kestrafel.Combatants.SpecialCard.CardType;

[AssetSource("hub/classes")]
public sealed class CharacterClass : UnlockableItem
{
    /// <summary>
    /// Of joins this with the enum name, so Knight is looked up as c_Knight, and renaming an enum
    /// member changes the key.
    /// </summary>
    public const string Prefix = "c_";
    public const int HighestLevel = 3;

    public enum Attribute
    {
        MaxHealth,
        MaxEnergy,
        Luck,
        MeleeDamage,
        RangedDamage,
        MagicDamage,
        None,
    }

    public CharacterManager.Class classType;
    public string className = "";
    public string classSpriteLevel1 = "";
    public string classSpriteLevel2 = "";
    public string classSpriteLevel3 = "";

    /// <summary>From one to three, as the screens rate the class.</summary>
    public int combatStars;
    public int tacticsStars;
    public int magicStars;

    public int bonusMeleeDamage;
    public int bonusRangedDamage;
    public int bonusMagicDamage;
    public int bonusMaxHealth;
    public int bonusMaxEnergy;

    public required Equipment initialStartingWeapon;
    public required Equipment initialStartingOffhand;
    public required Equipment initialStartingBoots;
    public required Equipment initialStartingGloves;
    public required Equipment initialStartingJacket;

    public List<CardType> startingSpecialCards = [];
    /// <summary>
    /// These lists add up instead of replacing one another: DialogInspectRecruit joins those of
    /// level 1 up to the trained level, so a card repeated here would be dealt twice.
    /// </summary>
    public List<CardType> startingSpecialCardsLevel2 = [];
    public List<CardType> startingSpecialCardsLevel3 = [];
    /// <summary>
    /// RaiseAt gives this pair for any class level but 3, so a caller that asks at level 1 gets the
    /// level 2 raise. A class that sets nothing yields None and 0.
    /// </summary>
    public Attribute startingAttributeToRaiseOnLevel2 = Attribute.None;
    public int startingAmountAttributeToRaiseOnLevel2;
    public Attribute startingAttributeToRaiseOnLevel3 = Attribute.None;
    public int startingAmountAttributeToRaiseOnLevel3;

    public List<Perk> perks = [];

    /// <summary>The cards offered at level-ups.</summary>
    public List<CardType> specialCards = [];

    // One entry for each hero level from 2 on; each list starts again when it runs out.
    public List<int> meleeDamageLevelUpValues = [];
    public List<int> rangedDamageLevelUpValues = [];
    public List<int> magicDamageLevelUpValues = [];
    public List<int> maxHealthLevelUpValues = [];
    public List<int> maxEnergyLevelUpValues = [];
    public List<Attribute> chosenAttributeChoice1 = [];
    public List<Attribute> chosenAttributeChoice2 = [];

    public Equipment[] InitialGear =>
        [
            initialStartingWeapon,
            initialStartingOffhand,
            initialStartingBoots,
            initialStartingGloves,
            initialStartingJacket,
        ];

    /// <summary>
    /// The enum name is part of the term key, as in "Class Name: Knight".
    /// </summary>
    public string DisplayName => Terms.Get("Class Name: " + classType);
    public string Info => Terms.Get("Class Info: " + classType);

    public static CharacterClass Of(CharacterManager.Class cl) => Catalog.Get<CharacterClass>(Prefix + cl);

    /// <summary>How far the player has trained a class, from 1 to 3.</summary>
    public static int LevelOf(CharacterManager.Class cl)
    {
        // Classes without a level of their own in the profile, such as Peasant and Test, count as
        // level 1.
        var level = cl switch
        {
            CharacterManager.Class.Knight => Reg.PlayerProfile.knightLevel,
            CharacterManager.Class.Duelist => Reg.PlayerProfile.duelistLevel,
            CharacterManager.Class.Priest => Reg.PlayerProfile.priestLevel,
            CharacterManager.Class.Assassin => Reg.PlayerProfile.assassinLevel,
            _ => 1,
        };
        // A stored 0 becomes 1 and a stored 4 becomes 3.
        return Math.Clamp(level, 1, HighestLevel);
    }

    /// <summary>The picture of a playable class at the level that the player has reached.</summary>
    public static string? GetSprite(CharacterManager.Class cl) =>
        CharacterManager.Playable.Contains(cl) ? Of(cl).SpriteAt(LevelOf(cl)) : null;

    /// <summary>
    /// One bonus point is worth 5 of max health or max energy, but 1 of anything else.
    /// </summary>
    public static int GetAmountOfBonusPoints(Attribute attr) =>
        attr is Attribute.MaxHealth or Attribute.MaxEnergy ? 5 : 1;

    /// <summary>
    /// A choice other than 1 or 2 gives None without reading a list.
    /// </summary>
    public static Attribute GetAttributeToRaiseFurther(CharacterClass c, int choice, int lv) =>
        choice switch
        {
            1 => AtHeroLevel(c.chosenAttributeChoice1, lv),
            2 => AtHeroLevel(c.chosenAttributeChoice2, lv),
            _ => Attribute.None,
        };

    /// <summary>
    /// Luck has no level-up list, so it gives 0, as None does.
    /// </summary>
    public static int GetAmountToRaiseAttributeForLevel(CharacterClass c, int lv, Attribute attr) =>
        attr switch
        {
            Attribute.MaxHealth => AtHeroLevel(c.maxHealthLevelUpValues, lv),
            Attribute.MaxEnergy => AtHeroLevel(c.maxEnergyLevelUpValues, lv),
            Attribute.MeleeDamage => AtHeroLevel(c.meleeDamageLevelUpValues, lv),
            Attribute.RangedDamage => AtHeroLevel(c.rangedDamageLevelUpValues, lv),
            Attribute.MagicDamage => AtHeroLevel(c.magicDamageLevelUpValues, lv),
            _ => 0,
        };

    /// <summary>
    /// Luck gives an empty text here, while CharacterCard looks up its own term for it. The damage
    /// kinds use keys such as AttributeNameMeleeDamage.
    /// </summary>
    public static string GetLocalizedAttributeName(Attribute attr) =>
        attr switch
        {
            Attribute.MaxHealth => Terms.Get("Max Health"),
            Attribute.MaxEnergy => Terms.Get("Max Energy"),
            Attribute.Luck or Attribute.None => "",
            _ => Terms.Get("AttributeName" + attr),
        };

    public string SpriteAt(int classLevel) =>
        classLevel switch
        {
            2 => classSpriteLevel2,
            3 => classSpriteLevel3,
            _ => classSpriteLevel1,
        };

    /// <summary>The starting cards that exactly this class level brings.</summary>
    public List<CardType> CardsAt(int classLevel) =>
        classLevel switch
        {
            2 => startingSpecialCardsLevel2,
            3 => startingSpecialCardsLevel3,
            _ => startingSpecialCards,
        };

    /// <summary>The starting raise that class level 2 or 3 brings.</summary>
    public (Attribute Attribute, int Amount) RaiseAt(int classLevel) =>
        classLevel == HighestLevel
            ? (startingAttributeToRaiseOnLevel3, startingAmountAttributeToRaiseOnLevel3)
            : (startingAttributeToRaiseOnLevel2, startingAmountAttributeToRaiseOnLevel2);

    /// <summary>
    /// Hero level 2 reads the first entry. With three entries, levels 2, 3 and 4 read indexes 0, 1
    /// and 2, and level 5 is back at 0, since (5 - 2) % 3 = 0. Max keeps levels below 2 on index 0,
    /// where a negative index would throw. The list needs at least one entry, because a remainder
    /// by zero throws as well.
    /// </summary>
    private static T AtHeroLevel<T>(List<T> cycle, int lv) => cycle[Math.Max(0, lv - 2) % cycle.Count];
}
