/*
 * Puts the warp rift question in a window with three answers, each of which starts the run through
 * DialogInspectRecruit.TakeOff. Yes and No count for this run only. Always also stores the choice,
 * and from then on the recruit sheet takes off through the rift without opening this window.
 */
namespace Kestrafel.HubVillage;

/// <summary>Asks whether the run should start past its first planet.</summary>
public sealed class DialogHubUseWarpRift : HubDialog
{
    public required Label infoText;

    protected override void Fill() => infoText.Text = Terms.Get("WarpRift: Question");

    private static void OnclickAlways()
    {
        // The recruit sheet compares with exactly 1, and any other value makes it ask again.
        Reg.PreferencesManager.alwaysUseWarpRift = 1;
        Reg.ServicesManager.Save();
        DialogInspectRecruit.TakeOff(throughWarpRift: true);
    }

    [Template("DialogHubUseWarpRift")]
    private static Node Build()
    {
        var window = new HubWindow("Village Upgrade Name: WarpRift", height: 900);
        window.Panel.AddHalo(Theme.Experience, 0, 130, 620);
        window.Panel.AddImage("hub/WarpRift", 0, 140, 460);
        // The answers call static methods, so no button needs a reference to this component.
        window.Root.With(new DialogHubUseWarpRift { infoText = window.AddText(y: -260, height: 280) });
        window
            .AddButton("ButtonFly", "WarpRift: No", Theme.QuietButton, width: 310)
            .OnAnswer(() => DialogInspectRecruit.TakeOff(throughWarpRift: false));
        window
            .AddButton("ButtonAlwaysWarp", "WarpRift: Always", Theme.SecondButton, width: 310)
            .OnAnswer(OnclickAlways);
        window
            .AddButton("ButtonWarp", "WarpRift: Yes", Theme.MainButton, width: 310)
            .OnAnswer(() => DialogInspectRecruit.TakeOff(throughWarpRift: true));
        return window.Root;
    }
}
