/*
 * Runs the café's mission board: names on offer wait in untakenMissions, and TakeMission moves one
 * into missionSaves, where MissionUpdate counts its progress until FinishMission removes it.
 * RestockMissions offers training, then story, then looping missions, and the order matters
 * because each offer uses up room that the next step sees. Offered and taken missions share one
 * capacity, and two saved indexes remember how far the story and the loop have come.
 */
namespace Kestrafel.Core;

public sealed partial class PlayerProfile
{
    /// <summary>
    /// The highest café level is tested first, because lower levels may stay unlocked beside it.
    /// </summary>
    private int MissionCapacity =>
        IsUnlocked("vu_CafeLv3") ? 4
        : IsUnlocked("vu_CafeLv2") ? 3
        : 2;

    private bool HasRoomForMission => untakenMissions.Count + missionSaves.Count < MissionCapacity;

    public bool MissionIsActive(string mission) => missionSaves.Exists(save => save.missionName == mission);

    public void TakeMission(Mission mission)
    {
        missionSaves.Add(MissionSave.Of(mission));
        untakenMissions.Remove(mission.Name);
        SaveGame();
        Analytics.Send("take_mission", ("mission_name", mission.Name));
    }

    public void RestockMissions()
    {
        OfferAssassinTraining();
        OfferNextStoryMission();
        OfferLoopingMissions();
        SaveGame();
    }

    public void MissionUpdate(string item, int quantity, CharacterManager.Class heroClass)
    {
        var advanced = missionSaves.FindAll(save => save.IsAdvancedBy(item, heroClass));
        foreach (var save in advanced)
        {
            save.missionProgress += quantity;
            if (!save.seenFinished)
                Reg.GameManagerOrNull?.missionProgressNotification.QueueMissionNotification(save, quantity);
            Analytics.Send("mission_progress");
        }
        if (advanced.Count > 0)
            SaveGame();
    }

    /// <summary>Sets every unfinished mission back to its start.</summary>
    public void MissionClear()
    {
        foreach (var save in missionSaves.Where(save => !save.IsCompleted()))
            save.missionProgress = 0;
        SaveGame();
    }

    /// <summary>
    /// MaxBy ranks true above false, so a completed copy goes before an unfinished one. The report
    /// skips its own save because SaveGame follows.
    /// </summary>
    public void FinishMission(string name)
    {
        // A repeatable mission can be held twice, and the one that was paid must be the one to go.
        if (missionSaves.Where(save => save.missionName == name).MaxBy(save => save.IsCompleted()) is { } finished)
            missionSaves.Remove(finished);
        missionsCompleted++;
        Reg.ServicesManager.ReportAchievement("Missions", missionsCompleted, save: false);
        SaveGame();
        Analytics.Send("mission_completed", ("mission_name", name));
    }

    private void OfferAssassinTraining()
    {
        if (!HasRoomForMission || !IsUnlocked("c_Assassin") || assassinLevel > 2)
            return;
        // Level 1 gets the first training and level 2 the second; higher levels have already
        // returned.
        var training = Reg.missionsAssassin[assassinLevel < 2 ? 0 : 1];
        if (!MissionIsActive(training) && !untakenMissions.Contains(training))
            untakenMissions.Add(training);
    }

    // The story goes on even when the board is full.
    private void OfferNextStoryMission()
    {
        var story = Reg.missionsProgression;
        var isUnderWay =
            missionSaves.Exists(save => save.isProgressionMission) || untakenMissions.Exists(story.Contains);
        // The index starts at -1, so the first offer is entry 0. Past the end ElementAtOrDefault
        // gives null, and the index stays where it is.
        if (!isUnderWay && story.ElementAtOrDefault(lastProgressionMissionIndex + 1) is { } next)
        {
            lastProgressionMissionIndex++;
            untakenMissions.Add(next);
        }
    }

    private void OfferLoopingMissions()
    {
        var looping = Reg.missionsLooping;
        var skippedInARow = 0;
        // Stops when the board is full or when a whole round met only active missions; an empty
        // list never enters the loop. The skip looks at taken missions only, so one still on offer
        // can be added again.
        while (HasRoomForMission && skippedInARow < looping.Count)
        {
            if (++lastLoopingMissionIndex >= looping.Count)
                lastLoopingMissionIndex = 0;
            var mission = looping[lastLoopingMissionIndex];
            skippedInARow = MissionIsActive(mission) ? skippedInARow + 1 : 0;
            if (skippedInARow == 0)
                untakenMissions.Add(mission);
        }
    }
}
