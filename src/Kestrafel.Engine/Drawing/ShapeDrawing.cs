/*
 * Paints one styled shape as layers from back to front: lip, face with its outline, rim and gloss.
 * Paint insets the box once for the outline and derives the later layers from that rectangle,
 * while a glow is painted on its own and has none of them. Contour turns a rectangle into the path
 * of the chosen form, and both fills and strokes of the body go through it, so a new form needs
 * its case there.
 */
using SkiaSharp;

namespace Kestrafel.Engine.Drawing;

internal sealed record ShapeDrawing(ShapeStyle Style, Box Box) : IRasterSource
{
    private const float RimWidth = 3.5f;
    private const float RimInset = 5;
    private const float GlossHeight = 7;
    /// <summary>
    /// ArcTo takes its sweep modulo 360, so a full turn would come out empty; stopping just short
    /// keeps the ring.
    /// </summary>
    private const float FullCircle = 359.99f;

    public Box Bounds => Box.Grown(2);
    public bool Trim => Style.Form == ShapeForm.Arc;

    public void Paint(SKCanvas canvas)
    {
        var area = Box.ToSkia();
        if (Style.Form == ShapeForm.Glow)
        {
            PaintGlow(canvas, area);
            return;
        }
        // A stroke straddles its path, so half its width comes off each side to keep it inside the
        // box: with a width of 4 the path runs 2 units in and the stroke covers 0 to 4.
        var body = SKRect.Inflate(area, -Style.OutlineWidth / 2, -Style.OutlineWidth / 2);
        if (Style.Lip > 0)
        {
            var shade = (Style.Bottom ?? Style.Top).Darker(0.45f);
            PaintBody(canvas, body, shade, shade);
            // Y points down here, so this lifts the lower edge and leaves the shade visible below
            // the face.
            body.Bottom -= Style.Lip;
        }
        PaintBody(canvas, body, Style.Top, Style.Bottom ?? Style.Top);
        var inset = Style.OutlineWidth / 2 + RimInset;
        if (Style.Rim.A > 0)
            Stroke(canvas, SKRect.Inflate(body, -inset, -inset), Style.Corner - inset / 2, Style.Rim, RimWidth);
        if (Style.Gloss)
            PaintGloss(canvas, SKRect.Inflate(body, -inset - Style.Corner * 0.6f, -inset));
    }

    private static void PaintGloss(SKCanvas canvas, SKRect within)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(110) };
        canvas.DrawRoundRect(
            within with
            {
                Bottom = within.Top + GlossHeight,
            },
            GlossHeight / 2,
            GlossHeight / 2,
            paint
        );
    }

    private void PaintGlow(SKCanvas canvas, SKRect area)
    {
        var color = Style.Top;
        // Without positions the stops are spaced evenly, so the alpha is down to 35% halfway out.
        SKColor[] colors = [color.ToSkia(), color.WithAlpha(color.A * 0.35f).ToSkia(), color.WithAlpha(0).ToSkia()];
        using var shader = SKShader.CreateRadialGradient(default, 1, colors, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        // The gradient is made for a unit circle and the canvas stretches it into the ellipse. The
        // canvas stays transformed, so Paint returns without drawing more.
        canvas.Translate(area.MidX, area.MidY);
        canvas.Scale(area.Width / 2, area.Height / 2);
        canvas.DrawCircle(0, 0, 1, paint);
    }

    private void PaintBody(SKCanvas canvas, SKRect body, Color top, Color bottom)
    {
        using var path = Contour(body, Style.Corner);
        using var shader = SKShader.CreateLinearGradient(
            new(0, body.Top),
            new(0, body.Bottom),
            [top.ToSkia(), bottom.ToSkia()],
            SKShaderTileMode.Clamp
        );
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawPath(path, paint);
        if (Style.OutlineWidth > 0)
            Stroke(canvas, body, Style.Corner, Style.Outline, Style.OutlineWidth);
    }

    private void Stroke(SKCanvas canvas, SKRect area, float corner, Color color, float width)
    {
        using var path = Contour(area, corner);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = width,
            StrokeJoin = SKStrokeJoin.Round,
            Color = color.ToSkia(),
        };
        canvas.DrawPath(path, paint);
    }

    private SKPath Contour(SKRect area, float corner)
    {
        var (left, top, right, bottom) = (area.Left, area.Top, area.Right, area.Bottom);
        // A corner of 15 in an area of 40 by 20 becomes 10. The inner Max matters when insets
        // exceed a small shape: a negative upper limit would make Clamp throw.
        var cut = Math.Clamp(corner, 0, MathF.Max(0, MathF.Min(area.Width, area.Height) / 2));
        var quarter = area.Height / 4;
        using var path = new SKPathBuilder();
        switch (Style.Form)
        {
            case ShapeForm.Rounded:
                path.AddRoundRect(area, cut, cut);
                break;
            case ShapeForm.Ellipse:
                path.AddOval(area);
                break;
            case ShapeForm.CutCorners:
                path.AddPoly([
                    new(left + cut, top),
                    new(right - cut, top),
                    new(right, top + cut),
                    new(right, bottom - cut),
                    new(right - cut, bottom),
                    new(left + cut, bottom),
                    new(left, bottom - cut),
                    new(left, top + cut),
                ]);
                break;
            case ShapeForm.Hexagon:
                path.AddPoly([
                    new(area.MidX, top),
                    new(right, top + quarter),
                    new(right, bottom - quarter),
                    new(area.MidX, bottom),
                    new(left, bottom - quarter),
                    new(left, top + quarter),
                ]);
                break;
            case ShapeForm.Diamond:
                path.AddPoly([
                    new(area.MidX, top),
                    new(right, area.MidY),
                    new(area.MidX, bottom),
                    new(left, area.MidY),
                ]);
                break;
            case ShapeForm.Arc:
                // Skia counts angles clockwise from the right, hence the 90: a start of 0 with a
                // sweep of 90 runs from the top to the right.
                var (start, sweep) = (Style.ArcStart - 90, MathF.Min(Style.ArcSweep, FullCircle));
                path.ArcTo(area, start, sweep, forceMoveTo: true);
                // The inner edge runs backwards from where the outer one ended, so closing the
                // path gives a band that is as thick as the cut.
                path.ArcTo(SKRect.Inflate(area, -cut, -cut), start + sweep, -sweep, forceMoveTo: false);
                path.Close();
                break;
            default:
                path.AddRect(area);
                break;
        }
        // The caller owns the detached path and has to dispose it.
        return path.Detach();
    }
}
