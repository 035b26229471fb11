/*
 * Drives battles through their states and checks what each route leaves behind: loot, experience,
 * coins, saves and whose turn it is. A test starts a battle from its GameDriver, sets fields such
 * as health directly, then lets the game run until a state is reached or enters one itself with
 * InitState. Where a test restarts the run, ContinueRun returns the battle that goes on, so the
 * variable is assigned again before anything more is read from it.
 */
using static Kestrafel.Combat.GameManager.GAME_STATE;

namespace Kestrafel.Tests.Combat;

public sealed class GameFlowTests : IDisposable
{
    private readonly GameDriver game = new();

    /// <summary>
    /// xUnit builds the class anew for each test case, so every case has its own driver and
    /// disposes of it here.
    /// </summary>
    public void Dispose() => game.Dispose();

    [Fact]
    public void AWonFightLeadsThroughLootAndExperienceToTheExits()
    {
        var battle = game.StartBattle(Enemy.Type.Sleymoo, hero => hero.maxHealth = 500);

        Assert.True(game.FightToTheEnd());
        game.FinishRoom();

        Assert.True(battle.hero.xp > 0);
        Assert.Equal(1, Reg.PlayerProfile.enemiesKilled);
        Assert.NotNull(game.Reachable("ButtonMoveForward"));
    }

    [Fact]
    public void CoinsWonInAFightAreCountedInAWalletThatLeavesAgainUnlessLootHoldsIt()
    {
        var run = game.StartQuietBattle(hero => hero.money = 40);
        var wallet = run.inGameWalletGroup;
        run.enemy!.AddStatusEffect(StatusEffect.Type.Robbery, 9, unresistable: true);
        var robbery = run.enemy.conditions.First(effect => effect.type == StatusEffect.Type.Robbery);
        Assert.False(wallet.Active);

        // The order matters: the first pass needs a wallet that nothing holds open, and ShowWallet
        // then keeps it open for the second.
        foreach (var lootHoldsIt in (bool[])[false, true])
        {
            if (lootHoldsIt)
                run.ShowWallet();
            robbery.ExecuteActiveEffect(0, Card.Build());
            game.Wait(1);
            // After one second the wallet is in view with the new total; three seconds later it
            // has gone, unless it was held.
            Assert.Equal((true, $"{run.hero.money}"), (wallet.Active, wallet.coinAmountText.Text));
            game.Wait(3);
            Assert.Equal(lootHoldsIt, wallet.Active);
        }
    }

    [Fact]
    public void AFightGoesOnAfterARestart()
    {
        var battle = game.StartBattle(Enemy.Type.Creetle);
        (battle.hero.health, battle.enemy!.health) = (11, 7);
        // The healths are set before the new round begins, so that the state the run resumes from
        // holds 11 and 7.
        battle.InitState(GAME_STATE_BATTLE_START_NEW_ROUND);

        battle = game.ContinueRun();
        game.UntilPlayersTurn();

        Assert.Equal(("EnemyCreetle", 7, 11), (battle.enemy?.Name, battle.enemy?.health, battle.hero.health));
    }

    [Fact]
    public void AKillThatIsReplayedAfterARestartCountsOnceAndKeepsItsLoot()
    {
        var battle = game.StartBattle();
        battle.enemy!.health = 0;
        game.UntilState(GAME_STATE_LOOT);
        // Both are noted before the restart, since the replayed kill has to give the same drop and
        // reward and not roll new ones.
        var (loot, reward) = (battle.nextLootObject?.Name, battle.xpReward);

        battle = game.ContinueRun();
        game.UntilState(GAME_STATE_LOOT);

        Assert.Equal(1, Reg.PlayerProfile.enemiesKilled);
        Assert.Equal((loot, reward), (battle.nextLootObject?.Name, battle.xpReward));
    }

