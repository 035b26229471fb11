using static Kestrafel.Combatants.Weapon;

namespace Kestrafel.Combatants;

/// <summary>The final boss. Each stage is an enemy of its own: a warlord, a war machine and a thing of many elements.</summary>
public sealed class EnemyWruut(Enemy enemy) : BossComponent(enemy)
{
    public const int Stages = 3;

    private const int BeamPulses = 14;
    private const int HalfCharge = 45;
    private const int FullCharge = 75;

    private int pulseDamage;
    private int pulsesLeft;

    public void UpdateChargingEnergySkin()
    {
        var skin = Enemy.energy switch
        {
            >= FullCharge => "Charge3",
            >= HalfCharge => "Charge2",
            _ => "Charge1",
        };
        Wear(skin);
    }

    /// <summary>Changes its weapon, and its colour if it has that skin, to the element of an affinity.</summary>
    public void TakeAffinity(StatusEffect.Type affinity)
    {
        var (element, skin) = affinity switch
        {
            StatusEffect.Type.HeatAffinity => (DamageType.Heat, "Red"),
            StatusEffect.Type.ColdAffinity => (DamageType.Cold, "Blue"),
            StatusEffect.Type.NatureAffinity => (DamageType.Nature, "Green"),
            StatusEffect.Type.ElectricAffinity => (DamageType.Electric, "Yellow"),
            StatusEffect.Type.HolyAffinity => (DamageType.Holy, "White"),
            _ => (DamageType.Dark, "Purple"),
        };
        Enemy.weapon = Catalog.Get<Weapon>($"w_Ranged{element}Damage4");
        Wear(skin);
    }

    public void FireHeroDestroyer() => Enemy.Perform("SpecialAttack");

    public void HeroDestroyerStart()
    {
        pulseDamage = CardValues.For(SpecialCard.CardType.HeroDestroyer, Enemy).Value / BeamPulses;
        pulsesLeft = BeamPulses;
    }

    public void HeroDestroyerDamage()
    {
        if (pulsesLeft-- > 0 && pulseDamage > 0 && !Game.hero.dead)
            Game.hero.Damage(pulseDamage, AttackType.Normal, DamageType.Dark, WeaponType.None, ignoreArmor: true);
    }

    public void HeroDestroyerFinished()
    {
        pulsesLeft = 0;
        ResumeEnemyTurn();
    }

    // Only the second stage has charge skins, and only the third has colours.
    private void Wear(string skin)
    {
        if (Enemy.Rig.Skin != skin && Enemy.Rig.Model.Skins.Contains(skin))
            Enemy.Rig.Skin = skin;
    }
}
