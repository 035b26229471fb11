/*
 * Shows the card last picked in the list of learnable cards and lets the player take it or go
 * back. The type comes from Reg.Dialog.selectedLevelUpCardType on activation, and Hero.LevelUpCard
 * receives it on a press.
 */
namespace Kestrafel.Combatants;

/// <summary>One card of the free choice, shown large before it is taken.</summary>
public sealed class DialogLevelUpInspectCard : Component
{
    public required DialogCard cardPreview;

    /// <summary>
    /// A copy made on activation, so the card taken is the one on show even if the shared selection
    /// changes.
    /// </summary>
    private SpecialCard.CardType cardType;

    protected override void OnActivated()
    {
        cardType = Reg.Dialog.selectedLevelUpCardType;
        cardPreview.Init(cardType, Reg.Hero, tooltipsClickable: true);
    }

    private void OnClickCard()
    {
        Sound.Play("ButtonFanfare");
        Reg.Hero.LevelUpCard(cardType);
    }

    [Template(nameof(DialogLevelUpInspectCard))]
    private static Node Build()
    {
        var root = DialogKit.Tweened(out var tweener);
        // Created ahead of the buttons because the take button's handler is a method of this
        // instance.
        var dialog = root.With(new DialogLevelUpInspectCard { cardPreview = DialogCard.AddTo(root, 0, 120) });
        var buttons = root.Add("Buttons", 0, -520);
        buttons
            .AddButton("ButtonCancelOffer", Terms.Get("Info: Back"), Theme.QuietButton, -220, 0)
            .AsBack()
            .OnClick(() => Reg.Dialog.ChainTo(DialogLevelUpChooseCard.ToLearn, keepDarkSheet: true));
        buttons
            .AddButton("ButtonTakeOffer", Terms.Get("Level Up: Take"), Theme.MainButton, 220, 0)
            .PreferFocus()
            .AsLasting()
            .OnClick(dialog.OnClickCard);
        tweener.elementsBounce.Add(dialog.cardPreview.Node);
        tweener.elementsFade.Add(buttons);
        return root;
    }
}
