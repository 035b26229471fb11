using System.Diagnostics;

namespace Kestrafel.Engine.Drawing;

/// <summary>Keeps rasters within a memory budget by letting go of those not drawn for longest.</summary>
internal sealed class RasterCache(bool paintsInBackground) : IDisposable
{
    // In a large window this holds fewer of a battle's pictures, but what falls out is painted again on a worker
    // while a draft stands in, and memory is the tighter limit there.
    private const long Budget = 40 << 20;
    private const int MostEntries = 1500;

    // Painting this many pixels takes the better part of a millisecond, which a worker thread can spare the frame.
    private const float LargePixels = 256 * 256;

    // A draft has at most a sixty-fourth of the pixels, and no more than a quarter of a large raster's, so that the
    // dozen a card preview asks for at once are painted in a moment; each passes for the frame or two that it shows.
    private const float DraftShare = 0.125f;
    private const float DraftPixels = LargePixels / 4;

    // A screen that opens asks for dozens of small rasters at once, and some are slow for their size (shadows, glows);
    // once a frame has painted this long, the rest are painted on workers like large ones, with drafts standing in.
    private static readonly TimeSpan MainThreadShare = TimeSpan.FromMilliseconds(2);

    // Moving pixels to graphics memory takes about a millisecond a megabyte with software OpenGL, and a screen that
    // opens may bring ten at once from the workers. Beyond this much in a frame, a large raster waits for the next
    // one while its stand-in shows.
    private const long MovedPerFrame = 3 << 20;
    private const int SmallMove = 256 << 10;

    private readonly Dictionary<(IRasterSource, float), Raster> rasters = [];
    private readonly Dictionary<IRasterSource, List<Raster>> sizes = [];
    private bool grew;
    private TimeSpan paintedThisFrame;
    private long movedThisFrame;

    public long Frame { get; private set; }

    /// <param name="isDraft">A draft is painted at once whatever the frame has painted, so that nothing is missing.</param>
    public Raster Get(IRasterSource source, float density, bool isDraft = false)
    {
        if (!rasters.TryGetValue((source, density), out var raster))
        {
            var inBackground =
                paintsInBackground
                && (
                    source.IsSlow
                    || Raster.PixelsOf(source, density) >= LargePixels
                    || (paintedThisFrame >= MainThreadShare && !isDraft)
                );
            var started = Stopwatch.GetTimestamp();
            rasters[(source, density)] = raster = new Raster(source, density, inBackground);
            if (!inBackground)
                paintedThisFrame += Stopwatch.GetElapsedTime(started);
            SizesOf(source).Add(raster);
            grew = true;
        }
        raster.LastDrawn = Frame;
        return raster;
    }

    /// <summary>
    /// What can be drawn at once in place of a source that is still being painted: the largest copy of it that is
    /// ready, or else a draft painted now. A picture is never drafted, since even a small copy is slow.
    /// </summary>
    public Raster? StandIn(IRasterSource source, float density)
    {
        Raster? best = null;
        foreach (var raster in SizesOf(source))
        {
            if (
                raster.IsReady
                && !raster.IsReleased
                && MayMove(raster)
                && (best is null || raster.Density > best.Density)
            )
                best = raster;
        }
        if (best is not null || source.IsSlow)
            return best;
        var fewEnough = MathF.Sqrt(DraftPixels / MathF.Max(Raster.PixelsOf(source, 1), 1));
        // A copy at the draft's size may already be on its way from a worker; it stands in once it is there.
        var draft = Get(source, MathF.Min(density * DraftShare, fewEnough), isDraft: true);
        return draft.IsReady ? draft : null;
    }

    /// <summary>Whether a ready raster can be drawn in the window this frame, as far as moving its pixels goes.</summary>
    public bool MayMove(Raster raster) =>
        raster.IsOnGraphics || raster.Bytes < SmallMove || movedThisFrame < MovedPerFrame;

    /// <summary>Counts a raster whose pixels are about to be moved to graphics memory.</summary>
    public void Moving(Raster raster) => movedThisFrame += raster.Bytes;

    public void EndFrame()
    {
        if (grew)
            KeepWithinBudget();
        grew = false;
        paintedThisFrame = TimeSpan.Zero;
        movedThisFrame = 0;
        Frame++;
    }

    public void Dispose()
    {
        foreach (var raster in rasters.Values)
            raster.Release();
        rasters.Clear();
        sizes.Clear();
    }

    private List<Raster> SizesOf(IRasterSource source)
    {
        if (!sizes.TryGetValue(source, out var list))
            sizes[source] = list = [];
        return list;
    }

    private void KeepWithinBudget()
    {
        var bytes = rasters.Values.Sum(static raster => (long)raster.Bytes);
        if (bytes <= Budget && rasters.Count <= MostEntries)
            return;
        foreach (var (key, raster) in rasters.OrderBy(entry => entry.Value.LastDrawn).ToList())
        {
            if (raster.LastDrawn == Frame || (bytes < Budget * 3 / 4 && rasters.Count < MostEntries * 3 / 4))
                return;
            rasters.Remove(key);
            bytes -= raster.Bytes;
            raster.Release();
            var others = sizes[key.Item1];
            others.Remove(raster);
            if (others.Count == 0)
                sizes.Remove(key.Item1);
        }
    }
}
