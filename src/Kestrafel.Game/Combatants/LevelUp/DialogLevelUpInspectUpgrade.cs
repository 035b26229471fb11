/*
 * Shows the selected card on the left and its next level on the right, and hands both types to
 * Hero.UpgradeCard when the player accepts. Both are settled in OnActivated, so the upgrade
 * carried out is the one on show. Going back reopens the list of upgradable cards.
 */
namespace Kestrafel.Combatants;

/// <summary>A card beside its next level.</summary>
public sealed class DialogLevelUpInspectUpgrade : Component
{
    private const float CardScale = 0.7f;
    /// <summary>
    /// Distance of each card from the middle. The captions and the glow use it too, so they stay
    /// aligned with their cards.
    /// </summary>
    private const float CardX = 265;

    public required DialogCard cardPreview1;
    public required DialogCard cardPreview2;

    private SpecialCard.CardType cardType;
    private SpecialCard.CardType upgradedCardType;

    protected override void OnActivated()
    {
        cardType = Reg.Dialog.selectedLevelUpCardType;
        // Builds the enum member's name from the family and the next level: level 1 of a family
        // gives that family's name followed by "Lv2". Enum.Parse throws if there is no such
        // member, so a card already at its highest level must not be selected.
        upgradedCardType = Enum.Parse<SpecialCard.CardType>($"{cardType.Family()}Lv{cardType.Level() + 1}");
        cardPreview1.Init(cardType, Reg.Hero, tooltipsClickable: false);
        cardPreview2.Init(upgradedCardType, Reg.Hero, tooltipsClickable: false);
    }

    private void OnClickUpgrade()
    {
        Sound.Play("ButtonFanfare");
        Reg.Hero.UpgradeCard(cardType, upgradedCardType);
    }

    [Template(nameof(DialogLevelUpInspectUpgrade))]
    private static Node Build()
    {
        var root = DialogKit.Tweened(out var tweener);
        var frame = root.Add("Frame");
        frame.Add("Heading", 0, 720).AddTitle(Terms.Get("Level Up: Upgrade Title"), 820);
        frame.AddGlow(Theme.Gold.WithAlpha(0.55f), CardX, 70, 800, 1100);
        frame.AddLabel(Terms.Get("Level Up: Before"), Theme.Caption, -CardX, 520, 360, 70, Theme.QuietText);
        frame.AddLabel(Terms.Get("Level Up: After"), Theme.Caption, CardX, 520, 360, 70, Theme.Gold);
        frame.AddIcon("ArrowRight", 0, 520, 84).Color = Theme.Gold;
        var dialog = root.With(
            new DialogLevelUpInspectUpgrade
            {
                cardPreview1 = DialogCard.AddTo(root, -CardX, 70, CardScale),
                cardPreview2 = DialogCard.AddTo(root, CardX, 70, CardScale),
            }
        );
        frame
            .AddButton("ButtonCancelOffer", Terms.Get("Info: Back"), Theme.QuietButton, -220, -480)
            .AsBack()
            .OnClick(() => Reg.Dialog.ChainTo(DialogLevelUpChooseCard.ToUpgrade, keepDarkSheet: true));
        frame
            .AddButton("ButtonUpgrade", Terms.Get("Level Up: Upgrade"), Theme.MainButton, 220, -480)
            .PreferFocus()
            .AsLasting()
            .OnClick(dialog.OnClickUpgrade);
        // The cards hang on the root and not on the frame, so they can slide in from both sides
        // while the rest fades.
        tweener.elementsFade.Add(frame);
        tweener.elementsFromLeft.Add(dialog.cardPreview1.Node);
        tweener.elementsFromRight.Add(dialog.cardPreview2.Node);
        return root;
    }
}
