using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Text.Json;

namespace Kestrafel.Engine.Assets;

/// <summary>Keeps a public field out of its record.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotSavedAttribute : Attribute;

/// <summary>Saved records: public fields by name, enums as numbers. Properties are never saved.</summary>
public static class Records
{
    private static readonly JsonSerializerOptions Options = Json.Fields();

    public static string ToJson(object record) => JsonSerializer.Serialize(record, record.GetType(), Options);

    /// <summary>
    /// Replaces the fields that the text names, lists whole, and leaves the rest. Text that cannot be read in full
    /// changes nothing.
    /// </summary>
    public static bool TryOverwrite(string? json, object record)
    {
        var values = new List<(FieldInfo Field, object Value)>();
        try
        {
            using var document = JsonDocument.Parse(json ?? "");
            foreach (var member in document.RootElement.EnumerateObject())
            {
                if (
                    SavedField(record, member.Name) is { } field
                    && member.Value.Deserialize(field.FieldType, Options) is { } value
                )
                    values.Add((field, value));
            }
        }
        catch (Exception fault) when (fault is JsonException or InvalidOperationException or ArgumentException)
        {
            return false;
        }
        foreach (var (field, value) in values)
            field.SetValue(record, value);
        return true;
    }

    public static bool TryRead<T>(string? json, [NotNullWhen(true)] out T? record)
        where T : class, new()
    {
        var fresh = new T();
        record = TryOverwrite(json, fresh) ? fresh : null;
        return record is not null;
    }

    private static FieldInfo? SavedField(object record, string name) =>
        record.GetType().GetField(name, BindingFlags.Instance | BindingFlags.Public) is { } field
        && !field.IsDefined(typeof(NotSavedAttribute))
            ? field
            : null;
}
