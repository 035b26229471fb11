/*
 * Decides what follows when the hero falls, gives up, finishes the run or leaves a dungeon. Kill
 * records the circumstances and then either goes through FallInDungeon, which may offer a revival,
 * or heads for Die. Die switches the game state and lets RemoveParticipant choose the closing
 * screen. OfferLegacy can hold up that end with a dialog. ReadyForNextDestination is the other way
 * out: it resets the hero and leaves for planet selection.
 */
namespace Kestrafel.Combatants;

// How a dungeon or a run ends for the hero: by death, revival, forfeit or the portal.
public sealed partial class Hero
{
    private const float RuneRevivalShare = 0.5f;
    private const float PlainRevivalShare = 0.3f;
    private const float SecondsInPortal = 1;

    private static string DungeonName => Reg.DungeonManager.dungeon?.Name ?? "";

    public override void Kill(bool removeInstantly = false, bool forfeitRun = false, bool finished = false)
    {
        base.Kill(removeInstantly, forfeitRun, finished);
        // Cleared for each death, because only FallInDungeon names a killer; a finished or
        // forfeited run keeps the empty name.
        enemyThatKilledHero = "";
        locationWhereHeroDied = Terms.Find("Location Name: " + Reg.BareName(DungeonName, prefix: "dun_"));
        // Both flags are only ever switched on here, so a later call cannot undo them. Finishing
        // also sets forfeitGame.
        forfeitGame |= finished || forfeitRun;
        finishedGame |= finished;
        // A forfeit goes straight to Die. A finished run asks for a legacy first, and Die is
        // called here only if there is no question left.
        if (!finished && !forfeitRun)
            FallInDungeon();
        else if (!(finished && OfferLegacy()))
            Die();
    }

    public void Die()
    {
        gameManager?.InitState(GameManager.GAME_STATE.GAME_STATE_HERO_DEAD);
        RemoveParticipant();
    }

    /// <summary>
    /// The order matters: a finished run gets its ending even if it is a tutorial run.
    /// </summary>
    public void RemoveParticipant()
    {
        if (finishedGame)
            gameManager?.FinishedGame();
        else if (Reg.isTutorialRun)
            gameManager?.DiedInTutorial();
        else
            Reg.Dialog.ShowDialog("DialogGameOverBanner");
    }

    /// <summary>
    /// Rounding up keeps a small maximum from giving zero: of 45 health a rune restores 23 and a
    /// plain revival 14. Setting timesRevived stops FallInDungeon from offering a second revival.
    /// </summary>
    public void Revive(bool revivedByRune)
    {
        Sound.Play("Revive");
        var share = revivedByRune ? RuneRevivalShare : PlainRevivalShare;
        health = (GetNormalizedMaxHealth() * share).CeilToInt();
        energy = (GetNormalizedMaxEnergy() * share).CeilToInt();
        UpdateHealthTextfields();
        UpdateEnergyTextfields();
        dead = false;
        timesRevived = 1;
        gameManager?.heroDied = false;
        gameManager?.InitState(GameManager.GAME_STATE.GAME_STATE_REVIVE_SEQUENCE);
    }

    public void FinishDungeon(string dungeonName, bool mainQuest)
    {
        // A planet is won once, even when an older save continues in a portal room that had counted it already.
        if (!mainQuest || !finishedMainQuests.Contains(dungeonName))
            (mainQuest ? finishedMainQuests : finishedSideQuests).Add(dungeonName);
    }

    /// <summary>
    /// True when the given name contains a finished dungeon's name, so it need not be equal: a
    /// finished "dun_A" also answers for "dun_A2".
    /// </summary>
    public bool DungeonIsFinished(string dungeonName) =>
        finishedMainQuests.Concat(finishedSideQuests).Any(dungeonName.Contains);

    public void ReadyForNextDestination()
    {
        ShuffleDeckAndHand();
        discardsInThisDungeon = 0;
        // Takes the first condition again each time instead of enumerating a list that shrinks.
        // The loop ends only because RemoveCondition takes the condition off the list.
        while (conditions is [var condition, ..])
            RemoveCondition(condition);
        if (gameManager is not { } game)
        {
            SaveHero();
            return;
        }
        // Won in the frame of the step into the portal, so that a program stopped on the way home has it, once.
        game.BankClearedPlanet();
        // Reads gameManager again when the delay is over, so nothing happens if it has become null
        // by then.
        Delay.Call(SecondsInPortal, () => gameManager?.LeaveForPlanetSelection());
    }

    private void FallInDungeon()
    {
        var room = gameManager?.currentRoomType;
        // An enemy counts as the killer only in monster and boss rooms; elsewhere the name stays
        // empty and the report says "No Enemy".
        var killer = room is Dungeon.RoomType.MonsterRoom or Dungeon.RoomType.BossRoom ? gameManager?.enemy : null;
        enemyThatKilledHero = killer?.GetName() ?? "";
        // The first fall outside the tutorial offers a revival. Otherwise a legacy question comes
        // next, and only when there is none is the death reported and carried out.
        if (timesRevived == 0 && !Reg.isTutorialRun)
            Reg.Dialog.ShowDialog("DialogRevive");
        else if (!OfferLegacy())
        {
            Analytics.Send(
                "hero_died",
                ("level_name", DungeonName),
                ("room_type", $"{room}"),
                ("monster_name", killer is null ? "No Enemy" : Reg.BareName(killer.Name)),
                ("hero_class", characterClass.Name)
            );
            Die();
        }
    }

    /// <summary>Opens the sarcophagus's next question, if it has one.</summary>
    public bool OfferLegacy()
    {
        if (Sarcophagus.NextChoice(this) is not { } choice)
            return false;
        Reg.Dialog.ShowDialog(choice);
        return true;
    }
}
