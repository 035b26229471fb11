namespace Kestrafel.Engine.Animation;

public sealed record ClipEvent(float Time, string Name, string Text = "", int Number = 0);

/// <summary>Keyed tracks and timed events, shared by everything that plays them.</summary>
/// <param name="Next">The state that an <see cref="Animator"/> goes on to.</param>
public sealed record Clip(string Name, float Duration, bool Loop, string? Next, Track[] Tracks, ClipEvent[] Events);
