using System.Text.Json;

namespace Kestrafel.Engine.Assets;

internal static class ContentFiles
{
    /// <summary>The files below a folder in a fixed order, each named by its path without the extension.</summary>
    public static IEnumerable<(string Name, string Path)> Below(string folder, string extension) =>
        (Directory.Exists(folder) ? Directory.GetFiles(folder, "*" + extension, SearchOption.AllDirectories) : [])
            .Select(path => (Name: Path.GetRelativePath(folder, path)[..^extension.Length].Replace('\\', '/'), path))
            .OrderBy(file => file.Name, StringComparer.Ordinal);

    /// <summary>The members of a file that holds one JSON object.</summary>
    public static List<JsonProperty> Members(string path, List<string> problems)
    {
        List<JsonProperty> members = [];
        Try(path, "", problems, () => members.AddRange(JsonElement.Parse(File.ReadAllBytes(path)).EnumerateObject()));
        return members;
    }

    public static void Try(string path, string key, List<string> problems, Action read)
    {
        try
        {
            read();
        }
        catch (Exception fault)
            when (fault is JsonException or FormatException or ArgumentException or InvalidOperationException)
        {
            var file = $"{Path.GetFileName(Path.GetDirectoryName(path))}/{Path.GetFileName(path)}";
            problems.Add($"{file}: {key}: {fault.Message}");
        }
    }
}
