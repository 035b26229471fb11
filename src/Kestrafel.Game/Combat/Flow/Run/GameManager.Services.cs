/*
 * Gives the run's other states their shared services: pausing, camera shake, messages, the wallet,
 * music and saving. Delayed work is kept in fields, pendingMusic and pendingWalletHide, so that a
 * later call can cancel it before it undoes what is now wanted. The wallet is shown for two
 * reasons, counting in a fight and loot, and walletOutForCounting tells them apart. Music follows
 * the same pattern: scheduling, stopping or returning to the dungeon's track first drops whatever
 * was still waiting.
 */
using static Kestrafel.Combat.GameManager.GAME_STATE;

namespace Kestrafel.Combat;

public sealed partial class GameManager
{
    private const float WalletSlideSeconds = 0.5f;
    private const float CountedWalletSeconds = 2.5f;
    private const float ShakeUnitsPerStrength = 40;
    private const int ShakeVibrato = 15;
    private const float ShakeRandomness = 90;
    private const float CameraSettleSeconds = 0.05f;
    private const float RoomMusicDelay = 0.6f;
    private const float RoomMusicCrossFade = 0.5f;

    private const int BattleTrack = 1;
    private const int VictoryTrack = 2;
    private const int TrapTrack = 3;
    private const int EndingTrack = 7;

    /// <summary>
    /// At most one track waits at a time, since PlayMusicLater cancels the earlier one before it
    /// stores the next.
    /// </summary>
    private DelayedCall? pendingMusic;

    /// <summary>Puts away the wallet that a change of Guldins in a fight brought out; loot keeps its own.</summary>
    private DelayedCall? pendingWalletHide;
    /// <summary>
    /// True only while the wallet was brought out by counting. ShowWallet resets it, so its caller
    /// must set it afterwards.
    /// </summary>
    private bool walletOutForCounting;

    public void Pause(bool keepHudButtons) => SetPaused(pause: true, hudButtonsWork: keepHudButtons);

    public void UnPause() => SetPaused(pause: false, hudButtonsWork: true);

    public void ScreenShake(float strength, float seconds)
    {
        if (preferencesManager.screenshake == 1)
            ShakeCamera(strength, seconds, ShakeVibrato);
    }

    /// <summary>Whatever the player's setting.</summary>
    public void ShakeCamera(float strength, float seconds, int vibrato)
    {
        // Ends the previous shake first, so two jolts do not move the camera at once.
        camera.CompleteTweens();
        camera
            .Jolt(strength * ShakeUnitsPerStrength, seconds, vibrato, ShakeRandomness)
            .OnComplete(() => StabilizeCamera(camera, CameraSettleSeconds));
    }

    /// <summary>Eases the camera back to the middle, from wherever an interrupted shake left it.</summary>
    public static void StabilizeCamera(Node camera, float spd)
    {
        camera.FinishTweens();
        if (camera.Position != Vector2.Zero)
            camera.MoveTo(Vector2.Zero, spd);
    }

    public void FlashHeroHurt()
    {
        // An earlier fade still running would pull the alpha down again, so it is stopped before
        // the flash restarts at full strength. The new fade is unscaled because a pause sets
        // Time.Scale to 0.
        heroHurtEffect.KillTweens();
        heroHurtEffect.Alpha = 1;
        heroHurtEffect.FadeTo(0, 0.6f).Unscaled();
    }

    /// <summary>Replaces the message on screen.</summary>
    public void CreateContextMessage(string template)
    {
        contextMessage?.Node.Destroy();
        var node = Templates.Build(template);
        node.Name = template;
        contextMessage = node.Require<ContextMessage>();
        // The gap between the two sums, whichever is higher: 17 against 21 gives 4. Without an
        // enemy its sum counts as 0, so the hero's own sum is shown.
        contextMessage.number = Math.Abs(hero.sum - (enemy?.sum ?? 0));
        hudContainer.Add(node).SendToBack();
    }

    /// <summary>
    /// Brings the wallet out while Guldins change in a fight, as a thief's or a card's coins are counted, and puts
    /// it away once they have stood still a while. A wallet already out for loot stays as it is.
    /// </summary>
    public void ShowWalletWhileCounting()
    {
        if (inGameWalletGroup.Active && !walletOutForCounting)
            return;
        ShowWallet();
        walletOutForCounting = true;
        inGameWalletGroup.Node.X = BattleLayout.CountedWallet.X;
        // Stops the slide towards WalletShownY that ShowWallet has just begun, as the counted
        // wallet rests at a place of its own.
        inGameWalletGroup.Node.KillTweens();
        inGameWalletGroup.Node.MoveYTo(BattleLayout.CountedWallet.Y, WalletSlideSeconds);
        // ShowWallet has cancelled the previous timer, so every further change of Guldins starts
        // the 2.5 seconds anew.
        pendingWalletHide = After(CountedWalletSeconds, HideWallet);
    }

