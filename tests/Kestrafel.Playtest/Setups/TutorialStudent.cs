using static Kestrafel.Combat.GameManager.GAME_STATE;

namespace Kestrafel.Playtest;

/// <summary>A new player who reads every page and does as the guide says, with one device.</summary>
public sealed class TutorialStudent(GameDriver game, Device device)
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

    private TutorialSnippetOverlay? lastRead;
    private bool refusedHit;

    /// <summary>The names of the snippets that came up, in order.</summary>
    public List<string> Lessons { get; } = [];

    public event Action<TutorialSnippetOverlay>? Reading;

    /// <summary>Off for a student who ignores the hand, whatever the guide says.</summary>
    public bool PlaysCards { get; init; } = true;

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
                    $"Stuck after {Lessons.LastOrDefault()}, in {Reg.Dialog.gameManager?.currentState} with dialog '{Reg.Dialog.CurrentName}'."
                );
            Act(presses);
            game.Wait(0.1f);
        }
    }

    private void Act(string[] presses)
    {
        if (Tutorial.currentlyClosingSnippet || Tutorial.currentSnippetOverlay is { appearComplete: false })
            return;
        if (Tutorial.currentSnippetOverlay is { } open && Read(open))
            return;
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
            game.Choose(chest.Node, device);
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
            game.Wait(ReadingSeconds);
            Reading?.Invoke(open);
        }
        if (!open.WaitsForNext)
            return open.snippet.pointAt is { } target && TryChoose(target);
        if (device == Device.Pointer)
            game.ClickAt(open.panel.WorldPosition);
        else
            game.Confirm(device);
        return true;
    }

    private void AnswerDialog()
    {
        if (Reg.Dialog.CurrentName == "DialogCardPreviewHero")
            game.Choose("ButtonCardPlay", device);
        else if (device != Device.Pointer)
            game.Confirm(device);
        else if (game.Focusable().LastOrDefault(node => node.Get<TooltipButton>() is null) is { } button)
            game.Click(button);
        else
            game.ClickAt(Vector2.Zero);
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
            game.Choose(card.Node, device);
        else if (refusedHit || run.hero.sum >= SafeToStand)
            refusedHit = !TryChoose("ButtonActionRight") && refusedHit;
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
            game.Choose(target, device);
        return target is not null;
    }
}
