namespace Kestrafel.Ui;

/// <summary>Switches the particle streams at and below its node on and off.</summary>
public sealed class AttachedParticle : Component
{
    public void StartParticles() => Node.AllBelow<Particles>().ForEach(stream => stream.Play());

    public void StopParticles() => Node.AllBelow<Particles>().ForEach(stream => stream.Stop());
}
