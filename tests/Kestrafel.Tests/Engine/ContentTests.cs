/*
 * Checks animation clips, rigs and data assets against a temporary content folder that the
 * constructor writes. A World is built over that folder, and Wait steps it by hand in frames of a
 * sixtieth of a second. Clip events and logged messages both end up in the list heard, in the
 * order they came, so its contents tell what fired and when. Some entries, Broken and odd, are
 * wrong on purpose and serve the test of fault reports.
 */
namespace Kestrafel.Tests.Engine;

/// <summary>Clips, rigs and assets, read from a small content folder of their own.</summary>
public sealed class ContentTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kestrafel-content-");
    private readonly List<string> heard = [];
    private readonly World world;

    public ContentTests()
    {
        Write(
            "clips/rigs/test.json",
            """
            {
              "In": { "duration": 1, "next": "Rest", "tracks": { "Arm.x": "0:0 1:100:Linear" },
                      "events": [{ "time": 0.25, "name": "Early" }, { "time": 1, "name": "Late" }] },
              "Rest": { "duration": 1, "loop": true },
              "Broken": { "duration": 1, "trakcs": {} }
            }
            """
        );
        Write("art/toy.svg", """<svg viewBox="0 0 9 9" data-clips="test"><g id="Arm" data-pivot="10 -20"/></svg>""");
        Write(
            "data/toys.json",
            """
            {
              "big": { "base": "small", "size": 9 },
              "small": { "size": 1, "days": ["Monday"], "friend": "big" },
              "odd": { "colour": 1, "days": ["Caturday"], "friend": "nobody" }
            }
            """
        );
        // Adds the game's own audio under the same relative paths. The files are copied as text,
        // which suits JSON but would spoil binary sounds.
        foreach (
            var file in Directory.GetFiles(
                Path.Combine(KestrafelGame.Content.Folder, "audio"),
                "*",
                SearchOption.AllDirectories
            )
        )
            Write(Path.GetRelativePath(KestrafelGame.Content.Folder, file), File.ReadAllText(file));
        world = new World(new ContentLibrary(folder.FullName, typeof(ContentTests).Assembly), folder.FullName);
        // Subscribed after the world is built, so faults found during loading are not in heard;
        // they are read from Content.Problems.
        world.Logged += (_, message) => heard.Add(message);
    }

    public void Dispose()
    {
        world.Dispose();
        folder.Delete(recursive: true);
    }

    [Fact]
    public void AnAnimatorFiresItsEventsFollowsOnAndReturnsToRest()
    {
        var node = Scene.Root.Add("Toy");
        var arm = node.Add("Arm", 7);
        var animator = node.With(new Animator("rigs/test", "In")).On("Early", Hear);

        Wait(0.5f);
        // Halfway through the clip the track stands at 50, which is added to the arm's own 7.
        Assert.Equal(57, arm.X, tolerance: 0.1);
        animator.Play("In");
        Wait(1.1f);

        Assert.Equal(("Rest", 7f), (animator.State, arm.X));
        Assert.Equal(["Early", "Early"], heard[..2]);
        // Each play passes Early at 0.25, but only the second reaches Late at 1. Nobody handles
        // Late, so a logged message takes third place.
        Assert.Contains("handles the event Late", heard[2]);
    }

    [Fact]
    public void ARigMovesItsBonesQueuesAndFallsSilentWhenInterrupted()
    {
        var rig = Scene.Root.Add("Toy").With(new Rig("toy") { Speed = 2 });
        rig.EventFired += Hear;
        rig.Play("In");
        Wait(0.25f);
        // At speed 2, a quarter second is half the clip: 10 + 50 gives x = 60, and the pivot's y
        // of -20 comes out as 20.
        Assert.InRange(Vector2.Distance(new(60, 20), rig.BonePosition("Arm").GetValueOrDefault()), 0, 0.1f);

        rig.Play("Rest");
        rig.Queue("In");
        Wait(0.45f);
        // Rest takes half a second at this speed, so the queued In has not begun after 0.45. The
        // interrupted In must not deliver its Late either.
        Assert.Equal(["Early"], heard);

        Wait(2);
        Assert.Equal(["Early", "Early", "Late"], heard);
    }

    [Fact]
    public void AssetsInheritReferToEachOtherAndCopyTheirLists()
    {
        var big = Catalog.Get<Toy>("big");
        // Emptying the copy's list must leave the original's alone, which still has the Monday it
        // inherited from small.
        big.Copy().days.Clear();

        Assert.Equal((9, big), (big.size, Catalog.Get<Toy>("small").friend));
        Assert.Equal([DayOfWeek.Monday], big.days);
    }

    [Theory]
    [InlineData("toys.json: odd.colour")]
    [InlineData("toys.json: odd.days")]
    [InlineData("toys.json: odd.friend")]
    [InlineData("test.json: Broken")]
    public void AFaultIsReportedWithItsFileAndKey(string where) =>
        Assert.Single(world.Content.Problems, problem => problem.Contains(where));

    [Theory]
    [InlineData("""{"days":[2,3],"gone":1}""", true, 5, 2)]
    [InlineData("""{"size":8,"days":null}""", true, 8, 1)]
    [InlineData("""{"size":8,"days":"many"}""", false, 5, 1)]
    [InlineData("""{"size":8,""", false, 5, 1)]
    [InlineData("[]", false, 5, 1)]
    [InlineData("", false, 5, 1)]
    public void ARecordIsOverwrittenWholeOrNotAtAll(string json, bool read, int size, int days)
    {
        var toy = new Toy { size = 5, days = [DayOfWeek.Friday] };

        // A key that Toy lacks is passed over and a null list keeps the old one, but a value of
        // the wrong kind rejects the whole record: size stays 5 although a good 8 came first.
        Assert.Equal(read, Records.TryOverwrite(json, toy));
        Assert.Equal((size, days), (toy.size, toy.days.Count));
    }

    private void Hear(ClipEvent clipEvent) => heard.Add(clipEvent.Name);

    private void Wait(float seconds)
    {
        // Counts whole frames, so 0.45 seconds is 27 steps however fast the test runs.
        for (var frame = 0; frame < MathF.Round(seconds * 60); frame++)
            world.Step(1 / 60f);
    }

    private void Write(string name, string text)
    {
        var file = new FileInfo(Path.Combine(folder.FullName, name));
        file.Directory?.Create();
        File.WriteAllText(file.FullName, text);
    }

    /// <summary>
    /// Names data/toys.json as the source. The fields are the keys allowed there, which is why
    /// colour counts as a fault.
    /// </summary>
    [AssetSource("toys")]
    public sealed class Toy : Asset
    {
        public int size;
        public List<DayOfWeek> days = [];
        public Toy? friend;
    }
}
