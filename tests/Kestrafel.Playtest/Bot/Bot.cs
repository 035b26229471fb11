/*
 * Decides, one look at a time, what to press next and presses it. Act lets frames pass, checks for
 * a stall and asks Choose, which goes from special cases to a weighted draw. Situation puts the
 * state of the game into a string, which serves both to notice progress and, through Key, to count
 * how often a thing was pressed. A change of chapter wipes both memories, and too long without a
 * new situation ends in a PlaytestException.
 */
using static Kestrafel.Combat.GameManager.GAME_STATE;

namespace Kestrafel.Playtest;

/// <summary>
/// Plays the whole game through input alone. It reads the game to decide, but calls no rule and sets no state.
/// Whatever it has tried in vain it wants less, so it finds any way on that exists.
/// </summary>
public sealed class Bot(GameDriver game, Device device, Random random, bool isCurious = false)
{
    private const float StallSeconds = 60;
    private const int FramesBetweenLooks = 8;
    private const float WaningPerTry = 0.1f;

    private readonly Hands hands = new(game, device);
    private readonly HashSet<string> situations = [];
    private readonly Dictionary<string, int> tries = [];
    private readonly CharacterManager.Class wantedClass = CharacterManager.Playable[
        random.Next(CharacterManager.Playable.Count)
    ];
    private int pressesToLookRound = isCurious ? 60 : 0;
    private string chapter = "";
    private float idleSeconds;
    private double lastLook;
    /// <summary>
    /// Set in TakeTurn when a card is picked and read on a later look, when the card's preview is
    /// open and one of its buttons has to be chosen.
    /// </summary>
    private bool meansToDiscard;

    /// <summary>The last things pressed, for a failure's report.</summary>
    public Queue<string> Trail { get; } = new();

    /// <summary>A curious bot also pokes about in the menus of a run, and thinks twice about a revival.</summary>
    private bool IsNosy => isCurious && (Run is { paused: true } || Reg.Dialog.CurrentName == "DialogRevive");

    private static GameManager? Run => Scene.Name == Scenes.Game ? Reg.GameManagerOrNull : null;

    public void Act()
    {
        game.Step(FramesBetweenLooks);
        if (Scene.Name == Scenes.Splash)
            return;
        // Comes before the checks below, so that time spent loading, or in a dialog that does not
        // settle, also counts towards a stall.
        WatchProgress();
        if (Reg.Dialog.IsOpeningOrClosing() || Reg.Dialog.sceneController.IsLoading)
            return;
        if (
            Reg.Dialog.tutorialOverlay.currentSnippetOverlay is { WaitsForNext: true }
            || Reg.Dialog.tooltipOverlay.isOpen()
        )
        {
            hands.TapAnywhere();
            return;
        }
        if (Choose() is { } choice)
            Press(choice);
    }

    /// <summary>What failed may work now that other hands have meddled; the time to a stall runs on.</summary>
    public void ForgetTries() => tries.Clear();

    /// <summary>Forgets what it has seen, as after a restart, when old situations come round again.</summary>
    public void StartAfresh()
    {
        situations.Clear();
        tries.Clear();
        (idleSeconds, lastLook) = (0, game.World.Clock.UnscaledNow);
    }

    private static string Chapter() =>
        Run is { } run
            ? $"{Reg.DungeonManager.dungeon?.Name} row {Reg.DungeonManager.dungeon?.currentRoomCell.Y} {run.enemy?.Name} round {run.hero.roundsInThisBattle}"
            : Scene.Name;

    /// <summary>
    /// In a run, health, energy, sums, money and deck size are part of the text, so a press that
    /// changes one of them can lead to a new situation, where the buttons count as untried.
    /// </summary>
    private static string Situation() =>
        $"{Reg.Dialog.CurrentName}{(Reg.Dialog.dialogOpen ? "" : " (closed)")} {Reg.Dialog.tutorialOverlay.currentSnippetOverlay?.snippet} "
        + (
            Run is { } run
                ? $"{run.currentState} at {Reg.DungeonManager.dungeon?.currentRoomCell} hero {run.hero.health}/{run.hero.energy}/{run.hero.sum}/{run.hero.money}/{run.hero.deck.Count} enemy {run.enemy?.health}/{run.enemy?.sum}"
                : $"{Reg.PlayerProfile.money} {Reg.Dialog.hub?.lastUnlockedItem}"
        );

    private void WatchProgress()
    {
        if (Chapter() is var now && now != chapter)
        {
            chapter = now;
            StartAfresh();
        }
        var clock = game.World.Clock.UnscaledNow;
        // A situation new to this chapter resets the time, while going to and fro between two
        // known ones adds up to a stall.
        idleSeconds = situations.Add(Situation()) ? 0 : idleSeconds + (float)(clock - lastLook);
        lastLook = clock;
        if (idleSeconds > StallSeconds)
            throw new PlaytestException(
                $"Stalled in {chapter}: {Situation()}; on offer: {string.Join(", ", hands.Options().Select(node => node.Name))}"
            );
    }

