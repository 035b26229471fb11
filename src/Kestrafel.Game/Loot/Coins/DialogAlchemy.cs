namespace Kestrafel.Loot;

public sealed partial class DialogAlchemy : Component
{
    public void SpiritAppearReady() => throw new NotImplementedException();

    public void SpiritStartTransfer() => throw new NotImplementedException();

    public void SpiritActivateReady() => throw new NotImplementedException();

    public void SpiritDisappearReady() => throw new NotImplementedException();

    public void TransferMoneyFinished() => throw new NotImplementedException();
}
