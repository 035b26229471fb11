/*
 * Runs the dialog for one consumable in two forms, a find and a shop offer, told apart by
 * isPurchase, which Build sets from the template name. Build makes the frame with an empty card;
 * InitConsumableLoot then fills the card and adds the buttons that suit the price, the tutorial
 * and the card. The click handlers settle the matter: a sale is paid and leads back to the shop,
 * while a find passes through ForgetFind and then leads back to the container or closes with an
 * action that uses the card.
 */
namespace Kestrafel.Loot;

/// <summary>One consumable, found or for sale: take it, use it on the spot if it allows that, or leave it.</summary>
public sealed class ConsumableLoot : LootDialog
{
    private const string ShopDialog = "DialogBuyConsumable";
    private const string Lesson = "TutorialSnippetConsumable";
    private const float UseButtonY = -520;

    // While the guide's first word on consumables stands at the foot of the screen, the card and the buttons make room
    // above it.
    private const float LessonCardScale = 0.85f;
    private const float LessonCardLift = 30;
    private const float LessonButtonLift = 190;

    public required bool isPurchase;
    public required DialogCard previewCard;
    public required Node details;

    /// <summary>
    /// Zero unless the lesson is due. Buttons add it to their Y once, when they are made, so
    /// changing it later moves none of them.
    /// </summary>
    private float buttonLift;

    private static GameManager Game => Reg.GameManager;

    /// <summary>
    /// Meant to run once per dialog: the lift and scale are applied on top of the card's present
    /// values, and a second call would add a second set of buttons. The lift has to be settled
    /// before the first button is made.
    /// </summary>
    public void InitConsumableLoot(SpecialCard sc, int c)
    {
        previewCard.Init(sc.type, Reg.Hero, tooltipsClickable: true);
        if (SnippetComesOutsideTutorial(Lesson))
        {
            previewCard.Node.Y += LessonCardLift;
            previewCard.Node.Scale *= LessonCardScale;
            buttonLift = LessonButtonLift;
        }
        if (!isPurchase)
            Sound.Play(sc.rareCard ? "OpenCardLootRare" : "OpenCardLoot");
        // The tutorial's next fight is scripted around this card, so it has to be taken.
        if (Dialogs.tutorialOverlay.tutorialRoom >= 0)
        {
            AddButton("ButtonTake", Terms.Get("Loot: Take"), Theme.MainButton, 0, () => OnClickTake(sc, c));
            // Stopping here leaves out the Use and Leave buttons, so taking is the one choice
            // offered.
            return;
        }
        // Finds go through this test as well. If the cost is out of reach, neither a take nor a
        // use button appears, just a disabled one that shows the price.
        if (Purchase.IsAffordable(c))
            AddOffers(sc, c);
        else
            AddButton(
                "ButtonNotEnoughMoney",
                Label("Not Enough Money", c),
                Theme.MainButton,
                ButtonX,
                () => { }
            ).Interactable = false;
        AddButton(
                "ButtonLeave",
                Terms.Get(isPurchase ? "Loot: Back" : "Loot: Leave"),
                Theme.QuietButton,
                -ButtonX,
                () => OnClickLeave(sc)
            )
            .AsBack();
    }

    protected override void AppearDone()
    {
        base.AppearDone();
        ShowSnippetOutsideTutorial(Lesson);
    }

    /// <summary>
    /// One builder serves both names; the shop's name adds the wallet, changes the header and sets
    /// isPurchase.
    /// </summary>
    [Template("DialogLootConsumable", ShopDialog)]
    private static Node Build(string name)
    {
        var root = BuildRoot();
        var card = DialogCard.AddTo(AddFind(root, Theme.Good), 0, 0);
        AddHeader(root, Terms.Get(name == ShopDialog ? "Loot: Consumable For Sale" : "Loot: Consumable Found"));
        if (name == ShopDialog)
            WalletGroup.AddTo(root).Node.At(0, 900);
        root.With(
            new ConsumableLoot
            {
                isPurchase = name == ShopDialog,
                previewCard = card,
                details = root.AddLayer("Details"),
            }
        );
        return root;
    }

    /// <summary>
    /// A cost of 0 or less gives the bare term, so something free shows no price; a cost of 25 goes
    /// through Purchase.Tag.
    /// </summary>
    private static string Label(string term, int cost) =>
        cost > 0 ? Purchase.Tag(Terms.Get(term), cost) : Terms.Get(term);

    private void AddOffers(SpecialCard card, int cost)
    {
        var take = AddButton(
                isPurchase ? "ButtonBuy" : "ButtonTake",
                Label(isPurchase ? "Loot: Buy" : "Loot: Take", cost),
                Theme.MainButton,
                ButtonX,
                () => OnClickTake(card, cost)
            )
            .PreferFocus();
        if (isPurchase)
            take.AsWeighty();
        if (!card.directlyUseable)
            return;
        // Spans the row of two buttons below it: their centres lie at -ButtonX and ButtonX, so the
        // distance between their outer edges is 2 * ButtonX + ButtonWidth.
        var use = details.AddButton(
            "ButtonUse",
            Label(isPurchase ? "Loot: Buy And Use" : "Loot: Use", cost),
            Theme.SecondButton,
            x: 0,
            UseButtonY + buttonLift,
            2 * ButtonX + ButtonWidth
        );
        Bind(use, () => OnClickUse(card, cost));
        if (isPurchase)
            use.AsWeighty();
    }

    private Button AddButton(string name, string text, ShapeStyle look, float x, Action action) =>
        Bind(details.AddButton(name, text, look, x, ButtonY + buttonLift, ButtonWidth), action);

    private void OnClickTake(SpecialCard card, int cost)
    {
        Sound.Play("ButtonPositive");
        Reg.Hero.AddCardToDeck(
            card.type,
            addToCurrentHandCardDeck: true,
            randomPosition: true,
            showContextMessage: true
        );
        if (isPurchase)
        {
            // A bought card is taken out of the LootManager's deck here. A find makes no such
            // call; it is handed back by ReturnConsumable when used or left, but not when taken.
            Reg.LootManager.RemoveConsumableFromDeck(card.type);
            Purchase.Pay(card, cost);
            ReturnToShop(DialogStates.DisappearIntoHand);
            return;
        }
        ForgetFind();
        ReturnToContainer(DialogStates.DisappearIntoHand);
    }

    private void OnClickUse(SpecialCard card, int cost)
    {
        Sound.Play("ButtonPositive");
        (Game.nextHandCardAction, Game.nextHandCardOwner) = (card.type, Reg.Hero);
        if (isPurchase)
        {
            Purchase.Pay(card, cost);
            // Works on the action and owner stored in Game above, so both must be set before this
            // call.
            Game.ExecuteNextHandCardAction(usedAsConsumableOutsideBattle: true);
            ReturnToShop();
            return;
        }
        Reg.LootManager.ReturnConsumable(card.type);
        ForgetFind();
        // The card is not executed here as it is for a purchase: that is left to the closing
        // action, with card and owner already stored in Game.
        Dialogs.CloseWith(Dialog.DialogClosedAction.RemoveLootContainerAndUseConsumable);
    }

    private void OnClickLeave(SpecialCard card)
    {
        Sound.Play("ButtonNegative");
        if (isPurchase)
        {
            ReturnToShop();
            return;
        }
        // Declining a find hands its card type back to the LootManager, just as using it does.
        Reg.LootManager.ReturnConsumable(card.type);
        ForgetFind();
        ReturnToContainer();
    }
}
