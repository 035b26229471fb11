namespace Kestrafel.HubVillage;

/// <summary>Strolls up and down a stretch of path, resting in between.</summary>
public sealed class Villager(Rig rig, float left, float right) : Component
{
    private const float Pace = 45;

    // Scenery keeps off the game's random source, so that a seed gives the same recruits however long one watches.
    private readonly Random whim = new((int)left);
    private float goal;
    private float rest;

    public static void AddTo(Node parent, string skin, float left, float right, float y, float scale)
    {
        var rig = parent.AddRig("rigs/characters/Villager", skin, (left + right) / 2, y, scale);
        rig.Node.With(new Villager(rig, left, right));
    }

    protected override void OnCreated() => Pause();

    protected override void Update()
    {
        rest -= Time.Delta;
        if (rest > 0)
            return;
        if (rig.CurrentClip != "Walk")
            rig.Play("Walk", loop: true);
        var step = Pace * Time.Delta;
        Node.X += Math.Clamp(goal - Node.X, -step, step);
        if (MathF.Abs(goal - Node.X) < 0.01f)
            Pause();
    }

    private void Pause()
    {
        rig.Play("Idle", loop: true);
        rest = 1 + 3 * whim.NextSingle();
        goal = float.Lerp(left, right, whim.NextSingle());
    }
}
