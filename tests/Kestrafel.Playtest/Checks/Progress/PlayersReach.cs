/*
 * Walks the game's content as a player would and collects the result in two sets, Obtained and
 * Met. The constructor does all the work: it visits dungeons and their foes, adds traits, loot and
 * the village's goods, and last the cards that rules conjure. Adding to a set doubles as the test
 * for having been there, so each asset is followed once and loops between assets end. What a foe
 * merely holds goes to Met, and only what it drops, sells or teaches goes to Obtained. Building it
 * changes the current player profile.
 */
using static Kestrafel.Combatants.SpecialCard;
using static Kestrafel.Combatants.SpecialCard.CardType;

namespace Kestrafel.Playtest;

/// <summary>
/// What a player can come by, followed from the star map through every list, drop and reward. Nothing counts that only
/// the test zone or the developer tools hold.
/// </summary>
public sealed class PlayersReach
{
    /// <summary>Cards that a rule makes, after the card or perk that sets it off.</summary>
    private static readonly (string Cause, IEnumerable<CardType> Cards)[] Conjured =
    [
        ("sc_GlovesOfPyromancy", [ConjuredBlaze]),
        ("sc_GivePotatoes", [Potato]),
        ("sc_GiveOnions", [Onion]),
        ("sc_EntanglingTouch", [Vine]),
        ("sc_WoodenSword", [Splinter]),
        ("sc_ArtifactCrate", Artifacts),
        (
            "sc_MindFlux",
            [
                ConsumableModifierFlux1Or10,
                ConsumableModifierFlux1To2,
                ConsumableModifierFlux1To3,
                ConsumableModifierFlux1To5,
            ]
        ),
        ("pe_Multitasker", [Shuffle]),
    ];

    private readonly ShopStock stock = Catalog.Get<ShopStock>(nameof(ShopStock));

    /// <summary>
    /// The order counts. Missions in LiveInTheVillage are judged by the foes already in Met and the
    /// classes already in Obtained, and Conjure looks for its causes in both sets, so it must come
    /// last.
    /// </summary>
    public PlayersReach()
    {
        var progression = Catalog.Get<Progression>(nameof(Progression));
        Visit([
            .. progression.tieredProgression.SelectMany(tiers => tiers).SelectMany(tier => tier),
            .. progression.randomProgressionAllDungeons,
        ]);
        // Dungeons that the progression lists need not name, added by hand. One that was visited
        // above is skipped.
        Visit(
            DungeonManager
                .EndlessSegments.Append(DungeonData.ChaosPyramid)
                .Append(DungeonData.Tutorial)
                .Select(Catalog.Get<DungeonData>)
        );
        MeetTraits();
        FindLoot();
        LiveInTheVillage();
        Conjure();
    }

    /// <summary>Whatever a hero can hold or the village can own.</summary>
    public HashSet<Asset> Obtained { get; } = [];

    /// <summary>Places, foes and what foes hold.</summary>
    public HashSet<Asset> Met { get; } = [];

    public bool Has(Asset asset) => Obtained.Contains(asset) || Met.Contains(asset);

    /// <summary>
    /// A target matches any met asset whose name contains it, so it may name a whole family of
    /// foes. A restricted mission also needs its class in reach, which depends on what has been
    /// obtained by the time of the call.
    /// </summary>
    public bool CanFinish(Mission mission) =>
        (mission.classRestriction == CharacterManager.Class.None || Has(CharacterClass.Of(mission.classRestriction)))
        && (mission.anyEnemyIsTarget || Met.Any(asset => mission.targets.Exists(asset.Name.Contains)));

    /// <summary>
    /// A monster that starts locked counts if a crystal names it or the progression unlocks it
    /// silently. Whether the profile has done so yet is not asked.
    /// </summary>
    private static bool IsEverUnlocked(EnemyData monster) =>
        !monster.startLocked
        || Catalog.All<Crystal>().Any(crystal => crystal.monstersToUnlock.Contains(monster.Name))
        || Catalog.Get<Progression>(nameof(Progression)).silentUnlocksMonsters.ContainsKey(monster.Name);

    /// <summary>
    /// Names that match no asset are dropped without a word. ObtainLevels and ComesWith rely on
    /// this when they ask for levels that may not exist.
    /// </summary>
    private static IEnumerable<Asset> Named(IEnumerable<string> names) =>
        names.Select(Catalog.Find<Asset>).OfType<Asset>();

    /// <summary>
    /// Met.Add is true only the first time, and the filter runs as the loop advances. Side quests
    /// that lead back to a visited dungeon therefore end the recursion.
    /// </summary>
    private void Visit(IEnumerable<DungeonData> dungeons)
    {
        foreach (var dungeon in dungeons.Where(Met.Add))
        {
            Met.UnionWith(dungeon.collectibles);
            if (dungeon is PredefinedDungeonData laidOut)
                Meet(laidOut.mainCorridor.Select(room => room.monster).OfType<Enemy.Type>());
            if (dungeon is GeneratedDungeonData plan)
                Explore(plan);
        }
    }

