namespace Kestrafel.Engine.Drawing;

/// <summary>Keeps rasters within a memory budget by letting go of those not drawn for longest.</summary>
internal sealed class RasterCache(bool paintsInBackground) : IDisposable
{
    private const long Budget = 40 << 20;
    private const int MostEntries = 1500;

    private readonly Dictionary<(IRasterSource, float), Raster> rasters = [];
    private bool grew;

    public long Frame { get; private set; }

    public Raster Get(IRasterSource source, float density)
    {
        if (!rasters.TryGetValue((source, density), out var raster))
        {
            rasters[(source, density)] = raster = new Raster(source, density, paintsInBackground && source.IsSlow);
            grew = true;
        }
        raster.LastDrawn = Frame;
        return raster;
    }

    public void EndFrame()
    {
        if (grew)
            KeepWithinBudget();
        grew = false;
        Frame++;
    }

    public void Dispose()
    {
        foreach (var raster in rasters.Values)
            raster.Release();
        rasters.Clear();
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
        }
    }
}
