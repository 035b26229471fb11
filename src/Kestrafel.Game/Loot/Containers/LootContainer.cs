/*
 * Presents the contents of a loot bag or chest one by one. Init queues the entries and adds the
 * tap target, and Open shows the first. An entry stays at the head of the queue while its dialog
 * or coin stream runs; CheckNextLootInContainer then takes it off and presents the next. Coins are
 * released by events of a looping rig clip through CoinStream. Once the queue is empty the
 * container is removed, and Close picks what follows from the last entry handled.
 */
using static Kestrafel.Combat.GameManager.GAME_STATE;
using LootType = Kestrafel.Loot.LootManager.LootType;

namespace Kestrafel.Loot;

/// <summary>The bag or chest in a room. Once tapped it presents its entries in turn, coins last, and ends the looting.</summary>
public sealed class LootContainer(LootContainerData data) : Component
{
    private const float TapMargin = 1 / 6f;
    private const float DarkScreenAlpha = 0.8f;
    private const float DarkScreenSeconds = 0.4f;
    private const float PauseBetweenEntries = 0.2f;

    public required Rig rig;
    public required Shape darkScreen;
    public required Particles glimmerParticles;

    private readonly Queue<LootType> lootTypes = new();
    /// <summary>
    /// The entry handled last. Close reads it to learn whether coins were paid; it stays None if
    /// the container was empty.
    /// </summary>
    private LootType previousLootType = LootType.None;
    private int cardPiece;
    private string bluePrint = "";
    private CoinStream? coins;
    private RoomTap? tap;

    /// <summary>All its coins, for the banner that follows them.</summary>
    public int totalGold { get; private set; }

    public bool buttonActive => tap is { Active: true };

    private static GameManager Game => Reg.GameManager;
    private static bool IsInTreasureRoom => Game.currentRoomType == Dungeon.RoomType.TreasureRoom;
    private static bool DoublesUnasked => Reg.PreferencesManager.autoDoubleCoins == 1;

    /// <summary>
    /// Only assembles the container. It holds nothing and cannot be tapped until Init has run.
    /// </summary>
    public static LootContainer Build(LootContainerData data)
    {
        var node = new Node(data.Name);
        var darkScreen = node.AddSheet("DarkScreen", Theme.Ink.WithAlpha(0));
        var rig = node.Add("Model").Scaled(data.scale).With(new Rig($"rigs/objects/{data.Name}"));
        var glimmer = new Particles
        {
            Picture = Kit.Icon("Star"),
            Streams = true,
            Count = 5,
            Lifetime = 1.6f,
            Speed = 70,
            Spread = 60,
            StartSize = 44,
            Spin = 120,
        };
        var container = new LootContainer(data)
        {
            rig = rig,
            darkScreen = darkScreen,
            glimmerParticles = node.Add("Glimmer", 0, 200, 380, 240).With(glimmer),
        };
        rig.EventFired += container.HandleEvent;
        return node.With(container);
    }

    public void Init(
        LootType type,
        int value,
        bool hasChaosKey,
        bool noMysteryPack,
        bool noCollectible,
        int eventCardPiece,
        string bp
    )
    {
        Reg.Dialog.currentWalletGroup = Game.inGameWalletGroup;
        (cardPiece, bluePrint) = (eventCardPiece, bp);
        // Doubling here makes the coin stream pay the double sum and the banner name it: 120
        // becomes 240. Close then leaves out the question.
        totalGold = IsInTreasureRoom && DoublesUnasked ? 2 * value : value;

        // The order of these calls is the order of presentation. Coins as the main type are
        // skipped here, since the last line queues them by value and they would otherwise come
        // twice. Equipment with a blueprint and 40 coins gives Equipment, Blueprint, Coins.
        Offer(type, type != LootType.Coins);
        Offer(LootType.Collectible, Game.collectibles.Count > 0 && !data.isCoinChest && !noCollectible);
        Offer(LootType.ChaosKey, hasChaosKey);
        // Piece 0 is a real piece, so only a negative number means none.
        Offer(LootType.Event, eventCardPiece >= 0);
        Offer(LootType.Blueprint, !string.IsNullOrEmpty(bp));
        Offer(LootType.MysteryPack, data.isBossChest && !noMysteryPack);
        // Coins have to stay last, because Close takes Coins as the final entry to mean that money
        // was paid.
        Offer(LootType.Coins, value > 0);

        Active = true;
        rig.Play("Appear");
        rig.Queue("OnFloor", loop: true);
        tap = RoomTap.AddTo(Node, "ButtonOpenLoot", "Loot: Prompt", TapMargin, Open);
        tap.Active = true;

        void Offer(LootType entry, bool isHeld)
        {
            if (isHeld)
                lootTypes.Enqueue(entry);
        }
    }

    /// <summary>Moves on once an entry has been dealt with. The collectible entry repeats for each kind found.</summary>
    public void CheckNextLootInContainer()
    {
        if (!lootTypes.TryPeek(out previousLootType))
            return;
        // A collectible entry stays at the head while kinds are left in the game's list. This
        // relies on that list shrinking as finds are dealt with, or the same dialog would return
        // without end. With two kinds it is shown twice and then taken off.
        if (previousLootType != LootType.Collectible || Game.collectibles.Count == 0)
            lootTypes.Dequeue();
        PresentLoot(PauseBetweenEntries);
    }

    /// <summary>
    /// Looting that ended with coins is concluded here, after the banner, and not in Close.
    /// </summary>
    public void OnCoinsGainedBannerClosed()
    {
        Game.HideWallet();
        EndLooting();
    }

    public void DestroyLootContainer() => Node.Destroy();

