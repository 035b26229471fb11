/*
 * Carries out what a perk changes at the moment the hero gains it. ApplyPerk records the perk and
 * then runs the one matching case, which edits the hero's fields directly or calls a helper for
 * cards, money or the shield; perks without a case of their own go on to ApplyResistances, which
 * ignores those it does not know. The changes are increments with nothing here to undo them, so
 * each call applies them again and must happen once per perk gained.
 */
namespace Kestrafel.Combatants;

public sealed partial class Perk
{
    /// <summary>
    /// The most money that one Requisitions perk moves to the hero.
    /// </summary>
    private const int RequisitionLimit = 50;
    private const int CardsFromGambling = 2;

    /// <summary>
    /// Left out of the Gambler's draw from the flux modifiers.
    /// </summary>
    private static readonly SpecialCard.CardType[] WildestFlux = [SpecialCard.CardType.ModifierFlux1To5];
    /// <summary>
    /// Left out of the draw for MakingMyOwnLuck.
    /// </summary>
    private static readonly SpecialCard.CardType[] Minuses =
    [
        SpecialCard.CardType.ModifierMinus1,
        SpecialCard.CardType.ModifierMinus2,
        SpecialCard.CardType.ModifierMinus4,
        SpecialCard.CardType.ModifierMinus6,
    ];

    /// <summary>
    /// Gives the hero a perk and what it changes once. Perks that are not named here act wherever a rule asks for them.
    /// </summary>
    /// <param name="initial">Part of the hero's set-up, before any gear is worn.</param>
    public static void ApplyPerk(Hero hero, PerkType pt, bool initial = false)
    {
        // The perk is recorded first because BraceShield counts the hero's perks and expects the
        // new one to be among them.
        hero.activePerks.Add(pt);
        // csharpier-ignore
        switch (pt)
        {
            case PerkType.Brawler or PerkType.BladeAdept: hero.meleeDamage += 1; break;
            case PerkType.BladeMaster: hero.meleeDamage += 2; break;
            case PerkType.Marksman: hero.rangedDamage += 1; break;
            case PerkType.WarPrayers: hero.magicDamage += 2; break;
            case PerkType.ShieldOfZerloot: hero.armor += 1; break;
            case PerkType.Fortunate: hero.luck += 8; break;
            case PerkType.Vigorous: hero.maxHealthBonusPerLevel += 3; break;
            case PerkType.DeepMind: hero.maxEnergyBonusPerLevel += 3; break;
            case PerkType.FastLearner: hero.experienceBonusGain += 15; break;
            case PerkType.Adaptable: hero.experienceBonusGain += 10; break;
            case PerkType.Greedy: hero.moneyLootMultiplier += 0.25f; break;
            case PerkType.BattleMeditation: hero.extraEnergyGainedOnTie += 5; break;
            case PerkType.NightVision: hero.resDarkness += 100; break;
            case PerkType.QuickDraw: hero.weaponSpeedBonus += 1; break;
            // The attuning perks take both fields by reference, so each case must pass the damage
            // bonus and the effectiveness of the same element.
            case PerkType.Firetamer: Attune(ref hero.damageBonusHeat, ref hero.effectivenessHeat); break;
            case PerkType.Thundersinger: Attune(ref hero.damageBonusElectric, ref hero.effectivenessElectric); break;
            case PerkType.Frostbreather: Attune(ref hero.damageBonusCold, ref hero.effectivenessCold); break;
            case PerkType.Lightbringer: Attune(ref hero.damageBonusHoly, ref hero.effectivenessHoly); break;
            case PerkType.Shadowcaster: Attune(ref hero.damageBonusDark, ref hero.effectivenessDark); break;
            case PerkType.Druid: Attune(ref hero.damageBonusNature, ref hero.effectivenessNature); break;
            case PerkType.OneCutIsEnough: SharpenCriticals(hero, 0.15f); break;
            case PerkType.MasterAssassin: SharpenCriticals(hero, 0.25f); break;
            case PerkType.Multitasker: hero.AddCardToDeck(SpecialCard.CardType.Shuffle); break;
            case PerkType.Requisitions: Requisition(hero); break;
            // During set-up no shield is worn yet, so the guard fails and the perk falls through
            // to the default case, where nothing matches. Gear put on later meets a hero who
            // already has the perk.
            case PerkType.Shieldbearer when !initial: BraceShield(hero); break;
            case PerkType.QuickWitted:
                hero.handSize += 1;
                // The handSize field is enough while the hero is still being set up. Once the
                // character is initialized, a hand may already be in play and has to grow as well.
                if (hero.characterInitialized)
                    hero.gameManager?.hand.IncreaseHandSize();
                break;
            case PerkType.HitWhereItHurts:
                hero.bonusCriticalMeleeDamage += 3;
                hero.bonusCriticalRangedDamage += 3;
                break;
            case PerkType.Gambler: AddRandomCards(hero, SpecialCard.CardGroup.FluxModifier, except: WildestFlux); break;
            case PerkType.MakingMyOwnLuck: AddRandomCards(hero, SpecialCard.CardGroup.Modifier, except: Minuses); break;
            default: ApplyResistances(hero, pt); break;
        }
    }

