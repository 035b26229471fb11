using static Kestrafel.Combat.GameManager.GAME_STATE;

namespace Kestrafel.Playtest;

/// <summary>Books that must balance however the game is played: nothing below zero, doubled or lost.</summary>
public sealed class Ledger
{
    private int? moneyDue;
    private int moneyBeforeRunEnd;

    public void Reopen() => moneyDue = null;

    /// <summary>Every frame, since the star bonus can be earned and collected between two of the bot's looks.</summary>
    public void WatchFrame()
    {
        if (Scene.Name != Scenes.Game || Reg.Dialog.gameManager is not { } run)
            return;
        if (run.currentState != GAME_STATE_HERO_DEAD)
            moneyBeforeRunEnd = Reg.PlayerProfile.money;
        else if (Reg.Dialog is { dialogOpen: true, CurrentName: "DialogGameOver" } && !Reg.isTutorialRun)
            // The purse goes home as the hero falls, so it is read from what the run sent rather than from the hero.
            moneyDue = moneyBeforeRunEnd + run.PurseSentHome + run.hero.bonusMoney;
    }

    public void Audit()
    {
        if (Scene.Name == Scenes.Splash)
            return;
        var profile = Reg.PlayerProfile;
        Require(
            profile is { money: >= 0, mysteryPacks: >= 0, recruits: >= 0 },
            "The village's money, packs or recruits fell below zero."
        );
        if (Reg.Dialog.gameManager is { } run)
            AuditRun(run);
        else if (moneyDue is { } due)
        {
            moneyDue = null;
            Require(
                profile.money == due,
                $"The village has {profile.money} Guldins after the run, and {due} were due."
            );
        }
    }

    private static void Require(bool holds, string otherwise)
    {
        if (!holds)
            throw new PlaytestException(otherwise);
    }

    // Under Unlimited Resources such a card stays in the hand although playing it took it out of the deck.
    private static bool IsUsedUp(SpecialCard.CardType type) =>
        SpecialCard.GetPerishable(type) || SpecialCard.GetCardGroup(type) == SpecialCard.CardGroup.Plant;

    private static void AuditCards(GameManager run)
    {
        var inPlay = run
            .hand.GetCurrentHand()
            .Select(card => card.type)
            .Concat(run.hand.returnedCards)
            .Concat(run.hero.HandCardDeck);
        foreach (var (type, count) in inPlay.CountBy(type => type))
        {
            var owned = run.hero.deck.Count(card => card.type == type);
            Require(count <= owned || IsUsedUp(type), $"{count} of {type} are in play, and the deck holds {owned}.");
        }
    }

    private static void AuditRun(GameManager run)
    {
        var hero = run.hero;
        Require(hero is { money: >= 0, mysteryPacks: >= 0 }, "The hero's money or packs fell below zero.");
        if (run.currentState == GAME_STATE_BATTLE_WAIT_FOR_PLAYER_ACTION && !Reg.isTutorialRun)
            AuditCards(run);
    }
}
