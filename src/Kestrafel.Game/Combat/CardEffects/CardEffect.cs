using CardType = Kestrafel.Combatants.SpecialCard.CardType;
using Status = Kestrafel.Combatants.StatusEffect.Type;
using WeaponType = Kestrafel.Combatants.Weapon.WeaponType;

namespace Kestrafel.Combat;

/// <summary>
/// One card taking effect. Each family of cards is a table in a file of its own, written in the verbs below; a row
/// stands for all levels of its card.
/// </summary>
internal sealed partial class CardEffect(GameManager game, CardType card, Participant owner, int result)
{
    private const float DefaultDelay = 0.2f;
    private const int Endless = 99999;

    // Leaves a status effect its own value or duration.
    private const int Usual = -1;

    // The duration of an effect that ends when the next round starts.
    private const int ThisRound = 0;

    private const int NormalStrike = AttackType.Normal;
    private const int CriticalStrike = AttackType.Critical;

    private readonly RoundOutcome outcome = RoundOutcomes.Of(owner, result);

    /// <summary>Set by the cards that take the battle somewhere other than back to where it was.</summary>
    public GameManager.GAME_STATE? NextState { get; private set; }

    public float NextStateDelay { get; private set; } = DefaultDelay;
    public bool LeavesDeck { get; private set; }

    private Participant Opponent => owner.Opponent ?? throw new InvalidOperationException($"{card} needs an opponent.");

    private CardValues Values => CardValues.For(card, owner);

    /// <summary>The card's numbers in their critical variant after a critical win.</summary>
    private CardValues ValuesForOutcome => CardValues.For(card, owner, WonCritically);

    private bool WonCritically => outcome == RoundOutcome.CriticalWin;
    private bool Won => outcome is RoundOutcome.NormalWin or RoundOutcome.CriticalWin;
    private bool Busted => outcome == RoundOutcome.BustLoss;
    private bool Lost => outcome is RoundOutcome.PlainLoss or RoundOutcome.BustLoss;

    public void Apply()
    {
        ApplyWeaponStrike();
        ApplyStrikeCount();
        ApplyDamage();
        ApplyBoon();
        ApplyHex();
        ApplySumChange();
        ApplyRestoration();
        ApplyBelongings();
        ApplyBossMove();
    }

    private static bool CoinToss() => Rng.Range(0, 100) < 50;

    private static bool Chance(float percent) => Rng.Range(0f, 100f) < percent;

    private static void Repeat(int times, Action action)
    {
        for (var i = 0; i < times; i++)
            action();
    }

    private static bool Has(Participant side, params Status[] anyOf) => anyOf.Any(side.CheckForCondition);

    private static bool IsOnFire(Participant side) => Has(side, Status.Burning, Status.Engulfed);

    private static void FlagForRemoval(Participant side, params Status[] types)
    {
        foreach (var effect in side.conditions.Where(effect => types.Contains(effect.type)))
            effect.flaggedToRemove = true;
    }

    private static void LoseEnergy(Participant side, int amount) => side.AddEnergy(-amount, playSound: false);

    private void Gain(Status status, int value = Usual, int duration = Usual, bool noFloater = false) =>
        Bring(owner, status, value, duration, noFloater);

    private void Afflict(Status status, int value = Usual, int duration = Usual, bool noFloater = false) =>
        Bring(Opponent, status, value, duration, noFloater);

    private void Bring(Participant side, Status status, int value, int duration, bool noFloater)
    {
        side.AddStatusEffect(status, value, duration, noFloater);
        side.GetStatusEffectByType(status)?.cause = card;
    }

    private void GainEnergy(int amount, bool showFloater = true) => owner.AddEnergy(amount, showFloater: showFloater);

    /// <summary>Energy that the receiver's gain effectiveness still has to scale.</summary>
    private static void GainScaledEnergy(Participant side, int amount, bool playSound = true) =>
        side.AddEnergy(amount, side.GetNormalizedEnergyGainEffectiveness(), playSound);

    private void Heal(int amount, bool showFloater = true) => owner.AddHealth(amount, showFloater: showFloater);

    private void HealScaled(int amount) => owner.AddHealth(amount, owner.GetNormalizedHealthGainEffectiveness());

    /// <summary>Adds a strike to the winner's list; its types are the owner's unless given.</summary>
    private void Strike(
        int kind,
        Status effect = Status.None,
        int duration = Usual,
        Weapon.DamageType? element = null,
        WeaponType? weaponType = null,
        bool ignoresArmour = false,
        int bonus = 0,
        float multiplier = 1
    ) =>
        game.resultManager.AddAttack(
            kind,
            element ?? owner.GetDamageType(),
            weaponType ?? owner.weapon.weaponType,
            effect,
            duration,
            frontOfQueue: false,
            ignoresArmour,
            bonus,
            multiplier
        );

    private void Hit(int amount, Weapon.DamageType element, WeaponType weaponType = WeaponType.None) =>
        Hurt(Opponent, amount, element, weaponType);

    /// <summary>A hit that ignores armour.</summary>
    private void Pierce(int amount, Weapon.DamageType element, WeaponType weaponType = WeaponType.None) =>
        Hurt(Opponent, amount, element, weaponType, ignoresArmour: true);

    private static void Hurt(
        Participant victim,
        int amount,
        Weapon.DamageType element,
        WeaponType weaponType = WeaponType.None,
        bool ignoresArmour = false,
        bool wounds = false,
        bool ignoresElements = false
    ) => victim.Damage(amount, NormalStrike, element, weaponType, ignoresArmour, wounds, ignoresElements);

    private void OfferOnboarding(OnboardingStep step) => game.dialog.tutorialOverlay.ShowOnboarding(step);
}
