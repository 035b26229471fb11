namespace Kestrafel.HubVillage;

/// <summary>Shows the drawn recruit, to take off with or to dismiss.</summary>
public sealed partial class DialogInspectRecruit : HubDialog
{
    public required CharacterCard recruitCard;
    public required Label nameText;
    public required Image classPerkImage;
    public required Label classPerkNameText;
    public required Image racePerkImage;
    public required Label racePerkNameText;
    public required DeckFan deck;
    public required Button dismissButton;
    public bool appearWasFinished;

    private int recruitsShown;

    /// <summary>Makes the run's hero of the drawn recruit and starts the ship.</summary>
    public static void TakeOff(bool throughWarpRift)
    {
        if (Reg.CharacterManager.drawnCharacter is not { } recruit)
            return;
        var hero = Reg.Hero;

        // First, since the set-up gives a hero who warps better gear.
        if (throughWarpRift)
            (hero.usedWarpRift, hero.completedMainDungeons, hero.chaosKeys) = (true, 1, 1);
        hero.Init(recruit);
        Reg.CharacterManager.Reset();
        dialog.CloseWith(Dialog.DialogClosedAction.HubTakeoff);
    }

    protected override void Fill()
    {
        if (Reg.CharacterManager.drawnCharacter is not { } recruit)
            return;
        var (cl, race) = (recruit.characterClass, recruit.characterRace);
        recruitCard.Init(recruit);
        nameText.Text = $"<b><color=#ffffff>{recruit.characterName}</b></color> | {race.DisplayName} {cl.DisplayName}";
        ShowPerk(recruit.classPerks[0], classPerkImage, classPerkNameText);
        ShowPerk(recruit.startingRacePerk, racePerkImage, racePerkNameText);

        var classCards = Enumerable.Range(1, CharacterClass.LevelOf(cl.classType)).SelectMany(cl.CardsAt);
        deck.Deal(race.startingSpecialCards.Concat(classCards));
        ShowRecruitsLeft();
    }

    // The count can change under the open sheet, and the button follows it, as its tooltip does.
    protected override void Update()
    {
        if (Profile.recruits != recruitsShown)
            ShowRecruitsLeft();
    }

    // With nobody else waiting, a dismissal keeps this recruit, and the button says so before it is pressed.
    private void ShowRecruitsLeft()
    {
        recruitsShown = Profile.recruits;
        dismissButton.Caption().Text =
            Profile.recruits <= 0 ? Terms.Get("Recruit: Dismiss None Left")
            : Profile.GetMaxRecruits() > 1 ? Terms.Get("Recruit: Dismiss With Spares").Put("amount", Profile.recruits)
            : Terms.Get("Recruit: Dismiss");
    }

    private static void ShowPerk(Perk.PerkType perk, Image icon, Label name) =>
        (icon.Picture, name.Text) = (Perk.GetIcon(perk), Perk.GetPerkName(perk));

    private static void OnClickSelectCharacter()
    {
        Sound.Play("ButtonPositive");
        var hasRift = Profile.IsUnlocked("vu_WarpRift");
        if (hasRift && Reg.PreferencesManager.alwaysUseWarpRift != 1)
            GoTo("DialogHubUseWarpRift");
        else
            TakeOff(throughWarpRift: hasRift);
    }

    private static void OnClickDismissCharacter()
    {
        Analytics.Send("dismiss_recruit", ("recruits_left", Profile.recruits));
        if (Profile.recruits <= 0)
        {
            GoTo("DialogNoMoreRecruits", "ButtonNegative");
            return;
        }
        Reg.CharacterManager.Reset();
        Reg.DeleteSave(SaveNames.DrawnCharacterState);
        GoTo("DialogDrawRecruit", "ButtonNegative");
    }

    private void AppearFinished()
    {
        appearWasFinished = true;
        dialog.tutorialOverlay.ShowNamed("TutorialSnippetInspectRecruit1");
    }
}
