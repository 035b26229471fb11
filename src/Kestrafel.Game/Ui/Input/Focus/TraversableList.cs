namespace Kestrafel.Ui;

/// <summary>Lets a screen arrange its focus groups by hand. Elements that it leaves out are still found.</summary>
public class TraversableList : Component
{
    public readonly List<Traversable> preferredStartingTraversables = [];

    /// <summary>The screen asks for its navigation itself, once it has made its rows.</summary>
    public bool doNotOrganiseAtStart;

    private readonly FocusGroup[] groups = FocusGroup.MakeAll();

    public FocusGroup this[Traversable.TraverseGroup group] => groups[(int)group];

    /// <summary>Called before the groups are read, for a screen whose elements come and go.</summary>
    public virtual void Refill() { }
}
