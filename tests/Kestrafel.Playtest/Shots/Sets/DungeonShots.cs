using static Kestrafel.Combat.GameManager.GAME_STATE;
using static Kestrafel.Dungeons.Dungeon;

namespace Kestrafel.Playtest;

/// <summary>The star map, and the rooms between the fights.</summary>
public sealed class DungeonShots : IShotSet
{
    public void Take(Camera camera)
    {
        Maps(camera);
        Rooms(camera);
        SideQuest(camera);
    }

    private static void Maps(Camera camera)
    {
        foreach (var (won, node) in ((int, int)[])[(0, 0), (1, 3), (2, 4), (3, Map.NODE_CHAOS_PYRAMID)])
        {
            using var game = new GameDriver();
            game.OpenMap(won);
            camera.ShootAfter(game, 0.6f, $"map-{won}-planets-won");
            game.Click($"MapPlanet{node}");
            camera.ShootAfter(game, 0.6f, $"map-destination-{won + 1}");
            if (won > 0)
                continue;
            // The pointer at rest on the panel's lower edge, where a planet lies behind it.
            game.Hover(Reg.Dialog.map!.planets[2].Node.WorldCenter with { Y = 60 });
            camera.ShootAfter(game, 1, "map-destination-pointer-on-edge");
            game.Click("ButtonNextPage");
            camera.ShootAfter(game, 0.2f, "map-destination-lore");
        }
        BesideTheOpenPanel(camera);
    }

    // The locked planet below the open panel shows its lower half beside it, and explains itself clear of it.
    private static void BesideTheOpenPanel(Camera camera)
    {
        using var game = new GameDriver();
        game.OpenMap(1);
        game.Click("MapPlanet3");
        game.Wait(0.6f);
        game.Hover(Reg.Dialog.map!.planets[4].Node.WorldCenter with { Y = -150 });
        camera.ShootAfter(game, 1, "map-destination-pointer-beside");
    }

    private static void Rooms(Camera camera)
    {
        using var game = new GameDriver();
        Reg.PlayerProfile.unlockedGear.AddRange(["wb_SquireBoots", "wg_SquireGloves"]);
        game.StartAsVeteran("dun_Shipwreck");
        camera.ShootAfter(game, 0.6f, "room-entrance");

        var trap = game.MeetTrap("TrapSaw");
        camera.ShootAfter(game, 0.7f, "room-trap-banner");
        game.AwaitDialog(trap.conversation.DialogName);
        (trap.trait, trap.difficulty) = (new TrapTrait(TrapTrait.Type.FabricRipping), 14);
        game.Click("ButtonConversationA");
        game.UntilState(GAME_STATE_TRAP_WAIT_FOR_PLAYER_ACTION);
        camera.ShootAfter(game, 0.5f, "room-trap-disarming");
        while (Reg.GameManager.trapOverlay.Active)
        {
            game.ClickAt(BattleLayout.HitButton);
            game.Wait(0.5f);
        }

        game.MeetShrine("HealthShrine");
        camera.ShootAfter(game, 2.2f, "room-shrine");
        game.JumpTo(RoomType.PortalRoom);
        camera.ShootAfter(game, 2, "room-portal");
        game.JumpTo(RoomType.TreasureRoom);
        camera.ShootAfter(game, 0.8f, "room-treasure");
        camera.Shoot(game, "room-treasure-wide", 1280, 720);
    }

    private static void SideQuest(Camera camera)
    {
        using var game = new GameDriver();
        game.StartAsVeteran();
        game.JumpTo(RoomType.QuestRoom);
        camera.ShootAfter(game, 1, "room-side-quest-offer");
        game.Click("ButtonEnterSideQuest");
        game.AwaitDialog("DialogSectionBanner");
        camera.ShootAfter(game, 0.3f, "room-section-banner");
        camera.ShootAfter(game, 0.7f, "room-section-banner-at-rest");
        game.FinishRoom();
        camera.Shoot(game, "room-exits");
        game.EnterNextRoom(RoomType.MonsterRoom, room =>
        {
            room.PlaceMonster("EnemyBulbor");
            room.roomCondition = StatusEffect.Type.WildVines;
        });
        game.AwaitDialog(RoomBannerTextHandler.DialogName);
        camera.ShootAfter(game, 0.3f, "room-condition-banner");
        Banners(camera);

        using var lair = new GameDriver();
        lair.StartAsVeteran("dun_TempleOfAghar");
        lair.JumpTo(RoomType.BossRoom);
        lair.AwaitDialog("DialogBossBanner");
        camera.ShootAfter(lair, 1, "room-boss-banner");
        camera.Shoot(lair, "room-boss-wide", 1280, 720);
        lair.BeatEnemy();
        camera.ShootAfter(lair, 1.2f, "room-boss-chest");

        // The final boss's second form comes on with a banner of its own, and the longest name.
        using var finale = new GameDriver();
        finale.StartBattle(Enemy.Type.WruutStage1, bossRoom: true);
        Reg.GameManager.enemy?.health = 0;
        finale.ClickAt(BattleLayout.HitButton);
        finale.Until(() => Reg.GameManager.enemy?.Data.Name == "EnemyWruutStage2", 30, "the second form");
        finale.AwaitDialog("DialogBossBanner");
        camera.ShootAfter(finale, 1, "room-boss-second-form");

        // Coins won at the fight's end float up from the hero while the chest waits to be opened.
        foreach (var (after, shot) in new[] { (0.2f, "room-boss-chest-coins"), (0.4f, "room-boss-chest-coins-risen") })
        {
            Reg.GameManager.floaterPool.ShowText(Reg.Hero, "+10", Theme.Gold);
            camera.ShootAfter(lair, after, shot);
            lair.Wait(1.5f);
        }
    }