    public void ShowWallet()
    {
        // Without this, a hide scheduled by counting would later put away a wallet shown for loot.
        pendingWalletHide?.Cancel();
        walletOutForCounting = false;
        inGameWalletGroup.Node.X = 0;
        // Also stops a slide out of view that is still running, whose end would switch the wallet
        // off.
        inGameWalletGroup.Node.KillTweens();
        inGameWalletGroup.Active = true;
        inGameWalletGroup.UpdateText();
        inGameWalletGroup.Node.MoveYTo(BattleLayout.WalletShownY, WalletSlideSeconds);
    }

    public void HideWallet()
    {
        inGameWalletGroup.Node.KillTweens();
        // The wallet stays active while it slides and is switched off only on arrival, so the
        // movement can be seen.
        inGameWalletGroup
            .Node.MoveYTo(BattleLayout.WalletHiddenY, WalletSlideSeconds)
            .OnComplete(() => inGameWalletGroup.Active = false);
    }

    public void StartRoomMusic(Dungeon.RoomType rt)
    {
        switch (rt)
        {
            case Dungeon.RoomType.BossRoom:
                PlayMusicLater(RoomMusicDelay, BattleTrack);
                break;
            case Dungeon.RoomType.TrapRoom:
                PlayMusicLater(RoomMusicDelay, TrapTrack);
                break;
            case Dungeon.RoomType.MonsterRoom:
                PlayMusicLater(RoomMusicDelay, BattleTrack, RoomMusicCrossFade);
                break;
            default:
                // A battle or trap track still waiting for its delay would otherwise replace the
                // dungeon's music a moment later.
                pendingMusic?.Cancel();
                Sound.Music.PlayMusic(CurrentDungeon.music, RoomMusicCrossFade);
                break;
        }
    }

    /// <summary>The elements in random order. The given list is left empty.</summary>
    public List<T> ShuffleList<T>(List<T> inputList)
    {
        // Relies on Rng.Shuffled returning a list of its own; if it handed back the same one,
        // Clear would empty the result too.
        var shuffled = Rng.Shuffled(inputList);
        inputList.Clear();
        return shuffled;
    }

    /// <summary>
    /// A MainframeBrain with uses left makes the discard free, ahead of any other rule. Otherwise
    /// the perk selects the base cost, and with rising costs it is multiplied by the round's
    /// discards: a base of 2 with three counted costs 6, with none counted 0.
    /// </summary>
    public int GetEnergyCostForDiscard()
    {
        if (hero.GetStatusEffectByType(StatusEffect.Type.MainframeBrain) is { usesLeft: > 0 })
            return 0;
        var cost = hero.activePerks.Contains(Perk.PerkType.Organised)
            ? energyCostForDiscardWithPerk
            : energyCostForDiscard;
        return discardCostIncreasing ? cost * hero.discardsInThisRound : cost;
    }

    /// <summary>The template of an element's hit, shown on the side opposite the attacker.</summary>
    public string? GetAttackEffectFromDamageType(Weapon.DamageType dt, Participant? attacker) =>
        dt is Weapon.DamageType.Normal or Weapon.DamageType.Unassigned
            ? null
            : $"EffectDamage{dt}{(attacker is Hero ? "OnEnemy" : "OnHero")}";

    public void DealDamage()
    {
        // A blow that lands once either side is dead, or during a death or revival sequence, is
        // dropped, so it cannot pull the fight back out of that state.
        if (
            currentState
            is not (
                GAME_STATE_HERO_DEAD
                or GAME_STATE_ENEMY_DEAD
                or GAME_STATE_DEATH_SEQUENCE
                or GAME_STATE_REVIVE_SEQUENCE
            )
        )
            InitState(GAME_STATE_BATTLE_DEAL_DAMAGE);
    }

    private void SetPaused(bool pause, bool hudButtonsWork)
    {
        if (pause)
            contextMessage?.Settle();
        // Set before the gauges update their particles, so that whatever reads it from then on
        // sees the new value.
        paused = pause;
        attackGaugeHero.UpdateParticles();
        attackGaugeEnemy.UpdateParticles();
        SetControls(hudButtonsWork);
        Time.Scale = pause ? 0 : 1;
        if (preferencesManager.debugFpsCounter == 1)
            dialog.debugInfo.SetFpsCounterTimeMode(pause);
    }

    private void PlayMusicLater(float seconds, int track, float crossFade = 0)
    {
        pendingMusic?.Cancel();
        pendingMusic = After(seconds, () => Sound.Music.PlayMusic(track, crossFade));
    }

    private void StopMusic()
    {
        // Cancelled as well, or a track still waiting would break the silence.
        pendingMusic?.Cancel();
        Sound.Music.StopMusic();
    }

    /// <summary>
    /// Room and hero are saved together because a kill is recorded in both, as isCleared and
    /// justKilledEnemy. Saving only one could bring a beaten monster back or lose its reward.
    /// </summary>
    private void SaveRun()
    {
        Dungeons.SaveRoomState();
        hero.SaveHero();
    }

    private static void DeleteSaves(params IEnumerable<string> names)
    {
        // Names without a save are skipped, so the caller may list saves that were never written.
        foreach (var name in names.Where(name => Reg.SaveExists(name)))
            Reg.DeleteSave(name);
    }

    private static void ReportAchievement(string id, int steps = 1, bool save = true) =>
        Reg.ServicesManager.ReportAchievement(id, steps, save: save);
}
