/*
 * Offers the stored clone for an endless run. Fill shows its sheet, or a message if it cannot be
 * read. OnClickLoad then loads the records into the running hero, saves the profile and closes the
 * dialog with the action that starts the run.
 */
namespace Kestrafel.HubVillage;

/// <summary>The device in the village, with a clone ready to send on an endless run.</summary>
public sealed class DialogCloningDeviceLoad : CloningDialog
{
    public required MiniCharacterSheet miniCharacterSheet;
    public required Button loadButton;

    protected override void Fill()
    {
        miniCharacterSheet.Init(isClone: true);
        var name = miniCharacterSheet.GetName();
        // A sheet that could not load a hero still has its starting name, which is what this
        // tests. The load button and the sheet are then hidden, leaving the message and the way
        // back.
        infoText.Text =
            name == "" ? Terms.Get("Clone: Unreadable") : Terms.Get("DialogCloningDeviceLoad").Put("name", name);
        loadButton.Caption().Text = Terms.Get("DialogCloningDeviceLoadButton").Put("name", name);
        loadButton.Active = miniCharacterSheet.Active = name != "";
    }

    private static void OnClickLoad()
    {
        Sound.Play("ButtonA");
        // HasClone also asks for the endless state, which LoadHero is not given. It is tested
        // first, so the running hero is not touched when a record is missing.
        if (!CloneStore.HasClone || !Hero.LoadHero(Reg.Hero, SaveNames.CloneState, SaveNames.CloneDecks))
        {
            BackToVillage();
            return;
        }
        // Has to follow LoadHero, as the distance is now the clone's.
        Profile.distanceTravelledInLastRun = Reg.Hero.distanceTravelled;
        Reg.ServicesManager.Save();
        dialog.CloseWith(Dialog.DialogClosedAction.StartEndlessAsClone);
    }

    [Template("DialogCloningDeviceLoad")]
    private static Node Build()
    {
        var window = new HubWindow(DeviceName, height: 1260);
        window.Panel.AddHalo(Theme.Good, 0, 330, 560);
        window.Panel.AddImage("hub/CloningDeviceOn", 0, 340, 440);
        var back = window.AddBack();
        var load = new DialogCloningDeviceLoad
        {
            infoText = window.AddText(y: -30, height: 260),
            miniCharacterSheet = MiniCharacterSheet.AddTo(window.Panel, -390, "Clone: Stored"),
            loadButton = window.AddButton("ButtonLoadClone", "", Theme.MainButton, width: 680).PreferFocus(),
        };
        load.loadButton.OnAnswer(OnClickLoad);
        back.OnAnswer(() => BackToVillage());
        window.Root.With(load);
        return window.Root;
    }
}
