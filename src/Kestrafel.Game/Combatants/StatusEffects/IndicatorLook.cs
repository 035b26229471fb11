/*
 * Builds the visual that marks a status effect on a combatant. AddTo places it on an enemy and
 * AddOverHeroBar on the hero's side of the screen; both pick a position and size and leave the
 * rest to Add, which creates the node, attaches the graphic from GraphicOf and fades it in. The
 * node is returned because nothing here removes it: the caller must do so when the effect ends.
 * For None the result is null.
 */
namespace Kestrafel.Combatants;

/// <summary>What hangs about a combatant for as long as a status effect lasts.</summary>
public enum IndicatorLook
{
    None,
    Stars,
    Fumes,
    Drips,
    Sparks,
    Barrier,
}

/// <summary>
/// A new look needs a case in GraphicOf; otherwise it is drawn as the barrier's ellipse.
/// </summary>
public static class IndicatorLooks
{
    private const float HeroBarTop = -725;

    public static Node? AddTo(this IndicatorLook look, Enemy enemy, Color color)
    {
        // Sizes follow the enemy's height. At 400, the barrier is a square of 520, so its ellipse
        // is a circle, and fumes, drips or sparks fill an area of 340 by 240. Stars keep a fixed
        // size near the head.
        var height = enemy.Data.height;
        return look switch
        {
            IndicatorLook.None => null,
            IndicatorLook.Stars => Add(look, enemy.Node, enemy.aboveHeadLocator.Y - 60, new(260, 40), color),
            IndicatorLook.Barrier => Add(look, enemy.Node, enemy.centerLocator.Y, new(height + 120), color),
            _ => Add(look, enemy.Node, enemy.centerLocator.Y, new(340, height * 0.6f), color),
        };
    }

    public static Node? AddOverHeroBar(this IndicatorLook look, Node canvas, Color color)
    {
        if (look == IndicatorLook.None)
            return null;
        // The hero has no figure to surround, so the barrier becomes a wide ellipse and other
        // looks a strip across the stage. The strip's offset of 60 is half its height of 120;
        // change the two together.
        var size = look == IndicatorLook.Barrier ? new Vector2(1700, 620) : new Vector2(Stage.Width, 120);
        var node = Add(look, canvas, look == IndicatorLook.Barrier ? HeroBarTop - 150 : HeroBarTop + 60, size, color);
        // Keeps the indicator behind what the canvas already holds, such as the hero's controls.
        node.SendToBack();
        return node;
    }

    private static Node Add(IndicatorLook look, Node parent, float y, Vector2 size, Color color)
    {
        var node = parent.Add("ConditionIndicator", 0, y, size.X, size.Y);
        node.With(GraphicOf(look, color));
        // Starts invisible so that the fade has something to do and the graphic does not pop in.
        node.Alpha = 0;
        node.FadeTo(1, 0.3f);
        return node;
    }

    /// <summary>
    /// Stars ignore the colour and show the icon's own. The last case serves Barrier, as None is
    /// turned away by both callers.
    /// </summary>
    private static Graphic GraphicOf(IndicatorLook look, Color color) =>
        look switch
        {
            IndicatorLook.Stars => new Particles
            {
                Picture = Kit.Icon("Star"),
                Streams = true,
                Count = 6,
                Lifetime = 1.2f,
                Speed = 50,
                Spin = 180,
                StartSize = 76,
                EndSize = 44,
            },
            IndicatorLook.Fumes => new Particles
            {
                Color = color.WithAlpha(0.7f),
                Streams = true,
                Count = 14,
                Lifetime = 1.3f,
                Speed = 170,
                Spread = 30,
                StartSize = 44,
                EndSize = 10,
            },
            IndicatorLook.Drips => new Particles
            {
                Color = color,
                Streams = true,
                Count = 7,
                Lifetime = 0.9f,
                Speed = 20,
                Gravity = 420,
                StartSize = 30,
                EndSize = 16,
            },
            IndicatorLook.Sparks => new Particles
            {
                Color = color,
                Streams = true,
                Count = 12,
                Lifetime = 0.6f,
                Speed = 130,
                StartSize = 22,
            },
            _ => new Shape(
                new ShapeStyle(ShapeForm.Ellipse, color.WithAlpha(0.22f), color.WithAlpha(0.05f))
                {
                    Rim = color.WithAlpha(0.6f),
                }
            ),
        };
}
