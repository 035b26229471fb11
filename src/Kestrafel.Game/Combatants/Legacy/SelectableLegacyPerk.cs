/*
 * Wraps a perk row with a selected state and a click callback. A click only reports the row to its
 * owner, which must call SetSelected on the rows to change what is marked.
 */
namespace Kestrafel.Combatants;

/// <summary>One row of the perks that can be left to the next hero.</summary>
public sealed class SelectableLegacyPerk : Component
{
    public required Perk.PerkType perkType;
    public required Animator anim;

    public bool selected { get; private set; }

    public static SelectableLegacyPerk AddTo(Node parent, Perk.PerkType perk, Action<SelectableLegacyPerk> onClick)
    {
        var view = DialogPerk.AddRow(parent);
        view.Init(perk);
        var node = view.Named(nameof(SelectableLegacyPerk)).Node;
        var rim = Theme.Tile with { Top = Color.Clear, Bottom = Color.Clear, Outline = Theme.Gold };
        node.AddPanel("Chosen", 0, 0, DialogPerk.RowWidth, DialogPerk.RowHeight, rim)
            .Hidden()
            .AddIcon("Check", 420, 54, 64);
        var row = node.With(
            new SelectableLegacyPerk
            {
                perkType = perk,
                anim = node.With(new Animator("dialogs/legacyPerk") { Unscaled = true }),
            }
        );
        // The row is created first because the callback has to hand it over.
        node.Pressable().OnClick(() => onClick(row));
        return row;
    }

    public void SetSelected(bool sel)
    {
        // The owner calls this on each row at every pick, so without the check rows that were
        // never selected would play the deselect clip.
        if (sel != selected)
            anim.Play(sel ? "SelectableLegacyPerkSelect" : "SelectableLegacyPerkDeselect");
        selected = sel;
    }
}
