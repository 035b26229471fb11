namespace Kestrafel.Loot;

/// <summary>A kind of bag or chest. Its rig bears its name.</summary>
[AssetSource("loot/containers")]
public sealed class LootContainerData : Asset
{
    public float scale = 1;

    /// <summary>Takes no collectibles.</summary>
    public bool isCoinChest;

    /// <summary>Adds a mystery pack.</summary>
    public bool isBossChest;
}
