using Kestrafel.Dungeons;

namespace Kestrafel.Screens;

/// <summary>Says that the last training fight is won and the training over, before the trip to the village.</summary>
public static class TrainingDoneBanner
{
    public const string DialogName = "DialogTrainingDone";

    [Template(DialogName)]
    private static Node Build()
    {
        var root = BannerKit.Build("dungeons/trainingBanner", out var animator);
        animator.On("LeaveForTheVillage", () => Reg.GameManager.LeaveForPlanetSelection());
        var words = root.AddBand(0, 290, Theme.Gold);
        words.AddLabel(Terms.Get("Tutorial: Victory"), Theme.Title with { Size = 96 }, 0, 50, 640, 130);
        words.AddIcon("Star", -380, 50, 120);
        words.AddIcon("Star", 380, 50, 120);
        words.AddLabel(
            Terms.Get("Tutorial: TrainingDone"),
            Theme.Caption with
            {
                Size = 38,
            },
            0,
            -72,
            980,
            104,
            Theme.Gold
        );
        return root;
    }
}
