namespace Kestrafel.Ui;

/// <summary>The base of dialogs in which a fixed number of cards is picked from a list.</summary>
public abstract class DialogPickCard : Component
{
    public required PickCardParts parts;

    public readonly List<SelectableCard> items = [];

    /// <summary>In the order in which they were picked.</summary>
    public readonly List<SelectableCard> selectedCards = [];

    /// <summary>The cards on offer, as they are listed.</summary>
    public List<SpecialCard.CardType> sortedList = [];

    public int amountOfCardsToPick { get; private set; } = 1;
    public Hero hero => Reg.Hero;
    public Button chooseButton => parts.ChooseButton;
    public Button closeButton => parts.CloseButton;
    public Label buttonText => chooseButton.Caption();

    /// <summary>Lists the cards afresh. A dialog calls it when it opens.</summary>
    public virtual void InitDialog(int cardAmount)
    {
        amountOfCardsToPick = cardAmount;
        ClearItems();
        CreateSortedList();
        items.AddRange(sortedList.Select(type => SelectableCard.AddTo(parts.List.Content, this, type)));
        ShowChoice();
        if (cardAmount == 1 && items is [var first, ..])
            SelectCard(first);
        Reg.Dialog.traverseManager.GetTraversables([Node]);
    }

    /// <summary>A dialog calls this first, then adds the cards that it offers.</summary>
    public virtual void CreateSortedList() => sortedList.Clear();

    public virtual void SelectCard(SelectableCard card)
    {
        if (amountOfCardsToPick == 1)
            selectedCards.Clear();
        if (!selectedCards.Remove(card) && selectedCards.Count < amountOfCardsToPick)
            selectedCards.Add(card);
        foreach (var item in items)
            item.SetSelected(selectedCards.Contains(item));
        ShowChoice();
    }

    public virtual void OnClickChoose() => chooseButton.Interactable = false;

    public virtual void OnClickClose() => closeButton.Interactable = false;

    public void ClearItems()
    {
        foreach (var item in items)
            item.Node.Hidden().Destroy();
        items.Clear();
        selectedCards.Clear();
    }

    protected override void OnCreated()
    {
        chooseButton.OnClick(() => WhenAtRest(OnClickChoose));
        closeButton.OnClick(() => WhenAtRest(OnClickClose));
    }

    private static void WhenAtRest(Action action)
    {
        if (!Reg.Dialog.IsOpeningOrClosing())
            action();
    }

    private void ShowChoice()
    {
        var complete = selectedCards.Count > 0 && selectedCards.Count == amountOfCardsToPick;
        var names = string.Join(" & ", selectedCards.Select(card => $"'{SpecialCard.GetName(card.cardType)}'"));
        var choice =
            !complete ? amountOfCardsToPick.ToString()
            : amountOfCardsToPick == 1 ? names
            : names + ".";
        chooseButton.Interactable = complete;
        buttonText.Text = $"{Terms.Get("Pick")} {choice}";
    }
}
