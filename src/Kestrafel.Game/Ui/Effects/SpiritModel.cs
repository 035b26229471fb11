/*
 * Shows a spirit's rig and turns the events in its clips into sounds, a burst of light and calls
 * to the host. AddTo builds the node and subscribes to the rig; the first frame then plays Appear,
 * with Idle queued behind it. Later clips go through PlayAnimation, and while host is null their
 * calls to it are dropped.
 */
namespace Kestrafel.Ui;

/// <summary>A dialog that shows a spirit and waits on its animation.</summary>
public interface ISpiritHost
{
    void SpiritAppearReady();

    void SpiritActivateReady();

    void SpiritDisappearReady();

    /// <summary>
    /// Empty by default, so a host with no use for the transfer need not implement it.
    /// </summary>
    void SpiritStartTransfer() { }
}

/// <summary>A spirit that appears, idles, and is then either activated or sent away.</summary>
public sealed class SpiritModel : Component
{
    private const float HeartHeight = 330;

    public required Rig skeletonAnimation;
    public required SpiritActivationEffect activationEffect;
    public ISpiritHost? host;

    /// <summary>
    /// Lets SpiritAppearReady through only once, even if Appear plays again. It is set without a
    /// host too, so one assigned later is not told.
    /// </summary>
    private bool modelReady;

    /// <summary>Stands the spirit with its feet at the given point.</summary>
    public static SpiritModel AddTo(Node parent, string spirit, float x = 0, float y = 0)
    {
        var node = new Node(spirit).At(x, y);
        var model = node.With(
            new SpiritModel
            {
                skeletonAnimation = node.With(new Rig("rigs/objects/" + spirit) { Unscaled = true, Alpha = 0 }),
                activationEffect = SpiritActivationEffect.AddTo(node, HeartHeight),
            }
        );
        model.skeletonAnimation.EventFired += model.HandleEvent;
        parent.Add(node);
        return model;
    }

    public void PlayAnimation(string animationName)
    {
        // The rig is built with alpha 0 and stays unseen until its first clip.
        skeletonAnimation.Alpha = 1;
        skeletonAnimation.Play(animationName, loop: animationName == "Idle");
        if (animationName == "Appear")
            skeletonAnimation.Queue("Idle", loop: true);
    }

    protected override void OnFirstFrame() => PlayAnimation("Appear");

    private void HandleEvent(ClipEvent clipEvent)
    {
        // csharpier-ignore
        switch (clipEvent.Name)
        {
            case "SpiritAppeared" when !modelReady:
                modelReady = true;
                host?.SpiritAppearReady();
                break;
            // The event's text also names the sound to play, so only these three pass.
            case "PlayEffect" when clipEvent.Text is "SpiritLifeActivate" or "SpiritFortuneActivate" or "SpiritSecretsActivate":
                Sound.Play("SpiritActivateTune");
                Sound.Play(clipEvent.Text);
                activationEffect.Active = true;
                break;
            case "ActivatedSpiritDisappeared": host?.SpiritActivateReady(); break;
            case "SpiritDisappeared": host?.SpiritDisappearReady(); break;
            case "StartTransfer": host?.SpiritStartTransfer(); break;
        }
    }
}
