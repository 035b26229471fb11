namespace Kestrafel.Screens;

/// <summary>A dialog that is one titled, scrolling list.</summary>
internal sealed class ListPage
{
    private const float TabFadeSeconds = 0.12f;

    public ListPage(string title, int columns)
    {
        Root = DialogKit.Tweened(out var tweener);
        tweener.appearDuration = tweener.disappearDuration = TabFadeSeconds;
        Panel = InfoTabs.AddPage(Root);
        Title = Panel.AddTitle(title, 860);
        List = Panel.AddList(0, -24, InfoTabs.PageWidth - 36, InfoTabs.PageHeight - 100, columns);
        tweener.elementsFade.Add(Panel);
    }

    public Node Root { get; }
    public Node Panel { get; }
    public Label Title { get; }
    public ScrollView List { get; }

    /// <summary>Empties a list at once, so that new rows are not laid out behind the old ones.</summary>
    public static void Clear(ScrollView list)
    {
        foreach (var row in list.Content.Children.ToArray())
            row.Hidden().Destroy();
        list.Offset = 0;
    }

    /// <summary>A line of guidance in the place of the tabs.</summary>
    public void AddHint(string text) =>
        Root.AddPanel("Hint", 0, 760, InfoTabs.PageWidth, 110)
            .AddLabel(text, Theme.Body, 0, 0, 960, 90, Theme.QuietText);

    public void AddBackButton(string name, Action action) =>
        Root.AddButton(name, Terms.Get("Info: Back"), Theme.QuietButton, 0, InfoTabs.FooterY, 460, icon: "Back")
            .AsBack()
            .PreferFocus()
            .OnClick(() => Sound.Play("ButtonNegative"))
            .OnClick(action);

    /// <summary>What stands in place of a list without rows.</summary>
    public Node AddEmptyNotice(string icon, string text)
    {
        var notice = Panel.Add("Empty");
        notice.AddGlow(Theme.Rim, 0, 130, 620);
        notice.AddIcon(icon, 0, 130, 260).Alpha = 0.7f;
        notice.AddLabel(text, Theme.Body, 0, -130, 760, 180, Theme.QuietText);
        return notice;
    }
}
