using static Kestrafel.Combat.GameManager.GAME_STATE;

namespace Kestrafel.Ui;

/// <summary>Ends its dialog when that has disappeared, and receives the events of its clips.</summary>
public sealed class DialogAnimationHandler : Component
{
    /// <summary>Kept for the next showing rather than destroyed.</summary>
    public bool commonDialog;

    /// <summary>Between the start of the closing and <see cref="Deactivate"/>.</summary>
    public bool IsClosing { get; internal set; }

    /// <summary>Takes the dialog away and runs the queued closing action.</summary>
    public void Deactivate()
    {
        if (!Active)
            return;
        var dialog = Reg.Dialog;
        if (dialog.gameManager is { } game)
            NotifyRoom(game);
        IsClosing = false;
        Active = false;
        if (!commonDialog)
            Node.Destroy();
        dialog.ExecuteDialogClosedAction();
    }

    internal void BindEvents(Animator animator) =>
        animator
            .On(nameof(Deactivate), Deactivate)
            .On("RemoveSectionBanner", RemoveSectionBanner)
            .On("RemoveBanner", () => Reg.Dialog.RemoveDialog())
            .On("PlaySfx", clipEvent => Sound.Play(clipEvent.Text))
            .On("PlaySfxFromGroup", clipEvent => Sound.Play(clipEvent.Text))
            .On("StopAllSfx", () => World.Current.Sound.StopEffects())
            .On("HubStartButtonReady", () => Reg.Dialog.hub?.SetButtonsReady());

    protected override void OnActivated()
    {
        foreach (var indicator in Node.AllBelow<NewIndicator>(includeInactive: true))
            indicator.Activate("");
    }

    private static void RemoveSectionBanner() =>
        Reg.Dialog.CloseIntoState(
            Reg.DungeonManager.dungeon is { isMainQuest: true } ? GAME_STATE_PREPARE_DEALER_DECK : GAME_STATE_INTRO
        );

    private void NotifyRoom(GameManager game)
    {
        switch (Name, game.currentRoomType)
        {
            case ("DialogRoomBanner", Dungeon.RoomType.TrapRoom):
                Reg.DungeonManager.GetTrap()?.Init();
                break;
            case ("DialogRoomBanner", Dungeon.RoomType.ShrineRoom):
                Reg.DungeonManager.GetShrine()?.EnableButton();
                break;
            case ("DialogCoinsGainedBanner" or "DialogCoinsGainedWithDoubleOption" or "DialogAlchemy", _):
                game.lootContainer?.OnCoinsGainedBannerClosed();
                break;
        }
    }
}
