/*
 * Plays back a queue of card changes held in Reg.Dialog. ShowNext takes the first card of
 * cardsToRemove, or of cardsToAdd once the other list is empty, and starts its clip. Animator
 * events call OnRemoveCardComplete and OnAddCardComplete, which drop that card and call ShowNext
 * again, until both lists are empty and the dialog closes. Prepare has to fill the lists before
 * the dialog opens.
 */
using static Kestrafel.Combatants.SpecialCard;

namespace Kestrafel.Loot;

/// <summary>Shows a change that was already made to the deck: each card lost, then each card gained.</summary>
public sealed class DialogAddAndRemoveCards : Component
{
    public const string DialogName = "DialogAddAndRemoveCards";

    private const float FirstCardDelay = 0.1f;

    public required DialogCard dialogCard;
    public required Label caption;
    public required Animator animator;

    /// <summary>
    /// With one card lost and one gained, the player sees the loss, then the gain, and the
    /// walk-away action follows on closing.
    /// </summary>
    public static void Prepare(List<CardType> removed, List<CardType> added)
    {
        (Reg.Dialog.cardsToRemove, Reg.Dialog.cardsToAdd) = (removed, added);
        Reg.Dialog.dialogAddAndRemoveCardsClosedAction = Dialog.DialogClosedAction.ConversationWalkAway;
    }

    /// <summary>
    /// The card stays first in cardsToAdd until the OnAddCardComplete event arrives, so this starts
    /// the clip and touches no list.
    /// </summary>
    public void OnPressOk() => animator.Play("DialogAddAndRemoveCards_AddCardToDeck");

    public void OnRemoveCardComplete()
    {
        // Dropped only now, since ShowNext reads the first entry. An empty list would throw here.
        Reg.Dialog.cardsToRemove.RemoveAt(0);
        ShowNext();
    }

    public void OnAddCardComplete()
    {
        Reg.Dialog.cardsToAdd.RemoveAt(0);
        ShowNext();
    }

    /// <summary>
    /// Unscaled, so the first card appears even while game time is slowed or stopped.
    /// </summary>
    protected override void OnActivated() => After(FirstCardDelay, ShowNext, unscaled: true);

    [Template(DialogName)]
    private static Node Build()
    {
        var root = DialogKit.Animated("dialogs/cardChange", out var animator);
        var holder = root.Add("Card", 0, 60);
        holder.AddGlow(Theme.Experience.WithAlpha(0.6f), 0, 0, 1300, 1500);
        var ribbon = root.AddPanel("Caption", 0, 700, 800, 116, Theme.Ribbon);
        var change = root.With(
            new DialogAddAndRemoveCards
            {
                dialogCard = DialogCard.AddTo(holder, 0, 0),
                caption = ribbon.AddLabel("", Theme.Title, 0, 0, 740, 96),
                animator = animator,
            }
        );
        root.AddButton("ButtonOk", Terms.Get("Service: Take Card"), Theme.MainButton, 0, -620, 480)
            .OnClick(change.OnPressOk)
            .WithKeyHint(KeyHint.Action2)
            .PreferFocus()
            .Active = false;
        animator
            .On("OnRemoveCardComplete", change.OnRemoveCardComplete)
            .On("OnAddCardComplete", change.OnAddCardComplete);
        return root;
    }

    private void ShowNext()
    {
        var dialog = Reg.Dialog;
        if (dialog.cardsToRemove is [var lost, ..])
            Show(lost, "Service: Card Lost", "DialogAddAndRemoveCards_RemoveCard");
        else if (dialog.cardsToAdd is [var gained, ..])
            Show(gained, "Service: Card Gained", "DialogAddAndRemoveCards_AddCard");
        else
            dialog.CloseWith(dialog.dialogAddAndRemoveCardsClosedAction);
    }

    private void Show(CardType card, string captionTerm, string state)
    {
        dialogCard.Init(card, Reg.Hero, tooltipsClickable: true);
        caption.Text = Terms.Get(captionTerm);
        animator.Play(state);
    }
}
