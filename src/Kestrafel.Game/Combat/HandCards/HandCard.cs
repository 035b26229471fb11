using static Kestrafel.Combat.GameManager.GAME_STATE;
using static Kestrafel.Combatants.SpecialCard;

namespace Kestrafel.Combat;

/// <summary>One slot of the hand: how its card looks, and what playing and discarding it do.</summary>
public sealed partial class HandCard : Component
{
    public enum ScaleMode
    {
        Affordable,
        Unaffordable,
        Off,
        Held,
    }

    public const float SlideSeconds = 0.5f;
    public const float ShiftSeconds = 0.25f;

    private const float RestingY = BattleLayout.HandY;
    private const float ParkedDrop = 800;
    private const int CrowdedHandSize = 5;

    // Six cards only fit side by side if they are narrower; they keep their height so that they can still be read.
    private const float SqueezedWidth = 0.82f;

    private static readonly Color UnaffordableShade = Color.Hex(0x9a94b0);

    public required Hand hand;
    public required CardFace face;

    /// <summary>The part that is scaled.</summary>
    public required Node container;
    public required Node redCrossImage;

    /// <summary>The lock on a card that a status effect keeps from being played.</summary>
    public required Node blockedMark;
    public required Node playableBorder;
    public required Particles playableParticles;

    /// <summary>The choice key that opens the card, while keys are in use.</summary>
    public required Label keyCap;

    private bool turnedOn = true;
    private HandFan fanPlace;
    private bool raised;

    // How far the card under the cursor rises: enough to stand out of the fan, and short of the gauges' names.
    private const float FocusRise = 28;
    private const float RiseSeconds = 0.12f;

    public CardType type { get; private set; }
    public bool affordable { get; private set; }
    public bool blocked { get; private set; }
    public SpecialCard specialCard => SpecialCard.Get(type);

    /// <summary>The hero can pay for the card, and nothing forbids it.</summary>
    public bool CanBePlayed => Hero.energy >= Cost && !Hand.IsBlocked(Hero, specialCard.group);

    public static bool CanBeDiscarded =>
        Hand.DiscardingHasBeenIntroduced
        && !Hero.CheckForCondition(StatusEffect.Type.DistractingSpectres)
        && Hero.energy >= Game.GetEnergyCostForDiscard();

    private static GameManager Game => Reg.GameManager;
    private static Hero Hero => Game.hero;
    private static TutorialOverlay Tutorial => Reg.Dialog.tutorialOverlay;
    private int Cost => Hero.GetCardCostWithDiscount(type);

    /// <summary>Puts a card into the slot, below the screen. An exhausted pile gives None, which leaves it empty.</summary>
    public void SetType(CardType t)
    {
        Active = t != CardType.None;
        if (!Active)
            return;
        type = t;
        Node.KillTweens();
        Node.Y = RestingY - ParkedDrop;
        face.Show(t, Hero);
        SetAffordable();
    }

    /// <summary>Moves to a place in the hand, or to below it while the hand is out.</summary>
    public void Position(HandFan place, float seconds)
    {
        fanPlace = place;
        Node.BringToFront();
        Settle(seconds, seconds == 0 ? 0 : SlideSeconds);
    }

    // Goes to its place in the fan, a little higher, upright and in front of its neighbours while the cursor stands
    // on it, so that the cursor's frame runs round the card alone.
    private void Settle(float seconds, float turnSeconds)
    {
        if (cardHeld)
            return;
        var lifted = raised && hand.handIn;
        var goal = new Vector2(
            fanPlace.X,
            RestingY + fanPlace.Y + (lifted ? FocusRise : 0) - (hand.handIn ? 0 : ParkedDrop)
        );
        var tilt = lifted ? 0 : fanPlace.Tilt;
        if (lifted)
            Node.BringToFront();
        Node.KillTweens();
        if (seconds == 0)
        {
            (Node.Position, Node.Rotation) = (goal, tilt);
            return;
        }
        Node.MoveTo(goal, seconds);
        Node.RotateTo(tilt, turnSeconds);
    }

