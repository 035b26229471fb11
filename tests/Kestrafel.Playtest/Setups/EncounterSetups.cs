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

    /// <summary>As <see cref="StartTalking"/>, with a character whose first answer is one that no content offers.</summary>
    public static Hero StartTalkingAbout(this GameDriver game, ConversationAnswer answer)
    {
        var hero = game.StartTalking("NpcFairyNurse");
        var original = Conversation.InRoom ?? throw new PlaytestException("Nobody is talking.");
        var data = original.Data.Copy();
        var worded = answer with
        {
            label = data.answers[0].label,
            serviceDescription = data.answers[0].serviceDescription,
        };
        data.answers[0] = worded;
        // The room's first conversation is the one that is answered.
        Reg.DungeonManager.GetRoom()?.Node.Add("Understudy").With(new Conversation(data)).Node.SendToBack();
        return hero;
    }

    /// <summary>Walks from a new dungeon's entrance to the outfitter and opens his list.</summary>
    public static void OpenOutfitter(this GameDriver game)
    {
        Reg.DungeonManager.NewDungeon();
        game.FinishRoom();
        game.Click("ButtonMoveLeft");
        game.Answer(0);
        game.AwaitDialog("DialogOutfitter");
    }

    public static void Answer(this GameDriver game, int index) =>
        game.Click($"ButtonConversation{Conversation.Letters[index]}");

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
