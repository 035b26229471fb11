/*
 * Presents a side quest by name and description, with one button to enter and one to leave. Build
 * reads the quest from the current room through the dungeon manager, and the texts stay as built.
 * Entering closes the dialog with a fixed action, while leaving picks its action from the column
 * of the current room.
 */
namespace Kestrafel.Screens;

/// <summary>The offer at a side quest's gate: go in, or go back to the corridor.</summary>
public static class DialogSideQuest
{
    [Template(nameof(DialogSideQuest))]
    private static Node Build()
    {
        var dungeons = Reg.DungeonManager;
        // There may be no room, or a room without a side quest; an empty name then goes to both
        // text lookups.
        var quest = dungeons.GetRoom()?.sideQuestDungeon?.Name ?? "";
        var root = DialogKit.Tweened(out var tweener);
        var panel = root.AddPanel("Panel", 0, -400, 1000, 600);
        tweener.elementsFromBelow.Add(panel);
        panel.AddTitle(dungeons.GetSectionDescription("DungeonName", quest), 820);
        panel.AddLabel(
            $"{RichText.Sprite("Mission")} {Terms.Get("Side Quest: Heading")}",
            Theme.Heading,
            x: 0,
            y: 196,
            width: 900,
            height: 64,
            Theme.Gold
        );
        panel.AddLabel(dungeons.GetSectionDescription("DungeonDescription", quest), Theme.Body, 0, 30, 900, 250);
        panel
            .AddButton("ButtonEnterSideQuest", Terms.Get("Side Quest: Enter"), Theme.MainButton, 235, -196, 430)
            .OnAnswer(OnClickEnter);
        panel
            .AddButton("ButtonLeaveSideQuest", Terms.Get("Side Quest: Leave"), Theme.QuietButton, -235, -196, 430)
            .OnAnswer(OnClickLeave)
            .AsBack();
        return root;
    }

    private static void OnClickEnter()
    {
        Sound.Play("ButtonPositive");
        Sound.Play("DoorOpen");
        Reg.Dialog.CloseWith(Dialog.DialogClosedAction.EnterSideQuest);
    }

    private static void OnClickLeave()
    {
        Sound.Play("ButtonNegative");
        // The way out lies opposite the room's column: from the left column the hero leaves to the
        // right, from the right column to the left.
        switch (Reg.DungeonManager.dungeon?.currentRoomCell.X)
        {
            case Dungeon.LeftColumn:
                Reg.Dialog.CloseWith(Dialog.DialogClosedAction.LeaveRight);
                break;
            case Dungeon.RightColumn:
                Reg.Dialog.CloseWith(Dialog.DialogClosedAction.LeaveLeft);
                break;
        }
    }
}
