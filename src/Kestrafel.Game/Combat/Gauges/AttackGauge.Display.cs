/*
 * Draws the state of a gauge and announces busts, criticals and ties. UpdateSumText is the central
 * repaint: it reads the sum, the target, bust and darknessOn afresh and passes them to the label,
 * bars, particles and caption. AlterSum, SetSum and SetStanding change the state first and repaint
 * afterwards through RefreshBoth, because a gauge also marks its lead over the other one. The
 * parent must be set before Show, which derives spineless from it.
 */
using static Kestrafel.Combat.GameManager.GAME_STATE;

namespace Kestrafel.Combat;

public sealed partial class AttackGauge
{
    private const float FadeSeconds = 0.3f;
    /// <summary>
    /// StandingZoneStart marks wimpy values between these bounds, both included: an enemy with 9
    /// gets a zone from 9, one with 12 gets none.
    /// </summary>
    private const int LowestMarkedWimpy = 7;
    private const int HighestMarkedWimpy = 11;
    private const float BustShake = 22;
    private const float BustShakeSeconds = 0.45f;

    public required Node dial;
    public required GaugeBars bars;
    public required Label sumText;
    public required Label caption;
    public required Shape border;
    public required Node criticalLight;
    public required Particles winningParticles;
    public required Node darknessOverlay;
    public required Node anticlimaxMarker;
    public required Node insuranceIndicator;
    public required Node exclamationMark;
    public required Image defendAttackIndicator;
    public required Shape defendAttackGlow;
    public required Node nextCard;
    public required Label nextCardText;

    public bool hidden = true;
    public bool darknessOn;

    private Tween? bounce;

    /// <summary>What standing now would do.</summary>
    public enum Stance
    {
        None,
        Defend,
        Melee,
        Ranged,
    }

    public Stance defendAttackMode { get; private set; }

    /// <summary>
    /// Darkness rules it out, because a golden sum would give away what the question mark hides.
    /// </summary>
    private bool ShowsCritical => !bust && Sum == Target && !darknessOn;

    public void Show()
    {
        // Set before UpdateSumText, since HighestSafeSum and with it the marked bust zone depend
        // on it.
        spineless = parent is Enemy { primaryTrait.type: EnemyTrait.Type.Spineless };
        SetHidden(false);
        // PopSum leaves the label at scale 0, so a bounce still running is ended and the full size
        // restored before the sum appears again.
        bounce?.Kill();
        sumText.Node.Scale = Vector2.One;
        ShowInsuranceIndicator();
        UpdateSumText();
    }

    public void Hide()
    {
        // The flag has to change first, because UpdateParticles reads it to stop the sparks.
        SetHidden(true);
        SetDefendAttackIndicator(Stance.None);
        UpdateParticles();
    }

    public void ToggleDarkness(bool on)
    {
        darknessOn = on;
        darknessOverlay.KillTweens();
        darknessOverlay.FadeTo(on ? 1 : 0, FadeSeconds);
        ShowAnticlimaxMarker();
        // The other gauge is repainted too, since its lead mark depends on whether this side is
        // dark.
        RefreshBoth();
    }

    public void ShowAnticlimaxMarker() =>
        anticlimaxMarker.Active = !hidden && !darknessOn && Has(StatusEffect.Type.Anticlimax);

    public void ShowInsuranceIndicator() =>
        insuranceIndicator.Active = parent?.conditions.Exists(effect => StatusEffect.IsProtection(effect.type))
            ?? false;

    public void ShowExclamationMark() => exclamationMark.Active = true;

    public void HideExclamationMark() => exclamationMark.Active = false;

    public void SetDefendAttackIndicator(Stance mode)
    {
        if (mode == defendAttackMode)
            return;
        defendAttackMode = mode;
        defendAttackGlow.Active = mode != Stance.None;
        defendAttackGlow.Color = mode == Stance.Defend ? Theme.Energy : Theme.Health;
        defendAttackIndicator.Picture = Kit.Icon(
            mode switch
            {
                Stance.Melee => "Melee",
                Stance.Ranged => "Ranged",
                _ => "Armor",
            }
        );
        // A punch still running is finished first, so the new one starts from the resting scale.
        defendAttackIndicator.Node.CompleteTweens();
        defendAttackIndicator.Node.PunchScale(0.2f, 0.2f);
    }

    public void UpdateSumText()
    {
        sumText.Text = darknessOn ? "?" : Sum.ToString();
        sumText.Color =
            bust ? Theme.Bad
            : ShowsCritical ? Theme.Gold
            : Theme.Text;
        criticalLight.Active = ShowsCritical;
        UpdateParticles();
        bars.Show(Sum, gameManager.AnimationFactor, fillsSilently: darknessOn);
        // A dark opponent's real sum is not passed on, so the bars cannot betray it.
        bars.MarkLeadOver(Other.darknessOn ? int.MaxValue : Other.Sum);
        bars.MarkStandingZone(StandingZoneStart());
        // With a target of 21 the zone starts at 22, or at 20 for a spineless enemy, whose highest
        // safe sum is 19.
        bars.MarkBustZone(HighestSafeSum + 1);
        ShowStatus();
    }

    /// <summary>The enemy's lowest sum at which it may stand, while it may still draw; past the end otherwise.</summary>
    public int StandingZoneStart() =>
        parent is Enemy { wimpy: >= LowestMarkedWimpy and <= HighestMarkedWimpy } enemy
        && !IsAggressive(enemy)
        && !Stands
            ? enemy.wimpy
            : int.MaxValue;

