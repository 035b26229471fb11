namespace Kestrafel.Screens;

public static class DialogAlphaDisclaimer
{
    private static void OnClickAgree()
    {
        Reg.PreferencesManager.alphaSeenDisclaimer = 1;
        Reg.ServicesManager.Save();
        Reg.Dialog.ChainTo(Menus.Main, darken: false);
    }

    [Template("DialogAlphaDisclaimer")]
    private static Node Build()
    {
        var question = new Question("Alpha: Title", Kit.Icon("Exclamation"), Theme.Gold, Terms.Get("Alpha: Text"));
        question.AddOnlyAnswer("ButtonAgree", "Alpha: Agree", OnClickAgree);

        // It opens without the dark sheet, and must still be answered before the game can start.
        question.Root.With<PointerTarget>();
        return question.Root;
    }
}
