/*
 * Runs a queue of card types through one preview card and prints each from the sheet around it.
 * Start fills the queue once the dialog has appeared; PrintNextCard and ReadPixels then take
 * turns, with a short wait between them, until the queue is empty and the debug dialog opens.
 * Stopping and a failed print both work by emptying that queue.
 */
namespace Kestrafel.DevTools;

/// <summary>Shows every card in turn and has each one printed. Cancel stops it early.</summary>
public sealed class DialogDebugPrintCard(DialogCard dialogCard) : Component
{
    private const float SecondsToSettle = 0.01f;

    private readonly Queue<SpecialCard.CardType> allSpecialCards = new();
    private readonly HashSet<string> namesTaken = [];

    [Template("DialogDebugPrintCards")]
    private static Node Build()
    {
        var root = DialogKit.Tweened(out var tweener);
        var sheet = root.Add("PrintArea", 0, 0, CardPrinter.Area.X, CardPrinter.Area.Y);
        sheet.With(new Shape(Theme.Ink));
        var dialog = new DialogDebugPrintCard(DialogCard.AddTo(sheet, 0, 0, scale: 1.15f));
        // A card already waiting to be read is still printed after a stop, and the PrintNextCard
        // that follows it leaves the dialog.
        root.AddButton("ButtonStop", "Stop", Theme.QuietButton, 0, -800).OnClick(dialog.allSpecialCards.Clear).AsBack();
        tweener.elementsFade.Add(sheet);
        tweener.Appeared += dialog.Start;
        return root.With(dialog).Node;
    }

    private void Start()
    {
        foreach (var type in Enum.GetValues<SpecialCard.CardType>())
        {
            if (Catalog.Find<SpecialCard>($"sc_{type}") is { } card)
                allSpecialCards.Enqueue(card.type);
            else
                Log.Warning($"Resource {type} could not be found as a specialcard with name sc_{type}.");
        }
        PrintNextCard();
    }

    private void PrintNextCard()
    {
        if (!allSpecialCards.TryDequeue(out var type))
        {
            Menus.GoTo(DebugMoney.DialogName);
            return;
        }
        dialogCard.InitPreview(type, SpecialCard.GetEquipment(type), tooltipsClickable: true);
        // The sheet is read only after the wait, so that the new preview has time to settle.
        After(SecondsToSettle, () => ReadPixels(type));
    }

    private void ReadPixels(SpecialCard.CardType type)
    {
        Log.Info($"Reading pixels for {type}");
        var fileName = CardPrinter.FileName(SpecialCard.GetName(type), type, namesTaken);
        // Without a parent node there is no sheet to print, which ends the run just as a failed
        // print does.
        if (dialogCard.Node.Parent is not { } sheet || !CardPrinter.Print(sheet, fileName))
            allSpecialCards.Clear();
        PrintNextCard();
    }
}
