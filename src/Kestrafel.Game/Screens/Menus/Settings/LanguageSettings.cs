namespace Kestrafel.Screens;

/// <summary>Shows the one button that stands for the language in use. No screen has it while there is only English.</summary>
/// <param name="languageButtons">One for each of <see cref="Languages"/>, in that order.</param>
public sealed class LanguageSettings(IReadOnlyList<Button> languageButtons) : Component
{
    public static readonly IReadOnlyList<string> Languages =
    [
        "Swedish",
        "English (United Kingdom)",
        "English (United States)",
        "French",
        "German",
        "Italian",
        "Spanish",
    ];

    public void SetVisibleButton(string currentLanguage)
    {
        var shown = Languages.Contains(currentLanguage) ? currentLanguage : Languages[0];
        foreach (var (button, language) in languageButtons.Zip(Languages))
            button.Active = language == shown;
    }
}
