/*
 * Reads the settings from the content folder and hands them out only if the cipher values can be
 * used. Malformed JSON and unusable values both end in an InvalidDataException that names the
 * path.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kestrafel.Core;

/// <summary>content/settings.json. Saves written with one set of cipher values cannot be read with another.</summary>
public sealed class GameSettings
{
    private const int CipherBlockBytes = 16;

    private static readonly JsonSerializerOptions Dialect = Json.Fields(new JsonStringEnumConverter());

    public string savePassPhrase = "";
    public string saveSalt = "";
    public string saveVector = "";
    public Reg.OngoingEvent ongoingEvent;
    public string adAppKey = "";
    public bool askWindowSize;
    public bool epicStoreVersion;

    /// <summary>Throws rather than start with values under which every save would look damaged.</summary>
    public static GameSettings Read(string contentFolder)
    {
        var path = Path.Combine(contentFolder, "settings.json");
        try
        {
            // A file that holds only the word null gives no object, fails this pattern and reaches
            // the last throw.
            if (
                JsonSerializer.Deserialize<GameSettings>(File.ReadAllBytes(path), Dialect) is
                { IsUsable: true } settings
            )
                return settings;
        }
        catch (JsonException fault)
        {
            // The reader counts lines from 0, an editor from 1.
            throw new InvalidDataException($"{path} cannot be read at line {fault.LineNumber + 1}.");
        }
        throw new InvalidDataException($"{path} needs savePassPhrase, saveSalt and a saveVector of 16 characters.");
    }

    /// <summary>
    /// The vector is measured in UTF-8 bytes: 15 plain letters and one accented letter make 17
    /// bytes and are refused.
    /// </summary>
    private bool IsUsable =>
        !string.IsNullOrEmpty(savePassPhrase)
        && !string.IsNullOrEmpty(saveSalt)
        && Encoding.UTF8.GetByteCount(saveVector ?? "") == CipherBlockBytes;
}
