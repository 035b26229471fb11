/*
 * Keeps the player's settings, reads and writes them through Reg, and passes volumes and frame
 * rate on to the running world. Init restores the defaults and then calls Load, which reads the
 * file and applies the result. Resets find the fields by reflection and by name, so a field's name
 * and initial value are part of how the code works. Changing a volume or batterySave has no effect
 * on the world until SetVolumes or SetFrameRate is called.
 */
namespace Kestrafel.Core;

/// <summary>
/// The player's settings. The public fields are the save format and their initial values are the defaults. A switch
/// is 0 or 1.
/// </summary>
public sealed partial class PreferencesManager
{
    private const int FullFrameRate = 60;
    private const int PlatformFrameRate = -1;

    /// <summary>
    /// The start of the name matters: outside a test build, fields that begin with debug are put
    /// back after each load, whatever the file held.
    /// </summary>
    public int debugStartingHeroLevel = 1;
    /// <summary>
    /// The exception among the debug fields: resetting those leaves it alone and copies it into
    /// debugStartingHeroLevel. With 4 here and 9 there, the starting level becomes 4.
    /// </summary>
    public int debugStartingHeroLevelDefaultValue = 1;
    public int debugStandOnBust = 1;
    public int debugMonstersDefend;
    public int debugRestockAfterDiscard = 1;
    public int debugFpsCounter;
    public int debugDisableEnemies;
    public int debugMaxEnergyAtStart;
    public int debugEnergyGainNormal = 5;
    public int debugEnergyGainCritical = 10;
    public int debugEnergyGainSuper = 15;
    public int debugStartingEnergy = 10;
    public int debugEnergyCostToDiscard = 3;
    public int debugEnergyCostToDiscardWithPerk = 2;
    public float debugCriticalDamageMultiplier = 1.5f;
    public float debugSuperDamageMultiplier = 2;
    public int debugCriticalIgnoreArmor;
    public int debugSuperIgnoreArmor = 1;
    public int debugHandSize = 3;
    public int debugTieredProgression = 1;
    public int debugFreeCardChoiceOnLevelUp;
    public int debugShowEnemyHand = 1;
    public int debugInterstitials = 1;

    public int alphaSeenDisclaimer;
    public string saveVersion = "";
    public float volumeMusic = 0.8f;
    public float volumeSound = 0.8f;
    public int skipSeenStory;
    public int skipDeckPrepare;
    public int vibrations = 1;
    public int screenshake = 1;
    public int fullscreen = 1;
    public int batterySave;
    public int alwaysUseWarpRift;
    public int fastAnimations;
    public int autoSignInToGameServices = 1;
    public int autoDoubleCoins;
    public int windowWidth = 1024;
    public int windowHeight = 768;

    public KeyCode keyBindUp = KeyCode.UpArrow;
    public KeyCode keyBindDown = KeyCode.DownArrow;
    public KeyCode keyBindLeft = KeyCode.LeftArrow;
    public KeyCode keyBindRight = KeyCode.RightArrow;
    public KeyCode keyBindAction1 = KeyCode.Space;
    public KeyCode keyBindAction2 = KeyCode.Return;
    public string controllerBindHit = "ButtonWest";
    public string controllerBindStandCancel = "ButtonEast";
    public string controllerBindDiscard = "ButtonNorth";
    public string controllerBindConfirm = "ButtonSouth";
    public string controllerBindMenu = "ButtonStart";
    public KeyCode keyBindDiscard = KeyCode.D;
    public KeyCode keyBindCycleUIGroup = KeyCode.Tab;
    public KeyCode keyBindChoice1 = KeyCode.Alpha1;
    public KeyCode keyBindChoice2 = KeyCode.Alpha2;
    public KeyCode keyBindChoice3 = KeyCode.Alpha3;
    public KeyCode keyBindChoice4 = KeyCode.Alpha4;
    public KeyCode keyBindChoice5 = KeyCode.Alpha5;
    public int displayKeysOnButtonsWherePossible = 1;
    public bool initialized;

    /// <summary>Starts from the defaults and reads the file over them.</summary>
    public void Init()
    {
        if (initialized)
            return;
        // Must come before Load, because a missing file is only logged and the game then runs on
        // the values already in the fields.
        RestoreDefaults(static _ => true);
        Load();
    }

    public void Load()
    {
        if (!Reg.SaveExists(SaveNames.Preferences))
            Log.Warning("No preferenceManager save found; can't load preferences.");
        else if (!Reg.TryLoad(SaveNames.Preferences, this))
            Log.Error("Could not load preferences data.");
        // Must follow the reading of the file, or debug values saved there would come back into a
        // build that is not for testing.
        if (!Reg.IsTestBuild)
            SetDefaultValuesForDebugPreferences();
        fullscreen = 0;
        SetVolumes();
        SetFrameRate();
    }

    public void Save() => Reg.Save(SaveNames.Preferences, Records.ToJson(this));

    public void ResetPrefs()
    {
        // Takes in every public field, key bindings and window size included, and overwrites the
        // saved file at the end.
        RestoreDefaults(static _ => true);
        SetVolumes();
        Save();
    }

    public void SetDefaultValuesForDebugPreferences()
    {
        RestoreDefaults(static name => name.StartsWith("debug") && name != nameof(debugStartingHeroLevelDefaultValue));
        debugStartingHeroLevel = debugStartingHeroLevelDefaultValue;
    }

    public void SetVolumes()
    {
        World.Current.Sound.EffectsVolume = volumeSound;
        World.Current.Sound.MusicVolume = volumeMusic;
    }

    /// <summary>
    /// Only a value of exactly 1 gives up the fixed 60 frames.
    /// </summary>
    public void SetFrameRate() =>
        World.Current.Window.TargetFrameRate = batterySave == 1 ? PlatformFrameRate : FullFrameRate;

    public void SetFastAnimations()
    {
        // Without a running game there is nothing to set, and a value other than 0 or 1 leaves the
        // game's own switch as it is.
        if (fastAnimations is 0 or 1 && Reg.GameManagerOrNull is { } game)
            game.fastAnimations = fastAnimations == 1;
    }

    public void SetAutoSignInToGaneServices(bool auto)
    {
        autoSignInToGameServices = auto ? 1 : 0;
        Save();
    }

    /// <summary>
    /// A fresh instance supplies the defaults, so the initial values above are their only source.
    /// GetFields returns public fields alone, which leaves out the private constants; a public
    /// constant would be returned too, and setting it would throw.
    /// </summary>
    private void RestoreDefaults(Predicate<string> ofField)
    {
        var defaults = new PreferencesManager();
        foreach (var preference in typeof(PreferencesManager).GetFields().Where(preference => ofField(preference.Name)))
            preference.SetValue(this, preference.GetValue(defaults));
    }
}
