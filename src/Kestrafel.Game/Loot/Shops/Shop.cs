namespace Kestrafel.Loot;

public sealed partial class Shop : Component
{
    public void ClearItems() => throw new NotImplementedException();
}
