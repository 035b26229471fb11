namespace Kestrafel.Combat;

/// <summary>Where the pieces of the battle screen stand on the stage, kept together so that none overlaps another.</summary>
public static class BattleLayout
{
    public const float HandY = -490;
    public const float StrikeRowY = -400;
    public const float ContextMessageY = -560;
    public const float QueueSlotX = 480;
    public const float FirstQueueSlotY = -280;
    public const float QueueSlotPitch = 104;
    public const float WalletShownY = -88;
    public const float WalletHiddenY = 290;

    /// <summary>Where the wallet stands while a fight moves the Guldins: under the enemy's panel, beside its hand.</summary>
    public static readonly Vector2 CountedWallet = new(300, -390);

    public static readonly Vector2 EnemyHand = new(-340, 660);
    public static readonly Vector2 EnemyConditions = new(480, 430);

    // Down the foe's right side between its panel and its queue; further columns stand inward, over its picture.
    public const float EnemyConditionsLength = 550;

    // Between the hand and the bottom bar, clear of both, and so is the cursor's frame around one of them.
    public static readonly Vector2 HeroConditions = new(0, -692);

    // Between Hit's deck and Stand's emblem. There is no room for a second line between the hand and the bar.
    public const float HeroConditionsLength = 550;

    // High enough above the strikes and the hand that a lesson's outline round either passes under the gauges' names.
    private const float GaugeY = -136;

    public static readonly Vector2 HeroGauge = new(-168, GaugeY);

    /// <summary>The upper edge of both gauges, with their glow: what a card's preview keeps above.</summary>
    public const float GaugesTop = GaugeY + 150;
    public static readonly Vector2 EnemyGauge = new(168, GaugeY);
    public static readonly Vector2 HitButton = new(-384, -860);

    // A little further out than Hit, leaving the menu button's key cap clear of the frame that the cursor draws.
    public static readonly Vector2 StandButton = new(394, -860);
    public static readonly Vector2 MenuButton = new(200, -899);
}
