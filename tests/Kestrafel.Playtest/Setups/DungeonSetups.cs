using static Kestrafel.Combat.GameManager.GAME_STATE;
using static Kestrafel.Dungeons.Dungeon;
using LootType = Kestrafel.Loot.LootManager.LootType;

namespace Kestrafel.Playtest;

/// <summary>Short ways to the things that a dungeon holds. All start from a cleared room.</summary>
public static class DungeonSetups
{
    /// <summary>A hero at a planet's entrance, on a profile that has seen enough runs for traps and side quests.</summary>
    public static GameManager StartAsVeteran(
        this GameDriver game,
        string dungeon = "dun_FingellValley",
        Action<Hero>? prepare = null
    )
    {
        Reg.PlayerProfile.runsPlayedUntilDeath = 20;
        return game.StartInDungeon(prepare, dungeon);
    }

    /// <summary>Skips ahead to the first room of a type, and enters it as if by walking.</summary>
    public static Room JumpTo(this GameDriver game, RoomType type)
    {
        var dungeon = Reg.DungeonManager.dungeon ?? throw new PlaytestException("The hero is in no dungeon.");
        var cell = CellsOf(dungeon).First(cell => dungeon.roomGrid[cell.Column, cell.Row].type == type);
        game.PutArrowsAway();
        dungeon.GetCurrentRoom().Active = false;
        dungeon.currentRoomCell = new Vector2(cell.Column, cell.Row);
        Reg.DungeonManager.NextRoom(DungeonManager.Direction.Back);
        game.Step();
        return dungeon.GetCurrentRoom();
    }

    public static IEnumerable<(int Column, int Row)> CellsOf(Dungeon dungeon) =>
        Enumerable
            .Range(0, dungeon.dungeonLength)
            .SelectMany(_ => Enumerable.Range(0, Width), (row, column) => (column, row));

    public static Trap MeetTrap(this GameDriver game, string name)
    {
        game.EnterNextRoom(RoomType.TrapRoom, room => room.PlaceTrap(Catalog.Get<TrapData>(name)));
        return Reg.DungeonManager.GetTrap() ?? throw new PlaytestException("The trap is gone.");
    }

    public static Shrine MeetShrine(this GameDriver game, string name)
    {
        game.EnterNextRoom(RoomType.ShrineRoom, room => room.PlaceShrine(Catalog.Get<ShrineData>(name)));
        return Reg.DungeonManager.GetShrine() ?? throw new PlaytestException("The shrine is gone.");
    }

    /// <summary>Fells the room's monster at the hero's next turn, and waits for what it leaves behind.</summary>
    public static LootContainer BeatEnemy(this GameDriver game)
    {
        game.UntilPlayersTurn();
        Reg.GameManager.enemy?.health = 0;
        game.ClickAt(BattleLayout.HitButton);
        return game.AwaitLoot();
    }

    public static LootContainer AwaitLoot(this GameDriver game)
    {
        game.ClickThroughUntil(() => Reg.GameManager.lootContainer is { buttonActive: true }, 60, "the loot");
        return Reg.GameManager.lootContainer ?? throw new PlaytestException("The loot is gone.");
    }

    /// <summary>Stands a filled container in the current room.</summary>
    public static LootContainer DropLoot(
        this GameDriver game,
        string? item,
        int coins = 0,
        string container = "LootContainerBag",
        bool hasChaosKey = false,
        int cardPiece = MoneyBag.NoCardPiece,
        string blueprint = ""
    )
    {
        var manager = Reg.GameManager;
        game.PutArrowsAway();
        manager.nextLootObject = Catalog.Find<Asset>(item);
        var type = manager.nextLootObject switch
        {
            Equipment => LootType.Equipment,
            SpecialCard => LootType.Consumable,
            _ => LootType.Coins,
        };
        var placed = Reg.LootManager.LoadLootContainer(container)
            ?? throw new PlaytestException($"There is no {container}.");
        manager.lootContainer = placed;
        placed.Init(type, coins, hasChaosKey, noMysteryPack: true, noCollectible: false, cardPiece, blueprint);
        return placed;
    }

    /// <summary>Opens a merchant's offer of an item, as a click on its row in the shop does.</summary>
    public static void OfferForSale(this GameDriver game, Asset item, int cost)
    {
        (Reg.GameManager.nextLootObject, Reg.GameManager.nextLootObjectCost) = (item, cost);
        var dialog = item is Equipment ? "DialogBuyEquipment" : "DialogBuyConsumable";
        if (Reg.Dialog.dialogOpen)
            Reg.Dialog.ChainTo(dialog);
        else
            Reg.Dialog.ShowDialog(dialog);
        game.AwaitDialog(dialog);
    }

    /// <summary>The star map of a hero who has won this many planets.</summary>
    public static Map OpenMap(this GameDriver game, int planetsWon = 0)
    {
        game.StartAsVeteran();
        foreach (var planet in Reg.DungeonManager.Progression.randomProgressionAllDungeons)
            Reg.PlayerProfile.UnlockPlanet(planet.Name);
        Reg.DungeonManager.PrepareDestinations();
        for (var won = 0; won < planetsWon; won++)
            Reg.Hero.FinishDungeon(Reg.DungeonManager.mainQuestDungeons[2 * won], mainQuest: true);
        Reg.Hero.completedMainDungeons = Reg.Hero.chaosKeys = planetsWon;
        Reg.DungeonManager.ClearDungeon();
        Reg.justClearedDungeon = true;
        game.Open(Scenes.MainMenu);
        return game.AwaitMap();
    }

    public static Map AwaitMap(this GameDriver game)
    {
        game.Until(() => Scene.Find<Map>() is { IsReady: true });
        return Scene.Find<Map>() ?? throw new PlaytestException("The map has closed.");
    }

    public static void PutArrowsAway(this GameDriver game)
    {
        Reg.Dialog.ClearRunControls();
        Reg.GameManager.InitState(GAME_STATE_WAIT);
        game.Wait(0.3f);
    }
}
