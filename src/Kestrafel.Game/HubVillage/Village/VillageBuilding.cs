namespace Kestrafel.HubVillage;

/// <summary>A building that the player raises: its picture follows the highest level built.</summary>
public sealed class VillageBuilding : Component
{
    /// <summary>The upgrade's name without prefix and level, such as "Gym".</summary>
    public required string building;
    public required Image picture;

    /// <summary>The building site, for those that show one before they are built.</summary>
    public Node? lockedPicture;

    /// <summary>The highest level built, or none.</summary>
    public string? Upgrade =>
        new[] { "Lv3", "Lv2", "Lv1", "" }
            .Select(level => VillageUpgrade.Prefix + building + level)
            .FirstOrDefault(name =>
                Catalog.Find<VillageUpgrade>(name) is not null && Reg.PlayerProfile.IsUnlocked(name)
            );

    public void Refresh()
    {
        var built = Upgrade;
        Active = built is not null;
        lockedPicture?.Active = built is null;
        if (built is not null)
            Village.Draw(picture, built.Replace(VillageUpgrade.Prefix, ""));
    }
}

/// <summary>Where a building will stand that has not opened yet.</summary>
public sealed class BuildingSite : Component
{
    /// <summary>The building's name without prefix and level, such as "Cafe".</summary>
    public required string building;
    public required string nameTerm;

    /// <summary>The term that says what opens the building.</summary>
    public string Explanation => "Village Site: " + building;

    public string Picture => "hub/" + building + "Locked";
}
