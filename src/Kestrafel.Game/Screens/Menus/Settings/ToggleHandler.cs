/*
 * Keeps a toggle and an integer preference in step, with 1 for on and 0 for off. Preference maps
 * the node's name to the field itself, and both directions use it: OnActivated reads the field
 * into the toggle, and onToggle writes it, applies the settings and saves. The Toggle must already
 * be on the node when this component is created.
 */
namespace Kestrafel.Screens;

/// <summary>Binds the toggle on its node to a preference by the node's name. Every change is saved at once.</summary>
public sealed class ToggleHandler : Component
{
    protected override void OnCreated() => Node.Require<Toggle>().Changed += onToggle;

    protected override void OnActivated()
    {
        // A stored value other than 0 or 1 leaves the toggle as it stands, and the field keeps its
        // value until the player changes the toggle.
        if (Preference(Reg.PreferencesManager) is (0 or 1) and var stored)
            Node.Require<Toggle>().IsOn = stored == 1;
    }

    private void onToggle(bool on)
    {
        var preferences = Reg.PreferencesManager;
        // Writes through the returned reference, straight into the field of the preferences.
        Preference(preferences) = on ? 1 : 0;
        // Both run whichever toggle changed, so no name needs a case of its own here. They follow
        // the assignment because they are to work from the new value.
        preferences.SetFrameRate();
        preferences.SetFastAnimations();
        Reg.ServicesManager.Save();
    }

    /// <summary>
    /// Returning a reference lets one list of names serve reading and writing, which is why each
    /// case must name an int field and not a property. A new toggle needs its case here, or it
    /// throws on activation.
    /// </summary>
    private ref int Preference(PreferencesManager preferences)
    {
        // csharpier-ignore
        switch (Name)
        {
            case "BustToggle": return ref preferences.debugStandOnBust;
            case "MonstersDefendToggle": return ref preferences.debugMonstersDefend;
            case "RestockAfterDiscardToggle": return ref preferences.debugRestockAfterDiscard;
            case "FPSCounterToggle": return ref preferences.debugFpsCounter;
            case "DisableEnemiesToggle": return ref preferences.debugDisableEnemies;
            case "MaxEnergyToggle": return ref preferences.debugMaxEnergyAtStart;
            case "CriticalIgnoreArmorToggle": return ref preferences.debugCriticalIgnoreArmor;
            case "SuperIgnoreArmorToggle": return ref preferences.debugSuperIgnoreArmor;
            case "TieredProgressionToggle": return ref preferences.debugTieredProgression;
            case "FreeCardChoiceOnLevelUpToggle": return ref preferences.debugFreeCardChoiceOnLevelUp;
            case "ShowEnemyHandToggle": return ref preferences.debugShowEnemyHand;
            case "ToggleInterstitials": return ref preferences.debugInterstitials;
            case "ToggleSkipStory": return ref preferences.skipSeenStory;
            case "ToggleSkipDeckPreparation": return ref preferences.skipDeckPrepare;
            case "ToggleVibrations": return ref preferences.vibrations;
            case "ToggleScreenshake": return ref preferences.screenshake;
            case "ToggleFullscreen": return ref preferences.fullscreen;
            case "ToggleBatterySave": return ref preferences.batterySave;
            case "ToggleAlwaysUseWarpRift": return ref preferences.alwaysUseWarpRift;
            case "ToggleFastAnimations": return ref preferences.fastAnimations;
            case "ToggleAutoCoinDoubling": return ref preferences.autoDoubleCoins;
            default: throw new InvalidOperationException($"No preference belongs to {Name}.");
        }
    }
}
