namespace Kestrafel.Screens;

/// <summary>One lesson: its pages, what closes it and which inputs it holds back meanwhile.</summary>
[AssetSource("tutorial/snippets")]
public sealed class TutorialSnippet : Asset
{
    /// <summary>The inputs that a snippet can hold back. It holds back all that it does not list as allowed.</summary>
    public enum Gate
    {
        MenuButton,
        HeroButton,
        HitButton,
        StandButton,
        Tooltips,
        HandCardTap,
        HandCardDrag,
        HandCardPlay,
        HandCardTraverseDiscard,
        CancelHandCard,
        StartButton,
        ShopButton,
        CafeButton,
        ArchiveButton,
        VaultButton,
    }

    public List<string> textKeys = [];
    public List<TutorialSnippet> prequisites = [];
    public TutorialSnippet? snippetToFollowWithImmediately;
    public TutorialSnippet? snippetToHaveSeenToMarkThisAsCompleted;
    public List<TutorialSnippetOverlay.ActionToRemove> actionsThatRemoveThisTutorial = [];
    public List<Gate> allows = [];
    public bool canBeSeenMultipleTimes;
    public bool handCardImmediateTap;
    public bool pause;
    public float pauseDelay;
    public float lifeTime;
    public bool organiseTraversablesNormally;
    public List<string> onlyAllowTheseTraversables = [];

    /// <summary>The template that shows it.</summary>
    public string dialogType = "TutorialPanel";

    /// <summary>The height of the panel on the stage.</summary>
    public float panelY;

    /// <summary>The node that the guide points at: its name or, where that is not unique, "Ancestor/Name".</summary>
    public string? pointAt;

    /// <summary>Or the hero's card that it points at, in the queue or in the hand.</summary>
    public SpecialCard.CardType pointAtCard;

    public bool PointsAtSomething => pointAt is not null || pointAtCard != SpecialCard.CardType.None;

    /// <summary>Variants for other devices count as seen along with the plain snippet.</summary>
    public string BaseName => Name.Replace("Desktop", "").Replace("Gamepad", "");
}

/// <summary>The snippets of the tutorial run, in the positions by which the game offers them. Unused ones are empty.</summary>
[AssetSource("tutorial/onboarding")]
public sealed class OnboardingScript : Asset
{
    public List<TutorialSnippet?> snippets = [];
}
