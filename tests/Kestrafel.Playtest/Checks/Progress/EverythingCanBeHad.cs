/*
 * Compares the game's content with what PlayersReach can follow from the star map, and reports
 * whatever falls on the wrong side. One PlayersReach is built per run: its Met set holds places
 * and foes, its Obtained set what a hero can hold. The Banish check reads the dungeon plans
 * directly instead. An empty result means that the content passes.
 */
using static Kestrafel.Combatants.SpecialCard.CardType;

namespace Kestrafel.Playtest;

/// <summary>No content is out of a player's reach, and no card is within reach of a side that must not hold it.</summary>
public sealed class EverythingCanBeHad : IContentCheck
{
    // The developers' own, and two card numbers that do nothing but keep their place in saves.
    private static readonly string[] NotForPlayers =
    [
        DungeonData.TestZone,
        "EnemyTestSkeleton",
        "c_Test",
        "sc_NemudianWormLv2",
        "sc_NemudianWormLv3",
    ];

    /// <summary>
    /// Looked for in Obtained alone, so a foe may hold these cards, while a drop, shop, reward or
    /// class that hands one to a hero is reported.
    /// </summary>
    private static readonly SpecialCard.CardType[] EnemiesOnly =
    [
        Banish,
        StealAbility,
        PickPocket,
        Disarm,
        DisintigrateArmour,
        ReplicateWeapon,
    ];

    public IEnumerable<string> Problems(GameDriver game)
    {
        // Building this unlocks every crystal in the current profile, so a check that needs a
        // fresh profile cannot come after it in the same game.
        var reach = new PlayersReach();
        return
        [
            .. game
                .World.Content.Data.All.Where(IsMeantForPlayers)
                .Where(asset => !reach.Has(asset))
                .Select(asset => $"No player can obtain or meet {asset}."),
            .. Catalog
                .All<Mission>()
                .SelectMany(mission => mission.targets)
                .Distinct()
                .Where(target => !reach.Met.Any(asset => asset.Name.Contains(target)))
                .Select(target => $"The mission target {target} is in no dungeon."),
            .. Enum.GetValues<TrapTrait.Type>()
                .Except(reach.Met.OfType<TrapData>().SelectMany(trap => trap.possibleTraits))
                .Select(trait => $"No trap is {trait}."),
            .. EnemiesOnly
                .Select(SpecialCard.Get)
                .Where(reach.Obtained.Contains)
                .Select(card => $"A hero can obtain {card}, which only an enemy can play."),
            .. BanishersOutsideSideQuests().Select(type => $"{type} holds Banish outside a side quest."),
        ];
    }

    // csharpier-ignore
    private static bool IsMeantForPlayers(Asset asset) =>
        !NotForPlayers.Contains(asset.Name)
        && asset is not Equipment { nothing: true }
        && asset is SpecialCard or UnlockableItem or Perk or EnemyTrait or Follower or EnemyData or CharacterRace
            or Ship or Mission or DungeonData or TrapData or ShrineData or Collectible;

    /// <summary>
    /// A plan counts as a side quest when it has a dungeonEntryProp. The lists are read whatever
    /// the plan's room counts say, and a type that stands in two of them is reported twice.
    /// </summary>
    private static IEnumerable<Enemy.Type> BanishersOutsideSideQuests() =>
        from plan in Catalog.All<GeneratedDungeonData>()
        where plan.dungeonEntryProp is null
        from list in plan.monsterTypeGroups.Concat([
            plan.monsterTypeList,
            plan.firstEncounterMonsterTypeList,
            plan.npcTypeList,
            plan.bossMonsterTypeList,
        ])
        from type in list
        where EnemyData.Of(type).deck.Contains(Banish)
        select type;
}
