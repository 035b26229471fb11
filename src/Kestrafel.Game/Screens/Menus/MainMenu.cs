/*
 * Builds the title screen with two alternative button groups, one for continuing or abandoning a
 * run and one for a new game. ShowGroupBasedOnSave picks between them from the save records, both
 * on activation and when Menus.WipeAndRestart has cleared the progress. The start buttons all go
 * through the hub and differ in the save flag they pass: true for Continue, false for the others.
 */
namespace Kestrafel.Screens;

/// <summary>The title screen, which offers to continue a run when there is one.</summary>
public sealed class MainMenu : Component
{
    public required Node savedGameGroup;
    public required Node noSavedGameGroup;

    public static MainMenu AddTo(Node parent)
    {
        var root = parent.AddLayer("Title");
        // The shade behind the logo is wider than the stage, and fades out on the backdrop beyond it.
        root.AddGlow(Theme.Ink.WithAlpha(0.6f), 0, 500, 1300, 620).Overhanging();
        root.AddImage("logos/Title", 0, 570, 1020, 510);
        root.AddLabel(Terms.Get("Menu: Tagline"), Theme.Caption with { Size = 38 }, 0, 300, 900, 60, Theme.QuietText);
        // This is checked once, while the screen is built; a damaged save met later adds no notice
        // to it.
        if (Reg.HasMetDamagedSave)
            AddDamageNotice(root);
        VersionText.AddTo(root).Node.At(0, -915);
        return root.With(
            new MainMenu { savedGameGroup = AddSavedGameGroup(root), noSavedGameGroup = AddNewGameGroup(root) }
        );
    }

    /// <summary>Half a run cannot be continued, so what is left of it goes.</summary>
    public void ShowGroupBasedOnSave()
    {
        // Both records are needed: with the hero's state but no decks, hasRun is false, Play is
        // shown and the remains are deleted.
        var hasRun = Reg.SaveExists(SaveNames.HeroState) && Reg.SaveExists(SaveNames.HeroDecks);
        savedGameGroup.Active = hasRun;
        noSavedGameGroup.Active = !hasRun;
        if (hasRun)
            return;
        // This point is also reached when no run was ever saved, so DeleteSave is called for
        // records that may not exist.
        foreach (var record in SaveNames.Run)
            Reg.DeleteSave(record);
    }

    protected override void OnActivated() => ShowGroupBasedOnSave();

    private static void AddDamageNotice(Node root)
    {
        var notice = root.AddPanel("DamageNotice", 0, -270, 980, 230, Theme.GoldPanel);
        notice.AddIcon("Exclamation", -410, 0, 100);
        notice.AddLabel(Terms.Get("Menu: Damaged Save"), Theme.SmallLeft, 55, 0, 800, 190);
    }

    private static Node AddSavedGameGroup(Node root)
    {
        // Both groups start hidden, and activation shows exactly one. That is why each can claim
        // the same key hint and the preferred focus.
        var group = root.Add("SavedGameGroup").Hidden();
        Starts(
                group.AddButton("ButtonContinue", Terms.Get("Menu: Continue"), Theme.MainButton, 0, -520, 640, 160),
                save: true
            )
            .WithKeyHint(KeyHint.Action2)
            .PreferFocus();
        Starts(
            group.AddButton(
                "ButtonAbandonRun",
                Terms.Get("Menu: Abandon"),
                Theme.QuietButton,
                x: 0,
                y: -740,
                width: 520,
                height: 108,
                "Skull"
            ),
            save: false
        );
        return group;
    }

    private static Node AddNewGameGroup(Node root)
    {
        var group = root.Add("NoSavedGameGroup").Hidden();
        Starts(
                group.AddButton("ButtonStartGame", Terms.Get("Menu: Play"), Theme.MainButton, 0, -560, 640, 160),
                save: false
            )
            .WithKeyHint(KeyHint.Action2)
            .PreferFocus();
        // The label starts empty; the component added to it fills in the wording for the device
        // when it is activated.
        var prompt = group.AddLabel("", Theme.Small, 0, -700, 900, 60, Theme.QuietText);
        prompt.Node.With(new PlatformSpecificLocalizedText(prompt, "Menu: Start Prompt"));
        return group;
    }

    /// <summary>
    /// The hub is looked up at the press rather than at build time, and without one the press
    /// starts nothing.
    /// </summary>
    private static Button Starts(Button button, bool save) =>
        button.OnClick(() => Reg.Dialog.hub?.OnClickStartGame(save));
}
