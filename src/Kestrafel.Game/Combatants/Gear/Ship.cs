/*
 * Describes a ship as data and derives its text key and picture paths from the asset's name.
 */
namespace Kestrafel.Combatants;

[AssetSource("ships")]
public sealed class Ship : Asset
{
    public const string Prefix = "s_";
    public const string Starter = "s_DaiterimosPilgrim";

    public enum ShipPassiveAbility
    {
        BoostedPoisonDamage,
        EnergyRegenerationAgainstMechanoids,
        DamageBonusAgainstWisps,
        RaisedDarkAndColdDamage,
        RaisedDamageUnderground,
    }

    public int unlockCost;
    public List<ShipPassiveAbility> shipPassiveAbilities = [];
    public List<SpecialCard.CardType> shipCards = [];

    /// <summary>Where the engine flames start, from the middle of the picture.</summary>
    public List<Vector2> engines = [];

    /// <summary>
    /// The prefix is cut off by length and not checked, so names must start with it. The starter
    /// ship looks up "Ship Name: DaiterimosPilgrim" and the picture "ships/DaiterimosPilgrim".
    /// </summary>
    public string DisplayName => Terms.Get("Ship Name: " + Name[Prefix.Length..]);
    public string Picture => "ships/" + Name[Prefix.Length..];
    public string FlyingPicture => ArtLibrary.Still(Picture, "Flying");
    public string BlueprintPicture => "ships/blueprints/" + Name[Prefix.Length..];
}
