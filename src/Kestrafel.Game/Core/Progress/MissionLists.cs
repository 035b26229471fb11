namespace Kestrafel.Core;

/// <summary>The order in which the café offers missions.</summary>
[AssetSource("mission-lists")]
public sealed class MissionLists : Asset
{
    /// <summary>The story, one mission at a time.</summary>
    public List<string> progression = [];

    /// <summary>Offered round and round.</summary>
    public List<string> looping = [];

    /// <summary>The training for each of the Assassin's first two levels.</summary>
    public List<string> assassin = [];

    public static MissionLists Current => Catalog.Get<MissionLists>(nameof(MissionLists));
}
