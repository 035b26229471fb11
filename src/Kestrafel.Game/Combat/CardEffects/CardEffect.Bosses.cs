/*
 * Runs moves tied to particular bosses. Most look up the boss's component on the owner and skip
 * the step that needs it when it is missing; the grabs and TunnelFromBelow are ordinary
 * afflictions. Moves with an animation set the wait state, so that the animation's end carries the
 * battle on.
 */
using static Kestrafel.Combat.GameManager.GAME_STATE;
using static Kestrafel.Combatants.SpecialCard.CardType;
using static Kestrafel.Combatants.Weapon.DamageType;
using Status = Kestrafel.Combatants.StatusEffect.Type;

namespace Kestrafel.Combat;

// Cards that work through a boss's own mechanics, and do nothing for anybody else.
internal sealed partial class CardEffect
{
    private const int AngerPerTantrum = 2;
    private const int AngerPerStrikeTaken = 2;

    private void ApplyBossMove()
    {
        // csharpier-ignore
        switch (card)
        {
            case RiggedOutcome when owner.Get<EnemyMainframe>() is { } mainframe: Await(() => mainframe.SetNumber(9, 12)); break;
            case CalculatedOutcome when owner.Get<EnemyMainframe>() is { } mainframe:
                Await(() => mainframe.SetNumber(11, 12));
                break;
            // Looks at the current enemy, not at the card's owner.
            case HeroDestroyer when game.enemy?.Get<EnemyWruut>() is { } wruut: Await(wruut.FireHeroDestroyer); break;
            case Countdown when owner.Get<EnemyTockTick>() is { } bomb: Tick(bomb); break;
            case IceBarrier: owner.Get<EnemyIlucica>()?.CreateBarrier(); break;
            case SpinClockwise: Spin(dignitary => dignitary.SpinClockwise()); break;
            case SpinCounterclockwise: Spin(dignitary => dignitary.SpinCounterclockwise()); break;
            case TantrumBlast when owner.Get<EnemyMinotaur>() is { anger: >= AngerPerTantrum }: ThrowTantrum(); break;
            // Three strikes by the hero raise the anger by 6.
            case AngerIntensifies: ChangeAnger(AngerPerStrikeTaken * game.hero.attacks.Count); break;
            case MoodSwing: ChangeAnger(1); break;
            case GrabLeftArm: Afflict(Status.LeftArmGrabbed); break;
            case GrabRightArm: Afflict(Status.RightArmGrabbed); break;
            case GrabLeftLeg: Afflict(Status.LeftLegGrabbed); break;
            case GrabRightLeg: Afflict(Status.RightLegGrabbed); break;
            case TunnelFromBelow: Undermine(); break;
        }
    }

    /// <summary>Starts a boss's animation, whose end takes the battle on.</summary>
    private void Await(Action startAnimation)
    {
        startAnimation();
        NextState = GAME_STATE_WAIT;
    }

    /// <summary>
    /// The countdown is read after it drops, so only the tick that reaches zero makes the battle
    /// wait.
    /// </summary>
    private void Tick(EnemyTockTick bomb)
    {
        bomb.DecreaseCountdown();
        if (bomb.countdown <= 0)
            NextState = GAME_STATE_WAIT;
    }

    /// <summary>
    /// The affliction on both sides lands even when the owner has no dignitary to turn.
    /// </summary>
    private void Spin(Action<EnemyDignitary> turn)
    {
        AfflictBoth();
        if (owner.Get<EnemyDignitary>() is { } dignitary)
            turn(dignitary);
    }

    private void ChangeAnger(int change)
    {
        if (owner.Get<EnemyMinotaur>() is { } minotaur)
            minotaur.SetAnger(minotaur.anger + change);
    }

    /// <summary>
    /// The case that leads here requires at least 2 anger, so paying the price cannot take it below
    /// zero.
    /// </summary>
    private void ThrowTantrum()
    {
        ChangeAnger(-AngerPerTantrum);
        Repeat(2, () => Strike(CriticalStrike, element: Normal));
    }

    private void Undermine()
    {
        Afflict(Status.Unbalanced);
        Afflict(Namesake, Values.Value);
    }
}
