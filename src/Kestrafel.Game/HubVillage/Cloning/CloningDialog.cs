/*
 * Gives the cloning dialogs their common texts, window and next steps. A subclass builds its
 * window in a template method and sets its texts in Fill. SaveClone stores the hero and shows the
 * confirmation, and GoOn leads to the endless question without storing anything.
 */
namespace Kestrafel.HubVillage;

/// <summary>What the cloning device's dialogs share: a picture of the device over a text.</summary>
public abstract class CloningDialog : HubDialog
{
    protected const string DeviceName = "Village Upgrade Name: CloningDevice";

    public required Label infoText;

    protected static string HeroName => Reg.Hero.characterName;

    protected static string AfterEndlessInfo(string term) => $"{Terms.Get("EndlessInfo")}<br><br>{Terms.Get(term)}";

    protected static void SaveClone()
    {
        CloneStore.Save();
        GoTo("DialogCloningDeviceSaved", "ButtonA");
    }

    protected static void GoOn(string sound = "ButtonA") => GoTo("DialogConfirmEndless", sound);

    protected static HubWindow DeviceWindow(string titleTerm, string? picture, float textHeight, out Label text)
    {
        // A textHeight of 260 gives a window 880 tall with the picture at 130, while the text
        // stays at -260 for any height.
        const float PictureRoom = 620;
        var window = new HubWindow(titleTerm, PictureRoom + textHeight);
        window.Panel.AddHalo(Theme.Good, 0, textHeight / 2, 600);
        window.Panel.AddImage(picture, 0, textHeight / 2, 440).Named("Device");
        text = window.AddText(50 - PictureRoom / 2, textHeight);
        return window;
    }
}
