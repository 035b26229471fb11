/*
 * Draws a taken mission as a row whose bottom strip shows a progress bar, a completed mark or a
 * claim button, depending on the save and on whether the caller gave a claim callback.
 */
namespace Kestrafel.HubVillage;

/// <summary>A row that shows a taken mission and how far it has come.</summary>
public sealed class MissionItemInProgress : Component
{
    private const float StripY = -92;

    /// <summary>
    /// The row stays an empty tile until Init is called with a save.
    /// </summary>
    public static MissionItemInProgress AddTo(Node content) =>
        content.AddPanel("Mission", 0, 0, HubWindow.InnerWidth, 276, Theme.Tile).With<MissionItemInProgress>();

    /// <param name="claim">Where rewards are paid: puts a button on a completed mission.</param>
    public void Init(MissionSave m, Action<Mission>? claim = null)
    {
        // A name missing from the catalog leaves the tile empty.
        if (Catalog.Find<Mission>(m.missionName) is not { } mission)
            return;
        Name = mission.Name;
        MissionLook.FillRow(Node, mission);
        // Progress is tested first, so an unfinished mission gets the bar even when a claim
        // callback was given.
        if (!m.IsCompleted())
            Node.AddBar("Progress", MissionLook.ColorOf(m.missionType), icon: null, 110, StripY, 630)
                .Show(m.missionProgress, m.missionGoal);
        else if (claim is null)
            Node.AddStat("Check", Terms.Get("Mission: Complete"), 110, StripY, 630, Theme.Good);
        else
        {
            var button = Node.AddButton(
                "ButtonClaim",
                Terms.Get("Mission: Claim"),
                Theme.GoodButton,
                x: 110,
                StripY + 4,
                width: 630,
                height: 84
            );
            button.OnClick(() => claim(mission));
            NewIndicator.AddTo(Node, -385, 100).Active = true;
        }
    }
}
