/*
 * Holds the shuffled list of enemies that rooms draw from, one Take per request. The constructor
 * builds the full list from the plan, and FitTo may then trim it before the first Take. Dealing
 * removes entries from monsterList, while originalMonsterList stays whole to refill it.
 */
namespace Kestrafel.Dungeons;

/// <summary>Deals a dungeon's monsters and characters out to its rooms. None repeats until all have been dealt.</summary>
public sealed class MonsterPool
{
    private readonly GeneratedDungeonData plan;
    private readonly List<EnemyData> originalMonsterList;
    private readonly List<EnemyData> firstEncounterMonsterList;
    private List<EnemyData> monsterList;

    public MonsterPool(GeneratedDungeonData plan)
    {
        this.plan = plan;
        // Each group that is not empty contributes one random member. Empty groups are dropped
        // first, as there is nothing to pick from them.
        var fromGroups = plan.monsterTypeGroups.Where(group => group.Count > 0).Select(Rng.Pick);
        originalMonsterList = Rng.Shuffled(
            plan.monsterTypeList.Concat(fromGroups).Select(EnemyData.Of).Where(IsUnlocked)
        );
        monsterList = [.. originalMonsterList];
        firstEncounterMonsterList = [.. plan.firstEncounterMonsterTypeList.Select(EnemyData.Of)];
    }

    /// <summary>Cuts the monsters down to the number of rooms and shuffles the characters in.</summary>
    public void FitTo(int monsterRooms)
    {
        var fitted = monsterList.Take(monsterRooms).ToList();
        if (Math.Min(plan.npcTypeList.Count, fitted.Count) < plan.minNPCs)
            Log.Warning("There are not enough npcs in the list for the minNPCs!!!");
        // Zip pairs each monster with a different character. A pair whose monster is already an
        // NPC adds nothing, since that one counts towards minNPCs. Characters come on top of the
        // monsters: with 6 fitted and 2 added, the pool holds 8.
        var characters = fitted
            .Zip(Rng.Shuffled(plan.npcTypeList), (monster, character) => (monster, character))
            .Take(plan.minNPCs)
            .Where(pair => !pair.monster.isNPC)
            .Select(pair => EnemyData.Of(pair.character));
        monsterList = Rng.Shuffled(fitted.Concat(characters));
    }

    /// <summary>None if the dungeon has no monsters.</summary>
    public EnemyData? Take(bool isFirstEncounter)
    {
        if (monsterList.Count == 0)
            return null;
        // These runs pick without removing, so a monster can come up again at once.
        if (!Reg.isNotTestRun || Reg.isTutorialRun)
            return Rng.Pick(monsterList);
        if (isFirstEncounter && IsFirstFightOfRun && firstEncounterMonsterList.Count > 0)
            return TakeAt(firstEncounterMonsterList, Rng.Range(0, firstEncounterMonsterList.Count - 1));

        // Unlocks are checked again here because FitTo adds characters without that check. Entries
        // passed over stay in the pool; if none qualifies, the last one is dealt anyway.
        var index = monsterList.FindIndex(monster => IsUnlocked(monster) && !AlreadyFollows(monster));
        var taken = TakeAt(monsterList, index < 0 ? monsterList.Count - 1 : index);
        // The refill is the full list in its first shuffled order, without FitTo's cut or its
        // added characters.
        if (monsterList.Count == 0)
            monsterList = [.. originalMonsterList];
        return taken;
    }

    private static bool IsFirstFightOfRun =>
        Reg.Hero.completedMainDungeons == 0 && Reg.PlayerProfile.enemiesKilledInLastRun < 1;

    private static bool IsUnlocked(EnemyData monster) =>
        !monster.startLocked || Reg.PlayerProfile.IsUnlocked(monster.Name);

    private static bool AlreadyFollows(EnemyData character)
    {
        // Followers are matched by name, and a character whose conversation offers none is never
        // held back.
        var offered = Conversation.DataFor(character.Name)?.follower;
        if (offered is null || !Reg.Hero.followers.Exists(follower => follower.Name == offered.Name))
            return false;
        Log.Warning("Follower already exists.");
        return true;
    }

    private static EnemyData TakeAt(List<EnemyData> monsters, int index)
    {
        var taken = monsters[index];
        monsters.RemoveAt(index);
        return taken;
    }
}