    /// <summary>Rises out of the fan while the cursor stands on it, and sinks back into its place when it leaves.</summary>
    private void Raise(bool focused, bool instant)
    {
        if (focused == raised || cardHeld)
            return;
        raised = focused;
        if (!raised)
            hand.Restack();
        Settle(instant ? 0 : RiseSeconds, instant ? 0 : RiseSeconds);
    }

    public void TurnOn()
    {
        turnedOn = true;
        if (Active)
            SetAffordable();
    }

    public void TurnOff()
    {
        turnedOn = false;
        ScaleToRest();
    }

    /// <summary>
    /// Brings the cost and the numbers up to date, dims a card that the hero cannot pay for, and locks one that a
    /// status effect blocks.
    /// </summary>
    public void SetAffordable()
    {
        affordable = Hero.energy >= Cost;
        blocked = Hand.IsBlocked(Hero, specialCard.group);
        face.Show(type, Hero);
        face.SetCost(Cost, affordable);
        face.Node.Tint = affordable && !blocked ? Color.White : UnaffordableShade;
        blockedMark.Active = blocked;
        ScaleToRest();
    }

    /// <summary>Shows the choice key of the card's place in the hand, while keys are in use and it opens the card.</summary>
    private const float WideKeyCap = 3.2f;

    // Looking whether the card is in sight takes a walk of the screen, which is too much for every frame.
    private const int FramesBetweenLooks = 5;

    private bool inSight;
    private (KeyCode, KeyCode)? shownKeys;

    /// <summary>Brings the card's keys, and its rise under the cursor, up to date at once.</summary>
    public void ShowKey() => ShowKey(looks: true, glides: false);

    /// <param name="looks">Looks afresh whether the card is in sight, or else goes by the last look.</param>
    /// <param name="glides">Rises or sinks over a moment, rather than at once.</param>
    public void ShowKey(bool looks, bool glides)
    {
        var place = 0;
        foreach (var card in hand.cards)
        {
            if (card == this)
                break;
            if (card.Active)
                place++;
        }
        var preferences = Reg.PreferencesManager;
        var shown = preferences.displayKeysOnButtonsWherePossible == 1 ? DeviceTerms.InUse : InputDevice.Pointer;
        // The confirm key and button open the card that the cursor stands on, too.
        var navigation = Reg.Dialog.traverseManager;
        var focused = navigation.isTraversing() && navigation.Focused?.Node == Node;
        // A card that the pointer holds stays on top of the others.
        Raise(focused && !hand.cardHeld, instant: !glides);
        if (looks)
            inSight = Reach.IsExposed(Node);
        // A lesson's page over the hand takes the choice keys, as a dialog does.
        var chosen = place < KeyHints.Choices && inSight && Game.Get<BattleKeys>()?.ChoiceKeysAct == true;
        var keys = shown switch
        {
            InputDevice.Keyboard when chosen && focused => (
                preferences.KeyOf(KeyHints.Choice(place)),
                preferences.KeyOf(KeyHint.Action2)
            ),
            InputDevice.Keyboard when chosen => (preferences.KeyOf(KeyHints.Choice(place)), KeyCode.None),
            InputDevice.Keyboard when focused => (preferences.KeyOf(KeyHint.Action2), KeyCode.None),
            InputDevice.Gamepad when focused => (preferences.KeyOf(PadBinding.Confirm), KeyCode.None),
            _ => (KeyCode.None, KeyCode.None),
        };
        // Asked every frame, so the cap is written only when its keys change.
        if (keys == shownKeys)
            return;
        shownKeys = keys;
        var (first, second) = keys;
        var text =
            first == KeyCode.None ? ""
            : second == KeyCode.None ? preferences.GetKeyCodeAsStringSprite(first)
            : preferences.GetKeyCodeAsStringSprite(first) + " " + preferences.GetKeyCodeAsStringSprite(second);
        if (keyCap.Text != text)
            keyCap.Text = text;
        // The cap grows to the right for a second key or a wide one, its corner staying where it is.
        var cap = keyCap.Node;
        var width = MathF.Max(
            second != KeyCode.None ? cap.Size.Y * WideKeyCap : cap.Size.Y,
            text == "" ? 0 : keyCap.PreferredSize.X
        );
        if (cap.Size.X != width)
            (cap.X, cap.Size) = (cap.X + (width - cap.Size.X) / 2, new Vector2(width, cap.Size.Y));
    }

