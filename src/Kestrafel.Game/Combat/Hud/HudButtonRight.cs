/*
 * Lets the hero stand, and shows on its medal what standing would lead to. SetInteractable picks
 * the button's clip and passes the sums on; StanceAt turns them into a stance, which goes to the
 * hero's gauge and the emblem. A click that passes the checks goes through Stand, which records
 * the choice, sets the waiting state and then calls PassTurn to start the enemy's cards or the
 * attacks.
 */
using static Kestrafel.Combat.GameManager.GAME_STATE;

namespace Kestrafel.Combat;

/// <summary>The stand button. Its emblem says what standing would mean now: to wait, to defend or to attack.</summary>
public sealed class HudButtonRight : HudButton
{
    /// <summary>
    /// The lowest sums that may stand: in the tutorial 6 is refused and 7 accepted, and an insulted
    /// hero is refused at 9 and accepted at 10.
    /// </summary>
    private const int LowestTutorialStand = 7;
    private const int LowestInsultedStand = 10;
    private const float DefendPauseSeconds = 1;

    /// <summary>
    /// Order matters: with several strike effects at once, StrikeElement takes the first match in
    /// this list.
    /// </summary>
    private static readonly (StatusEffect.Type Effect, Weapon.DamageType Element)[] StrikeElements =
    [
        (StatusEffect.Type.DarkStrike, Weapon.DamageType.Dark),
        (StatusEffect.Type.HolyStrike, Weapon.DamageType.Holy),
        (StatusEffect.Type.FlameStrike, Weapon.DamageType.Heat),
        (StatusEffect.Type.ChillStrike, Weapon.DamageType.Cold),
        (StatusEffect.Type.ShockStrike, Weapon.DamageType.Electric),
        (StatusEffect.Type.WildStrike, Weapon.DamageType.Nature),
    ];

    public required Shape medal;
    public required Image image;
    public required Image elementIcon;

    public static HudButtonRight AddTo(Node parent)
    {
        var at = BattleLayout.StandButton;
        var button = AddFace(parent, "ButtonActionRight", "Battle: Stand", Theme.SecondButton, at, Color.Hex(0x8ff4ff));
        var emblem = button.Node.Add("Emblem", 0, EmblemY);
        var medal = emblem.AddShape("Medal", MedalStyle(Theme.Rim), 0, 4, 92, 92);
        var stand = new HudButtonRight
        {
            button = button,
            anim = button.Node.With(new Animator("battle/hud")),
            InitialAnchoredPosition = at,
            medal = medal,
            image = medal.Node.AddImage(null, 0, 0, 64),
            elementIcon = medal.Node.AddImage(null, 44, -16, 44),
        };
        button.OnClick(stand.OnClickRightAction);
        AddKeys(button, KeyHint.Action2, PadBinding.StandCancel);
        // Only the emblem, so that the button's own presses stay its own.
        TooltipButton.ExplainOnHover(medal.Node, () => stand.AboutEmblem("Title"), () => stand.AboutEmblem("Info"));
        return button.Node.With(stand);
    }

    public void SetInteractable(bool active, int sum, int opponentsum)
    {
        button.Interactable = active;
        // Hints at standing when ahead and within two of the target: for a target of 21 that means
        // 19, 20 or 21, and more than the opponent has.
        var looksLikeWin = sum > opponentsum && sum <= Game.target && sum >= Game.target - 2;
        Animate(
            !active ? "ButtonActionRightDisabled"
            : Tutorial.standButtonAllowed() && looksLikeWin ? "ButtonActionRightHint"
            : "ButtonActionRightNormal"
        );
        // The emblem is renewed even when the button is off, so it follows the sums during the
        // enemy's turn too.
        SetButtonImageBasedOnSum(sum, opponentsum, Game.target);
    }

    public void SetButtonImageBasedOnSum(int sum, int opponentsum, int target)
    {
        if (StanceAt(sum, opponentsum, target) is not { } stance)
        {
            // Ahead with a weapon that strikes in neither way: nothing new to say about standing.
            HideElement();
            return;
        }
        // The gauge gets the same stance as the emblem, so the two tell the same story.
        Game.attackGaugeHero.SetDefendAttackIndicator(stance);
        switch (stance)
        {
            case AttackGauge.Stance.Defend:
                ShowEmblem(Kit.Icon(StanceIcon(stance)), Theme.Energy);
                break;
            case AttackGauge.Stance.Melee or AttackGauge.Stance.Ranged:
                var element = StrikeElement(Game.hero);
                if (element == Weapon.DamageType.Unassigned)
                    HideElement();
                else
                    ShowEmblem(
                        Kit.Icon(StanceIcon(stance)),
                        AttackBox.IconOf(element) is null ? Theme.Health : AttackBox.ColourOf(element),
                        AttackBox.IconOf(element)
                    );
                break;
            default:
                ShowEmblem("battle/Stand", Theme.Rim);
                break;
        }
    }

