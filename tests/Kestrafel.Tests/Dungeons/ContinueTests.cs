/*
 * Plays a run to some point, reloads it and checks where the hero ends up: in the same situation
 * if the save was sound, or at the map, the quest offer or the main menu if it was damaged.
 * Several tests compare the Whereabouts string from before and after ContinueRun. That string
 * reads the live state in Reg, so it has to be taken before the reload replaces the run.
 */
using static Kestrafel.Combat.GameManager.GAME_STATE;
using static Kestrafel.Dungeons.Dungeon;

namespace Kestrafel.Tests.Dungeons;

public sealed class ContinueTests : IDisposable
{
    private readonly GameDriver game = new();

    private static DungeonManager Dungeons => Reg.DungeonManager;

    /// <summary>
    /// Whatever is absent prints as nothing, so one string serves rooms with a monster, a shrine or
    /// loot alike, and a part lost or gained in the reload makes the comparison fail.
    /// </summary>
    private static string Whereabouts =>
        $"{Dungeons.dungeon?.Name} {Dungeons.dungeon?.currentRoomCell} level {Dungeons.dungeonLevel}: {Dungeons.GetRoom()?.type} "
        + $"{Dungeons.GetMonster()?.Name}{Dungeons.GetShrine()?.Name}{Dungeons.GetTrap()?.Name}{Dungeons.GetRoom()?.sideQuestDungeon}, "
        + $"{Reg.GameManager.lootContainer?.Name} {Reg.Hero.savedLootString} {Reg.GameManager.lootContainer?.totalGold}, {Reg.Hero.money} coins";

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(RoomType.MonsterRoom)]
    [InlineData(RoomType.TreasureRoom)]
    [InlineData(RoomType.TrapRoom)]
    [InlineData(RoomType.ShrineRoom)]
    [InlineData(RoomType.QuestRoom)]
    [InlineData(RoomType.OutfitterRoom)]
    [InlineData(RoomType.IntroRoom)]
    [InlineData(RoomType.BossRoom)]
    [InlineData(RoomType.PortalRoom)]
    public void ARunComesBackToTheSameRoomLootAndMoney(RoomType type)
    {
        Reg.PlayerProfile.unlockedGear.AddRange(["wb_SquireBoots", "wg_SquireGloves"]);
        game.StartAsVeteran(prepare: hero => hero.money = 77);
        // Layouts vary, so new dungeons are made until one holds the wanted room type. Without a
        // dungeon this compares null with false, which is not equal, and the loop ends.
        while (Dungeons.dungeon?.roomGrid.Cast<Room>().Any(room => room.type == type) == false)
        {
            Dungeons.NewDungeon();
            game.FinishRoom();
        }
        game.JumpTo(type);
        game.Wait(2);
        var before = Whereabouts;

        game.ContinueRun();
        game.Wait(2);

        Assert.Equal(before, Whereabouts);
    }

    [Theory]
    [InlineData(RoomType.MonsterRoom)]
    [InlineData(RoomType.BossRoom)]
    public void WhatAMonsterLeftBehindIsStillThere(RoomType type)
    {
        game.StartAsVeteran("dun_Labyrinth");
        game.JumpTo(type);
        game.BeatEnemy();
        var before = Whereabouts;

        game.ContinueRun();
        game.AwaitLoot();

        Assert.Equal(before, Whereabouts);
    }

    [Fact]
    public void ABossChestOpenedAgainGivesItsKeyAndCoinsOnce()
    {
        game.StartAsVeteran("dun_TempleOfAghar", hero => hero.money = 0);
        var lair = game.JumpTo(RoomType.BossRoom);
        Assert.False(lair.Node.Find("Forcefield")?.Active);
        var coins = game.BeatEnemy().totalGold;
        Assert.True(lair.Node.Find("Forcefield")?.Active);
        TakeAllUntil(() => Reg.Dialog.CurrentName == "DialogOpenMysteryPacks");
        // The hero is saved with the rewards already taken, so the reload meets a chest that has
        // paid out before.
        Reg.Hero.SaveHero();

        game.ContinueRun();
        game.AwaitLoot();
        TakeAllUntil(() => Reg.GameManager.currentState == GAME_STATE_XP);

        // Money began at 0, so a second payout would show as twice the coins and a second key.
        Assert.Equal((1, coins), (Reg.Hero.chaosKeys, Reg.Hero.money));
    }

    [Fact]
    public void ASideQuestContinuedAndFinishedLeadsBackToItsQuestRoom()
    {
        var questRoom = EnterSideQuest();
        var inside = Whereabouts;
        game.ContinueRun();
        game.FinishRoom();
        Assert.Equal(inside, Whereabouts);
        Assert.Equal(2, Dungeons.dungeonLevel);

        LeaveThroughLastRoom();
        // With the side quest's save gone, the next ContinueRun goes to the main dungeon, at level
        // 1 instead of 2.
        Assert.False(Reg.SaveExists(SaveNames.SideQuestState));
        Assert.Equal(1, Dungeons.dungeonLevel);

        game.ContinueRun();
        Assert.Equal(questRoom, Dungeons.dungeon?.currentRoomCell);
        Assert.True(Dungeons.GetRoom()?.isCleared);
        game.FinishRoom();
        // The quest room lies in a side column, so the way back to the main column is right from
        // the left one and left from the right one.
        game.Click(questRoom.X == LeftColumn ? "ButtonMoveRight" : "ButtonMoveLeft");
        game.Until(() => Dungeons.dungeon?.currentRoomCell.X == MainColumn);
    }

    [Fact]
    public void ThePyramidRunsOnIntoEndlessSegmentsThatCanBeContinued()
    {
        game.StartAsVeteran(DungeonData.ChaosPyramid, hero => hero.completedMainDungeons = 3);
        LeaveThroughLastRoom();
        Assert.True(Dungeons.dungeon?.isChaosEndless);
        Assert.Equal((1, Reg.Hero.level + 1), (Reg.Hero.completedEndlessSegments, Dungeons.dungeonLevel));
        var before = Whereabouts;

        game.ContinueRun();

        Assert.Equal(before, Whereabouts);
    }

    /// <summary>
    /// The three kinds of damage are text that is no JSON, a name without a dungeon, and a known
    /// dungeon whose grid holds one empty room record.
    /// </summary>
    [Theory]
    [InlineData("not a record")]
    [InlineData("""{"prefabName":"dun_LongGone"}""")]
    [InlineData("""{"prefabName":"dun_Shipwreck","roomGrid1":[{}]}""")]
    public void ADamagedDungeonSendsTheHeroToTheMapWithThePlanetNotWon(string damage)
    {
        game.ExpectError("Could not load main quest data.");
        Dungeons.Progression.randomProgressionAllDungeons.ForEach(planet =>
            Reg.PlayerProfile.UnlockPlanet(planet.Name)
        );
        EnterSideQuest();
        // Overwritten only after the side quest is entered, so that both saves exist; the last
        // check then shows that the intact side quest is dropped along with its dungeon.
        Reg.Save(SaveNames.DungeonState, damage);

        game.ContinueRun();
        game.AwaitMap();

        Assert.Equal(0, Reg.Hero.completedMainDungeons);
        Assert.True(Reg.SaveExists(SaveNames.HeroState));
        Assert.False(Reg.SaveExists(SaveNames.DungeonState) || Reg.SaveExists(SaveNames.SideQuestState));
    }

    [Fact]
    public void ADamagedSideQuestIsOfferedAgain()
    {
        game.ExpectError("Could not load side quest data.");
        EnterSideQuest();
        Reg.Save(SaveNames.SideQuestState, "{");

        game.ContinueRun();

        game.AwaitDialog("DialogSideQuest");
        Assert.Single(Directory.GetFiles(game.DataFolder, "sideQuestState.sav.damaged"));
        game.Click("ButtonLeaveSideQuest");
        game.Until(() => Dungeons.dungeon?.currentRoomCell.X == MainColumn);
    }

    [Fact]
    public void ADamagedEndlessSaveReturnsToTheVillage()
    {
        game.ExpectError("Could not load main quest data.");
        game.StartAsVeteran();
        Reg.Save(SaveNames.EndlessState, "{");
        Reg.isEndlessContinue = true;

        game.Open(Scenes.Game);

        game.Until(() => Scene.Name == Scenes.MainMenu);
        game.Wait(2);
        Assert.Null(Scene.Find<Map>());
        Assert.False(Reg.isEndlessContinue);
        Assert.Single(Directory.GetFiles(game.DataFolder, "endlessState.sav.damaged"));
    }

    /// <summary>
    /// Each step clicks the first reachable button in the order listed, or presses Action2 if there
    /// is none but a dialog is open, or else just waits. A condition that already holds costs no
    /// click.
    /// </summary>
    private void TakeAllUntil(Func<bool> isDone)
    {
        string[] ways =
        [
            "ButtonOpenLoot",
            "ButtonSelect",
            "CardNew",
            "ButtonCompare",
            "ButtonTake",
            "ButtonTakeChaosKey",
        ];
        for (var steps = 0; !isDone(); steps++)
        {
            Assert.True(steps < 200, $"Stuck at {Reg.Dialog.CurrentName}.");
            if (ways.Select(game.Reachable).OfType<Node>().FirstOrDefault() is { } button)
                button.Require<Button>().Click();
            else if (Reg.Dialog.dialogOpen)
                game.Press(KeyHint.Action2);
            game.Wait(0.3f);
        }
    }

    private Vector2 EnterSideQuest()
    {
        game.StartAsVeteran();
        game.JumpTo(RoomType.QuestRoom);
        // Read before the side quest is entered, because afterwards Dungeons.dungeon is the side
        // quest and its cell would be the wrong one.
        var questRoom = Dungeons.dungeon?.currentRoomCell ?? default;
        game.Click("ButtonEnterSideQuest");
        game.AwaitDialog("DialogSectionBanner");
        game.FinishRoom();
        return questRoom;
    }

    private void LeaveThroughLastRoom()
    {
        // The old dungeon is kept so that the change is seen by reference, even if the next one
        // has the same name.
        var left = Dungeons.dungeon ?? throw new PlaytestException("No dungeon.");
        // Marking the last room cleared before the jump spares the fight and lets the wait for the
        // cleared state end.
        left.roomGrid[MainColumn, left.dungeonLength - 1].isCleared = true;
        game.JumpTo(RoomType.BossRoom);
        game.UntilState(GAME_STATE_ROOM_CLEARED_WAIT_FOR_PLAYER);
        game.Click("ButtonMoveForward");
        game.Until(() => Dungeons.dungeon != left);
        game.FinishRoom();
    }
}
