using SkiaSharp;

namespace Kestrafel.Engine.Drawing;

/// <summary>Draws a world's tree on any canvas: the window's, or one in memory.</summary>
public sealed class Renderer(World world) : IDisposable
{
    private const float Invisible = 1 / 255f;

    private static readonly TimeSpan SnapshotPatience = TimeSpan.FromMinutes(1);
    private static readonly SKColor Night = new(4, 4, 13);

    private readonly Painter painter = new(paintsInBackground: world.IsOnScreen);
    private readonly ShaderWarmUp? shaderWarmUp = world.IsOnScreen ? new() : null;
    private readonly SKPaint sideShade = new()
    {
        Shader = SKShader.CreateLinearGradient(
            new SKPoint(Stage.Width / 2, 0),
            new SKPoint(Stage.Width * 1.5f, 0),
            [Night.WithAlpha(0), Night.WithAlpha(160)],
            SKShaderTileMode.Clamp
        ),
    };

    /// <summary>How long a frame may wait for what is being painted on worker threads before a stand-in is drawn.</summary>
    public TimeSpan FramePatience { get; set; } = TimeSpan.FromMilliseconds(2);

    // A flattened part that has not been drawn for this many frames lets go of its picture.
    private const int FramesFlatKept = 30;

    private readonly Dictionary<Node, Flat> flats = [];
    private readonly List<Node> gone = [];

    private Matrix3x2 stageToPixels;
    private bool clippedToStage;
    private int maskDepth;
    private bool isInFlat;
    private bool tookThisFrame;
    private SKRectI sight;
    private bool flattens;
    private Vector2 window;

    /// <summary>Whether nodes marked as flattened are drawn as pictures of their own; off, they are drawn as any other.</summary>
    public bool Flattens { get; set; } = world.IsOnScreen;

    /// <summary>How many flattened parts the last frame drew as their pictures.</summary>
    public int FlatsDrawn { get; private set; }

    /// <param name="graphics">The graphics that the canvas draws with, if it is not in memory.</param>
    public void Draw(SKCanvas canvas, int width, int height, GRContext? graphics = null)
    {
        (painter.Patience, painter.Graphics) = (FramePatience, graphics);
        (flattens, FlatsDrawn, tookThisFrame) = (Flattens, 0, false);
        DrawWorld(canvas, width, height);
        LetGoOfFlatsUnseen();
    }

    /// <summary>The frame as it stands, as a PNG file's bytes.</summary>
    public byte[] Snapshot(int width, int height) => Encode(width, height, canvas => DrawWorld(canvas, width, height));

    /// <summary>One node alone on a clear ground, centred in an area of its own units, as a PNG file's bytes.</summary>
    public byte[] Snapshot(Node node, Vector2 area, float pixelsPerUnit)
    {
        var size = area * pixelsPerUnit;
        return Encode((int)size.X, (int)size.Y, canvas =>
        {
            Begin(canvas, size, pixelsPerUnit);
            maskDepth++;
            DrawContents(
                node,
                new DrawState(Matrix3x2.CreateTranslation(-node.Bounds.Center) * stageToPixels, Color.White)
            );
            End();
        });
    }

    public void Dispose()
    {
        foreach (var flat in flats.Values)
            flat.Dispose();
        flats.Clear();
        painter.Dispose();
        shaderWarmUp?.Dispose();
        sideShade.Dispose();
    }

