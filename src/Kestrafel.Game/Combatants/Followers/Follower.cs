/*
 * Describes one companion as data: the cards it adds and the attributes it changes, which
 * Hero.AddFollower applies and Hero.RemoveFollower takes back. FollowerPreview shows the same
 * lists to the player. Texts and picture are found through the asset's name without its prefix.
 */
namespace Kestrafel.Combatants;

/// <summary>A companion who adds cards and attributes for the rest of the run.</summary>
[AssetSource("followers")]
public sealed class Follower : Asset
{
    private const string Prefix = "f_";

    public enum Attribute
    {
        Luck,
        MaxHealth,
        MaxEnergy,
        MeleeDamage,
        RangedDamage,
        MagicDamage,
        Armor,
        ResistanceBleeding,
        ResistanceDaze,
        ResistanceStun,
        ResistanceInfection,
        ResistancePoison,
        ResistanceBlindness,
        ResistanceMelee,
        ResistanceRanged,
        ResistanceUnbalanced,
        DamageReductionNormal,
        DamageReductionElectric,
        DamageReductionHeat,
        DamageReductionCold,
        DamageReductionDark,
        DamageReductionHoly,
        DamageReductionNature,
    }

    public List<SpecialCard.CardType> bonusCards = [];
    public List<Attribute> bonusAttributes = [];
    public List<int> bonusAttributeValues = [];

    public string DisplayName => Terms.Get("Follower Name: " + Key);
    public string Description => Terms.Get("Follower Description: " + Key);
    public string Picture => "followers/" + Key;

    /// <summary>
    /// Pairs the lists by position: [Luck, Armor] with [2, 1] gives (Luck, 2) and (Armor, 1). Zip
    /// stops at the shorter list, so an attribute without a value is left out silently.
    /// </summary>
    public IEnumerable<(Attribute Attribute, int Amount)> Bonuses => bonusAttributes.Zip(bonusAttributeValues);

    private string Key => Name[Prefix.Length..];
}
