namespace Kestrafel.Engine.Animation;

/// <summary>A drawing with bones, standing with its feet on the node's pivot.</summary>
public sealed class Rig : Graphic
{
    private const float BlendSeconds = 0.08f;

    private readonly Playhead playhead;
    private readonly Queue<(Clip Clip, bool Loop)> queued = new();
    private readonly BonePose[] poses;
    private readonly BonePose[] blendFrom;
    private readonly Matrix3x2[] matrices;
    private readonly float[] alphas;
    private float blendLeft;
    private string skin;
    private RasterSlot[]? rasters;

    /// <param name="name">A file under content/art, such as "rigs/monsters/Sleym".</param>
    public Rig(string name, string? skin = null, string? loop = null)
    {
        Model = World.Current.Content.Art.Model(name);
        playhead = new Playhead(clipEvent => EventFired?.Invoke(clipEvent));
        var count = Model.Bones.Count;
        (poses, blendFrom) = (new BonePose[count], new BonePose[count]);
        (matrices, alphas) = (new Matrix3x2[count], new float[count]);
        this.skin = Model.DefaultSkin;
        Skin = string.IsNullOrEmpty(skin) ? Model.DefaultSkin : skin;
        if (loop is not null)
            Play(loop, loop: true);
    }

    public event Action<ClipEvent>? EventFired;

    public RigModel Model { get; }
    public float Speed { get; set; } = 1;
    public bool Unscaled { get; set; }
    public string CurrentClip => playhead.Clip?.Name ?? "";

    public string Skin
    {
        get => skin;
        set
        {
            if (value == Model.DefaultSkin || Model.Skins.Contains(value))
                (skin, rasters) = (value, null);
            else
                Log.Error($"The rig {Model.Name} has no skin named {value}.");
            if (World.Current.IsOnScreen)
                Picture.ReadAhead(Model.Layers(skin).Select(layer => layer.Picture));
        }
    }

    public bool Has(string clip) => Model.Clips.ContainsKey(clip);

    public float Duration(string clip) => Lookup(clip)?.Duration ?? 0;

    /// <summary>Plays a clip from its start and drops whatever was queued.</summary>
    public void Play(string clip, bool loop = false)
    {
        queued.Clear();
        if (Lookup(clip) is { } found)
            Start(found, loop);
    }

    /// <summary>Plays a clip once the current one reaches its end.</summary>
    public void Queue(string clip, bool loop = false)
    {
        if (Lookup(clip) is not { } found)
            return;
        if (playhead.Clip is null || playhead.IsFinished)
            Start(found, loop);
        else
            queued.Enqueue((found, loop));
    }

    /// <summary>Where a bone's pivot is on the stage, or none if the rig has no such bone.</summary>
    public Vector2? BonePosition(string bone)
    {
        if (Model.IndexOf(bone) is not { } index)
            return null;
        Solve();
        return Node.ToWorld(Vector2.Transform(Model.Bones[index].Pivot, matrices[index]));
    }

    protected internal override void Update()
    {
        var seconds = World.Current.Clock.DeltaOn(Unscaled) * Speed;
        blendLeft -= seconds;
        playhead.Advance(seconds);
        if (playhead.FireDueEvents() && queued.TryDequeue(out var next))
            Start(next.Clip, next.Loop);
    }

    internal override void Draw(Painter painter, in DrawState state)
    {
        Solve();
        var layers = Model.Layers(skin);
        rasters ??= new RasterSlot[layers.Count];
        var density = painter.DensityFor(state);
        // A creature shows whole or not yet, never limb by limb.
        var isWhole = true;
        for (var i = 0; i < layers.Count; i++)
            isWhole &= rasters[i].Get(painter, layers[i].Picture, density) is not null;
        for (var i = 0; isWhole && i < layers.Count; i++)
        {
            var (bone, picture) = layers[i];
            if (alphas[bone] <= 0)
                continue;
            var layerState = state.Within(matrices[bone], Color.White.WithAlpha(alphas[bone]));
            var raster = rasters[i].Get(painter, picture, density);
            painter.Draw(raster, layerState, poses[0].Flash);
        }
    }

    private Clip? Lookup(string clip)
    {
        if (!Model.Clips.TryGetValue(clip, out var found))
            Log.Error($"The rig {Model.Name} has no clip named {clip}.");
        return found;
    }

    private void Start(Clip clip, bool loop)
    {
        if (playhead.Clip is not null && playhead.Time > 0)
        {
            Solve();
            poses.CopyTo(blendFrom, 0);
            blendLeft = BlendSeconds;
        }
        playhead.Start(clip, loop);
    }

    private void Solve()
    {
        for (var i = 0; i < poses.Length; i++)
            poses[i] = BonePose.Rest(Model.Bones[i].RestAlpha);
        foreach (var track in playhead.Clip?.Tracks ?? [])
        {
            if (Model.IndexOf(track.Target) is { } bone)
                poses[bone].Set(track.Property, track.ValueAt(playhead.Time));
        }
        for (var i = 0; i < poses.Length; i++)
        {
            if (blendLeft > 0)
                poses[i].BlendTowards(blendFrom[i], blendLeft / BlendSeconds);
            var bone = Model.Bones[i];
            var local = poses[i].MatrixAbout(bone.Pivot);
            matrices[i] = i == 0 ? local : local * matrices[bone.Parent];
            alphas[i] = poses[i].Alpha * (i == 0 ? 1 : alphas[bone.Parent]);
        }
    }
}
