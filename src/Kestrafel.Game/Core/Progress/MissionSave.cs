/*
 * Keeps its own copy of a taken mission's goal, targets and class limit, so scoring reads this
 * record and not the mission it came from. PlayerProfile.MissionUpdate asks it whether an event
 * counts and then raises missionProgress, which starts at zero.
 */
namespace Kestrafel.Core;

/// <summary>A mission that the player has taken, as the progress record stores it.</summary>
public sealed class MissionSave
{
    public const string AnyEnemy = "AnyEnemy";

    public string missionName = "";
    public Mission.MissionType missionType;
    public CharacterManager.Class classRestriction = CharacterManager.Class.None;
    public List<string> missionTargets = [];
    public int missionProgress;
    public int missionGoal;
    public bool isProgressionMission;
    public bool seenFinished;

    public static MissionSave Of(Mission mission) =>
        new()
        {
            missionName = mission.Name,
            missionType = mission.missionType,
            classRestriction = mission.classRestriction,
            missionTargets = mission.anyEnemyIsTarget ? [AnyEnemy] : [.. mission.targets],
            missionGoal = mission.quantativeGoalMax,
            isProgressionMission = mission.progressionMission,
        };

    /// <summary>
    /// Matches when the event's name contains a target, not the other way round: target "Wolf"
    /// matches event "EnemyWolf".
    /// </summary>
    public bool isTarget(string n) => missionTargets.Exists(n.Contains);

    public bool IsCompleted() => missionProgress >= missionGoal;

    /// <summary>
    /// A mission marked AnyEnemy advances on an event whose name contains "Enemy", provided the
    /// class limit lets the hero through.
    /// </summary>
    public bool IsAdvancedBy(string item, CharacterManager.Class heroClass) =>
        (classRestriction == CharacterManager.Class.None || classRestriction == heroClass)
        && (isTarget(item) || (item.Contains("Enemy") && isTarget(AnyEnemy)));
}
