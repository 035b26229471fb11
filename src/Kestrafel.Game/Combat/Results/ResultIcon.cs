/*
 * Draws one strike as a small tree of shapes and images, and animates its arrival, combo pulse and
 * departure. AddTo builds the nodes with empty pictures, then Redraw fills them in from the strike
 * and Appear plays the entrance. The icon refers to the same Attack object as the winner's list,
 * so a change to that strike shows only after another Redraw.
 */
using static Kestrafel.Combatants.Weapon;

namespace Kestrafel.Combat;

/// <summary>One strike: its outline gives the grade, its picture the weapon, its colour and badge the element.</summary>
public sealed class ResultIcon : Component
{
    private const float Size = 104;
    private const float AppearSeconds = 0.25f;
    private const float LeaveSeconds = 0.15f;
    private const float PulseSeconds = 0.15f;

    private static readonly Color StreakColor = new(1, 0, 0.35f, 0.9f);

    public required Attack strike;
    public required Node body;
    public required Node streakGlow;
    public required Image gradeBurst;
    public required Shape plate;
    public required Image attackIcon;
    public required Image elementIcon;
    public required Node conditionCircle;
    public required Image conditionIcon;

    /// <summary>
    /// The glow's active flag is the only record of the streak state.
    /// </summary>
    public bool IsStreak => streakGlow.Active;

    public static ResultIcon AddTo(Node row, Attack strike)
    {
        var node = row.Add("ResultIcon");
        // Hangs on the outer node rather than on the body, so the body's punch and exit scaling
        // leave it alone.
        var streakGlow = node.AddGlow(StreakColor, 0, 0, Size * 2).Node.Hidden();
        var body = node.Add("Body");
        var gradeBurst = body.AddImage(null, 0, 62, 62);
        var plate = body.AddShape("Plate", Theme.Tile, 0, 0, Size, Size);
        var attackIcon = body.AddImage(null, 0, 0, Size - 26);
        var conditionCircle = body.AddPanel("Condition", 34, -44, 56, 56, Theme.Solid(ShapeForm.Ellipse, Theme.Ink));
        var icon = node.With(
            new ResultIcon
            {
                strike = strike,
                body = body,
                streakGlow = streakGlow,
                gradeBurst = gradeBurst,
                plate = plate,
                attackIcon = attackIcon,
                elementIcon = body.AddImage(null, -34, -44, 46),
                conditionCircle = conditionCircle,
                conditionIcon = conditionCircle.AddImage(null, 0, 0, 46),
            }
        );
        // The burst was created before the plate and would otherwise lie beneath it.
        gradeBurst.Node.BringToFront();
        icon.Redraw();
        icon.Appear();
        return icon;
    }

    public void Redraw()
    {
        // Normal and unassigned damage get no element badge.
        var isElemental = strike.damageType is not (DamageType.Normal or DamageType.Unassigned);
        var look = Theme.Solid(
            strike.IsCriticalOrSuper ? ShapeForm.CutCorners : ShapeForm.Ellipse,
            ColorOf(strike.damageType),
            corner: 26
        );
        plate.Style = strike.IsCriticalOrSuper ? look with { Rim = Theme.Gold } : look;
        attackIcon.Picture = Kit.Icon(strike.weaponType == WeaponType.Ranged ? "Ranged" : "Melee");
        elementIcon.Picture = isElemental ? Kit.Icon($"{strike.damageType}") : null;
        gradeBurst.Picture = strike.type switch
        {
            AttackType.Super => Kit.Icon("StrikeSuper"),
            AttackType.Critical => Kit.Icon("StrikeCritical"),
            _ => null,
        };
        conditionIcon.Picture = StatusEffect.GetIcon(strike.statusEffect);
        // The circle is hidden both when the effect has no icon and when the effect asks not to be
        // shown on strikes.
        conditionCircle.Active =
            conditionIcon.Picture is not null && !StatusEffect.ShouldHideIconOnStrike(strike.statusEffect);
    }

    /// <summary>The throbbing look of a strike that carries a combo bonus.</summary>
    public void ShowStreak(bool shown)
    {
        // The row calls this for its icons whenever it is sorted, so an unchanged state must not
        // restart the pulse.
        if (IsStreak == shown)
            return;
        streakGlow.Active = shown;
        foreach (var part in (Node[])[streakGlow, attackIcon.Node])
        {
            // Stopping the old pulse can leave a part at any size, so the scale goes back to 1
            // before a new pulse starts or the part comes to rest.
            part.KillTweens();
            part.Scaled(1);
            // Glow and weapon picture pulse in opposite directions, one growing to 1.15 while the
            // other shrinks to 0.88.
            if (shown)
                part.ScaleTo(part == streakGlow ? 1.15f : 0.88f, PulseSeconds).Looped().Unscaled();
        }
    }

    /// <summary>
    /// The row drops the icon from its list at once, while the node lives on until the fade ends
    /// and destroys it.
    /// </summary>
    public void Leave()
    {
        body.ScaleTo(1.5f, LeaveSeconds);
        Node.FadeTo(0, LeaveSeconds).OnComplete(Node.Destroy);
    }

    /// <summary>
    /// Normal, unassigned and any other unlisted type share the last colour.
    /// </summary>
    private static Color ColorOf(DamageType damageType) =>
        Color.Hex(
            damageType switch
            {
                DamageType.Electric => 0xc99a12u,
                DamageType.Heat => 0xd9481cu,
                DamageType.Cold => 0x2a8fd6u,
                DamageType.Dark => 0x5a2aa8u,
                DamageType.Holy => 0xd8c07au,
                DamageType.Nature => 0x2f9a3cu,
                _ => 0x4a4390u,
            }
        );

    private void Appear()
    {
        var flash = body.AddShape("Flash", new ShapeStyle(ShapeForm.Ellipse, Color.White), 0, 0, Size + 12, Size + 12);
        // The flash is a temporary overlay that removes itself once it has faded.
        flash.FadeTo(0, AppearSeconds).OnComplete(flash.Node.Destroy);
        body.PunchScale(0.3f, AppearSeconds);
    }
}
