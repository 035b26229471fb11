/*
 * Builds the wallet as a row of plates: coins, then packs and recruits if asked for. AddCounter
 * makes each plate with its icon, tooltip and label, and the labels become the fields that
 * UpdateText writes to. A counter that was not asked for stays null.
 */
namespace Kestrafel.HubVillage;

public sealed partial class WalletGroup
{
    private const float Height = 80;
    private const float CoinsWidth = 280;
    private const float CounterWidth = 150;

    /// <summary>A plate 80 tall and 280 wide, and 150 wider for each further counter.</summary>
    public static WalletGroup AddTo(Node parent, bool recruits = false, bool packs = false)
    {
        // With both extra counters the plate is 280 + 150 + 150 = 580 wide.
        var width = CoinsWidth + (recruits ? CounterWidth : 0) + (packs ? CounterWidth : 0);
        var node = new Node("Wallet") { Size = new(width, Height) };
        var wallet = new WalletGroup
        {
            coinAmountText = AddCounter(node, "Coin", CoinsWidth, TooltipButton.InfoType.CurrencyIcon),
            mysteryPacksText = packs
                ? AddCounter(node, "Pack", CounterWidth, TooltipButton.InfoType.MysteryPackIcon)
                : null,
            recruitsText = recruits ? AddCounter(node, "Hero", CounterWidth, TooltipButton.InfoType.RecruitIcon) : null,
        };
        wallet.coinAmountText.Color = Theme.Gold;
        // The label's parent is its plate, so switching this node off hides icon and number
        // together.
        wallet.recruitsImage = wallet.recruitsText?.Node.Parent;
        node.With(new GridLayout(columns: 3) { Align = Anchors.Left }).Arrange();
        node.With(wallet);
        parent.Add(node);
        return wallet;
    }

    private static Label AddCounter(Node wallet, string icon, float width, TooltipButton.InfoType tooltip)
    {
        var plate = wallet.AddPanel(icon, 0, 0, width, Height, Theme.Panel with { Corner = 18, OutlineWidth = 6 });
        // Keeps the icon 44 from the left edge, as x counts from the middle: -96 on a plate 280
        // wide, -31 on one of 150.
        plate.AddIcon(icon, 44 - width / 2, 0, 54);
        TooltipButton.AddTo(plate, tooltip);
        return plate.AddLabel("0", Theme.Number with { Size = 40 }, 30, 0, width - 90, Height - 16);
    }
}
