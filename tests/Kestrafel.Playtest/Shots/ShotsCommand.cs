namespace Kestrafel.Playtest;

/// <summary>A family of screens. It makes its own games, as many as it needs.</summary>
public interface IShotSet
{
    void Take(Camera camera);
}

public static class ShotsCommand
{
    /// <param name="only">Parts of the names of the sets to take; none takes all.</param>
    /// <param name="window">The window's size in pixels; none draws them upright at 540 x 960, with the contact sheets.</param>
    /// <param name="device">The device every screen is shown for; none leaves each as its set drove it.</param>
    public static Outcome Run(
        string folder,
        string[] only,
        (int Width, int Height)? window = null,
        InputDevice? device = null
    )
    {
        var camera = new Camera(folder, window, findsClipping: true, device: device);
        var failures = TakeAll(camera, only);
        return new Outcome(
            failures
                + camera.Overflows
                + camera.SmallTexts
                + camera.Clipped
                + camera.Overlapping
                + camera.Covered
                + camera.Buried
                == 0,
            new
            {
                screens = camera.Screens,
                overflows = camera.Overflows,
                smallTexts = camera.SmallTexts,
                clipped = camera.Clipped,
                overlapping = camera.Overlapping,
                covered = camera.Covered,
                buried = camera.Buried,
                failures,
            }
        );
    }

    /// <summary>Sets up every screen as for the pictures, and walks each by keys instead.</summary>
    public static Outcome Reach(string[] only)
    {
        var audit = new ReachAudit();
        var hints = new HintAudit();
        var camera = new Camera(folder: null, audit: audit, hints: hints);
        var failures = TakeAll(camera, only);
        audit.Report();
        hints.Report();
        return new Outcome(
            failures
                + audit.Unreached.Count
                + audit.GivingUpFirst.Count
                + audit.WeightyFirst.Count
                + audit.Cursor.CursorLost.Count
                + audit.Cursor.Against.Count
                + audit.Cursor.LeavesRow.Count
                + hints.Unhinted.Count
                + hints.DeadHints.Count
                == 0,
            new
            {
                screens = camera.Screens,
                unreached = audit.Unreached.Count,
                givingUpFirst = audit.GivingUpFirst.Count,
                weightyFirst = audit.WeightyFirst.Count,
                unhinted = hints.Unhinted.Count,
                deadHints = hints.DeadHints.Count,
                cursorLost = audit.Cursor.CursorLost.Count,
                against = audit.Cursor.Against.Count,
                leavesRow = audit.Cursor.LeavesRow.Count,
                failures,
            }
        );
    }

    private static int TakeAll(Camera camera, string[] only)
    {
        var failures = 0;
        var sets = Discovery.AllOf<IShotSet>().Where(set => only.Length == 0 || only.Any(set.GetType().Name.Contains));
        Parallel.ForEach(sets, set =>
        {
            try
            {
                set.Take(camera);
            }
            catch (Exception fault)
            {
                Interlocked.Increment(ref failures);
                Console.WriteLine($"{set.GetType().Name} failed: {fault}");
            }
        });
        return failures;
    }
}
