namespace Kestrafel.Engine.Inputs;

/// <summary>The devices as one world sees them. The window, a test or a bot feeds it between frames.</summary>
public sealed class InputState
{
    private readonly Queue<(KeyCode Key, bool Down)> pending = new();
    private readonly HashSet<KeyCode> held = [];
    private readonly HashSet<KeyCode> changed = [];
    private readonly HashSet<KeyCode> consumed = [];
    private readonly Dictionary<string, float> axes = [];
    private readonly HashSet<KeyCode> replays = [];
    private float pendingWheel;

    /// <summary>In stage units. Each change counts as a move of the pointer.</summary>
    public Vector2 PointerPosition
    {
        get;
        set
        {
            if (value != field)
                PointerMoves++;
            field = value;
        }
    } = Stage.Size;

    /// <summary>How often the pointer has been moved by hand.</summary>
    public long PointerMoves { get; private set; }

    public List<string> JoystickNames { get; } = [];
    public float Wheel { get; private set; }

    /// <summary>The first key or button that went down in this frame.</summary>
    public KeyCode FirstDown { get; private set; }

    public void SetKey(KeyCode key, bool down) => pending.Enqueue((key, down));

    public void SetAxis(string axis, float value) => axes[axis] = value;

    /// <summary>
    /// Puts the pointer where the stage now has it without counting a move, as when the window changes its size or
    /// place under a pointer that stays where it is.
    /// </summary>
    public void Reframe(Vector2 position)
    {
        var moves = PointerMoves;
        PointerPosition = position;
        PointerMoves = moves;
    }

    /// <summary>Lets a stroke that came while nothing could take it go down once more, in the next frame.</summary>
    public void Replay(KeyCode key) => replays.Add(key);

    public void Scroll(float notches) => pendingWheel += notches;

    /// <summary>Lets go of everything, as when the window loses focus.</summary>
    public void ReleaseAll()
    {
        foreach (var key in held.Union(pending.Select(change => change.Key)).ToList())
            SetKey(key, down: false);
        axes.Clear();
    }

    public bool IsHeld(KeyCode key) => held.Contains(key) && !consumed.Contains(key);

    public bool WentDown(KeyCode key) => changed.Contains(key) && IsHeld(key);

    public bool WentUp(KeyCode key) => changed.Contains(key) && !held.Contains(key) && !consumed.Contains(key);

    public float Axis(string axis) => axes.GetValueOrDefault(axis);

    /// <summary>Hides the rest of this stroke, its release included, from every later reader.</summary>
    public void Consume(KeyCode key)
    {
        if (held.Contains(key) || changed.Contains(key))
            consumed.Add(key);
    }

    /// <summary>The button as it is, consumed or not: what was pressed must always be let go.</summary>
    internal bool IsPhysicallyHeld(KeyCode key) => held.Contains(key);

    // A key changes once a frame at most, so a tap shorter than a frame is still seen going down and up.
    internal void BeginFrame()
    {
        foreach (var key in changed)
        {
            if (!held.Contains(key))
                consumed.Remove(key);
        }
        changed.Clear();
        (FirstDown, Wheel, pendingWheel) = (KeyCode.None, pendingWheel, 0);
        while (pending.TryPeek(out var next) && !changed.Contains(next.Key))
        {
            pending.Dequeue();
            if (next.Down ? held.Add(next.Key) : held.Remove(next.Key))
                changed.Add(next.Key);
            if (FirstDown == KeyCode.None && WentDown(next.Key))
                FirstDown = next.Key;
        }
        foreach (var key in replays.Where(key => !changed.Contains(key)))
        {
            consumed.Remove(key);
            // A key let go of already is let go of again after this frame.
            if (held.Add(key))
                pending.Enqueue((key, false));
            changed.Add(key);
            if (FirstDown == KeyCode.None)
                FirstDown = key;
        }
        replays.Clear();
    }
}
