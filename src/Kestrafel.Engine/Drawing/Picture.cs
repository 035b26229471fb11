using SkiaSharp;
using Svg.Skia;

namespace Kestrafel.Engine.Drawing;

/// <summary>A vector drawing. Its size is known at once; its shapes are read on first use.</summary>
public sealed class Picture : IRasterSource
{
    private static readonly Lock Parser = new();
    private static readonly Lock Queueing = new();
    private static Task lastReadAhead = Task.CompletedTask;

    private readonly Lazy<SKPicture> shapes;
    private readonly bool trim;

    internal Picture(string name, Box bounds, Func<string> document, bool trim = false)
    {
        Name = name;
        Bounds = bounds;
        this.trim = trim;
        shapes = new Lazy<SKPicture>(() => Parse(document()));
    }

    public string Name { get; }

    /// <summary>The drawing's own box, y up.</summary>
    public Box Bounds { get; }

    /// <summary>Where a drawing made in the stage's frame (origin upper left) stands on the stage.</summary>
    public Box StageBounds => Bounds with { Min = Bounds.Min + new Vector2(-Stage.Width, Stage.Height) / 2 };

    /// <summary>Whether its shapes have been read, so that painting it waits for nothing.</summary>
    internal bool IsRead => shapes.IsValueCreated;

    bool IRasterSource.Trim => trim;
    bool IRasterSource.IsSlow => true;

    /// <summary>Reads pictures on a worker thread. A faulty one is reported when it is drawn.</summary>
    public static void ReadAhead(IEnumerable<Picture> pictures)
    {
        // One at a time, so that a picture which is needed at once never queues behind many.
        lock (Queueing)
        {
            foreach (var picture in pictures.Where(picture => !picture.shapes.IsValueCreated))
                lastReadAhead = lastReadAhead.ContinueWith(_ => picture.Read(), TaskScheduler.Default);
        }
    }

    /// <exception cref="InvalidDataException">The drawing is faulty.</exception>
    public void Read() => _ = shapes.Value;

    void IRasterSource.Paint(SKCanvas canvas) => Paint(canvas, Bounds.ToSkia());

    internal void Paint(SKCanvas canvas, SKRect into)
    {
        canvas.Save();
        canvas.ClipRect(into);
        canvas.Translate(into.Left, into.Top);
        canvas.Scale(into.Width / Bounds.Size.X, into.Height / Bounds.Size.Y);
        canvas.DrawPicture(shapes.Value);
        canvas.Restore();
    }

    // Only the recorded drawing is kept; the parser's document is many times its size.
    private SKPicture Parse(string document)
    {
        lock (Parser)
        {
            using var svg = new SKSvg();
            var parsed = svg.FromSvg(document) ?? throw new InvalidDataException($"art/{Name}.svg cannot be read.");
            using var recorder = new SKPictureRecorder();
            parsed.Playback(recorder.BeginRecording(parsed.CullRect));
            return recorder.EndRecording();
        }
    }
}
