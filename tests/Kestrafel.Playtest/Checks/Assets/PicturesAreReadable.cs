/*
 * Reads every picture, and each skin of a rig, to bring out files that are found but cannot be
 * parsed.
 */
namespace Kestrafel.Playtest;

public sealed class PicturesAreReadable : IContentCheck
{
    public IEnumerable<string> Problems(GameDriver game)
    {
        var art = game.World.Content.Art;
        foreach (var name in art.Names)
        {
            var skins = name.StartsWith("rigs/", StringComparison.Ordinal) ? art.Model(name).Skins : [];
            // A picture without skins still gets one pass.
            foreach (var skin in skins.DefaultIfEmpty(""))
            {
                if (Fault(() => art.Find(ArtLibrary.Still(name, skin))?.Read()) is { } fault)
                    yield return $"{name}: {fault}";
            }
        }
    }

    /// <summary>
    /// Only malformed data becomes a message; any other exception ends the check.
    /// </summary>
    private static string? Fault(Action read)
    {
        try
        {
            read();
            return null;
        }
        catch (Exception fault) when (fault is InvalidDataException or System.Xml.XmlException)
        {
            return fault.Message;
        }
    }
}
