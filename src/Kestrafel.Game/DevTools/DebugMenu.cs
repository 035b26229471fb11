/*
 * Builds a dialog with a page of sliders and a page of switches, which a Selector turns between.
 * The template method fills both pages first and then hands their buttons to the component. Going
 * back stores the slider values and turns those buttons off, and activating the dialog turns them
 * on again.
 */
namespace Kestrafel.DevTools;

/// <summary>"DialogMainMenuDebug": the tuning values of combat, and the developer's switches.</summary>
public sealed class DebugMenu(List<Button> buttons) : Component
{
    /// <summary>
    /// The rows on the switches page follow this order.
    /// </summary>
    private static readonly (string Name, string Icon)[] RuleSwitches =
    [
        ("BustToggle", "Hand"),
        ("MonstersDefendToggle", "Armor"),
        ("RestockAfterDiscardToggle", "Discard"),
        ("DisableEnemiesToggle", "Skull"),
        ("MaxEnergyToggle", "Energy"),
        ("CriticalIgnoreArmorToggle", "StrikeCritical"),
        ("SuperIgnoreArmorToggle", "StrikeSuper"),
        ("TieredProgressionToggle", "Map"),
        ("FreeCardChoiceOnLevelUpToggle", "Card"),
        ("ShowEnemyHandToggle", "Flip"),
        ("FPSCounterToggle", "Speed"),
        ("ToggleInterstitials", "Clock"),
        ("ToggleFullscreen", "Target"),
    ];

    public void ToggleAllButtonsOn() => SetButtonsInteractable(toggle: true);

    public void ToggleAllButtonsOff() => SetButtonsInteractable(toggle: false);

    protected override void OnActivated()
    {
        ToggleAllButtonsOn();
        // There may be no wallet on show, hence the null check.
        Reg.Dialog.currentWalletGroup?.UpdateText();
    }

    private void SetButtonsInteractable(bool toggle) => buttons.ForEach(button => button.Interactable = toggle);

    [Template("DialogMainMenuDebug")]
    private static Node Build()
    {
        var root = Menus.Window("Debug: Rules", height: 1700, out var panel);
        var view = panel.Add("Pages", 0, 90, 940, 1340);
        var pages = view.Add("Content");
        // Positions count from the centre, so half of the view's height of 1340 starts each column
        // at the top edge, at 670.
        AddValues(SettingsRows.AddColumn(pages.Add("Values"), view.Size.Y / 2));
        var switches = SettingsRows.AddColumn(pages.Add("Switches"), view.Size.Y / 2);
        foreach (var (name, icon) in RuleSwitches)
            SettingsRows.AddSwitch(switches, name, icon);

        // The router saves, so the sliders must have stored their values by then.
        var back = DebugKit.AddBack(panel, "ButtonBackToMainMenuSettings");
        back.OnClick(() => pages.AllBelow<SliderHandler>().ForEach(slider => slider.onExitMenu())).Routed();
        // Collected only after both pages are filled, and with inactive nodes included, so that a
        // page out of view is covered too. The back and arrow buttons lie outside the pages and
        // are not in the list.
        var menu = root.With(new DebugMenu(pages.AllBelow<Button>(includeInactive: true)));
        back.OnClick(menu.ToggleAllButtonsOff);
        // The arrows share the back button's height. That button is 460 wide and reaches 230 to
        // each side, so arrows centred at 370 stand beside it.
        view.With(
            new Selector
            {
                content = pages,
                prevButton = panel.AddIconButton("ButtonPreviousPage", "ArrowLeft", -370, back.Node.Y),
                nextButton = panel.AddIconButton("ButtonNextPage", "ArrowRight", 370, back.Node.Y),
            }
        );
        return root;
    }

    private static void AddValues(Node rows)
    {
        SettingsRows.AddValue(rows, "StartAtHeroLevelSlider", "Xp", 1, 20);
        SettingsRows.AddValue(rows, "StartingEnergySlider", "Energy", 0, SliderHandler.MaxEnergyStep);
        SettingsRows.AddValue(rows, "EnergyGainOnNormalAttackSlider", "Strike", 0, 20);
        SettingsRows.AddValue(rows, "EnergyGainOnCriticalAttackSlider", "StrikeCritical", 0, 20);
        SettingsRows.AddValue(rows, "EnergyGainOnSuperAttackSlider", "StrikeSuper", 0, 30);
        SettingsRows.AddValue(rows, "EnergyCostToDiscardSlider", "Discard", 0, 10);
        SettingsRows.AddValue(rows, "EnergyCostToDiscardWithPerkSlider", "Perk", 0, 10);
        SettingsRows.AddValue(rows, "HandSizeSlider", "Hand", 1, 5);
        // Multipliers need fractions such as 1.5, so whole numbers are switched off. The lower
        // limit of 1 keeps these strikes from being tuned below the plain damage.
        SettingsRows.AddValue(rows, "CriticalDamageMultiplierSlider", "StrikeCritical", 1, 3.5f, wholeNumbers: false);
        SettingsRows.AddValue(rows, "SuperDamageMultiplierSlider", "StrikeSuper", 1, 3.5f, wholeNumbers: false);
    }
}