    public void OnClickRightAction()
    {
        if (
            !AcceptsPress
            || !Tutorial.standButtonAllowed()
            || Game.currentState != GAME_STATE_BATTLE_WAIT_FOR_PLAYER_ACTION
        )
            return;
        // Closes the tutorial's stand hint before the refusals below, so a refused stand closes it
        // as well. A refusal leaves the game's state as it was, and the player can still act.
        Tutorial.CloseEvent(TutorialSnippetOverlay.ActionToRemove.Stand);
        var hero = Game.hero;
        if (Reg.isTutorialRun && hero.sum < LowestTutorialStand)
            Game.OfferSnippets(OnboardingStep.RefusedStand);
        else if (hero.CheckForCondition(StatusEffect.Type.Insulted) && hero.sum < LowestInsultedStand)
        {
            Game.floaterPool.ShowText(hero, Terms.Get("StatusEffect Name: Insulted"), Reg.negativeColour);
            Sound.Play("ButtonNegative");
        }
        else
            Stand(hero);
    }

    private static ShapeStyle MedalStyle(Color colour) =>
        Theme.Solid(ShapeForm.Ellipse, colour.Darker(0.35f)) with
        {
            Rim = colour,
        };

    /// <summary>Null when ahead with a weapon that is neither melee nor ranged.</summary>
    private static AttackGauge.Stance? StanceAt(int sum, int opponentSum, int target)
    {
        var hero = Game.hero;
        // A hidden enemy score, a sum of zero or a bust leaves nothing to compare, and the emblem
        // stays neutral.
        var knowsScore = !Game.attackGaugeEnemy.HiddenFromHero && sum > 0 && !Game.attackGaugeHero.bust;
        // A tie is neutral, and so is either side being over the target: 18 against 22 with a
        // target of 21 gives None.
        if (!knowsScore || sum == opponentSum || Math.Max(sum, opponentSum) > target)
            return AttackGauge.Stance.None;
        if (sum < opponentSum)
        {
            // Behind the enemy, standing means defending as long as the hero hasn't stood yet.
            // Afterwards it takes the Defending effect to keep that stance.
            var defends = !Game.playerStands || hero.CheckForCondition(StatusEffect.Type.Defending);
            return defends ? AttackGauge.Stance.Defend : AttackGauge.Stance.None;
        }
        // Ahead, the weapon decides: 18 against 16 with a ranged weapon gives Ranged. Having no
        // weapon falls through to null as well.
        return hero.weapon?.weaponType switch
        {
            Weapon.WeaponType.Melee => AttackGauge.Stance.Melee,
            Weapon.WeaponType.Ranged => AttackGauge.Stance.Ranged,
            _ => null,
        };
    }

    /// <summary>
    /// Strike effects count only with a melee weapon and then override its own damage type. Without
    /// a weapon the result is Normal.
    /// </summary>
    private static Weapon.DamageType StrikeElement(Hero hero)
    {
        foreach (var (effect, element) in StrikeElements)
        {
            if (hero.weapon?.weaponType == Weapon.WeaponType.Melee && hero.CheckForCondition(effect))
                return element;
        }
        return hero.weapon?.damageType ?? Weapon.DamageType.Normal;
    }

    /// <summary>
    /// Only the small icon goes; the medal keeps its picture and colour.
    /// </summary>
    private void HideElement() => elementIcon.Picture = null;

    // The words follow the picture that the emblem shows.
    /// <param name="part">"Title" or "Info".</param>
    private string AboutEmblem(string part)
    {
        // Works back from the picture to the stance by comparing icons. If no icon matches, the
        // enum's zero value is used.
        var stance = Enum.GetValues<AttackGauge.Stance>()
            .FirstOrDefault(shown => shown != AttackGauge.Stance.None && image.Picture == Kit.Icon(StanceIcon(shown)));
        return Terms.Get($"Battle: Stand {part} {stance}");
    }

    /// <summary>
    /// Defend borrows the armour icon; other stances use their own name, as Melee does.
    /// </summary>
    private static string StanceIcon(AttackGauge.Stance stance) =>
        stance == AttackGauge.Stance.Defend ? "Armor" : stance.ToString();

    private void ShowEmblem(string picture, Color colour, string? element = null)
    {
        // SetInteractable may ask for the same emblem many times, and this keeps the medal from
        // bouncing without a change.
        if (picture == image.Picture && element == elementIcon.Picture)
            return;
        image.Picture = picture;
        elementIcon.Picture = element;
        medal.Style = MedalStyle(colour);
        // Finishes a bounce still running, so the next one starts from the medal's normal scale.
        medal.Node.CompleteTweens();
        medal.Node.PunchScale(-0.3f, 0.3f);
    }

    /// <summary>
    /// The standing is recorded before the turn moves on. The waiting state comes before the delay,
    /// because neither button acts in it and a second press during the pause does nothing. The
    /// pause lasts one second for a defending hero and zero otherwise.
    /// </summary>
    private void Stand(Hero hero)
    {
        Game.attackGaugeHero.SetStanding(standing: true, choseToStand: true);
        Sound.Play("StandSuspense");
        Game.InitState(GAME_STATE_WAIT);
        After(hero.CheckForCondition(StatusEffect.Type.Defending) ? DefendPauseSeconds : 0, PassTurn);
    }

    private static void PassTurn()
    {
        // Checked after the delay, as either side may have died or the enemy gone meanwhile. An
        // enemy that already stands draws no more, so the attacks are worked out at once.
        if (!Game.hero.dead && Game.enemy is { dead: false })
            Game.InitState(Game.enemyStands ? GAME_STATE_BATTLE_CALCULATE_ATTACKS : GAME_STATE_BATTLE_DEAL_ENEMY_CARDS);
    }
}
