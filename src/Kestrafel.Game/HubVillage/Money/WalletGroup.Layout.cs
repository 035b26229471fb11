namespace Kestrafel.HubVillage;

public sealed partial class WalletGroup
{
    /// <summary>
    /// A plate 80 tall and 280 wide, and 150 wider for each further counter; place it with <c>.Node.At(x, y)</c>.
    /// </summary>
    public static WalletGroup AddTo(Node parent, bool recruits = false, bool packs = false) =>
        throw new NotImplementedException();
}
