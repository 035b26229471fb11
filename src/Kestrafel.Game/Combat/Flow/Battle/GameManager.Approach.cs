/*
 * Sets up a fight and leads in to its first round. InitEnemy binds a monster to its panel,
 * condition queue, gauge and decks, while EnterEnemyApproach resets the battle counters and brings
 * in banner, gauges and enemy panel through a chain of delayed calls. The chain ends in
 * FinishApproach, or for a boss in FinishBossApproach, which may turn off into a story. Both put
 * the room's condition on the two sides before the round start conditions run. GrantRoundEnergy
 * and ExecuteConditionsAtRoundStart serve the later rounds too.
 */
using static Kestrafel.Combat.GameManager.GAME_STATE;

namespace Kestrafel.Combat;

// From meeting an enemy to the first turn.
public sealed partial class GameManager
{
    private const int BossAchievementLevel = 7;
    private const int EnergyAgainstMechanoids = 2;

    /// <summary>The enemy was already dead when the run was saved, so its kill has been counted.</summary>
    private bool killIsReplayed;

    /// <summary>The lists that the hero's two trait positions refer to.</summary>
    public (List<EnemyTrait> Primary, List<EnemyTrait> Secondary) TraitLists() =>
        GameTuning.Current.TraitLists(hero.completedMainDungeons, Profile.enemiesKilledInLastRun);

    /// <summary>
    /// The enemy is checked after the hero's conditions have run, so one that they have just killed
    /// no longer runs its own.
    /// </summary>
    public void ExecuteConditionsAtRoundStart()
    {
        if (!hero.dead)
            hero.ExecuteAllConditionsAtThisTime(StatusEffect.ExecuteTime.RoundStart);
        if (enemy is { dead: false })
            enemy.ExecuteAllConditionsAtThisTime(StatusEffect.ExecuteTime.RoundStart);
    }

    private void InitEnemy(Enemy monster, bool loadedGame, bool enemyKilled)
    {
        enemyDied = noXPOnNextEnemy = noLootOnNextEnemy = false;
        killIsReplayed = enemyKilled;
        enemy = monster;
        monster.gameManager = this;
        enemyDataPanel.Assign(monster);
        monster.conditionQueue = conditionQueueEnemy;
        conditionQueueEnemy.owner = monster;
        DrawEnemyTraits(monster);
        monster.SetMonsterStats(loadedGame);
        AssignQueueSlots(monster, "QueuedCardEnemy");

        // Only a save made during combat brings back a fight in progress, and then the enemy's
        // hand deck is not built anew. A killed enemy gets its zero health last, after its stats
        // have been set.
        var resumesFight = loadedGame && hero.savedDuringCombat;
        InitCardManagers(monster, resumesFight);
        if (!resumesFight)
            monster.InitHandCardDeck();
        if (enemyKilled)
            monster.health = 0;
    }

    private void DrawEnemyTraits(Enemy monster)
    {
        var isScripted = Reg.isTutorialRun || Tutorial.tutorialRoom >= 0;
        if (isScripted || monster.isNPC || currentRoomType != Dungeon.RoomType.MonsterRoom)
        {
            hero.currentEnemyPrimaryTrait = hero.currentEnemySecondaryTrait = 0;
            return;
        }
        var (primary, secondary) = TraitLists();
        // A position above 0 is kept and only a missing one is drawn, from 1 upwards: with 3 and 0
        // stored, the 3 stays and the second is drawn.
        if (hero.currentEnemyPrimaryTrait <= 0)
            hero.currentEnemyPrimaryTrait = Rng.Range(1, primary.Count);
        if (hero.currentEnemySecondaryTrait <= 0)
            hero.currentEnemySecondaryTrait = Rng.Range(1, secondary.Count);
    }

    private void InitCardManagers(Enemy monster, bool resumesFight)
    {
        monster.attackGauge = attackGaugeEnemy;
        attackGaugeEnemy.parent = attackGaugeHero.opponent = monster;
        attackGaugeEnemy.opponent = hero;
        // The three lessons are tested first, so they deal their tutorial decks to both sides even
        // when a fight is resumed. Elsewhere only the enemy's dealer deck is built here.
        if (Tutorial.tutorialRoom is 1 or 2 or 3)
        {
            hero.InitDealerDeck(useTutorialDeck: true, shuffleVisibly: false);
            monster.InitDealerDeck(useTutorialDeck: true, shuffleVisibly: true);
        }
        else if (!resumesFight)
            monster.InitDealerDeck(useTutorialDeck: false, shuffleVisibly: true);
    }

