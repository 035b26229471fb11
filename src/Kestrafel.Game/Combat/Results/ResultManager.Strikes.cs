/*
 * Runs as a chain of timed steps: OnActivated takes the winner's sum as the number of strikes, and
 * CreateAttackIcon adds one strike per step until no source is left, then has the game deal
 * damage. Strikes are kept in the winner's own list, while the icon manager holds a parallel list
 * in the same order, so both must change together. Combo bonuses depend on position and are
 * recomputed after each insertion or removal here. Winner and result must be set before the node
 * is switched on.
 */
using static Kestrafel.Combatants.Weapon;

namespace Kestrafel.Combat;

// The winner's row of strikes: lining it up, one per point of the lead, and what cards and effects may do to it.
public sealed partial class ResultManager
{
    public const int MostStrikes = 100;
    public const int StrikesBeforeCombo = 4;
    public const int AllStrikes = -1;

    private const float FirstStepSeconds = 0.4f;
    private const float StepShortening = 0.1f;
    private const float ShortestStepSeconds = 0.05f;
    private const float PauseBeforeDamage = 0.2f;

    private static readonly DamageType[] Elements =
    [
        DamageType.Holy,
        DamageType.Dark,
        DamageType.Cold,
        DamageType.Heat,
        DamageType.Nature,
        DamageType.Electric,
    ];

    /// <summary>Points of the lead that are still to become strikes.</summary>
    private int attacks;
    private float attackIconTime = FirstStepSeconds;
    private bool useDemonicCharge;
    private bool foundSmite;

    /// <summary>
    /// Without a winner this yields a new empty list each time, so anything added to it would be
    /// lost; AddAttack returns early for that reason.
    /// </summary>
    private List<Attack> Strikes => winner?.attacks ?? [];

    /// <summary>
    /// Grade of the strike made from the last point; plain wins, wins over a bust loser and ties
    /// all end on a normal strike.
    /// </summary>
    private int LastStrikeType =>
        result switch
        {
            RESULT_HERO_WIN_CRITICAL or RESULT_ENEMY_WIN_CRITICAL => AttackType.Critical,
            RESULT_HERO_WIN_SUPER or RESULT_ENEMY_WIN_SUPER => AttackType.Super,
            _ => AttackType.Normal,
        };

    /// <param name="ct">The status effect that the strike carries, for <paramref name="cd"/> rounds.</param>
    public void AddAttack(
        int attackType,
        DamageType damageType,
        WeaponType weaponType,
        StatusEffect.Type ct = StatusEffect.Type.None,
        int cd = StatusEffect.NotGiven,
        bool frontOfQueue = false,
        bool ignoresArmour = false,
        int bonusDamage = 0,
        float damageMultiplier = 1
    )
    {
        // A strike beyond the cap is dropped silently, with neither an icon nor a combo update.
        if (winner is null || Strikes.Count >= MostStrikes)
            return;
        var strike = new Attack
        {
            type = attackType,
            damageType = damageType,
            weaponType = weaponType,
            statusEffect = ct,
            statusEffectDuration = cd,
            ignoresArmour = ignoresArmour,
            damageBonus = bonusDamage,
            damageMultiplier = damageMultiplier,
        };
        Strikes.Insert(frontOfQueue ? 0 : Strikes.Count, strike);
        resultIconManager.AddAttack(strike, frontOfQueue);
        CalculateCombo();
    }

    public void RemoveAttack(bool fromStart) =>
        RemoveAttackByObject(fromStart ? Strikes.FirstOrDefault() : Strikes.LastOrDefault());

    public void RemoveAttackByObject(Attack? atk)
    {
        // Attack defines no equality of its own, so this finds that very object; its position also
        // picks the matching icon.
        if (atk is null || Strikes.IndexOf(atk) is not (>= 0 and var position))
            return;
        Strikes.RemoveAt(position);
        resultIconManager.RemoveAttack(position, setStreakMultiplier: true);
        CalculateCombo();
    }

    public void AddStatusEffectToExistingAttack(Attack a, StatusEffect.Type statusEffectType, int duration)
    {
        if (statusEffectType == StatusEffect.Type.None)
            return;
        // A strike carries one effect, so a new one replaces the old along with its duration.
        a.statusEffect = statusEffectType;
        a.statusEffectDuration = duration;
        resultIconManager.Redraw();
    }

    public void ChangeNormalStrikesToCritical(float chance, int amnt = AllStrikes) =>
        Upgrade(AttackType.Normal, AttackType.Critical, chance, amnt);