    /// <summary>The banners of the rooms that announce themselves, each read at rest, and the longest boss's name.</summary>
    private static void Banners(Camera camera)
    {
        Action<GameDriver>[] meetings =
        [
            game => game.MeetTrap(Catalog.All<TrapData>().First().Name),
            game => game.MeetShrine(Catalog.All<ShrineData>().First().Name),
            game => game.MeetEnemy(Enemy.Type.WruutStage2, bossRoom: true),
        ];
        foreach (
            var (meet, shot) in meetings.Zip(["room-trap-banner", "room-shrine-banner", "room-boss-banner-longest"])
        )
        {
            using var game = new GameDriver();
            game.StartAsVeteran();
            meet(game);
            game.Until(() => Reg.Dialog.CurrentName.EndsWith("Banner", StringComparison.Ordinal), 5, "a banner");
            camera.ShootAfter(game, 0.8f, shot);
        }
    }
}

/// <summary>A fight and the boss of every dungeon, and every room of one outdoor and one indoor planet.</summary>
public sealed class PlaceShots : IShotSet
{
    private static readonly string[] Toured = ["dun_PlainsOfQin", "dun_TempleOfAghar"];

    public void Take(Camera camera)
    {
        using var game = new GameDriver();
        Reg.PlayerProfile.unlockedGear.AddRange(["wb_SquireBoots", "wg_SquireGloves"]);
        game.StartAsVeteran();
        Reg.Dialog.ClearRunControls();
        Reg.DungeonManager.dungeon?.Active = false;
        foreach (var data in Catalog.All<DungeonData>())
        {
            var dungeon = Build(data, isMainQuest: data.dungeonEntryProp is null);
            Reg.GameManager.roomLayer.Add(dungeon.Node);
            var rooms = DungeonSetups.CellsOf(dungeon).Select(cell => dungeon.roomGrid[cell.Column, cell.Row]).ToList();
            var name = DungeonData.ShortName(data.Name);
            Shoot(
                rooms.Find(room => room is { type: RoomType.MonsterRoom, roomMonster.Data.isNPC: false }),
                $"place-fight-{name}"
            );
            Shoot(rooms.Find(room => room.type == RoomType.BossRoom), $"place-boss-{name}");
            foreach (
                var (i, room) in rooms.Where(room => room.type != RoomType.Closed && Toured.Contains(data.Name)).Index()
            )
                Shoot(room, $"place-tour-{name}-{i:00}-{room.type}");
            dungeon.Node.Destroy();
        }

        void Shoot(Room? room, string shot)
        {
            if (room is null)
                return;
            room.Active = true;
            camera.ShootAfter(game, 2, shot);
            room.Active = false;
        }
    }
}

/// <summary>Containers and all that comes out of them.</summary>
public sealed class LootShots : IShotSet
{
    public void Take(Camera camera)
    {
        Finds(camera);
        Offers(camera);
        WeaponWithMore(camera);
    }

    private static void Finds(Camera camera)
    {
        using var game = new GameDriver();
        var manager = game.StartAsVeteran("dun_DaXlibiDesert");
        manager.collectibles.Add(Catalog.Get<Collectible>("co_SunScarab"));
        manager.collectibleAmounts.Add(2);
        Reg.PlayerProfile.unlockedWinterEventCardPieces.AddRange([4, 7]);
        game.DropLoot(
            "w_Broadsword",
            120,
            "LootContainerBoss",
            hasChaosKey: true,
            cardPiece: 6,
            blueprint: "bp_Venomwing"
        );
        camera.ShootAfter(game, 1.2f, "loot-chest");
        Step("ButtonOpenLoot", "loot-equipment");
        Step("ButtonCompare", "loot-compare");
        Step("CardNew", "loot-compare-new");
        Step("ButtonSelect", "loot-collectible");
        Step("ButtonTake", "loot-chaos-key");
        Step("ButtonTakeChaosKey", "loot-card-piece");
        Step("ButtonTake", "loot-blueprint");
        Step("ButtonTake", "loot-coins");
        game.FinishRoom();

        game.DropLoot("sc_Potion");
        Step("ButtonOpenLoot", "loot-consumable");
        game.Click("ButtonTake");
        game.FinishRoom();
        game.DropLoot(null, container: "LootContainerWinter", cardPiece: 5);
        Step("ButtonOpenLoot", "loot-card-assembling");
        camera.ShootAfter(game, 2, "loot-card-assembled");
        game.FinishRoom();
        manager.nextLootObject = new MoneyBag(90);
        Reg.Dialog.ShowDialog("DialogLootGold");
        camera.ShootAfter(game, 1.4f, "loot-coin-pile");

        void Step(string button, string shot)
        {
            game.Click(button);
            camera.ShootAfter(game, 1.7f, shot);
        }
    }

