namespace Kestrafel.Ui;

/// <summary>A visual effect, as layers drawn in order: first its flashes, then its sparks.</summary>
[AssetSource("effects")]
public sealed class EffectData : Asset
{
    public string? sound;

    /// <summary>Plays out even if the game pauses, so that it does not hang over what the guide points at.</summary>
    public bool unscaled;
    public List<Flash> flashes = [];
    public List<Sparks> sparks = [];

    /// <summary>One picture that grows, travels and fades.</summary>
    public sealed class Flash
    {
        /// <summary>None gives a soft glow.</summary>
        public string? picture;
        public Color color = Color.White;
        public float from = 100;
        public float to = 400;

        /// <summary>With 0 it stays, at its final size.</summary>
        public float seconds = 0.35f;
        public float delay;
        public float rotation;
        public float rise;
    }

    /// <summary>The settings of one <see cref="Particles"/>.</summary>
    public sealed class Sparks
    {
        public string? picture;
        public Color color = Color.White;
        public int count = 14;
        public float seconds = 0.6f;
        public float speed = 900;
        public float direction = 90;
        public float spread = 360;
        public float gravity;
        public float spin;
        public float size = 40;
        public float endSize = 6;

        /// <summary>The side of the square that they start in.</summary>
        public float area;
        public bool streams;
    }
}
