/*
 * Announces the card in Reg.Dialog.cardType as the one the enemy is playing: Build adds a banner
 * to the shared dismissable layout and attaches the component, and OnActivated then writes the
 * banner's text.
 */
namespace Kestrafel.Ui;

/// <summary>Shows the card that the enemy is about to play.</summary>
public sealed class DialogCardPreviewEnemy : Component
{
    public required Label opponentPlayingText;

    public static void OnClickDismiss()
    {
        // Dismissing does not cancel the card. The dialog closes with PlayCard, the same action
        // that the hero's play button uses.
        Sound.Play("ButtonNegative");
        Reg.Dialog.CloseWith(Dialog.DialogClosedAction.PlayCard, usingCard: true);
    }

    protected override void OnActivated()
    {
        var card = Reg.Dialog.cardType;
        var colour = SpecialCard.GetCardCategory(card) switch
        {
            SpecialCard.CardCategory.OpponentAffecting => "db4a67",
            SpecialCard.CardCategory.SelfAffecting => "73dffc",
            _ => "f8bf6a",
        };
        // The label is built empty and filled on activation, when the card and the enemy are read.
        // Without an enemy the name is left blank.
        opponentPlayingText.Text = Terms
            .Get("Opponent Is Playing")
            .Put("name", Reg.Dialog.Game.enemy?.GetName() ?? "")
            .Put("cardname", $"<color=#{colour}><b>{SpecialCard.GetName(card)}</b></color>");
    }

    [Template("DialogCardPreviewEnemy")]
    private static Node Build()
    {
        var root = CardDialogLayout.Dismissable("ButtonCardDismiss", "Card: Continue", OnClickDismiss, out var tweener);
        var banner = root.AddPanel("Banner", 0, 820, 960, 150);
        tweener.elementsFromAbove.Add(banner);
        root.With(
            new DialogCardPreviewEnemy
            {
                opponentPlayingText = banner.AddLabel("", Theme.Body with { Size = 42 }, 0, 0, 900, 120),
            }
        );
        return root;
    }
}
