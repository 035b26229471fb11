using System.Globalization;
using System.Reflection;

namespace Kestrafel.Core;

/// <summary>
/// The registry: the way to every manager, the build's constants, and the flags that carry intent from one scene to
/// the next. Its state belongs to the current world.
/// </summary>
public static partial class Reg
{
    public enum BuildType
    {
        Test,
        Release,
        Alpha,
    }

    public enum Platform
    {
        Ios,
        Android,
        Windows,
        Osx,
        Linux,
    }

    public enum OngoingEvent
    {
        None,
        Winter,
    }

    public static readonly Color energyColour = Color.Hex(0x4fc8ff);
    public static readonly Color healthColour = Color.Hex(0x6ef09a);
    public static readonly Color xpColour = Color.Hex(0xd9a3ff);
    public static readonly Color negativeColour = Color.Hex(0xff6b7d);
    public static readonly Color positiveColour = Color.Hex(0x5fe08b);

    public static readonly IReadOnlyList<(int Width, int Height)> desktopWindowResolutions =
    [
        (540, 960),
        (720, 1280),
        (1024, 768),
        (1280, 720),
        (1600, 900),
        (1920, 1080),
        (2560, 1440),
    ];

    public static readonly string Version = Assembly.GetExecutingAssembly().GetName().Version?.ToString(3) ?? "";

    public static BuildType buildType => State.Options.BuildType;
    public static bool IsTestBuild => buildType == BuildType.Test;
    public static bool IsMobile => GetPlatform() is Platform.Ios or Platform.Android;
    public static OngoingEvent ongoingEvent => State.Options.OngoingEvent ?? Settings.ongoingEvent;
    public static GameSettings Settings => State.Settings;
    public static string WorkingFolder => State.Options.WorkingFolder;
    public static PlatformServices Services => State.Options.Services;

    /// <summary>What a save is stamped with, such as "Release1.0.0".</summary>
    public static string SaveVersion => $"{buildType}{Version}";

    public static IReadOnlyList<string> missionsProgression => MissionLists.Current.progression;
    public static IReadOnlyList<string> missionsLooping => MissionLists.Current.looping;
    public static IReadOnlyList<string> missionsAssassin => MissionLists.Current.assassin;

    /// <summary>"Keyboard", or the name of the gamepad that was used last.</summary>
    public static ref string lastUsedInput => ref State.LastUsedInput;

    /// <summary>The mouse was used after any key: it counts as the keyboard for key hints, but not for how a lesson is worded.</summary>
    public static ref bool pointerUsedLast => ref State.PointerUsedLast;

    /// <summary>The player moves a cursor by keys, which comes back by itself on every screen, in every scene.</summary>
    public static ref bool keysNavigate => ref State.KeysNavigate;

    /// <summary>False while "Game" was entered without passing through the hub; such a run is never saved.</summary>
    public static ref bool isNotTestRun => ref State.IsNotTestRun;
    public static ref bool isTutorialRun => ref State.IsTutorialRun;
    public static ref bool isContinue => ref State.IsContinue;
    public static ref bool isEndlessContinue => ref State.IsEndlessContinue;
    public static ref bool justClearedDungeon => ref State.JustClearedDungeon;
    public static ref bool justClearedTutorial => ref State.JustClearedTutorial;
    public static ref bool justQuit => ref State.JustQuit;
    public static ref bool justDied => ref State.JustDied;
    public static ref bool landing => ref State.Landing;

    private static Registry State => World.Current.Service<Registry>() ?? Create(new GameOptions());

    /// <summary>Gives the current world its registry.</summary>
    public static void Install(GameOptions options) => Create(options);

    /// <summary>Runs before a scene is built, so that all of it sees the loaded records.</summary>
    public static void PrepareScene(string scene)
    {
        Time.Scale = 1;
        if (scene != Scenes.Splash && !ServicesManager.initialized)
            ServicesManager.Init();
        if (scene == Scenes.MainMenu)
            isNotTestRun = true;
    }

    /// <summary>Runs once a scene is active.</summary>
    public static void SceneInit()
    {
        if (Scene.Name == Scenes.Game)
            GameManager.Init();
    }

    public static Platform GetPlatform() => State.Options.Platform;

    public static string TrimName(string name) => name.Replace(Templates.CloneSuffix, "");

    /// <summary>A name as term keys and reports spell it: without blanks, and without the prefix of its kind.</summary>
    public static string BareName(string name, string prefix = "")
    {
        var bare = TrimName(name).Replace(" ", "");
        return prefix == "" ? bare : bare.Replace(prefix, "");
    }

    public static string GetCommaFormatted(int inputValue) => inputValue.ToString("N0", CultureInfo.InvariantCulture);

    private static Registry Create(GameOptions options)
    {
        var registry = new Registry(options, GameSettings.Read(World.Current.Content.Folder));
        World.Current.Provide(registry);
        World.Current.Window.Closing += App.SaveOnLeaving;
        return registry;
    }

    private sealed class Registry(GameOptions options, GameSettings settings)
    {
        public readonly GameOptions Options = options;
        public readonly GameSettings Settings = settings;
        public readonly SaveStore Saves = OpenSaves(World.Current, settings);
        public readonly Dictionary<Type, Component> SceneManagers = [];

        public PlayerProfile? Profile;
        public PreferencesManager? Preferences;
        public ServicesManager? ServicesManager;

        public string LastUsedInput = ControllerManager.Keyboard;
        public bool PointerUsedLast = true;
        public bool KeysNavigate;
        public bool IsNotTestRun;
        public bool IsTutorialRun;
        public bool IsContinue;
        public bool IsEndlessContinue;
        public bool JustClearedDungeon;
        public bool JustClearedTutorial;
        public bool JustQuit;
        public bool JustDied;
        public bool Landing;

        // What the game changes within one frame is one moment, and reaches the disk whole or not at all.
        private static SaveStore OpenSaves(World world, GameSettings settings)
        {
            var saves = new SaveStore(
                world.DataFolder,
                new SaveCipher(settings),
                flushToDisk: world.IsOnScreen,
                isMidMoment: () => world.IsStepping
            );
            world.FrameEnded += saves.Commit;
            return saves;
        }
    }
}
