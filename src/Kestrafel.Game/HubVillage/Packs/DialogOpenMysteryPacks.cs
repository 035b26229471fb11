namespace Kestrafel.HubVillage;

/// <summary>The Spirit of Secrets offers to open the player's packs, or the one found in a boss's chest.</summary>
public sealed partial class DialogOpenMysteryPacks : HubDialog, ISpiritHost
{
    private const int ContentsPerPack = 3;
    private const float Dim = 0.75f;

    public required DialogTweener tweener;
    public required Node topPanel;
    public required Node yesNoPanel;
    public required Node spiritPanel;
    public required Node particles;
    public required Node mysteryPackImage;
    public required Shape darkness;
    public required Shape glow;
    public required Shape whiteness;
    public required Label titleText;
    public required Label mysteryPackAmountText;
    public required Label textYesNo;

    private SpiritModel? spiritModel;
    private int packsMovedDown;
    private int musicWhenStopped;

    /// <summary>A boss's pack stands alone: the player's own are neither counted nor spent.</summary>
    public static bool IsSinglePack => Reg.GameManager.currentRoomType == Dungeon.RoomType.BossRoom;

    public static int PacksOnOffer => IsSinglePack ? 1 : Profile.mysteryPacks;

    /// <summary>The packs held, and the spirit's gift while it can still come.</summary>
    public static int PacksToCount => Profile.mysteryPacks + (GiftIsToCome(Reg.Hero) ? 1 : 0);

    /// <summary>
    /// Whether the spirit comes to a dungeon's start: to open the packs held or, on the hero's first planet, with its
    /// gift. A run taken up again from its saves there has let the gift go.
    /// </summary>
    public static bool ComesAtDungeonStart(Hero hero) =>
        !Reg.isTutorialRun
        && !hero.chaosRun
        && (Profile.mysteryPacks > 0 || (hero.completedMainDungeons == 0 && !hero.justLoaded));

    /// <summary>
    /// The hero has yet to take the spirit's gift, and the spirit is still to come: at the start of this dungeon, or
    /// to the packs held at that of a later one. Out of a run, the next run's start lies ahead.
    /// </summary>
    public static bool GiftIsToCome(Hero hero) =>
        !hero.gainedBonusMysteryPackFromRune
        && ComesAtDungeonStart(hero)
        && (Profile.mysteryPacks > 0 || Reg.GameManagerOrNull is not { } game || game.IsBeforeTheSpirit);

    /// <summary>Spends a pack, draws its contents and goes on to their reveal.</summary>
    public static void OpenNextMysteryPack(string? disappearAnimation = null)
    {
        if (!IsSinglePack)
        {
            Profile.mysteryPacks--;
            Reg.ServicesManager.Save();
        }
        var hero = Reg.Hero;
        hero.lastMysteryPackContent.Clear();
        for (var draw = 1; draw <= ContentsPerPack; draw++)
        {
            var mayBePerk = draw == ContentsPerPack && Rng.Range(0, 100) < 50;
            hero.lastMysteryPackContent.Add(Reg.LootManager.GetMysteryPackContent(hero, lastDraw: mayBePerk));
        }
        hero.SaveHero();
        dialog.nextDialogOverrideDisappearAnimation = disappearAnimation;
        GoTo("DialogMysteryPackRevealMixed");
    }

    public void SpiritAppearReady() => tweener.SetAllButtonsInteractable(true);

    public void SpiritActivateReady()
    {
        particles.Active = spiritPanel.Active = false;
        Sound.Play("UseRune");
        whiteness.Alpha = 1;
        Tween
            .Sequence(Node)
            .Unscaled()
            .Append(whiteness.FadeTo(0, 0.5f))
            .Append(darkness.FadeTo(0, 0.5f))
            .OnComplete(Open);

        static void Open()
        {
            if (PacksOnOffer > 0)
                OpenNextMysteryPack();
            else
                dialog.CloseWith(Dialog.DialogClosedAction.RoomCleared);
        }
    }

    public void SpiritDisappearReady()
    {
        particles.Active = false;
        GoTo("DialogConfirmDiscardMysteryPacks");
    }

    protected override void Fill()
    {
        var hero = Reg.Hero;
        if (!hero.gainedBonusMysteryPackFromRune && Reg.GameManager.currentRoomType == Dungeon.RoomType.Entrance)
        {
            Profile.mysteryPacks++;
            hero.gainedBonusMysteryPackFromRune = true;
        }
        titleText.Text = IsSinglePack
            ? Terms.Get("Found Mystery Pack")
            : Terms.Get("OpenMysteryPacks").Put("amount", PacksOnOffer);
        textYesNo.Text = Terms.Get("SummonSpiritOpenMysteryPacks").Put("amount", PacksOnOffer);
        mysteryPackAmountText.Node.Parent?.Active = !IsSinglePack;
        darkness.FadeTo(Dim, 0.25f).Unscaled();
        glow.FadeTo(0.5f, 0.25f).Unscaled();
        MoveMysteryPacksDown();
        musicWhenStopped = Sound.Music.CurrentTrack;
        Sound.Music.StopMusic(fadeSeconds: 0.6f);
    }

    protected override void OnDeactivated() =>
        Sound.Music.PlayMusic(musicWhenStopped, crossFadeSeconds: 0.6f, MusicStart.WhereLeft);

    private void MoveMysteryPacksDown()
    {
        Sound.Play("Swooshes");
        var pack = mysteryPackImage.At(0, 224).Scaled(1.5f);
        pack.Alpha = 1;
        Tween
            .Sequence(pack)
            .Unscaled()
            .Wait(packsMovedDown == 0 ? 0.2f : 0.05f)
            .Append(pack.ScaleTo(1.52f, 0.5f))
            .Append(pack.MoveYTo(-228, 0.2f))
            .Join(pack.ScaleTo(0.5f, 0.2f))
            .Join(pack.FadeTo(0, 0.2f))
            .OnComplete(CountPack);
    }

    private void CountPack()
    {
        Sound.Play("CardPlace");
        mysteryPackAmountText.Text = $"x{++packsMovedDown}";
        if (packsMovedDown < PacksOnOffer)
        {
            MoveMysteryPacksDown();
            return;
        }
        Sound.Play("SpiritAppearTune");
        spiritModel = SpiritModel.AddTo(spiritPanel, "SpiritSecrets");
        spiritModel.host = this;
    }

    private void OnClickYes() => Answer("Activate", fadeSeconds: 0.5f);

    private void OnClickClose()
    {
        darkness.FadeTo(0, 0.15f).Unscaled();
        Answer("Disappear", fadeSeconds: 0.15f);
    }

    private void Answer(string spiritAnimation, float fadeSeconds)
    {
        tweener.SetAllButtonsInteractable(false);
        tweener.MoveIndividualElementOut(yesNoPanel);
        tweener.MoveIndividualElementOut(topPanel);
        glow.FadeTo(0, fadeSeconds).Unscaled();
        spiritModel?.PlayAnimation(spiritAnimation);
    }
}
