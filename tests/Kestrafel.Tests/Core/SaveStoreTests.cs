/*
 * Checks how save records reach the disk and come back: the cipher, the older .txt form, damaged
 * files, failed writes and the journal that lets one frame's changes count together. The tests
 * work from two sides, calling Reg as the game does and reading or planting files in the driver's
 * data folder through PathOf and Files. A file planted by hand stands for an earlier session, and
 * game.Restart begins a new session on the same folder. Tests that provoke a logged error announce
 * it with ExpectError beforehand.
 */
namespace Kestrafel.Tests.Core;

public sealed class SaveStoreTests : IDisposable
{
    private const string Record = "heroState";

    /// <summary>
    /// xUnit builds a new instance for each case, each InlineData row included, so no case sees
    /// another's driver.
    /// </summary>
    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    // The cipher texts were made with OpenSSL from the values in settings.json. The second needs no padding.
    [Theory]
    [InlineData("""{"money":1234}""", "Id334UHA+sAKJwsGhuyFyQ==")]
    [InlineData("""{"money":123456}""", "IG0K4dGn7Z891Qk7QKWGAw==")]
    public void FilesMatchAnIndependentCipher(string json, string cipherText)
    {
        Reg.Save(Record + ".txt", json);
        // The name was given with .txt, yet the file is heroState.sav. The texts are 14 and 16
        // bytes long and both ciphers hold 16, so a full block must not gain a second one as
        // padding.
        Assert.Equal(cipherText, File.ReadAllText(PathOf("heroState.sav")));

        // With no cloneState.sav present, Load has to fall back to the .txt file and decrypt it
        // too.
        File.WriteAllText(PathOf("cloneState.txt"), cipherText);
        Assert.Equal(json, Reg.Load("cloneState.sav"));
    }

    [Fact]
    public void AnOlderFileIsReadAndThenReplaced()
    {
        // This older file holds plain JSON, which Load must return as it stands.
        File.WriteAllText(PathOf("heroState.txt"), """{"old":1}""");
        Assert.True(Reg.SaveExists(Record));
        // A bare name is answered by either file, a name with an extension only by that one.
        Assert.False(Reg.SaveExists("heroState.sav"));
        Assert.Equal("""{"old":1}""", Reg.Load(Record));

        Reg.Save(Record, """{"näme":2}""");
        // A save that succeeds removes the .txt, or its stale content could come back once the
        // .sav is gone.
        Assert.Equal(["heroState.sav"], Files());
        Assert.Equal("""{"näme":2}""", Reg.Load(Record));

        Reg.DeleteSave(Record);
        Assert.Empty(Files());
        Assert.Null(Reg.Load(Record));
    }

    [Fact]
    public void AFailedWriteLeavesBothOldFilesWhole()
    {
        Reg.Save(Record, """{"a":1}""");
        File.WriteAllText(PathOf("heroState.txt"), "{}");
        // New content goes to the .tmp name first, so a folder in that place makes the write fail
        // before the .sav is touched.
        Directory.CreateDirectory(PathOf("heroState.sav.tmp"));
        game.ExpectError("Could not save heroState.sav");

        Reg.Save(Record, """{"a":2}""");

        // Without the restart, the load below could be answered from memory and prove nothing
        // about the disk.
        game.Restart(Scenes.Splash);
        Assert.Equal("""{"a":1}""", Reg.Load(Record));
        Assert.True(Reg.SaveExists("heroState.txt"));
        Assert.Contains(game.LogLines, line => line.StartsWith("Could not save"));
    }

    /// <summary>
    /// A missing record is no error: both lines are expected in the log without a call to
    /// ExpectError.
    /// </summary>
    [Fact]
    public void AFirstStartSaysOfEachRecordThatItIsNotThereYet()
    {
        game.Open(Scenes.MainMenu);
        game.AwaitDialog(Menus.Main);

        Assert.Contains("No playerProfile found; can't load player profile.", game.LogLines);
        Assert.Contains("No preferenceManager save found; can't load preferences.", game.LogLines);
    }

