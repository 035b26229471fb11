using static Kestrafel.Combat.GameManager.GAME_STATE;

namespace Kestrafel.Playtest;

/// <summary>How soon a new player acts on a lesson.</summary>
public enum Pace
{
    /// <summary>Reads each page in a moment, once it is up.</summary>
    Steady,

    /// <summary>Acts while a lesson is still coming up.</summary>
    Quick,

    /// <summary>Sits 4, 8 or 12 seconds over every lesson before acting.</summary>
    Slow,
}

/// <summary>A new player who reads every page and does as the guide says, with one device.</summary>
public sealed class TutorialStudent(GameDriver game, Device device, int seed = 1)
{
    public static readonly string[] ShopButtons =
    [
        "ButtonStartGame",
        "ButtonOk",
        "ButtonSetDefault",
        "ButtonHubShopClose",
    ];

    private const int SafeToStand = 9;
    private const float ReadingSeconds = 0.6f;
    private const float Patience = 600;
    private static readonly float[] SlowReadings = [4, 8, 12];

    private readonly Random random = new(seed);
    private TutorialSnippetOverlay? lastRead;
    private bool refusedHit;

    /// <summary>The names of the snippets that came up, in order.</summary>
    public List<string> Lessons { get; } = [];

    public event Action<TutorialSnippetOverlay>? Reading;

    /// <summary>Off for a student who ignores the hand, whatever the guide says.</summary>
    public bool PlaysCards { get; init; } = true;

    /// <summary>Puts each card back the first time it is held up, and plays it the next.</summary>
    public bool Hesitates { get; init; }

    private readonly HashSet<SpecialCard.CardType> hesitatedOver = [];

    public Pace Pace { get; init; }

    /// <summary>The sum at which the student stands in the training, whatever the guide thinks of it.</summary>
    public int StandsAt { get; init; } = SafeToStand;

    /// <summary>Hits by dragging the dealer card onto the sum, where a pointer can.</summary>
    public bool Drags { get; init; }

    /// <summary>When the student last pressed anything, on the unscaled clock.</summary>
    public double LastPressed { get; private set; } = double.MinValue;

    public Device Device => device;

    private static TutorialOverlay Tutorial => Reg.Dialog.tutorialOverlay;

    /// <summary>From an empty data folder to the first room of the training.</summary>
    public void Enrol()
    {
        game.Open(Scenes.MainMenu);
        game.Choose("ButtonStartGame", device);
        FollowUntil(() => Scene.Name == Scenes.Game);
    }

    /// <summary>Skips ahead to the village as it is after a first run has ended in death.</summary>
    public void ReturnFromFirstRun()
    {
        Dialog.SetTutorialSkipped();
        Reg.ServicesManager.Save();
        game.Restart();
    }

    /// <param name="presses">Buttons to press whenever one is on offer and the guide is silent.</param>
    public void FollowUntil(Func<bool> done, params string[] presses)
    {
        var deadline = Time.UnscaledNow + Patience;
        while (!done())
        {
            if (Time.UnscaledNow > deadline)
                throw new PlaytestException(
                    $"Stuck after {Lessons.LastOrDefault()}, in {Reg.Dialog.gameManager?.currentState} with dialog '{Reg.Dialog.CurrentName}'"
                        + $" (hit allowed {Tutorial.hitButtonAllowed()}, can hit {Reg.Dialog.gameManager?.buttonActionLeft.CanHit}, hand {string.Join(",", Reg.Dialog.gameManager?.hand.GetCurrentHand().Select(card => card.type) ?? [])}, energy {Reg.Dialog.gameManager?.hero.energy}, sum {Reg.Dialog.gameManager?.hero.sum}, paused {Reg.Dialog.gameManager?.paused})."
                );
            Act(presses);
            game.Wait(0.1f);
        }
    }

    /// <summary>Presses as the student's device does, and notes when.</summary>
    public void Press(Action press)
    {
        LastPressed = Time.UnscaledNow;
        press();
        LastPressed = Time.UnscaledNow;
    }

    /// <summary>Deals with the lesson on screen, if there is one, and says whether there was.</summary>
    public bool Attend()
    {
        var open = Tutorial.currentSnippetOverlay;
        if (Pace != Pace.Quick && (Tutorial.currentlyClosingSnippet || open is { appearComplete: false }))
            return true;
        return open is not null && Read(open);
    }

