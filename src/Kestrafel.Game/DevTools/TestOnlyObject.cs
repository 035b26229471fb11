namespace Kestrafel.DevTools;

/// <summary>Hides its node in every build but Test.</summary>
public sealed class TestOnlyObject : Component
{
    protected override void OnActivated() => Active = Reg.IsTestBuild;
}