    [Fact]
    public void AnEnemyWhoseDeathARestartCutShortStillLeavesLoot()
    {
        var battle = game.StartBattle();
        battle.enemy!.health = 0;
        // With the enemy at 0 health, the new round turns into the enemy's death within this call.
        // The restart therefore comes after the death has begun and before any loot exists.
        battle.InitState(GAME_STATE_BATTLE_START_NEW_ROUND);
        Assert.Equal(GAME_STATE_ENEMY_DEAD, battle.currentState);

        battle = game.ContinueRun();
        // Reaching the experience state also ends the wait, so loot that was skipped fails the
        // assertion below and not the wait.
        game.Until(() => battle.lootContainer is not null || battle.currentState == GAME_STATE_XP);

        Assert.NotNull(battle.nextLootObject);
    }

    [Fact]
    public void ARunThatResumesInATreasureRoomFindsTheSameLoot()
    {
        var battle = game.StartInDungeon();
        game.EnterNextRoom(Dungeon.RoomType.TreasureRoom);
        var loot = Assert.IsAssignableFrom<Asset>(battle.nextLootObject).Name;

        // No time passes between entering the room and the restart, so the loot must already be
        // part of what is saved on entry.
        battle = game.ContinueRun();

        Assert.Equal((GAME_STATE_LOOT, loot), (battle.currentState, battle.nextLootObject?.Name));
    }

    [Fact]
    public void ThePlayersTurnCanEndAfterTheEnemyIsGone()
    {
        var battle = game.StartBattle();
        // Destroying the node takes the enemy away without a death state, which leaves the hero's
        // turn open with battle.enemy null after one step.
        battle.enemy!.Node.Destroy();
        game.Step();
        Assert.True(battle.enemy is null && battle.buttonActionLeft.IsInteractable);

        battle.InitState(GAME_STATE_WAIT_FOR_DISCARD);

        // No frame is stepped here: entering the state must itself lock both buttons, and do so
        // without an enemy to refer to.
        Assert.False(battle.buttonActionLeft.IsInteractable || battle.buttonActionRight.IsInteractable);
    }

    [Fact]
    public void TheFinalBossFallsInThreeStagesAndGivesOneCrystal()
    {
        var battle = game.StartBattle(Enemy.Type.WruutStage1, hero => hero.maxHealth = 70, bossRoom: true);
        // Killing a stage brings on the next one and heals the hero by half the maximum: 20 + 70 /
        // 2 = 55. The player's turn is awaited before the next kill, so that the new stage has
        // fully arrived.
        for (var stage = 2; stage <= 3; stage++)
        {
            (battle.hero.health, battle.enemy!.health) = (20, 0);
            game.UntilState(GAME_STATE_BATTLE_ENEMY_APPROACH);
            Assert.Equal(
                ($"EnemyWruutStage{stage}", 20 + battle.hero.maxHealth / 2),
                (battle.enemy.Name, battle.hero.health)
            );
            game.UntilPlayersTurn();
        }
        battle.enemy!.health = 0;
        game.UntilState(GAME_STATE_LOOT);

        // The restart replays the last kill, which must not unlock a second crystal.
        battle = game.ContinueRun();
        game.UntilState(GAME_STATE_LOOT);

        Assert.Single(Reg.PlayerProfile.unlockedCrystals);
        Assert.True(battle.showEndSequence && Reg.PlayerProfile.completedWithKnight);
    }

    [Fact]
    public void NothingBringsAnEndedRunBack()
    {
        var battle = game.StartBattle();
        battle.InitState(GAME_STATE_DEATH_SEQUENCE);

        battle.hero.Kill(removeInstantly: false, forfeitRun: true, finished: false);
        // Asking for a new round after the run was forfeited tries to bring it back; the three
        // seconds give a stray state change or a revive dialog time to appear.
        battle.InitState(GAME_STATE_BATTLE_START_NEW_ROUND);
        game.Wait(3);

        Assert.Equal(GAME_STATE_HERO_DEAD, battle.currentState);
        Assert.False(Reg.SaveExists(SaveNames.HeroState));
        Assert.NotEqual("DialogRevive", Reg.Dialog.CurrentName);
    }