    /// <summary>
    /// The rows break at different steps: text that is no Base64, three bytes where a block needs
    /// 16, a whole block that decrypts to no record, JSON with a trailing comma, and JSON with
    /// values of the wrong type.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not base64!")]
    [InlineData("AAAA")]
    [InlineData("AAAAAAAAAAAAAAAAAAAAAA==")]
    [InlineData("""{"money":5,"volumeMusic":0.1,}""")]
    [InlineData("""{"money":5,"volumeMusic":0.1,"recruits":"many","vibrations":[]}""")]
    public void DamagedRecordsAreKeptAndTheGameStartsAfresh(string junk)
    {
        game.ExpectError("Could not load");
        File.WriteAllText(PathOf("playerProfile.sav"), junk);
        File.WriteAllText(PathOf("preferenceManager.sav"), junk);

        game.Open(Scenes.MainMenu);
        game.AwaitDialog(Menus.Main);

        // Assert.False also fails on null, so the notice and its label must exist as well as fit.
        Assert.False(Scene.Find("DamageNotice")?.GetBelow<Label>()?.Overflows);
        Assert.Contains("Could not load player profile data.", game.LogLines);
        Assert.Contains("Could not load preferences data.", game.LogLines);
        // Two rows hold a readable 5 and 0.1 before the damage; getting 0 and 0.8 shows that
        // nothing of a damaged record is taken over.
        Assert.Equal((0, 0.8f), (Reg.PlayerProfile.money, Reg.PreferencesManager.volumeMusic));
        Assert.Equal(junk, File.ReadAllText(PathOf("playerProfile.sav.damaged")));
        Assert.Equal(junk, File.ReadAllText(PathOf("preferenceManager.sav.damaged")));
    }

    [Theory]
    [InlineData(SaveNames.HeroState)]
    [InlineData(SaveNames.HeroDecks)]
    [InlineData(SaveNames.DungeonState)]
    public void ARunWithARecordCutShortLeavesAGameToPlayAndTheFileKept(string record)
    {
        game.StartRun();
        game.Wait(10);
        var path = PathOf(record + ".sav");
        // 64 Base64 characters are 48 bytes, three whole blocks, so the stump still decrypts and
        // the damage shows only where the JSON breaks off.
        var stump = File.ReadAllText(path)[..64];
        File.WriteAllText(path, stump);
        game.ExpectError("Could not load");

        game.Restart();
        game.Click("ButtonContinue");
        game.Wait(20);

        Assert.NotEmpty(game.Focusable());
        Assert.Contains(game.LogLines, line => line.StartsWith("Could not load"));
        Assert.Equal(stump, File.ReadAllText(path + SaveStore.DamagedExtension));
    }

    // Neither obstacle is a matter of rights, so they hold for an administrator too. Only Linux has a device that is
    // always full.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFolderThatRefusesEveryWriteIsLoggedAndTheGameGoesOnUntilItCanSave(bool isFull)
    {
        game.StartInHub(profile => profile.money = 10);
        // A folder stops the file from being opened, while /dev/full opens and then refuses the
        // data. Off Linux both rows use folders.
        var obstacles = SaveNames
            .Progress.Append(SaveNames.Preferences)
            .Select(record => PathOf(record + ".sav.tmp"))
            .Select(path =>
                isFull && OperatingSystem.IsLinux()
                    ? File.CreateSymbolicLink(path, "/dev/full")
                    : Directory.CreateDirectory(path)
            )
            .ToList();
        game.ExpectError("Could not save");
        Reg.PlayerProfile.money = 25;
        Reg.ServicesManager.Save();

        var name = game.StartRun().hero.characterName;
        game.MeetEnemy(Enemy.Type.Sleymoo);
        game.BeatEnemy();

        Assert.Equal((25, 1), (Reg.PlayerProfile.money, Reg.PlayerProfile.enemiesKilled));
        Assert.Contains(game.LogLines, line => line.StartsWith("Could not save heroState.sav"));
        Assert.False(File.Exists(PathOf("heroState.sav")));

        obstacles.ForEach(obstacle => obstacle.Delete());
        // Only the preferences are saved here, yet the run must continue with the same hero, 25
        // money and one kill, so this save has to carry along the records that failed before.
        Reg.PreferencesManager.Save();

        Assert.Equal(name, game.ContinueRun().hero.characterName);
        Assert.Equal((25, 1), (Reg.PlayerProfile.money, Reg.PlayerProfile.enemiesKilled));
    }

