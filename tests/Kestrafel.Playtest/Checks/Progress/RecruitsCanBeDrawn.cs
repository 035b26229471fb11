/*
 * Checks what a new recruit is put together from: a class, a race and a name. Each playable class
 * is tested on its own and against every race, since the two share the starting cards between
 * them. Races and name lists follow with their own checks. The queries are lazy, so problems are
 * found as the caller reads them.
 */
namespace Kestrafel.Playtest;

public sealed class RecruitsCanBeDrawn : IContentCheck
{
    /// <summary>
    /// The sum for a race and a class together: a race with 2 cards needs classes with 5, and so
    /// all races must bring equally many.
    /// </summary>
    private const int StartingCards = 7;
    private const int CardsPerClassLevel = 2;
    private const int NameLists = 24;

    public IEnumerable<string> Problems(GameDriver game) =>
        CharacterManager
            .Playable.Select(CharacterClass.Of)
            .SelectMany(ProblemsOf)
            .Concat(RaceProblems())
            .Concat(NameProblems());

    private static IEnumerable<string> ProblemsOf(CharacterClass cl)
    {
        // The values are thrown away. Reading them matters only if it throws or logs an error,
        // which GameDriver raises at its next step or when disposed.
        _ = (cl.DisplayName, cl.Info, Terms.Get("Draw " + cl.classType));
        foreach (
            var race in Catalog
                .All<CharacterRace>()
                .Where(race => race.startingSpecialCards.Count + cl.startingSpecialCards.Count != StartingCards)
        )
            yield return $"{race} and {cl} do not start with {StartingCards} cards.";
        if (cl.CardsAt(2).Count != CardsPerClassLevel || cl.CardsAt(3).Count != CardsPerClassLevel)
            yield return $"{cl} must gain {CardsPerClassLevel} cards at each class level.";
        if (cl.perks.Count(perk => !perk.neverUseAsStartingPerk) < 2)
            yield return $"{cl} needs two starting perks, since the sarcophagus can hold one.";

        // One empty list is enough for the report, which does not say which it was.
        int[] lengths =
        [
            cl.meleeDamageLevelUpValues.Count,
            cl.rangedDamageLevelUpValues.Count,
            cl.magicDamageLevelUpValues.Count,
            cl.maxHealthLevelUpValues.Count,
            cl.maxEnergyLevelUpValues.Count,
            cl.chosenAttributeChoice1.Count,
            cl.chosenAttributeChoice2.Count,
        ];
        if (lengths.Contains(0))
            yield return $"{cl} has an empty level-up list.";
        foreach (var picture in Enumerable.Range(1, CharacterClass.HighestLevel).Select(cl.SpriteAt).Where(IsMissing))
            yield return $"{cl} has no picture {picture}.";

        // PlayersReach looks for the same "Lv2" names when the village unlocks gear, but drops
        // missing ones silently. Here they are reported, except for gear marked as nothing.
        Equipment[] upgraded =
        [
            cl.initialStartingWeapon,
            cl.initialStartingBoots,
            cl.initialStartingGloves,
            cl.initialStartingJacket,
        ];
        foreach (
            var gear in upgraded.Where(gear => !gear.nothing && Catalog.Find<Equipment>(gear.Name + "Lv2") is null)
        )
            yield return $"{gear} has no second level for the warp rift.";
    }

    /// <summary>
    /// A race gets one message however many of the three conditions fail.
    /// </summary>
    private static IEnumerable<string> RaceProblems() =>
        Catalog
            .All<CharacterRace>()
            .Where(race =>
                race.DisplayName != race.raceType.ToString() || race.Description == "" || IsMissing(race.raceSprite)
            )
            .Select(race => $"{race} needs a picture, a description, and a name that reads exactly {race.raceType}.");

    private static IEnumerable<string> NameProblems()
    {
        var lists = Catalog.All<NameList>().ToList();
        if (lists.Count != NameLists)
            yield return $"There are {lists.Count} name lists, not {NameLists}.";
        // "Ann,Bob," passes; "Ann,Bob" and "Ann,,Bob," do not, and neither does an empty text.
        foreach (var list in lists.Where(list => !list.text.EndsWith(',') || list.text.Contains(",,")))
            yield return $"{list} must have one comma after each name.";
    }

    private static bool IsMissing(string picture) => World.Current.Content.Art.Find(picture) is null;
}