    public void ShowDialogCard()
    {
        Reg.Dialog.card = this;
        Reg.Dialog.ShowCard(type, Hero);
        Sound.Play("CardSlide");
    }

    public void PlayCard()
    {
        Tutorial.CloseEvent(TutorialSnippetOverlay.ActionToRemove.PlayHandCard);
        Tutorial.CardPlayed(type);
        var group = specialCard.group;
        if (group.IsModifier())
            Hero.modifiersInThisBattle++;
        if (group.IsFixedModifier())
            ThrowModifier();
        else
            PlayThroughQueue();
        Sound.Play("CardSlide");
    }

    public void DiscardCard()
    {
        if (!CanBeDiscarded)
            return;
        Tutorial.CloseEvent(TutorialSnippetOverlay.ActionToRemove.DiscardCard);
        PayForDiscard();
        Sound.Play("CardDiscard");
        Hero.ExecuteAllConditionsAtThisTime(StatusEffect.ExecuteTime.OnDiscard);
        hand.RemoveCard(
            this,
            overrideUnlimitedResources: true,
            restockImmediatelyAfterDiscard: Game.restockHandAfterDiscard
        );
        if (Game.enemy?.Get<EnemyMinotaur>() is { } minotaur)
            minotaur.SetAnger(minotaur.anger - 1);
    }

    public void RemoveCardWithoutDiscarding() => hand.RemoveCard(this, overrideUnlimitedResources: true);

    private static void PayForDiscard()
    {
        if (Hero.GetStatusEffectByType(StatusEffect.Type.MainframeBrain) is { usesLeft: > 0 } brain)
        {
            brain.flaggedToRemove |= --brain.usesLeft == 0;
            return;
        }
        Hero.AddEnergy(-Game.GetEnergyCostForDiscard(), resetDiscount: false);
        Hero.discardsInThisRound++;
        Hero.discardsInThisDungeon++;
    }

    // A modifier skips the preview and flies straight from the hand to the sum.
    private void ThrowModifier()
    {
        var (played, from) = (type, Node.WorldPosition);
        Sound.Play("PlayCard");
        Hero.PayFor(played);
        hand.RemoveCard(this);
        (Game.nextHandCardOwner, Game.nextHandCardAction, Game.nextHandCardExecuteTime) = (
            Hero,
            played,
            ExecuteTime.Instant
        );
        Game.CreateProjectile(played, from);
        Hero.AnnouncePlayed(played);
    }

    private void PlayThroughQueue()
    {
        var from = Node.WorldPosition;
        Hero.QueueCard(type, from);
        hand.RemoveCard(this);
        if (Game.nextHandCardExecuteTime == ExecuteTime.Instant || Hero.dead)
            return;
        Effect.Spawn("EffectCardUse", Game.effectLayer, from);
        Game.InitState(GAME_STATE_BATTLE_WAIT_FOR_PLAYER_ACTION);
    }

    private void ScaleToRest()
    {
        if (!cardHeld)
            SetScale(
                !turnedOn ? ScaleMode.Off
                : affordable && !blocked ? ScaleMode.Affordable
                : ScaleMode.Unaffordable
            );
    }

    private void SetScale(ScaleMode mode)
    {
        var crowded = Hero.handSize >= CrowdedHandSize;
        var (scale, seconds) = mode switch
        {
            ScaleMode.Affordable => (crowded ? 0.96f : 1.08f, 0.1f),
            ScaleMode.Unaffordable => (crowded ? 0.93f : 1, 0.1f),
            ScaleMode.Off => (0.9f, 0.2f),
            _ => (1.5f, 0.05f),
        };
        container.KillTweens();
        var squeezed = mode != ScaleMode.Held && Hero.handSize > CrowdedHandSize;
        container.ScaleTo(new Vector2(squeezed ? scale * SqueezedWidth : scale, scale), seconds);
    }
}