    [Fact]
    public void WhatOneFrameChangesReachesTheDiskTogetherWhenTheFrameEnds()
    {
        Reg.Save(SaveNames.CloneState, """{"v":1}""");
        Reg.Save(SaveNames.CloneDecks, """{"v":1}""");
        // Outside a frame Save writes at once, so the file can already be read here.
        var before = File.ReadAllText(PathOf("cloneState.sav"));
        var midFrame = "";
        // The callback runs inside the next Step, where writes and deletions are held back until
        // the frame ends.
        Delay.Call(0, () =>
        {
            Reg.Save(SaveNames.CloneState, """{"v":2}""");
            Reg.DeleteSave(SaveNames.CloneDecks);
            midFrame =
                $"{File.ReadAllText(PathOf("cloneState.sav")) == before} {File.Exists(PathOf("cloneDecks.sav"))} "
                + $"{Reg.Load(SaveNames.CloneState)} {Reg.SaveExists(SaveNames.CloneDecks)}";
        });

        game.Step();
        game.Restart(Scenes.Splash);

        // The first two answers come from the disk, still unchanged; the last two come from Reg,
        // which already tells the new state.
        Assert.Equal("""True True {"v":2} False""", midFrame);
        Assert.Equal("""{"v":2}""", Reg.Load(SaveNames.CloneState));
        Assert.False(Reg.SaveExists(SaveNames.CloneDecks));
        Assert.DoesNotContain(SaveStore.JournalName, Files());
    }

    // A moment's new files lie beside the old ones; only a whole journal makes them count.
    [Theory]
    [InlineData(
        "write cloneState.sav\nwrite cloneDecks.sav\ndelete endlessState.txt\ndelete endlessState.sav\nend",
        true
    )]
    [InlineData("write cloneState.sav\nwrite cloneDecks.sav\ndelete endlessState.txt\ndelete endl", false)]
    [InlineData("write cloneState.sav\nwrite ../cloneDecks.sav\ndelete endlessState.sav\nend", false)]
    [InlineData("write cloneState.sav\ndelete /etc/endlessState.sav\nend", false)]
    [InlineData(null, false)]
    public void AMomentCutShortCountsAtTheNextStartOnlyIfItsJournalIsWhole(string? journal, bool counts)
    {
        foreach (var record in new[] { SaveNames.CloneState, SaveNames.CloneDecks, SaveNames.EndlessState })
            Reg.Save(record, """{"v":1}""");
        // This is the state after a stop between writing the new files and putting them in place.
        File.WriteAllText(PathOf("cloneState.sav.tmp"), """{"v":2}""");
        File.WriteAllText(PathOf("cloneDecks.sav.tmp"), """{"v":2}""");
        if (journal is not null)
            File.WriteAllText(PathOf(SaveStore.JournalName), journal);

        game.Restart(Scenes.Splash);

        var expected = counts ? """{"v":2}""" : """{"v":1}""";
        // A journal counts as a whole or not at all: one path that leads out of the folder also
        // voids the proper lines before it, and endlessState survives unless the journal counted.
        Assert.Equal(
            (expected, expected, !counts),
            (Reg.Load(SaveNames.CloneState), Reg.Load(SaveNames.CloneDecks), Reg.SaveExists(SaveNames.EndlessState))
        );
        // The journal goes whether it counted or not, so it can't be applied at a later start.
        Assert.DoesNotContain(SaveStore.JournalName, Files());
    }

    [Fact]
    public void AStoresFolderLiesInTheDataFolder()
    {
        Assert.Equal(Path.Combine(PathOf("UnidentifiedUser"), Record), Reg.GetSteamSavePath(Record));
        Assert.True(Directory.Exists(PathOf("UnidentifiedUser")));
        Assert.Equal(Path.Combine(PathOf("Epic"), Record), Reg.GetEpicRecoveryPath(Record));
    }

