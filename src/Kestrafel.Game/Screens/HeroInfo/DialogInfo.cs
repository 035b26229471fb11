namespace Kestrafel.Screens;

/// <summary>An information dialog about the hero, usually one of the pages behind the row of tabs.</summary>
public class DialogInfo : Component
{
    public Node? tabsPanel;

    public Dialog dialog => Reg.Dialog;
    public virtual Hero hero => Reg.Hero;

    /// <summary>Fills the dialog, each time that it is shown.</summary>
    protected virtual void SetUp() => tabsPanel?.Active = !Reg.isTutorialRun;

    protected override void OnActivated() => SetUp();
}
