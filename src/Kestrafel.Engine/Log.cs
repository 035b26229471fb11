namespace Kestrafel.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>The current world's log. An error fails any test or bot run that did not expect it.</summary>
public static class Log
{
    public static void Info(string message) => World.Current.Write(LogLevel.Info, message);

    public static void Warning(string message) => World.Current.Write(LogLevel.Warning, message);

    public static void Error(string message) => World.Current.Write(LogLevel.Error, message);
}
