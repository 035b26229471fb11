/*
 * Runs the contest between an attribute and a trap's difficulty. Show resets the bar, the cards
 * and the texts for one trap, and an animation event then starts TransferAttributeToBar, which
 * reschedules itself point by point. If that fills the bar, the trap is disarmed at once.
 * Otherwise the player uses cards, with UseCard counting them and AddToBar adding their values,
 * until the bar is full or the cards are gone. The closing animation ends in Deactivate.
 */
using static Kestrafel.Combat.GameManager.GAME_STATE;

namespace Kestrafel.Dungeons;

/// <summary>The disarming of a trap: an attribute pours into a bar, and up to three dealer cards must fill the rest.</summary>
public sealed partial class TrapOverlay : Component
{
    private const int CardsAllowed = 3;
    /// <summary>
    /// The pause shrinks by 0.05 with each point, so the transfer speeds up: 0.45 s after the first
    /// point, 0.4 s after the second, and the floor of 0.05 s from the ninth on.
    /// </summary>
    private const float FirstTransferPause = 0.5f;
    private const float TransferPauseDecrease = 0.05f;
    private const float ShortestTransferPause = 0.05f;
    private const float PauseAfterTransfer = 0.5f;
    private const float PauseBeforeOutcome = 1;

    public required Label trapNameField;
    public required Label trapTraitField;
    public required Label trapDifficultyField;
    public required Label descriptionText;
    public required Label attributeValue;
    public required Image attributeIcon;
    public required Bar bar;
    public required Card card;
    public required Animator animator;

    private int attributeValueToTransfer;
    private float timeBetweenTransfers;

    public Trap? trap
    {
        get => field.OrNull();
        private set;
    }
    public int currentSum { get; private set; }
    public int cardsLeft { get; private set; } = CardsAllowed;

    /// <summary>Where the cards land.</summary>
    public Node border => bar.Node;

    private static GameManager Game => Reg.GameManager;
    /// <summary>
    /// Without a trap this is 0, which makes IsFull true even for an empty bar.
    /// </summary>
    private int Difficulty => trap?.difficulty ?? 0;
    private bool IsFull => currentSum >= Difficulty;

    public void Show(Trap disarmed)
    {
        // Must come before the bar and the texts, which read Difficulty through it.
        trap = disarmed;
        attributeValueToTransfer = disarmed.GetTrapAttributeValue(disarmed.attributeToCheck);
        timeBetweenTransfers = FirstTransferPause;
        currentSum = 0;
        bar.Show(currentSum, Difficulty);
        SetCardsLeft(CardsAllowed);

        attributeIcon.Picture = AttributeIcon.PictureOf(disarmed.attributeToCheck.ToString());
        attributeValue.Text = $"{attributeValueToTransfer}";
        trapDifficultyField.Text = $"{Difficulty}";
        trapNameField.Text = Terms.Get(disarmed.conversation.titleTranslationKey).Put("trapdifficulty", Difficulty);
        ShowTrait(disarmed.trait);
        // Comes last, so that the overlay appears with its new values in place.
        Active = true;
    }

    /// <summary>
    /// Has to run before the same card reaches AddToBar, which takes cardsLeft as the number still
    /// to come. The other way round, the third card would count as one left and the player would be
    /// asked for a fourth.
    /// </summary>
    public void UseCard() => SetCardsLeft(Math.Max(0, cardsLeft - 1));

    /// <summary>
    /// With difficulty 12 and 4 points poured in, cards of 3 and 2 bring the sum to 9 and the turn
    /// goes back to the player. A third card of 6 fills the bar at 12, while a 2 would stop at 11
    /// and set off the strike.
    /// </summary>
    public void AddToBar(Card landed)
    {
        Sound.Play("CardPlace");
        Sound.Play("Thud");
        Add(landed.value);
        landed.Active = false;
        Effect.Spawn("EffectCardPlace", Node, border.WorldPosition);
        if (!IsFull && cardsLeft > 0)
        {
            Game.InitState(GAME_STATE_TRAP_WAIT_FOR_PLAYER_ACTION);
            return;
        }
        Game.InitState(GAME_STATE_TRAP_FINISH);
        descriptionText.Text = Terms.Get(IsFull ? "Trap Cleared" : "Danger!");
        // The outcome is chosen now, and the pause merely delays it.
        After(
            PauseBeforeOutcome,
            IsFull ? () => Disarm("TrapOverlayCleared") : () => animator.Play("TrapOverlayAttack")
        );
    }

