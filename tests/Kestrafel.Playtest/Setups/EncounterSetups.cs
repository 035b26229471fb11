namespace Kestrafel.Playtest;

public static class EncounterSetups
{
    /// <summary>A fresh hero with money, face to face with a character or shrine whose conversation is open.</summary>
    public static Hero StartTalking(this GameDriver game, string owner, int money = 500, Action<Hero>? prepare = null)
    {
        var hero = game.StartInDungeon(fresh =>
        {
            fresh.money = money;
            prepare?.Invoke(fresh);
        }).hero;
        if (Catalog.Find<ShrineData>(owner) is not null)
        {
            game.MeetShrine(owner);
            game.Click("ButtonShrine");
        }
        else
            game.MeetEnemy(Enum.Parse<Enemy.Type>(owner));
        game.AwaitDialog(Conversation.InRoom?.DialogName ?? "a conversation");
        return hero;
    }

    public static void Answer(this GameDriver game, int index) => game.Click($"ButtonConversation{Conversation.Letters[index]}");

    /// <summary>Confirms each card that a service shows, until the encounter has left.</summary>
    public static void SeeServiceOut(this GameDriver game)
    {
        var run = Reg.GameManager;
        game.Until(() =>
        {
            if (game.Reachable("ButtonOk") is { } ok)
                game.ClickAt(ok.WorldCenter);
            return run.currentState == GameManager.GAME_STATE.GAME_STATE_ROOM_CLEARED_WAIT_FOR_PLAYER;
        });
    }
}
