using static Kestrafel.Combat.GameManager.GAME_STATE;

namespace Kestrafel.Combat;

// A tap opens the card; held a moment longer it follows the pointer, up to be played or down to be discarded.
public sealed partial class HandCard
{
    private const float ZoneDistance = 200;
    public const float PlayLine = RestingY + ZoneDistance;
    public const float DiscardLine = RestingY - ZoneDistance;

    private const float TapSeconds = 0.1f;
    private const float RefusalSeconds = 2.5f;

    // Small enough that a slow click on the card's upper edge does not lift it over the play line.
    private const float LiftAbovePointer = 20;
    private const float FirstFollowShare = 0.1f;
    private const float FollowSharePerFrame = 0.05f;
    private const float HighlightSeconds = 0.3f;

    private bool cardPressed;
    private bool cardHeld;
    private bool highlighted;
    private float pressedTime;
    private float followShare;

    private bool TakesInput => hand.handIn && Game.currentState == GAME_STATE_BATTLE_WAIT_FOR_PLAYER_ACTION;
    private bool WouldBePlayed => Node.Y > PlayLine && CanBePlayed && Tutorial.handCardPlayAllowed();
    private bool WouldBeDiscarded => Node.Y < DiscardLine && CanBeDiscarded;
    private bool IsStillATap => Time.UnscaledNow - pressedTime <= TapSeconds;

    public void ClickedByTraverse()
    {
        if (TakesInput && !hand.cardHeld && Tutorial.handCardTapAllowed())
            ShowDialogCard();
    }

    public void ClickedDiscardByTraverse()
    {
        if (!TakesInput || hand.cardHeld)
            return;
        // A lesson that holds the hand holds the discard back, but a card that could not be discarded anyway says why.
        if (!CanBeDiscarded)
            RefuseDiscard();
        else if (Tutorial.handCardTraverseDiscardAllowed())
            DiscardCard();
    }

    // The discard key is on the controls from the start, but discarding opens only once the game has taught it, and
    // costs energy after the first of a round: a refused key says which, long enough to be read, with the tooltips
    // that stand over the fight out of its way meanwhile.
    private void RefuseDiscard()
    {
        Sound.Play("ButtonNegative");
        if (Time.UnscaledNow < hand.discardRefusalFreshUntil)
            return;
        hand.discardRefusalFreshUntil = Time.UnscaledNow + RefusalSeconds / 2;
        var reason =
            !Hand.DiscardingHasBeenIntroduced ? "Discarding Not Open"
            : Hero.CheckForCondition(StatusEffect.Type.DistractingSpectres) ? "Cant Discard"
            : "Not Enough Energy To Discard";
        Reg.Dialog.tooltipOverlay.StandAsideFor(RefusalSeconds);
        Game.floaterPool.ShowText(Hero, Terms.Get(reason), Reg.negativeColour, RefusalSeconds);
    }

    /// <summary>Ends a press or a hold without acting on it.</summary>
    public void LetGo()
    {
        if (!cardPressed)
            return;
        cardPressed = cardHeld = hand.cardHeld = false;
        hand.playHandCardOverlay.Hide();
        redCrossImage.Active = false;
        Highlight(playable: false);
    }

    // A slot dealt afresh starts in its place in the fan.
    protected override void OnDeactivated()
    {
        LetGo();
        raised = false;
    }

    protected override void LateUpdate() => ShowKey(looks: Time.Frame % FramesBetweenLooks == 0, glides: true);

    protected override void Update()
    {
        if (cardHeld)
            FollowPointer();
        else if (cardPressed && !IsStillATap && Tutorial.handCardDragAllowed())
            PickUp();
    }

    private void OnPointerDown()
    {
        if (!TakesInput)
            return;
        if (Tutorial.handCardImmediateTap())
        {
            ShowDialogCard();
            return;
        }
        pressedTime = Time.UnscaledNow;
        cardPressed = hand.cardHeld = true;
    }

    private void OnPointerUp()
    {
        if (!cardPressed)
            return;
        var wasHeld = cardHeld;
        LetGo();
        if (wasHeld && TakesInput && WouldBePlayed)
            PlayCard();
        else if (wasHeld && TakesInput && WouldBeDiscarded)
            DiscardCard();
        else
        {
            PutBack(opensDialog: !wasHeld || IsStillATap);
            return;
        }
        hand.PositionBelow();
    }

    private void PickUp()
    {
        cardHeld = true;
        pressedTime = Time.UnscaledNow;
        followShare = FirstFollowShare;
        hand.PositionAbove();
        hand.playHandCardOverlay.Show(Cost, Hero.energy, Hand.Refusal(Hero, specialCard.group));
        hand.playHandCardOverlay.Node.BringToFront();
        Node.BringToFront();
        Node.KillTweens();
        Node.RotateTo(0, ShiftSeconds);
        SetScale(ScaleMode.Held);
    }

    private void FollowPointer()
    {
        followShare = MathF.Min(followShare + FollowSharePerFrame, 1);
        var goal = Input.PointerPosition + new Vector2(0, LiftAbovePointer);
        Node.WorldPosition = Vector2.Lerp(Node.WorldPosition, goal, followShare);
        redCrossImage.Active = WouldBeDiscarded;
        Highlight(WouldBePlayed);
    }

    private void PutBack(bool opensDialog)
    {
        hand.PositionHand();
        hand.After(opensDialog ? 0 : SlideSeconds, hand.PositionBelow);
        if (opensDialog)
            ClickedByTraverse();
    }

    private void Highlight(bool playable)
    {
        if (highlighted == playable)
            return;
        highlighted = playable;
        playableBorder.KillTweens();
        playableBorder.FadeTo(playable ? 1 : 0, HighlightSeconds);
        if (playable)
            playableParticles.Play();
        else
            playableParticles.Stop();
    }
}
