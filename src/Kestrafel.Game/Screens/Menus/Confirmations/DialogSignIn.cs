/*
 * Asks for consent to sign in or out, depending on the service manager's current state. The same
 * state picks the term for the title, the text below it and, through Wording, the caption on the
 * settings menu's button.
 */
namespace Kestrafel.Screens;

/// <summary>Signs in to the phone's game service, or out of it.</summary>
public static class DialogSignIn
{
    private static string Term => Reg.ServicesManager.signedIn ? "GameServiceSignOut" : "GameServiceSignIn";

    public static string Wording() => WithService(Term);

    private static string WithService(string term) =>
        Terms.Get(term).Put("service", Terms.Get("GameServiceNameAndroid"));

    private static void OnClickYes()
    {
        if (Reg.ServicesManager.signedIn)
            Reg.ServicesManager.SignOut();
        else
            Reg.ServicesManager.Init(pressedSignIn: true);
    }

    [Template("DialogSignIn")]
    private static Node Build()
    {
        var question = new Question(Term, Kit.Icon("Trophy"), Theme.Gold, WithService(Term + "Description"));
        // The window's title holds the bare term, so it is replaced by the wording with the
        // service's name put in.
        question.Panel.Child("Title")?.GetBelow<Label>()?.Text = Wording() + "?";
        question.AddRefusal("ButtonNo", "Menu: No", () => Menus.GoTo(Menus.Settings));
        question.AddConsent("ButtonYes", "Menu: Yes", OnClickYes, Theme.MainButton);
        return question.Root;
    }
}
