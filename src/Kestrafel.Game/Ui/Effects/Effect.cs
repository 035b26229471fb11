namespace Kestrafel.Ui;

/// <summary>A visual effect in the scene. It plays from its start whenever it is activated.</summary>
public sealed class Effect : Component
{
    private readonly List<(Node Node, EffectData.Flash Flash)> flashes = [];
    private string? sound;
    private bool unscaled;

    public static bool Exists(string? name) => Catalog.Find<EffectData>(name) is not null;

    /// <summary>Plays an effect that removes itself. No name is no effect.</summary>
    /// <param name="stagePosition">Without one it plays at the parent's pivot.</param>
    public static Effect Spawn(string? name, Node parent, Vector2? stagePosition = null, float lifetime = 2)
    {
        var effect = Build(name);
        parent.Add(effect.Node);
        effect.Node.WorldPosition = stagePosition ?? parent.WorldPosition;
        effect.Init(lifetime);
        return effect;
    }

    /// <summary>A detached effect that lasts until someone destroys it.</summary>
    public static Effect Build(string? name)
    {
        var effect = new Node(name ?? "").With<Effect>();
        if (Catalog.Find<EffectData>(name) is { } data)
        {
            (effect.sound, effect.unscaled) = (data.sound, data.unscaled);
            data.flashes.ForEach(effect.AddFlash);
            data.sparks.ForEach(effect.AddSparks);
        }
        else if (!string.IsNullOrEmpty(name))
            Log.Error($"There is no effect named {name}.");
        return effect;
    }

    public void Init(float lifetime) => After(lifetime, Node.Destroy);

    protected override void OnActivated()
    {
        Sound.Play(sound);
        foreach (var (node, flash) in flashes)
            Play(node, flash);
    }

    private void Play(Node node, EffectData.Flash flash)
    {
        node.KillTweens();
        if (flash.seconds <= 0)
            return;
        node.Alpha = 0;
        Tween.Number(0, 1, flash.seconds, Show, node).Eased(Ease.Linear).Delayed(flash.delay).Unscaled(unscaled);

        void Show(float progress)
        {
            var travelled = Ease.OutCubic.At(progress);
            node.Scaled(float.Lerp(flash.from, flash.to, travelled) / node.Size.X);
            node.Y = flash.rise * travelled;
            node.Alpha = 1 - progress * progress;
        }
    }

    private void AddFlash(EffectData.Flash flash)
    {
        var side = MathF.Max(flash.from, flash.to);
        var node = Node.Add("Flash", 0, 0, side, side);
        node.Rotation = flash.rotation;
        Graphic graphic = flash.picture is null
            ? new Shape(new ShapeStyle(ShapeForm.Glow, Color.White))
            : new Image(flash.picture);
        node.With(graphic).Color = flash.color;
        flashes.Add((node, flash));
    }

    private void AddSparks(EffectData.Sparks sparks) =>
        Node.Add("Sparks", 0, 0, sparks.area, sparks.area)
            .With(
                new Particles
                {
                    Picture = sparks.picture,
                    Color = sparks.color,
                    Count = sparks.count,
                    Lifetime = sparks.seconds,
                    Speed = sparks.speed,
                    Direction = sparks.direction,
                    Spread = sparks.spread,
                    Gravity = sparks.gravity,
                    Spin = sparks.spin,
                    StartSize = sparks.size,
                    EndSize = sparks.endSize,
                    Streams = sparks.streams,
                    Unscaled = unscaled,
                }
            );
}
