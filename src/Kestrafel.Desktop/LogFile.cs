namespace Kestrafel.Desktop;

/// <summary>This launch's log in the data folder. Errors also go to the console; a log that fails stops nothing.</summary>
internal sealed class LogFile : IDisposable
{
    // An error that repeats every frame must not fill the disk that the saves are on.
    private const int MostCharacters = 2_000_000;

    private StreamWriter? writer;
    private int written;

    public LogFile(string folder) =>
        Attempt(() =>
        {
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, "game.log");
            if (File.Exists(path))
                File.Move(path, Path.Combine(folder, "game.previous.log"), overwrite: true);
            writer = new StreamWriter(path) { AutoFlush = true };
        });

    public void Write(LogLevel level, string message)
    {
        if (written > MostCharacters)
            return;
        written += message.Length;
        if (level == LogLevel.Error)
            Console.Error.WriteLine(message);
        Attempt(() => writer?.WriteLine($"{DateTime.Now:HH:mm:ss} {level}: {message}"));
    }

    public void Dispose() => Attempt(() => writer?.Dispose());

    private void Attempt(Action action)
    {
        try
        {
            action();
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            writer = null;
            Console.Error.WriteLine($"The log file cannot be written: {fault.Message}");
        }
    }
}