    private void EnterEnemyApproach()
    {
        // The cursor that led through the door would keep the confirm key from standing.
        dialog.traverseManager.HoldForFight();
        SetControls(on: false);
        hero.roundsInThisBattle = 0;
        ResetBattleCounters(hero);
        if (enemy is not null)
            ResetBattleCounters(enemy);
        // The first turn flips this, so the enemy opens these two lessons.
        turn = Tutorial.tutorialRoom is 1 or 3 ? Turn.PlayerTurn : Turn.Undetermined;
        if (hero.WruutStagesDefeated < 1)
            StopMusic();
        GrantRoundEnergy();

        if (currentRoomType == Dungeon.RoomType.BossRoom)
        {
            // The delays add up: 0.2, 2, 1.2 and 0.3 make 3.7 seconds, and AnimationFactor does
            // not shorten them as it can in the ordinary approach below.
            After(0.2f, () => OpenDialog("DialogBossBanner", darken: false))
                .Then(2, EnemyApproachShowCardManagers)
                .Then(1.2f, enemyDataPanel.Reveal)
                .Then(0.3f, FinishBossApproach);
            return;
        }
        var followsTalk = enemy?.Get<Conversation>() is not null;
        if (!followsTalk)
            OpenRoomBanner();
        // Without a talk the steps take 2 + 1.2 + 0.3 = 3.5 seconds times AnimationFactor; after
        // one there is no banner to read, and they take 1.3.
        After((followsTalk ? 0.5f : 2) * AnimationFactor, EnemyApproachShowCardManagers)
            .Then((followsTalk ? 0.5f : 1.2f) * AnimationFactor, enemyDataPanel.Reveal)
            .Then(0.3f * AnimationFactor, FinishApproach);
    }

    private static void ResetBattleCounters(Participant side) =>
        side.modifiersInThisBattle = side.energySpentInLastRound = side.energySpentInThisRound = 0;

    private void GrantRoundEnergy()
    {
        // Each perk makes a grant of its own: two of them, with the ship's ability against a
        // mechanoid, give 1, 1 and 2.
        for (var left = hero.CountPerk(Perk.PerkType.InnerDivinity); left > 0; left--)
            GrantEnergy(1);
        if (
            hero.ShipHas(Ship.ShipPassiveAbility.EnergyRegenerationAgainstMechanoids)
            && enemy?.enemyTags.Contains(Enemy.EnemyTag.Mechanoid) == true
        )
            GrantEnergy(EnergyAgainstMechanoids);

        void GrantEnergy(int amount) =>
            hero.AddEnergy(amount, 1, playSound: false, showFloater: true, playingCard: false, resetDiscount: true);
    }

    private void EnemyApproachShowCardManagers()
    {
        ShowGauges();
        DisableActionButtonsKeepingSums();
        MoveActionButtonsIn();
    }

    private void FinishApproach()
    {
        // Imposed first, so that the room's condition can take part in the round start that
        // follows.
        ImposeRoomCondition();
        ExecuteConditionsAtRoundStart();
    }

    private void FinishBossApproach()
    {
        if (enemy is not { } boss)
            return;
        if (boss.Name.Contains("WruutStage1") && hero.level >= BossAchievementLevel)
            ReportAchievement("FaceBossAtLevel7");
        else if (boss.Name.Contains("WruutStage3"))
            boss.AddStatusEffect(StatusEffect.Type.DarkAffinity);
        ImposeRoomCondition();

        var tellsStory = !skipStoryOnBossBecauseLoaded && !SkipsStoryOf(boss.Name) && boss.storySnippets.Count > 0;
        // Cleared only after it has been read above, so a loaded game skips the story for one
        // approach and no more.
        skipStoryOnBossBecauseLoaded = false;
        // With a story to tell, the method ends here without running the round start conditions or
        // starting the boss music.
        if (tellsStory)
        {
            InitState(GAME_STATE_BOSS_DIALOGUE);
            return;
        }
        ExecuteConditionsAtRoundStart();
        StartRoomMusic(Dungeon.RoomType.BossRoom);
    }

    private void ImposeRoomCondition()
    {
        if (CurrentRoom.roomCondition is var condition and not StatusEffect.Type.None)
        {
            hero.AddStatusEffect(condition, noFloater: true);
            enemy?.AddStatusEffect(condition, noFloater: true);
        }
    }

    private void EnterBossDialogue()
    {
        if (enemy is { } boss)
            TellStory(boss.Name, boss.storySnippets);
    }

    private bool SkipsStoryOf(string teller) => skipSeenStory && Profile.IsSeen(teller);

    /// <summary>
    /// The story counts as seen once it is shown, not when it has been read to the end.
    /// </summary>
    private void TellStory(string teller, List<StorySnippet> snippets) => After(0.5f, () =>
        {
            dialog.ShowStory(snippets);
            Profile.SeeIntroStory(teller);
        });
}
