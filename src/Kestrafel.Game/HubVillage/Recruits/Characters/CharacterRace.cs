/*
 * Holds what a race brings to a recruit at the start, as an asset: attribute values, cards and an
 * optional perk, with its texts looked up by raceType.
 */
namespace Kestrafel.HubVillage;

[AssetSource("hub/races")]
public sealed class CharacterRace : Asset
{
    /// <summary>
    /// RecruitGenerator joins this with the enum name to ask the profile for an unlock, as in
    /// r_Kephri.
    /// </summary>
    public const string Prefix = "r_";

    public CharacterManager.Race raceType;
    public int startingMeleeDamage;
    public int startingRangedDamage;
    public int startingMagicDamage;
    public int startingMaxEnergy;
    public int startingMaxHealth;
    public int startingLuck;
    public string raceSprite = "";
    public List<SpecialCard.CardType> startingSpecialCards = [];
    public Perk? startingPerk;

    public string DisplayName => Terms.Get("Race Name: " + raceType);
    public string Description => Terms.Get("Race Description: " + raceType);
}
