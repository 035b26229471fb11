/*
 * Loads each record of a folder through the caller's function and condenses them all into one
 * short digest, so that two states of a folder can be compared as strings.
 */
using System.Security.Cryptography;
using System.Text;

namespace Kestrafel.Playtest;

/// <summary>All of a data folder's records, as the game reads them, summed up in one digest.</summary>
public static class SavedState
{
    /// <summary>
    /// A name found as both .sav and .txt is one record, since duplicates are removed after the
    /// extension is cut.
    /// </summary>
    public static IEnumerable<string> RecordsIn(string folder) =>
        Directory
            .EnumerateFiles(folder)
            .Select(Path.GetFileName)
            .OfType<string>()
            .Where(file =>
                file.EndsWith(".sav", StringComparison.Ordinal) || file.EndsWith(".txt", StringComparison.Ordinal)
            )
            .Select(Path.GetFileNameWithoutExtension)
            .OfType<string>()
            .Distinct()
            .Order(StringComparer.Ordinal);

    /// <summary>Throws when a record does not read.</summary>
    public static Dictionary<string, string> Read(string folder, Func<string, string?> load) =>
        RecordsIn(folder)
            .ToDictionary(
                record => record,
                record => load(record) ?? throw new PlaytestException($"{record} does not read.")
            );

    public static string Digest(IReadOnlyDictionary<string, string> records)
    {
        // Sorting by key makes the digest independent of the order in which records were added or
        // changed.
        var text = new StringBuilder();
        foreach (var (record, json) in records.OrderBy(record => record.Key, StringComparer.Ordinal))
            text.Append(record).Append('\n').Append(json).Append('\n');
        // Sixteen hex digits keep the first 8 of the hash's 32 bytes.
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())))[..16];
    }
}