    private byte[] Encode(int width, int height, Action<SKCanvas> draw)
    {
        (painter.Patience, painter.Graphics) = (SnapshotPatience, null);
        // The flattened pictures belong to the window's graphics, and a snapshot is drawn in memory.
        flattens = false;
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        draw(surface.Canvas);
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    private void DrawWorld(SKCanvas canvas, int width, int height)
    {
        window = new Vector2(width, height);
        canvas.Clear(Night);
        Begin(canvas, window, Stage.PixelsPerUnit(window));
        DrawNode(world.Root, new DrawState(stageToPixels, Color.White));
        ClipToStage(clipped: false);
        if (painter.Graphics is not null)
            shaderWarmUp?.DrawNext(painter, stageToPixels);
        ShadeSides(canvas, window / painter.PixelsPerUnit);
        End();
    }

    private void Begin(SKCanvas canvas, Vector2 window, float pixelsPerUnit)
    {
        (painter.Canvas, painter.WindowSize, painter.PixelsPerUnit) = (canvas, window / pixelsPerUnit, pixelsPerUnit);
        stageToPixels = Matrix3x2.CreateScale(pixelsPerUnit, -pixelsPerUnit) * Matrix3x2.CreateTranslation(window / 2);
        maskDepth = 0;
    }

    private void End()
    {
        painter.Canvas.ResetMatrix();
        painter.Rasters.EndFrame();
    }

    private void DrawNode(Node node, in DrawState parent)
    {
        if (!node.Active || node.Scale.X == 0 || node.Scale.Y == 0)
            return;
        var state = parent.Within(node.LocalMatrix, node.Tint.WithAlpha(node.Tint.A * node.Alpha));
        if (state.Tint.A < Invisible)
            return;
        if (node.Flattened && flattens && !isInFlat)
            DrawFlat(node, state);
        else
            DrawContents(node, state);
    }

    // A part is summed up first, without drawing. If it looks as it did when its picture was taken, the picture is
    // drawn; if it looks as it did a frame ago, its picture is taken now, unless another was; else it is drawn as any
    // other part.
    private void DrawFlat(Node node, DrawState state)
    {
        if (!flats.TryGetValue(node, out var flat))
            flats[node] = flat = new Flat();
        flat.LastDrawn = painter.Rasters.Frame;
        // What lies out of sight here is left out of the picture as it would be from the frame, and the sight is part
        // of the print, so that a picture is never shown where more of the part would be seen.
        if (maskDepth == 0)
            ClipToStage(clipped: false);
        var depth = maskDepth;
        sight = painter.Canvas.DeviceClipBounds;
        painter.BeginPrint(sight);
        DrawAlone(node, state);
        var print = painter.EndPrint();
        var area = print.PixelsWithin((int)window.X, (int)window.Y);
        if (print.IsUnbounded)
            DrawContents(node, state);
        else if (area.IsEmpty)
            return;
        else if (flat.Picture is not null && flat.Print == print.Hash && flat.Area == area)
            DrawTaken(flat, depth);
        else if (flat.Candidate == print.Hash && !tookThisFrame && Take(flat, node, state, area))
        {
            flat.Print = print.Hash;
            DrawTaken(flat, depth);
        }
        else
        {
            flat.Candidate = print.Hash;
            DrawContents(node, state);
        }
    }

    // Draws a flattened part as on a clear canvas of its own: unclipped by the stage, and if the part lies within a
    // mask, not clipped to the stage or freed from it by anything within, as it would be in place.
    private void DrawAlone(Node node, in DrawState state)
    {
        var (clipped, depth) = (clippedToStage, maskDepth);
        (clippedToStage, maskDepth, isInFlat) = (false, depth > 0 ? 1 : 0, true);
        try
        {
            DrawContents(node, state);
            ClipToStage(clipped: false);
        }
        finally
        {
            (clippedToStage, maskDepth, isInFlat) = (clipped, depth, false);
        }
    }

    // The picture is taken on a canvas kept for the part, so that taking it again allocates nothing while its size
    // stays the same. A frame takes one at most, since a screen that opens may settle many parts at once.
    private bool Take(Flat flat, Node node, in DrawState state, SKRectI area)
    {
        tookThisFrame = true;
        flat.Picture?.Dispose();
        flat.Picture = null;
        if (flat.Surface is not { } surface || flat.Area.Size != area.Size)
        {
            flat.Surface?.Dispose();
            var info = new SKImageInfo(area.Width, area.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            flat.Surface = surface = painter.Graphics is { } graphics
                ? SKSurface.Create(graphics, budgeted: true, info)
                : SKSurface.Create(info);
            if (surface is null)
                return false;
        }
        var (canvas, offset) = (painter.Canvas, painter.Offset);
        (painter.Canvas, painter.Offset) = (surface.Canvas, new Vector2(area.Left, area.Top));
        surface.Canvas.Clear(SKColors.Transparent);
        try
        {
            DrawAlone(node, state);
        }
        finally
        {
            (painter.Canvas, painter.Offset) = (canvas, offset);
        }
        (flat.Picture, flat.Area) = (surface.Snapshot(), area);
        return true;
    }

    private void DrawTaken(Flat flat, int depth)
    {
        if (flat.Picture is null)
            return;
        if (depth == 0)
            ClipToStage(clipped: false);
        painter.DrawTaken(flat.Picture, flat.Area);
        FlatsDrawn++;
    }

    private void LetGoOfFlatsUnseen()
    {
        foreach (var (node, flat) in flats)
        {
            if (painter.Rasters.Frame - flat.LastDrawn > FramesFlatKept || node.IsDestroyed)
                gone.Add(node);
        }
        foreach (var node in gone)
        {
            flats[node].Dispose();
            flats.Remove(node);
        }
        gone.Clear();
    }

    private void DrawContents(Node node, DrawState state)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Button { Enabled: true } button)
                state = button.WithFeedback(state);
        }
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Graphic { Enabled: true, Alpha: >= Invisible, Fill: > 0 } graphic)
                DrawGraphic(graphic, state with { Tint = state.Tint * graphic.DrawTint });
        }
        if (node.Clips)
            PushMask(state, node.ClipBounds);
        for (var i = 0; i < node.Children.Count; i++)
            DrawNode(node.Children[i], state);
        if (node.Clips)
            PopMask();
    }

    private void DrawGraphic(Graphic graphic, in DrawState state)
    {
        ClipToStage(!graphic.FullWindow && !graphic.Overhangs);
        if (graphic is Shape or Image or Label && !graphic.FullWindow && IsOutOfSight(graphic.Node, state))
            return;
        if (graphic.Fill < 1)
            PushMask(state, graphic.FilledBox);
        try
        {
            graphic.Draw(painter, state);
        }
        catch (InvalidDataException fault)
        {
            graphic.Enabled = false;
            Log.Error(fault.Message);
        }
        if (graphic.Fill < 1)
            PopMask();
    }

    // Spares a long list the painting of rows that are scrolled out of view.
    private bool IsOutOfSight(Node node, in DrawState state)
    {
        const float Overhang = 60;
        return node.Size != default
            && !state
                .Matrix.ToSkia()
                .MapRect(node.Bounds.Grown(Overhang).ToSkiaUnflipped())
                .IntersectsWith(isInFlat ? sight : painter.Canvas.DeviceClipBounds);
    }

    private void PushMask(in DrawState state, Box box)
    {
        ClipToStage(clipped: true);
        painter.PushClip(state.Matrix, box);
        maskDepth++;
    }

    private void PopMask()
    {
        maskDepth--;
        painter.PopClip();
    }

    private void ClipToStage(bool clipped)
    {
        if (clipped == clippedToStage || maskDepth > 0)
            return;
        clippedToStage = clipped;
        if (clipped)
            painter.PushClip(stageToPixels, Stage.Bounds);
        else
            painter.PopClip();
    }

    private void ShadeSides(SKCanvas canvas, Vector2 window)
    {
        if (window.X < Stage.Width + 4)
            return;
        for (var side = -1; side <= 1; side += 2)
        {
            canvas.SetMatrix((Matrix3x2.CreateScale(side, 1) * stageToPixels).ToSkia());
            canvas.DrawRect(new SKRect(Stage.Width / 2, -window.Y / 2, window.X / 2, window.Y / 2), sideShade);
        }
    }

    private sealed class Flat : IDisposable
    {
        public ulong Print;
        public ulong? Candidate;
        public SKSurface? Surface;
        public SKImage? Picture;
        public SKRectI Area;
        public long LastDrawn;

        public void Dispose()
        {
            Picture?.Dispose();
            Surface?.Dispose();
        }
    }
}
