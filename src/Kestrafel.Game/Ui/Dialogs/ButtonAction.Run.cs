/*
 * Handles the clicks that move a run along: leaving rooms, side quests and planets, closing shops,
 * discarding packs and answering in conversations. Route picks the method by the button's name.
 * Methods that return a string name the sound to play, and the others are wrapped in Do, which
 * supplies the plain one. Most of the effects go through Dialogs, either by chaining to another
 * dialog or by closing with an action to carry out afterwards.
 */
using static Kestrafel.Screens.Conversation.ConversationButtonAction;
using static Kestrafel.Ui.Dialog.DialogClosedAction;

namespace Kestrafel.Ui;

// The buttons of a run: doors, shops, packs and the answers of an encounter.
public sealed partial class ButtonAction
{
    private const string DiscardPacksQuestion = "DialogConfirmDiscardMysteryPacks";

    private void Move()
    {
        if (Node.GetAbove<MoveArrow>() is { } arrow)
            Dialogs.LeaveRoom(arrow.direction);
    }

    private void EnterOrLeaveSideQuest()
    {
        if (Node.GetAbove<SideQuestButton>() is not { } entrance)
            return;
        Dialogs.ClearRunControls();
        // Having no dungeon counts like being in a side quest here, so both end it. Only within
        // the main quest is the entrance's side quest started, and if it has none nothing further
        // happens.
        if (Reg.DungeonManager.dungeon is not { isMainQuest: true })
            Reg.DungeonManager.EndSideQuestDungeon();
        else if (entrance.sideQuestDungeon is { } sideQuest)
            Reg.DungeonManager.NewSideQuestDungeon(sideQuest);
    }

    private void LeavePlanet()
    {
        // Read before ClearDungeon, because the loading text below still needs the name of the
        // planet being left.
        var planet = Reg.DungeonManager.GetSectionDescription("PlanetName", "");
        Disable();
        Reg.DungeonManager.ClearDungeon();
        Reg.justClearedDungeon = true;
        Dialogs.FadeToScene("MainMenu", $"{Dialogs.sceneController.loadingTextTravelFrom} {planet}");
    }

    private string CloseShop()
    {
        var seller = Conversation.InRoom;
        if (seller is null)
            Game.InitState(GameManager.GAME_STATE.GAME_STATE_ROOM_CLEARED);
        // Farewell would make a trap disappear, so the trap is singled out to remain when its shop
        // closes. With no conversation in the room there is nobody to send away, and the room is
        // marked as cleared instead.
        var staysPut = seller is null or { conversationParent: Conversation.ConversationParent.Trap };
        return Finish(staysPut ? Dialog.DialogClosedAction.None : Farewell(seller), Negative);
    }

    private string DiscardMysteryPacks()
    {
        // In a boss room the profile keeps its count of packs and isn't saved, and only the loot
        // container goes. Elsewhere the count drops to 0 and the room counts as cleared. The hero
        // is saved in both cases, after the content list has been emptied.
        var inBossRoom = Game.currentRoomType == Dungeon.RoomType.BossRoom;
        Reg.Hero.lastMysteryPackContent.Clear();
        if (!inBossRoom)
        {
            Reg.PlayerProfile.mysteryPacks = 0;
            Reg.ServicesManager.Save();
        }
        Reg.Hero.SaveHero();
        return Finish(inBossRoom ? RemoveLootContainer : RoomCleared, Plain);
    }

    private string Answer(char letter)
    {
        if (Conversation.InRoom is not { } conversation)
            return Plain;
        // Counts from zero: A gives 0 and C gives 2. Only the trap check uses it.
        var index = letter - 'A';
        Disable();
        // Must be set before Pressed is read, which stands for the answer just chosen. An action
        // without a case below changes nothing more, but its sound is still played.
        conversation.pressedButtonLetter = letter.ToString();
        // csharpier-ignore
        switch (conversation.Pressed.action)
        {
            case CloseCleared: Dialogs.CloseWith(Farewell(conversation)); break;
            case CloseFight: StartFight(conversation); break;
            case OpenShop: Dialogs.ChainTo("DialogShop"); break;
            case OpenOutfitter: Dialogs.ChainTo("DialogOutfitter"); break;
            case OpenConfirmNpcService: Dialogs.ChainTo("DialogConfirmNpcService", darken: false); break;
            case OpenConfirmFollower: Dialogs.ChainTo("DialogConfirmFollower"); break;
            case TrapCheckAttribute when conversation.trap is { } trap: AttemptTrap(trap, index); break;
            case OpenNPCServicePickCards: Dialogs.ChainTo("DialogNPCServicePickCards", keepDarkSheet: true); break;
            case OpenNPCServiceBuySkill: Dialogs.ChainTo("DialogNPCServiceBuySkill", keepDarkSheet: true); break;
        }
        return conversation.Pressed.sfx;
    }

    /// <summary>
    /// Maps whoever led the conversation to the action that removes them from the room. A null
    /// conversation, or any other parent, removes nothing.
    /// </summary>
    private static Dialog.DialogClosedAction Farewell(Conversation? conversation) =>
        conversation?.conversationParent switch
        {
            Conversation.ConversationParent.Enemy => DisappearEnemy,
            Conversation.ConversationParent.Shrine => DisappearShrine,
            Conversation.ConversationParent.Outfitter => DisappearOutfitter,
            Conversation.ConversationParent.Trap => DisappearTrap,
            _ => Dialog.DialogClosedAction.None,
        };

    private static void StartFight(Conversation conversation)
    {
        if (conversation.follower?.Name == "f_GroiglRobber")
            Reg.ServicesManager.ReportAchievement("Robber", 1);
        Game.StartRoomMusic(Dungeon.RoomType.MonsterRoom);
        Dialogs.CloseIntoState(GameManager.GAME_STATE.GAME_STATE_BATTLE_ENEMY_APPROACH);
    }

    private static void AttemptTrap(Trap trap, int choice)
    {
        // Answers and attributes run in the same order, so answer B checks the attribute at index
        // 1. The choice must lie within the list. It is stored before closing, for the overlay
        // that follows.
        trap.attributeToCheck = trap.attributesAvailable[choice];
        Dialogs.CloseWith(ShowTrapOverlay);
    }
}
