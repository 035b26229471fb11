using SkiaSharp;

namespace Kestrafel.Tests.Engine;

/// <summary>
/// The window's renderer paints large things on worker threads. With no patience at all a frame never waits for
/// them, so what it shows is whatever stands in.
/// </summary>
public sealed class DrawingTests : IDisposable
{
    // One pixel to a unit, so that a stage-sized panel is large enough for a worker.
    private const int Width = 1080;
    private const int Height = 1920;

    /// <summary>
    /// An upper limit that keeps a stuck worker from hanging the test.
    /// </summary>
    private static readonly TimeSpan AsLongAsItTakes = TimeSpan.FromMinutes(1);
    private static readonly Color Red = Color.Hex(0xe02c55);

    private readonly string folder = Directory.CreateTempSubdirectory("kestrafel-").FullName;
    private readonly World world;
    private readonly SKSurface surface = SKSurface.Create(new SKImageInfo(Width, Height));

    public DrawingTests()
    {
        world = new World(KestrafelGame.Content, folder) { IsOnScreen = true };
        world.Renderer.FramePatience = TimeSpan.Zero;
    }

    public enum Large
    {
        Panel,
        Text,
        PictureGrown,
    }

    public void Dispose()
    {
        surface.Dispose();
        world.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData(Large.Panel)]
    [InlineData(Large.Text)]
    [InlineData(Large.PictureGrown)]
    public void SomethingStandsInAtOnceAndTheRealLookFollows(Large what)
    {
        var node = world.Root.Add("Large", 0, 0, 900, 1500);
        switch (what)
        {
            case Large.Panel:
                node.With(new Shape(new ShapeStyle(ShapeForm.Rounded, Red) { Corner = 40 }));
                break;
            case Large.Text:
                node.With(new Label("<b>A few words, in letters as tall as a hand</b>", new TextStyle { Size = 240 }));
                break;
            // The picture is first drawn small and allowed to settle, then grown tenfold, so the
            // tested frame meets a picture known only at the wrong size.
            case Large.PictureGrown:
                node.Size = new(90, 150);
                node.With(new Image("cards/Kick"));
                Draw(AsLongAsItTakes);
                node.Size = new(900, 1500);
                break;
        }

        var first = Draw(TimeSpan.Zero);
        Assert.True(PaintedShare(first) > 0.02, $"Nothing stood in; {PaintedShare(first):P1} of the box was painted.");

        var settled = Draw(AsLongAsItTakes);
        var expected = SKBitmap.Decode(world.Renderer.Snapshot(Width, Height));
        Assert.True(Differing(settled, expected) < 0.001, "The real look did not replace the stand-in.");
    }

    [Fact]
    public void AScreenOfManySmallThingsLeavesTheRestToWorkersOnceItsShareIsSpentWithDraftsInTheirPlace()
    {
        const int Columns = 12;
        const int Rows = 20;
        // 1080 / 12 and 1920 / 20 divide evenly into cells of 90 by 96, which leave gaps around
        // pieces of 70.
        var cell = new Vector2(Width / Columns, Height / Rows);
        for (var i = 0; i < Columns * Rows; i++)
        {
            // Turns an index into a place measured from the centre of the stage: piece 0 lies at
            // (45, 48) - (540, 960) = (-495, -912).
            var centre = new Vector2(i % Columns + 0.5f, i / Columns + 0.5f) * cell - new Vector2(Width, Height) / 2;
            // Each corner differs, so that no two pieces share a raster.
            var style = new ShapeStyle(ShapeForm.Rounded, Red) { Corner = 4 + i * 0.1f };
            world.Root.Add($"Piece{i}", centre.X, centre.Y, 70, 70).With(new Shape(style));
        }

        var first = Draw(TimeSpan.Zero);
        // Looks at the middle of each cell and compares it with the background at (2, 2), which
        // lies outside the first piece.
        var shown = Enumerable
            .Range(0, Columns * Rows)
            .Count(i =>
                first.GetPixel((int)((i % Columns + 0.5f) * cell.X), (int)((i / Columns + 0.5f) * cell.Y))
                != first.GetPixel(2, 2)
            );
        Assert.Equal(Columns * Rows, shown);

        var settled = Draw(AsLongAsItTakes);
        var expected = SKBitmap.Decode(world.Renderer.Snapshot(Width, Height));
        // Those left to workers showed as coarse drafts, and then as themselves.
        Assert.True(Differing(first, expected) > 0.001, "Every piece was painted in full in the first frame.");
        Assert.True(Differing(settled, expected) < 0.001, "The pieces left to workers never came.");
    }

