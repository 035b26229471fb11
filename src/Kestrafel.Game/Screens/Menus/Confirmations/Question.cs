namespace Kestrafel.Screens;

/// <summary>The frame of a dialog that asks one thing: a picture, a text, and one or two answers below.</summary>
public sealed class Question
{
    private const float AnswerWidth = 436;

    private readonly float answersY;

    /// <param name="extraHeight">Room between the text and the answers, around <see cref="ExtraY"/>.</param>
    public Question(string titleTerm, string? picture, Color glow, string text, float extraHeight = 0)
    {
        var height = 860 + extraHeight;
        Root = Menus.Window(titleTerm, height, out var panel);
        Panel = panel;
        answersY = 120 - height / 2;
        ExtraY = answersY + 90 + extraHeight / 2;
        panel.AddGlow(glow.WithAlpha(0.45f), 0, height / 2 - 230, 520, 380);
        panel.AddImage(picture, 0, height / 2 - 230, 250);
        panel.AddLabel(text, Theme.Body with { Size = 38 }, 0, height / 2 - 500, 860, 270);
    }

    public Node Root { get; }
    public Node Panel { get; }
    public float ExtraY { get; }

    /// <summary>The harmless answer, on the left: the focus starts on it, and cancel presses it.</summary>
    public Button AddRefusal(string name, string term, Action action) =>
        AddAnswer(name, term, Theme.QuietButton, -SettingsRows.ButtonColumn, action).AsBack().PreferFocus();

    /// <summary>The answer with consequences, on the right. No single key presses it.</summary>
    public Button AddConsent(string name, string term, Action action, ShapeStyle? look = null) =>
        AddAnswer(name, term, look ?? Theme.DangerButton, SettingsRows.ButtonColumn, action).AsWeighty();

    public Button AddOnlyAnswer(string name, string term, Action action) =>
        AddAnswer(name, term, Theme.MainButton, 0, action).WithKeyHint(KeyHint.Action2).PreferFocus();

    private Button AddAnswer(string name, string term, ShapeStyle look, float x, Action action) =>
        Panel.AddButton(name, Terms.Get(term), look, x, answersY, AnswerWidth).OnAnswer(action);
}
