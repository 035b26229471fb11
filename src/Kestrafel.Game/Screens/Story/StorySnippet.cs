/*
 * Holds who speaks a line, the effects around it and the hero it is meant for. The words are not
 * stored here: GetText derives their term from the asset's name. Portrait and name are worked out
 * at each call, from the current enemy or hero where one of them speaks.
 */
namespace Kestrafel.Screens;

/// <summary>One line of narration or speech.</summary>
[AssetSource("stories")]
public sealed class StorySnippet : Asset
{
    public enum StoryTeller
    {
        Narration,
        Hero,
        Enemy,
        Ruphus,
    }

    private const string Prefix = "sto_";

    public StoryTeller storyTeller;
    public string? overridePortraitSprite;
    public string requiredClass = "";
    public string requiredRace = "";
    public string soundAtStart = "StoryAppear";
    public float delayAfterSnippet;
    public string soundAfterSnippet = "ButtonA";
    public bool screenShakeAfterSnippet;

    /// <summary>
    /// An asset named sto_Intro has its words under "Story: Intro", so renaming the asset means
    /// renaming the term.
    /// </summary>
    public string GetText() => Terms.Get("Story: " + Name.Replace(Prefix, ""));

    /// <summary>
    /// An override wins over any teller. Narration has no portrait, nor has an enemy line while
    /// there is no enemy.
    /// </summary>
    public string? GetStoryTellerPortrait() =>
        overridePortraitSprite
        ?? storyTeller switch
        {
            StoryTeller.Enemy => Reg.GameManager.enemy?.portraitSprite,
            StoryTeller.Hero => Reg.Hero.heroButtonSprite,
            StoryTeller.Ruphus => ArtLibrary.Portrait("rigs/characters/Outfitter"),
            _ => null,
        };

    public string GetStoryTellerName() =>
        storyTeller switch
        {
            StoryTeller.Enemy => Reg.GameManager.enemy?.GetName() ?? "",
            StoryTeller.Hero => Reg.Hero.characterName,
            StoryTeller.Ruphus => $"{Terms.Get("NPCTitle: NPCOutfitter")} {Terms.Get("(Radio)")}",
            _ => "",
        };

    /// <summary>
    /// An empty requirement suits any hero, and both must pass. A requiredClass of "Mage" asks for
    /// a class named "c_Mage", so a hero without a class fails it.
    /// </summary>
    public bool PassesRequirements(Hero hero) =>
        (requiredClass == "" || hero.characterClass?.Name == "c_" + requiredClass)
        && (requiredRace == "" || hero.characterRace?.Name == "r_" + requiredRace);
}
