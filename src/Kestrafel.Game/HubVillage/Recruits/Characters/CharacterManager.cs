namespace Kestrafel.HubVillage;

/// <summary>Owns the one drawn recruit, from the draw until the take-off.</summary>
public sealed class CharacterManager : Component
{
    public enum Race
    {
        Human,
        Groigl,
        Mechanoid,
        Kephri,
    }

    public enum Gender
    {
        Male,
        Female,
        None,
        Machine,
    }

    public enum Class
    {
        Knight,
        Duelist,
        Priest,
        Test,
        Peasant,
        None,
        Assassin,
    }

    public static readonly IReadOnlyList<Class> Playable = [Class.Knight, Class.Duelist, Class.Priest, Class.Assassin];

    public Character? drawnCharacter;

    /// <summary>A fresh copy at every read, since a hero uses its recruit up.</summary>
    public Character testCharacter => Catalog.Get<Character>("TestCharacter").Copy();

    /// <inheritdoc cref="testCharacter"/>
    public Character tutorialCharacter => Catalog.Get<Character>("TutorialCharacter").Copy();

    public List<Perk> generalPerks =>
        field ??= [.. Catalog.All<Perk>().Where(perk => perk.perkGroup == Perk.PerkGroup.General)];

    public void DrawCharacter(string cl)
    {
        drawnCharacter = new Character();
        drawnCharacter.Init(cl);
        drawnCharacter.SaveAsDrawnCharacter();
    }

    public void LoadDrawnCharacter()
    {
        var recruit = new Character();
        drawnCharacter = recruit.LoadAsDrawnCharacter() ? recruit : null;
    }

    /// <summary>Forgets the recruit; its record stays until a run starts.</summary>
    public void Reset() => drawnCharacter = null;

    protected override void OnCreated() => Node.KeepAcrossScenes();
}
