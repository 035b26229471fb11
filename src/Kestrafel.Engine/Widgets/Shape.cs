/*
 * Draws a shape in one of two ways: a rectangle of one colour is a direct fill, while other styles
 * go through a cached ShapeDrawing and a raster slot.
 */
namespace Kestrafel.Engine.Widgets;

/// <summary>A panel, disc, badge or glow that fills its node's box.</summary>
public sealed class Shape(ShapeStyle style) : Graphic
{
    private const float GlowDensity = 0.2f;

    private ShapeDrawing? drawing;
    private RasterSlot slot;

    /// <summary>A plain rectangle whose colour is <see cref="Graphic.Color"/>.</summary>
    public Shape(Color color)
        : this(new ShapeStyle(ShapeForm.Rectangle, Color.White)) => Color = color;

    public ShapeStyle Style { get; set; } = style;

    internal override void Draw(Painter painter, in DrawState state)
    {
        // With no Bottom and no outline, Style.Top is the one colour left, so it can simply be
        // multiplied into the tint.
        if (Style is { Form: ShapeForm.Rectangle, Bottom: null, OutlineWidth: 0 })
        {
            painter.Fill(state with { Tint = state.Tint * Style.Top }, FullWindow ? null : Node.Bounds);
            return;
        }
        if (Node.Size.X <= 0 || Node.Size.Y <= 0)
            return;
        // An unchanged box and style keep the same drawing object from frame to frame.
        if (drawing is null || drawing.Box != Node.Bounds || drawing.Style != Style)
            drawing = new ShapeDrawing(Style, Node.Bounds);
        var density = Style.Form == ShapeForm.Glow ? GlowDensity : painter.DensityFor(state);
        painter.Draw(slot.Get(painter, drawing, density, previousStandsIn: true), state);
    }
}
