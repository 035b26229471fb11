/*
 * Builds the game's named data from JSON in two passes. The constructor matches each file to a
 * class by its source path, and Declare makes a named but empty instance for each member; then
 * Fill sets the fields, those of the base included. ReferenceConverter looks names up in the
 * finished index, so neither file order nor two assets that refer to each other matter. A member
 * that cannot be read goes to the problem list, and reading goes on with the next.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kestrafel.Engine.Assets;

/// <summary>Every <see cref="Asset"/>. All are made before any is filled, so they can refer to each other by name.</summary>
public sealed class AssetCatalog
{
    private const string BaseKey = "base";

    private readonly Dictionary<string, Entry> entries = [];
    private readonly List<Asset> all = [];
    private readonly List<string> problems;
    private readonly JsonSerializerOptions options;

    internal AssetCatalog(string folder, Assembly game, List<string> problems)
    {
        this.problems = problems;
        options = Json.Fields(new JsonStringEnumConverter(allowIntegerValues: false), new ReferenceConverter(this));
        // Makes a misspelt key inside a nested object an error. It has to be set before the first
        // use, which locks the options.
        options.UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow;
        // Longest path first, so a class kept in a subfolder or single file is found before one
        // that claims the folder above.
        var sources = game.GetTypes()
            .Select(type => (Type: type, type.GetCustomAttribute<AssetSourceAttribute>()?.Path))
            .Where(source => source.Path is not null)
            .OrderByDescending(source => source.Path?.Length)
            .ToList();
        foreach (var (name, path) in ContentFiles.Below(folder, ".json"))
        {
            // The added slashes make whole path parts match: "cards" takes "cards" and
            // "cards/Hook", but not "cardsets".
            if (
                sources.Find(source => (name + "/").StartsWith(source.Path + "/", StringComparison.Ordinal)).Type is
                { } type
            )
                Declare(type, path);
            else
                problems.Add($"data/{name}.json: no kind of asset is kept here.");
        }
        foreach (var entry in entries.Values)
            Fill(entry.Asset, entry, []);
    }

    public IReadOnlyList<Asset> All => all;

    public Asset? Find(string? name) => name is null ? null : entries.GetValueOrDefault(name)?.Asset;

    private void Declare(Type type, string path)
    {
        foreach (var member in ContentFiles.Members(path, problems))
            ContentFiles.Try(path, member.Name, problems, () => Declare(type, path, member));
    }

    private void Declare(Type type, string path, JsonProperty member)
    {
        var asset = (Asset)Activator.CreateInstance(type)!;
        asset.Name = member.Name;
        // Names are unique across all classes, not within one. The first asset keeps the name; a
        // later one is reported and left out of both collections.
        if (!entries.TryAdd(member.Name, new Entry(asset, path, [.. member.Value.EnumerateObject()])))
            throw new JsonException("Another asset has this name.");
        all.Add(asset);
    }

    /// <summary>
    /// Writes the members of one entry into an asset, which is the entry's own or one that inherits
    /// from it. The visited set ends circles: if A has base B and B has base A, filling A reads B's
    /// fields, then reports B's base.
    /// </summary>
    private void Fill(Asset asset, Entry from, HashSet<Entry> visited)
    {
        visited.Add(from);
        // The base comes first wherever it stands in the file, so that the asset's own fields
        // overwrite the inherited ones.
        foreach (var member in from.Members.OrderBy(member => member.Name != BaseKey))
            ContentFiles.Try(from.Path, $"{from.Asset.Name}.{member.Name}", problems, () => Read(member));

        void Read(JsonProperty member)
        {
            if (member.Name == BaseKey)
            {
                var parent = entries.GetValueOrDefault(member.Value.ToString());
                if (parent is null || visited.Contains(parent))
                    throw new JsonException($"{member.Value} cannot be its base.");
                Fill(asset, parent, visited);
                return;
            }
            var field = asset.GetType().GetField(member.Name) ?? throw new JsonException("There is no such field.");
            // The value is read from the JSON anew for each asset, so an inherited list is not
            // shared with the base. A list given here replaces the inherited one whole.
            field.SetValue(asset, member.Value.Deserialize(field.FieldType, options));
        }
    }

    private sealed record Entry(Asset Asset, string Path, JsonProperty[] Members);

    private sealed class ReferenceConverter(AssetCatalog catalog) : JsonConverter<Asset>
    {
        /// <summary>
        /// Covers the subclasses too, since fields are declared with them and not with Asset
        /// itself.
        /// </summary>
        public override bool CanConvert(Type type) => type.IsAssignableTo(typeof(Asset));

        /// <summary>
        /// The asset returned may not be filled yet, so only its name and class can be relied on
        /// here.
        /// </summary>
        public override Asset Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            catalog.Find(reader.GetString()) is { } asset && type.IsInstanceOfType(asset)
                ? asset
                : throw new JsonException($"There is no {type.Name} named {reader.GetString()}.");

        public override void Write(Utf8JsonWriter writer, Asset value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.Name);
    }
}
