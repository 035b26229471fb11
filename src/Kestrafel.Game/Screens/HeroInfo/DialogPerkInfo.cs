/*
 * Lists the hero's active perks in one column, one focusable row each; the base class lays out the
 * page and calls AddRows on each showing.
 */
namespace Kestrafel.Screens;

public sealed class DialogPerkInfo : HeroListDialog
{
    protected override string TitleTerm => "Inspect Perks";

    protected override void AddRows(Node content)
    {
        foreach (var perk in hero.activePerks)
        {
            var row = DialogPerk.AddRow(content);
            row.Init(perk);
            // Keys and pads scroll a list by moving through its rows.
            row.Node.Focusable();
        }
    }

    /// <summary>
    /// All three names share these rows and differ in their way out.
    /// </summary>
    [Template("DialogPerkInfo", "DialogPerkInfoLevelUp", "DialogPerkInfoGeneric")]
    private static Node Build(string name) => new DialogPerkInfo().Lay(name, columns: 1);
}
