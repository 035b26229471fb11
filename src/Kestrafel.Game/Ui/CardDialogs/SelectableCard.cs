/*
 * Wraps a deck card in a pressable node with a halo and a tick that show whether it is picked. The
 * AddTo with an owner passes clicks to DialogPickCard.SelectCard, which settles the choice and
 * answers through SetSelected. The other AddTo sets no click handler and leaves that to its
 * caller.
 */
namespace Kestrafel.Ui;

/// <summary>One card in a list to pick from.</summary>
public sealed class SelectableCard : Component
{
    private const float HaloMargin = 26;
    private const float FadeSeconds = 0.12f;

    public required DeckDialogCard dialogCard;
    public required Button button;
    public required Node halo;
    public required Node tick;

    public SpecialCard.CardType cardType => dialogCard.type;
    public bool selected { get; private set; }

    public static SelectableCard AddTo(Node list, DialogPickCard owner, SpecialCard.CardType type)
    {
        var entry = AddTo(list, type, Reg.Hero);
        entry.button.OnClick(() =>
        {
            Sound.Play("CardFlip");
            owner.SelectCard(entry);
        });
        return entry;
    }

    public static SelectableCard AddTo(Node list, SpecialCard.CardType type, Participant? holder)
    {
        var size = CardMetrics.Deck.Size;
        var node = list.Add(
            "SelectableCard",
            x: 0,
            y: 0,
            DeckDialogCard.Size.X + HaloMargin,
            DeckDialogCard.Size.Y + HaloMargin
        );
        // Exceeds the card's 450 by 700 by half of HaloMargin on each side, which leaves a rim of
        // 13 around it.
        var halo = node.AddPanel(
            "Halo",
            x: 0,
            y: 0,
            size.X + HaloMargin,
            size.Y + HaloMargin,
            new(ShapeForm.Rounded, Color.White, Theme.Gold) { Corner = 40 }
        );
        var card = DeckDialogCard.AddTo(node);
        var tick = node.AddPanel(
            "Tick",
            size.X / 2 - 30,
            size.Y / 2 - 22,
            width: 88,
            height: 88,
            Theme.Solid(ShapeForm.Ellipse, Theme.Gold)
        );
        tick.AddIcon("Check", 0, 0, 60);
        // Transparent to match selected, which starts as false: SetSelected(false) on a new entry
        // returns early and would not hide them.
        halo.Alpha = tick.Alpha = 0;
        card.Init(type, holder);
        return node.With(
            new SelectableCard
            {
                dialogCard = card,
                button = node.Pressable(),
                halo = halo,
                tick = tick,
            }
        );
    }

    public void SetSelected(bool select)
    {
        // SelectCard calls this for every item after each click. Without the early return, cards
        // that stay picked would punch their tick again.
        if (selected == select)
            return;
        selected = select;
        halo.FadeTo(select ? 1 : 0, FadeSeconds).Unscaled();
        tick.FadeTo(select ? 1 : 0, FadeSeconds).Unscaled();
        if (select)
            tick.PunchScale(0.4f, 0.3f).Unscaled();
    }
}
