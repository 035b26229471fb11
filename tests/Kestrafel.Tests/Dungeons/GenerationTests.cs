/*
 * Builds dungeons from catalog data and checks their grids: that a walk reaches each open room,
 * that a saved record gives the same rooms again, and that the profile, the hero and the plan
 * decide what is placed. Walk moves through a dungeon by its doors and asserts that each room it
 * enters holds what its type needs. Generation depends on the profile and hero in Reg, so tests
 * change those before they call Build.
 */
using static Kestrafel.Dungeons.Dungeon;
using Direction = Kestrafel.Dungeons.DungeonManager.Direction;

namespace Kestrafel.Tests.Dungeons;

public sealed class GenerationTests : IDisposable
{
    private const int LayoutsPerDungeon = 150;

    private readonly GameDriver game = new();

    /// <summary>
    /// xUnit makes a new instance for each test case, so each begins with a veteran; a test that
    /// wants a newcomer has to undo that itself.
    /// </summary>
    public GenerationTests()
    {
        game.StartAsVeteran();
        Reg.PlayerProfile.unlockedGear.AddRange(["wb_SquireBoots", "wg_SquireGloves"]);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void EveryLayoutCanBeWalkedToItsEndThroughEveryRoom()
    {
        foreach (var data in Catalog.All<DungeonData>())
        {
            for (var i = 0; i < LayoutsPerDungeon; i++)
            {
                var dungeon = Build(data, isMainQuest: data.dungeonEntryProp is null);
                // Comparing sets ignores the order of the walk and fails both on a room never
                // reached and on a closed one entered.
                Assert.Equal(Rooms(dungeon).Where(room => room.type != RoomType.Closed).ToHashSet(), Walk(dungeon));
            }
        }
    }

    [Fact]
    public void ARebuiltDungeonHasTheSameRoomsAndRecord()
    {
        foreach (var data in Catalog.All<DungeonData>().SelectMany(data => Enumerable.Repeat(data, 10)))
        {
            var first = Build(data, isMainQuest: true);
            // A place away from the entrance shows that the rebuilt dungeon keeps the position as
            // well as the rooms.
            first.Record.roomIndex = new Vector2(MainColumn, 2);
            var saved = Records.ToJson(first.Record);
            Assert.True(Records.TryRead<DungeonSave>(saved, out var record));

            var second = Build(data, isMainQuest: true, record);

            // The two builds hold different Room objects, so descriptions are compared. The JSON
            // comparison after it shows that saving a reloaded dungeon changes nothing in the
            // record.
            Assert.Equal(Rooms(first).Select(Describe), Rooms(second).Select(Describe));
            Assert.Equal(saved, Records.ToJson(second.Record));
        }
    }

    [Theory]
    [InlineData("dun_Tutorial")]
    [InlineData("dun_Labyrinth")]
    public void AClearedRoomComesBackEmptyAndIsSavedClearedAgain(string name)
    {
        var data = Catalog.Get<DungeonData>(name);
        var record = Build(data, isMainQuest: true).Record;
        record.roomGrid1[1].isCleared = true;

        var rebuilt = Build(data, isMainQuest: true, record);

        Assert.Null(rebuilt.roomGrid[MainColumn, 1].roomMonster);
        Assert.True(rebuilt.Record.roomGrid1[1].isCleared);
    }

    [Fact]
    public void ANewPlayerMeetsNoTrapsSideQuestsOrConditions()
    {
        Reg.PlayerProfile.runsPlayedUntilDeath = 0;
        // A trap room is demanded and darkness made certain, so their absence comes from the zero
        // runs played.
        var plan = Plan();
        (plan.minTrapRooms, plan.conditionChances) = (1, new() { [StatusEffect.Type.Darkness] = 100 });

        Assert.All(Rooms(Build(plan, isMainQuest: true)), room =>
            Assert.True(
                room is { type: not (RoomType.TrapRoom or RoomType.QuestRoom), roomCondition: StatusEffect.Type.None }
            )
        );
    }

    [Fact]
    public void DarknessPutsOutTheLightsOfMonstersButNotOfCharacters()
    {
        var plan = Plan();
        // Both conditions are certain, yet a room has one at most: a monster's room ends in
        // Darkness without its Top prop, a character's keeps the prop and has None.
        plan.conditionChances = new() { [StatusEffect.Type.Rain] = 100, [StatusEffect.Type.Darkness] = 100 };

        foreach (var room in Rooms(Build(plan, isMainQuest: true)).Where(room => room.type == RoomType.MonsterRoom))
        {
            var isCharacter = room.roomMonster?.Get<Conversation>() is not null;
            Assert.Equal(isCharacter ? StatusEffect.Type.None : StatusEffect.Type.Darkness, room.roomCondition);
            Assert.Equal(isCharacter, room.PropIn(PropSlot.Top) is not null);
        }
    }

    [Fact]
    public void AQuestRoomWithNothingLeftToOfferIsEmpty()
    {
        var plan = Plan();
        // With the plan's side quests all finished, the quest room has to turn into an Empty one,
        // in the grid and in the record that a continued run is built from.
        plan.sideQuestList.ForEach(quest => Reg.Hero.FinishDungeon(quest.Name, mainQuest: false));

        var dungeon = Build(plan, isMainQuest: true);

        var (column, row) = DungeonSetups
            .CellsOf(dungeon)
            .Single(cell => dungeon.roomGrid[cell.Column, cell.Row].type == RoomType.Empty);
        Assert.Equal(RoomType.Empty, dungeon.Record.RoomAt(column, row).type);
        Assert.DoesNotContain(Rooms(dungeon), room => room.type == RoomType.QuestRoom);
    }

    [Fact]
    public void RecordedChoicesThatNoLongerFitAreDrawnAnew()
    {
        var record = Build(Plan(), isMainQuest: true).Record;
        foreach (var room in (RoomSave[])[.. record.roomGrid0, .. record.roomGrid1, .. record.roomGrid2])
        {
            // The numbers lie outside the lists they index and the name fits no monster. RoomSave
            // is a class, so these writes change the record itself.
            room.shrine = room.trap = room.sideQuestDungeon = room.dungeonPropBackground = room.dungeonPropLeft = 99;
            (room.dungeonPropCenter, room.roomMonsterName) = (-1, "EnemyLongGone");
        }

        Assert.NotEmpty(Walk(Build(Plan(), isMainQuest: true, record)));
    }

    [Fact]
    public void AskingForMoreCharactersThanThereAreGivesThoseThereAre()
    {
        var plan = Plan();
        (plan.minNPCs, plan.npcTypeList) = (40, [Enemy.Type.NpcHobbsmere]);
        var pool = new MonsterPool(plan);

        pool.FitTo(monsterRooms: 2);

        // Forty characters are asked for from a list of one, so he turns up in just one of three
        // draws, and the shortage is logged instead of thrown.
        Assert.Single(Enumerable.Range(0, 3).Select(_ => pool.Take(isFirstEncounter: false)), taken =>
            taken?.Name == "NpcHobbsmere"
        );
        Assert.Contains(game.LogLines, line => line.Contains("not enough npcs"));
    }

    [Fact]
    public void MonstersUnlockOnceWhenEnoughRunsHaveBeenPlayed()
    {
        // The highest threshold is taken. One run fewer must not unlock the monster, and the calls
        // with runs and runs + 1 together must add it once, not twice.
        var (monster, runs) = Reg.DungeonManager.Progression.silentUnlocksMonsters.MaxBy(entry => entry.Value);

        Reg.DungeonManager.HandleSilentUnlocks(runs - 1);
        Assert.False(Reg.PlayerProfile.IsUnlocked(monster));

        Reg.DungeonManager.HandleSilentUnlocks(runs);
        Reg.DungeonManager.HandleSilentUnlocks(runs + 1);
        Assert.Single(Reg.PlayerProfile.unlockedMonsters, monster);
    }

    [Fact]
    public void AGeneratedRoomIsNamedByItsSideItsCellAndItsType()
    {
        var dungeon = Build(Plan(), isMainQuest: true);

        Assert.Equal("Main: 1, 0 Entrance", dungeon.roomGrid[MainColumn, 0].Node.Name);
        foreach (var (column, row) in DungeonSetups.CellsOf(dungeon))
        {
            var side = new[] { "Left", "Main", "Right" }[column];
            var room = dungeon.roomGrid[column, row];
            Assert.Equal($"{side}: {column}, {row} {room.type}", room.Node.Name);
        }
    }

    /// <summary>
    /// Tests set fields on the plan, so they work on a copy and not on the catalog's own entry.
    /// </summary>
    private static GeneratedDungeonData Plan() => Catalog.Get<GeneratedDungeonData>("dun_Shipwreck").Copy();

    /// <summary>
    /// Cast goes through the grid column by column, each from row 0 up, so the rooms of two
    /// dungeons can be compared pair by pair.
    /// </summary>
    private static IEnumerable<Room> Rooms(Dungeon dungeon) => dungeon.roomGrid.Cast<Room>();

    // The forward road is left out: it is drawn again at every build.
    private static string Describe(Room room) =>
        $"{room.Node.Name} {room.type} {room.roomMonster?.Name} {room.trap?.Name} {room.shrine?.Name} {room.sideQuestDungeon} {room.roomLoot} {room.roomCondition} "
        + string.Join(
            ' ',
            Enum.GetValues<PropSlot>()
                .Select(room.PropIn)
                .Where(prop => prop?.Name is not ("prop_RoadPosts" or "prop_RoadBridge"))
        );

    /// <summary>Takes every side door and comes back, then goes on, until the dungeon ends.</summary>
    private static HashSet<Room> Walk(Dungeon dungeon)
    {
        var visited = new HashSet<Room>();
        // The walk starts before the first room: the first step forward enters row 0, and NewRoom
        // returns false once nothing lies ahead.
        while (dungeon.NewRoom(Direction.Forward))
        {
            var corridor = Visit();
            Assert.True(corridor.hasDoorForward || corridor.type == RoomType.PortalRoom);
            if (corridor.hasDoorLeft)
                Detour(Direction.Left, Direction.Right);
            if (corridor.hasDoorRight)
                Detour(Direction.Right, Direction.Left);
        }
        return visited;

        // A room entered by Left must have a door on its right, and the other way round; only an
        // OutfitterRoom may lack it. The step back must work even there, since the next Forward
        // starts from the corridor.
        void Detour(Direction there, Direction back)
        {
            Assert.True(dungeon.NewRoom(there));
            var side = Visit();
            Assert.True(
                side.type == RoomType.OutfitterRoom || (back == Direction.Left ? side.hasDoorLeft : side.hasDoorRight)
            );
            Assert.True(dungeon.NewRoom(back));
        }

        Room Visit()
        {
            var room = dungeon.GetCurrentRoom();
            Assert.NotNull(room.PropIn(PropSlot.Background));
            Assert.True(HoldsWhatItNeeds(room), $"{dungeon.Name}: {Describe(room)}");
            visited.Add(room);
            return room;
        }
    }

    /// <summary>
    /// A boss room may hold loot instead of a monster. Types without a rule of their own pass,
    /// except Closed, which no step may lead into.
    /// </summary>
    private static bool HoldsWhatItNeeds(Room room) =>
        room.type switch
        {
            RoomType.MonsterRoom => room.roomMonster is not null,
            RoomType.BossRoom => room.roomMonster is not null || room.roomLoot is not null,
            RoomType.TrapRoom => room.trap is not null,
            RoomType.ShrineRoom => room.shrine is not null,
            RoomType.QuestRoom => room.sideQuestDungeon is not null,
            RoomType.OutfitterRoom => room.Node.GetBelow<Conversation>() is not null,
            RoomType.PortalRoom => room.Node.GetBelow<Teleporter>() is not null,
            _ => room.type != RoomType.Closed,
        };
}
