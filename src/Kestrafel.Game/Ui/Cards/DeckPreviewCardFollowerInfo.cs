/*
 * Wraps a plain card tile in a button that opens the generic card preview, handing over the tile's
 * card type through Reg.Dialog.
 */
namespace Kestrafel.Ui;

/// <summary>A card that a follower brings along. A click shows it in full and then returns.</summary>
public sealed class DeckPreviewCardFollowerInfo : Component
{
    public required DeckPreviewCard tile;

    public static DeckPreviewCardFollowerInfo AddTo(Node parent, float size = 130)
    {
        var tile = DeckPreviewCard.AddPlainTo(parent, 0, 0, size).Named("FollowerCard");
        var cell = tile.Node.With(new DeckPreviewCardFollowerInfo { tile = tile });
        tile.Node.Pressable().OnClick(cell.OnClickCard);
        return cell;
    }

    public void Init(SpecialCard.CardType type) => tile.Show(type);

    public void OnClickCard()
    {
        // Ignores clicks while a dialog is moving, so that no second change is started on top of
        // it.
        if (Reg.Dialog.IsOpeningOrClosing())
            return;
        // Has to precede ChainTo, which is given only the dialog's name.
        Reg.Dialog.selectedGenericCardPreviewCardType = tile.type;
        Reg.Dialog.ChainTo("DialogGenericCardPreview", keepDarkSheet: true);
    }
}
