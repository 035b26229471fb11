namespace Kestrafel.Engine.Services;

public interface IAnalytics
{
    void Send(string name, IReadOnlyList<(string Key, object? Value)> parameters);
}

/// <summary>Keeps every event on this machine, in the log.</summary>
public sealed class LogAnalytics : IAnalytics
{
    public void Send(string name, IReadOnlyList<(string Key, object? Value)> parameters) =>
        Log.Info($"Analytics: {name}{string.Concat(parameters.Select(pair => $" {pair.Key}={pair.Value}"))}");
}
