/*
 * Loads the instruments from one JSON file and lists those with a key a second time as drums, so
 * that scores reach them by name or by letter.
 */
namespace Kestrafel.Engine.Audio;

/// <summary>The instruments that scores can call for.</summary>
internal sealed class Orchestra
{
    private readonly Dictionary<string, Instrument> instruments;
    private readonly Dictionary<string, Instrument> drums = [];

    /// <summary>
    /// Admit already fills drums while the file is being read, which works because field
    /// initialisers run before the constructor's body.
    /// </summary>
    public Orchestra(string path) =>
        instruments = AudioFile.ReadTable<Instrument>(path, (_, instrument) => Admit(instrument));

    public Instrument Named(string name) => AudioFile.Find(instruments, name, "instrument");

    public Instrument Drum(char key) => AudioFile.Find(drums, key.ToString(), "drum");

    private void Admit(Instrument instrument)
    {
        AudioFile.Require(instrument.Layers.Length > 0, "an instrument needs a layer");
        foreach (var layer in instrument.Layers)
            layer.Check();
        if (instrument.Key is { } key)
            AudioFile.Require(drums.TryAdd(key.ToString(), instrument), $"another drum has the key \"{key}\"");
    }
}
