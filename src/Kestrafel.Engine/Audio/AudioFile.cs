/*
 * Turns JSON files into typed objects, and their faults into InvalidDataException messages that
 * say where they arose. Read parses one file, and ReadTable also runs the caller's check on each
 * entry. Checks call Require or Find, which throw the bare fault; each Within around them puts its
 * place in front, so nested calls build a path from the outside in.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kestrafel.Engine.Audio;

/// <summary>Reads the audio folder's JSON strictly, so that every fault names its file and key.</summary>
internal static class AudioFile
{
    /// <summary>
    /// Unknown and repeated keys are errors here, so a misspelt setting fails instead of quietly
    /// leaving its default.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        AllowDuplicateProperties = false,
        RespectNullableAnnotations = true,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    public static T Read<T>(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllText(path), Options)
                ?? throw new InvalidDataException($"{path}: the file holds nothing.");
        }
        catch (JsonException fault)
        {
            // Only JSON faults are translated. A file that cannot be opened throws its own
            // exception, unchanged.
            throw new InvalidDataException($"{path}: {fault.Path}: {fault.Message}", fault);
        }
    }

    /// <summary>Reads a file of named entries and runs <paramref name="check"/> on each.</summary>
    public static Dictionary<string, T> ReadTable<T>(string path, Action<string, T> check)
    {
        var table = Read<Dictionary<string, T>>(path);
        foreach (var (key, entry) in table)
        {
            Within($"{path}: {key}", () =>
            {
                // A JSON null can still arrive as a table entry, so it is refused before the check
                // uses it.
                Require(entry is not null, "the entry is empty");
                check(key, entry);
            });
        }
        return table;
    }

    /// <summary>Puts <paramref name="place"/> in front of any fault that the work finds.</summary>
    public static void Within(string place, Action work)
    {
        try
        {
            work();
        }
        catch (InvalidDataException fault)
        {
            throw new InvalidDataException($"{place}: {fault.Message}", fault);
        }
    }

    public static void Require(bool condition, string fault)
    {
        if (!condition)
            throw new InvalidDataException(fault);
    }

    public static T Find<T>(IReadOnlyDictionary<string, T> table, string name, string kind) =>
        table.TryGetValue(name, out var entry) ? entry : throw new InvalidDataException($"unknown {kind} \"{name}\"");
}