    private Node? Choose()
    {
        var dialog = Reg.Dialog;
        var myTurn = Run is { currentState: GAME_STATE_BATTLE_WAIT_FOR_PLAYER_ACTION };
        if (
            !dialog.dialogOpen
            && Run is { enemy: not null }
            && !myTurn
            && Run.currentState.ToString().Contains("BATTLE")
            && !dialog.tutorialOverlay.isOpen()
        )
            return null;
        var options = hands.Options();
        // A node the tutorial points at is pressed at most twice per situation; then the rules
        // below get their chance.
        if (
            dialog.tutorialOverlay.currentSnippetOverlay?.snippet.pointAt is { } pointedAt
            && options.Find(node => node.Name == pointedAt) is { } shown
            && Tries(shown) < 2
        )
            return shown;
        if (dialog is { dialogOpen: true, CurrentName: "DialogCardPreviewHero" })
            return FirstUntried(
                options,
                meansToDiscard ? "ButtonCardDiscard" : "ButtonCardPlay",
                "ButtonCardCancel",
                "ButtonCardPlay"
            );
        if (!dialog.dialogOpen && myTurn && Run is { } run)
            return TakeTurn(new Duelist(run), options);
        if (Tastes.IsInDrasticDialog)
            return options.Find(node => node.Get<BackButtonHandler>() is not null);
        if (Weighted(options) is { } choice)
            return choice;
        hands.TapAnywhere();
        return null;
    }

    /// <summary>
    /// Prefers an untried card worth playing, then one worth discarding, then hit or stand. Null
    /// means waiting, for the buttons to appear or for a card to stop moving.
    /// </summary>
    private Node? TakeTurn(Duelist duelist, List<Node> options)
    {
        if (!options.Exists(node => node.Name is Duelist.Hit or Duelist.Stand) && !Reg.Dialog.tutorialOverlay.isOpen())
            return null;
        var cards = options.Select(node => node.Get<HandCard>()).OfType<HandCard>().ToList();
        if (cards.Exists(card => card.Node.IsTweening()))
            return null;
        var fresh = cards.FindAll(card => Tries(card.Node) == 0);
        var play = fresh.Find(duelist.WantsToPlay);
        meansToDiscard = play is null;
        if ((play ?? fresh.Find(duelist.WantsToDiscard)) is { } card)
            return card.Node;
        // Hit and stand get up to three presses each in one situation. After that the least tried
        // of cards and move is pressed, even a card the duelist did not want, and its preview then
        // offers to play it.
        var move = FirstUntried(options, duelist.Move, Duelist.Hit, Duelist.Stand);
        meansToDiscard = false;
        return move is not null && Tries(move) < 3
            ? move
            : cards.Select(held => held.Node).Append(move).MinBy(node => node is null ? int.MaxValue : Tries(node));
    }

    /// <summary>
    /// Earlier names win ties, since MinBy keeps the first of equals; null when none of the names
    /// is on offer.
    /// </summary>
    private Node? FirstUntried(List<Node> options, params string[] names) =>
        names.SelectMany(name => options.Where(node => node.Name == name)).MinBy(Tries);

    private Node? Weighted(List<Node> options)
    {
        // Outside a run a curious bot spends its first 60 choices on wandering; within one, about
        // a third of them while it is nosy. Wandering does not count as idling.
        var looksRound = options.Count > 0 && (Run is null ? pressesToLookRound-- > 0 : IsNosy && random.Next(3) == 0);
        if (looksRound)
            idleSeconds = 0;
        // Each press in the same situation cuts the weight to a tenth, so two leave a hundredth.
        // The cap of 30 keeps the factor from shrinking to zero.
        var weights = options.ConvertAll(node =>
            (looksRound ? Tastes.WhenCurious(node) : Tastes.Of(node, wantedClass, idleSeconds))
            * Math.Pow(WaningPerTry, Math.Min(Tries(node), 30))
        );
        var roll = random.NextDouble() * weights.Sum();
        // Draws in proportion to weight. With weights 1, 0 and 3 and a roll of 2, the first leaves
        // 1, the second is passed over, and the third brings it to -2 and is chosen. With no
        // positive weight the result is null, and Choose taps anywhere.
        return options.Where((_, i) => weights[i] > 0 && (roll -= weights[i]) <= 0).FirstOrDefault();
    }

    /// <summary>
    /// Cards go by type, so equal cards share a count; other nodes go by their place among
    /// siblings, which keeps buttons of one name apart.
    /// </summary>
    private static string Key(Node node) =>
        $"{Situation()} {node.Name} {node.Get<HandCard>()?.type ?? (object)node.SiblingIndex}";

    private int Tries(Node node) => tries.GetValueOrDefault(Key(node));

    private void Press(Node node)
    {
        // Counted before the press, because the press can change the situation and with it the
        // key.
        tries[Key(node)] = Tries(node) + 1;
        Trail.Enqueue(
            $"{(Reg.Dialog.dialogOpen ? Reg.Dialog.CurrentName + "/" : "")}{node.Get<HandCard>()?.type.ToString() ?? node.Name}"
        );
        if (Trail.Count > 12)
            Trail.Dequeue();
        hands.Press(node);
    }
}
