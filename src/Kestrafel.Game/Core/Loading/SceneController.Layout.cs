/*
 * Builds the nodes of the loading screen and hands them to the SceneController that animates them.
 * The screen starts hidden, and Begin shows it when a load starts.
 */
namespace Kestrafel.Core;

public sealed partial class SceneController
{
    private const float EmblemSize = 420;

    public static SceneController AddTo(Node parent)
    {
        var root = parent.AddLayer(nameof(SceneController));
        var screen = root.AddLayer("LoadingScreen").Hidden();
        screen.AddSheet("Night", new Color(0.0156f, 0.0156f, 0.0509f)).Node.With<PointerTarget>();

        var back = screen.AddLayer("LoadingBack");
        back.AddBackdrop("hub/Space").Alpha = 0.55f;
        back.AddGlow(Theme.Experience.WithAlpha(0.35f), 0, 200, 900);
        // The same picture lies twice in one place: this dark one stays whole, while LateUpdate
        // fills the other from the bottom, half of it after 1.5 of the 3 seconds.
        back.AddImage("logos/Icon", 0, 200, EmblemSize).Color = Theme.Rim.Darker(0.3f);
        var fill = back.AddImage("logos/Icon", 0, 200, EmblemSize);
        fill.FillOrigin = FillOrigin.Bottom;

        // Starts at its outer position and stays there if Begin finds no hint to show.
        var hintBox = screen.AddPanel("HintBox", 0, hintBoxYPosOut, 980, 280).Pinned(Anchors.Bottom);
        hintBox.AddIcon("Info", -400, 0, 100);
        return root.With(
            new SceneController
            {
                screen = screen,
                loadingBack = back,
                loadingFill = fill,
                loadingText = screen.AddLabel("", Theme.Title, 0, -150, 960, 180),
                hintBox = hintBox,
                hintText = hintBox.AddLabel("", Theme.BodyLeft, 60, 0, 780, 230),
            }
        );
    }
}
