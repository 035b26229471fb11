/*
 * Empties a sum out of a sack in timed portions, each carried by a coin to the wallet's counter.
 * Init sets the portions and starts the opening tween, whose end calls TransferMoney. That method
 * lowers the source label, sends a coin and schedules itself again until nothing is left, then
 * RemoveSack shrinks the sack and reports back. The counter grows separately, in ReachedTarget, as
 * coins land.
 */
namespace Kestrafel.HubVillage;

/// <summary>Pays an amount into the wallet coin by coin. It is only a show: the caller credits the money.</summary>
public sealed partial class UIMoneySack : Component
{
    private const string ClosedPicture = "hub/money/SackClosed";
    private const string OpenPicture = "hub/money/SackOpen";
    private const float SecondsInFlight = 0.3f;
    private const float MouthHeight = 55;
    private const float HighestJump = 24;

    public required Image image;
    public required List<Node> coinPool;

    private int moneyToTransfer;
    private int moneyPerTransfer;
    private float timeBetweenTransfers;
    private Label? sourceMoneyText;
    private Label? destinationMoneyText;
    private Vector2 target;
    private Action? finished;

    /// <param name="transferMoneyFinished">Called once the sack is empty and gone.</param>
    public void Init(int moneyToSend, WalletGroup? wallet, Label? sourceText, Action transferMoneyFinished)
    {
        coinPool.ForEach(coin => coin.Active = false);
        // Larger sums go in more portions. 1000 gives 66 at a time, so 15 portions carry 990 and a
        // sixteenth the last 10, while 14 goes in one.
        moneyToTransfer = moneyToSend;
        (timeBetweenTransfers, moneyPerTransfer) = moneyToSend switch
        {
            >= 1000 => (0.1f, moneyToSend / 15),
            >= 500 => (0.15f, moneyToSend / 10),
            >= 250 => (0.2f, moneyToSend / 8),
            >= 15 => (0.2f, moneyToSend / 5),
            _ => (0.1f, moneyToSend),
        };
        (sourceMoneyText, destinationMoneyText) = (sourceText, wallet?.coinAmountText);
        // Without a wallet the coins come down at the sack itself.
        target = destinationMoneyText?.Node.WorldCenter ?? Node.WorldPosition;
        finished = transferMoneyFinished;
        sourceText?.Text = Reg.GetCommaFormatted(moneyToSend);
        OpenSack();
    }

    protected override void OnActivated() => CloseSack();

    private void CloseSack()
    {
        image.Node.Scale = Vector2.One;
        image.Picture = ClosedPicture;
    }

    private void OpenSack()
    {
        CloseSack();
        var sack = image.Node;
        Tween
            .Sequence(sack)
            .Unscaled()
            .Append(sack.ScaleTo(0.9f, 0.2f))
            .Append(sack.ScaleTo(1.1f, 0.2f))
            .Call(() => image.Picture = OpenPicture)
            .Append(sack.ScaleTo(0.95f, 0.1f))
            .Append(sack.ScaleTo(1, 0.1f))
            .OnComplete(TransferMoney);
    }

    private void TransferMoney()
    {
        Sound.Play("GoldSend");
        // The last portion is whatever the integer division left over.
        var amount = Math.Min(moneyPerTransfer, moneyToTransfer);
        moneyToTransfer -= amount;
        sourceMoneyText?.Text = Reg.GetCommaFormatted(moneyToTransfer);
        Pulse(image.Node);
        // The counter grows just by coins that land, so the pool must outnumber those in flight. A
        // flight takes 0.3 seconds and portions leave at least 0.1 apart, which keeps about four
        // in the air at once.
        if (coinPool.Find(coin => !coin.Active) is { } free)
            Send(free, amount);

        if (moneyToTransfer > 0)
            After(timeBetweenTransfers, TransferMoney);
        else
            RemoveSack();
    }

    private void Send(Node coin, int amount)
    {
        coin.At(0, MouthHeight).Active = true;
        coin.JumpTo(Node.ToLocal(target), Rng.Range(-HighestJump, HighestJump), SecondsInFlight)
            .OnComplete(() => ReachedTarget(coin, amount));
    }

    private void ReachedTarget(Node coin, int amount)
    {
        Sound.PlayGroup("CoinCollect");
        coin.Active = false;
        if (destinationMoneyText is not { } counter)
            return;
        // The label itself holds the running total, so its commas come out before it is read. Text
        // that is no number counts as 0.
        var shown = int.TryParse(counter.Text.Replace(",", ""), out var number) ? number : 0;
        counter.Text = Reg.GetCommaFormatted(shown + amount);
        Pulse(counter.Node);
    }

    private void RemoveSack()
    {
        Sound.Play("FinishedCollection");
        sourceMoneyText?.Text = "";
        // A pulse still running would work on the same scale as the shrinking.
        image.Node.KillTweens();
        image.Node.ScaleTo(0, 0.3f).Unscaled();
        // Half a second outlasts both the last coin's flight and the shrinking, 0.3 seconds each,
        // so the callback comes after the counter's final step.
        After(0.5f, () => finished?.Invoke());
    }

    /// <summary>
    /// Ends just before the next portion is due, 0.09 seconds for a gap of 0.1, so that one pulse
    /// does not run into the next.
    /// </summary>
    private void Pulse(Node node) => node.PunchScale(0.2f, timeBetweenTransfers - 0.01f);
}