    public void UpdateParticles()
    {
        // The comparison relies on the order of GAME_STATE, so a state inserted before
        // GAME_STATE_BATTLE_DEAL_DAMAGE counts as open. The ability-stealing state is let in by
        // name, wherever it stands in that order.
        var roundIsOpen =
            gameManager.currentState is < GAME_STATE_BATTLE_DEAL_DAMAGE or GAME_STATE_BATTLE_ENEMY_STEAL_ABILITY;
        if (!ShowsCritical || !roundIsOpen || hidden || gameManager.paused)
            winningParticles.Stop();
        else if (!winningParticles.IsEmitting)
            winningParticles.Play();
    }

    public void PlayEffect(string template) => Effect.Spawn(template, gameManager.effectLayer, Node.WorldPosition);

    // The sum is about to fall back, so this is the only place where the player sees how far over it went.
    private void AnnounceBust()
    {
        Sound.Play("Bust");
        PlayEffect("EffectBust");
        Node.Shake(BustShake, BustShakeSeconds);
        var text = HiddenFromHero ? Terms.Get("Stamp: Hidden Bust") : Terms.Get("Stamp: Bust").Put("value", Sum);
        // A spineless foe goes bust below the target, which the sum alone would not explain.
        var note =
            spineless && Sum <= Target + 1 && !HiddenFromHero
                ? Terms.Get("Stamp: Spineless Bust").Put("limit", HighestSafeSum)
                : null;
        // With a target of 21 the spineless note appears at 20 and at 22, which is what AlterSum
        // makes of an exact 21; from 23 on it is left out.
        Stamp.Slam(gameManager.effectLayer, Node.WorldPosition, text, Theme.Bad, note);
    }

    private void AnnounceCritical()
    {
        Sound.Play("Critical");
        PlayEffect("EffectCriticalSum");
    }

    private void AnnounceTie()
    {
        var between = Node.WorldPosition with { X = 0 };
        Sound.Play("TieExplosion");
        Effect.Spawn("EffectTie", gameManager.effectLayer, between);
        Stamp.Slam(gameManager.effectLayer, between, Terms.Get("Stamp: Tie"), Theme.Text);
    }

    private void SetHidden(bool hide)
    {
        hidden = hide;
        dial.KillTweens();
        dial.Active |= !hide;
        // The callback reads the field and not the argument, so the dial ends in the state asked
        // for last.
        dial.FadeTo(hide ? 0 : 1, FadeSeconds).OnComplete(() => dial.Active = !hidden);
        ShowAnticlimaxMarker();
    }

    private void ShowStatus()
    {
        // Darkness hides a stand as well as the sum, but a bust ends the round for all to see. Once the round is
        // decided nobody stands any more: the winner's sum counts down with the loser's, and what is left of it is
        // its strikes. Once they all stand in line under it, it is the winner again.
        var decided = gameManager.currentState is GAME_STATE_BATTLE_CALCULATE_ATTACKS or GAME_STATE_BATTLE_DEAL_DAMAGE;
        // The first matching case wins, so a bust outranks the rest, even in darkness. The winner
        // reads Wins while the loser has a sum left; 18 against 15 then ends as 3 against 0 and
        // reads Strikes, 16 against 15 ends as 1 and reads Strike. Without the null check a
        // missing winner would equal a missing parent.
        var (word, colour) =
            bust ? ("Gauge: Bust", Theme.Bad)
            : ShowsCritical ? ("Gauge: Critical", Theme.Gold)
            : decided && !darknessOn && gameManager.resultManager.winner == parent && parent is not null
                ? (
                    Other.Sum > 0 || Sum == 0 ? "Gauge: Wins"
                    : Sum == 1 ? "Gauge: Strike"
                    : "Gauge: Strikes",
                    Theme.Text
                )
            : Stands && !darknessOn && !decided ? ("Gauge: Standing", Theme.Text)
            : (isHero ? "Gauge: Hero" : "Gauge: Enemy", Theme.QuietText);
        caption.Text = Terms.Get(word);
        caption.Color = colour;
        border.Color = colour == Theme.QuietText ? Color.Clear : colour;
    }

    private void RefreshBoth()
    {
        UpdateSumText();
        Other.UpdateSumText();
    }

    private void BounceIfSeen()
    {
        if (!HiddenFromHero)
            BounceSum();
    }

    /// <summary>
    /// Takes 0.65 seconds and ends at full size, unlike PopSum, which ends at 0 and leaves the
    /// label invisible.
    /// </summary>
    public void BounceSum() => ScaleSum((1.5f, 0.05f), (0.8f, 0.1f), (1.1f, 0.2f), (1, 0.3f));

    private void PopSum()
    {
        if (!darknessOn)
            ScaleSum((1.5f, 0.05f), (0, 0.15f));
    }

    /// <summary>
    /// Runs the steps in order, each a target scale and the seconds to reach it. The old sequence
    /// is killed because two would fight over one scale.
    /// </summary>
    private void ScaleSum(params ReadOnlySpan<(float Scale, float Seconds)> steps)
    {
        bounce?.Kill();
        var sequence = Tween.Sequence(sumText.Node);
        foreach (var (scale, seconds) in steps)
            sequence.Append(sumText.Node.ScaleTo(scale, seconds));
        bounce = sequence;
    }

    private void Punch()
    {
        if (darknessOn)
            return;
        Node.CompleteTweens();
        Node.PunchScale(0.2f, 0.3f);
    }
}
