namespace Kestrafel.Screens;

/// <summary>
/// A list of what a hero carries. It comes in three forms: a tab, a glance during a level-up, and a look at a saved
/// hero or clone from the cloning device.
/// </summary>
public abstract class HeroListDialog : DialogInfo
{
    private const string LevelUpSuffix = "LevelUp";
    private const string GenericSuffix = "Generic";

    private ListPage? page;
    private Hero? tempHero;

    public override Hero hero => tempHero.OrNull() ?? base.hero;

    /// <summary>The title's term; "%name%" in it is the hero's name.</summary>
    protected abstract string TitleTerm { get; }

    protected abstract void AddRows(Node content);

    protected Node Lay(string dialogName, int columns)
    {
        page = new ListPage("", columns);
        if (dialogName.EndsWith(LevelUpSuffix, StringComparison.Ordinal))
            page.AddBackButton("ButtonReturnToLevelUp", () => hero.NextLevelUpSection());
        else if (dialogName.EndsWith(GenericSuffix, StringComparison.Ordinal))
            page.AddBackButton("ButtonCloseList", ReturnToCloningDevice);
        else
            tabsPanel = InfoTabs.AddTo(page.Root, dialogName);
        page.Root.With(this);
        return page.Root;
    }

    protected override void SetUp()
    {
        base.SetUp();
        if (page is null)
            return;
        var source = dialog.nextDialogDeckInfoGenericType;
        if (Name.EndsWith(GenericSuffix, StringComparison.Ordinal) && source != Dialog.DialogDeckInfoGenericType.hero)
            tempHero = Hero.LoadForDisplay(clone: source == Dialog.DialogDeckInfoGenericType.cloneSave);
        ListPage.Clear(page.List);
        AddRows(page.List.Content);
        page.Title.Text = Terms.Get(TitleTerm).Put("name", hero.characterName);
    }

    protected override void OnDeactivated() => tempHero?.Node.Destroy();

    private void ReturnToCloningDevice() =>
        dialog.ChainTo(
            Scene.Name == Scenes.Game ? "DialogCloningDeviceExistingSave" : "DialogCloningDeviceLoad",
            keepDarkSheet: true
        );
}
