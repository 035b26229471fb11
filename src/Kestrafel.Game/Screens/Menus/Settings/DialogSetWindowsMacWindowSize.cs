/*
 * Lists fixed window sizes as buttons, with one more that keeps the present size. Every choice
 * ends in OnClickSetWindowSize, which resizes the window if the number is known, lets the splash
 * manager start loading and removes the panel. Update keeps the caption of the keep button current
 * and takes confirm as that answer.
 */
namespace Kestrafel.Screens;

/// <summary>
/// Offers the screen sizes of phones and tablets before the game starts, when "askWindowSize" is set in
/// content/settings.json.
/// </summary>
public sealed class DialogSetWindowsMacWindowSize(SplashManager splashManager, Label buttonDefaultResText) : Component
{
    /// <summary>
    /// Must stay out of Sizes: the lookup then fails and the window is left as it is.
    /// </summary>
    private const int KeepSize = 0;

    /// <summary>
    /// The keys only name the buttons and find the size again, so they may have gaps, as at 9.
    /// </summary>
    private static readonly Dictionary<int, (int Width, int Height)> Sizes = new()
    {
        [1] = (1242, 2688),
        [2] = (828, 1792),
        [3] = (1125, 2436),
        [4] = (1242, 2208),
        [5] = (750, 1334),
        [6] = (640, 1136),
        [7] = (621, 1344),
        [8] = (540, 960),
        [10] = (2048, 2732),
        [11] = (1536, 2008),
        [12] = (1536, 2048),
        [13] = (640, 1096),
    };

    public static DialogSetWindowsMacWindowSize AddTo(Node parent, SplashManager splashManager)
    {
        var panel = parent.AddPanel(nameof(DialogSetWindowsMacWindowSize), 0, 0, 980, 1200);
        panel.AddTitle(Terms.Get("Setting: WindowSize"));
        // The caption starts empty because Update writes it, with the window's actual size.
        var keep = panel.AddButton("ButtonKeepSize", "", Theme.MainButton, 0, -470, 890);
        var picker = new DialogSetWindowsMacWindowSize(splashManager, keep.Caption());
        keep.OnClick(() => picker.OnClickSetWindowSize(KeepSize));

        var grid = panel.Add("Sizes", 0, 70, 900, 840);
        grid.With(new GridLayout(2, 16));
        foreach (var (number, (width, height)) in Sizes)
            grid.AddButton($"ButtonSize{number}", $"{width} x {height}", Theme.QuietButton, 0, 0, 436)
                .OnClick(() => picker.OnClickSetWindowSize(number));
        return panel.With(picker);
    }

    public void OnClickSetWindowSize(int number)
    {
        if (Sizes.TryGetValue(number, out var size))
            World.Current.Window.Size = size;
        // Loading starts whichever answer was given, so the game goes on even when the size is
        // kept.
        splashManager.StartLoading();
        Node.Hidden().Destroy();
    }

    protected override void Update()
    {
        var (width, height) = World.Current.Window.ActualSize;
        buttonDefaultResText.Text = $"Keep This Window Size ({width} x {height})";
        if (Controls.ConfirmPressed())
            OnClickSetWindowSize(KeepSize);
    }
}
