/*
 * Tables the cards of particular bosses, together with grabs and other moves that an ordinary
 * enemy can play. Several bosses keep their own state in a component, such as a countdown or a
 * barrier's health, which the snapshot does not record; those rows arrange it beforehand and test
 * it in Then. The same cards are also played by Sleymoo, to see that they pass without a change
 * and the battle goes on.
 */
using static Kestrafel.Combatants.SpecialCard.CardType;
using static Kestrafel.Tests.Combat.Cards.Arrangements;

namespace Kestrafel.Tests.Combat.Cards;

public sealed class BossCardTests : CardTableTests<BossCardTests>, ICardTable
{
    /// <summary>
    /// Anger sets the Minotaur's starting level, and the row shows the step as one effect gained
    /// and one lost: TantrumBlast goes from 5 to 3 and adds two critical strikes, but does nothing
    /// at level 1. MoodSwing goes from 1 to 2, and AngerIntensifies after a loss from 1 to 7.
    /// </summary>
    public static CardRow[] Rows { get; } =
    [
        new(RiggedOutcome, Ending.AtOnce, "", duel => duel.Me.sum = 2)
        {
            // A sum of 2 lies well below the 9 asked for in Then, so the row passes only if the
            // sum grows by at least 7 afterwards.
            PlayedBy = Enemy.Type.Mainframe,
            Then = duel => duel.Me.sum >= 9,
        },
        new(CalculatedOutcome, Ending.AtOnce, "", duel => duel.Me.sum = 2)
        {
            PlayedBy = Enemy.Type.Mainframe,
            Then = duel => duel.Me.sum >= 11,
        },
        new(RiggedOutcome, Ending.AtOnce, "") { PlayedBy = Enemy.Type.Sleymoo },
        new(Countdown, Ending.AtOnce, "") { PlayedBy = Enemy.Type.Sleymoo },
        new(IceBarrier, Ending.AtOnce, "") { PlayedBy = Enemy.Type.Sleymoo },
        new(MoodSwing, Ending.AtOnce, "") { PlayedBy = Enemy.Type.Sleymoo },
        new(HeroDestroyer, Ending.AtOnce, "") { PlayedBy = Enemy.Type.Sleymoo },
        new(HeroDestroyer, Ending.AtOnce, "")
        {
            PlayedBy = Enemy.Type.WruutStage2,
            Then = duel => duel.Foe.health < CardDuel.Health,
        },
        new(Countdown, Ending.AtOnce, "", duel => duel.Me.Node.Require<EnemyTockTick>().countdown = 3)
        {
            PlayedBy = Enemy.Type.Toktik,
            Then = duel => duel.Me.Get<EnemyTockTick>() is { countdown: 2 },
        },
        new(IceBarrier, Ending.AtOnce, "", duel => duel.Me.Node.Require<EnemyIlucica>().iceBarrierHealth = 0)
        {
            PlayedBy = Enemy.Type.Ilucica,
            Then = duel => duel.Me.Get<EnemyIlucica>() is { iceBarrierHealth: > 0 },
        },
        new(SpinClockwise, Ending.AtOnce, "me +SpinClockwise(*); foe +SpinClockwise(*)")
        {
            PlayedBy = Enemy.Type.Dignitary,
        },
        new(SpinCounterclockwise, Ending.AtOnce, "me +SpinCounterclockwise(*); foe +SpinCounterclockwise(*)")
        {
            PlayedBy = Enemy.Type.Dignitary,
        },
        new(TantrumBlast, Ending.Win, "2 critical Normal; me +AngerLevel3(*); me -AngerLevel5", Anger(5))
        {
            PlayedBy = Enemy.Type.Minotaur,
        },
        new(TantrumBlast, Ending.Win, "", Anger(1)) { PlayedBy = Enemy.Type.Minotaur },
        new(AngerIntensifies, Ending.Loss, "me +AngerLevel7(*); me -AngerLevel1", Anger(1))
        {
            PlayedBy = Enemy.Type.Minotaur,
        },
        new(MoodSwing, Ending.AtOnce, "me +AngerLevel2(*); me -AngerLevel1", Anger(1))
        {
            PlayedBy = Enemy.Type.Minotaur,
        },
        new(GrabLeftArm, Ending.AtOnce, "foe +LeftArmGrabbed(*)") { PlayedBy = Enemy.Type.Sleymoo },
        new(GrabRightArm, Ending.AtOnce, "foe +RightArmGrabbed(*)") { PlayedBy = Enemy.Type.Sleymoo },
        new(GrabLeftLeg, Ending.AtOnce, "foe +LeftLegGrabbed(*)") { PlayedBy = Enemy.Type.Sleymoo },
        new(GrabRightLeg, Ending.AtOnce, "foe +RightLegGrabbed(*)") { PlayedBy = Enemy.Type.Sleymoo },
        new(TunnelFromBelow, Ending.AtOnce, "foe +Unbalanced(*); foe +TunnelFromBelow(9,*)")
        {
            PlayedBy = Enemy.Type.Sleymoo,
        },
    ];
}
