/*
 * Describes an item that collecting missions ask for; its picture and name term are both derived
 * from the asset name without the prefix, so co_Shell would use collectibles/Shell.
 */
namespace Kestrafel.Loot;

/// <summary>Something that missions ask for. It only turns up while one does.</summary>
[AssetSource("loot/collectibles")]
public sealed class Collectible : Asset
{
    private const string Prefix = "co_";

    public string collectibleImage => $"collectibles/{ShortName}";

    private string ShortName => Name.Replace(Prefix, "");

    public string GetName() => Terms.Find($"Collectible Name: {ShortName}");

    /// <summary>
    /// One unfinished collectible mission that targets this item is enough. Finished missions do
    /// not count.
    /// </summary>
    public bool HasReasonToCollect() =>
        Reg.PlayerProfile.missionSaves.Exists(mission =>
            mission.missionType == Mission.MissionType.Collectible && !mission.IsCompleted() && mission.isTarget(Name)
        );
}
