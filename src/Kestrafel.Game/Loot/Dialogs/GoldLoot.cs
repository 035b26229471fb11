/*
 * Pays out a pile of coins in step with its animation. InitGoldLoot loads the amount and queues a
 * looping clip; each ReleaseCoin event from the rig makes HandleEvent release coins towards the
 * wallet and refresh the number. Once coins.gold has run out, the pile plays its removal, and
 * after a pause Close saves and moves on.
 */
namespace Kestrafel.Loot;

/// <summary>A pile of coins that pays itself out and moves the game on to the experience.</summary>
public sealed class GoldLoot : Component
{
    private const float PauseBeforeClosing = 1;

    public required Rig pile;
    public required Label moneyText;
    public required CoinStream coins;
    public required WalletGroup wallet;

    public void InitGoldLoot(int money)
    {
        coins.Load(money);
        moneyText.Text = $"{money}";
        pile.Play("Open");
        pile.Queue("ReleaseCoin", loop: true);
    }

    [Template("DialogLootGold")]
    private static Node Build()
    {
        var root = DialogKit.Animated("", out _);
        root.AddGlow(Theme.Gold.WithAlpha(0.6f), 0, 60, 1000);
        var wallet = WalletGroup.AddTo(root);
        wallet.Node.At(0, 860);
        var loot = new GoldLoot
        {
            pile = root.AddRig("rigs/objects/CoinPile", null, 0, -120, 1.6f),
            moneyText = root.AddLabel("", Theme.Title with { Size = 96 }, 0, -260, 600, 140, Theme.Gold),
            coins = CoinStream.AddTo(root),
            wallet = wallet,
        };
        loot.pile.EventFired += loot.HandleEvent;
        return root.With(loot).Node;
    }

    /// <summary>
    /// The loot is cleared before the saves, so they are written with this find already dealt with.
    /// </summary>
    private static void Close()
    {
        Reg.GameManager.ClearLootObject();
        Reg.Hero.SaveHero();
        Reg.ServicesManager.Save();
        Reg.Dialog.CloseWith(Dialog.DialogClosedAction.InitXPState);
    }

    private void HandleEvent(ClipEvent clipEvent)
    {
        if (clipEvent.Name != "ReleaseCoin")
            return;
        coins.Release(pile.BonePosition("Mouth") ?? default, wallet.Node.WorldCenter);
        // The stream sets the tempo: a faster clip raises its events sooner, so the next release
        // comes earlier.
        pile.Speed = coins.Speed;
        moneyText.Text = coins.gold > 0 ? $"{coins.gold}" : "";
        moneyText.Node.PunchScale(0.2f, 0.1f);
        if (coins.gold > 0)
            return;
        pile.Play("Remove");
        After(PauseBeforeClosing, Close);
    }
}
