/*
 * Builds the node tree for a run and wires its parts into one GameManager. Layers are added from
 * the back forwards, so the order of the calls decides what covers what. The manager is created
 * once the layers exist, receives the remaining widgets in its initializer, and is then attached
 * to a controller node beside the keyboard and debug handlers. The private helpers build single
 * pieces in the state the manager expects to find them in, such as an invisible hurt image and a
 * wallet parked out of view.
 */
namespace Kestrafel.Combat;

/// <summary>The scene in which a run is played, built back to front.</summary>
public static class GameScene
{
    public static void Build(Node root)
    {
        Sound.Music.UseMusicSet("Game");
        var camera = root.AddLayer("Camera");
        // Only the rooms hang below the camera, so a shake moves them and leaves the interface
        // still.
        var roomLayer = camera.AddLayer("Rooms");
        // Added between the rooms and the interface, so the flash tints the room without covering
        // cards and buttons.
        var hurt = AddHurtVignette(root);

        var hud = root.AddLayer("Hud");
        var encounters = hud.AddLayer("Encounters");
        var top = hud.AddLayer("Top");
        var table = hud.AddLayer("Table");
        var messages = hud.AddLayer("Messages");
        var hand = Hand.AddTo(hud);
        var bottom = AddBottomBar(hud);
        // Lies above the whole Hud layer, so cards dealt by the gauges or dragged from the left
        // button pass over the hand and the bottom bar.
        var cardPool = root.AddLayer("DealerCards");
        var effects = root.AddLayer("Effects");
        var overlays = root.AddLayer("Overlays");

        QueuedCard.AddTo(table);
        // Built ahead of the manager because two of its fields need it, the panel and the text
        // inside it. It stays hidden until ShowDistance finds a completed endless segment.
        var distance = top.AddPanel("DistanceCounter", -410, 550, 220, 84, Theme.Tile).Hidden();
        var menuButton = AddMenuButton(bottom);

        // C# runs an initializer from top to bottom, so widgets with the same parent are stacked
        // in the order written here. Moving screenFlash above inGameWalletGroup, for example,
        // would put the wallet in front of the flash.
        var gameManager = new GameManager
        {
            camera = camera,
            roomLayer = roomLayer,
            canvas = hud,
            effectLayer = effects,
            hudContainer = messages,
            heroHurtEffect = hurt,
            hiddenHudCanvas = AddHudRestorer(root),

            trapOverlay = TrapOverlay.AddTo(encounters),
            moveArrowLeft = MoveArrow.AddTo(encounters, DungeonManager.Direction.Left),
            moveArrowForward = MoveArrow.AddTo(encounters, DungeonManager.Direction.Forward),
            moveArrowRight = MoveArrow.AddTo(encounters, DungeonManager.Direction.Right),
            sectionChoice = SectionChoice.AddTo(encounters),
            sideQuestButton = SideQuestButton.AddTo(encounters),
            prepareDeckAnimation = PrepareDeckAnimation.AddTo(overlays),

            enemyDataPanel = EnemyDataPanel.AddTo(top),
            inGameWalletGroup = AddWallet(overlays),
            distanceCounter = distance,
            distanceCounterText = distance.AddStat("Steps", "0", 0, 0, 190),

            attackGaugeHero = AttackGauge.AddTo(table, cardPool, isHero: true),
            attackGaugeEnemy = AttackGauge.AddTo(table, cardPool, isHero: false),
            conditionQueueEnemy = AddEnemyConditions(table),
            resultManager = ResultManager.AddTo(table),
            experienceBarStandalone = ExperienceBarStandalone.AddTo(table),
            hand = hand,

            heroPanel = HeroPanel.AddTo(bottom),
            conditionQueueHero = AddHeroConditions(bottom),
            buttonActionLeft = HudButtonLeft.AddTo(bottom, dragLayer: cardPool),
            buttonActionRight = HudButtonRight.AddTo(bottom),
            menuButton = menuButton,

            screenFlash = ScreenFlash.AddTo(overlays),
            floaterPool = FloaterPool.AddTo(overlays),
            missionProgressNotification = MissionProgressNotification.AddTo(overlays),
        };
        var controller = root.Add(nameof(GameManager));
        // Attached only now, when its fields are filled. BattleKeys must sit on the same node,
        // because the menu button looks it up through the manager.
        controller.With(gameManager);
        controller.With(new BattleKeys(gameManager));
        controller.With<DebugHotkeyHandler>();
        // Added last, so dialogs cover everything else, the overlays included.
        Dialog.AddTo(root);
    }

