/*
 * Shows the winter cards with the pieces found so far and hands out the gear of completed cards.
 * Build lays out the window with empty texts and an empty grid; Fill then adds a tile for each
 * card through AddCard, which places the pieces through AddPiece. Fill also counts the completed
 * cards, and that count picks between the normal and the closing texts.
 */
namespace Kestrafel.HubVillage;

/// <summary>Four cards of four pieces each. A completed card gives its gear.</summary>
public sealed class DialogWinterCollection : HubDialog
{
    private const int PiecesPerCard = PlayerProfile.PiecesPerWinterCard;
    private const float PieceSize = 140;

    public required Node cards;
    public required Label descriptionText;
    public required Label vendorText;

    protected override void Fill()
    {
        var completed = 0;
        foreach (var (set, card) in Reg.LootManager.unlockableWinterEventCards.Index())
        {
            // Pieces are numbered through all cards in a row. With four to a card, the card at
            // index 1 owns pieces 4 to 7, and the list keeps them in corner order.
            var owned = Enumerable
                .Range(set * PiecesPerCard, PiecesPerCard)
                .Select(Profile.unlockedWinterEventCardPieces.Contains)
                .ToList();
            AddCard(card, owned);
            // A full card without gear is skipped as well, so it does not count towards the
            // closing texts.
            if (owned.Contains(false) || SpecialCard.GetEquipment(card) is not { } gear)
                continue;
            // This runs at each fill, also for a card that was completed long before.
            Profile.UnlockGear(gear.Name);
            completed++;
        }
        // AddCard puts one tile into the grid for each card, so the number of children is the
        // number of cards.
        var ending = completed == cards.Children.Count ? "Completed" : "";
        descriptionText.Text = Terms.Get("WinterCollectionDescription" + ending);
        vendorText.Text = Terms.Get("WinterCollectionVendor" + ending);
    }

    private static void AddPiece(Node tile, SpecialCard.CardType card, int corner, bool owned, float gap)
    {
        // Corners run left to right, upper row first: 0 gives (-1, 1), upper left, and 3 gives (1,
        // -1), lower right.
        var side = new Vector2(corner % 2 == 0 ? -1 : 1, corner < 2 ? 1 : -1);
        // With a gap of 6 the centres lie 73 from the middle, and with no gap 70, so the pieces of
        // a full card touch and form one picture.
        var centre = side * (PieceSize + gap) / 2;
        var piece = tile.Add("Piece", centre.X, centre.Y + 10, PieceSize, PieceSize);
        piece.With(new Shape(owned ? Color.Hex(0x3f7fc4) : Theme.Ink));
        // The card picture is twice as wide as a piece and centred on the meeting point of the
        // four, so clipping leaves just this corner's quarter of it visible.
        piece.Clips = true;
        if (owned)
            piece.AddImage(SpecialCard.GetImage(card), -side.X * PieceSize / 2, -side.Y * PieceSize / 2, PieceSize * 2);
        else
            piece.AddIcon("Question", 0, 0, 70).Alpha = 0.25f;
    }

    [Template("DialogWinterCollection")]
    private static Node Build()
    {
        var window = new HubWindow("Winter: Title", height: 1500);
        window.Panel.AddPortrait(ArtLibrary.Portrait("rigs/characters/NpcBerenianTrader"), -360, 580, 180);
        var speech = window.Panel.AddPanel("Speech", 100, 580, 700, 170, Theme.Paper);
        var cards = window.Panel.Add("Cards", 0, 10, HubWindow.InnerWidth, 900);
        cards.With(new GridLayout(columns: 2, spacing: 16));
        var collection = new DialogWinterCollection
        {
            cards = cards,
            vendorText = speech.AddLabel("", Theme.Body with { Size = 32 }, 0, 0, 650, 150, Theme.Ink),
            descriptionText = window.AddText(y: -590, height: 220, color: Theme.QuietText),
        };
        window.AddBack().OnAnswer(() => BackToVillage());
        window.Root.With(collection);
        return window.Root;
    }

    private void AddCard(SpecialCard.CardType card, List<bool> owned)
    {
        var isComplete = !owned.Contains(false);
        var tile = cards.AddPanel(card.ToString(), 0, 0, 440, 440, isComplete ? Theme.GoldPanel : Theme.Tile);
        tile.AddLabel(SpecialCard.GetName(card), Theme.Heading with { Size = 34 }, 0, 182, 390, 50);
        foreach (var (corner, has) in owned.Index())
            AddPiece(tile, card, corner, has, gap: isComplete ? 0 : 6);
        var amount = isComplete ? Terms.Get("Complete") : $"{owned.Count(has => has)}/{PiecesPerCard}";
        tile.AddLabel(amount, Theme.Number, 0, -172, 390, 52, isComplete ? Theme.Good : Theme.Text);
        TooltipButton.AddCard(tile, card);
    }
}
