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
        return band.Add("Words", 0, 0, Stage.Width, height);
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
