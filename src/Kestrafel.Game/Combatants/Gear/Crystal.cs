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

    public Type color;
    public List<string> gearToUnlock = [];
    public List<string> planetsToUnlock = [];
    public List<string> monstersToUnlock = [];
    public List<string> monstersToRaiseLevelOf = [];
    public List<string> bossesToRaiseLevelOf = [];
}
