/*
 * Keeps the battle panel, the dark screen and the wimpy indicator in step with the enemy. The text
 * updates go through Panel, which is null without a game manager, so an enemy outside a battle can
 * change its values freely. ShowIdentity is different: SetMonsterStats calls it at the end, when
 * level and traits are settled, and it needs a running game.
 */
namespace Kestrafel.Combatants;

// What the battle screen shows about the enemy.
public sealed partial class Enemy
{
    private const float DarkScreenAlpha = 0.8f;
    private const float DarkScreenSeconds = 0.4f;

    /// <summary>Beside the head, because the panel hangs right above a tall enemy.</summary>
    private static readonly Vector2 WimpyOffset = new(250, -130);

    /// <summary>
    /// The state the fade is heading for, not the present alpha.
    /// </summary>
    private bool darkScreenShown;
    private Node? wimpyIndicator;

    private EnemyDataPanel? Panel => gameManager?.enemyDataPanel;

    public override void SetAttackBoxOnHud(Weapon.DamageType damageType) => Panel?.enemyAttackBox.Show(damageType);

    public override void UpdateHealthTextfields()
    {
        Panel?.enemyHealthField.Text = $"{health}";
        Panel?.enemyMaxHealthField.Text = $"/{GetNormalizedMaxHealth()}";
    }

    public override void UpdateEnergyTextfields()
    {
        Panel?.enemyEnergyField.Text = $"{energy}";
        Panel?.enemyMaxEnergyField.Text = $"/{GetNormalizedMaxEnergy()}";
    }

    public void ShowDarkScreen() => FadeDarkScreen(shown: true);

    public void HideDarkScreen() => FadeDarkScreen(shown: false);

    /// <summary>Tells the player that the enemy's sum is high enough for it to think of standing.</summary>
    public void ShowWimpyIndicator()
    {
        // Tested before the indicator is switched on, so repeated calls while it is visible stay
        // silent.
        if (wimpyIndicator is not { Active: true })
            Sound.Play("Wimpy");
        // Built on first use and then only switched on and off. For an enemy 600 high the locator
        // is at 630, so the indicator sits at 250, 500.
        wimpyIndicator ??= Node.Add(Effect.Build("EffectWimpyIndicator").Node)
            .At(WimpyOffset.X, aboveHeadLocator.Y + WimpyOffset.Y);
        wimpyIndicator.Active = true;
        attackGauge?.ShowExclamationMark();
    }

    public void HideWimpyIndicator()
    {
        wimpyIndicator?.Active = false;
        attackGauge?.HideExclamationMark();
    }

    private void ShowIdentity()
    {
        var panel = Game.enemyDataPanel;
        panel.enemyNameField.Text = GetName();
        // Trim removes the stray space when either trait has an empty name.
        panel.enemyTraitField.Text = $"{primaryTrait.traitName} {secondaryTrait.traitName}".Trim();
        panel.enemyLevelField.Text = $"{level}";
        panel.ShowElite(primaryTrait.type == EnemyTrait.Type.Elite);
    }

    private void FadeDarkScreen(bool shown)
    {
        // Lets callers hide a screen that was never shown, as Kill does, without starting a fade.
        if (darkScreenShown == shown)
            return;
        darkScreenShown = shown;
        // A fade still running the other way would compete with the new one over the alpha.
        darkScreen.Node.KillTweens();
        darkScreen.FadeTo(shown ? DarkScreenAlpha : 0, DarkScreenSeconds);
    }
}
