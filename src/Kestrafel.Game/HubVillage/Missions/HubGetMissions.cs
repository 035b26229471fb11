/*
 * Lists the profile's untaken missions as rows, each of which hands its mission to the detail page
 * through the dialog's clickedObject.
 */
namespace Kestrafel.HubVillage;

/// <summary>The missions on offer in the cafe.</summary>
public sealed class HubGetMissions : HubDialog
{
    public required RowList list;

    protected override void Fill()
    {
        // Names that the catalog cannot resolve to a mission are dropped here and get no row.
        foreach (var mission in Profile.untakenMissions.Select(Catalog.Find<Mission>).OfType<Mission>())
        {
            var row = list.Content.AddRow(mission.Name, HubWindow.InnerWidth, 220);
            MissionLook.FillRow(row.Node, mission);
            NewIndicator.AddTo(row.Node, -385, 80).Active = true;
            row.OnAnswer(() => Present(mission, "DialogHubMissionsNewMission"));
        }
        if (Profile.untakenMissions.Count > 0)
            Analytics.Send("examine_untaken_missions");
    }

    [Template("DialogHubGetMissions")]
    private static Node Build()
    {
        var window = new HubWindow("Answer: ButtonHubCafeGetMissions", height: 1200);
        window.AddText(y: 470, height: 100, "Mission: Offer Hint", Theme.QuietText);
        // The hint spans 420 to 520 and the list -570 to 410, which leaves 30 above the panel's
        // lower edge at -600.
        window.Root.With(new HubGetMissions { list = window.AddRows(y: -80, height: 980, "Mission: None Offered") });
        window.AddBack("ButtonHubMissionsClose").Routed();
        return window.Root;
    }
}