    /// <summary>
    /// Each achievement gets the same running total, so no thresholds are kept here. The count is
    /// raised first, to include the trap just disarmed.
    /// </summary>
    private static void ReportAchievementsRelatedToTraps()
    {
        var disarmed = ++Reg.PlayerProfile.trapsDisarmed;
        foreach (var achievement in (string[])["TrapNovice", "TrapIntermediate", "TrapAdvanced"])
            Reg.ServicesManager.ReportAchievement(achievement, disarmed);
        Reg.ServicesManager.Save();
    }

    private void ShowTrait(TrapTrait trait)
    {
        trapTraitField.Active = trait.type != TrapTrait.Type.None;
        trapTraitField.Text = $"<b>{trait.GetName()}:</b> {trait.GetDescription()}";
        trapNameField.Node.Y = trapTraitField.Active ? NameYAboveTrait : 0;
    }

    /// <summary>
    /// cardsLeft is set first because the description reads it. The text is rewritten on every
    /// change, so an outcome message has to be set after this.
    /// </summary>
    private void SetCardsLeft(int cards)
    {
        cardsLeft = cards;
        Game.buttonActionLeft.UpdateDealerCard();
        descriptionText.Text = Terms.Get("Trap Description").Put("value", cardsLeft);
    }

    /// <summary>
    /// Points beyond the difficulty are dropped: 10 of 12 plus 5 gives 12.
    /// </summary>
    private void Add(int points)
    {
        currentSum = Math.Min(currentSum + points, Difficulty);
        bar.Show(currentSum, Difficulty, seconds: 0.1f);
    }

    private void TransferAttributeToBar()
    {
        // Finishes the previous punch, so that quick steps do not start scaling from a half-scaled
        // label.
        attributeValue.Node.CompleteTweens();
        // Stops at whichever comes first. If the bar fills early, the points left over stay
        // visible beside the icon.
        if (attributeValueToTransfer <= 0 || IsFull)
        {
            After(PauseAfterTransfer, EndAttributeTransfer);
            return;
        }
        Sound.Play("OperateNumber");
        attributeValue.Text = $"{--attributeValueToTransfer}";
        Add(1);
        attributeValue.Node.PunchScale(0.6f, timeBetweenTransfers / 2).Unscaled();
        timeBetweenTransfers = MathF.Max(ShortestTransferPause, timeBetweenTransfers - TransferPauseDecrease);
        After(timeBetweenTransfers, TransferAttributeToBar);
    }

    private void EndAttributeTransfer()
    {
        // No game state is set here: the player's turn begins with the animation's ActivateButton
        // event.
        if (!IsFull)
        {
            animator.Play("TrapOverlayShowDescription");
            return;
        }
        Game.InitState(GAME_STATE_TRAP_FINISH);
        Disarm("TrapOverlayClearedDirectlyFromAttributeTransfer");
    }

    /// <summary>
    /// Both ways of winning end here and differ in the animation they play. A strike does not pass
    /// through, so it adds nothing to the count of disarmed traps.
    /// </summary>
    private void Disarm(string ending)
    {
        ReportAchievementsRelatedToTraps();
        descriptionText.Text = Terms.Get("Trap Cleared");
        Sound.Play("TrapDisarm");
        animator.Play(ending);
    }

    // Also after a fatal strike: the end of the room is what notices the death.
    private void Deactivate()
    {
        Active = false;
        if (!Game.heroDied)
            Game.InitState(GAME_STATE_ROOM_CLEARED);
    }
}
