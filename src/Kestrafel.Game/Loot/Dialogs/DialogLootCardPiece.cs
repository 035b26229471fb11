/*
 * Shows a newly found piece of a winter card in a two by two grid with the pieces of the same set.
 * Build takes the number from Dialogs.eventCardPiece, attaches the dialog and calls Fill, which
 * lays out the quarters and hides the whole card behind them. If the set is complete, AppearDone
 * swaps the grid for the card. The piece enters the profile when OnClickTake runs; until then
 * IsOwned counts it as owned.
 */
namespace Kestrafel.Loot;

/// <summary>A quarter of a winter card, shown among the quarters owned so far. The fourth makes the card.</summary>
public sealed class DialogLootCardPiece(int cardPieceNumber) : LootDialog
{
    private const float QuarterSize = 330;
    private const float QuarterGap = 14;
    private static readonly Color OwnedColor = new(0.5f, 0.5f, 0.5f);

    public required Node pieces;
    public required DialogCard dialogCard;

    /// <summary>
    /// Integer division groups the numbers into sets. With four pieces to a card, piece 6 gives set
    /// 6 / 4 = 1, which holds pieces 4 to 7 and is shown as number 2 in the header.
    /// </summary>
    private int Set => cardPieceNumber / LootManager.PiecesPerCard;
    private IEnumerable<int> PiecesOfSet =>
        Enumerable.Range(Set * LootManager.PiecesPerCard, LootManager.PiecesPerCard);
    private bool IsComplete => PiecesOfSet.All(IsOwned);
    private SpecialCard.CardType Card => Reg.LootManager.GetCardRelatedToCardPiece(cardPieceNumber);

    protected override void AppearDone()
    {
        base.AppearDone();
        if (IsComplete)
            DisplayDialogCard();
    }

    [Template(nameof(DialogLootCardPiece))]
    private static Node Build()
    {
        var root = BuildRoot("loot/cardPiece");
        var find = AddFind(root, Theme.Energy.Lighter(0.5f));
        var dialog = root.With(
            new DialogLootCardPiece(Dialogs.eventCardPiece)
            {
                pieces = find.Add("Pieces"),
                dialogCard = DialogCard.AddTo(find, 0, 0),
            }
        );
        // Has to follow root.With, because Fill adds the header and details to the dialog's own
        // Node.
        dialog.Fill();
        return root;
    }

    private void Fill()
    {
        dialogCard.InitPreview(Card, SpecialCard.GetEquipment(Card), tooltipsClickable: true);
        dialogCard.Active = false;
        foreach (var piece in PiecesOfSet)
            AddQuarter(piece);
        // The animator can trigger the swap by this name, and AppearDone calls it too. It just
        // sets two flags, so running it twice changes nothing.
        Animator.On(nameof(DisplayDialogCard), DisplayDialogCard);

        AddHeader(Node, Terms.Get("CardPieceDialogHeaderWinter").Put("value", Set + 1));
        var details = Node.AddLayer("Details");
        var info = Terms.Get(IsComplete ? "CardPieceDialogInfoUnlockedWinter" : "CardPieceDialogInfoWinter");
        details.AddLabel(info.Put("gear", SpecialCard.GetName(Card)), Theme.Body, 0, -460, 880, 180);
        Bind(
            details.AddButton("ButtonTake", Terms.Get("Loot: Take"), Theme.MainButton, 0, ButtonY, ButtonWidth),
            OnClickTake
        );
    }

    private void AddQuarter(int piece)
    {
        // Even pieces go left, odd ones right; the first two of a set go on top. Piece 6 is even
        // and 6 % 4 = 2, so its corner is (-1, -1), lower left, and its centre (330 + 14) / 2 =
        // 172 out on both axes.
        var corner = new Vector2(piece % 2 == 0 ? -1 : 1, piece % LootManager.PiecesPerCard < 2 ? 1 : -1);
        var place = corner * (QuarterSize + QuarterGap) / 2;
        var slotLook = Theme.Well with { Rim = Theme.Rim };
        var slot = pieces.AddPanel("Slot", place.X, place.Y, QuarterSize, QuarterSize, slotLook);
        if (!IsOwned(piece))
        {
            slot.AddIcon("Question", 0, 0, 110).Alpha = 0.35f;
            return;
        }
        var quarter = slot.AddPanel(
            $"Piece{piece}",
            x: 0,
            y: 0,
            QuarterSize,
            QuarterSize,
            Theme.Solid(ShapeForm.Rounded, Theme.Energy)
        );
        quarter.Clips = true;
        // The picture is twice as wide as the quarter and centred on the quarter's inner corner,
        // so clipping leaves just this quarter's share. For corner (-1, -1) the offset is (165,
        // 165).
        quarter.AddImage(
            SpecialCard.GetImage(Card),
            -corner.X * QuarterSize / 2,
            -corner.Y * QuarterSize / 2,
            2 * QuarterSize
        );
        // The new piece stops here and keeps its full colour from the start; those owned earlier
        // begin invisible and fade in grey.
        if (piece == cardPieceNumber)
            return;
        (quarter.Tint, quarter.Alpha) = (OwnedColor, 0);
        quarter.FadeTo(1, 1).Delayed(0.3f).Unscaled();
    }

    /// <summary>
    /// Counting the shown piece lets IsComplete hold for the last one before it is stored in the
    /// profile.
    /// </summary>
    private bool IsOwned(int piece) =>
        piece == cardPieceNumber || Reg.PlayerProfile.unlockedWinterEventCardPieces.Contains(piece);

    private void DisplayDialogCard() => (pieces.Active, dialogCard.Active) = (false, true);

    private void OnClickTake()
    {
        var profile = Reg.PlayerProfile;
        // Keeps a piece that is found again from being listed twice.
        if (!profile.unlockedWinterEventCardPieces.Contains(cardPieceNumber))
            profile.unlockedWinterEventCardPieces.Add(cardPieceNumber);
        // A card without equipment unlocks nothing, even when its set is complete.
        if (IsComplete && SpecialCard.GetEquipment(Card) is { } gear)
            profile.UnlockGear(gear.Name);
        Sound.Play("ButtonPositive");
        ReturnToContainer();
    }
}