    private static void Offers(Camera camera)
    {
        using var game = new GameDriver();
        game.StartAsVeteran(prepare: hero => hero.money = 60);
        game.OfferForSale(Catalog.Get<Asset>("wb_SnowBoots"), 45);
        camera.ShootAfter(game, 0.3f, "buy-equipment");
        game.OfferForSale(Catalog.Get<Asset>("sc_LargePotion"), 40);
        camera.ShootAfter(game, 0.3f, "buy-consumable");
        game.OfferForSale(Catalog.Get<Asset>("w_DeyliasLaserBattleAxe"), 140);
        game.Click("ButtonCompare");
        game.Wait(0.8f);
        game.Click("CardNew");
        camera.ShootAfter(game, 0.5f, "buy-compare-too-dear");

        // Gloves that give magic and no armour, against gloves that give melee damage.
        Reg.Hero.Equip(Catalog.Get<Equipment>("wg_SquireGloves"));
        game.OfferForSale(Catalog.Get<Asset>("wg_AcolyteWrappings"), 30);
        camera.ShootAfter(game, 0.3f, "buy-other-attributes");
        game.Click("ButtonCompare");
        camera.ShootAfter(game, 0.8f, "buy-compare-other-attributes");
        game.Click("CardNew");
        camera.ShootAfter(game, 0.5f, "buy-compare-other-attributes-new");
    }

    /// <summary>A find of a weapon that gives luck besides its damage, each card picked in turn.</summary>
    private static void WeaponWithMore(Camera camera)
    {
        using var game = new GameDriver();
        game.StartAsVeteran();
        game.DropLoot("w_WoodenSword");
        game.Click("ButtonOpenLoot");
        game.Wait(1.7f);
        game.Click("ButtonCompare");
        camera.ShootAfter(game, 0.8f, "loot-compare-weapon-other-attributes");
        foreach (var card in (string[])["CardNew", "CardOld"])
        {
            game.Click(card);
            camera.ShootAfter(game, 0.5f, $"loot-compare-weapon-other-attributes-{card[4..].ToLowerInvariant()}");
            game.Click("ButtonLeave");
            game.Wait(0.5f);
        }
    }
}

/// <summary>The single-purpose information dialogs.</summary>
public sealed class InformationShots : IShotSet
{
    public void Take(Camera camera)
    {
        using var game = new GameDriver();
        game.StartAsVeteran();
        var profile = Reg.PlayerProfile;
        Show("DialogCrystalInfo", "info-no-crystals");
        Show("DialogMissionInfo", "info-no-missions");

        (profile.distanceTravelled, profile.moneyGained, profile.enemiesKilled, profile.mostMoneyGainedInOneRun) = (
            412,
            18250,
            233,
            2140
        );
        profile.selectedShip = "s_Venomwing";
        profile.unlockedCrystals.AddRange(Catalog.All<Crystal>().Take(3).Select(crystal => crystal.Name));
        foreach (var mission in Reg.missionsProgression.Take(3))
            profile.TakeMission(Catalog.Get<Mission>(mission));
        Show("DialogCrystalInfo", "info-crystals");
        Show("DialogMissionInfo", "info-missions");
        Show("DialogShipInfo", "info-ship");
        (profile.runsEndedInDefeat, profile.runsGivenUp) = (14, 6);
        Show("DialogHubArchiveStatistics", "info-statistics");
        // A save from before runs were told apart by how they ended.
        (profile.runsEndedInDefeat, profile.runsGivenUp, profile.runsNotToldApart) = (2, 1, 17);
        Show("DialogHubArchiveStatistics", "info-statistics-older-save");

        void Show(string dialog, string shot)
        {
            Reg.Dialog.ShowDialog(dialog);
            camera.ShootAfter(game, 0.6f, shot);
            Reg.Dialog.RemoveDialog(instantly: true);
        }
    }
}

file static class PatientCamera
{
    public static void ShootAfter(this Camera camera, GameDriver game, float seconds, string name)
    {
        game.Wait(seconds);
        camera.Shoot(game, name);
    }
}
