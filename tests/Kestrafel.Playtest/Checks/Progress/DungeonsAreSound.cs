/*
 * Holds four checks on what a run is made of: dungeons, the star map, room objects and loot
 * tables. They are independent of each other and share no state. DungeonsAreSound is the largest:
 * it tests what all dungeons have in common, then the rules for predefined layouts or for
 * generated plans. Its helpers flatten rooms and props into plain sequences, so that a rule can be
 * put to each element.
 */
using static Kestrafel.Dungeons.Dungeon;

namespace Kestrafel.Playtest;

/// <summary>Every dungeon has a way to its end, and all the words and pictures that its screens ask for.</summary>
public sealed class DungeonsAreSound : IContentCheck
{
    public IEnumerable<string> Problems(GameDriver game) =>
        Catalog
            .All<DungeonData>()
            .SelectMany(dungeon => ProblemsOf(dungeon, game).Select(problem => $"{dungeon}: {problem}"));

    /// <summary>
    /// The name of the dungeon is added by the caller, so these messages start with "its" or "there
    /// is".
    /// </summary>
    private static IEnumerable<string> ProblemsOf(DungeonData dungeon, GameDriver game)
    {
        // The terms are keyed by the short name, so renaming a dungeon means renaming its four
        // terms too.
        var name = DungeonData.ShortName(dungeon.Name);
        string[] terms =
        [
            $"Planet Name: {name}",
            $"Dungeon Name: {name}",
            $"Location Name: {name}",
            $"Dungeon Description: {name}",
            .. dungeon.threatKeys,
        ];
        foreach (var term in terms.Where(term => Terms.Find(term) == ""))
            yield return $"there is no term \"{term}\".";
        if (!game.World.Content.Sounds.HasTrack("Game", dungeon.music))
            yield return "its music does not exist.";
        // The lists belong together by position, so each must be as long as collectibles. Three
        // collectibles with two minimum rates would be reported.
        int[] counts =
        [
            dungeon.collectibleRatesMin.Count,
            dungeon.collectibleRatesMax.Count,
            dungeon.collectibleFindableOnEnemies.Count,
        ];
        if (counts.Any(count => count != dungeon.collectibles.Count))
            yield return "its collectible lists differ in length.";
        // A prop with a template needs no picture. For the others the picture depends on the
        // place, so a prop drawn for one place can still be missing in another.
        foreach (
            var prop in PropsOf(dungeon)
                .Where(prop => prop.template == "" && !game.World.Content.Art.Has(prop.PictureIn(dungeon.place)))
        )
            yield return $"{prop} is not drawn for {dungeon.place}.";

        if (
            dungeon is PredefinedDungeonData laidOut
            && Rooms(laidOut).Any(room => room.type is RoomType.TrapRoom or RoomType.QuestRoom)
        )
            yield return "a predefined layout cannot hold trap or quest rooms.";
        // A portal room with nothing at its center is reported too, since null differs from the
        // teleporter's name.
        if (
            dungeon is PredefinedDungeonData drawn
            && Rooms(drawn).Any(room => room.type == RoomType.PortalRoom && room.center?.template != nameof(Teleporter))
        )
            yield return "its portal room lacks a teleporter.";
        foreach (var problem in dungeon is GeneratedDungeonData plan ? ProblemsOfPlan(plan) : [])
            yield return problem;
    }

    private static IEnumerable<string> ProblemsOfPlan(GeneratedDungeonData plan)
    {
        // No scenery for portal rooms, or none for their center, counts as an empty list.
        var portals = plan.scenery.byRoomType.GetValueOrDefault(RoomType.PortalRoom)?.center ?? [];
        // One unsuitable prop is enough: with a teleporter and a statue to choose from, the room
        // could be given the statue.
        if (plan.hasPortalRoom && (portals.Count == 0 || portals.Exists(prop => prop.template != nameof(Teleporter))))
            yield return "its portal room may lack a teleporter.";
        if (plan.isChaosEndless && !plan.isChaosPyramid)
            yield return "an endless segment must also be a chaos pyramid.";
        // Endless segments must carry the pyramid flag as well, so this rule binds them too.
        if (plan.isChaosPyramid && (plan.hasPortalRoom || !plan.hasBossRoom || plan.bossMonsterTypeList.Count == 0))
            yield return "it must end in a boss, with no portal.";
        // With a dungeonLength of 10, a FirstClosingRow of 10 is reported as soon as side rooms
        // are allowed.
        if (plan.maxSideRooms > 0 && plan.FirstClosingRow == plan.dungeonLength)
            yield return "a side room could fall in its last row.";
        if (plan.npcTypeList.Count < plan.minNPCs)
            yield return "it has too few characters for minNPCs.";
        // A list may stay empty as long as the maximum for its kind of room is zero.
        if (
            (plan.maxTrapRooms > 0 && plan.trapList.Count == 0)
            || (plan.maxShrineRooms > 0 && plan.shrineList.Count == 0)
        )
            yield return "it has trap or shrine rooms with nothing to put in them.";
        foreach (var quest in plan.sideQuestList.Where(quest => quest.dungeonEntryProp is null))
            yield return $"{quest} has no entry prop.";
        foreach (
            var condition in plan.conditionChances.Keys.Where(condition =>
                StatusEffect.GetEnvironmentalConditionEffect(condition) is null
            )
        )
            yield return $"{condition} is no room condition.";
    }

