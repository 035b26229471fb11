/*
 * Shows the sum of the current loot container in a gold panel. AddTo puts the panel and its
 * component on any dialog root, so the plain banner and the dialog with the doubling offer share
 * it. The texts are filled on activation.
 */
namespace Kestrafel.Loot;

/// <summary>Says how many Guldins a container held, and closes by itself.</summary>
public sealed class DialogCoinsGainedBanner : Component
{
    public required Label coinAmountText;
    public required Label coinsGainedText;

    /// <summary>
    /// The component sits on the dialog's root and not on the panel, so it is activated together
    /// with the dialog it was added to.
    /// </summary>
    internal static DialogCoinsGainedBanner AddTo(Node dialog)
    {
        var banner = dialog.Add("Banner", 0, 420);
        banner.AddGlow(Theme.Gold.WithAlpha(0.6f), 0, 0, 1100, 520);
        var panel = banner.AddPanel("Panel", 0, 0, 680, 230, Theme.GoldPanel);
        panel.AddIcon("Coin", -230, 0, 150);
        return dialog.With(
            new DialogCoinsGainedBanner
            {
                coinAmountText = panel.AddLabel("", Theme.Title with { Size = 92 }, 80, 30, 440, 120, Theme.Gold),
                coinsGainedText = panel.AddLabel("", Theme.Body, 80, -56, 440, 50),
            }
        );
    }

    protected override void OnActivated()
    {
        // The container has already doubled its total under these conditions, so the flag only
        // adds a note to the text. Doubling here again would show 480 for a chest of 120. With no
        // current room the note is left out.
        var doubled =
            Reg.DungeonManager.GetRoom()?.type == Dungeon.RoomType.TreasureRoom
            && Reg.PreferencesManager.autoDoubleCoins == 1;
        coinAmountText.Text = (Reg.GameManager.lootContainer?.totalGold ?? 0).ToString();
        coinsGainedText.Text = Terms.Get("Money Gained") + (doubled ? $" ({Terms.Get("DoubledAmount")})" : "");
    }

    [Template("DialogCoinsGainedBanner")]
    private static Node Build() =>
        AddTo(DialogKit.Animated("dialogs/coins", out _, "DialogCoinsGainedBannerAppear")).Node;
}
