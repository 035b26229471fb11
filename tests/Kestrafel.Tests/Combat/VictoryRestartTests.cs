/*
 * Plays a fight to the killing blow, copies the save files again and again while the game runs on,
 * then puts each copy back and continues the run from it. Every copy must lead to the same kill
 * count, mission progress and gains. Kill prepares the profile and the battle, SavesOnTheWay
 * gathers copies through the driver's Stepped event, and ContinueFrom restores one. Profile and
 * MissionProgress read the static Reg afresh at each call, so they show whichever run was
 * continued last.
 */
using static Kestrafel.Combat.GameManager.GAME_STATE;

namespace Kestrafel.Tests.Combat;

/// <summary>Wherever the power fails after the killing blow, the kill pays exactly once.</summary>
public sealed class VictoryRestartTests
{
    private const int FramesBetweenCuts = 20;

    [Theory]
    [InlineData(Enemy.Type.Sleymoo, false, 0)]
    [InlineData(Enemy.Type.Gergus, true, 0)]
    [InlineData(Enemy.Type.WruutStage3, true, 1)]
    public void BetweenTheKillAndItsLoot(Enemy.Type enemy, bool isBoss, int crystals)
    {
        using var game = new GameDriver();
        var battle = Kill(game, enemy, isBoss);
        // Noted from the battle that was not interrupted, as the yardstick for each resumed one.
        var experience = battle.xpReward;

        // A loot container that is still null fails the pattern, so the wait simply goes on.
        var cuts = SavesOnTheWay(game, () => game.Until(() => battle.lootContainer is { buttonActive: true }));

        // Without this the loop could pass after trying little more than the copy taken at the
        // start.
        Assert.True(cuts.Count > 10);
        foreach (var cut in cuts)
        {
            var resumed = ContinueFrom(game, cut);
            game.AwaitLoot();
            Assert.Equal(
                (1, 1, crystals, experience),
                (Profile.enemiesKilled, MissionProgress, Profile.unlockedCrystals.Count, resumed.xpReward)
            );
            // With no crystal expected, one false flag is enough; with a crystal, both must be
            // true.
            Assert.Equal(crystals > 0, resumed.showEndSequence && Profile.completedWithKnight);
        }
    }

    [Theory]
    [InlineData(Enemy.Type.Sleymoo, false, "sc_Potion")]
    [InlineData(Enemy.Type.Gergus, true, "w_Hammer")]
    public void BetweenTheLootAndTheExits(Enemy.Type enemy, bool isBoss, string find)
    {
        using var game = new GameDriver();
        var battle = Kill(game, enemy, isBoss);
        // Set between the kill and the loot, so that the item to count in the deck is known
        // beforehand.
        Reg.DungeonManager.GetRoom()?.roomLoot = Catalog.Get<Asset>(find);
        game.AwaitLoot();

        var cuts = SavesOnTheWay(game, game.FinishRoom);
        // FinishRoom has already run inside SavesOnTheWay, so these are the gains of an unbroken
        // run.
        var gains = Gains(battle.hero);

        // Copies whose files hold the same text would replay the same run, so one of each is
        // enough.
        foreach (var cut in cuts.DistinctBy(saves => string.Concat(saves.Values)))
        {
            var hero = ContinueFrom(game, cut).hero;
            game.FinishRoom();
            Assert.Equal((1, 1, gains), (Profile.enemiesKilled, MissionProgress, Gains(hero)));
        }

        (int, int, int, int) Gains(Hero hero) =>
            (hero.xp, hero.money, hero.chaosKeys, hero.deck.Count(card => card.Name == find));
    }

    [Fact]
    public void AnEnemyThatLeftNothingDoesNotComeBackWithLoot()
    {
        using var game = new GameDriver();
        var battle = game.StartBattle();
        battle.noXPOnNextEnemy = battle.noLootOnNextEnemy = true;
        battle.enemy?.Kill(removeInstantly: true);

        battle = game.ContinueRun();
        game.UntilState(GAME_STATE_ROOM_CLEARED_WAIT_FOR_PLAYER);

        Assert.Equal((0, 0), (battle.hero.xp, Profile.enemiesKilled));
    }

    [Fact]
    public void AnEndingThatWasCutShortIsShownAgain()
    {
        using var game = new GameDriver();
        var battle = Kill(game, Enemy.Type.WruutStage3, isBoss: true);
        game.AwaitLoot();
        // Enters the cleared state and then leaves it at once by continuing, which cuts the ending
        // short. The dialog must come again, but without a second crystal.
        battle.InitState(GAME_STATE_ROOM_CLEARED);

        game.ContinueRun();
        game.AwaitDialog("DialogEndSequence");

        Assert.Single(Profile.unlockedCrystals);
    }

    private static PlayerProfile Profile => Reg.PlayerProfile;
    private static int MissionProgress => Profile.missionSaves.Single().missionProgress;

    private static GameManager Kill(GameDriver game, Enemy.Type enemy, bool isBoss)
    {
        var mission = MissionSave.Of(Catalog.All<Mission>().First(mission => mission.anyEnemyIsTarget));
        mission.classRestriction = CharacterManager.Class.None;
        Profile.missionSaves.Add(mission);
        var battle = game.StartBattle(
            enemy,
            hero => (hero.maxHealth, hero.WruutStagesDefeated) = (500, EnemyWruut.Stages - 1),
            isBoss
        );
        // It outlasts the fight, and so makes the room take a while to end.
        battle.hero.AddStatusEffect(
            Catalog
                .All<StatusEffectData>()
                .First(effect => effect is { removeAfterBattle: false, removeAfterXp: true })
                .type
        );
        battle.enemy?.Kill();
        return battle;
    }

    /// <summary>The data folder as it stood at regular frames, and at every change of state.</summary>
    private static List<Dictionary<string, string>> SavesOnTheWay(GameDriver game, Action play)
    {
        var state = Reg.GameManager.currentState;
        List<Dictionary<string, string>> cuts = [Saves()];
        game.Stepped += Record;
        play();
        // The callers step the game again while they enumerate this list; a handler left in place
        // would add to it and make the enumeration throw.
        game.Stepped -= Record;
        return cuts;

        Dictionary<string, string> Saves() =>
            Directory.GetFiles(game.DataFolder).ToDictionary(path => path, File.ReadAllText);

        void Record()
        {
            // Frames 20 and 40 are copied, and so is frame 47 if the state changed there. A frame
            // that meets both conditions is copied once.
            if (Time.Frame % FramesBetweenCuts == 0 || state != Reg.GameManager.currentState)
                cuts.Add(Saves());
            state = Reg.GameManager.currentState;
        }
    }

    private static GameManager ContinueFrom(GameDriver game, Dictionary<string, string> saves)
    {
        foreach (var (path, text) in saves)
            File.WriteAllText(path, text);
        return game.ContinueRun();
    }
}
