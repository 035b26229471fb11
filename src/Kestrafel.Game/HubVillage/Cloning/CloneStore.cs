namespace Kestrafel.HubVillage;

/// <summary>The three records that together are the stored clone.</summary>
public static class CloneStore
{
    public const string Device = "vu_CloningDevice";
    public const string HeroRecord = "cloneState";
    public const string DeckRecord = "cloneDecks";
    public const string DungeonRecord = "endlessState";

    public static bool HasClone => Reg.SaveExists(HeroRecord) && Reg.SaveExists(DeckRecord) && Reg.SaveExists(DungeonRecord);

    /// <summary>Stores the running hero and its dungeon, over any older clone.</summary>
    public static void Save()
    {
        Reg.Hero.SaveHero(clone: true);
        Reg.DungeonManager.SaveRoomState(endlessSave: true);
    }
}
