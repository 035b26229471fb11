/*
 * Names the save records and groups them for work on several at once. SaveStore builds file names
 * from these strings, so changing one cuts the game off from files already saved under it. Run
 * must stay declared above Progress, which spreads it while static fields are initialised in
 * order.
 */
namespace Kestrafel.Core;

public static class SaveNames
{
    public const string PlayerProfile = "playerProfile";
    public const string Preferences = "preferenceManager";
    public const string HeroState = "heroState";
    public const string HeroDecks = "heroDecks";
    public const string CloneState = "cloneState";
    public const string CloneDecks = "cloneDecks";
    public const string DungeonState = "dungeonState";
    public const string SideQuestState = "sideQuestState";
    /// <summary>
    /// Neither Run nor Progress lists this one.
    /// </summary>
    public const string EndlessState = "endlessState";
    public const string DrawnCharacterState = "drawnCharacterState";

    /// <summary>The records of the run in progress.</summary>
    public static readonly IReadOnlyList<string> Run = [DungeonState, SideQuestState, HeroState, HeroDecks];

    /// <summary>What deleting all progress removes.</summary>
    public static readonly IReadOnlyList<string> Progress =
    [
        PlayerProfile,
        .. Run,
        CloneState,
        CloneDecks,
        DrawnCharacterState,
    ];
}
