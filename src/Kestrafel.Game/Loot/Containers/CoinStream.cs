/*
 * Splits a sum into portions and flies each to the wallet as a coin. Load sets the sum, and each
 * call of Release sends one portion and raises Speed, which the caller feeds back into its
 * animation so that the next release comes sooner. The hero is credited when a coin lands. Coins
 * come from a small pool and return to it by being deactivated.
 */
namespace Kestrafel.Loot;

/// <summary>Pays a sum out portion by portion, as coins that fly to a wallet, and ever faster.</summary>
public sealed class CoinStream : Component
{
    private const int PoolSize = 20;
    private const float FlightSeconds = 0.5f;
    private const float ScatterShare = 0.3f;
    private const float Scatter = 300;
    private const float SpeedUpPerPortion = 0.1f;
    private const float TopSpeed = 3;
    private const float FastTopSpeed = 4;
    private const float FastFlightShare = 0.8f;

    private readonly List<Node> pool = [];
    private int goldSentEachTime = 1;

    /// <summary>Still to be released.</summary>
    public int gold { get; private set; }

    /// <summary>For the animation whose events release the portions.</summary>
    public float Speed { get; private set; } = 1;

    public static CoinStream AddTo(Node parent) => parent.Add(nameof(CoinStream)).With<CoinStream>();

    /// <summary>
    /// Larger sums use larger portions, so the number of coins stays moderate: 120 goes out as 12
    /// portions of 10, and 25 as eight portions of 3 and one of 1.
    /// </summary>
    private static int PortionOf(int total) =>
        total switch
        {
            < 25 => 1,
            < 50 => 3,
            < 100 => 5,
            < 200 => 10,
            _ => 25,
        };

    public void Load(int total) => (gold, goldSentEachTime, Speed) = (total, PortionOf(total), 1);

    /// <summary>Sends the next portion between two points of the stage.</summary>
    public void Release(Vector2 from, Vector2 to, bool fast = false)
    {
        // The last portion is only what is left, so the portions add up to the loaded sum.
        var portion = Math.Min(goldSentEachTime, gold);
        gold -= portion;
        // Speed rises from 1 by 0.1 with each portion and reaches 3 after twenty. When nothing is
        // left it returns to 1, so the caller's next animation runs at normal pace.
        Speed = gold > 0 ? MathF.Min(Speed + SpeedUpPerPortion, fast ? FastTopSpeed : TopSpeed) : 1;
        // With all coins in the air the portion is credited at once, without a flight, so no money
        // is lost.
        if (FreeCoin() is not { } coin)
        {
            Credit(portion);
            return;
        }
        var seconds = FlightSeconds * (fast ? FastFlightShare : 1);
        // The coin moves in this node's coordinates, so the stage point has to be converted.
        var target = Node.ToLocal(to);
        (coin.Active, coin.WorldPosition, coin.Scale) = (true, from, new Vector2(0.2f));
        // The coin falls or rises over the whole flight, while sideways it first scatters and then
        // turns to the wallet. Of 0.5 seconds, 0.15 go to the scatter and 0.35 to the way home.
        Tween
            .Sequence(coin)
            .Append(coin.MoveYTo(target.Y, seconds).Eased(Ease.InQuad))
            .Join(coin.ScaleTo(1, seconds / 5))
            .Join(coin.MoveXTo(coin.X + Rng.Range(-Scatter, Scatter), seconds * ScatterShare))
            .Insert(seconds * ScatterShare, coin.MoveXTo(target.X, seconds * (1 - ScatterShare)).Eased(Ease.InQuad))
            .OnComplete(() =>
            {
                // This puts the coin back into the pool, where FreeCoin finds it by its being
                // inactive.
                coin.Active = false;
                Credit(portion);
            });
    }

    private static void Credit(int coins)
    {
        Reg.Hero.AddMoney(coins, save: false, punchWalletTextfield: true);
        Sound.Play("CoinCollect");
    }

    private Node? FreeCoin()
    {
        // The pool grows by one coin only when all others are flying, and stops at 20.
        if (pool.Count < PoolSize && pool.TrueForAll(coin => coin.Active))
            pool.Add(Node.AddIcon("Coin", 0, 0, 84).Node.Hidden());
        return pool.Find(coin => !coin.Active);
    }
}
