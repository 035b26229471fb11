/*
 * Plays each banner at three window sizes and measures its words frame by frame. Show brings the
 * game to the point where the banner appears and Opened waits for its dialog. The test then steps
 * through the showing, and AssertWordsInBand compares the words' boxes with the part of the band
 * that can be seen. It returns how many words it measured, so that a banner without any can't pass
 * unnoticed.
 */
using static Kestrafel.Dungeons.Dungeon;

namespace Kestrafel.Tests.Dungeons;

/// <summary>Every banner's words stand whole within its band and the window, from the moment they can be read.</summary>
public sealed class BannerTests
{
    /// <summary>
    /// A label fainter than this, counted with the alpha of its parents, is still fading and is not
    /// measured.
    /// </summary>
    private const float Readable = 0.5f;
    /// <summary>
    /// Words may pass the edge by this many stage units before it counts as a fault.
    /// </summary>
    private const float Slack = 2;
    /// <summary>
    /// Upper limit in seconds, for a banner that doesn't close by itself.
    /// </summary>
    private const float LongestShow = 6;

    public static TheoryData<string, int, int> Banners()
    {
        var data = new TheoryData<string, int, int>();
        // Seven banners at three sizes make 21 cases, each with a game of its own.
        foreach (var banner in (string[])["boss", "section", "condition", "trap", "game over", "abandoned", "training"])
        foreach (var (width, height) in ((int, int)[])[(540, 960), (900, 700), (1920, 1080)])
            data.Add(banner, width, height);
        return data;
    }

    [Theory]
    [MemberData(nameof(Banners))]
    public void ABannersWordsFitItsBandAllTheWay(string banner, int width, int height)
    {
        using var game = new GameDriver();
        var shown = Show(game, banner);
        var window = new Vector2(width, height);
        var seen = 0;
        for (
            var time = 0f;
            time < LongestShow && !shown.IsDestroyed && shown.ActiveInTree;
            time += GameDriver.FrameSeconds
        )
        {
            // Measuring comes before the step, so the banner's first frame is checked too.
            seen += AssertWordsInBand(shown, window, banner);
            game.Step();
        }
        Assert.True(seen > 0, $"the {banner} banner showed no words");
    }

    private static Node Show(GameDriver game, string banner)
    {
        switch (banner)
        {
            case "boss":
                // The final boss's second form has the longest name, and comes on at once after the first falls.
                game.StartBattle(Enemy.Type.WruutStage1, bossRoom: true);
                Reg.GameManager.enemy!.health = 0;
                // Setting the health to 0 does not end the form by itself here; the hit follows to
                // make it fall.
                game.ClickAt(BattleLayout.HitButton);
                game.Until(() => Reg.GameManager.enemy?.Data.Name == "EnemyWruutStage2", 30, "the second form");
                return Opened(game, "DialogBossBanner");
            case "section":
                game.StartInDungeon(dungeon: "dun_DataVault");
                Reg.Dialog.ShowDialog("DialogSectionBanner", darken: false);
                return Opened(game, "DialogSectionBanner");
            case "condition":
                game.StartInDungeon();
                game.EnterNextRoom(RoomType.MonsterRoom, room =>
                {
                    room.PlaceMonster("EnemyBulbor");
                    room.roomCondition = StatusEffect.Type.ScrambledMind;
                });
                return Opened(game, RoomBannerTextHandler.DialogName);
            case "trap":
                game.StartAsVeteran();
                game.EnterNextRoom(RoomType.TrapRoom, room => room.PlaceTrap(Catalog.Get<TrapData>("TrapSaw")));
                return Opened(game, RoomBannerTextHandler.DialogName);
            case "training":
                game.StartQuietBattle();
                Reg.Dialog.ShowDialog(TrainingDoneBanner.DialogName, darken: false);
                return Opened(game, TrainingDoneBanner.DialogName);
            default:
                // Both endings share one dialog, and forfeitGame, set before it opens, picks the
                // words.
                game.StartQuietBattle(hero => hero.forfeitGame = banner == "abandoned");
                Reg.Dialog.ShowDialog("DialogGameOverBanner");
                return Opened(game, "DialogGameOverBanner");
        }
    }

    private static Node Opened(GameDriver game, string name)
    {
        // The dialog may open some frames after it was asked for, so the current one can't be
        // taken straight away; 30 limits the wait.
        game.Until(() => Reg.Dialog.CurrentName == name, 30, name);
        return Reg.Dialog.currentDialog!;
    }

    private static int AssertWordsInBand(Node banner, Vector2 window, string what)
    {
        // Words that sweep across come in from the window's edge; once in place, nothing of them may be cut.
        if (banner.Find("Band", includeInactive: false) is not { } band || band.Find("Words") is { X: not 0 })
            return 0;
        // Boxes are in stage units, so the window's pixels are divided by the pixels per unit at
        // that size.
        var windowBox = Box.Around(Vector2.Zero, window / Stage.PixelsPerUnit(window));
        var bandBox = Meet(Reach.WorldBox(band), windowBox);
        var words = band.AllBelow<Label>().Where(label => label.Text != "" && Alpha(label.Node) >= Readable).ToList();
        foreach (var label in words)
        {
            // Ordinary labels must also stay within the stage; those marked as overhanging may use
            // the rest of the window.
            var sight = label.Overhangs ? bandBox : Meet(bandBox, Stage.Bounds);
            var text = ClipFinder.BoxOf(label.Node, label.TextArea);
            Assert.True(
                Within(text, sight.Grown(Slack)),
                $"In the {what} banner at {window.X}x{window.Y}, \"{label.Text}\" stands at {text}, past {sight}"
            );
        }
        return words.Count;
    }

    /// <summary>
    /// Alphas multiply up to the root: a label at 0.8 under a parent at 0.5 shows at 0.4, below the
    /// limit.
    /// </summary>
    private static float Alpha(Node node) => node.Alpha * (node.Parent is { } parent ? Alpha(parent) : 1);

    private static Box Meet(Box one, Box other)
    {
        var (min, max) = (Vector2.Max(one.Min, other.Min), Vector2.Min(one.Max, other.Max));
        // Boxes that lie apart would give a negative size, such as 2 - 5 = -3, so the size is held
        // at 0 and the result is empty.
        return new Box(min, Vector2.Max(max - min, Vector2.Zero));
    }

    /// <summary>
    /// Touching edges count as within.
    /// </summary>
    private static bool Within(Box inner, Box outer) =>
        inner.Min.X >= outer.Min.X
        && inner.Min.Y >= outer.Min.Y
        && inner.Max.X <= outer.Max.X
        && inner.Max.Y <= outer.Max.Y;
}
