/*
 * Lists the perks that Sarcophagus.PerksToLeave allows, keeps one row selected and stores its perk
 * in the player profile. A click on a row comes back through SelectPerk, which updates the rows
 * and the button's caption. OnClickChoose then reads the choice from the rows themselves, so there
 * is no separate field to keep in step.
 */
namespace Kestrafel.Combatants;

/// <summary>The perk that a hero whose run has ended leaves to the next one.</summary>
public sealed class DialogSarcophagusPerk : Component
{
    public required ScrollView scrollRect;
    public required Button chooseButton;

    private List<SelectableLegacyPerk> items = [];

    protected override void OnActivated()
    {
        ListPage.Clear(scrollRect);
        items = Sarcophagus
            .PerksToLeave(Reg.Hero)
            .ConvertAll(perk => SelectableLegacyPerk.AddTo(scrollRect.Content, perk, SelectPerk));
        // Selecting the first row gives the button its caption and makes a choice valid at once.
        // With no rows nothing is selected, and OnClickChoose returns without storing.
        if (items is [var first, ..])
            SelectPerk(first);
    }

    private void SelectPerk(SelectableLegacyPerk row)
    {
        // Compares rows, not perks, so two rows with the same perk are not both marked.
        foreach (var item in items)
            item.SetSelected(item == row);
        chooseButton.Caption().Text = $"{Terms.Get("Pick")} '{Perk.GetPerkName(row.perkType)}'";
    }

    private void OnClickChoose()
    {
        if (items.Find(item => item.selected) is not { } row)
            return;
        Sound.Play("ButtonPositive");
        // Switched off before closing starts, so that a second press cannot choose again.
        chooseButton.Interactable = false;
        Reg.PlayerProfile.sarcophagusPerk = row.perkType;
        Reg.Dialog.CloseWith(Dialog.DialogClosedAction.HeroDie, keepDarkSheet: true);
    }

    [Template(nameof(DialogSarcophagusPerk))]
    private static Node Build()
    {
        var page = new ListPage(Terms.Get("Legacy: Perk Title"), columns: 1);
        page.AddHint(Terms.Get("SarcophagusPerkInfoText"));
        var choose = page
            .Root.AddButton("ButtonChoose", "", Theme.MainButton, 0, InfoTabs.FooterY, 860)
            .PreferFocus()
            .AsLasting();
        choose.OnClick(
            page.Root.With(new DialogSarcophagusPerk { scrollRect = page.List, chooseButton = choose }).OnClickChoose
        );
        return page.Root;
    }
}
