namespace Kestrafel.Screens;

/// <summary>The planet picked on the star map: its dangers on one page, its lore on the other.</summary>
public sealed partial class DialogDestinationInfo : Component
{
    public const string Top = nameof(DialogDestinationInfo) + nameof(Top);
    public const string Bottom = nameof(DialogDestinationInfo) + nameof(Bottom);

    public required DungeonData destination;
    public required Node infoGroup;
    public required Node loreGroup;
    public required Label infoButtonCounterText;

    private static string ThreatsOf(DungeonData dungeon) =>
        Terms.Get("DestinationInfoThreats") + string.Join(", ", dungeon.threatKeys.Select(Terms.Find)) + ".";

    private static bool OffersSideQuest(DungeonData dungeon) =>
        dungeon is GeneratedDungeonData { maxQuestRooms: > 0 } && Reg.DungeonManager.SideQuestsUnlocked;

    /// <summary>The pyramid has no portal that would record it, but every crystal comes from beating it.</summary>
    private static bool IsCompleted(DungeonData dungeon) =>
        Reg.PlayerProfile.isCompleted(dungeon.Name)
        || (dungeon.Name == DungeonData.ChaosPyramid && Reg.PlayerProfile.unlockedCrystals.Count > 0);

    private static void OnClickClose()
    {
        Sound.Play("ButtonNegative");
        Reg.Dialog.CloseWith(Dialog.DialogClosedAction.OrganiseTraversablesMap);
        Reg.Dialog.map?.ReturnToBrowsing();
    }

    private void OnClickGoToDestination()
    {
        Sound.Play("StartGame");
        Reg.DungeonManager.destination = destination;
        Reg.Dialog.CloseWith(Dialog.DialogClosedAction.ShipLeaveToDestination);
    }

    private void OnClickNextPage()
    {
        Sound.Play("ButtonA");
        (infoGroup.Active, loreGroup.Active) = (loreGroup.Active, infoGroup.Active);
        infoButtonCounterText.Text = infoGroup.Active ? "1/2" : "2/2";
    }
}