    [Fact]
    public void TheIndicatorIgnoresSavesAndStaysUpAfterItsLastShowingEvenInAPause()
    {
        game.Open(Scenes.MainMenu);
        var indicator = Reg.Dialog.saveIndicator;
        Reg.ServicesManager.Save();
        Assert.False(indicator.currentlyVisible);

        Time.Scale = 0;
        indicator.Show();
        game.Wait(1.5f);
        // The second showing starts 1.5 seconds after the first and is checked 1.9 seconds later,
        // 3.4 after the first, so the first one's end must not hide it. With Time.Scale at 0, its
        // clock must run on unscaled time.
        indicator.Show();
        game.Wait(1.9f);
        Assert.InRange(indicator.Node.Children[0].Scale.X, 0.8f, 1.1f);

        game.Wait(1.5f);
        Assert.Equal(0, indicator.Node.Children[0].Scale.X);
    }

    [Theory]
    [InlineData(SaveNames.CloneState, "Could not load hero state data.")]
    [InlineData(SaveNames.CloneDecks, "Could not load hero deck data.")]
    [InlineData(SaveNames.DrawnCharacterState, "The saved recruit could not be read")]
    public void ACloneOrRecruitCutShortIsReportedAndKept(string record, string report)
    {
        game.StartInDungeon();
        // These two calls write the files of all three rows, so just the one cut short below is
        // damaged.
        CloneStore.Save();
        new Character().SaveAsDrawnCharacter();
        var path = PathOf(record + ".sav");
        var stump = File.ReadAllText(path)[..64];
        File.WriteAllText(path, stump);
        game.ExpectError(report);

        // The recruit is read only if the clone could be, so either failure makes the whole false.
        Assert.False(Hero.LoadForDisplay(clone: true) is not null && new Character().LoadAsDrawnCharacter());

        Assert.Contains(game.LogLines, line => line.StartsWith(report));
        Assert.Equal(stump, File.ReadAllText(path + SaveStore.DamagedExtension));
    }

    [Fact]
    public void ASecondDamagedFileDoesNotReplaceTheFirst()
    {
        foreach (var junk in new[] { "first", "second" })
        {
            File.WriteAllText(PathOf("heroState.sav"), junk);
            Assert.Null(Reg.Load(Record));
        }
        // Both texts survive and no third file is left, so damaged files are moved, not copied.
        // Sorting makes the folder's order irrelevant.
        Assert.Equal(["first", "second"], Files().Select(file => File.ReadAllText(PathOf(file))).Order());
    }

    [Theory]
    [InlineData(Reg.BuildType.Release, 5)]
    [InlineData(Reg.BuildType.Alpha, 5)]
    [InlineData(Reg.BuildType.Test, 9)]
    public void OnlyATestBuildKeepsEditedTuning(Reg.BuildType build, int energyGain)
    {
        using var built = new GameDriver(options: new() { BuildType = build });
        Reg.Save(
            SaveNames.Preferences,
            """{"debugEnergyGainNormal":9,"fullscreen":1,"keyBindUp":119,"batterySave":1,"volumeSound":0.5}"""
        );

        var preferences = Reg.PreferencesManager;

        // The record asks for fullscreen 1 but 0 comes back in all three builds; volumeMusic is
        // missing from it and takes its default of 0.8.
        Assert.Equal(
            (energyGain, 0, KeyCode.W, 0.8f),
            (preferences.debugEnergyGainNormal, preferences.fullscreen, preferences.keyBindUp, preferences.volumeMusic)
        );
        // Loading also applies the preferences: the saved 0.5 has reached the sound.
        Assert.Equal((-1, 0.5f), (built.World.Window.TargetFrameRate, built.World.Sound.EffectsVolume));
    }

    private string PathOf(string file) => Path.Combine(game.DataFolder, file);

    /// <summary>
    /// Looks at the top folder alone, so files in a store's subfolder don't count, and gives no
    /// fixed order.
    /// </summary>
    private string[] Files() => [.. new DirectoryInfo(game.DataFolder).GetFiles().Select(file => file.Name)];
}
