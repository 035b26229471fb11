/*
 * Looks up a pair of functions in Bindings by the node's name: Shown reads the preference for the
 * slider and Store writes the slider's value back. OnActivated loads the value, and onExitMenu
 * stores it. Sliders whose names start with VolumeSlider call onExitMenu at each change, while a
 * change to another one stays in the slider until the menu's owner calls it.
 */
namespace Kestrafel.Screens;

/// <summary>Binds a slider to a preference by the slider's name. Volumes apply at once, the rest on leaving.</summary>
public sealed class SliderHandler(Slider slider) : Component
{
    /// <summary>Where the starting-energy slider, which counts in tens, comes to mean "full".</summary>
    public const int MaxEnergyStep = 4;

    /// <summary>
    /// Used in both directions and by SliderLabel: a stored 30 puts the slider at 3, which is
    /// labelled 30 and stored as 30 again.
    /// </summary>
    public const int EnergyPerStep = 10;

    /// <summary>
    /// A node whose name is not a key here throws as soon as it is activated. Whole-number
    /// preferences round the slider's value, while the volumes and the two damage multipliers keep
    /// their fractions.
    /// </summary>
    private static readonly Dictionary<
        string,
        (Func<PreferencesManager, float> Shown, Action<PreferencesManager, float> Store)
    > Bindings = new()
    {
        ["VolumeSliderMusic"] = (p => p.volumeMusic, (p, v) => p.volumeMusic = v),
        ["VolumeSliderSound"] = (p => p.volumeSound, (p, v) => p.volumeSound = v),
        ["StartAtHeroLevelSlider"] = (
            p => p.debugStartingHeroLevel,
            (p, v) => p.debugStartingHeroLevel = v.RoundToInt()
        ),
        ["EnergyGainOnNormalAttackSlider"] = (
            p => p.debugEnergyGainNormal,
            (p, v) => p.debugEnergyGainNormal = v.RoundToInt()
        ),
        ["EnergyGainOnCriticalAttackSlider"] = (
            p => p.debugEnergyGainCritical,
            (p, v) => p.debugEnergyGainCritical = v.RoundToInt()
        ),
        ["EnergyGainOnSuperAttackSlider"] = (
            p => p.debugEnergyGainSuper,
            (p, v) => p.debugEnergyGainSuper = v.RoundToInt()
        ),
        ["StartingEnergySlider"] = (p => p.debugStartingEnergy / EnergyPerStep, StoreStartingEnergy),
        ["EnergyCostToDiscardSlider"] = (
            p => p.debugEnergyCostToDiscard,
            (p, v) => p.debugEnergyCostToDiscard = v.RoundToInt()
        ),
        ["EnergyCostToDiscardWithPerkSlider"] = (
            p => p.debugEnergyCostToDiscardWithPerk,
            (p, v) => p.debugEnergyCostToDiscardWithPerk = v.RoundToInt()
        ),
        ["HandSizeSlider"] = (p => p.debugHandSize, (p, v) => p.debugHandSize = v.RoundToInt()),
        ["CriticalDamageMultiplierSlider"] = (
            p => p.debugCriticalDamageMultiplier,
            (p, v) => p.debugCriticalDamageMultiplier = v
        ),
        ["SuperDamageMultiplierSlider"] = (
            p => p.debugSuperDamageMultiplier,
            (p, v) => p.debugSuperDamageMultiplier = v
        ),
    };

    public void onPressVolumeUp() => slider.Nudge(1);

    public void onPressVolumeDown() => slider.Nudge(-1);

    /// <summary>Stores the value. The next save of the game writes it.</summary>
    public void onExitMenu()
    {
        Bindings[Name].Store(Reg.PreferencesManager, slider.Value);
        // Runs whichever slider was stored, after the value is in place, so that a new volume is
        // the one applied.
        Reg.PreferencesManager.SetVolumes();
    }

    protected override void OnCreated() => slider.Changed += _ => onSlide();

    /// <summary>
    /// Reads the preference at each activation, so a change that was not stored gives way to the
    /// stored value.
    /// </summary>
    protected override void OnActivated() => slider.Value = Bindings[Name].Shown(Reg.PreferencesManager);

    private static void StoreStartingEnergy(PreferencesManager preferences, float steps)
    {
        preferences.debugStartingEnergy = (steps * EnergyPerStep).RoundToInt();
        // Step 3 stores 30 and clears the flag, step 4 stores 40 and sets it. MaxEnergyToggle
        // edits the same flag, so storing this slider overrides that toggle.
        preferences.debugMaxEnergyAtStart = steps >= MaxEnergyStep ? 1 : 0;
    }

    private void onSlide()
    {
        if (Name.StartsWith("VolumeSlider", StringComparison.Ordinal))
            onExitMenu();
    }
}
