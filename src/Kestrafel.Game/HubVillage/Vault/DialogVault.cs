/*
 * Lists the unlocked classes, gear and upgrades as rows, each group under its own divider. Fill
 * passes the profile's names to AddCategory, which looks them up in the catalog and adds the rows.
 * A click goes to Inspect, which stores the choice in the dialog manager before it changes the
 * page, because the class page reads its class from there.
 */
namespace Kestrafel.HubVillage;

/// <summary>Everything the player has unlocked. Classes and gear open their own pages.</summary>
public sealed class DialogVault : HubDialog
{
    private const float RowHeight = 132;

    public required RowList list;

    protected override void Fill()
    {
        AddCategory("VaultCategoryClasses", Profile.unlockedClasses);
        AddCategory("VaultCategoryGear", Profile.unlockedGear);
        AddCategory("VaultCategoryUpgrades", Profile.unlockedUpgrades);
    }

    /// <summary>
    /// An upgrade matches neither branch, so a click on it does nothing.
    /// </summary>
    private static void Inspect(UnlockableItem item)
    {
        if (item is CharacterClass cl)
        {
            dialog.vaultInspectedClass = cl.classType;
            GoTo("DialogVaultInspectClass", "ButtonA");
        }
        else if (item is Equipment gear)
        {
            dialog.selectedGenericCardPreviewCardType = gear.Card;
            GoTo("DialogHubCardPreview", "ButtonA");
        }
    }

    [Template("DialogVault")]
    private static Node Build()
    {
        var window = new HubWindow("Vault: Title", height: 1500);
        window.AddText(y: 620, height: 110, "VaultDescription", Theme.QuietText);
        window.Root.With(new DialogVault { list = window.AddRows(y: -85, height: 1270, "Vault: Empty") });
        window.AddBack().OnAnswer(() => BackToVillage());
        return window.Root;
    }

    private void AddCategory(string term, List<string> names)
    {
        // Names that the catalog doesn't know come back as null and are dropped by OfType. The
        // divider depends on what is left, so a group without known items gets no heading.
        var items = names.Select(Catalog.Find<UnlockableItem>).OfType<UnlockableItem>().ToList();
        if (items.Count > 0)
            list.AddDivider(term);
        items.ForEach(AddRow);
    }

    private void AddRow(UnlockableItem item)
    {
        var row = list.Content.AddRow(item.Name, HubWindow.InnerWidth, RowHeight);
        var (name, picture) = ItemLook.Of(item);
        row.Node.AddPanel("Frame", -378, 0, 108, 108, Theme.Well).AddImage(picture, 0, 0, 100);
        row.Node.AddLabel(name, Theme.HeadingLeft with { Size = 38 }, 25, 0, 650, 110);
        // Upgrades have no page to open, so their rows give no feedback and, below, show no arrow.
        row.ShowsFeedback = item is not VillageUpgrade;
        row.Node.AddIcon("ArrowRight", 400, 0, 48).Active = row.ShowsFeedback;
        row.OnAnswer(() => Inspect(item));
    }
}
