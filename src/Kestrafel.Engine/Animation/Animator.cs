namespace Kestrafel.Engine.Animation;

/// <summary>
/// A state machine whose states are clips over the node ("root") and its descendants, found by name. Positions and
/// rotations are offsets from where the layout put a node and scales are factors; whatever a new state does not
/// animate returns to rest, except "active", which stays as it was last set.
/// </summary>
public sealed class Animator : Component
{
    private readonly IReadOnlyDictionary<string, Clip> clips;
    private readonly Dictionary<string, Action<ClipEvent>> handlers = [];
    private readonly Dictionary<string, Binding> bindings = [];
    private readonly Playhead playhead;
    private long startedInFrame;

    /// <param name="clipSets">Files under content/clips, separated by blanks; later ones replace clips of earlier ones.</param>
    /// <param name="defaultState">Played at every activation, unless a state was chosen while inactive.</param>
    public Animator(string clipSets, string? defaultState = null)
    {
        clips = World.Current.Content.Clips.Combine(clipSets);
        DefaultState = defaultState;
        playhead = new Playhead(Fire);
    }

    public string? DefaultState { get; set; }
    public bool Unscaled { get; set; }
    public float Speed { get; set; } = 1;
    public string State => playhead.Clip?.Name ?? "";

    public float Duration(string state) => clips.TryGetValue(state, out var clip) ? clip.Duration : 0;

    /// <summary>Playing a clip that comes to an end, and not at its end yet.</summary>
    public bool IsMoving => playhead is { Clip: not null, Loops: false, IsFinished: false };

    /// <summary>The events in its clips that nothing listens to.</summary>
    public IEnumerable<string> UnboundEvents =>
        clips.Values.SelectMany(clip => clip.Events, (_, e) => e.Name).Distinct().Except(handlers.Keys);

    /// <summary>Binds an event. One that fires unbound is logged as an error, since something is waiting for it.</summary>
    public Animator On(string eventName, Action<ClipEvent> handler)
    {
        handlers[eventName] = handler;
        return this;
    }

    public Animator On(string eventName, Action handler) => On(eventName, _ => handler());

    /// <summary>Plays a state from its start, also when it is already playing.</summary>
    public void Play(string state)
    {
        if (!clips.TryGetValue(state, out var clip))
        {
            Log.Error($"{Node.Path} has no clip named {state}.");
            return;
        }
        ReturnToRest();
        playhead.Start(clip, clip.Loop);
        startedInFrame = Time.Frame;
        Pose();
    }

    protected override void OnActivated()
    {
        if (playhead.Clip is null && DefaultState is not null)
            Play(DefaultState);
    }

    protected override void OnDeactivated() => playhead.Start(null, loop: false);

    protected internal override void Update()
    {
        if (playhead.Clip is not { } clip || playhead.IsFinished)
            return;
        if (startedInFrame != Time.Frame)
            playhead.Advance(World.Current.Clock.DeltaOn(Unscaled) * Speed);
        Pose();
        if (playhead.FireDueEvents() && clip.Next is { } next)
            Play(next);
    }

    private void Fire(ClipEvent clipEvent)
    {
        if (handlers.TryGetValue(clipEvent.Name, out var handler))
            handler(clipEvent);
        else
            Log.Error($"Nothing on {Node.Path} handles the event {clipEvent.Name} of {State}.");
    }

    private void Pose()
    {
        var clip = playhead.Clip;
        foreach (var track in clip?.Tracks ?? [])
        {
            // Switching a node runs its hooks, and those may start another state.
            if (playhead.Clip == clip)
                Bind(track.Target)?.Set(track.Property, track.ValueAt(playhead.Time));
        }
    }

    private void ReturnToRest()
    {
        foreach (var binding in bindings.Values)
            binding.Reset();
    }

    private Binding? Bind(string target)
    {
        if (bindings.TryGetValue(target, out var known) && !known.Node.IsDestroyed)
            return known;
        var node = target == Track.RootTarget ? Node : Node.Find(target);
        return node is null ? null : bindings[target] = new Binding(node);
    }

    private sealed class Binding(Node node)
    {
        // The value of each property that a clip has touched, from before it did.
        private readonly float?[] rest = new float?[(int)TrackProperty.Alpha + 1];

        public Node Node => node;

        public void Set(TrackProperty property, float value)
        {
            switch (property)
            {
                case TrackProperty.X or TrackProperty.Y or TrackProperty.Rotation:
                    Write(property, Rest(property) + value);
                    break;
                case TrackProperty.ScaleX or TrackProperty.ScaleY:
                    Write(property, Rest(property) * value);
                    break;
                case TrackProperty.Scale:
                    Set(TrackProperty.ScaleX, value);
                    Set(TrackProperty.ScaleY, value);
                    break;
                case TrackProperty.Alpha:
                    Rest(property);
                    Write(property, value);
                    break;
                case TrackProperty.Active:
                    node.Active = value > 0.5f;
                    break;
            }
        }

        public void Reset()
        {
            for (var i = 0; i < rest.Length; i++)
            {
                if (rest[i] is { } value)
                    Write((TrackProperty)i, value);
                rest[i] = null;
            }
        }

        private float Rest(TrackProperty property) =>
            rest[(int)property] ??= property switch
            {
                TrackProperty.X => node.X,
                TrackProperty.Y => node.Y,
                TrackProperty.Rotation => node.Rotation,
                TrackProperty.ScaleX => node.Scale.X,
                TrackProperty.ScaleY => node.Scale.Y,
                _ => node.Alpha,
            };

        private void Write(TrackProperty property, float value) =>
            _ = property switch
            {
                TrackProperty.X => node.X = value,
                TrackProperty.Y => node.Y = value,
                TrackProperty.Rotation => node.Rotation = value,
                TrackProperty.ScaleX => (node.Scale = node.Scale with { X = value }).X,
                TrackProperty.ScaleY => (node.Scale = node.Scale with { Y = value }).Y,
                _ => node.Alpha = value,
            };
    }
}
