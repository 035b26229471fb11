namespace Kestrafel.Screens;

/// <summary>The menus' names, and the moves that several of them share.</summary>
public static class Menus
{
    public const string Main = "DialogMainMenu";
    public const string Settings = "DialogMainMenuSettings";
    public const string Pause = "DialogPauseMenu";

    private const float RestartStepSeconds = 0.3f;

    /// <summary>From one darkened menu to the next.</summary>
    public static void GoTo(string dialog) => Reg.Dialog.ChainTo(dialog, keepDarkSheet: true);

    public static void GoToSettingsOfScene() => GoTo(Scene.Name == Scenes.MainMenu ? Settings : Pause);

    /// <summary>Deletes all progress and loads the hub again.</summary>
    /// <param name="setUp">Prepares the fresh progress record before it is saved.</param>
    public static void WipeAndRestart(string caption, Action<PlayerProfile>? setUp = null)
    {
        var dialog = Reg.Dialog;
        Sound.Play("ButtonNegative");
        dialog.currentDialog?.AllBelow<Button>().ForEach(button => button.Interactable = false);
        Reg.ServicesManager.ClearAll();
        Scene.Find<MainMenu>()?.ShowGroupBasedOnSave();
        dialog.currentWalletGroup?.UpdateText();
        dialog.transition.TransitionOut(RestartStepSeconds);
        Delay
            .Call(RestartStepSeconds, () =>
            {
                setUp?.Invoke(Reg.PlayerProfile);
                Reg.ServicesManager.Save();
            })
            .Then(RestartStepSeconds, () => dialog.LoadScene(Scenes.MainMenu, caption));
    }

    /// <summary>A dialog that is one titled panel.</summary>
    public static Node Window(string titleTerm, float height, out Node panel)
    {
        var root = DialogKit.Tweened(out var tweener);
        panel = root.AddPanel("Panel", 0, -20, 980, height);
        panel.AddTitle(Terms.Get(titleTerm));
        tweener.elementsFromBelow.Add(panel);
        tweener.appearDuration = tweener.disappearDuration = 0.2f;
        return root;
    }
}
