/*
 * Gives the battle's states one place to reach the screen from. The required fields have to be
 * filled where the GameManager is created, or the code does not compile. The properties after them
 * store nothing: they read through one of those fields, or through dialog, at every access, so a
 * panel must be in place before its shortcuts are used.
 */
namespace Kestrafel.Combat;

// The pieces of the battle screen, handed over by GameScene.
public sealed partial class GameManager
{
    /// <summary>What a screen shake moves.</summary>
    public required Node camera;

    /// <summary>Rooms and what lives in them; this is what the walk from room to room moves.</summary>
    public required Node roomLayer;
    public required Node canvas;

    /// <summary>Projectiles, orbs and effects, drawn over the rest of the battle.</summary>
    public required Node effectLayer;
    public required Node hudContainer;
    public required Node hiddenHudCanvas;
    public required Node heroHurtEffect;

    public required ResultManager resultManager;
    public required FloaterPool floaterPool;
    public required Hand hand;
    public required TrapOverlay trapOverlay;
    public required ScreenFlash screenFlash;
    public required PrepareDeckAnimation prepareDeckAnimation;
    public required WalletGroup inGameWalletGroup;
    public required MissionProgressNotification missionProgressNotification;
    /// <summary>
    /// Starts hidden; its xpReward has to be set before it is made active, since activation starts
    /// the animation.
    /// </summary>
    public required ExperienceBarStandalone experienceBarStandalone;
    public required Label distanceCounterText;
    public required Node distanceCounter;

    /// <summary>
    /// InitCardManagers ties the pair to a new monster, which becomes the parent of the enemy's
    /// gauge and the opponent of the hero's.
    /// </summary>
    public required AttackGauge attackGaugeHero;
    public required AttackGauge attackGaugeEnemy;
    public required ConditionQueue conditionQueueHero;
    /// <summary>
    /// One queue serves enemy after enemy; InitEnemy makes the new one its owner.
    /// </summary>
    public required ConditionQueue conditionQueueEnemy;
    public required HeroPanel heroPanel;
    public required EnemyDataPanel enemyDataPanel;

    public required HudButtonLeft buttonActionLeft;
    /// <summary>
    /// Takes both sums when it is switched, the left button only the hero's.
    /// </summary>
    public required HudButtonRight buttonActionRight;
    public required Button menuButton;

    public required MoveArrow moveArrowForward;
    public required MoveArrow moveArrowLeft;
    public required MoveArrow moveArrowRight;
    public required SectionChoice sectionChoice;
    public required SideQuestButton sideQuestButton;

    public Node hudCanvas => canvas;
    public Node heroFloaterPosition => dialog.heroFloaterPosition;

    public Node nextDealerCardObjectHero => attackGaugeHero.nextCard;
    public Node nextDealerCardObjectEnemy => attackGaugeEnemy.nextCard;
    public Label nextDealerCardTextHero => attackGaugeHero.nextCardText;
    public Label nextDealerCardTextEnemy => attackGaugeEnemy.nextCardText;

    public Button characterButton => heroPanel.infoButton;
    public HealthBar healthBarHero => heroPanel.healthBar;
    public EnergyBar energyBarHero => heroPanel.energyBar;
    /// <summary>
    /// Two steps deep: the panel gives the bar, and the bar gives the label.
    /// </summary>
    public Label heroHealthField => healthBarHero.valueField;
    public Label heroMaxHealthField => healthBarHero.maxField;
    public Label heroEnergyField => energyBarHero.valueField;
    public Label heroMaxEnergyField => energyBarHero.maxField;
    public Label heroLevelField => heroPanel.levelField;
    public AttackBox heroAttackBox => heroPanel.attackBox;
    public Image heroInfoButtonAdvancedDamageIcon => heroAttackBox.icon;
    public Label heroInfoButtonAdvancedDamageText => heroAttackBox.damageField;
    /// <summary>
    /// Despite the shared prefix, the armour and deck labels sit on the hero panel itself, while
    /// the damage icon and text belong to its attack box.
    /// </summary>
    public Label heroInfoButtonAdvancedArmorText => heroPanel.armorField;
    public Label heroInfoButtonAdvancedDeckText => heroPanel.deckField;
    public Label heroInfoButtonAdvancedDeckMaxText => heroPanel.deckMaxField;
}
