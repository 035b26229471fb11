/*
 * Leads from the hero's fall to the end of the run or to a revival. EnterDeathSequence flashes red
 * and passes to the resurrect state; EnterHeroDead closes the run and clears the screen, while
 * EnterReviveSequence goes back to the fight or to the cleared room. isFalling is held from the
 * fall until the revival, and fellAtRoomEnd carries over where the hero fell.
 */
using static Kestrafel.Combat.GameManager.GAME_STATE;

namespace Kestrafel.Combat;

// The hero's fall, and the way back.
public sealed partial class GameManager
{
    private const float FlashSeconds = 2;
    private const int WruutFullCharge = 100;
    private const int WruutChargeAfterRevival = 80;

    private bool isFalling;
    private bool fellAtRoomEnd;

    private void EnterDeathSequence()
    {
        // Several pending calls can each find the hero out of health.
        if (isFalling)
            return;
        isFalling = true;
        // Noted now, because by the time of the revival the state has changed again and
        // previousState no longer tells.
        fellAtRoomEnd = previousState == GAME_STATE_ROOM_CLEARED;
        Sound.Play("Death");
        screenFlash.Flash(ScreenFlash.FlashColour.Red, FlashSeconds);
        After(FlashSeconds, () => InitState(GAME_STATE_RESURRECT));
    }

    private void EnterHeroDead()
    {
        DeleteSaves(SaveNames.Run);
        heroDied = true;
        BankRunEnd();
        CancelCalls();
        StopMusic();
        characterButton.Interactable = false;
        DisableActionButtons();
        enemyDataPanel.enemyHandInterface.Hide();
        HideGauges();
        hand.MoveOut();
        foreach (var arrow in (MoveArrow[])[moveArrowLeft, moveArrowForward, moveArrowRight])
        {
            if (arrow.Active)
                arrow.deactivate();
        }
        sectionChoice.Active = false;
    }

    private void EnterReviveSequence()
    {
        isFalling = false;
        screenFlash.Flash(ScreenFlash.FlashColour.White, FlashSeconds);
        attackGaugeHero.SetSum(0);
        if (enemy is { } foe)
        {
            // At full charge he would fire again at once, and the revival would be for nothing.
            if (foe.Name.Contains("WruutStage2") && foe.energy >= WruutFullCharge)
            {
                foe.energy = WruutChargeAfterRevival;
                foe.UpdateEnergyTextfields();
            }
            attackGaugeEnemy.SetSum(0);
        }
        After(FlashSeconds, () => InitState(FightGoesOn ? GAME_STATE_BATTLE_START_NEW_ROUND : GAME_STATE_ROOM_CLEARED));
    }

    /// <summary>
    /// A new round needs an enemy not yet dead, in a monster or boss room, and a fall during the
    /// fight; failing one of these, the revived hero goes to the cleared room.
    /// </summary>
    private bool FightGoesOn =>
        currentRoomType is Dungeon.RoomType.MonsterRoom or Dungeon.RoomType.BossRoom
        && enemy is not null
        && !enemyDied
        && !fellAtRoomEnd;
}
