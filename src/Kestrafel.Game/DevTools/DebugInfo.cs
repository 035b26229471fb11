/*
 * Builds the hidden frame rate panel and the node for the asset check. The panel stays hidden
 * until Init is called with the counter switched on.
 */
namespace Kestrafel.DevTools;

/// <summary>The developer's overlay: the frame rate and, in a Test build, the asset check on F11.</summary>
public sealed class DebugInfo(Node fpsPanel, FpsCounter counter) : Component
{
    public static DebugInfo AddTo(Node parent)
    {
        var root = parent.AddLayer(nameof(DebugInfo));
        root.Add(nameof(SpecialDebug)).With<TestOnlyObject>().Node.With<SpecialDebug>();
        var panel = root.AddPanel("FpsPanel", -450, 670, 160, 56, Theme.Well).Hidden();
        var text = panel.AddLabel("", Theme.Number, 0, 0, 150, 56);
        return root.With(new DebugInfo(panel, panel.With(new FpsCounter(text))));
    }

    public void Init(int useFpsCounter)
    {
        // Any value but 1 returns before the panel is touched, so this call can show the panel but
        // not hide it.
        if (useFpsCounter != 1)
            return;
        fpsPanel.Active = true;
        SetFpsCounterTimeMode(unscaledTime: false);
    }

    public void SetFpsCounterTimeMode(bool unscaledTime) => counter.unscaled = unscaledTime;
}