    private void Act(string[] presses)
    {
        if (Attend())
            return;
        if (Reg.Dialog.tooltipOverlay.isOpen())
        {
            Press(() => game.ClickAt(Vector2.Zero));
            return;
        }
        if (Reg.Dialog.IsOpeningOrClosing() || presses.Any(TryChoose) || Reg.Dialog.gameManager is not { } run)
            return;
        if (Reg.Dialog.dialogOpen)
            AnswerDialog();
        else if (
            run is
            { currentState: GAME_STATE_BATTLE_WAIT_FOR_PLAYER_ACTION, paused: false, buttonActionLeft.CanHit: true }
        )
            TakeTurn(run);
        else if (
            run.lootContainer?.Node.GetBelow<PointerTarget>() is { } chest
            && game.Focusable().Contains(chest.Node)
        )
            Press(() => game.Choose(chest.Node, device));
        else
            TryChoose("ButtonMoveForward");
    }

    private bool Read(TutorialSnippetOverlay open)
    {
        if (lastRead != open)
        {
            lastRead = open;
            Lessons.Add(open.snippet.Name);
            refusedHit |= open.snippet.Name == "OnboardingRefusedHit";
            game.Wait(
                Pace switch
                {
                    Pace.Quick => 0,
                    Pace.Slow => SlowReadings[random.Next(SlowReadings.Length)],
                    _ => ReadingSeconds,
                }
            );
            Reading?.Invoke(open);
            if (Tutorial.currentSnippetOverlay != open)
                return true;
        }
        if (!open.WaitsForNext && !(Pace == Pace.Quick && IsPaged(open.snippet) && !open.appearComplete))
            return open.snippet.pointAt is { } target && TryChoose(target);
        if (device == Device.Pointer)
            Press(() => game.ClickAt(AskedToSelect(open)?.WorldCenter ?? open.panel.WorldPosition));
        else
            Press(() => game.Confirm(device));
        return true;
    }

    // A lesson that asks for something to be selected gets that click, rather than one on its page.
    private static Node? AskedToSelect(TutorialSnippetOverlay open) =>
        LessonRules.AsksToSelect(open.snippet)
            ? open
                .pointer.Targets.SelectMany(target => target.AllBelow<TooltipButton>())
                .Select(button => button.Node)
                .LastOrDefault(node => node.ActiveInTree)
            : null;

    private static bool IsPaged(TutorialSnippet snippet) =>
        snippet.textKeys.Count > 1
        || snippet.actionsThatRemoveThisTutorial.Contains(TutorialSnippetOverlay.ActionToRemove.TapAnywhere);

    private void AnswerDialog()
    {
        if (Reg.Dialog.CurrentName == "DialogCardPreviewHero")
            TryChoose(Hesitates && hesitatedOver.Add(Reg.Dialog.cardType) ? "ButtonCardCancel" : "ButtonCardPlay");
        else if (device != Device.Pointer)
            Press(() => game.Confirm(device));
        else if (
            (
                Reg.Dialog.traverseManager.Map().Start is { IsUsable: true } start and not TooltipButton
                    ? start.Node
                    : game.Focusable().LastOrDefault(node => node.Get<TooltipButton>() is null)
            ) is
            { } button
        )
            Press(() => game.Click(button));
        else
            Press(() => game.ClickAt(Vector2.Zero));
    }

    private void TakeTurn(GameManager run)
    {
        if (
            PlaysCards
            && game.Focusable()
                .Select(node => node.Get<HandCard>())
                .FirstOrDefault(card => IsWorthPlaying(card, run.hero))
                is { } card
        )
            Press(() => game.Choose(card.Node, device));
        else if ((refusedHit || run.hero.sum >= (Reg.isTutorialRun ? StandsAt : SafeToStand)) && run.hero.sum > 0)
            refusedHit = !TryChoose("ButtonActionRight") && refusedHit;
        else if (Drags && device == Device.Pointer && game.Reach(run.buttonActionLeft.Node) is { } dealerCard)
            Press(() => game.Drag(dealerCard, run.attackGaugeHero.Node.WorldCenter, frames: 20));
        else
            TryChoose("ButtonActionLeft");
    }

    private static bool IsWorthPlaying(HandCard? card, Hero hero) =>
        card?.specialCard is { } held
        && !card.Node.IsTweening()
        && hero.energy >= hero.GetCardCostWithDiscount(held.type)
        && (!held.group.IsModifier() || hero.sum == 11);

    private bool TryChoose(string name)
    {
        var target = game.Focusable().Find(node => node.Name == name);
        if (target is not null)
            Press(() => game.Choose(target, device));
        return target is not null;
    }
}
