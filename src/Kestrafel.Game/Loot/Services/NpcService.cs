/*
 * Asks the player to confirm a service and takes its price. OnActivated stores the room's
 * conversation and its pressed answer, then shows the price or the reason for refusing.
 * OnClickAccept charges the price and closes the dialog with an action that leads to
 * ExecuteService, which reads the same two fields. OnClickDecline goes back to the conversation
 * without charging.
 */
using static Kestrafel.Combatants.SpecialCard;

namespace Kestrafel.Loot;

/// <summary>Offers the service behind the answer just pressed, takes its price and, once closed, carries it out.</summary>
public sealed partial class NpcService : Component
{
    public enum Service
    {
        None,
        RestoreHealth,
        RestoreEnergy,
        RemoveConditions,
        AvoidFight,
        RescueCrewMember,
        RemoveAilments,
        SellHealth,
        TradeWeaponForBetterWeapon,
        GainPerkShieldOfZerloot,
        GainCurseCard,
        RaiseRandomAttribute,
        RaiseMeleeDamage,
        RaiseRangedDamage,
        RaiseMagicDamage,
        RaiseLuck,
        EMPTY,
        RaiseMaxEnergy,
        RaiseMaxHealth,
        TradeCardsForModifier,
        TradeCardsForRandomAttribute,
        DestroyCard,
        TradeCardsForSpell,
        DuplicateCard,
        BuySkill,
    }

    /// <summary>
    /// Seconds from accepting until the health is taken.
    /// </summary>
    private const float HealthPriceDelay = 1;

    public required Speaker speaker;
    public required Button acceptButton;
    public required Button notEnoughMoneyButton;
    public required Label costText;
    public required Image coinImage;
    public required DialogCard weaponCard;

    private Conversation? conversation;
    /// <summary>
    /// Starts as an empty answer so that the field is not null before a conversation has been
    /// found.
    /// </summary>
    private ConversationAnswer offer = new();

    private static Hero Hero => Reg.Hero;

    public void OnClickAccept()
    {
        // ExecuteService has no case for these three, so accepting one is treated as declining,
        // before a price is taken.
        if (offer.service is Service.None or Service.RemoveConditions or Service.EMPTY)
        {
            OnClickDecline();
            return;
        }
        Sound.Play("ButtonPositive");
        // Coins go before health, the same order as in OnActivated, so the price taken is the one
        // that was shown. An offer with both costs coins alone.
        if (offer.cost > 0)
        {
            Sound.Play("Buy");
            Hero.AddMoney(-offer.cost);
        }
        else if (offer.EffectiveHealthCost > 0)
            Delay.Call(HealthPriceDelay, TakeHealthPrice);
        Reg.Dialog.CloseWith(Dialog.DialogClosedAction.ExecuteNpcService);
    }

    public void OnClickDecline() => ReturnToConversation();

    internal static void ReturnToConversation()
    {
        Sound.Play("ButtonNegative");
        Reg.Dialog.CloseIntoState(GameManager.GAME_STATE.GAME_STATE_CONVERSATION);
    }

    protected override void OnActivated()
    {
        conversation = Conversation.InRoom;
        if (conversation is null)
            return;
        offer = conversation.Pressed;
        speaker.Show(
            Terms.Get(conversation.titleTranslationKey),
            conversation.GetPortrait(),
            offer.Format(offer.serviceDescription)
        );
        // Coins may be spent to the last one: a price of 50 is affordable with exactly 50. Health
        // must stay above zero, so a price of 10 is refused at 10 health and allowed at 11.
        if (offer.cost > 0)
            ShowPrice(offer.cost, "Coin", Hero.money >= offer.cost, "Not Enough Money");
        else if (offer.EffectiveHealthCost is > 0 and var health)
            ShowPrice(health, "Health", health < Hero.health, "Service: Not Enough Health");
        else if (offer.service == Service.TradeWeaponForBetterWeapon)
            ShowWeapon(Hero.weapon);
        // Comes last so that it overrides a price check that has already allowed the offer.
        if (WouldRestoreNothing(offer.service))
            Allow(false, "Service: Nothing To Restore");
    }

    // A full hero would pay for a heal that heals nothing, and the encounter would leave with it.
    private static bool WouldRestoreNothing(Service service) =>
        service switch
        {
            Service.RestoreHealth => Hero.health >= Hero.maxHealth,
            Service.RestoreEnergy => Hero.energy >= Hero.maxEnergy,
            _ => false,
        };

    /// <summary>
    /// Passes the raw cost together with its damage type, while the dialog shows the effective
    /// cost. Armor is left out of the reckoning.
    /// </summary>
    private void TakeHealthPrice() =>
        Hero.Damage(
            offer.healthCost,
            AttackType.Normal,
            offer.healthCostDamageType,
            Weapon.WeaponType.Melee,
            ignoreArmor: true
        );

    private void ShowPrice(int price, string icon, bool affordable, string refusalTerm)
    {
        costText.Text = price.ToString();
        coinImage.Picture = Kit.Icon(icon);
        Allow(affordable, refusalTerm);
    }

    private void ShowWeapon(Weapon? weapon)
    {
        // The pattern also fails on null, so a missing weapon, an empty slot and bare hands are
        // all refused alike.
        var tradable = weapon is { nothing: false, activeSpecialCard: not CardType.Unarmed };
        Allow(tradable, "Service: No Weapon");
        weaponCard.Active = tradable;
        if (weapon is not null && tradable)
            weaponCard.Init(weapon.Card, Hero, tooltipsClickable: true);
    }

    /// <summary>
    /// Shows exactly one of the two buttons. The refusal text is set either way but is seen only
    /// when the offer is refused.
    /// </summary>
    private void Allow(bool allowed, string refusalTerm)
    {
        acceptButton.Active = allowed;
        notEnoughMoneyButton.Active = !allowed;
        notEnoughMoneyButton.Caption().Text = Terms.Get(refusalTerm);
    }
}
