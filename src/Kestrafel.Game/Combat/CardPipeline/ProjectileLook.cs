namespace Kestrafel.Combat;

/// <summary>How a played card looks and sounds on its way to its target.</summary>
[AssetSource("projectiles")]
public sealed class ProjectileLook : Asset
{
    /// <summary>The colour of its glow and of its trail.</summary>
    public Color colour = Color.White;

    /// <summary>What the trail is made of; none gives dots.</summary>
    public string? trailPicture;

    public string? launchSound;
    public float duration = 0.3f;
}
