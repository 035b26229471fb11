/*
 * Checks whether a tutorial lesson came up at a moment that suits it, by holding its name against
 * hand-kept tables of screens and facts. LessonTrace calls Unmet as a lesson opens, passes the
 * showings so far, and turns each phrase that comes back into a fault. The card and gear facts are
 * read from the live game, so an answer holds only for the moment of asking. AsksToSelect stands
 * apart and needs nothing but the snippet.
 */
namespace Kestrafel.Playtest;

/// <summary>What each lesson may take for granted when it comes up.</summary>
public static class LessonRules
{
    /// <summary>
    /// Must equal the name that LessonTrace.ScreenNow gives the game scene when no dialog or map is
    /// open, since Unmet compares the two as text.
    /// </summary>
    private const string Battle = "Battle";

    // The lessons that are about one screen, and must come up on it.
    // csharpier-ignore
    private static readonly (string Prefix, string[] Screens)[] Screens =
    [
        ("Onboarding", [Battle]),
        ("TutorialSnippetVillage", [Hub.MenuDialog]),
        ("TutorialSnippetDrawRecruit", ["DialogDrawRecruit"]),
        ("TutorialSnippetInspectRecruit", ["DialogInspectRecruit"]),
        ("TutorialSnippetMap", ["Map"]),
        ("TutorialSnippetEquipment", ["DialogLootEquipment", "DialogBuyEquipment"]),
        ("TutorialSnippetConsumable", ["DialogLootConsumable", "DialogBuyConsumable"]),
        ("TutorialSnippetDiscard", [Battle]),
        ("TutorialSnippetEnemyStats", [Battle]),
        ("TutorialSnippetSuper", [Battle]),
        ("TutorialSnippetShop1", [Hub.MenuDialog]),
        ("TutorialSnippetShop2", [Hub.MenuDialog]),
        ("TutorialSnippetShop3", [Hub.MenuDialog]),
        ("TutorialSnippetShop4", [Hub.MenuDialog]),
        ("TutorialSnippetShop5", ["DialogHubShopConversation"]),
        ("TutorialSnippetShop6", ["DialogHubShop"]),
        ("TutorialSnippetShop7", ["DialogHubShopConfirmPurchaseEquipment"]),
        ("TutorialSnippetShop8", ["DialogSetDefaultStartingGear", "DialogHubShop"]),
        ("TutorialSnippetShop9", ["DialogHubShopConversation"]),
    ];

    // What a lesson speaks of beyond the lessons that it names as coming first.
    // csharpier-ignore
    private static readonly (string Lesson, string Fact, Func<IReadOnlyList<Showing>, bool> Holds)[] Facts =
    [
        ("OnboardingEnergySoaked", "energy has been explained", earlier => earlier.Any(showing => showing.Name == "OnboardingEnergy")),
        ("OnboardingModifiers", "a modifier is in the hand", _ => HandHolds(card => card.group.IsModifier())),
        ("OnboardingClose", "a modifier is in the hand", _ => HandHolds(card => card.group.IsModifier())),
        ("OnboardingDefend", "the hand holds no modifier", _ => !HandHolds(card => card.group.IsModifier())),
        ("OnboardingTiming", "a card tagged Win is in the hand", _ => HandHolds(card => card.executeRequirements.Contains(SpecialCard.ExecuteRequirement.Win))),
        ("OnboardingPickCard", "the Scroll of Light is in the hand", _ => HandHolds(card => card.type == SpecialCard.CardType.ScrollOfLight)),
        ("OnboardingFoeBusts", "the foe has busted", _ => Scene.Find<GameManager>() is { attackGaugeEnemy.bust: true }),
        ("TutorialSnippetShop8", "gear has been bought", _ => Reg.PlayerProfile.IsUnlocked("wb_SquireBoots") || Reg.PlayerProfile.IsUnlocked("wg_SquireGloves")),
    ];

    // The lessons that ask the player to select what they point at, to read about it.
    private static readonly string[] Selecting = ["TutorialSnippetInspectRecruit2", "TutorialSnippetEnemyStats4"];

    public static bool AsksToSelect(TutorialSnippet snippet) => Selecting.Contains(snippet.BaseName);

    /// <summary>
    /// Yields one phrase for each thing that is missing, worded to follow the lesson's name, and
    /// nothing when all is met. It runs lazily, so the facts are tested while the caller
    /// enumerates, not when it calls. LessonTrace adds the new showing to its list before asking,
    /// so earlier already holds the lesson itself.
    /// </summary>
    public static IEnumerable<string> Unmet(TutorialSnippet snippet, Showing showing, IReadOnlyList<Showing> earlier)
    {
        foreach (var first in snippet.prequisites.Where(first => !earlier.Any(seen => seen.Name == first.BaseName)))
            yield return $"came before {first.Name}";
        // Facts go by the exact name, and a lesson may have several rows, whereas the screens
        // below go by prefix.
        foreach (var (_, fact, holds) in Facts.Where(rule => rule.Lesson == snippet.Name))
        {
            if (!holds(earlier))
                yield return $"came before {fact}";
        }
        // The first matching row wins, so a longer prefix must stand above a shorter one that it
        // begins with. TutorialSnippetDiscard covers both TutorialSnippetDiscard1 and
        // TutorialSnippetDiscardReminder. With no match the default tuple has null Screens, and
        // the lesson may come up anywhere.
        var screens = Screens.FirstOrDefault(rule => snippet.Name.StartsWith(rule.Prefix, StringComparison.Ordinal));
        if (screens.Screens is { } allowed && !allowed.Contains(showing.Screen))
            yield return $"came up over {showing.Screen}, which it does not speak of";
    }

    /// <summary>
    /// Gives false when the scene has no GameManager, and passes over cards without a specialCard.
    /// OnboardingDefend negates the result, so its fact counts as met when there is no GameManager.
    /// </summary>
    private static bool HandHolds(Func<SpecialCard, bool> holds) =>
        Scene.Find<GameManager>()?.hand.GetCurrentHand().Any(card => card.specialCard is { } held && holds(held))
        ?? false;
}