    private static Node AddHurtVignette(Node root)
    {
        var hurt = root.AddLayer("HeroHurt");
        hurt.With(new Image("battle/HurtVignette") { FullWindow = true });
        // Starts invisible; FlashHeroHurt sets it to 1 and fades it back to 0.
        hurt.Alpha = 0;
        return hurt;
    }

    /// <summary>
    /// The queue runs vertically, and a further line is placed to the left, as the negated UnitX is
    /// (-1, 0).
    /// </summary>
    private static ConditionQueue AddEnemyConditions(Node table) =>
        ConditionQueue.AddTo(
            table,
            "ConditionQueueEnemy",
            BattleLayout.EnemyConditions,
            vertical: true,
            BattleLayout.EnemyConditionsLength,
            nextLine: -Vector2.UnitX
        );

    /// <summary>
    /// Runs horizontally, and the zero vector gives a further line no direction to move in.
    /// </summary>
    private static ConditionQueue AddHeroConditions(Node bottom) =>
        ConditionQueue.AddTo(
            bottom,
            "ConditionQueueHero",
            BattleLayout.HeroConditions,
            vertical: false,
            BattleLayout.HeroConditionsLength,
            nextLine: Vector2.Zero
        );

    private static Button AddMenuButton(Node bottom)
    {
        var at = BattleLayout.MenuButton;
        // Half of it places the key label: -84 / 2 + 6 = -36, six units above the icon's lower
        // edge at -42. A change of size moves the label along.
        const float size = 84;
        var button = bottom.AddIconButton("ButtonMenu", "Menu", at.X, at.Y, size).Routed();
        button.Node.NeverStartsFocus();
        button.DimsWhenOff = false;
        // The screen's edge leaves no room beneath the icon, so its key sits on the icon's lower rim, between the
        // frames that the cursor draws around the hero's panel and around Stand.
        var cap = button.Node.AddLabel("", Theme.Small with { Wraps = false }, -4, -size / 2 + 6, size + 80, 56);
        return button.ShowsKeys(
            KeyHint.Escape,
            PadBinding.Menu,
            () => Reg.GameManagerOrNull?.Get<BattleKeys>()?.MenuByKey is { } menu && Reach.IsExposed(menu.Node),
            label: cap
        );
    }

    private static Node AddBottomBar(Node hud)
    {
        var bottom = hud.AddLayer("BottomHud");
        bottom.Flattened = true;
        // The first child of the layer, so the menu button, hero panel and action buttons added
        // later are drawn over it.
        bottom.AddImage("battle/BottomBar", 0, -838, 1320, 264).Overhangs = true;
        return bottom;
    }

    private static WalletGroup AddWallet(Node parent)
    {
        var wallet = WalletGroup.AddTo(parent);
        // Starts where HideWallet leaves it, hidden and at WalletHiddenY, so the first ShowWallet
        // slides it in like any later one.
        wallet.Node.At(0, BattleLayout.WalletHiddenY).Hidden().Anchor = Anchors.Top;
        return wallet;
    }

    /// <summary>With the interface switched off, the menu button's place still opens the menu.</summary>
    private static Node AddHudRestorer(Node root)
    {
        // Hidden until the interface is switched off. The area has no image and, at 120 units, is
        // larger than the 84-unit button whose centre it shares.
        var layer = root.AddLayer("HiddenHud").Hidden();
        layer
            .Add("ButtonMenuHudHidden", BattleLayout.MenuButton.X, BattleLayout.MenuButton.Y, 120, 120)
            .Pressable()
            .Routed();
        return layer;
    }
}
