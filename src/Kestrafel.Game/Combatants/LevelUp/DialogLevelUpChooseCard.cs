/*
 * Fills a list with either the hero's upgradable cards or the locked ones, and opens a closer look
 * at the card clicked. One component serves two templates, and the upgrades flag, set when the
 * dialog is built, decides both the source list and the dialog that follows. The clicked type
 * travels through Reg.Dialog.selectedLevelUpCardType.
 */
namespace Kestrafel.Combatants;

/// <summary>A list of cards to look at more closely: those that can be upgraded, or all that can be learnt.</summary>
public sealed class DialogLevelUpChooseCard : Component
{
    /// <summary>
    /// The two names under which the dialog can be opened. The inspect dialogs use them to return
    /// to the list they came from.
    /// </summary>
    public const string ToLearn = nameof(DialogLevelUpChooseCard);
    public const string ToUpgrade = "DialogLevelUpChooseCardToUpgrade";

    public required ScrollView scrollRect;
    public required bool upgrades;

    protected override void OnActivated()
    {
        var hero = Reg.Hero;
        // The list is rebuilt at each activation, so rows from an earlier showing have to go
        // first.
        ListPage.Clear(scrollRect);
        foreach (var type in upgrades ? hero.UpgradableCards : hero.lockedCards)
        {
            var entry = scrollRect.Content.Add("SelectableUpgradableCard");
            var card = DeckDialogCard.AddTo(entry);
            card.Init(type, hero, displayAsAlreadyPlayed: false, tooltipsClickable: false);
            entry.Size = card.Node.Size;
            entry.Pressable().PreferFocus().OnClick(() => Inspect(type));
        }
    }

    private static void Open(string dialog)
    {
        Sound.Play("ButtonSimple");
        Reg.Dialog.ChainTo(dialog, keepDarkSheet: true);
    }

    private void Inspect(SpecialCard.CardType type)
    {
        // Must be set before Open, because the next dialog reads it when it is activated.
        Reg.Dialog.selectedLevelUpCardType = type;
        Open(upgrades ? nameof(DialogLevelUpInspectUpgrade) : nameof(DialogLevelUpInspectCard));
    }

    [Template(ToLearn, ToUpgrade)]
    private static Node Build(string name)
    {
        // The requested template name is the only thing that tells the two lists apart.
        var upgrades = name == ToUpgrade;
        var page = new ListPage(Terms.Get(upgrades ? "Level Up: Upgrade Title" : "Level Up: New Card"), columns: 2);
        page.AddHint(Terms.Get("Level Up: List Hint"));
        page.Root.AddButton(
                "ButtonInspect",
                Terms.Get("Level Up: My Cards"),
                Theme.SecondButton,
                x: 0,
                InfoTabs.FooterY,
                width: 440,
                icon: "Deck"
            )
            .OnClick(() => Open("DialogDeckInfoLevelUp"));
        page.Root.With(new DialogLevelUpChooseCard { scrollRect = page.List, upgrades = upgrades });
        return page.Root;
    }
}
