namespace Kestrafel.Core;

/// <summary>The loading screen between scenes. Its bar shows time, not progress.</summary>
public sealed partial class SceneController : Component
{
    private const float minimumLoadTime = 3;
    private const float hintBoxYPosIn = 64;
    private const float hintBoxYPosOut = -500;
    private const float InSeconds = 0.5f;
    private const float BarInSeconds = 0.1f;
    private const float OutSeconds = 0.2f;

    // The tip rises this far into its place as it fades in, and sinks as far as it fades out: it never crosses the
    // window's edge, where a player would see it cut while it moves, however slow the frames are while a scene loads.
    private const float HintRise = 40;
    public const string HintPrefix = "Loading Hint: ";

    public required Node screen;
    public required Node loadingBack;
    public required Image loadingFill;
    public required Label loadingText;
    public required Label hintText;
    public required Node hintBox;

    private TimedLoad? load;
    private bool hinting;

    // A hint that speaks of what the player has yet to meet waits until it is there.
    private static readonly (string Hint, Func<PlayerProfile, bool> Met)[] Waiting =
    [
        ("Missions", profile => profile.IsUnlocked("vu_CafeLv1")),
        ("Side Quests", profile =>
            profile.runsPlayedUntilDeath >= Catalog.Get<Progression>(nameof(Progression)).runsUntilSideQuestsUnlocked
        ),
    ];

    /// <summary>The hints that may come up for the player whose record this is.</summary>
    public static List<string> HintsFor(PlayerProfile profile) =>
        [
            .. World.Current.Content.Terms.Texts.Keys.Where(key =>
                key.StartsWith(HintPrefix, StringComparison.Ordinal)
                && DeviceTerms.PlainKey(key) == key
                && Waiting.All(rule => rule.Met(profile) || key != HintPrefix + rule.Hint)
            ),
        ];

    public string loadingTextGeneric => Terms.Get("Loading Message Generic");
    public string loadingTextTravelTo => Terms.Get("Loading Message Travel To");
    public string loadingTextTravelFrom => Terms.Get("Loading Message Travel From");
    public string loadingTextHome => Terms.Get("Loading Message Home");

    public bool IsLoading { get; private set; }

    /// <summary>The first request stands: the scene that asked is on its way out.</summary>
    public void AsynchronousLoad(string scene, string text)
    {
        if (IsLoading)
            return;
        IsLoading = true;
        After(0, () => Begin(scene, text), unscaled: true);
    }

    protected override void LateUpdate()
    {
        if (load is null)
            return;
        loadingFill.Fill = load.Elapsed;
        if (!load.JustFinished())
            return;
        loadingText.Node.FadeTo(0, OutSeconds).Unscaled();
        loadingBack.FadeTo(0, OutSeconds).Unscaled();
        if (!hinting)
        {
            hintBox.MoveYTo(hintBoxYPosOut, OutSeconds).Unscaled().OnComplete(load.Activate);
            return;
        }
        var loaded = load;
        hintBox.FadeTo(0, OutSeconds).Unscaled();
        hintBox
            .MoveYTo(hintBoxYPosIn - HintRise, OutSeconds)
            .Unscaled()
            .OnComplete(() =>
            {
                (hintBox.Y, hinting) = (hintBoxYPosOut, false);
                loaded.Activate();
            });
    }

    private void Begin(string scene, string text)
    {
        screen.Active = true;
        loadingText.Text = text;
        loadingText.Node.Alpha = loadingBack.Alpha = 0;
        loadingText.Node.FadeTo(1, InSeconds).Unscaled();
        loadingBack.FadeTo(1, BarInSeconds).Unscaled();
        if (HintsFor(Reg.PlayerProfile) is { Count: > 0 } all)
        {
            hintText.Text = DeviceTerms.Get(Rng.Pick(all));
            (hintBox.Y, hintBox.Alpha, hinting) = (hintBoxYPosIn - HintRise, 0, true);
            hintBox.MoveYTo(hintBoxYPosIn, InSeconds).Unscaled();
            hintBox.FadeTo(1, InSeconds).Unscaled();
        }
        load = new TimedLoad(scene, minimumLoadTime);
    }
}
