/*
 * Carries out the service once its dialog has closed. ExecuteService picks a branch by the offer
 * that OnActivated stored, and the branch changes the hero. Most branches then make the
 * conversation walk away, at once or after a short delay. A granted curse or a completed weapon
 * trade leads to the add-and-remove dialog instead. RaiseAttribute is shared with the dialog that
 * trades cards, which is why it returns its announcement rather than showing it.
 */
using static Kestrafel.Combatants.SpecialCard;
using Attribute = Kestrafel.HubVillage.CharacterClass.Attribute;

namespace Kestrafel.Loot;

public sealed partial class NpcService
{
    /// <summary>
    /// Seconds between the service and the moment the conversation walks away.
    /// </summary>
    private const float UsualFarewell = 1;
    private const float FarewellAfterSale = 2;

    private static readonly Attribute[] RandomRaises =
    [
        Attribute.MeleeDamage,
        Attribute.RangedDamage,
        Attribute.MagicDamage,
        Attribute.MaxHealth,
        Attribute.MaxEnergy,
    ];

    private static readonly CardType[] Curses =
    [
        CardType.CurseOfOneTiedHand,
        CardType.CurseOfThreeShatteredHelms,
        CardType.CurseOfFiveDaggers,
    ];

    /// <summary>Runs on the dialog that has just closed; the price has been taken.</summary>
    public void ExecuteService()
    {
        // csharpier-ignore
        switch (offer.service)
        {
            // There is no default, so a service without a case changes nothing and leaves the
            // conversation standing. A new case must also see to how the encounter ends.
            case Service.RestoreHealth: Restore("EffectHeal", () => Hero.AddHealth(offer.value)); break;
            case Service.RestoreEnergy: Restore("EffectEnergy", () => Hero.AddEnergy(offer.value)); break;
            case Service.RemoveAilments: Restore("EffectHeal", RemoveAilments); break;
            case Service.AvoidFight: conversation?.WalkAway(); break;
            case Service.RescueCrewMember: Rescue(); break;
            case Service.SellHealth: PayForHealth(); break;
            case Service.TradeWeaponForBetterWeapon: TradeWeapon(); break;
            case Service.GainPerkShieldOfZerloot: GrantShield(); break;
            case Service.GainCurseCard: GrantCurse(); break;
            case Service.RaiseRandomAttribute: Raise(Rng.Pick(RandomRaises)); break;
            case Service.RaiseMeleeDamage: Raise(Attribute.MeleeDamage); break;
            case Service.RaiseRangedDamage: Raise(Attribute.RangedDamage); break;
            case Service.RaiseMagicDamage: Raise(Attribute.MagicDamage); break;
            case Service.RaiseLuck: Raise(Attribute.Luck); break;
            case Service.RaiseMaxEnergy: Raise(Attribute.MaxEnergy); break;
            case Service.RaiseMaxHealth: Raise(Attribute.MaxHealth); break;
        }
    }

    /// <summary>Raises one of the hero's attributes and gives the words that announce it.</summary>
    internal static string RaiseAttribute(Attribute attribute, int amount)
    {
        Hero.Raise(attribute, amount);
        // The secondary attributes are worked out after the raise and before the text fields are
        // refreshed, so that the fields show the new figures.
        Hero.SetSecondaryAttributes();
        Hero.UpdateEnergyTextfields();
        Hero.UpdateHealthTextfields();
        return $"{CharacterClass.GetLocalizedAttributeName(attribute)} +{amount}";
    }

    private static void Announce(string text) => Reg.GameManager.floaterPool.ShowText(Hero, text, Reg.positiveColour);

    private static void RemoveAilments()
    {
        Sound.Play("Heal");
        // The conditions are flagged here and not taken out, so the collection does not change
        // while it is being walked.
        foreach (var effect in Hero.conditions.Where(effect => effect.Data.affliction))
            effect.flaggedToRemove = true;
    }

