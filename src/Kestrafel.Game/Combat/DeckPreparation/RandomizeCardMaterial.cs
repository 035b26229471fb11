namespace Kestrafel.Combat;

/// <summary>Gives a card back one of a few shades, so that a pile does not look stamped out.</summary>
public sealed class RandomizeCardMaterial : Component
{
    private static readonly Color[] CardMaterials = [Color.White, Color.Hex(0xe6e0f5), Color.Hex(0xd6d0ee)];

    public void RandomizeMaterial() => Node.Tint = Rng.Pick(CardMaterials);

    protected override void OnActivated() => RandomizeMaterial();
}
