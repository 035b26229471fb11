namespace Kestrafel.HubVillage;

/// <summary>A dialog of the village. It fills itself from the records each time it is shown.</summary>
public abstract class HubDialog : Component
{
    protected static Dialog dialog => Reg.Dialog;
    protected static PlayerProfile Profile => Reg.PlayerProfile;

    /// <summary>Closes this dialog and opens another over the same dark sheet.</summary>
    protected static void GoTo(string next, string? sound = null)
    {
        Sound.Play(sound);
        dialog.ChainTo(next, keepDarkSheet: true);
    }

    /// <summary>Hands an item to the dialog that shows it.</summary>
    protected static void Present(Asset item, string next)
    {
        dialog.clickedObject = item;
        GoTo(next, "ButtonPositive");
    }

    protected static void BackToVillage(string? sound = "ButtonNegative")
    {
        Sound.Play(sound);
        dialog.ChainTo(Hub.MenuDialog, darken: false);
    }

    protected abstract void Fill();

    protected sealed override void OnActivated() => Fill();
}
