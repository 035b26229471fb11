namespace Kestrafel.Core;

public static class App
{
    /// <summary>Does nothing on a desktop.</summary>
    public static void SendToBackground() => Reg.Services.Handset?.SendToBackground();

    /// <summary>What every way out saves: a volume or a switch that was just changed is still only in memory.</summary>
    public static void SaveOnLeaving() => Reg.SavePreferencesIfRead();

    /// <summary>A phone's apps are never closed, only put away.</summary>
    public static void Quit()
    {
        if (Reg.IsMobile)
            SendToBackground();
        else
            World.Current.Window.Quit = true;
    }
}
