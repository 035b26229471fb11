/*
 * Runs the enemy's clips and turns the events inside them into sounds, effects and battle steps.
 * Code elsewhere asks for a clip through PlayAnimation, or through Perform when the battle must
 * wait for the clip's event. The rig then reports each event to HandleEvent, which releases the
 * wait if needed and passes the work to the strike code, to a boss component or to PlayEffect.
 * PlayEffect picks template, bone and sound, and the small helpers below it create them. The field
 * awaitsClipEvent is what ties the two ends together.
 */
using static Kestrafel.Combat.GameManager.GAME_STATE;

namespace Kestrafel.Combatants;

public sealed partial class Enemy
{
    /// <summary>
    /// Seconds before the end of the TakeFollower clip. The follower has to join before the room
    /// counts as cleared, which happens at the very end of the clip.
    /// </summary>
    private const float FollowerJoinsBeforeEnd = 0.05f;

    /// <summary>
    /// True from Perform until an Attack, NumberFound or SpecialAttackEnd event arrives. While it
    /// is set PlayAnimation refuses every clip, even Die, so Kill clears it first.
    /// </summary>
    private bool awaitsClipEvent;

    /// <summary>
    /// Worked out anew on each read, because a boss such as EnemyMinotaur changes its idle clip
    /// with its mood.
    /// </summary>
    public string idleAnimation => Get<BossComponent>()?.GetIdleAnimation() ?? "Idle";

    /// <summary>Plays a clip that the battle waits on: nothing but death replaces it until its event has come.</summary>
    public void Perform(string clip)
    {
        // Cleared first so that a new performance can replace an unfinished one, and set only
        // after the clip has started, since PlayAnimation would otherwise refuse it.
        awaitsClipEvent = false;
        PlayAnimation(clip);
        awaitsClipEvent = true;
    }

    /// <summary>
    /// Starts a clip at the player's chosen speed and settles what follows it: a return to idle, an
    /// exit from the room, or nothing.
    /// </summary>
    public void PlayAnimation(string clip)
    {
        // A refused clip is dropped, not queued, so a hit taken during a wind-up shows no hurt
        // animation.
        if (awaitsClipEvent || (dead && clip != "Die"))
            return;
        Rig.Speed = gameManager is { fastAnimations: true } game ? game.fastAnimationMultiplier : 1;
        Rig.Play(clip, loop: clip == idleAnimation);
        var duration = Rig.Duration(clip);
        // csharpier-ignore
        switch (clip)
        {
            // Die and Explode queue no idle clip, because the enemy must not seem to recover after
            // them.
            case "Die":
                Sound.Play("EnemyDie");
                attachedParticle?.Stop();
                break;
            case "Explode": break;
            case "Disappear": LeaveRoomAfter(duration); break;
            case "TakeFollower":
                // For a clip of 2 seconds the follower joins at 1.95 and the room is cleared at 2.
                After(duration - FollowerJoinsBeforeEnd, JoinHero);
                LeaveRoomAfter(duration);
                break;
            // The guard leaves out the idle clip itself, which already loops and needs no
            // successor.
            case var _ when clip != idleAnimation: Rig.Queue(idleAnimation, loop: true); break;
        }
    }

    /// <summary>Creates an effect at a bone, or at the enemy's middle if it has no such bone.</summary>
    internal void ShowAtBone(string template, string bone, Node? parent = null, float lifetime = 1) =>
        Effect.Spawn(template, parent ?? Node, Rig.BonePosition(bone) ?? centerLocator.WorldPosition, lifetime);

    /// <summary>Creates an effect at its middle that plays on after the enemy has gone.</summary>
    internal void ShowLastBurst(string template) =>
        Effect.Spawn(template, Game.effectLayer, centerLocator.WorldPosition, lifetime: 2);

    /// <summary>
    /// Does nothing for an enemy that has no conversation or whose conversation holds no follower.
    /// </summary>
    private void JoinHero()
    {
        if (Get<Conversation>()?.follower is { } follower)
            Game.hero.AddFollower(follower);
    }

    /// <summary>
    /// The particles stop at once, while the change of state waits for the clip to end.
    /// </summary>
    private void LeaveRoomAfter(float seconds)
    {
        attachedParticle?.Stop();
        After(seconds, () => Game.InitState(GAME_STATE_ROOM_CLEARED));
    }

    /// <summary>
    /// Build subscribes this to the rig's EventFired. A wrong event name in a clip is logged and
    /// the battle goes on.
    /// </summary>
    private void HandleEvent(ClipEvent clipEvent)
    {
        // Released before the event is handled, so that the handler can start clips of its own.
        // Forgetting a new waiting clip's event here would leave the enemy stuck in its pose.
        if (clipEvent.Name is "Attack" or "NumberFound" or "SpecialAttackEnd")
            awaitsClipEvent = false;
        // csharpier-ignore
        switch (clipEvent.Name)
        {
            case "Attack": EnemyAttack(); break;
            case "PlayEffect": PlayEffect(clipEvent.Text, clipEvent.Number); break;
            case "PlaySound": PlaySound(clipEvent.Text); break;
            case "GreetingSound": Sound.Play(Data.greetingSound); break;
            case "StartParticles": attachedParticle?.Play(); break;
            // Boss events are sent through a null check, so a clip shared with an enemy that lacks
            // the component has no effect there.
            case "AdjustPatchBatchAmount": Get<EnemyPatchBatch>()?.SetSkin(); break;
            case "ShowHologram": Get<EnemyCrawlogram>()?.ShowHologram(); break;
            case "HideHologram": Get<EnemyCrawlogram>()?.HideHologram(); break;
            case "NumberFound": Get<EnemyMainframe>()?.NumberFound(); break;
            case "SpecialAttackStart": Get<EnemyWruut>()?.HeroDestroyerStart(); break;
            case "SpecialAttackDamage": Get<EnemyWruut>()?.HeroDestroyerDamage(); break;
            case "SpecialAttackEnd": Get<EnemyWruut>()?.HeroDestroyerFinished(); break;
            case "AgharDeathComplete": Node.Parent?.Find("Forcefield")?.Active = true; break;
            default: Log.Error($"{Name} does not handle the event {clipEvent.Name}."); break;
        }
    }

