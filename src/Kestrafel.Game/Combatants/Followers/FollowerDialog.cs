/*
 * Shows the follower offered in the current conversation and settles the price of the pressed
 * answer. OnActivated reads both from the enemy's Conversation and turns on exactly one of three
 * answer buttons, which share one place: free, payable or too dear. Accepting charges the hero and
 * closes the dialog with the TakeFollower action, while declining returns to the conversation.
 * TakeFollower only passes the hand-over on to the Conversation.
 */
namespace Kestrafel.Combatants;

/// <summary>Asks whether to take a character along: for free, for coins or for health.</summary>
public sealed class FollowerDialog : Component
{
    public required FollowerPreview followerPreview;
    public required Button acceptButton;
    public required Button acceptWithCostButton;
    public required Button notEnoughMoneyButton;
    public required Node price;
    public required Label costText;
    public required Image coinImage;

    /// <summary>
    /// Looked up again at each use, so it follows the current enemy, and is null when there is
    /// none.
    /// </summary>
    private static Conversation? Encounter => Reg.GameManager.enemy?.Get<Conversation>();

    /// <summary>The hand-over, which ends with the follower joining the hero.</summary>
    public void TakeFollower() => Encounter?.TakeFollower();

    protected override void OnActivated()
    {
        if (Encounter is not { follower: { } follower } encounter)
            return;
        followerPreview.Init(follower);
        // Coins come before health: an answer with both a coin cost and a health cost is shown and
        // judged by its coins alone.
        var (coins, health) = (encounter.Pressed.cost, encounter.Pressed.EffectiveHealthCost);
        var inCoins = coins > 0;
        var isFree = !inCoins && health <= 0;
        // Coins may be spent to the last one, but a health price must leave the hero alive. With a
        // price of 5, 5 coins are enough, whereas 5 health is not and 6 is.
        var canPay = inCoins ? Reg.Hero.money >= coins : Reg.Hero.health > health;
        acceptButton.Active = isFree;
        acceptWithCostButton.Active = !isFree && canPay;
        notEnoughMoneyButton.Active = !isFree && !canPay;
        notEnoughMoneyButton.Caption().Text = Terms.Get(
            inCoins ? "Follower: Not Enough Money" : "Follower: Not Enough Health"
        );
        price.Active = !isFree;
        costText.Text = (inCoins ? coins : health).ToString();
        coinImage.Picture = Kit.Icon(inCoins ? "Coin" : "Health");
    }

    private static void OnClickAccept()
    {
        Sound.Play("ButtonPositive");
        if (Encounter?.Pressed is { } answer)
            Pay(answer);
        Reg.Dialog.CloseWith(Dialog.DialogClosedAction.TakeFollower);
    }

    // A price is not a strike: it cannot be evaded, and it is exactly what the dialog showed.
    private static void Pay(ConversationAnswer answer)
    {
        // Tests coins before health, in the same order as OnActivated, so that the hero is charged
        // in the currency that the dialog showed. A free answer passes through both branches
        // without a charge.
        if (answer.cost > 0)
        {
            Sound.Play("Buy");
            Reg.Hero.AddMoney(-answer.cost);
        }
        else if (answer.EffectiveHealthCost > 0)
            Reg.Hero.Damage(answer.healthCost, damageType: answer.healthCostDamageType, ignoreArmor: true);
    }

    private static void OnClickDecline()
    {
        Sound.Play("ButtonNegative");
        Reg.Dialog.CloseIntoState(GameManager.GAME_STATE.GAME_STATE_CONVERSATION);
    }

    [Template("DialogConfirmFollower")]
    private static Node Build()
    {
        const float ButtonY = -400;
        var root = DialogKit.Tweened(out var tweener);
        var panel = root.AddPanel("Panel", 0, 0, 1020, 1020);
        tweener.elementsBounce.Add(panel);
        HeroMeans.AddTo(root, tweener);
        panel.AddTitle(Terms.Get("Take Follower"));
        panel.AddLabel(Terms.Get("Taking this follower grants you"), Theme.Body, 0, 405, 900, 60, Theme.QuietText);
        var price = panel.AddPanel("Price", 0, -275, 420, 84, Theme.Well);
        price.AddLabel(Terms.Get("Follower: Price"), Theme.Body, -110, 0, 160, 60, Theme.QuietText);
        panel
            .AddButton("ButtonDecline", Terms.Get("Follower: Decline"), Theme.QuietButton, -235, ButtonY, 440)
            .AsBack()
            .OnClick(OnClickDecline);
        var costStyle = Theme.Number with { Size = 44, Align = Anchors.Left };
        // Captions, price and picture that depend on the offer stay empty here, because the node
        // is built before a follower is known. OnActivated fills them.
        var dialog = new FollowerDialog
        {
            followerPreview = FollowerPreview.AddTo(panel, 0, 75),
            price = price,
            coinImage = price.AddImage(null, 20, 0, 60),
            costText = price.AddLabel("", costStyle, 130, 0, 140, 64, Theme.Gold),
            acceptButton = AddAnswer("ButtonAccept", Terms.Get("Follower: Accept")).OnClick(OnClickAccept),
            acceptWithCostButton = AddAnswer("ButtonAcceptWithCost", Terms.Get("Follower: Pay"))
                .OnClick(OnClickAccept)
                .AsWeighty(),
            notEnoughMoneyButton = AddAnswer("ButtonNotEnough", ""),
        };
        // This button only states why the offer cannot be taken, so it has no click handler and
        // cannot be pressed.
        dialog.notEnoughMoneyButton.Interactable = false;
        root.With(dialog);
        return root;

        // Puts each answer at the same position, which works only as long as OnActivated leaves a
        // single one active.
        Button AddAnswer(string name, string text) =>
            panel.AddButton(name, text, Theme.MainButton, 235, ButtonY, 440).PreferFocus();
    }
}
