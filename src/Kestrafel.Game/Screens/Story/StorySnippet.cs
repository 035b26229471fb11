namespace Kestrafel.Screens;

/// <summary>One line of narration or speech.</summary>
[AssetSource("stories")]
public sealed class StorySnippet : Asset
{
    public enum StoryTeller { Narration, Hero, Enemy, Ruphus }

    private const string Prefix = "sto_";

    public StoryTeller storyTeller;
    public string? overridePortraitSprite;
    public string requiredClass = "";
    public string requiredRace = "";
    public string soundAtStart = "StoryAppear";
    public float delayAfterSnippet;
    public string soundAfterSnippet = "ButtonA";
    public bool screenShakeAfterSnippet;

    public string GetText() => Terms.Get("Story: " + Name.Replace(Prefix, ""));

    public bool PassesRequirements(Hero hero) => throw new NotImplementedException();
}
