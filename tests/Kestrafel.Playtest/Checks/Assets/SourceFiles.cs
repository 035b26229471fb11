/*
 * Finds files in a folder and everything below it, and yields bare names with texts, read afresh
 * on each enumeration.
 */
namespace Kestrafel.Playtest;

internal static class SourceFiles
{
    public static IEnumerable<(string Name, string Text)> Code(ContentLibrary content) =>
        Read(Path.Combine(content.Folder, "..", "src", "Kestrafel.Game"), "*.cs");

    public static IEnumerable<(string Name, string Text)> Read(string folder, string pattern) =>
        Directory
            .EnumerateFiles(folder, pattern, SearchOption.AllDirectories)
            .Select(path => (Path.GetFileName(path), File.ReadAllText(path)));
}
