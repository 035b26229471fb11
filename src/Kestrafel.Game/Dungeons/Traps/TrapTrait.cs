/*
 * Turns a trap's kind into its texts and into what it does when the trap springs. Trap.Attack
 * calls ApplyTrait before it deals damage. Some kinds change the trap's own damage or armor flag,
 * which the coming hit uses, while others act on the hero at once through Afflict or RipGear. None
 * has no case and leaves the strike as it is.
 */
using Status = Kestrafel.Combatants.StatusEffect.Type;

namespace Kestrafel.Dungeons;

/// <summary>The twist that a trap adds to its strike.</summary>
public sealed class TrapTrait(TrapTrait.Type kind)
{
    /// <summary>Leaves a status effect's value or duration as the effect itself has it.</summary>
    public const int Usual = -1;

    private const int Weakness = -100;

    /// <summary>
    /// The member names are part of the translation keys, as in "Trap Trait Name: Deadly", so
    /// renaming one needs its terms renamed too.
    /// </summary>
    public enum Type
    {
        None,
        Lacerating,
        FabricRipping,
        Deadly,
        Poor,
        ArmorPenetrating,
        SuperHeated,
        Engulfing,
        Filthy,
        ArmorBreaking,
        BoneBreaking,
        WeakeningHoly,
        WeakeningDark,
        WeakeningCold,
        WeakeningHeat,
        WeakeningNature,
        WeakeningElectric,
    }

    public Type type => kind;

    public string GetName() => Terms.Find($"Trap Trait Name: {kind}");

    public string GetDescription() => Terms.Find($"Trap Trait Description: {kind}");

    /// <summary>
    /// Changes to the trap are kept, so this belongs once in a strike and before the damage is
    /// read.
    /// </summary>
    public void ApplyTrait(Trap trap)
    {
        // csharpier-ignore
        switch (kind)
        {
            case Type.Lacerating: Afflict(Status.Bleeding, 6, 8); break;
            case Type.FabricRipping: RipGear(Reg.Hero); break;
            case Type.Deadly: trap.damage *= 2; break;
            // Whole-number division rounds down: 7 becomes 3, and 1 becomes 0.
            case Type.Poor: trap.damage /= 2; break;
            case Type.ArmorPenetrating: trap.damageIgnoresArmor = true; break;
            case Type.SuperHeated: Afflict(Status.Burning, Usual, Usual); break;
            case Type.Engulfing: Afflict(Status.Engulfed, Usual, Usual); break;
            // The effect keeps its own value and gets a duration of 12.
            case Type.Filthy: Afflict(Status.Infection, Usual, 12); break;
            case Type.ArmorBreaking: Afflict(Status.ArmorBreakage, 3, 8); break;
            // The same status as ArmorBreaking, but with the effect's own value in place of 3.
            case Type.BoneBreaking: Afflict(Status.ArmorBreakage, Usual, 8); break;
            case Type.WeakeningHoly: Afflict(Status.HolyWeakness, Weakness, 12); break;
            case Type.WeakeningDark: Afflict(Status.DarkWeakness, Weakness, 12); break;
            case Type.WeakeningCold: Afflict(Status.ColdWeakness, Weakness, 12); break;
            case Type.WeakeningHeat: Afflict(Status.HeatWeakness, Weakness, 12); break;
            case Type.WeakeningNature: Afflict(Status.NatureWeakness, Weakness, 12); break;
            case Type.WeakeningElectric: Afflict(Status.ElectricWeakness, Weakness, 12); break;
        }
    }

    private static void Afflict(Status effect, int value, int duration) =>
        Reg.Hero.AddStatusEffect(effect, value, duration);

    private static void RipGear(Hero hero)
    {
        // The order decides which piece counts as last below. With all three worn, the pick is
        // between jacket and boots and the gloves are spared; with jacket and boots, it is the
        // jacket that goes.
        Equipment?[] slots = [hero.gearJacket, hero.gearBoots, hero.gearGloves];
        // OfType drops the null slots, and the filter drops pieces marked as nothing.
        var worn = slots.OfType<Equipment>().Where(gear => !gear.nothing).ToList();
        if (worn.Count == 0)
            return;
        // The last piece is spared unless it is the only one.
        var ripped = worn[Rng.Range(0, worn.Count - 1)];
        // Queued cards that match the piece's special card go back to the hand before the piece
        // comes off. Otherwise they would stay queued without the gear behind them.
        foreach (
            var slot in hero.queuedCards.Where(slot =>
                slot.queued && slot.specialCard?.type == ripped.activeSpecialCard
            )
        )
            slot.Unqueue(returnToHand: true);
        var text = Terms.Get("GearDestroyed").Put("equipment", Equipment.GetName(ripped));
        Reg.GameManager.floaterPool.ShowText(hero, text, Color.White);
        hero.Unequip(ripped);
    }
}