    private static IEnumerable<PredefinedRoom> Rooms(PredefinedDungeonData plan) =>
        [.. plan.mainCorridor, .. plan.leftCorridor, .. plan.rightCorridor];

    /// <summary>
    /// Lists the props that a dungeon can show, its entry prop and nested parts included. A new
    /// prop list in the scenery has to be added here, or its pictures go unchecked.
    /// </summary>
    private static IEnumerable<Prop> PropsOf(DungeonData dungeon)
    {
        // The element type is nullable because the places in a predefined room may be empty.
        IEnumerable<Prop?> props = dungeon switch
        {
            GeneratedDungeonData { scenery: var scenery } generated => scenery
                .byRoomType.Values.Concat([scenery.small, scenery.big])
                .SelectMany(family =>
                    (Prop[])[.. family.background, .. family.left, .. family.right, .. family.center, .. family.top]
                )
                .Concat([
                    .. scenery.doorPropList,
                    .. scenery.sideDoorPropLeftList,
                    .. scenery.sideDoorPropRightList,
                    .. scenery.sideRoomBackgroundList,
                ])
                .Concat([
                    .. scenery.roadPropLeftList,
                    .. scenery.roadPropLeftForwardList,
                    .. scenery.roadPropLeftRightList,
                ])
                .Concat([
                    .. scenery.roadPropForwardList,
                    .. scenery.roadPropRightForwardList,
                    .. scenery.roadPropRightList,
                ])
                .Concat(generated.bossPropTopList),
            PredefinedDungeonData plan => Rooms(plan)
                .SelectMany(room => (Prop?[])[room.background, room.left, room.center, room.right, room.top]),
            _ => [],
        };
        // OfType drops the nulls before WithParts would read their parts. Distinct then keeps a
        // prop used in several rooms from being reported more than once.
        return props.Append(dungeon.dungeonEntryProp).OfType<Prop>().SelectMany(WithParts).Distinct();
    }

    /// <summary>
    /// Yields the prop first and then its parts at any depth. A prop with two parts, one of which
    /// has a part itself, gives four. The parts must not form a circle, or the recursion would not
    /// end.
    /// </summary>
    private static IEnumerable<Prop> WithParts(Prop prop) => prop.parts.SelectMany(WithParts).Prepend(prop);
}

/// <summary>The star map can always be filled.</summary>
public sealed class StarMapCanBeFilled : IContentCheck
{
    /// <summary>
    /// The position is the tier, so the length of this array also sets how many tiers there must
    /// be.
    /// </summary>
    private static readonly int[] FewestPerTier = [2, 2, 1];

    public IEnumerable<string> Problems(GameDriver game)
    {
        var progression = Catalog.Get<Progression>(nameof(Progression));
        // The position in the list is the number of crystals, counted from zero.
        foreach (var (crystals, tiers) in progression.tieredProgression.Index())
        {
            var planets = tiers.SelectMany(tier => tier).ToList();
            // Zip stops at the shorter list, so the number of tiers is compared first. A planet
            // may appear only once across the tiers: sizes 2, 2 and 1 with one planet repeated
            // give five entries but four distinct ones, and fail.
            if (
                tiers.Count != FewestPerTier.Length
                || tiers.Zip(FewestPerTier).Any(pair => pair.First.Count < pair.Second)
                || planets.Distinct().Count() < planets.Count
            )
                yield return $"With {crystals} crystals the tiers overlap or are too small.";
        }
        // The pyramid is appended so that its pictures and boss name are tested along with the
        // random dungeons.
        foreach (
            var planet in progression.randomProgressionAllDungeons.Append(
                Catalog.Get<DungeonData>(DungeonData.ChaosPyramid)
            )
        )
        {
            if (
                !game.World.Content.Art.Has(planet.planetUnlockedSprite)
                || !game.World.Content.Art.Has(planet.bossPortrait)
                || Terms.Find(planet.bossNameKey) == ""
            )
                yield return $"{planet} lacks its picture, or its boss's name or portrait.";
        }
    }
}

