namespace Kestrafel.Dungeons;

/// <summary>What the banners share: a band across the stage that sweeps in, lingers and closes itself.</summary>
internal static class BannerKit
{
    public static Node Build(string clipSet, out Animator animator)
    {
        var root = DialogKit.Animated($"dungeons/banner {clipSet}", out animator);
        animator.On("RemoveBanner", () => Remove(root));
        return root;
    }

    /// <summary>Adds the band and returns the node that its words go on.</summary>
    public static Node AddBand(this Node root, float y, float height, Color color)
    {
        var style = new ShapeStyle(ShapeForm.Rectangle, color.Darker(0.45f), color.Darker(0.8f))
        {
            Outline = Theme.Ink,
            OutlineWidth = 9,
            Rim = color,
        };
        var band = root.AddPanel("Band", 0, y, Stage.WidestView, height, style);
        band.Require<Shape>().Overhangs = true;
        band.AddGlow(color.WithAlpha(0.55f), 0, 0, Stage.Width, height - 20);
        var words = band.Add("Words", 0, 0, Stage.Width, height);
        words.With<WordsAcrossTheBand>();
        return words;
    }

    // The band runs the window's width, and so may its words as they sweep in and out: the stage's edge does not cut
    // them in the middle of the band. They rest within the stage.
    private sealed class WordsAcrossTheBand : Component
    {
        protected override void OnFirstFrame()
        {
            foreach (var graphic in Node.AllBelow<Graphic>())
                graphic.Overhangs = true;
        }
    }

    // Another dialog may have opened over the banner, and must not be closed in its place.
    private static void Remove(Node banner)
    {
        if (Reg.Dialog.currentDialog == banner)
            Reg.Dialog.RemoveDialog();
        else
            banner.Destroy();
    }
}
