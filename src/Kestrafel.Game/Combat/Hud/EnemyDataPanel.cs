/*
 * Builds and moves the enemy's display at the top of the fight. AddTo creates the whole tree in
 * its hidden position, Assign gives both bars their owner, and Reveal refreshes the bars' texts
 * before sliding the panel in. Withdraw slides it out again and switches it off at the end. Assign
 * has to come before Reveal, or there is no owner whose numbers could be refreshed. SetSimplified
 * swaps the backgrounds and leaves the bars alone.
 */
namespace Kestrafel.Combat;

/// <summary>The enemy's name, bars and numbers, hanging from the top of the screen during a fight.</summary>
public sealed class EnemyDataPanel : Component
{
    private const float HiddenY = 400;
    private const float SlideSeconds = 0.5f;
    private const float PanelY = 815;
    private const float BarsY = -14;

    private static readonly ShapeStyle Box = Theme.Panel with { Corner = 18 };

    /// <summary>The full background, with the name, level and traits.</summary>
    public required Shape enemyNameBox;

    /// <summary>The tutorial's background, behind the bars alone.</summary>
    public required Shape enemyHUDBackgroundShort;
    public required Label enemyNameField;
    public required Label enemyLevelField;
    public required Label enemyTraitField;
    public required HealthBar healthBarEnemy;
    public required EnergyBar energyBarEnemy;
    public required AttackBox enemyAttackBox;
    public required Node enemyArmorBox;
    public required Label enemyArmorField;
    public required EnemyHandInterface enemyHandInterface;

    /// <summary>
    /// These shortcuts hand out the labels and the icon that the bars and the attack box own, so a
    /// number written here is the one shown there.
    /// </summary>
    public Label enemyHealthField => healthBarEnemy.valueField;
    public Label enemyMaxHealthField => healthBarEnemy.maxField;
    public Label enemyEnergyField => energyBarEnemy.valueField;
    public Label enemyMaxEnergyField => energyBarEnemy.maxField;
    public Label enemyDamageField => enemyAttackBox.damageField;
    public Image enemyAttackIcon => enemyAttackBox.icon;

    public static EnemyDataPanel AddTo(Node parent)
    {
        // Added to the parent and not to the panel's root, so the hand neither slides nor hides
        // with the panel.
        var hand = EnemyHandInterface.AddTo(parent);
        // The root's Y is an offset for all that hangs from it: a box at 815 stands at 1215 while
        // the offset is 400, and reaches its place when the offset comes down to 0.
        var root = parent.AddLayer("EnemyDataPanel").At(0, HiddenY).Hidden();
        root.Flattened = true;
        var box = root.AddShape("EnemyNameBox", Theme.Panel, 0, PanelY, 788, 204);
        var panel = box.Node;
        TooltipButton.AddTo(panel, TooltipButton.InfoType.Enemy);
        var levelStyle = Theme.Small with { Bold = true, Wraps = false };
        panel.AddLabel(Terms.Get("Level"), levelStyle with { Align = Anchors.Right }, 246, 52, 120, 48, Theme.Gold);
        var barsBox = root.AddShape("EnemyBarsBox", Theme.Panel, 0, PanelY + BarsY, 788, 112);
        TooltipButton.AddTo(barsBox.Node.Hidden(), TooltipButton.InfoType.Enemy);
        // The bars hang from the root and not from either background, so they stay visible
        // whichever background SetSimplified turns off.
        var bars = root.Add("Bars", 0, PanelY);

        var attack = root.AddPanel("EnemyAttackBox", -464, PanelY, 116, 152, Box);
        var armour = root.AddPanel("EnemyArmorBox", 464, PanelY, 116, 152, Box);
        armour.AddIcon("Armor", 0, 24, 70);
        var enemyNameStyle = Theme.HeadingLeft with { Size = 44, Wraps = false };
        var enemyLevelStyle = levelStyle with { Align = Anchors.Left };
        var enemyTraitStyle = Theme.Small with { Wraps = false };
        var dataPanel = root.With(
            new EnemyDataPanel
            {
                enemyNameBox = box,
                enemyHUDBackgroundShort = barsBox,
                enemyNameField = panel.AddLabel("", enemyNameStyle, -76, 52, 560, 64),
                enemyLevelField = panel.AddLabel("", enemyLevelStyle, 346, 52, 64, 48, Theme.Gold),
                enemyTraitField = panel.AddLabel("", enemyTraitStyle, 0, -66, 720, 44, Theme.QuietText),
                healthBarEnemy = HealthBar.AddTo(bars, -152, BarsY, 350),
                energyBarEnemy = EnergyBar.AddTo(bars, 218, BarsY, 280),
                enemyAttackBox = attack.With(
                    new AttackBox
                    {
                        icon = attack.AddIcon("Melee", 0, 24, 70),
                        element = attack.AddImage(null, 38, 58, 48),
                        damageField = attack.AddLabel("", Theme.Number with { Size = 40 }, 0, -38, 104, 56),
                    }
                ),
                enemyArmorBox = armour,
                enemyArmorField = armour.AddLabel("", Theme.Number with { Size = 40 }, 0, -38, 104, 56),
                enemyHandInterface = hand,
            }
        );
        // Comes after the panel is built, because the explanations read the number labels that the
        // initializer creates.
        Explain(attack, "Battle: Foe Damage", dataPanel.enemyDamageField);
        Explain(armour, "Battle: Foe Armor", dataPanel.enemyArmorField);
        return dataPanel;
    }

    // Read off the badge, so that the words always agree with the number on it.
    private static void Explain(Node badge, string term, Label number) =>
        TooltipButton.ExplainOnHover(
            badge,
            () => Terms.Get(term + " Title"),
            () => Terms.Get(term + " Info").Put("value", number.Text)
        );

    /// <summary>The tutorial keeps to the bars: it has not yet explained levels, traits, damage and armour.</summary>
    public void SetSimplified(bool simplified)
    {
        // The full and the short background are opposites: exactly one of them is on after this
        // call. The damage and armour boxes go with the full one.
        enemyAttackBox.Active = enemyArmorBox.Active = enemyNameBox.Active = !simplified;
        enemyHUDBackgroundShort.Active = simplified;
    }

    public void ShowElite(bool elite) => enemyNameBox.Style = elite ? Theme.GoldPanel : Theme.Panel;

    /// <summary>
    /// Both bars must point at the same enemy, since Reveal asks each bar's owner for its own part
    /// of the texts.
    /// </summary>
    public void Assign(Enemy enemy) => healthBarEnemy.owner = energyBarEnemy.owner = enemy;

    /// <summary>
    /// Refreshes the texts first, so the panel doesn't slide in with old numbers. Without an owner
    /// the refresh is skipped and the panel still appears.
    /// </summary>
    public void Reveal()
    {
        healthBarEnemy.owner?.UpdateHealthTextfields();
        energyBarEnemy.owner?.UpdateEnergyTextfields();
        // A Withdraw still under way would pull the other way and switch the panel off when it
        // ended.
        Node.KillTweens();
        Active = true;
        Node.MoveYTo(0, SlideSeconds);
    }

    public void Withdraw()
    {
        Node.KillTweens();
        // The panel stays active until the slide is over; switching it off at once would make it
        // vanish instead of leaving.
        Node.MoveYTo(HiddenY, SlideSeconds).OnComplete(() => Active = false);
    }
}
