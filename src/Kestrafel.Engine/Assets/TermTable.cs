using System.Text.Json;

namespace Kestrafel.Engine.Assets;

/// <summary>The texts of one language, from any number of files that map keys to texts.</summary>
public sealed class TermTable
{
    private readonly Dictionary<string, string> texts = [];

    internal TermTable(string folder, List<string> problems)
    {
        foreach (var (_, path) in ContentFiles.Below(folder, ".json"))
        {
            foreach (var term in ContentFiles.Members(path, problems))
                ContentFiles.Try(path, term.Name, problems, () => Add(term));
        }
    }

    public IReadOnlyDictionary<string, string> Texts => texts;

    private void Add(JsonProperty term)
    {
        if (!texts.TryAdd(term.Name, term.Value.GetString() ?? ""))
            throw new JsonException("This term is defined twice.");
    }
}

/// <summary>The current world's texts by key.</summary>
public static class Terms
{
    /// <summary>A term that must exist: a missing one is logged and reads as empty.</summary>
    public static string Get(string key)
    {
        if (World.Current.Content.Terms.Texts.TryGetValue(key, out var text))
            return text;
        Log.Error($"There is no term \"{key}\".");
        return "";
    }

    /// <summary>A term that may be missing, and then reads as empty.</summary>
    public static string Find(string? key) => World.Current.Content.Terms.Texts.GetValueOrDefault(key ?? "", "");

    /// <summary>Fills a placeholder: <c>text.Put("value", 3)</c> replaces "%value%".</summary>
    public static string Put(this string text, string placeholder, object value) =>
        text.Replace($"%{placeholder}%", value.ToString());
}
