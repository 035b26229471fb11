/*
 * Holds the values that one screen sets for another, and fills a dialog from them when it opens. A
 * caller first stores the card, equipment or loot and then shows the dialog, and SetUp picks the
 * matching view by the dialog node's name. The closing actions read some of the same fields
 * afterwards, among them cardType, cardOwner, card and nextState, so a value must stay valid until
 * its dialog has closed.
 */
using static Kestrafel.Combatants.SpecialCard;

namespace Kestrafel.Ui;

// What one screen leaves for the next, and the set-up that reads it when a dialog opens.
public sealed partial class Dialog
{
    public enum DialogDeckInfoGenericType
    {
        hero,
        heroSave,
        cloneSave,
    }

    /// <summary>
    /// The card that the closing actions play or discard, as well as the one drawn in the hero and
    /// enemy previews.
    /// </summary>
    public CardType cardType;
    /// <summary>
    /// Separate from cardType, so that browsing cards does not change which card a closing action
    /// would play.
    /// </summary>
    public CardType selectedGenericCardPreviewCardType;

    /// <summary>Kept apart, because other cards can be previewed while the menu interrupts a level-up.</summary>
    public CardType selectedLevelUpCardType;
    public Equipment? selectedEquipment;

    public int eventCardPiece;
    public string? bluePrint;
    public List<CardType> cardsToAdd = [];
    public List<CardType> cardsToRemove = [];
    public DialogClosedAction dialogAddAndRemoveCardsClosedAction;

    public GameManager.GAME_STATE nextState;
    public Color nextFloaterColour = Color.White;
    public string nextFloaterString = "";
    public bool goStraightToLegacyCard;

    public CharacterManager.Class vaultInspectedClass;
    public DialogChooseDefaultStartingGear.GearType vaultClickedGearType;
    public DialogDeckInfoGenericType nextDialogDeckInfoGenericType;
    public string? dialogInspectRecruitAppearAnimation;
    public Asset? clickedObject;

    /// <summary>The building site that the building dialog tells about, instead of an upgrade.</summary>
    public BuildingSite? clickedSite
    {
        get => field.OrNull();
        set;
    }
    public string shopType = "";
    public int lastMissionGoldReward;

    /// <summary>The hand card that the open card dialog is about.</summary>
    public HandCard? card
    {
        get => field.OrNull();
        set;
    }

    /// <summary>
    /// Whoever plays the previewed card. It also decides whose turn resumes after the dialog, and
    /// null resumes nobody's.
    /// </summary>
    public Participant? cardOwner
    {
        get => field.OrNull();
        set;
    }

    /// <summary>
    /// The fields are stored before the dialog is shown, because SetUp draws from them. With a null
    /// owner they are still stored, but no dialog opens.
    /// </summary>
    public void ShowCard(CardType type, Participant? owner)
    {
        cardOwner = owner;
        cardType = type;
        if (owner is not null)
            ShowDialog(owner is Hero ? "DialogCardPreviewHero" : "DialogCardPreviewEnemy");
    }

    /// <summary>
    /// The names must match the dialog nodes exactly. A dialog that is not listed is left as it was
    /// built.
    /// </summary>
    private void SetUp(Node dialog)
    {
        // csharpier-ignore
        switch (dialog.Name)
        {
            case "DialogCardPreviewHero": DrawCard(dialog, cardType, Reg.Hero); break;
            // Goes through gameManager rather than Game, so that a missing game scene gives a null
            // owner instead of an exception.
            case "DialogCardPreviewEnemy": DrawCard(dialog, cardType, gameManager?.enemy); break;
            case "DialogEquipmentCardInspect": DrawCard(dialog, selectedEquipment?.Card ?? CardType.None, Reg.Hero); break;
            case "DialogGenericCardPreview" or "DialogHubCardPreview":
                DrawCard(dialog, selectedGenericCardPreviewCardType, Reg.Hero);
                break;
            // Gold travels as an Equipment too, and its value is the amount shown.
            case "DialogLootGold": OfferLoot<GoldLoot, Equipment>(dialog, (view, bag) => view.InitGoldLoot(bag.value)); break;
            case "DialogLootEquipment": OfferEquipment(dialog, cost: 0); break;
            // Differs from the loot case only in its price: found items cost 0, while shop items
            // take the price stored in the game scene.
            case "DialogBuyEquipment": OfferEquipment(dialog, Game.nextLootObjectCost); break;
            case "DialogLootConsumable": OfferConsumable(dialog, cost: 0); break;
            case "DialogBuyConsumable": OfferConsumable(dialog, Game.nextLootObjectCost); break;
            case "DialogEquipmentCompare": OfferComparison(dialog, cost: 0); break;
            case "DialogEquipmentCompareShop": OfferComparison(dialog, Game.nextLootObjectCost); break;
        }
    }

    private static void DrawCard(Node dialog, CardType type, Participant? owner)
    {
        // CardType.None means that no card was chosen, so the view keeps its present content.
        if (type != CardType.None)
            dialog.GetBelow<DialogCard>(includeInactive: true)?.Init(type, owner, tooltipsClickable: true);
    }

    private void OfferEquipment(Node dialog, int cost) =>
        OfferLoot<EquipmentLoot, Equipment>(dialog, (view, item) => view.InitEquipmentLoot(item, cost));

    private void OfferConsumable(Node dialog, int cost) =>
        OfferLoot<ConsumableLoot, SpecialCard>(dialog, (view, item) => view.InitConsumableLoot(item, cost));

    private void OfferComparison(Node dialog, int cost) =>
        OfferLoot<EquipmentLootCompare, Equipment>(dialog, (view, item) => view.InitEquipmentLootCompare(item, cost));

    /// <summary>
    /// Fills the view only if the waiting loot is of the expected type and the dialog holds such a
    /// view. A null or differently typed loot object fails the type test, and the dialog then opens
    /// unfilled. Inactive views are searched too, since a view may still be hidden during set-up.
    /// </summary>
    private void OfferLoot<TView, TLoot>(Node dialog, Action<TView, TLoot> fill)
        where TView : class
    {
        if (gameManager?.nextLootObject is TLoot loot && dialog.GetBelow<TView>(includeInactive: true) is { } view)
            fill(view, loot);
    }
}
