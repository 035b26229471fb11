/*
 * Runs the end of a fight as entry actions of the state machine. EnterEnemyDead works while the
 * enemy is still set: it fixes the experience, rolls the drops and banks the kill. EnterClearEnemy
 * then lets go of the enemy and leads on to the loot or, where there is none, to a cleared room.
 * Banishing and the Wruut stages share RemoveEnemy with it but leave by other states. The flags
 * for no experience, no loot and a replayed kill decide which steps are skipped.
 */
using static Kestrafel.Combat.GameManager.GAME_STATE;

namespace Kestrafel.Combat;

// From the killing blow until the enemy is gone.
public sealed partial class GameManager
{
    /// <summary>
    /// Inclusive: a hero of level 20 still earns experience, one of level 21 gets 0.
    /// </summary>
    private const int LastLevelToGainExperience = 20;
    private const float VictoryFanfareSeconds = 2.7f;

    private void EnterEnemyDead()
    {
        if (enemy is not { } beaten)
            return;
        hero.justKilledEnemy = true;
        if (currentRoomType == Dungeon.RoomType.BossRoom)
            HonourBossKill();
        // The flag withholds the fanfare along with the experience, and BankKill leaves the kill
        // out of the counters too.
        if (!noXPOnNextEnemy)
        {
            StopMusic();
            Sound.Play("VictoryIn");
            PlayMusicLater(VictoryFanfareSeconds, VictoryTrack);
            // A baseXP of 10 on a level 3 enemy gives 30. The sum waits in xpReward until
            // EnterExperience hands it to the bar.
            xpReward = hero.level <= LastLevelToGainExperience ? beaten.baseXP * beaten.level : 0;
        }
        if (!noLootOnNextEnemy)
            RollDrops(beaten);
        // The drops are rolled by now, so the saves in BankKill come after the roll. A replayed
        // kill was banked before and must not count twice.
        if (!killIsReplayed)
            BankKill(beaten);
        PutBattleAway();
    }

    // All that a kill adds to the player's progress is saved in the same frame as the run that knows of it, so a
    // restart finds either both or neither.
    private void BankKill(Enemy beaten)
    {
        ReportKill(beaten);
        if (!noXPOnNextEnemy)
            CountKill();
        Profile.MissionUpdate(beaten.Name, quantity: 1, hero.characterClass.classType);
        if (beaten.Get<EnemyWruut>() is not null)
            Profile.UnlockCrystal();
        // EnterLoot reads this after a restart: a kill that was saved before its loot was offered
        // gets a new offer instead of the saved one.
        hero.lootIsOwed = !noLootOnNextEnemy;
        // A replay would reward even an enemy that left nothing.
        CurrentRoom.isCleared |= noLootOnNextEnemy;
        Dungeons.SaveRoomState();
        hero.SaveHero(GetUnclaimedEnergy(hero), GetUnclaimedHealth(hero));
    }

    private void HonourBossKill()
    {
        ReportAchievement("BeatAnyBoss");
        // A main quest marks the hero's conditions for removal, except those with
        // doNotRemoveAfterBoss. A side quest raises the boss count instead, unless the kill is
        // replayed, and the second side boss of the run is the first to report the achievement.
        if (CurrentDungeon.isMainQuest)
        {
            foreach (var condition in hero.conditions.Where(condition => !condition.doNotRemoveAfterBoss))
                condition.flaggedToRemove = true;
        }
        else if (!killIsReplayed && ++hero.sideBossesKilledInThisRun > 1)
            ReportAchievement("SideBosses");
    }

    private static void CountKill()
    {
        var profile = Profile;
        profile.enemiesKilled++;
        // Reports BeatMonstersNovice, BeatMonstersIntermediate and BeatMonstersAdvanced with the
        // same total. Saving is turned off for each, as the one save below covers them and the run
        // counters.
        foreach (var rank in (string[])["Novice", "Intermediate", "Advanced"])
            ReportAchievement("BeatMonsters" + rank, profile.enemiesKilled, save: false);
        profile.enemiesKilledInLastRun++;
        profile.mostEnemiesKilledInOneRun = Math.Max(profile.mostEnemiesKilledInOneRun, profile.enemiesKilledInLastRun);
        Reg.ServicesManager.Save();
    }