    /// <summary>
    /// The stream hangs in the effect layer and not below this node, so it would outlive the
    /// container.
    /// </summary>
    protected override void OnDestroyed() => coins?.Node.Destroy();

    private static void EndLooting()
    {
        // After a fight the mission notice leads on to the experience, in other rooms straight to
        // the cleared room.
        var followsFight = Game.currentRoomType is Dungeon.RoomType.MonsterRoom or Dungeon.RoomType.BossRoom;
        Game.missionProgressNotification.Show(followsFight ? GAME_STATE_XP : GAME_STATE_ROOM_CLEARED);
    }

    private void Open()
    {
        // A dialog still open has to go at once, before the loot's own dialogs appear.
        if (Reg.Dialog.dialogOpen)
            Reg.Dialog.RemoveDialog(instantly: true);
        glimmerParticles.Stop();
        darkScreen.FadeTo(DarkScreenAlpha, DarkScreenSeconds);
        rig.Play("Open");
        // The first dialog waits until the opening clip has played through.
        PresentLoot(rig.Duration("Open"));
        Reg.Dialog.tutorialOverlay.CloseEvent(TutorialSnippetOverlay.ActionToRemove.OpenLoot);
    }

    /// <summary>
    /// Looks at the head of the queue without removing it. Only dialogs use the delay: the coin
    /// clip is queued on the rig and so follows the clip that is playing.
    /// </summary>
    private void PresentLoot(float delay)
    {
        if (!lootTypes.TryPeek(out var entry))
            Remove();
        else if (entry == LootType.Coins)
            StartCoinStream();
        else
            After(delay, () => ShowDialogFor(entry));
    }

    private void ShowDialogFor(LootType entry)
    {
        var dialog = Reg.Dialog;
        // csharpier-ignore
        switch (entry)
        {
            case LootType.Equipment: dialog.ShowDialog("DialogLootEquipment"); break;
            case LootType.Consumable: dialog.ShowDialog("DialogLootConsumable"); break;
            case LootType.Collectible: dialog.ShowDialog(nameof(DialogLootCollectible)); break;
            case LootType.MysteryPack: dialog.ShowDialog("DialogOpenMysteryPacks"); break;
            case LootType.ChaosKey:
                // One key for each planet, also when a continued run opens the same chest again.
                Reg.Hero.chaosKeys = Reg.Hero.completedMainDungeons + 1;
                dialog.ShowDialog(nameof(DialogLootChaosKey));
                break;
            case LootType.Event:
                // The dialog is opened by name alone, so the piece is left with the dialog manager
                // before it is shown. The blueprint travels the same way.
                dialog.eventCardPiece = cardPiece;
                var completesCard = Reg.PlayerProfile.NextCardPieceMakesFullCard(cardPiece);
                var entrance = completesCard ? "DialogAppearAndAssemble" : null;
                dialog.ShowDialog(nameof(DialogLootCardPiece), overrideAppearAnimation: entrance);
                break;
            case LootType.Blueprint:
                dialog.bluePrint = bluePrint;
                dialog.ShowDialog(nameof(DialogLootBlueprint));
                break;
        }
    }

    private void StartCoinStream()
    {
        Game.ShowWallet();
        Reg.Dialog.currentWalletGroup = Game.inGameWalletGroup;
        coins = CoinStream.AddTo(Game.effectLayer);
        coins.Load(totalGold);
        // Each pass of this clip fires the event that releases a portion, so the clip sets the
        // pace of the payout.
        rig.Queue("ReleaseCoin", loop: true);
    }

    /// <summary>
    /// Called for the events inside the rig's clips. Three sound names are translated, such as
    /// LootBagLand to LootLand; others are played under the name they carry.
    /// </summary>
    private void HandleEvent(ClipEvent clipEvent)
    {
        if (clipEvent.Name == "ReleaseCoin")
            ReleaseCoin();
        else if (clipEvent.Name == "PlaySound")
            Sound.Play(
                clipEvent.Text switch
                {
                    "LootBagLand" => "LootLand",
                    "LootBagOpen" => "LootOpen",
                    "LootBagHint" => "LootHint",
                    var sound => sound,
                }
            );
    }

    private void ReleaseCoin()
    {
        // Before the stream exists there is nothing to release, so the event is ignored.
        if (coins is null)
            return;
        Sound.Play("GoldSend");
        coins.Release(
            rig.BonePosition("Mouth") ?? Node.WorldPosition,
            Game.inGameWalletGroup.Node.WorldCenter,
            Game.fastAnimations
        );
        // The clip speeds up with the stream, which brings the next event sooner. After the last
        // portion the speed is 1 again, so the removal is not hurried.
        rig.Speed = coins.Speed;
        // This counts coins still to be released, so the last one may still be flying when the
        // container moves on.
        if (coins.gold > 0)
            return;
        Sound.Play("FinishedCollection");
        CheckNextLootInContainer();
    }

    private void Remove()
    {
        darkScreen.FadeTo(0, DarkScreenSeconds);
        rig.Play("Remove");
        // Leaves time for the removal clip and the fading darkness before the next dialog, half as
        // long with fast animations.
        After(Game.fastAnimations ? 0.25f : 0.5f, Close);
    }

    private void Close()
    {
        // Without coins the looting ends here. With coins a dialog takes over: the spirit's offer
        // in a treasure room if the player has not chosen to double always, and otherwise the
        // banner.
        if (previousLootType != LootType.Coins)
            EndLooting();
        else if (IsInTreasureRoom && !DoublesUnasked)
            Reg.Dialog.ShowDialog("DialogAlchemy");
        else
            Reg.Dialog.ShowDialog("DialogCoinsGainedBanner", darken: false);
    }
}
