/*
 * Raises the hero's attributes one after another on timers, then applies the extra raise the
 * player picks and moves on after a short pause. The delayed calls change the hero itself and not
 * just the display, and widgets and bars are refreshed after each change. MoveOn locks the
 * buttons, and Finish hands over to Hero.LevelUpMain.
 */
namespace Kestrafel.Combatants;

/// <summary>The first step of a level-up: the attributes grow, and the player picks one to raise further.</summary>
public sealed partial class DialogLevelUpMain : Component
{
    private const float FirstTickDelay = 0.2f;
    private const float TickInterval = 0.05f;
    private const float BarSeconds = 0.1f;
    private const float SecondsToAdmire = 1;

    public required Node heroModelContainer;
    public required Label levelUpMainLevelText;
    public required List<LevelUpDialogAttribute> attributes;
    public required List<Button> raiseButtons;
    public required Bar healthBar;
    public required Bar energyBar;

    private static Hero Hero => Reg.Hero;

    protected override void OnActivated()
    {
        heroModelContainer.DestroyChildren();
        HeroModel.AddTo(heroModelContainer, Hero.UIModel, Hero.skin);
        levelUpMainLevelText.Text = Terms
            .Get("Level Up: Reached")
            .Put("name", Hero.characterName)
            .Put("level", Hero.level);
        UpdateBars();
        foreach (var (index, widget) in attributes.Index())
        {
            widget.Init(Hero);
            // Staggers the ticks: the first widget waits 0.2 seconds, the second 0.25, the fifth
            // 0.4. Unscaled time lets them run while game time stands still.
            After(FirstTickDelay + index * TickInterval, () => TickUpAttribute(widget), unscaled: true);
        }
        foreach (var (index, button) in raiseButtons.Index())
            Offer(button, ExtraRaise(index + 1));
        // The pause menu may have come between the choice and the next step.
        if (Hero.HasChosenExtraRaise)
            MoveOn();
    }

    /// <summary>
    /// Calls still pending must not reach the hero or the widgets once the dialog is inactive.
    /// </summary>
    protected override void OnDeactivated() => CancelCalls();

    /// <summary>
    /// Used for both the caption and the click, so the raise applied matches the one offered as
    /// long as class and level stay the same.
    /// </summary>
    private static CharacterClass.Attribute ExtraRaise(int choice) =>
        CharacterClass.GetAttributeToRaiseFurther(Hero.characterClass, choice, Hero.level);

    private static void Offer(Button button, CharacterClass.Attribute attribute)
    {
        button.Caption().Text =
            $"{Terms.Get($"AttributeName{attribute}")} + {CharacterClass.GetAmountOfBonusPoints(attribute)}";
        button.Node.GetBelow<Image>()?.Picture = AttributeIcon.PictureOf(attribute.ToString());
    }

    private void TickUpAttribute(LevelUpDialogAttribute widget)
    {
        Hero.LevelUpAttribute(widget.attribute);
        widget.TickUp(Hero);
        UpdateBars();
    }

    private void OnClickAttributeToRaiseFurther(int choice)
    {
        // The hero changes first, then all widgets are refreshed, as the raise may belong to any
        // of them.
        Hero.ChooseExtraRaise(ExtraRaise(choice));
        foreach (var widget in attributes)
            widget.TickUp(Hero);
        UpdateBars();
        MoveOn();
    }

    private void MoveOn()
    {
        // Both buttons are locked at once, so no second raise can be picked during the pause.
        foreach (var button in raiseButtons)
        {
            button.Enabled = false;
            button.Node.FadeTo(0.4f, BarSeconds).Unscaled();
        }
        After(SecondsToAdmire, Finish, unscaled: true);
    }

    private void Finish()
    {
        // A dialog that is already closing must not start the next step.
        if (!Node.Require<DialogAnimationHandler>().IsClosing)
            Hero.LevelUpMain();
    }

    private void UpdateBars()
    {
        healthBar.Show(Hero.health, Hero.GetNormalizedMaxHealth(), BarSeconds);
        energyBar.Show(Hero.energy, Hero.GetNormalizedMaxEnergy(), BarSeconds);
    }
}
