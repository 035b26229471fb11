namespace Kestrafel.Engine.Services;

public enum Haptic
{
    Light,
    Medium,
    Success,
    Failure,
}

/// <summary>The small things that only a phone does.</summary>
public interface IHandset
{
    event Action<bool>? PauseChanged;

    void Vibrate(Haptic pulse);

    /// <param name="force">Overrides the store's own rules for how often it asks.</param>
    void AskForRating(bool force);

    void SendToBackground();
}
