/*
 * Lists the saved missions, or shows a notice in their place when there are none. Build creates
 * the nodes and hands them to the component, whose SetUp fills them from the profile.
 */
namespace Kestrafel.Screens;

/// <summary>The missions tab: every mission taken, with its progress.</summary>
public sealed class DialogMissionInfo : DialogInfo
{
    public required ScrollView scrollRect;
    public required Node noMissionsGroup;

    protected override void SetUp()
    {
        base.SetUp();
        var missions = Reg.PlayerProfile.missionSaves;
        // The old rows go first, or a second SetUp would add the missions to those already listed.
        ListPage.Clear(scrollRect);
        noMissionsGroup.Active = missions.Count == 0;
        scrollRect.Active = !noMissionsGroup.Active;
        foreach (var mission in missions)
            MissionItemInProgress.AddTo(scrollRect.Content).Init(mission);
    }

    [Template(nameof(DialogMissionInfo))]
    private static Node Build(string name)
    {
        var page = new ListPage(Terms.Get("Tab: Missions"), columns: 1);
        page.Root.With(
            new DialogMissionInfo
            {
                scrollRect = page.List,
                noMissionsGroup = page.AddEmptyNotice("Mission", Terms.Get("Mission Info: None")),
                tabsPanel = InfoTabs.AddTo(page.Root, name),
            }
        );
        return page.Root;
    }
}
