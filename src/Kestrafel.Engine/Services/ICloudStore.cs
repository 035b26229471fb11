namespace Kestrafel.Engine.Services;

/// <summary>Values by key that follow the player from one phone to the next.</summary>
public interface ICloudStore
{
    event Action? Synchronized;

    /// <summary>Another device has written these keys.</summary>
    event Action<IReadOnlyList<string>?>? SavedDataChanged;

    void Synchronize();
    string? GetText(string key);
    long GetNumber(string key);
    void Set(string key, string text);
    void Set(string key, long number);
    void Remove(string key);
}
