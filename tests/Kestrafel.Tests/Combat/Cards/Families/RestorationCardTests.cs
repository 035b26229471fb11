/*
 * Tabulates the cards that restore health or energy, or that change what cards cost, as rows for
 * the inherited table tests. Each row pairs a card with the change expected when it is played at
 * once, after an optional arrangement of the duel. Cards that depend on a condition also have a
 * row without it, which expects an empty change.
 */
using static Kestrafel.Combatants.SpecialCard.CardType;
using static Kestrafel.Tests.Combat.Cards.Arrangements;
using Status = Kestrafel.Combatants.StatusEffect.Type;

namespace Kestrafel.Tests.Combat.Cards;

public sealed class RestorationCardTests : CardTableTests<RestorationCardTests>, ICardTable
{
    /// <summary>
    /// Potion's second row fixes the rounding: 15 at an effectiveness of 0.5 is 7.5, which must
    /// arrive as 8. CatchUp gives nothing in the duel as it starts but 15 energy once the foe has
    /// 41. HealingFlame reports 15 health at first, and its Then expects 30 above the starting
    /// health, so a second 15 has to follow later. DrainEnergy likewise leaves the player's own
    /// gain to Then.
    /// </summary>
    public static CardRow[] Rows { get; } =
    [
        new(Potion, Ending.AtOnce, "me heals 15"),
        new(Potion, Ending.AtOnce, "me heals 8", duel => duel.Me.healthGainEffectiveness = 0.5f),
        new(LargePotion, Ending.AtOnce, "me heals 30"),
        new(SuperPotion, Ending.AtOnce, "me heals 40000"),
        new(Potato, Ending.AtOnce, "me heals 2; me deck -Potato"),
        new(Onion, Ending.AtOnce, "me heals 3; me deck -Onion"),
        new(Bandage, Ending.AtOnce, "me heals 19; me +HeatWeakness(*,2)"),
        new(Repair, Ending.AtOnce, "me heals 12", duel => duel.Me.level = 3),
        new(HealingFlame, Ending.AtOnce, "me heals 15", Foe(Status.Burning))
        {
            Then = duel => duel.Me.health == CardDuel.Health + 30,
        },
        new(HealthLooper, Ending.AtOnce, "me heals 20000"),
        new(Fungiculture, Ending.AtOnce, "me heals 12", Foe(Status.Poison, Status.Vaccine)),
        new(Fungiculture, Ending.AtOnce, ""),
        new(DruidsRemedy, Ending.AtOnce, ""),
        new(CatchUp, Ending.AtOnce, ""),
        new(EnergyReboundPortal, Ending.AtOnce, ""),
        new(
            DruidsRemedy,
            Ending.AtOnce,
            "me heals 10; me -Poison; me -Curse5",
            Me(Status.Poison, Status.Curse5, Status.Vaccine)
        ),
        new(BloodRite, Ending.AtOnce, "me takes 5000; me energy +60"),
        new(EnergyShard, Ending.AtOnce, "me energy +10"),
        new(CrystalWand, Ending.AtOnce, "me energy +10"),
        new(EnergyCrystal, Ending.AtOnce, "me energy +20"),
        new(EnergyLooper, Ending.AtOnce, "me energy +40"),
        new(CatchUp, Ending.AtOnce, "me energy +15", duel => duel.Foe.energy = 41),
        new(EnergyReboundPortal, Ending.AtOnce, "me energy +7", duel => duel.Me.energySpentInLastRound = 7),
        new(Trance, Ending.AtOnce, "me energy +30; me +Dazed(*,1); me +ArmorBonus(4,1)"),
        new(WeakSpotEye, Ending.AtOnce, "me energy +20; me +ArmorBreakage(4,0)"),
        new(DrainEnergy, Ending.AtOnce, "foe energy -5") { Then = duel => duel.Me.energy == 45 },
        new(EnergySoak, Ending.AtOnce, "foe energy -20"),
        new(CrackedMirror, Ending.AtOnce, "me discount 10; foe energy -10"),
        new(HuxanianCoffee, Ending.AtOnce, "me discount -1"),
    ];
}
