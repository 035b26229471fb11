/*
 * Keeps track of the selected deck and turns the player's choice into a drawn recruit. Fill
 * selects a first deck, and later clicks and focus moves go through SetSelected, which updates
 * texts, ratings and buttons together. Drawing takes one recruit off the profile's count, has the
 * character manager create the recruit and goes on to DialogInspectRecruit, which reads it from
 * there.
 */
namespace Kestrafel.HubVillage;

/// <summary>The player picks a class and draws a recruit from its deck.</summary>
public sealed partial class DialogDrawRecruit : HubDialog
{
    public required List<ClassRecruitDeck> decks;
    public required Label classNameText;
    public required Label classInfoText;
    public required ClassRatings ratings;
    public required Button selectButton;
    public required Button missionsButton;

    /// <summary>
    /// Null until Fill has run; OnClickDraw does nothing until then.
    /// </summary>
    private ClassRecruitDeck? currentSelectedDeck;

    protected override void Fill()
    {
        decks.ForEach(deck => deck.Refresh());
        // Without a hub, or with a class that has no deck here, nothing matches and the first deck
        // is taken.
        SetSelected(decks.Find(deck => deck.classType == dialog.hub?.selectedClass) ?? decks[0]);
        dialog.tutorialOverlay.ShowNamed("TutorialSnippetDrawRecruit");
    }

    private static void OnClickMissions()
    {
        Sound.Play("ButtonPositive");
        dialog.CloseWith(Dialog.DialogClosedAction.OpenHubScreenCafe);
    }

    private void OnClickDeck(ClassRecruitDeck deck)
    {
        // The first click on a deck selects it and the second draws. A locked deck is only
        // selected again.
        if (deck == currentSelectedDeck && deck.IsUnlocked)
            OnClickDraw();
        else
            SetSelected(deck);
    }

    // Walking the decks by keys picks each on the way, so that Return on one draws from it.
    private void OnFocusDeck(ClassRecruitDeck deck)
    {
        if (deck != currentSelectedDeck)
            SetSelected(deck);
    }

    private void SetSelected(ClassRecruitDeck deck)
    {
        currentSelectedDeck = deck;
        decks.ForEach(each => each.Node.Focusable().preferredStart = each == deck);
        decks.ForEach(each => each.SetSelected(each == deck));
        // A locked deck can be looked at but is not noted in the hub, so Fill does not return to
        // it next time.
        if (deck.IsUnlocked)
            dialog.hub?.selectedClass = deck.classType;

        classNameText.Text = deck.Class.DisplayName;
        classInfoText.Text = deck.IsUnlocked ? deck.Class.Info : Terms.Get("Class Locked: " + deck.classType);
        ratings.Show(deck.Class);
        selectButton.Caption().Text = Terms.Get("Draw " + deck.classType);
        selectButton.Active = deck.IsUnlocked;
        // Missions leads to the cafe, so it needs that upgrade as well as a locked class.
        missionsButton.Active = !deck.IsUnlocked && Profile.IsUnlocked("vu_CafeLv1");
    }

    private void OnClickDraw()
    {
        if (currentSelectedDeck is not { } deck)
            return;
        Sound.Play("ButtonPositive");
        dialog.tutorialOverlay.CloseEvent(TutorialSnippetOverlay.ActionToRemove.PressDrawRecruit);
        // The count stops at 0 instead of going negative.
        Profile.recruits = Math.Max(0, Profile.recruits - 1);
        Reg.ServicesManager.Save();
        dialog.currentWalletGroup?.UpdateText();
        Reg.CharacterManager.DrawCharacter(deck.Class.Name);

        // Set before GoTo, because the recruit sheet reads this name when its loading animation
        // ends.
        dialog.dialogInspectRecruitAppearAnimation = "DialogInspectRecruitAppearFromDraw";
        // Each class has its own animation, such as DialogDisappearDrawKnight.
        dialog.nextDialogOverrideDisappearAnimation = "DialogDisappearDraw" + deck.classType;
        GoTo("DialogInspectRecruit");
    }
}