    /// <summary>
    /// Runs when the enemy dies and again from RemoveEnemy, so it has to bear being called twice
    /// for one fight.
    /// </summary>
    private void PutBattleAway()
    {
        enemyDataPanel.Withdraw();
        DisableActionButtons();
        enemyDataPanel.enemyHandInterface.Hide();
        HideGauges();
        hand.MoveOut();
    }

    private void EnterClearEnemy()
    {
        RemoveEnemy();
        EndBattleConditions();
        if (noLootOnNextEnemy)
            After(1, () => missionProgressNotification.Show(GAME_STATE_ROOM_CLEARED));
        else
            missionProgressNotification.Show(GAME_STATE_LOOT);
    }

    private void RemoveEnemy()
    {
        // The cards are unqueued while the enemy can still be reached, because its slots are found
        // through the reference that is cleared below. Without an enemy the hero's slots are still
        // emptied.
        foreach (var slot in hero.queuedCards.Concat(enemy?.queuedCards ?? []))
            slot.Unqueue(returnToHand: true);
        enemy?.flagToDestroy = true;
        enemy = null;
        // Keeps RoundIsReady false, so Update cannot start another turn for a fight that is over.
        enemyDied = true;
        playerStands = enemyStands = false;
        PutBattleAway();
        SetControls(on: false);
        MoveActionButtonsIn();
        ResetRound();
    }

    private void EndBattleConditions()
    {
        // Loops over a copy, since a condition that leaves the list during the loop would
        // otherwise break the enumeration.
        foreach (var condition in hero.conditions.ToArray())
            condition.RemoveAfterBattle();
    }

    /// <summary>
    /// Goes round EnterEnemyDead and EnterClearEnemy, so this path banks no kill and offers no
    /// loot.
    /// </summary>
    private void EnterBanish()
    {
        enemy?.ClearEnemyWithoutKilling();
        StopMusic();
        RemoveEnemy();
        ForgetEnemyTraits();
        EndBattleConditions();
        if (CurrentDungeon.isMainQuest)
            After(1, () => InitState(GAME_STATE_ROOM_CLEARED));
        else
            After(1, Dungeons.EndSideQuestDungeon);
    }

    private void EnterWruutNewStage()
    {
        RemoveEnemy();
        // One defeated stage places EnemyWruutStage2, two place EnemyWruutStage3. For another
        // count the method ends with the enemy removed and makes no transition.
        if (hero.WruutStagesDefeated is not (1 or 2))
            return;
        CurrentRoom.PlaceMonster($"EnemyWruutStage{hero.WruutStagesDefeated + 1}");
        if (CurrentRoom.roomMonster is { } stage)
            InitEnemy(stage, loadedGame: false, enemyKilled: false);

        // The breather between stages shrinks as the player wins crystals.
        var healing = Profile.unlockedCrystals.Count switch
        {
            0 => hero.maxHealth / 2,
            1 => hero.maxHealth / 4,
            _ => 0,
        };
        // With a maximum health of 40 that is 20 without crystals, 10 with one and nothing from
        // two on.
        if (healing > 0)
            hero.AddHealth(healing, effectiveness: 1, playSound: true, showFloater: true);
        SaveRun();
        InitState(GAME_STATE_BATTLE_ENEMY_APPROACH);
    }

    private void EnterWruutDead()
    {
        hero.killedWruut = showEndSequence = true;
        // The |= keeps a mark that an earlier run has set when this hero is of another class.
        Profile.completedWithKnight |= hero.className == "Knight";
        Profile.completedWithPriest |= hero.className == "Priest";
        Profile.completedWithDuelist |= hero.className == "Duelist";
        Profile.completedWithAssassin |= hero.className == "Assassin";
        Reg.ServicesManager.Save();
        Profile.CheckAchievementsRelatedToCompletion(hero);
        InitState(GAME_STATE_CLEAR_ENEMY);
    }
}
