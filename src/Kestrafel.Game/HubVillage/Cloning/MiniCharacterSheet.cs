/*
 * Shows a saved hero's name, distance, portrait, attributes, deck size and perk count. AddTo
 * builds the sheet with blank labels, and Init fills it from the clone's or the run's records. The
 * hero that Init loads is temporary: its values are copied into the labels and it is destroyed.
 * The deck and perk buttons therefore pass on which save to read, not the hero itself.
 */
namespace Kestrafel.HubVillage;

/// <summary>A saved hero at a glance: the clone, or the hero of the run.</summary>
public sealed class MiniCharacterSheet : Component
{
    public required Label nameText;
    public required Image portrait;
    public required Node attributes;
    public required Node spiritOfLifeCross;
    public required Button deckButton;
    public required Button perksButton;

    /// <summary>
    /// Keeps this value until Init loads a hero, so a dialog can tell from GetName that the records
    /// were missing.
    /// </summary>
    private string heroName = "";

    /// <summary>900 wide and 380 tall.</summary>
    public static MiniCharacterSheet AddTo(Node parent, float y, string captionTerm)
    {
        var sheet = parent.AddPanel("MiniCharacterSheet", 0, y, HubWindow.InnerWidth, 380, Theme.Tile);
        var frame = sheet.AddPanel("Frame", -315, 30, 230, 270, Theme.Well);
        sheet.AddLabel(Terms.Get(captionTerm), Theme.Number with { Size = 30 }, -315, -140, 240, 50, Theme.Gold);
        var attributes = sheet.Add("Attributes", 125, 22, 600, 140);
        // Three columns put the six attributes that Init adds into two rows.
        attributes.With(new GridLayout(columns: 3, spacing: 10));
        return sheet.With(
            new MiniCharacterSheet
            {
                nameText = sheet.AddLabel("", Theme.HeadingLeft with { Size = 36 }, 125, 136, 600, 80),
                portrait = frame.AddImage(null, 0, 0, 220),
                spiritOfLifeCross = frame.AddIcon("Plus", 88, 108, 56).Node.Hidden(),
                attributes = attributes,
                deckButton = sheet.AddButton("ButtonDeck", "", Theme.SecondButton, -30, -120, 290, 100, "Deck"),
                perksButton = sheet.AddButton("ButtonPerks", "", Theme.SecondButton, 280, -120, 290, 100, "Perk"),
            }
        );
    }

    public string GetName() => heroName;

    /// <summary>Shows nothing if the records are missing.</summary>
    public void Init(bool isClone)
    {
        // Leaves the labels blank and the two buttons without a click action, so the owner has to
        // hide the sheet or explain it. Call Init once for a sheet, as each successful call adds
        // six more attributes to the grid.
        if (Hero.LoadForDisplay(isClone) is not { } hero)
            return;
        heroName = hero.characterName;
        nameText.Text = $"{heroName} ({hero.distanceTravelled} {Terms.Get("Steps")})";
        portrait.Picture = hero.heroButtonSprite;
        // Marks a hero who has been revived at least once.
        spiritOfLifeCross.Active = hero.timesRevived > 0;
        deckButton.Caption().Text = $"{hero.deck.Count}";
        perksButton.Caption().Text = $"{hero.activePerks.Count}";
        AddAttribute("Melee", hero.meleeDamage);
        AddAttribute("Ranged", hero.rangedDamage);
        AddAttribute("Magic", hero.magicDamage);
        AddAttribute("Health", hero.maxHealth);
        AddAttribute("Energy", hero.maxEnergy);
        AddAttribute("Armor", hero.armor);
        // Has to wait until the last value has been read from the loaded hero.
        hero.Node.Destroy();

        var record = isClone ? Dialog.DialogDeckInfoGenericType.cloneSave : Dialog.DialogDeckInfoGenericType.heroSave;
        deckButton.OnClick(() => Browse("DialogDeckInfoGeneric", record));
        perksButton.OnClick(() => Browse("DialogPerkInfoGeneric", record));
    }

    private static void Browse(string view, Dialog.DialogDeckInfoGenericType record)
    {
        Sound.Play("ButtonA");
        // Set before the dialog opens, so that it finds the right save to list.
        Reg.Dialog.nextDialogDeckInfoGenericType = record;
        Reg.Dialog.ChainTo(view, keepDarkSheet: true);
    }

    /// <summary>
    /// The position is 0, 0 because the grid layout arranges the entries.
    /// </summary>
    private void AddAttribute(string icon, int value) => attributes.AddStat(icon, $"{value}", 0, 0, 190);
}
