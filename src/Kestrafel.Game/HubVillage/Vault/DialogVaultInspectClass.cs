/*
 * Shows the class stored in the dialog manager with its starting cards and a button for each gear
 * slot. Fill builds the buttons from GearSlot.All, so the order there is the order on the page. A
 * click on a slot stores its type and opens the page for choosing gear, which saves the new
 * default in the profile and comes back here.
 */
namespace Kestrafel.HubVillage;

/// <summary>A class's page in the vault: its starting cards and the gear that it starts with.</summary>
public sealed class DialogVaultInspectClass : HubDialog
{
    public required Label title;
    public required Image classImage;
    public required Label classDescriptionText;
    public required DeckFan deck;
    public required Node slots;

    protected override void Fill()
    {
        var cl = CharacterClass.Of(dialog.vaultInspectedClass);
        (title.Text, classDescriptionText.Text) = (cl.DisplayName, cl.Info);
        classImage.Picture = CharacterClass.GetSprite(cl.classType);
        // Modifier cards are left out, so the fan can hold fewer cards than the class starts with.
        deck.Deal(cl.startingSpecialCards.Where(card => !SpecialCard.GetCardGroup(card).IsModifier()));
        foreach (var slot in GearSlot.All)
            AddSlot(slot, slot.DefaultOf(cl.classType));
    }

    private static void OnClickSlot(GearSlot slot)
    {
        // The choices include the class's own initial gear, so a slot can open before the player
        // has unlocked any gear for it. With no choices the page stays and only the refusing sound
        // plays.
        if (slot.ChoicesOf(dialog.vaultInspectedClass).Count == 0)
        {
            Sound.Play("ButtonNegative");
            return;
        }
        // Has to be set before GoTo, because the next page works out its slot from it.
        dialog.vaultClickedGearType = slot.Type;
        GoTo("DialogChooseDefaultStartingGear", "ButtonA");
    }

    [Template("DialogVaultInspectClass")]
    private static Node Build()
    {
        var window = new HubWindow("", height: 1240);
        window.Panel.AddGlow(Theme.Experience.WithAlpha(0.6f), -290, 360, 440);
        window.AddText(y: 130, height: 56, "Recruit: Starting Deck", Theme.Gold);
        window.AddText(y: -150, height: 56, "Vault: Starting Gear", Theme.Gold);
        window.AddText(y: -520, height: 100, "Vault: Slot Hint", Theme.QuietText);
        var slots = window.Panel.Add("Slots", 0, -325, HubWindow.InnerWidth, 240);
        slots.With(GridLayout.Row(spacing: 8));
        var page = new DialogVaultInspectClass
        {
            title = window.Title,
            classImage = window.Panel.AddPortrait(null, -290, 360, 320),
            classDescriptionText = window.Panel.AddLabel("", Theme.BodyLeft, 175, 360, 550, 340),
            deck = DeckFan.AddTo(window.Panel, y: 10, height: 140),
            slots = slots,
        };
        // Fill deals the cards, but they are presented only once the window has appeared.
        window.Tweener.Appeared += page.deck.Present;
        window.AddBack().OnAnswer(() => GoTo("DialogVault", "ButtonNegative"));
        window.Root.With(page);
        return window.Root;
    }

    private void AddSlot(GearSlot slot, Equipment? gear)
    {
        var button = slots.AddRow("Slot" + slot.Type, 176, 236);
        var frame = button.Node.AddPanel("Frame", 0, 26, 150, 150, Theme.Well);
        button.Node.AddLabel(slot.DisplayName, Theme.Small, 0, -80, 160, 48);
        // Gear whose card is None counts as empty, just like null. An empty slot shows a plus if
        // there is something to choose, and otherwise a faint icon of the slot's type, the same
        // test that OnClickSlot makes.
        if (gear is { Card: not SpecialCard.CardType.None })
            frame.AddImage(SpecialCard.GetImage(gear.Card), 0, 0, 142);
        else if (slot.ChoicesOf(dialog.vaultInspectedClass).Count > 0)
            frame.AddIcon("Plus", 0, 0, 84);
        else
            frame.AddIcon(slot.Type.ToString(), 0, 0, 96).Alpha = 0.2f;
        button.OnAnswer(() => OnClickSlot(slot));
    }
}
