/*
 * Adds a follower's bonuses to the hero and takes them away again. Both directions walk the same
 * lists and share Improve, with the amount negated on removal, so a change to one must be mirrored
 * in the other. Each ends with SetSecondaryAttributes, once the attributes have their new values.
 */
namespace Kestrafel.Combatants;

public sealed partial class Hero
{
    public void AddFollower(Follower follower)
    {
        followers.Add(follower);
        foreach (var card in follower.bonusCards)
            AddCardToDeck(card);
        foreach (var (attribute, amount) in follower.Bonuses)
            Improve(attribute, amount);
        SetSecondaryAttributes();
    }

    public void RemoveFollower(Follower follower)
    {
        // A follower who is not with the hero is ignored, so bonuses that were not granted are not
        // subtracted.
        if (!followers.Remove(follower))
            return;
        // Removes one copy for each entry, so a card listed twice loses two copies. Cards are
        // matched by type, and a card that has already left the deck is skipped.
        foreach (var type in follower.bonusCards)
        {
            if (GetFirstCardInDeckOfType(type) is { } card)
                RemoveCardFromDeck(card);
        }
        foreach (var (attribute, amount) in follower.Bonuses)
            Improve(attribute, -amount);
        SetSecondaryAttributes();
    }

    /// <summary>
    /// Reductions are subtracted because the hero stores how effective a damage type is against
    /// him: a DamageReductionHeat of 10 lowers effectivenessHeat by 10, and removing the follower
    /// raises it again. The discard is there because a switch expression must yield a value. A new
    /// attribute needs an arm here, or adding its follower throws after the cards are already in
    /// the deck.
    /// </summary>
    private void Improve(Follower.Attribute attribute, int amount) =>
        _ = attribute switch
        {
            Follower.Attribute.Luck => luck += amount,
            Follower.Attribute.MaxHealth => maxHealth += amount,
            Follower.Attribute.MaxEnergy => maxEnergy += amount,
            Follower.Attribute.MeleeDamage => meleeDamage += amount,
            Follower.Attribute.RangedDamage => rangedDamage += amount,
            Follower.Attribute.MagicDamage => magicDamage += amount,
            Follower.Attribute.Armor => armor += amount,
            Follower.Attribute.ResistanceBleeding => resBleed += amount,
            Follower.Attribute.ResistanceDaze => resDaze += amount,
            Follower.Attribute.ResistanceStun => resStun += amount,
            Follower.Attribute.ResistanceInfection => resInfection += amount,
            Follower.Attribute.ResistancePoison => resPoison += amount,
            Follower.Attribute.ResistanceBlindness => resBlindness += amount,
            Follower.Attribute.ResistanceMelee => resMelee += amount,
            Follower.Attribute.ResistanceRanged => resRanged += amount,
            Follower.Attribute.ResistanceUnbalanced => resUnbalanced += amount,
            Follower.Attribute.DamageReductionNormal => effectivenessNormal -= amount,
            Follower.Attribute.DamageReductionElectric => effectivenessElectric -= amount,
            Follower.Attribute.DamageReductionHeat => effectivenessHeat -= amount,
            Follower.Attribute.DamageReductionCold => effectivenessCold -= amount,
            Follower.Attribute.DamageReductionDark => effectivenessDark -= amount,
            Follower.Attribute.DamageReductionHoly => effectivenessHoly -= amount,
            Follower.Attribute.DamageReductionNature => effectivenessNature -= amount,
            _ => throw new ArgumentOutOfRangeException(nameof(attribute)),
        };
}
