/*
 * Lets the player keep the stored clone or replace it with the current hero. Build lays out one
 * sheet for each and wires the two answers, and Fill loads both heroes and puts their names into
 * the text. Keeping goes straight on to the endless question, while saving overwrites the old
 * records first.
 */
namespace Kestrafel.HubVillage;

/// <summary>After the final boss: the stored clone beside the hero who could replace it.</summary>
public sealed class DialogCloningDeviceExistingSave : CloningDialog
{
    public required MiniCharacterSheet miniCharacterSheetOldClone;
    public required MiniCharacterSheet miniCharacterSheetNewClone;

    protected override void Fill()
    {
        // Both sheets have to be initialised before the text is put together, because GetName has
        // no hero's name until Init has loaded one.
        miniCharacterSheetNewClone.Init(isClone: false);
        miniCharacterSheetOldClone.Init(isClone: true);
        infoText.Text = AfterEndlessInfo("CloneOverwriteInfo")
            .Put("name", miniCharacterSheetNewClone.GetName())
            .Put("oldName", miniCharacterSheetOldClone.GetName());
    }

    [Template("DialogCloningDeviceExistingSave")]
    private static Node Build()
    {
        var window = new HubWindow(DeviceName, height: 1440);
        var choice = new DialogCloningDeviceExistingSave
        {
            infoText = window.AddText(y: 400, height: 480),
            miniCharacterSheetOldClone = MiniCharacterSheet.AddTo(window.Panel, -70, "Clone: Stored"),
            miniCharacterSheetNewClone = MiniCharacterSheet.AddTo(window.Panel, -475, "Clone: Current"),
        };
        window.AddButton("ButtonKeepOldClone", "EndlessKeepOldClone", Theme.SecondButton).OnAnswer(() => GoOn());
        window.AddButton("ButtonSaveClone", "EndlessSaveNewClone", Theme.MainButton).OnAnswer(SaveClone);
        window.Root.With(choice);
        return window.Root;
    }
}
