/*
 * Serves three places with one dialog, where the template's name picks an entry from Counters.
 * Build turns that entry into a title, a greeting and a column of answer buttons, and hands the
 * parts to the tweener that brings them in from above, from below or with a bounce. Fill looks up
 * the same entry to send its analytics event.
 */
namespace Kestrafel.HubVillage;

/// <summary>The keeper's greeting in the shop, the cafe and the archive, with what can be done there.</summary>
public sealed class DialogHubShopConversation : HubDialog
{
    /// <summary>
    /// A new place needs an entry here and its name in the Template attribute of Build; a name
    /// without an entry makes the lookup throw. The titles and button names also form the keys of
    /// the greeting and answer texts, so renaming one changes which text is looked up.
    /// </summary>
    private static readonly Dictionary<string, Counter> Counters = new()
    {
        ["DialogHubShopConversation"] = new(
            "Shop",
            "enter_shop",
            [
                new("ButtonHubShopStartingGear", "Weapon", NewIndicator.News.Gear),
                new("ButtonHubShopClasses", "Hero", NewIndicator.News.Classes),
                new("ButtonHubShopUpgrades", "Shop", NewIndicator.News.Upgrades),
            ]
        ),
        ["DialogHubCafeConversation"] = new(
            "Missions",
            "enter_cafe",
            [
                new("ButtonHubCafeGetMissions", "Mission", NewIndicator.News.Missions),
                new("ButtonHubCafeMissionProgress", "Check", NewIndicator.News.Rewards),
            ]
        ),
        ["DialogHubArchiveConversation"] = new("Archive", "enter_archive", [new("ButtonHubArchiveStats", "Trophy")]),
    };

    /// <summary>
    /// The lookup goes by the dialog's own Name, which has to equal the template name that Build
    /// was given.
    /// </summary>
    protected override void Fill() => Analytics.Send(Counters[Name].AnalyticsEvent);

    private static void OfferShopTutorial()
    {
        dialog.tutorialOverlay.ShowNamed("TutorialSnippetShop5");
        dialog.tutorialOverlay.ShowNamed("TutorialSnippetShop9");
    }

    [Template("DialogHubShopConversation", "DialogHubCafeConversation", "DialogHubArchiveConversation")]
    private static Node Build(string name)
    {
        const float RowHeight = 124;
        const float NewTagX = 446;
        var counter = Counters[name];
        var root = DialogKit.Tweened(out var tweener);
        var heading = root.Add("Heading", 0, 880);
        heading.AddTitle(Terms.Get(counter.Title), width: 420);
        tweener.elementsFromAbove.Add(heading);
        // The shop alone gets a wallet and the tutorial snippets. These are offered from the
        // Appeared event rather than while the nodes are still being built.
        if (counter.Title == "Shop")
        {
            tweener.elementsFromAbove.Add(WalletGroup.AddTo(root).Node.At(-380, 880));
            tweener.Appeared += OfferShopTutorial;
        }

        var speech = root.AddPanel("Speech", 0, -340, 940, 180, Theme.Paper);
        speech.AddLabel(Terms.Get("Greeting: " + counter.Title), Theme.Body, 0, 0, 890, 160, Theme.Ink);
        tweener.elementsBounce.Add(speech);

        var answers = root.AddLayer("Answers");
        tweener.elementsFromBelow.Add(answers);
        // Each answer moves y down by 124. The shop's three stand at -505, -629 and -753, which
        // leaves -877 for the Leave button; the archive has one answer, so its Leave stands at
        // -629.
        var y = -505f;
        foreach (var (button, icon, news) in counter.Answers)
        {
            var answer = answers.AddButton(
                button,
                Terms.Get("Answer: " + button),
                Theme.SecondButton,
                x: 0,
                y,
                width: 760,
                icon: icon
            );
            // Beside its answer: the answers stand edge to edge, and one above it would lie on its neighbour.
            NewIndicator.AddTo(answer.Routed().Node, NewTagX, 0, news);
            y -= RowHeight;
        }
        // Leave is shared by the three places, so it is not in the table. It takes the y that the
        // loop ends on and so follows the last answer however many there are.
        answers
            .AddButton(
                "ButtonHubBuildingLeave",
                Terms.Get("Village: Leave"),
                Theme.QuietButton,
                x: 0,
                y,
                width: 420,
                icon: "Back"
            )
            .Routed()
            .AsBack();
        root.With<DialogHubShopConversation>();
        return root;
    }

    private sealed record Counter(string Title, string AnalyticsEvent, Answer[] Answers);

    /// <summary>
    /// News may be left out, as the archive's answer does; the button then still gets an indicator,
    /// set to None.
    /// </summary>
    private sealed record Answer(string Button, string Icon, NewIndicator.News News = NewIndicator.News.None);
}
