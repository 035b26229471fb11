namespace Kestrafel.Playtest;

public static class HeroSetups
{
    public static void Wear(this Hero hero, params string[] gear)
    {
        foreach (var name in gear)
            hero.Equip(Catalog.Get<Equipment>(name));
    }

    /// <summary>A battle with whatever the room and the enemy's opening have put on the hero taken off again.</summary>
    public static GameManager StartQuietBattle(this GameDriver game, Action<Hero>? prepare = null)
    {
        var manager = game.StartBattle(prepare: prepare);
        foreach (var condition in manager.hero.conditions.ToArray())
            manager.hero.RemoveCondition(condition);
        return manager;
    }

    /// <summary>Gives exactly the experience that the next levels take.</summary>
    public static void GainLevels(this Hero hero, int levels = 1) =>
        hero.GiveXP(hero.xpBrackets[hero.level + levels - 1] - hero.xp);

    /// <summary>Waits until that dialog is open and its opening flourishes are over.</summary>
    public static void UntilShown(this GameDriver game, string dialog)
    {
        game.AwaitDialog(dialog);
        game.Wait(0.8f);
    }

    /// <summary>Brings one side of a level-up's offer forward and takes it.</summary>
    public static void TakeOffer(this GameDriver game, string dialog, string side = "Left")
    {
        game.UntilShown(dialog);
        game.Click("Option" + side);
        game.Wait(0.3f);
        game.Click("ButtonTakeOffer");
    }

    /// <summary>Meets the character who can be this follower, and gives the answer that asks them along.</summary>
    public static ConversationAnswer AskAlong(this GameDriver game, Enemy.Type character)
    {
        game.MeetEnemy(character);
        game.Until(() => Conversation.InRoom is { } talk && Reg.Dialog.CurrentName == talk.DialogName);
        var answers = Conversation.InRoom?.Data.answers ?? [];
        var index = answers.FindIndex(answer =>
            answer.action == Conversation.ConversationButtonAction.OpenConfirmFollower
        );
        game.Click("ButtonConversation" + Conversation.Letters[index]);
        game.UntilShown("DialogConfirmFollower");
        return answers[index];
    }

    /// <summary>Builds the sarcophagus up to this level and lets the hero fall for good.</summary>
    public static void DieWithSarcophagus(this Hero hero, int level)
    {
        Reg.PlayerProfile.unlockedUpgrades.AddRange(
            Enumerable.Range(1, level).Select(n => $"vu_SarcophagusOfLegacyLv{n}")
        );
        hero.timesRevived = 1;
        hero.Kill();
    }
}
