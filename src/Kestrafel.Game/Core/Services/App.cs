namespace Kestrafel.Core;

public static class App
{
    /// <summary>Does nothing on a desktop.</summary>
    public static void SendToBackground() => Reg.Services.Handset?.SendToBackground();

    /// <summary>A phone's apps are never closed, only put away.</summary>
    public static void Quit()
    {
        if (Reg.IsMobile)
            SendToBackground();
        else
            World.Current.Window.Quit = true;
    }
}
