/*
 * Sets the contract between the engine and a phone's game service. An implementation arrives
 * through PlatformServices.GameServices, which is null by default, so a caller has to check for
 * null first.
 */
namespace Kestrafel.Engine.Services;

public enum AuthStatus
{
    NotAvailable,
    Authenticating,
    Authenticated,
}

public readonly record struct AchievementDescription(string Id, int Steps);

public readonly record struct AchievementProgress(string Id, double Percentage);

/// <summary>A phone's player account, achievements and leaderboards. Callbacks give an error text, or null.</summary>
public interface IGameServices
{
    event Action<AuthStatus, string?>? AuthStatusChanged;

    bool IsAvailable { get; }
    bool IsAuthenticated { get; }

    void Authenticate();
    void SignOut();
    void LoadDescriptions(Action<IReadOnlyList<AchievementDescription>, string?> done);
    void LoadAchievements(Action<IReadOnlyList<AchievementProgress>, string?> done);
    void ReportProgress(string achievement, double percentage, Action<string?> done);
    /// <summary>
    /// Takes no callback, unlike ReportProgress, so a caller does not learn here whether the score
    /// arrived.
    /// </summary>
    void ReportScore(string leaderboard, long score);
    void ShowAchievements();
    void ShowAllTimeLeaderboard(string leaderboard);
}
