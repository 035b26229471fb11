namespace Kestrafel.Combatants;

/// <summary>Boots, gloves or a jacket.</summary>
[AssetSource("gear/wearables")]
public sealed class Wearable : Equipment
{
    public int armor;

    public override int Armor => armor;
}
