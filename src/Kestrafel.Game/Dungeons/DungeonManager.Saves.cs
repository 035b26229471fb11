namespace Kestrafel.Dungeons;

public sealed partial class DungeonManager
{
    private const int EnergyAtLanding = 10;

    /// <summary>Brings the current room's record up to date and writes the active dungeon.</summary>
    /// <param name="endlessSave">Writes the main quest as the clone's dungeon, and leaves the run's own save alone.</param>
    public void SaveRoomState(bool endlessSave = false)
    {
        if (dungeon is null || dungeon == leftDungeon || (dungeon.Name == DungeonData.TestZone && !endlessSave))
            return;
        dungeon.RecordCurrentRoom();
        if (endlessSave)
            Write(SaveNames.EndlessState, mainQuestDungeon ?? dungeon);
        else
            Write(dungeon.isMainQuest ? SaveNames.DungeonState : SaveNames.SideQuestState, dungeon);
    }

    private static void Write(string save, Dungeon saved) => Reg.Save(save, Records.ToJson(saved.Record));

    private static void Delete(string save)
    {
        if (Reg.SaveExists(save))
            Reg.DeleteSave(save);
    }

    /// <summary>The save that the main quest is rebuilt from; none for a fresh one.</summary>
    private static string? SaveToContinue() =>
        !Reg.isNotTestRun || Reg.isTutorialRun ? null
        : Reg.isContinue && Reg.SaveExists(SaveNames.DungeonState) ? SaveNames.DungeonState
        : Reg.isEndlessContinue && Reg.SaveExists(SaveNames.EndlessState) ? SaveNames.EndlessState
        : null;

    /// <summary>None if the save is damaged, which is then set aside so that it cannot block the next attempt.</summary>
    private static Dungeon? Restore(string save)
    {
        var isMainQuest = save != SaveNames.SideQuestState;
        if (Records.TryRead<DungeonSave>(Reg.Load(save), out var record) && record.IsSound())
            return Enter(Catalog.Get<DungeonData>(record.prefabName), isMainQuest, record);
        Log.Error(isMainQuest ? "Could not load main quest data." : "Could not load side quest data.");
        Reg.SetAside(save);
        return null;
    }

    /// <summary>A run whose dungeon is lost goes on at the star map, with the planet not won. A clone goes home.</summary>
    private static void LeaveLostDungeon(string? save)
    {
        if (save == SaveNames.DungeonState)
        {
            if (Reg.SaveExists(SaveNames.SideQuestState))
                Reg.SetAside(SaveNames.SideQuestState);
            (Reg.Hero.health, Reg.Hero.energy) = (Reg.Hero.maxHealth, EnergyAtLanding);
            Reg.justClearedDungeon = true;
        }
        Reg.isEndlessContinue = false;
        Reg.Dialog.LoadScene(Scenes.MainMenu, Terms.Get("Dungeon: Lost"));
    }
}