    private static void ApplyResistances(Hero hero, PerkType pt)
    {
        switch (pt)
        {
            case PerkType.ThickSkull:
                hero.armor += 1;
                Resist(ref hero.resDaze, 25);
                Resist(ref hero.resStun, 25);
                break;
            case PerkType.ThickSkin:
                hero.armor += 1;
                Resist(ref hero.resBleed, 50);
                break;
            case PerkType.MetalBody:
                Resist(ref hero.resBleed, 100);
                Resist(ref hero.resInfection, 100);
                break;
            case PerkType.Insulated:
                Resist(ref hero.resBurning, 25);
                Ward(ref hero.effectivenessHeat, 25);
                Ward(ref hero.effectivenessCold, 25);
                break;
            case PerkType.ShiningInTheDarkness:
                Resist(ref hero.resCurse, 25);
                Ward(ref hero.effectivenessCold, 25);
                Ward(ref hero.effectivenessDark, 25);
                break;
        }
    }

    /// <summary>
    /// Capped at 100 percent, so perks that overlap do not run past it: ThickSkin and MetalBody
    /// together would give 150 to resBleed and leave it at 100.
    /// </summary>
    private static void Resist(ref int resistance, int percent) => resistance = Math.Min(resistance + percent, 100);

    /// <summary>
    /// Effectiveness is the share of incoming damage that lands, so protection lowers it: 100
    /// becomes 75 with one ward of 25. It stops at 0, below which damage would turn negative.
    /// </summary>
    private static void Ward(ref int effectiveness, int percent) =>
        effectiveness = Math.Max(effectiveness - percent, 0);

    /// <summary>
    /// Strengthens the hero's own damage of an element by 2 and lowers what that element does to
    /// the hero by 30 points, from 100 to 70 for a hero with no other protection.
    /// </summary>
    private static void Attune(ref int damageBonus, ref int effectiveness)
    {
        damageBonus += 2;
        effectiveness -= 30;
    }

    /// <summary>
    /// Shares are added, not multiplied: from a multiplier of 1, OneCutIsEnough and MasterAssassin
    /// together give 1 + 0.15 + 0.25 = 1.4, for melee and ranged alike.
    /// </summary>
    private static void SharpenCriticals(Hero hero, float share)
    {
        hero.criticalMeleeDamageMultiplier += share;
        hero.criticalRangedDamageMultiplier += share;
    }

    private static void AddRandomCards(Hero hero, SpecialCard.CardGroup group, SpecialCard.CardType[] except)
    {
        // Each card is a separate draw with the same exclusions, and the first card is not
        // excluded from the second.
        for (var i = 0; i < CardsFromGambling; i++)
            hero.AddCardToDeck(SpecialCard.GetRandomCardFromGroup(group, except));
    }

    private static void Requisition(Hero hero)
    {
        var profile = Reg.PlayerProfile;
        // Takes what the profile has, up to the limit: 80 gives 50, 30 gives 30. An empty profile
        // leaves both sides untouched.
        var amount = Math.Min(profile.money, RequisitionLimit);
        if (amount <= 0)
            return;
        profile.money -= amount;
        hero.AddMoney(amount);
    }

    // The worn shield went on without the extra point but will come off with it, so it is made up here.
    private static void BraceShield(Hero hero)
    {
        // Without a shield there is nothing to make up for; one worn later is put on with the perk
        // already counted.
        if (!hero.gearOffhand.IsShield)
            return;
        // A count of 1 means this is the first Shieldbearer. With a second one, the worn shield
        // already went on with the extra armor, and adding it again would leave a surplus when it
        // comes off.
        if (hero.CountPerk(PerkType.Shieldbearer) == 1)
            hero.armor += Offhand.ShieldbearerArmor;
        // Comes after the correction, so that the armor lost when the shield comes off is already
        // there.
        hero.ReEquipOffhand();
    }
}