    /// <summary>
    /// A list counts only if the plan makes room for it: with maxTrapRooms at 0, its trapList adds
    /// nothing. Only ordinary monsters are tested for being unlocked; NPCs and bosses are taken as
    /// listed.
    /// </summary>
    private void Explore(GeneratedDungeonData plan)
    {
        Meet(
            plan.monsterTypeList.Concat(plan.monsterTypeGroups.SelectMany(group => group))
                .Where(type => IsEverUnlocked(EnemyData.Of(type)))
        );
        Meet(plan.minNPCs > 0 ? plan.npcTypeList : []);
        Meet(plan.hasBossRoom ? plan.bossMonsterTypeList : []);
        Meet(plan.hasOutfitter ? [Enemy.Type.Outfitter] : []);
        Met.UnionWith(plan.maxTrapRooms > 0 ? plan.trapList : []);
        Met.UnionWith(plan.maxShrineRooms > 0 ? plan.shrineList : []);
        Find(plan.maxTreasureRooms > 0 ? plan.dungeonSpecificLoot.Select(Get) : []);
        Visit(plan.maxQuestRooms > 0 ? plan.sideQuestList : []);
    }

    /// <summary>
    /// Null weapons, traits, drops and followers are filtered out on the way, so an enemy may leave
    /// any of them empty.
    /// </summary>
    private void Meet(IEnumerable<Enemy.Type> types)
    {
        foreach (var enemy in types.Select(EnemyData.Of).Where(Met.Add))
        {
            Met.UnionWith(
                new Asset?[] { enemy.weapon, enemy.presetPrimaryTrait, enemy.presetSecondaryTrait }.OfType<Asset>()
            );
            // The deck stays in Met. Moving it to Obtained would make EverythingCanBeHad report
            // enemy cards as a hero's.
            Met.UnionWith([.. enemy.deck.Select(Get), .. enemy.collectibles]);
            Find([enemy.firstDropItem, enemy.secondDropItem, enemy.thirdDropItem]);
            if (Conversation.DataFor(enemy.Name) is { } talk)
                Find([.. talk.shopEquipment, .. talk.skills.Select(Get), talk.follower]);
            // The later stages are reached through the first one, so no dungeon list has to name
            // them.
            if (enemy == EnemyData.Of(Enemy.Type.WruutStage1))
                Meet([Enemy.Type.WruutStage2, Enemy.Type.WruutStage3]);
            // The weapons' names are put together from each damage type, and a type without such a
            // weapon adds nothing.
            if (enemy.mechanic == BossMechanic.Wruut && enemy.deck.Contains(CycleAffinity))
                Met.UnionWith(
                    Named(Enum.GetValues<Weapon.DamageType>().Select(element => $"w_Ranged{element}Damage4"))
                );
        }
    }

    /// <summary>
    /// Unlocks everything in the real profile first, because the filter below asks that profile
    /// about traits that start locked. Trait lists are taken for 0 to 3 as their first argument,
    /// each with the highest possible second one.
    /// </summary>
    private void MeetTraits()
    {
        var profile = Reg.PlayerProfile;
        foreach (var crystal in Catalog.All<Crystal>())
            profile.UnlockCrystal(crystal.Name);
        Reg.DungeonManager.HandleSilentUnlocks(int.MaxValue);
        var lists = Enumerable.Range(0, 4).Select(done => GameTuning.Current.TraitLists(done, int.MaxValue));
        foreach (
            var trait in lists
                .SelectMany(pair => pair.Primary.Concat(pair.Secondary))
                .Where(trait => !trait.startLocked || profile.IsUnlocked(trait.Name))
        )
            Met.UnionWith([trait, .. trait.CardsAdded().Select(Get)]);
        Met.UnionWith(ChaoticMindCards.Select(Get));
    }

    /// <summary>
    /// Cards go through Find, so one that stands for gear brings that gear's levels too. Perks have
    /// no levels and go straight to Obtain.
    /// </summary>
    private void FindLoot()
    {
        var tables = LootTables.Current;
        List<CardType> cards =
        [
            .. tables.consumableDeck,
            .. tables.equipmentLootCommon,
            .. tables.equipmentLootUncommon,
            .. tables.equipmentLootRare,
            .. stock.mysteryPackConsumablesCommon,
            .. stock.mysteryPackConsumablesRare,
            .. DialogNPCServicePickCards.Modifiers,
            .. DialogNPCServicePickCards.Spells,
        ];
        Find(cards.Select(Get));
        Obtain([.. stock.mysteryPackPerks.Select(Perk.Find), .. Reg.CharacterManager.generalPerks]);
    }