    public void ChangeCriticalStrikesToSuper(float chance, int amnt = AllStrikes) =>
        Upgrade(AttackType.Critical, AttackType.Super, chance, amnt);

    protected override void OnActivated()
    {
        foundSmite = false;
        // With no winner this is 0, and the first step goes straight on to dealing damage.
        attacks = Math.Min(winner?.sum ?? 0, MostStrikes);
        Game.contextMessage?.TweenOut();
        resultIconManager.SetOwner(winner);
        ScheduleStep();
    }

    private void ScheduleStep() => After(attackIconTime * Game.AnimationFactor, CreateAttackIcon);

    private void CreateAttackIcon()
    {
        // The order matters: each step takes one strike from the first source that has any, so the
        // lead is used up before Demonic Charge, and Smite counts the strikes that both have left.
        if (winner is { } striker && (AddStrikeFromLead(striker) || AddDemonicCharge() || AddSmite()))
        {
            // The count has already gone down, so 1 means that the next strike is the last. Waits
            // run 0.4, 0.3, 0.2, 0.1 and then 0.05 seconds, but return to 0.4 before a critical or
            // super finish.
            var criticalComesNext = attacks == 1 && LastStrikeType != AttackType.Normal;
            attackIconTime = criticalComesNext
                ? FirstStepSeconds
                : MathF.Max(attackIconTime - StepShortening, ShortestStepSeconds);
            ScheduleStep();
        }
        else
            After(PauseBeforeDamage, Game.DealDamage);
    }

    private bool AddStrikeFromLead(Participant striker)
    {
        if (attacks < 1)
            return false;
        // This ability draws a new element for each strike from the lead, and must do so before
        // the damage type is read below.
        if (striker.weapon.equipmentAbility == Equipment.EquipmentAbility.BoostedEnergyOnHit5AndChangeDamageType)
        {
            striker.SetDamageTypeFromAbility(Rng.Pick(Elements));
            striker.SetSecondaryAttributes(reEquip: false);
        }
        // Only the last point carries the round's grade: a sum of 3 with a critical win gives
        // normal, normal, critical.
        AddAttack(
            attacks == 1 ? LastStrikeType : AttackType.Normal,
            striker.GetDamageType(),
            striker.weapon.weaponType
        );
        attacks--;
        // The shown sum counts down as its points turn into strikes.
        striker.sum--;
        RedrawSums();
        striker.attackGauge?.BounceSum();
        return true;
    }

    private bool AddDemonicCharge()
    {
        if (!useDemonicCharge)
            return false;
        // Cleared first, so the charge adds one strike at most.
        useDemonicCharge = false;
        AddAttack(AttackType.Normal, DamageType.Dark, WeaponType.Ranged);
        return true;
    }

    private bool AddSmite()
    {
        // One strike in the row asks for Lesser Smite, two for Greater Smite. The flag stops a
        // Lesser Smite, which itself makes the count 2, from leading to a Greater one on the next
        // step.
        if (foundSmite || winner is not Hero hero || Strikes.Count is not (1 or 2))
            return false;
        var (smite, type) =
            Strikes.Count == 2
                ? (Perk.PerkType.GreaterSmite, AttackType.Critical)
                : (Perk.PerkType.LesserSmite, AttackType.Normal);
        foundSmite = hero.HasPerk(smite);
        if (foundSmite)
            AddAttack(type, DamageType.Holy, WeaponType.Melee);
        return foundSmite;
    }

    private void Upgrade(int from, int to, float chance, int amount)
    {
        // Each matching strike rolls on its own against a chance in percent, and a limited amount
        // then goes to the lucky ones nearest the front. AllStrikes takes up to MostStrikes, the
        // cap that AddAttack keeps.
        var lucky = Strikes.FindAll(strike => strike.type == from && chance >= Rng.Range(0f, 100f));
        foreach (var strike in lucky.Take(amount == AllStrikes ? MostStrikes : amount))
            strike.type = to;
        resultIconManager.Redraw();
    }

    /// <summary>
    /// The fourth strike still gets 0, the fifth 1 and the sixth 2. The whole row is redone because
    /// a change at the front shifts the others.
    /// </summary>
    private void CalculateCombo()
    {
        foreach (var (position, strike) in Strikes.Index())
            strike.comboDamageBonus = Math.Max(0, position + 1 - StrikesBeforeCombo);
    }
}
