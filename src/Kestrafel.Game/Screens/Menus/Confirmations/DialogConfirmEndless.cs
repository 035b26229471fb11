/*
 * Offers two ways on, each a tile with a picture, a text and a button. Build makes the tiles with
 * empty labels and hands these to the component, which fills them in OnActivated from the current
 * hero, the saved clone and the player's profile. Going on closes the dialog with RoomCleared;
 * returning closes it with the action of a finished game.
 */
namespace Kestrafel.Screens;

/// <summary>After the last boss: go home with the victory, or go on for as long as the hero lasts.</summary>
public sealed class DialogConfirmEndless(Label returnText, Label enterText) : Component
{
    private const int CrystalsAtWhichToAskForRating = 2;

    protected override void OnActivated()
    {
        var hero = Reg.Hero.characterName;
        returnText.Text = CloneName() is { } clone
            ? Terms.Get("EndlessDialogReturn").Put("name", clone)
            : Terms.Get("EndlessDialogReturnNoClone").Put("name", hero);
        enterText.Text = Terms
            .Get("EndlessDialogEnter")
            .Put("name", hero)
            .Put("blueprintChance", Reg.PlayerProfile.ChanceToFindBlueprint());
        // Tested for equality, so a player with three crystals is not asked, while every
        // activation at exactly two asks.
        if (Reg.PlayerProfile.unlockedCrystals.Count == CrystalsAtWhichToAskForRating)
            RatePrompt.Show(force: true);
    }

    /// <summary>
    /// Null stands both for no saved clone and for one that fails to load, and OnActivated then
    /// falls back to the text without a clone. Only the failed load is logged, as having no clone
    /// is a normal case.
    /// </summary>
    private static string? CloneName()
    {
        if (!Reg.SaveExists(SaveNames.CloneState))
            return null;
        var clone = new NamedHero();
        if (Reg.TryLoad(SaveNames.CloneState, clone))
            return clone.characterName;
        Log.Error("Could not load hero state data.");
        return null;
    }

    private static void OnClickReturnToSacredTown()
    {
        Sound.Play("ButtonNegative");
        Reg.Dialog.CloseWith(Dialog.DialogClosedAction.FinishedGameQuitToMenu, keepDarkSheet: true);
    }

    private static void OnClickKeepPlaying()
    {
        Sound.Play("ButtonA");
        Reg.Dialog.CloseWith(Dialog.DialogClosedAction.RoomCleared);
    }

    [Template("DialogConfirmEndless")]
    private static Node Build()
    {
        var root = Menus.Window("Endless: Title", height: 1180, out var panel);
        var onward = AddWay(panel, 250, "icons/upgrades/vu_WarpRift", Theme.Experience, out var enterText);
        onward
            .AddButton("ButtonKeepPlaying", Terms.Get("Endless: Enter"), Theme.MainButton, 0, -160, 620)
            .OnAnswer(OnClickKeepPlaying)
            .PreferFocus();
        var home = AddWay(panel, -280, Kit.Icon("Ship"), Theme.Energy, out var returnText);
        home.AddButton("ButtonReturnToSacredTown", Terms.Get("Endless: Return"), Theme.SecondButton, 0, -160, 620)
            .OnAnswer(OnClickReturnToSacredTown)
            .AsWeighty();
        return root.With(new DialogConfirmEndless(returnText, enterText)).Node;
    }

    private static Node AddWay(Node panel, float y, string picture, Color glow, out Label text)
    {
        var way = panel.AddPanel("Way", 0, y, 900, 500, Theme.Tile);
        way.AddGlow(glow.WithAlpha(0.5f), -310, 80, 300);
        way.AddImage(picture, -310, 80, 200);
        text = way.AddLabel("", Theme.BodyLeft, 120, 80, 600, 290);
        return way;
    }

    /// <summary>
    /// Receives the saved clone state, of which only the name is used here.
    /// </summary>
    private sealed class NamedHero
    {
        public string characterName = "";
    }
}
