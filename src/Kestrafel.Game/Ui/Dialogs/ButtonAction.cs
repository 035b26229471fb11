/*
 * Maps the name of a clicked button to what it does and plays the resulting sound. Action refuses
 * clicks at bad moments, Route selects an arm by name, and small helpers do the work: GoTo and
 * TurnTo change to another dialog, Finish closes the current one with a follow-up action, and Do
 * adapts a void method. Where an arm's condition fails, the name falls through to the last arm, so
 * the click only makes the plain sound. Paths back are kept in Dialogs: dialogParent for the
 * settings, and dialogOnResume for whatever the pause menu or character sheet replaced.
 */
using static Kestrafel.Screens.TutorialSnippetOverlay;
using static Kestrafel.Ui.Dialog.DialogClosedAction;

namespace Kestrafel.Ui;

/// <summary>Carries out a button's click by the name of its node. Every route answers with the sound to play.</summary>
public sealed partial class ButtonAction : Component
{
    private const string Plain = "ButtonA";
    private const string Positive = "ButtonPositive";
    private const string Negative = "ButtonNegative";

    /// <summary>
    /// Looked up at each use instead of being stored, so a button follows whichever dialog manager
    /// is current.
    /// </summary>
    private static Dialog Dialogs => Reg.Dialog;
    private static GameManager Game => Dialogs.Game;
    private static TutorialOverlay Tutorial => Dialogs.tutorialOverlay;

    public void Action()
    {
        // While a card is held or a dialog is moving, Route isn't evaluated at all, so the click
        // has no effect beyond its sound. With no game manager, only the dialog's movement counts.
        var busy = Dialogs.gameManager is { hand.cardHeld: true } || Dialogs.IsOpeningOrClosing();
        Sound.Play(busy ? Plain : Route());
    }

    // csharpier-ignore
    private string Route() =>
        Name switch
        {
            "ButtonKeybinds" => GoTo("DialogKeybinds", Positive),
            "ButtonCredits" => GoTo("DialogCredits", Positive),
            "ButtonDeleteProgress" => GoTo("DialogConfirmDeleteProgress"),
            "ButtonSignIn" => GoTo("DialogSignIn"),
            "ButtonSkipTutorial" => GoTo("DialogConfirmSkipTutorial"),
            "ButtonQuitGame" => GoTo("DialogConfirmQuit", Negative),
            "ButtonQuit" => GoTo("DialogConfirmForfeit", Negative),
            "ButtonDebug" => GoTo("DialogMainMenuDebug"),
            "ButtonDebugMoney" => GoTo("DialogMainMenuDebugMoney"),
            "ButtonDebugMenuIngame" => GoTo("DialogIngameDebug"),
            "ButtonTrashCard" => GoTo("DialogConfirmTrashCard", Negative),
            "ButtonNo" when Dialogs.CurrentName == DiscardPacksQuestion => GoTo("DialogOpenMysteryPacks"),
            "ButtonYes" when Dialogs.CurrentName == DiscardPacksQuestion => DiscardMysteryPacks(),

            "ButtonHubShopClasses" when !Tutorial.isOpen() => OpenHubShop("Classes"),
            "ButtonHubShopUpgrades" when !Tutorial.isOpen() => OpenHubShop("Upgrades"),
            "ButtonHubShopStartingGear" => OpenGearShop(),
            "ButtonHubShopClose" => TurnTo("DialogHubShopConversation", darken: false),
            "ButtonHubCafeGetMissions" => TurnTo("DialogHubGetMissions"),
            "ButtonHubCafeMissionProgress" => TurnTo("DialogHubMissionProgress"),
            "ButtonHubMissionsClose" => TurnTo("DialogHubCafeConversation", darken: false),
            "ButtonHubArchiveStats" => TurnTo("DialogHubArchiveStatistics"),

            "ButtonHubBuildingLeave" => Finish(ExitHubBuilding, Negative),
            "ButtonBackToMenu" => Finish(ReturnToMenu, Negative, keepDarkSheet: true),
            "ButtonCollectReward" => Finish(ReturnToMenu, "BannerTreasure", keepDarkSheet: true),
            "ButtonCardDiscard" => Finish(DiscardCard, Positive, usingCard: true),
            "ButtonTakeChaosKey" => Finish(RemoveLootContainer, Positive),

            "ButtonMainMenuSettings" when Tutorial.menuButtonAllowed() => OpenSettings(),
            "ButtonBackToMainMenuSettings" => BackToSettings(),
            "ButtonBackToMainMenu" => LeaveSettings(),
            "ButtonMenu" when Tutorial.menuButtonAllowed() => Interrupt("DialogPauseMenu", ActionToRemove.PressMenu),
            "ButtonMenuHudHidden" when !Dialogs.dialogOpen => Do(() => PauseUnder("DialogPauseMenu")),
            "ButtonHeroInfo" when Tutorial.heroButtonAllowed() =>
                Interrupt("DialogCharacterInfo", ActionToRemove.PressCharacter),
            "ButtonResume" => Resume(),

            "ButtonMoveForward" or "ButtonMoveLeft" or "ButtonMoveRight" when !Dialogs.dialogOpen => Do(Move),
            "ButtonSideQuest" when !Dialogs.dialogOpen => Do(EnterOrLeaveSideQuest),
            "ButtonSectionChoice" when !Dialogs.dialogOpen => Do(LeavePlanet),
            "ButtonShopClose" => CloseShop(),
            "ButtonConversationA" or "ButtonConversationB" or "ButtonConversationC" or "ButtonConversationD" =>
                Answer(Name[^1]),
            _ => Plain,
        };