    // All slimes share their clips, but only the electric ones crackle.
    private void PlaySound(string sound)
    {
        var crackles = Name is "EnemySleymaz" or "EnemyMegasleymaz";
        Sound.Play(
            sound switch
            {
                "WingFlap" => "WingFlaps",
                "Crackle" => crackles ? "Crackles" : null,
                "AttackCrackle" => crackles ? sound : null,
                _ => sound,
            }
        );
    }

    /// <summary>
    /// Unlike HandleEvent this ignores an unknown name silently. The number only matters to
    /// EffectDust and EffectDetatch, which use it to choose a bone.
    /// </summary>
    private void PlayEffect(string effect, int number)
    {
        // csharpier-ignore
        switch (effect)
        {
            case "EffectMinotaurShoot": Burst(effect, "Bullet", "MinotaurShoot"); break;
            case "EffectChiropticShoot": Burst(effect, "Pupil", "ChiropticShoot"); break;
            // Six event names share one template: 1 to 3 appear at the left hand and 4 to 6 at the
            // right.
            case "EffectShard1" or "EffectShard2" or "EffectShard3": Burst("EffectShard", "HandLeft", "CreateShard"); break;
            case "EffectShard4" or "EffectShard5" or "EffectShard6": Burst("EffectShard", "HandRight", "CreateShard"); break;
            case "BreakGround": Burst("Effectdirt", "Hole", "Ice_Hit"); break;
            case "EffectDust": Burst(effect, NumberedBone(number) ?? Face, "Hit"); break;
            case "EffectFirebreath": Burst("EffectAgharFireball", Face, "AgharFire", shake: 1); break;
            case "EffectScream": Burst(effect, Face, sound: null, shake: 1); break;
            case "WyrmSplash": Burst("EffectAgharSplash", Track.RootTarget, sound: null, shake: 1, lifetime: 2); break;
            case "EffectSlimePop" or "EffectSlimeAttack": Shed("SlimePop", scatter: 0); break;
            case "EffectDebris": Crumble(scatter: 30); break;
            case "EffectDetatch":
                ShowAtBone(effect, NumberedBone(number) ?? Track.RootTarget);
                Crumble(scatter: 100);
                break;
            case "EffectDisintigrate": Disintegrate(); break;
            case "EffectBossDemise": ShowLastBurst(effect); break;
            case "EffectHurtHero": gameManager?.FlashHeroHurt(); break;
            case "EffectIncense": attachedParticle?.Play(); break;
        }
    }

    /// <summary>
    /// The eye if the model has such a bone, otherwise the head.
    /// </summary>
    private string Face => Rig.Model.IndexOf("Eye") is null ? "Head" : "Eye";

    /// <summary>
    /// Turns the number carried by a clip event into a bone name. An unlisted number gives null,
    /// and the caller then falls back to its own default: 1002 puts dust at the chest, 0 at the
    /// face.
    /// </summary>
    private static string? NumberedBone(int number) =>
        number switch
        {
            1000 => "Arm_L",
            1001 => "Arm_R",
            1002 => "Chest",
            1003 => "Leg_L",
            1004 => "Pelvis",
            1005 => "Leg_R",
            1006 or 1106 => "Head",
            1020 => "EyeRight",
            1021 => "EyeLeft",
            1022 => "Brain",
            1101 => "ArmLeft",
            1102 => "ShoulderRight",
            1103 => "BootLeft",
            1104 => "BootRight",
            1105 => "Torso",
            _ => null,
        };

    /// <summary>
    /// A shake of 0 means none. A missing bone still gives an effect, because ShowAtBone falls back
    /// to the enemy's middle.
    /// </summary>
    private void Burst(string template, string bone, string? sound, float shake = 0, float lifetime = 1)
    {
        Sound.Play(sound);
        ShowAtBone(template, bone, lifetime: lifetime);
        if (shake > 0)
            gameManager?.ScreenShake(shake, seconds: 1);
    }

    private void Shed(string sound, float scatter)
    {
        Sound.Play(sound);
        // Each axis is drawn separately, so a scatter of 30 moves the effect up to 30 units each
        // way, and 0 keeps it at the middle. An enemy without a hurtEffect only makes the sound.
        var offset = new Vector2(Rng.Range(-scatter, scatter), Rng.Range(-scatter, scatter));
        if (Data.hurtEffect is { } template)
            Effect.Spawn(template, Node, centerLocator.WorldPosition + offset, lifetime: 3);
    }

    private void Crumble(float scatter)
    {
        Shed("Explosions", scatter);
        gameManager?.ScreenShake(strength: 0.3f, seconds: 0.2f);
    }

    // The dust outlives the enemy, so it hangs on the effect layer.
    private void Disintegrate()
    {
        Sound.Play("Disintigrate");
        ShowAtBone("EffectDisintigrate", Face, gameManager?.effectLayer, lifetime: 5);
        gameManager?.ScreenShake(strength: 0.6f, seconds: 0.5f);
    }
}
