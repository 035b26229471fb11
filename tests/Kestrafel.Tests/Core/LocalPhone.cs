/*
 * Stands in for the sign-in, cloud, ad and handset services so that tests can play the outside
 * world. Calls from the game are mostly just noted in Requests, and the test then supplies the
 * answer itself through AnswerSignIn, Raise, PauseApp or ChangeElsewhere. Options hands this one
 * object to the game in all four roles, so they share the same lists and cloud dictionary.
 */
namespace Kestrafel.Tests.Core;

/// <summary>A phone whose services live in memory and write down what is asked of them.</summary>
public sealed class LocalPhone : IGameServices, ICloudStore, IAdNetwork, IHandset
{
    public event Action<bool>? PauseChanged;
    public event Action<AuthStatus, string?>? AuthStatusChanged;
    public event Action? Synchronized;
    public event Action<IReadOnlyList<string>?>? SavedDataChanged;
    public event Action<AdEvent, string>? Happened;

    /// <summary>
    /// Kept in call order as plain text, which tests compare literally. A changed wording here
    /// breaks their expected lists.
    /// </summary>
    public List<string> Requests { get; } = [];
    public Dictionary<string, object> Cloud { get; } = [];
    public List<AchievementDescription> Descriptions { get; } = [];
    public List<AchievementProgress> Achievements { get; } = [];

    public bool IsAvailable => true;
    public bool IsAuthenticated { get; set; }
    public bool IsVideoAvailable => true;
    public bool IsInterstitialReady { get; set; } = true;

    public GameOptions Options =>
        new()
        {
            Platform = Reg.Platform.Android,
            Services = new()
            {
                GameServices = this,
                Cloud = this,
                Ads = this,
                Handset = this,
            },
        };

    /// <summary>
    /// A null error means success. With an error the status passed is still Authenticated, so a
    /// listener has to look at the error to notice the failure.
    /// </summary>
    public void AnswerSignIn(string? error = null)
    {
        IsAuthenticated = error is null;
        AuthStatusChanged?.Invoke(AuthStatus.Authenticated, error);
    }

    /// <summary>The player leaves the app, or comes back to it.</summary>
    public void PauseApp(bool paused) => PauseChanged?.Invoke(paused);

    /// <summary>
    /// Only announces the keys and leaves Cloud as it is, so a test must set the new values first.
    /// </summary>
    public void ChangeElsewhere(params string[] keys) => SavedDataChanged?.Invoke(keys);

    public void Raise(string placement, params AdEvent[] events)
    {
        foreach (var happened in events)
            Happened?.Invoke(happened, placement);
    }

    /// <summary>
    /// Notes the request without answering it; the game stays waiting until the test calls
    /// AnswerSignIn.
    /// </summary>
    public void Authenticate() => Requests.Add("authenticate");

    public void SignOut()
    {
        IsAuthenticated = false;
        AuthStatusChanged?.Invoke(AuthStatus.NotAvailable, null);
    }

    /// <summary>
    /// Answers within the call itself and without an error, so no waiting is needed after it.
    /// </summary>
    public void LoadDescriptions(Action<IReadOnlyList<AchievementDescription>, string?> done) =>
        done(Descriptions, null);

    public void LoadAchievements(Action<IReadOnlyList<AchievementProgress>, string?> done) => done(Achievements, null);

    /// <summary>
    /// Never calls done, so the game gets no confirmation of a report. Five steps of ten are noted
    /// as "Missions 50%".
    /// </summary>
    public void ReportProgress(string achievement, double percentage, Action<string?> done) =>
        Requests.Add($"{achievement} {percentage}%");

    public void ReportScore(string leaderboard, long score) => Requests.Add($"{leaderboard} {score}");

    public void ShowAchievements() => Requests.Add("show achievements");

    public void ShowAllTimeLeaderboard(string leaderboard) => Requests.Add("show " + leaderboard);

    public void Synchronize() => Synchronized?.Invoke();

    /// <summary>
    /// Gives null for a missing key and also for one that holds a number.
    /// </summary>
    public string? GetText(string key) => Cloud.GetValueOrDefault(key) as string;

    /// <summary>
    /// Gives 0 for a missing key or a text. The cast matches only a boxed long, which the numeric
    /// Set guarantees.
    /// </summary>
    public long GetNumber(string key) => Cloud.GetValueOrDefault(key) as long? ?? 0;

    public void Set(string key, string text) => Cloud[key] = text;

    public void Set(string key, long number) => Cloud[key] = number;

    public void Remove(string key) => Cloud.Remove(key);

    public void Initialise(string appKey, bool trackNetworkState) => Requests.Add("initialise ads");

    public void SetApplicationPaused(bool paused) => Requests.Add($"paused {paused}");

    public bool IsCapped(string placement) => false;

    /// <summary>
    /// Notes only the placement. The video's course, from opening to closing, has to be played by
    /// the test through Raise.
    /// </summary>
    public void ShowVideo(string placement) => Requests.Add(placement);

    public void LoadInterstitial() => Requests.Add("load interstitial");

    public void ShowInterstitial(string placement) => Requests.Add(placement);

    public void Vibrate(Haptic pulse) { }

    public void AskForRating(bool force) => Requests.Add("rate");

    public void SendToBackground() => Requests.Add("to background");
}