/// <summary>Traps offer only attribute tests, one for each button; shrines and containers have their rigs.</summary>
public sealed class RoomObjectsAreSound : IContentCheck
{
    public IEnumerable<string> Problems(GameDriver game)
    {
        foreach (var trap in Catalog.All<TrapData>())
        {
            // A trap without a conversation is reported here too, because null never equals a
            // count.
            if (Conversation.DataFor(trap.Name)?.answers.Count != trap.attributesAvailable.Count)
                yield return $"{trap} needs one answer for each of its attributes.";
        }
        foreach (var shrine in Catalog.All<ShrineData>().Where(shrine => Conversation.DataFor(shrine.Name) is null))
            yield return $"{shrine} has no conversation.";
        foreach (
            var trait in Enum.GetValues<TrapTrait.Type>()
                .Where(type => type != TrapTrait.Type.None)
                .Select(type => new TrapTrait(type))
        )
        {
            if (trait.GetName() == "" || trait.GetDescription() == "")
                yield return $"The trap trait {trait.type} lacks its texts.";
        }
        // Traps and containers find their rig by their own name, shrines by their rig field, so
        // renaming a trap or container calls for renaming its rig.
        string[] rigs =
        [
            .. Catalog.All<TrapData>().Select(trap => trap.Name),
            .. Catalog.All<ShrineData>().Select(shrine => shrine.rig),
            .. Catalog.All<LootContainerData>().Select(container => container.Name),
        ];
        foreach (var rig in rigs.Where(rig => !game.World.Content.Art.Has($"rigs/objects/{rig}")))
            yield return $"There is no rig for {rig}.";
    }
}

/// <summary>Every roll can give every kind of loot, and whatever it names exists.</summary>
public sealed class LootTablesAreSound : IContentCheck
{
    /// <summary>
    /// The upper bound for equipmentDropChance, however high the chance of consumables is.
    /// </summary>
    private const float TreasureKindLimit = 40;

    public IEnumerable<string> Problems(GameDriver game)
    {
        var tables = LootTables.Current;
        // The chance of gear must stay below both bounds. With consumables at 50 the limit is 40,
        // so 39 passes and 40 fails; with consumables at 30, gear at 30 fails already.
        if (tables.equipmentDropChance >= MathF.Min(tables.consumableDropChance, TreasureKindLimit))
            yield return "equipmentDropChance leaves no room for consumables.";
        List<SpecialCard.CardType>[] gearLists =
        [
            tables.equipmentLootCommon,
            tables.equipmentLootUncommon,
            tables.equipmentLootRare,
        ];
        if (gearLists.Any(list => list.Count == 0))
            yield return "A list of gear loot is empty.";
        // The lists hold card types, not equipment, so an entry counts as gear only if
        // SpecialCard.GetEquipment finds a piece for it.
        foreach (var card in gearLists.SelectMany(list => list).Where(card => !IsGear(card)))
            yield return $"{card} is listed as gear loot but is no gear.";
        foreach (var card in tables.consumableDeck.Where(card => !IsConsumable(card)))
            yield return $"{card} is in the consumable deck but is no consumable.";
        // A dungeon's own loot may mix both kinds, so a card is reported only when it is neither.
        foreach (
            var card in Catalog
                .All<DungeonData>()
                .SelectMany(dungeon => dungeon.dungeonSpecificLoot)
                .Where(card => !IsGear(card) && !IsConsumable(card))
        )
            yield return $"{card} is a dungeon's own loot but is neither gear nor a consumable.";
        foreach (
            var collectible in Catalog
                .All<Collectible>()
                .Where(item => item.GetName() == "" || !game.World.Content.Art.Has(item.collectibleImage))
        )
            yield return $"{collectible} lacks its name or picture.";
    }

    private static bool IsGear(SpecialCard.CardType card) => SpecialCard.GetEquipment(card) is not null;

    private static bool IsConsumable(SpecialCard.CardType card) =>
        SpecialCard.GetCardGroup(card) == SpecialCard.CardGroup.Consumable;
}