    /// <summary>
    /// Lets a method without a result serve as an arm of Route.
    /// </summary>
    private static string Do(Action action)
    {
        action();
        return Plain;
    }

    /// <summary>
    /// Unlike GoTo, this leaves the button enabled and doesn't ask for the dark sheet to be kept.
    /// </summary>
    private static string TurnTo(string dialog, bool darken = true) => Do(() => Dialogs.ChainTo(dialog, darken));

    private static string OpenHubShop(string page)
    {
        // The hub shop's pages share one dialog, so the page must be chosen before it opens.
        Dialogs.shopType = page;
        return TurnTo("DialogHubShop");
    }

    private static string OpenGearShop()
    {
        Tutorial.CloseEvent(ActionToRemove.PressShopGear);
        return OpenHubShop("Gear");
    }

    private static void PauseUnder(string dialog)
    {
        Game.Pause(keepHudButtons: true);
        Dialogs.ShowDialog(dialog);
    }

    /// <summary>
    /// Prevents a second click while the dialog changes. A node without a Button is left alone.
    /// </summary>
    private void Disable() => Get<Button>()?.Interactable = false;

    private string GoTo(string dialog, string sound = Plain)
    {
        Disable();
        Dialogs.ChainTo(dialog, keepDarkSheet: true);
        return sound;
    }

    /// <summary>
    /// The action is handed to CloseWith together with the closing, so callers must finish their
    /// own changes, such as saving, before they call this.
    /// </summary>
    private string Finish(
        Dialog.DialogClosedAction action,
        string sound,
        bool keepDarkSheet = false,
        bool usingCard = false
    )
    {
        Disable();
        Dialogs.CloseWith(action, keepDarkSheet, usingCard);
        return sound;
    }

    private string OpenSettings()
    {
        Disable();
        Tutorial.CloseEvent(ActionToRemove.PressMenu);
        // LeaveSettings returns to this name. Opened from the pause menu, it holds
        // DialogPauseMenu; with no dialog open it is null, and the way back leads to the main
        // menu. BackToSettings goes through GoTo, so returning from a page below the settings
        // doesn't overwrite it.
        Dialogs.dialogParent = Dialogs.currentDialog?.Name;
        return TurnTo("DialogMainMenuSettings");
    }

    private string BackToSettings()
    {
        Reg.ServicesManager.Save();
        return GoTo("DialogMainMenuSettings", Negative);
    }

    private string LeaveSettings()
    {
        Reg.ServicesManager.Save();
        Disable();
        // A running map has no parent dialog to go back to, so the settings close and the map is
        // arranged again.
        if (Dialogs.map is { IsRunning: true })
            Dialogs.CloseWith(OrganiseTraversablesMap);
        else
            Dialogs.ChainTo(Dialogs.dialogParent ?? "DialogMainMenu", darken: false);
        return Negative;
    }

    /// <summary>Opens the pause menu or the character sheet, remembering any dialog that it replaces.</summary>
    private string Interrupt(string dialog, ActionToRemove tutorialEvent)
    {
        // Reported before the checks below, so the tutorial step is closed even if the dialog is
        // then not opened.
        Tutorial.CloseEvent(tutorialEvent);
        // With nothing open there is nothing to remember, and the game is paused beneath the new
        // dialog.
        if (!Dialogs.dialogOpen)
        {
            Disable();
            return Do(() => PauseUnder(dialog));
        }
        // Its closing moves the run on, so it cannot be put away and brought back.
        if (Dialogs.currentDialog?.Get<DialogCoinsGainedBanner>() is not null)
            return Plain;
        Dialogs.currentDialog?.GetBelow<Shop>()?.ClearItems();
        // Only the first replaced dialog is remembered. From DialogShop to the character sheet and
        // on to the pause menu, the name stays DialogShop, so Resume leads back to the shop and
        // not to the sheet.
        if (Dialogs.dialogOnResume == "" && Dialogs.CurrentName is not ("DialogPauseMenu" or "DialogCharacterInfo"))
            Dialogs.dialogOnResume = Dialogs.CurrentName;
        return TurnTo(dialog);
    }

    private string Resume()
    {
        Reg.ServicesManager.Save();
        // A null or empty name means that the game itself was interrupted, so closing the dialog
        // also lifts the pause.
        if (Dialogs.dialogOnResume is not { Length: > 0 } beneath)
            return Finish(Unpause, Plain);
        Disable();
        // Emptied before the return, since Interrupt records a name only when this is empty.
        // Otherwise a later pause would lead back to this old dialog.
        Dialogs.dialogOnResume = "";
        // Only level-up dialogs are brought back with the darkening.
        return TurnTo(beneath, darken: Dialog.IsLevelUp(beneath));
    }
}
