namespace Kestrafel.Combat;

public sealed partial class PrepareDeckAnimation : Component
{
    /// <summary>Added inactive; activating it starts the deal.</summary>
    public static PrepareDeckAnimation AddTo(Node parent) => throw new NotImplementedException();

    public void CardReachedPile(Card c) => throw new NotImplementedException();
    public void SkipAnimation() => throw new NotImplementedException();
    public void ForceKill() => throw new NotImplementedException();
}