    [Fact]
    public void AFlattenedPartIsDrawnAsOnePictureThatLooksAsItsLayersWouldAndNeverOutlivesAChange()
    {
        // Translucent layers over each other, a clip, a half-filled bar, a turned piece and text, half a pixel off, and
        // its lower half hidden behind a mask, as in a list scrolled part of the way.
        var mask = world.Root.Add("Mask", 0, 300, 1080, 700);
        mask.Clips = true;
        // The fractional position puts the card between pixels, where a flattened picture drawn at
        // rounded places would show a shift.
        var card = mask.Add("Card", 100.5f, -300.25f, 600, 800);
        (card.Flattened, card.Alpha) = (true, 0.8f);
        card.With(new Shape(new ShapeStyle(ShapeForm.Rounded, Red) { Corner = 30 }));
        var window = card.Add("Window", 0, 100, 500, 400);
        window.Clips = true;
        window
            .Add("Inside", 200, 150, 400, 400)
            .With(new Shape(new ShapeStyle(ShapeForm.Ellipse, Color.Hex(0x3060e0))));
        window.Add("Veil", 0, 0, 500, 400).With(new Shape(Color.White.WithAlpha(0.4f)));
        var bar = card.Add("Bar", 0, -150, 500, 60)
            .With(new Shape(new ShapeStyle(ShapeForm.Rounded, Color.Hex(0x20c060))));
        bar.Fill = 0.5f;
        card.Add("Turned", -150, -300, 120, 120).Rotation = 30;
        // Setting Rotation above yields a number and not the node, so the node is fetched again as
        // the last child; nothing may be added to the card in between.
        card.Children[^1].With(new Shape(new ShapeStyle(ShapeForm.Diamond, Color.Hex(0xf0c020))));
        card.Add("Words", 0, -260, 500, 100).With(new Label("<b>Forty winks</b>", new TextStyle { Size = 60 }));
        // And one outside any mask, which the stage clips.
        var badge = world.Root.Add("Badge", -300, 750, 200, 200);
        badge.Flattened = true;
        badge.With(new Shape(new ShapeStyle(ShapeForm.Hexagon, Color.Hex(0x3060e0))));
        badge.Add("Dot", 0, 0, 80, 80).With(new Shape(new ShapeStyle(ShapeForm.Ellipse, Red)));

        var layered = DrawSettled(flattened: false);
        // Several frames are drawn because a picture is taken only once its part has settled.
        // FlatsDrawn then counts two, the card and the badge.
        var frames = Enumerable.Range(0, 3).Select(_ => DrawSettled(flattened: true)).ToList();
        Assert.Equal(2, world.Renderer.FlatsDrawn);
        Assert.All(frames, frame => Assert.True(Differing(frame, layered) < 0.001, "The picture looks otherwise."));

        // Whatever changes within or comes into sight, the next frame shows it, and the picture is taken again once it
        // has settled.
        mask.Size = new(1080, 1900);
        // The wider mask changes the right answer, so a new reference is drawn without flattening
        // before the flattened frame is judged.
        var unmasked = DrawSettled(flattened: false);
        Assert.True(Differing(DrawSettled(flattened: true), unmasked) < 0.001, "What came into sight is missing.");
        window.Children[0].Position += new Vector2(40, 0);
        var moved = DrawSettled(flattened: false);
        // Guards the next assertion: if the move were too small to notice, an outdated picture
        // would pass as well.
        Assert.True(Differing(moved, unmasked) > 0.001, "The change is too small to see.");
        Assert.True(Differing(DrawSettled(flattened: true), moved) < 0.001, "The old picture outlived the change.");
        // Only the unchanged badge still comes from a picture; the card is drawn in layers for
        // this frame.
        Assert.Equal(1, world.Renderer.FlatsDrawn);
        // Gives the card a frame to settle, so that the next one can use a new picture and the
        // count returns to two.
        DrawSettled(flattened: true);
        Assert.True(Differing(DrawSettled(flattened: true), moved) < 0.001, "The new picture looks otherwise.");
        Assert.Equal(2, world.Renderer.FlatsDrawn);
    }

    private SKBitmap DrawSettled(bool flattened)
    {
        world.Renderer.Flattens = flattened;
        return Draw(AsLongAsItTakes);
    }

    private SKBitmap Draw(TimeSpan patience)
    {
        world.Renderer.FramePatience = patience;
        world.Renderer.Draw(surface.Canvas, Width, Height);
        // One is the count of a canvas with nothing saved. The canvas is used again for each
        // frame, so a leftover clip would cut into the next.
        Assert.True(surface.Canvas.SaveCount == 1, "The frame left a clip behind on the canvas.");
        var bitmap = new SKBitmap(Width, Height);
        // Copies the pixels out, since the next frame is drawn on the same surface and earlier
        // bitmaps are still compared later.
        surface.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        return bitmap;
    }

    // The share of the node's box that differs from the night behind it.
    private static double PaintedShare(SKBitmap frame)
    {
        // A point outside the box of 900 by 1500, which spans x from 90 to 990. The box must match
        // the node's size in the test that calls this.
        var night = frame.GetPixel(2, 2);
        var (painted, all) = (0, 0);
        for (var y = (Height - 1500) / 2; y < (Height + 1500) / 2; y += 7)
        {
            for (var x = (Width - 900) / 2; x < (Width + 900) / 2; x += 7, all++)
                painted += frame.GetPixel(x, y) == night ? 0 : 1;
        }
        return (double)painted / all;
    }

    private static double Differing(SKBitmap frame, SKBitmap expected)
    {
        // Every fifth pixel both ways gives 216 × 384 = 82,944 points, so the limit of 0.001
        // allows 82 that differ.
        var (differing, all) = (0, 0);
        for (var y = 0; y < Height; y += 5)
        {
            for (var x = 0; x < Width; x += 5, all++)
                differing += Near(frame.GetPixel(x, y), expected.GetPixel(x, y)) ? 0 : 1;
        }
        return (double)differing / all;
    }

    /// <summary>
    /// Sums the differences of the three channels: 4 + 4 + 3 = 11 still counts as near, 4 + 4 + 4
    /// does not. Alpha is left out.
    /// </summary>
    private static bool Near(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) < 12;
}