    private void LiveInTheVillage()
    {
        // Every shop type at levels 1, 2 and 3, whatever the profile has unlocked.
        var onSale = Enum.GetValues<HubShop.ShopType>()
            .SelectMany(type => Enumerable.Range(1, 3).SelectMany(level => HubShop.Stock(type, level)));
        Unlock(onSale);
        Unlock(
            Named([
                .. Hub.FirstClasses,
                .. Hub.FreeBuildings,
                "r_Human",
                "w_Unarmed",
                Ship.Starter,
                .. stock.unlockableBlueprints.Select(LootManager.ShipOf),
            ])
        );
        Unlock(Named(Catalog.All<Crystal>().SelectMany(crystal => crystal.gearToUnlock)));
        Unlock(stock.unlockableWinterEventCards.Select(GetEquipment));
        Obtain(Catalog.Get<Character>("TutorialCharacter").characterClass);

        // The story is offered in order, so one mission that cannot be done hides all that follow.
        var lists = MissionLists.Current;
        // Rewards from an earlier list can supply the class that a mission in a later list
        // requires.
        foreach (var list in new[] { lists.progression, lists.assassin, lists.looping })
        {
            // TakeWhile must stay lazy: each mission is finished before the next is tested, so a
            // class won by one can satisfy the restriction of the next. With a ToList in between,
            // the tests would all run before any reward was given.
            foreach (var mission in Named(list).Cast<Mission>().TakeWhile(CanFinish))
                Finish(mission);
        }
    }

    /// <summary>
    /// A class upgrade yields the cards of that level and not the class itself. Any other reward is
    /// unlocked, and a mission without a RewardItem adds only itself.
    /// </summary>
    private void Finish(Mission mission)
    {
        Obtained.Add(mission);
        if (
            mission is { missionRewardType: Mission.MissionRewardType.ClassUpgrade, RewardItem: CharacterClass trained }
        )
            Obtain(trained.CardsAt(mission.classUpgradeLevel).Select(Get));
        else
            Unlock([mission.RewardItem]);
    }

    /// <summary>
    /// One pass in the order of the table. A rule whose cause is conjured by another rule must
    /// stand after it.
    /// </summary>
    private void Conjure()
    {
        foreach (var (_, cards) in Conjured.Where(rule => Has(Catalog.Get<Asset>(rule.Cause))))
            Obtain(cards.Select(Get));
    }

    /// <summary>Gear found in a run comes at the level of the planet.</summary>
    private void Find(IEnumerable<Asset?> loot) => ObtainLevels(loot, "", "Lv2", "Lv3");

    /// <summary>The warp rift and the smithy raise the village's gear by one level.</summary>
    private void Unlock(IEnumerable<Asset?> items) => ObtainLevels(items, "", "Lv2");

    /// <summary>
    /// A card that carries equipment is swapped for that equipment, whose levels are then looked up
    /// by name: wb_SquireBoots with "" and "Lv2" asks for wb_SquireBoots and wb_SquireBootsLv2.
    /// Other items are taken once, without levels. The gear's card comes back in through ComesWith.
    /// </summary>
    private void ObtainLevels(IEnumerable<Asset?> items, params string[] levels)
    {
        foreach (var item in items.OfType<Asset>().Select(item => (item as SpecialCard)?.equipment ?? item))
            Obtain(Named(item is Equipment ? levels.Select(level => item.Name + level) : [item.Name]));
    }

    /// <summary>
    /// Only an item that is new to Obtained is followed further, which keeps gear, cards and
    /// classes that bring each other from recursing for ever.
    /// </summary>
    private void Obtain(params IEnumerable<Asset?> items)
    {
        foreach (var item in items.OfType<Asset>().Where(Obtained.Add))
            Obtain(ComesWith(item));
    }

    /// <summary>
    /// Gives one step only; Obtain calls it again for whatever it returns. A perk of a class is
    /// left out only when both of its flags are set.
    /// </summary>
    private static Asset?[] ComesWith(Asset item) =>
        item switch
        {
            Equipment gear => [SpecialCard.Find(gear.Card)],
            SpecialCard { upgradable: true } card => [.. Named([card.Name + "Lv2", card.Name + "Lv3"])],
            Follower follower => [.. follower.bonusCards.Select(Get)],
            Ship ship => [.. ship.shipCards.Select(Get)],
            CharacterRace race => [race.startingPerk, .. race.startingSpecialCards.Select(Get)],
            CharacterClass cl =>
            [
                .. cl.InitialGear,
                .. cl.perks.Where(perk => !(perk.neverUseAsStartingPerk && perk.useAsStartingPerkOnly)),
                .. cl.startingSpecialCards.Concat(cl.specialCards).Select(Get),
            ],
            _ => [],
        };
}
