/*
 * Opens the leaderboard and achievement screens, and reports scores and achievement progress to
 * the game service. Asking for a screen while signed out starts a sign-in through Init, and the
 * same method is called again once the player is authenticated. Steps are turned into percentages
 * with descriptions that arrive through a callback, so an early report may have nothing to send
 * yet. The progress record remembers the reported steps, and a sync compares them with what the
 * service holds.
 */
namespace Kestrafel.Core;

public sealed partial class ServicesManager
{
    private const string leaderBoardID = "DistanceTravelled";

    private IReadOnlyList<AchievementDescription> achievementDescriptions = [];

    public void ShowLeaderboard()
    {
        if (signedIn)
        {
            service?.ShowAllTimeLeaderboard(leaderBoardID);
            return;
        }
        Log.Info("Attempting to show leaderboard while signed out");
        Init(openingLeaderboards: true);
    }

    public void ShowAchievements()
    {
        if (signedIn)
        {
            service?.ShowAchievements();
            return;
        }
        Log.Info("Attempting to show achievements while signed out");
        Init(openingAchivements: true);
    }

    public void ReportHighScore(int score)
    {
        if (IsOnline)
            service?.ReportScore(leaderBoardID, score);
    }

    /// <summary>Does nothing while signed out, nor for steps that were already reported.</summary>
    public void ReportAchievement(
        string GID,
        int currentCompletedSteps = 1,
        bool calledBySync = false,
        bool save = true
    )
    {
        // A sync skips the step comparison because it resends counts already on record. Otherwise,
        // with 5 steps recorded, a report of 5 stops here and one of 6 goes on.
        if (!signedIn || (!calledBySync && currentCompletedSteps <= Reg.PlayerProfile.ReportedSteps(GID)))
            return;
        if (Percentage(GID, currentCompletedSteps) is { } percentage)
            service?.ReportProgress(GID, percentage, error => LogFailure("submit progress", error));
        if (!calledBySync)
            Reg.PlayerProfile.ReportAchievementLocally(GID, currentCompletedSteps, save);
    }

    /// <summary>Reports again whatever the service holds less of than the progress record does.</summary>
    public void SyncLocalAchievementProgress()
    {
        if (!Reg.IsMobile)
            return;
        if (service is not { IsAvailable: true, IsAuthenticated: true })
        {
            Log.Info("Tried to sync achievements but game center was either not available or user not signed in.");
            return;
        }
        // The two lists are paired by index, so they are only used when their lengths match. A
        // failed load counts as an empty list, which makes every recorded achievement be reported
        // again.
        if (Reg.PlayerProfile.reportedAchievements.Count == Reg.PlayerProfile.reportedAchievementsProgress.Count)
            service.LoadAchievements(
                (held, error) => ReportWhatIsBehind(LogFailure("load achievements", error) ? [] : held)
            );
        Save();
    }

    private static bool LogFailure(string request, string? error)
    {
        if (error is not null)
            Log.Warning($"Request to {request} failed with error. Error: {error}");
        return error is not null;
    }

    private void ReportWhatIsBehind(IReadOnlyList<AchievementProgress> held)
    {
        foreach (
            var (id, steps) in Reg.PlayerProfile.reportedAchievements.Zip(
                Reg.PlayerProfile.reportedAchievementsProgress
            )
        )
        {
            var known = held.Where(achievement => achievement.Id == id).ToList();
            // Comparing with a null percentage gives false, so an achievement the service already
            // holds is left alone while its step count is unknown.
            if (known.Count == 0 || known.Exists(achievement => achievement.Percentage < Percentage(id, steps)))
                ReportAchievement(id, steps, calledBySync: true, save: false);
        }
    }

    private void LoadAchievementData() =>
        service?.LoadDescriptions(
            (descriptions, error) =>
            {
                if (!LogFailure("load achievement descriptions", error))
                    achievementDescriptions = descriptions;
            }
        );

    /// <summary>Null until the service has said how many steps the achievement takes.</summary>
    private double? Percentage(string GID, int steps)
    {
        if (achievementDescriptions.Count == 0)
            LoadAchievementData();
        var needed = achievementDescriptions.FirstOrDefault(description => description.Id == GID).Steps;
        // The cast comes before the division, so 3 of 4 steps gives 75 and not 0.
        return needed > 0 ? (double)steps / needed * 100 : null;
    }
}
