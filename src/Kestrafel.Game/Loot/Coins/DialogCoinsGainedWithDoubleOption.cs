/*
 * Offers to double the coins just gained and counts the extra ones in. DoubleCoins locks the
 * offer, plays the closing animation and starts AddGold, which calls itself through a timer until
 * the doubled sum is reached. Then it saves and removes the dialog. The banner added in Build
 * fills in the starting amount, and AddGold writes over the same label.
 */
namespace Kestrafel.Loot;

/// <summary>The coin banner with an offer to double the amount.</summary>
public sealed class DialogCoinsGainedWithDoubleOption : Component
{
    private const int CoinsPerStep = 5;
    private const float StepSeconds = 0.11f;
    private const float Pause = 0.5f;

    public required Label coinAmountText;
    public required Label descriptionText;
    public required Button doubleButton;
    public required Animator animator;

    /// <summary>
    /// The amount on display. It starts at the container's total and climbs to doubledGoldAmount.
    /// </summary>
    private int goldAmount;
    private int doubledGoldAmount;

    public void OnClickClose()
    {
        // Once the offer is taken the button stays locked, so the dialog cannot be closed in the
        // middle of the payout.
        if (doubleButton.Interactable)
            Reg.Dialog.RemoveDialog();
    }

    public void DoubleCoins()
    {
        // This also stops a second tap from starting a second payout beside the first.
        doubleButton.Interactable = false;
        Analytics.Send("ad_finished_for_double_coins", ("final_coin_amount", doubledGoldAmount));
        animator.Play("DialogCoinsGainedWithDoubleOptionCloseAfterAdSeen");
        After(Pause, AddGold);
    }

    protected override void OnActivated()
    {
        goldAmount = Reg.GameManager.lootContainer?.totalGold ?? 0;
        doubledGoldAmount = 2 * goldAmount;
        descriptionText.Text = Terms.Get("Fortune: Offer").Put("amount", doubledGoldAmount);
        doubleButton.Caption().Text = Terms.Get("Fortune: Take").Put("amount", doubledGoldAmount);
    }

    /// <summary>
    /// Closes with the animation that belongs to the state after doubling, in which the offer has
    /// already gone.
    /// </summary>
    private static void RemoveDialogAfterCoinsDoubled() =>
        Reg.Dialog.RemoveDialog(overrideDisappearAnimation: "DialogCoinsGainedWithDoubleOptionDisappearAfterAdSeen");

    [Template("DialogCoinsGainedWithDoubleOption")]
    private static Node Build()
    {
        var root = DialogKit.Animated("dialogs/coins", out var animator);
        var offer = root.AddPanel("Offer", 0, -200, 900, 320);
        var option = root.With(
            new DialogCoinsGainedWithDoubleOption
            {
                coinAmountText = DialogCoinsGainedBanner.AddTo(root).coinAmountText,
                descriptionText = offer.AddLabel("", Theme.Heading, 0, 70, 800, 90),
                doubleButton = offer.AddButton("ButtonDouble", "", Theme.MainButton, 210, -60),
                animator = animator,
            }
        );
        // The handlers are methods of the component, so they can be attached only after it exists.
        option.doubleButton.OnClick(option.DoubleCoins);
        offer
            .AddButton("ButtonRefuse", Terms.Get("Fortune: No"), Theme.QuietButton, -210, -60)
            .OnClick(option.OnClickClose)
            .AsBack();
        return root;
    }

    private void AddGold()
    {
        Sound.PlayGroup("CoinCollect");
        // The last step is cut to what is missing. From 12 to 24 the steps are 5, 5 and 2, so the
        // hero gains exactly 12. With 0 coins there is one step of 0 and the count ends at once.
        var step = Math.Min(doubledGoldAmount - goldAmount, CoinsPerStep);
        goldAmount += step;
        // The steps do not save. One save follows when the count is complete.
        Reg.Hero.AddMoney(step, save: false, punchWalletTextfield: true);
        coinAmountText.Text = goldAmount.ToString();
        if (goldAmount < doubledGoldAmount)
        {
            After(StepSeconds, AddGold);
            return;
        }
        Reg.ServicesManager.Save();
        After(Pause, RemoveDialogAfterCoinsDoubled);
    }
}
