/*
 * Sends analytics events for the start of a level and for a banked kill, with fields taken from
 * the current dungeon and hero.
 */
namespace Kestrafel.Combat;

public sealed partial class GameManager
{
    private (string, string) HeroClassField =>
        ("hero_class", Reg.BareName(hero.characterClass.Name, CharacterClass.Prefix));

    private void ReportLevelStart()
    {
        if (Reg.isTutorialRun)
            Analytics.Send("tutorial_started");
        else if (CurrentDungeon.isMainQuest)
            ReportLevelEvent("main_level_started");
        else
            Analytics.Send("side_quest_started", ("level_name", CurrentDungeon.Name), HeroClassField);
    }

    /// <summary>
    /// Called from BankKill, so a replayed kill sends nothing, nor does a kill outside monster and
    /// boss rooms.
    /// </summary>
    private void ReportKill(Enemy beaten)
    {
        if (currentRoomType == Dungeon.RoomType.MonsterRoom)
            Analytics.Send("monster_killed", ("monster_name", beaten.Name), HeroClassField);
        else if (currentRoomType == Dungeon.RoomType.BossRoom)
            ReportLevelEvent("boss_killed");
    }

    /// <summary>
    /// The number counts from 1: with two main quests finished it is "3".
    /// </summary>
    private void ReportLevelEvent(string name) =>
        Analytics.Send(
            name,
            ("level_name", CurrentDungeon.Name),
            ("level_number", $"{hero.finishedMainQuests.Count + 1}"),
            HeroClassField
        );
}