    [Theory]
    [InlineData(true, GAME_STATE_ROOM_CLEARED)]
    [InlineData(false, GAME_STATE_BATTLE_START_NEW_ROUND)]
    public void ARevivedHeroReturnsToWhereTheyFell(bool atRoomEnd, GameManager.GAME_STATE expected)
    {
        var battle = game.StartBattle();
        battle.hero.health = 0;
        // Without this, the hero's fall is noticed during the fight; with it, the fall is noticed
        // as the room is cleared. That decides which state the revival leads back to.
        if (atRoomEnd)
            battle.InitState(GAME_STATE_ROOM_CLEARED);
        game.UntilState(GAME_STATE_RESURRECT);

        battle.hero.Revive(revivedByRune: true);
        game.Until(() => battle.currentState != GAME_STATE_REVIVE_SEQUENCE);

        Assert.Equal(expected, battle.currentState);
    }

    [Fact]
    public void TheOpenerAlternatesAndAPeekAtTheDeckRunsOut()
    {
        var battle = game.StartBattle(Enemy.Type.TestSkeleton);
        var (opener, peek) = (battle.turn, battle.nextDealerCardObjectHero);
        battle.ToggleNextDealerCardIndicator(peek, on: true);
        // A lifetime of 2 lets the peek outlast the first new round and end with the second, while
        // the opener changes over and back.
        battle.nextCardHeroIndicatorLifeTime = 2;

        battle.InitState(GAME_STATE_BATTLE_START_NEW_ROUND);
        game.UntilPlayersTurn();
        Assert.Equal((false, true), (battle.turn == opener, peek.Active));

        battle.InitState(GAME_STATE_BATTLE_START_NEW_ROUND);
        game.UntilPlayersTurn();
        Assert.Equal((true, false), (battle.turn == opener, peek.Active));
    }

    [Fact]
    public void APeeksCardFadesInOnGameTimeItsNumberEvenInAPauseAndBothGoAtOnce()
    {
        var battle = game.StartBattle(Enemy.Type.TestSkeleton);
        var peek = battle.nextDealerCardObjectHero;
        var (card, number) = (peek.Require<Image>(), battle.nextDealerCardTextHero);
        // Pausing before the peek is switched on separates the two fades: the number reaches full
        // alpha during the pause and the card stays at 0.
        battle.Pause(keepHudButtons: false);

        battle.ToggleNextDealerCardIndicator(peek, on: true);
        game.Step(4);
        Assert.Equal((true, 0f, 1f), (peek.Active, card.Alpha, number.Alpha));

        battle.UnPause();
        game.Step(3);
        // Three frames after the pause the card is part of the way in, and four more complete it.
        Assert.InRange(card.Alpha, 0.2f, 0.95f);
        game.Step(4);
        Assert.Equal((Color.White, 1f), (card.Color, number.Alpha));

        battle.ToggleNextDealerCardIndicator(peek, on: false);
        // No frame is stepped after switching off, so both alphas must drop within the call
        // itself.
        Assert.Equal((false, 0f, 0f), (peek.Active, card.Alpha, number.Alpha));
    }

    [Fact]
    public void ARichEnemyLeavesCoinsWhateverElseItDrops()
    {
        var battle = game.StartBattle();
        // A drop rate of 100 would make the hammer certain, so getting a money bag shows that the
        // trait overrides the enemy's own drop.
        var enemy = Assert.IsType<Enemy>(battle.enemy);
        (enemy.firstDropItem, enemy.firstDropRate) = (Catalog.Get<Weapon>("w_Hammer"), 100);
        enemy.primaryTrait = EnemyTrait.Of(EnemyTrait.Type.Rich);

        enemy.health = 0;
        game.UntilState(GAME_STATE_LOOT);

        Assert.IsType<MoneyBag>(battle.nextLootObject);
    }

    [Fact]
    public void ABossDropsItsGearOneLevelUp()
    {
        var battle = game.StartBattle(Enemy.Type.Gergus, bossRoom: true);
        var boss = Assert.IsType<Enemy>(battle.enemy);
        // The second's wait lets the music's cross-fade run down to 0, which is checked below
        // before another frame is stepped.
        game.Wait(1);
        (boss.firstDropItem, boss.firstDropRate, boss.health) = (Catalog.Get<Weapon>("w_Hammer"), 100, 0);
        Assert.Equal(("Battle", 0), (Sound.Music.CurrentTrackName, Sound.Music.TrackCrossFade));

        game.UntilState(GAME_STATE_LOOT);

        // The hammer was set as its plain version, so the Lv2 in the name comes from the boss's
        // drop.
        Assert.Equal("w_HammerLv2", battle.nextLootObject?.Name);
    }

