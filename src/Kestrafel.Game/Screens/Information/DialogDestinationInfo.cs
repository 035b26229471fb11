/*
 * Keeps the state of an open destination dialog and answers its buttons. Build fills the required
 * fields and hooks up the handlers. The page button swaps the two groups, closing returns the map
 * to browsing, and going stores the destination before the dialog closes with the ship's
 * departure. The static helpers derive the threats, the side quest state and the completion that
 * the info page shows.
 */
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

    private const int Pages = 2;

    private static string ThreatsOf(DungeonData dungeon) =>
        Terms.Get("DestinationInfoThreats") + string.Join(", ", dungeon.threatKeys.Select(Terms.Find)) + ".";

    private static bool OffersSideQuest(DungeonData dungeon) => SideQuestState(dungeon) == "Available";

    /// <summary>
    /// None wins over Locked: a dungeon that is not generated, or whose maxQuestRooms is 0, gives
    /// None whether or not side quests are unlocked. The words also end term keys, so they must
    /// change together with the terms.
    /// </summary>
    private static string SideQuestState(DungeonData dungeon) =>
        dungeon is not GeneratedDungeonData { maxQuestRooms: > 0 } ? "None"
        : Reg.DungeonManager.SideQuestsUnlocked ? "Available"
        : "Locked";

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

    /// <summary>
    /// The swap turns the page in both directions, but only while exactly one group is active. The
    /// caption is set after it, from the new state.
    /// </summary>
    private void OnClickNextPage()
    {
        Sound.Play("ButtonA");
        (infoGroup.Active, loreGroup.Active) = (loreGroup.Active, infoGroup.Active);
        infoButtonCounterText.Text = infoGroup.Active ? "1/2" : "2/2";
    }

    private string PageTitle() =>
        Terms.Get("Destination: Page Title").Put("page", infoGroup.Active ? 1 : 2).Put("pages", Pages);
}