    /// <summary>
    /// Gives null when there is nothing to trade up to: a rarity without a pool, no other weapon of
    /// the same type, or no levelled version to be had.
    /// </summary>
    private static Equipment? BetterWeaponThan(Weapon weapon)
    {
        var family = weapon.Card.Family();
        // A common weapon draws from the uncommon pool and an uncommon one from the rare pool. A
        // rare weapon stays in the rare pool and is swapped for a different one.
        var pool = weapon.rarity switch
        {
            LootManager.Rarity.Common => LootTables.Current.equipmentLootUncommon,
            LootManager.Rarity.Uncommon or LootManager.Rarity.Rare => LootTables.Current.equipmentLootRare,
            _ => [],
        };
        // OfType drops pieces that are not weapons as well as names that yielded nothing.
        var candidates = pool.Select(GetEquipment)
            .OfType<Weapon>()
            .Where(other => other.weaponType == weapon.weaponType && other.Card != family)
            .ToList();
        // A weapon whose card differs from its family card is replaced at level 2 or higher. With
        // no main dungeon completed that gives level 2, against 1 for a weapon on its family card;
        // with three completed both get level 3.
        var leastLevel = weapon.Card == family ? 1 : 2;
        return candidates.Count == 0
            ? null
            : Reg.LootManager.GetLeveledEquipment(
                Rng.Pick(candidates).Name,
                Math.Max(leastLevel, Hero.completedMainDungeons)
            );
    }

    /// <summary>
    /// The conversation is checked when the delay ends, not when it starts, because it may be gone
    /// by then.
    /// </summary>
    private void WalkAwayAfter(float seconds) => Delay.Call(seconds, () => conversation.OrNull()?.WalkAway());

    private void Restore(string effect, Action restore)
    {
        // The restoring goes ahead even when no effect could be spawned.
        Effect.Spawn(effect, Reg.GameManager.canvas)?.Node.SendToBack();
        restore();
        WalkAwayAfter(UsualFarewell);
    }

    private void Raise(Attribute attribute)
    {
        Announce(RaiseAttribute(attribute, offer.value));
        WalkAwayAfter(UsualFarewell);
    }

    private void Rescue()
    {
        // The mission is told the trimmed name of the conversation's node, or an empty name when
        // there is no conversation.
        Reg.PlayerProfile.MissionUpdate(
            Reg.TrimName(conversation?.Name ?? ""),
            quantity: 1,
            CharacterManager.Class.None
        );
        conversation?.WalkAway();
    }

    private void PayForHealth()
    {
        // In this service the offer's value is the coins paid out. The health is taken separately
        // by TakeHealthPrice, on its own delay from the moment of accepting.
        Hero.AddMoney(offer.value);
        Sound.Play("CoinCollect2");
        WalkAwayAfter(FarewellAfterSale);
    }

    private void GrantShield()
    {
        // The words are fixed at +1 and do not follow the offer's value.
        Announce(Terms.Get("AttributeNameArmor") + " +1");
        Perk.ApplyPerk(Hero, Perk.PerkType.ShieldOfZerloot);
        // Needed after ApplyPerk so that the secondary attributes take the new perk into account.
        Hero.SetSecondaryAttributes();
        WalkAwayAfter(UsualFarewell);
    }

    private void GrantCurse()
    {
        var curse = Rng.Pick(Curses);
        Hero.AddCardToDeck(curse);
        DialogAddAndRemoveCards.Prepare(removed: [], added: [curse]);
        // The curse is already in the deck by now; the delay holds back just the dialog that shows
        // it. WalkAway is not called on this path.
        Delay.Call(UsualFarewell, () => Reg.Dialog.ShowDialog(DialogAddAndRemoveCards.DialogName));
    }

    private void TradeWeapon()
    {
        // The old weapon is kept in a local because Equip replaces the hero's weapon, and its card
        // is still needed for the dialog. Without a weapon or a better one the conversation walks
        // away and nothing changes hands.
        if (Hero.weapon is not { } old || BetterWeaponThan(old) is not { } better)
        {
            WalkAwayAfter(UsualFarewell);
            return;
        }
        Hero.Equip(better);
        DialogAddAndRemoveCards.Prepare(removed: [old.Card], added: [better.Card]);
        Reg.Dialog.ShowDialog(DialogAddAndRemoveCards.DialogName);
    }
}
