namespace Kestrafel.Ui;

/// <summary>
/// Outlives every scene and is older than all of them, so it updates first: back buttons, the focus and shortcuts
/// take their strokes before any screen can read the same ones.
/// </summary>
public sealed class InputDispatcher : Component
{
    protected override void Update() => World.Current.Service<TraverseManager>().OrNull()?.ReadInput();
}
