namespace Kestrafel.Combatants;

/// <summary>The prize for beating the final boss: each one opens more of the game and makes it harder.</summary>
[AssetSource("crystals")]
public sealed class Crystal : Asset
{
    public enum Type
    {
        Blue,
        Red,
        Green,
        Yellow,
        Purple,
        White,
    }

    private static readonly string[] GearPrefixes = ["wb_", "wg_", "wj_", "w_", "oh_"];

    public Type color;
    public List<string> gearToUnlock = [];
    public List<string> planetsToUnlock = [];
    public List<string> monstersToUnlock = [];
    public List<string> monstersToRaiseLevelOf = [];
    public List<string> bossesToRaiseLevelOf = [];

    /// <summary>The gear that the village presents with the crystal, each item in a dialog of its own.</summary>
    public IEnumerable<string> PresentedGear => gearToUnlock.Where(name => GearPrefixes.Any(name.Contains));
}
