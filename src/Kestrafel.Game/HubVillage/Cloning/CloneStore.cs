namespace Kestrafel.HubVillage;

/// <summary>The three records that together are the stored clone.</summary>
public static class CloneStore
{
    public const string Device = "vu_CloningDevice";

    public static bool HasClone =>
        Reg.SaveExists(SaveNames.CloneState)
        && Reg.SaveExists(SaveNames.CloneDecks)
        && Reg.SaveExists(SaveNames.EndlessState);

    /// <summary>Stores the running hero and its dungeon, over any older clone.</summary>
    public static void Save()
    {
        Reg.Hero.SaveHero(clone: true);
        Reg.DungeonManager.SaveRoomState(endlessSave: true);
    }
}
