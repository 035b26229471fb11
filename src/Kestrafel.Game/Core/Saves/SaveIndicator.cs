namespace Kestrafel.Core;

/// <summary>A badge in the corner that says that the game is being saved. It runs on through a pause.</summary>
public sealed class SaveIndicator(Node badge) : Component
{
    private const float timeToShow = 2;
    private const float PopSeconds = 0.25f;

    private float hideTime;

    public bool currentlyVisible { get; private set; }

    public static SaveIndicator AddTo(Node parent)
    {
        var root = parent.AddLayer(nameof(SaveIndicator));
        return root.With(new SaveIndicator(root.AddIcon("Save", 470, 890, 84).Node.Scaled(0)));
    }

    /// <summary>Showing it again only keeps it up for longer.</summary>
    public void Show()
    {
        hideTime = Time.UnscaledNow + timeToShow + Rng.Value;
        if (currentlyVisible)
            return;
        currentlyVisible = true;
        badge.KillTweens();
        badge
            .ScaleTo(1, PopSeconds)
            .Eased(Ease.OutBack)
            .Unscaled()
            .OnComplete(() => badge.ScaleTo(0.88f, 2 * PopSeconds).Looped().Unscaled());
    }

    public void Hide()
    {
        currentlyVisible = false;
        badge.KillTweens();
        badge.ScaleTo(0, PopSeconds).Unscaled();
    }

    protected override void Update()
    {
        if (currentlyVisible && Time.UnscaledNow >= hideTime)
            Hide();
    }
}
