namespace Kestrafel.HubVillage;

public sealed partial class UIMoneySack
{
    /// <summary>A sack of the given height; place it with <c>.Node.At(x, y)</c>.</summary>
    public static UIMoneySack AddTo(Node parent, float size = 320) => throw new NotImplementedException();
}
