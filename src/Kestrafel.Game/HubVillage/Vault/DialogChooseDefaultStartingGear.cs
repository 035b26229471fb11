/*
 * Lets the player pick the starting gear for the class and slot that the class page has stored in
 * the dialog manager. Fill adds a card for each choice and selects the first, and a click on a
 * card only moves the selection. Nothing is saved until the choose or the nothing button calls
 * Choose, and all three buttons at the window's edge lead back to the class page.
 */
namespace Kestrafel.HubVillage;

/// <summary>Lists the unlocked gear of one slot, to choose what a class starts with.</summary>
public sealed class DialogChooseDefaultStartingGear : HubDialog
{
    private const string ClassPage = "DialogVaultInspectClass";

    public enum GearType
    {
        Boots,
        Gloves,
        Jacket,
        Weapon,
        Offhand,
    }

    public required Label titleText;
    public required Label infoText;
    public required ScrollView list;
    public required Button chooseButton;

    private readonly List<SelectableCard> items = [];
    private Equipment? selected;

    /// <summary>
    /// Worked out anew at each read, so it follows the dialog manager; the clicked gear type has to
    /// be set before this page opens.
    /// </summary>
    private static GearSlot Slot => GearSlot.Of(dialog.vaultClickedGearType);

    protected override void Fill()
    {
        var (className, slotName) = (CharacterClass.Of(dialog.vaultInspectedClass).DisplayName, Slot.DisplayName);
        titleText.Text = Terms
            .Get("DialogChooseDefaultStartingGearTitle")
            .Put("class", className)
            .Put("type", slotName);
        infoText.Text = Terms
            .Get("DialogChooseDefaultStartingGearInfo")
            .Put("class", className.ToLowerInvariant())
            .Put("type", slotName.ToLowerInvariant());

        var current = Slot.DefaultOf(dialog.vaultInspectedClass)?.Name;
        // False sorts before true and OrderBy is stable, so the current default comes first and
        // the rest keep their order: A, B, C with C as default gives C, A, B. Without a default
        // the order is unchanged.
        foreach (var gear in Slot.ChoicesOf(dialog.vaultInspectedClass).OrderBy(gear => gear.Name != current))
        {
            var cell = SelectableCard.AddTo(list.Content, gear.Card, holder: null).Named(gear.Name);
            cell.button.OnAnswer(() => OnClickCard(cell));
            items.Add(cell);
        }
        // With no cards nothing gets selected, so the button is hidden and only the nothing and
        // back buttons remain.
        chooseButton.Active = items.Count > 0;
        // Runs after the loop, so that SelectCard reaches every cell, and goes past OnClickCard,
        // so that opening the page plays no click sound.
        if (items is [var first, ..])
            SelectCard(first);
    }

    private static void Choose(string gear, string sound)
    {
        // Saved before the page changes, because the class page reads the default again when it is
        // filled.
        Profile.SetDefaultStartingGear(dialog.vaultInspectedClass, gear);
        GoTo(ClassPage, sound);
    }

    [Template("DialogChooseDefaultStartingGear")]
    private static Node Build()
    {
        var window = new HubWindow("", height: 1500, width: 1070);
        var back = window.AddBack();
        var choice = new DialogChooseDefaultStartingGear
        {
            titleText = window.Title,
            infoText = window.AddText(y: 630, height: 100, color: Theme.QuietText),
            list = window.Panel.AddList(0, -5, 1044, 1150, columns: 2, spacing: 0),
            chooseButton = window.AddButton("ButtonChoose", "", Theme.MainButton, width: 660),
        };
        var nothing = window.Panel.AddButton(
            "ButtonNothing",
            Terms.Get("Vault: Nothing"),
            Theme.SecondButton,
            x: 0,
            y: -660,
            width: 560,
            height: 112,
            "Close"
        );
        // An empty slot is saved under a name of its own, which depends on the slot. The slot is
        // read at the click, not while the window is built.
        nothing.OnAnswer(() => Choose(Equipment.EmptySlotName(Slot.Holds), "ButtonNegative"));
        choice.chooseButton.OnAnswer(() => Choose(choice.selected?.Name ?? "", "ButtonPositive"));
        back.OnAnswer(() => GoTo(ClassPage, "ButtonNegative"));
        window.Root.With(choice);
        return window.Root;
    }

    private void OnClickCard(SelectableCard cell)
    {
        Sound.Play("ButtonA");
        SelectCard(cell);
    }

    private void SelectCard(SelectableCard cell)
    {
        selected = SpecialCard.GetEquipment(cell.cardType);
        // Goes through all the cells, so selecting one also clears the one selected before.
        items.ForEach(each => each.SetSelected(each == cell));
        chooseButton.Caption().Text = $"{Terms.Get("Pick")} '{SpecialCard.GetName(cell.cardType)}'";
    }
}
