/*
 * Builds a room in a fixed order, run by GenerateRoom, because later steps read what earlier ones
 * left in the shared room. The side quest comes first since it may change the room's type, on
 * which the choice of inhabitant depends. The condition is settled after the inhabitant because it
 * looks at the monster, and lights go out last so that props from both prop steps are covered.
 */
using static Kestrafel.Dungeons.Dungeon;

namespace Kestrafel.Dungeons;

/// <summary>
/// Fills one room of a generated dungeon. Each choice is written to the room's new record, and repeats the old
/// record's if there is one that still fits.
/// </summary>
internal sealed partial class RoomGenerator(GeneratedDungeonData plan, Room room, RoomSave to, RoomSave? from)
{
    public void GenerateRoom(MonsterPool monsters, bool isMainQuest)
    {
        if (room.type == RoomType.QuestRoom)
            ChooseSideQuest();
        PlaceExits(isMainQuest);
        PlaceKindProps();
        // A cleared room gets no inhabitant again, so its new record keeps the empty monster name.
        if (!room.isCleared)
            PlaceInhabitant(monsters);
        SettleCondition();
        PlaceGeneralProps();
        if (IsDark)
            room.PutOutLights();
    }

    private bool IsDark => room.roomCondition == StatusEffect.Type.Darkness;

    /// <summary>The recorded entry of a list, or a random one if there is no record or the list has shrunk.</summary>
    private static T Choose<T>(List<T> options, int? recorded, out int index)
    {
        // Position 0 counts as recorded. A 4 is kept in a list of five but rolled anew in a list
        // of four. The list must not be empty, hence the Count guards in PlaceInhabitant.
        index = recorded is { } old && old >= 0 && old < options.Count ? old : Rng.Range(0, options.Count);
        return options[index];
    }

    private void ChooseSideQuest()
    {
        var quests = plan.sideQuestList;
        var quest = from is null ? null : quests.ElementAtOrDefault(from.sideQuestDungeon);
        var unfinished = quests.FindAll(candidate => !Reg.Hero.DungeonIsFinished(candidate.Name));
        // A recorded quest is kept even if the hero has finished it since; only a new pick needs
        // an unfinished one. With neither, room and record both become Empty, so the steps that
        // follow and the next load agree.
        if (quest is null && unfinished.Count == 0)
        {
            room.type = to.type = RoomType.Empty;
            return;
        }
        room.sideQuestDungeon = quest ?? Rng.Pick(unfinished);
        to.sideQuestDungeon = quests.IndexOf(room.sideQuestDungeon);
    }

    private void PlaceInhabitant(MonsterPool monsters)
    {
        switch (room.type)
        {
            case RoomType.MonsterRoom:
                // The pool is asked only when no recorded monster is found, so a reload that finds
                // one takes nothing from it.
                PlaceMonster(RecordedMonster ?? monsters.Take(room.isFirstEncounter));
                break;
            // Boss monsters take precedence: loot is placed only if the plan lists none.
            case RoomType.BossRoom when plan.bossMonsterTypeList.Count > 0:
                PlaceMonster(RecordedMonster ?? EnemyData.Of(Rng.Pick(plan.bossMonsterTypeList)));
                break;
            case RoomType.BossRoom when plan.bossLootList.Count > 0:
                PlaceBossLoot(Choose(plan.bossLootList, from?.roomLoot, out to.roomLoot));
                break;
            case RoomType.ShrineRoom when plan.shrineList.Count > 0:
                room.PlaceShrine(Choose(plan.shrineList, from?.shrine, out to.shrine));
                break;
            case RoomType.TrapRoom when plan.trapList.Count > 0:
                room.PlaceTrap(Choose(plan.trapList, from?.trap, out to.trap));
                break;
            case RoomType.OutfitterRoom:
                room.PlaceOutfitter();
                break;
        }
    }

    private EnemyData? RecordedMonster => Catalog.Find<EnemyData>(from?.roomMonsterName);

    private void PlaceMonster(EnemyData? monster)
    {
        if (monster is null)
            return;
        room.PlaceMonster(monster.Name);
        to.roomMonsterName = monster.Name;
    }

    private void PlaceBossLoot(Asset loot) =>
        room.roomLoot = loot is Equipment and not Offhand
            ? Reg.LootManager.GetLeveledEquipment(loot.Name, Reg.Hero.completedMainDungeons)
            : loot;

    private void SettleCondition()
    {
        // Any old record settles this, even with None, so reloading never rolls again. Without a
        // monster the condition still stands, and can darken the room, but no effect is spawned.
        to.roomCondition = room.roomCondition = from?.roomCondition ?? RollCondition();
        if (room.roomMonster is null || room.roomCondition == StatusEffect.Type.None)
            return;
        if (StatusEffect.GetEnvironmentalConditionEffect(room.roomCondition) is { Length: > 0 } effect)
            Templates.Spawn(effect, room.Node);
    }

    private StatusEffect.Type RollCondition()
    {
        if (room is not { type: RoomType.MonsterRoom, roomMonster: { } monster })
            return StatusEffect.Type.None;
        var isCharacter = monster.Get<Conversation>() is not null;
        if (Reg.isNotTestRun && (isCharacter || !Reg.DungeonManager.ConditionsUnlocked))
            return StatusEffect.Type.None;
        // Each tested chance gets its own roll, and the last to succeed wins: with chances 30 and
        // 20 and rolls 0.25 and 0.1, both pass (25 and 10) and the second is returned.
        return plan
            .conditionChances.Where(chance => chance.Value >= Rng.Value * 100)
            .Select(chance => chance.Key)
            .LastOrDefault(StatusEffect.Type.None);
    }
}