    [Fact]
    public void LootThatFitsNoContainerIsPassedOver()
    {
        var battle = game.StartInDungeon();
        var oddity = Catalog.All<Collectible>().First();

        // The room's loot is replaced by a collectible, which no loot container takes; the room
        // must still get to its end and not wait for a pick-up.
        game.EnterNextRoom(Dungeon.RoomType.BossRoom, room => room.roomLoot = oddity);

        game.UntilState(GAME_STATE_ROOM_CLEARED_WAIT_FOR_PLAYER);
        Assert.Null(battle.nextLootObject);
    }

    [Fact]
    public void ABanishOutsideASideQuestClearsTheRoomWithoutReward()
    {
        var battle = game.StartBattle();

        battle.InitState(GAME_STATE_BANISH);
        game.UntilState(GAME_STATE_ROOM_CLEARED_WAIT_FOR_PLAYER);

        // The enemy is gone without having been killed, so neither experience nor the kill count
        // moves.
        Assert.Equal((0, 0), (battle.hero.xp, Reg.PlayerProfile.enemiesKilled));
    }

    [Theory]
    [InlineData(false, 130, 5)]
    [InlineData(true, 100, 3)]
    public void TheTakingsReachTheProfileOnce(bool endless, int money, int packs)
    {
        var battle = game.StartInDungeon();
        var (hero, profile) = (battle.hero, Reg.PlayerProfile);
        (profile.money, profile.mysteryPacks) = (0, 3);
        (hero.money, hero.bonusMoney, hero.mysteryPacks, hero.endlessRun) = (100, 30, 2, endless);

        // The second call must add nothing. An ordinary run brings 100 + 30 coins and 3 + 2 packs;
        // an endless one brings the 100 alone, without bonus or packs.
        battle.SaveStatsAndMoneyOnExit();
        battle.SaveStatsAndMoneyOnExit();

        Assert.Equal((money, packs, 1), (profile.money, profile.mysteryPacks, profile.runsPlayedUntilQuit));
    }

    [Fact]
    public void DiscardsCostMoreWithEachOneInARound()
    {
        // The perks are cleared because they can change the cost; Organised, added below, brings
        // two discards down from 6 to 4.
        var battle = game.StartInDungeon(hero => hero.activePerks.Clear());
        int CostAfter(int discards)
        {
            battle.hero.discardsInThisRound = discards;
            return battle.GetEnergyCostForDiscard();
        }

        Assert.Equal([0, 3, 6], [CostAfter(0), CostAfter(1), CostAfter(2)]);
        battle.hero.activePerks.Add(Perk.PerkType.Organised);
        Assert.Equal(4, CostAfter(2));
    }

    [Fact]
    public void AShuffleDealsEveryCardThatIsNotQueuedAndReturnsToThePlayer()
    {
        var battle = game.StartBattle();
        var hero = battle.hero;
        // Queuing the type of the first deck card takes one such card out of the deal, which is
        // why the expected list skips the first.
        hero.queuedCards[0].Queue(hero.deck[0].type);
        battle.nextHandCardOwner = hero;

        battle.InitState(GAME_STATE_SHUFFLE_VISIBLY);
        game.Wait(1);
        // Both sides are sorted, since the shuffle leaves the order open and only the set of cards
        // counts.
        Assert.Equal(hero.deck.Skip(1).Select(card => card.type).Order(), hero.HandCardDeck.Order());

        game.UntilPlayersTurn();
        Assert.Equal(hero.handSize, battle.hand.activeCards);
    }

    [Fact]
    public void AWarpRiftStartsTheHeroAtLevelThree()
    {
        var battle = game.StartInDungeon();
        battle.hero.usedWarpRift = true;

        // The rift pays out as the room ends, so the room is cleared without a fight and then
        // finished before the level is read.
        battle.InitState(GAME_STATE_ROOM_CLEARED);
        game.FinishRoom();

        Assert.Equal(3, battle.hero.level);
    }
}
