/*
 * Lists the profile's taken missions with their progress, and passes each row a claim callback
 * that opens the reward page for its mission.
 */
namespace Kestrafel.HubVillage;

/// <summary>The missions taken, with a way to claim those that are done.</summary>
public sealed class HubMissionProgress : HubDialog
{
    public required RowList list;

    protected override void Fill()
    {
        // Init runs the callback only from the button it puts on a completed mission, so an
        // unfinished one cannot reach the reward page from here.
        foreach (var save in Profile.missionSaves)
            MissionItemInProgress
                .AddTo(list.Content)
                .Init(save, mission => Present(mission, "DialogHubMissionsReward"));
        if (Profile.missionSaves.Count > 0)
            Analytics.Send("examine_missions_in_progress");
    }

    [Template("DialogHubMissionProgress")]
    private static Node Build()
    {
        var window = new HubWindow("Answer: ButtonHubCafeMissionProgress", height: 1400);
        window.AddText(y: 570, height: 100, "Mission: Progress Hint", Theme.QuietText);
        window.Root.With(new HubMissionProgress { list = window.AddRows(y: -80, height: 1180, "Mission: None Taken") });
        window.AddBack("ButtonHubMissionsClose").Routed();
        return window.Root;
    }
}
