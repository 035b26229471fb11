/*
 * Keeps a thin fill in step with the owner's experience by polling: an update works out how much
 * of the current level is done and, if that differs from the fill, starts a slide towards it.
 */
namespace Kestrafel.Combat;

/// <summary>The thin line on the hero's button that shows the way to the next level.</summary>
public sealed class ExperienceBar : Component
{
    private const float SlideSeconds = 0.3f;

    public required Shape fill;

    private Tween? slide;

    public Hero? owner
    {
        get => field.OrNull();
        set;
    }

    public static ExperienceBar AddTo(Node parent, float x, float y, float width)
    {
        var line = new ShapeStyle(ShapeForm.Rounded, Theme.Ink) { Corner = 4 };
        var track = parent.AddPanel("ExperienceBar", x, y, width, 8, line);
        var fill = track.AddShape("Fill", line with { Top = Theme.Experience }, 0, 0, width, 8);
        fill.Fill = 0;
        return track.With(new ExperienceBar { fill = fill });
    }

    protected override void Update()
    {
        // Without an owner the bar stays as it is; while a slide runs, a new gain waits for it to
        // end.
        if (owner is not { } hero || slide is { IsActive: true })
            return;
        var share = new ExperienceLadder(hero.xpBrackets).Progress(hero.level, hero.xp);
        if (MathF.Abs(share - fill.Fill) > 0.0001f)
            slide = fill.FillTo(share, SlideSeconds);
    }
}
