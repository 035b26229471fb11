namespace Kestrafel.Ui;

/// <summary>Pops up beside a side that stands.</summary>
public sealed class StandingIndicator : Component
{
    public float restScale = 0.6f;

    protected override void OnActivated() => Node.Scaled(0).ScaleTo(restScale, 0.3f).Eased(Ease.OutBack);
}
