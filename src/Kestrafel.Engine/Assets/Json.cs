/*
 * Makes the serializer options that saved records and asset files share. Fields builds them,
 * KeepOnlyFields trims the members of each type as the serializer first meets it, and
 * ColorConverter handles colours.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Kestrafel.Engine.Assets;

/// <summary>The one JSON dialect: public fields only, vectors as x and y, colours as hexadecimal text.</summary>
public static class Json
{
    /// <summary>
    /// Each call returns new options, which the caller may still change until their first use.
    /// Enums are numbers unless a converter passed in says otherwise.
    /// </summary>
    public static JsonSerializerOptions Fields(params JsonConverter[] converters)
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepOnlyFields } },
            Converters = { new ColorConverter() },
        };
        foreach (var converter in converters)
            options.Converters.Add(converter);
        return options;
    }

    private static void KeepOnlyFields(JsonTypeInfo type)
    {
        // Runs backwards, so that removing a member does not shift those still to be looked at.
        for (var i = type.Properties.Count - 1; i >= 0; i--)
        {
            var member = type.Properties[i];
            // A property has a PropertyInfo here, not a FieldInfo, and so is dropped along with
            // the fields marked as not saved.
            if (member.AttributeProvider is not FieldInfo field || field.IsDefined(typeof(NotSavedAttribute)))
                type.Properties.RemoveAt(i);
            else if (type.Type == typeof(Vector2))
                member.Name = member.Name.ToLowerInvariant();
        }
    }

    private sealed class ColorConverter : JsonConverter<Color>
    {
        public override Color Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            Color.TryParse(reader.GetString(), out var color) ? color : throw new JsonException("Not a colour.");

        public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) =>
            writer.WriteStringValue("#" + value.ToHex());
    }
}
