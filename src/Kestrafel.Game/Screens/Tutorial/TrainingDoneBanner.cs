using Kestrafel.Dungeons;

namespace Kestrafel.Screens;

/// <summary>
/// Says that the last training fight is won and the training over, and stays until the player goes on to the village.
/// </summary>
public static class TrainingDoneBanner
{
    public const string DialogName = "DialogTrainingDone";
    public const string OnwardButton = "ButtonToTheVillage";

    [Template(DialogName)]
    private static Node Build()
    {
        var root = BannerKit.Build("dungeons/trainingBanner", out _);
        // A click anywhere goes on as the button does; keys and pads find the button alone.
        var anywhere = root.AddLayer("ButtonTapToGoOn").With(new Button { ShowsFeedback = false });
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
        var onward = root.Add("Onward", 0, -300, 620, 140);
        onward
            .AddButton(OnwardButton, Terms.Get("Tutorial: ToTheVillage"), Theme.MainButton, 0, 0, 560)
            .PreferFocus()
            .OnAnswer(GoOn);
        anywhere.OnAnswer(GoOn);
        return root;
    }

    private static void GoOn()
    {
        Reg.Dialog.RemoveDialog();
        Reg.GameManager.LeaveForPlanetSelection();
    }
}
