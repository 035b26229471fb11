using System.Text;
using System.Text.Json;

namespace Kestrafel.Core;

/// <summary>
/// One file per record. A write replaces the old file only once the new one is whole, and a file that cannot be read
/// is kept under another name, so nothing a player had is ever written over. What the disk refuses is held in
/// memory, where the game can go on reading it, until a later write succeeds.
/// </summary>
/// <param name="flushToDisk">Waits for the disk at each write, so that a save outlives a power cut.</param>
public sealed class SaveStore(string folder, SaveCipher cipher, bool flushToDisk)
{
    public const string DamagedExtension = ".damaged";

    private const string Extension = ".sav";
    private const string OlderExtension = ".txt";
    private const string UnfinishedExtension = ".tmp";

    // Damaged files that could not be moved yet; each blocks saving over it.
    private readonly HashSet<string> awaitingSetAside = [];

    // By path; null for a record that could not be deleted.
    private readonly Dictionary<string, string?> unwritten = [];

    /// <summary>Whether any file has proved unreadable since the game started.</summary>
    public bool HasMetDamage { get; private set; }

    public void Save(string name, string json) => Change(PathsOf(name).Current, json);

    /// <summary>The record's JSON, or null when it is missing or damaged. A damaged file is set aside.</summary>
    public string? Load(string name)
    {
        if (unwritten.TryGetValue(PathsOf(name).Current, out var held))
            return held;
        if (ExistingPath(name) is not { } path)
        {
            Log.Warning("File did not exist.");
            return null;
        }
        if (Read(path) is { } text && (IsPlain(text) ? text : cipher.Decipher(text)) is { } json && IsObject(json))
            return json;
        SetAside(name);
        return null;
    }

    /// <summary>Renames a record's file that cannot be used, so that it is neither read again nor lost.</summary>
    public void SetAside(string name)
    {
        if (ExistingPath(name) is not { } path)
            return;
        HasMetDamage = true;
        awaitingSetAside.Add(path);
        Attempt($"Could not set {Path.GetFileName(path)} aside", () => MoveAside(path));
    }

    /// <summary>A name with an extension means exactly that file.</summary>
    public bool Exists(string name) =>
        HasExtension(name, Extension) || HasExtension(name, OlderExtension) ? File.Exists(Path.Combine(folder, name))
        : unwritten.TryGetValue(PathsOf(name).Current, out var held) ? held is not null
        : ExistingPath(name) is not null;

    public void Delete(string name, bool specificFileName)
    {
        if (specificFileName)
            DeleteFile(Path.Combine(folder, name));
        else
            Change(PathsOf(name).Current, json: null);
    }

    private static bool HasExtension(string name, string extension) =>
        name.EndsWith(extension, StringComparison.Ordinal);

    private static string Without(string name, string extension) =>
        HasExtension(name, extension) ? name.Replace(extension, "") : name;

    private static bool IsPlain(string text) => text.StartsWith('{') && text.EndsWith('}');

    private static bool IsObject(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            return document.RootElement.ValueKind == JsonValueKind.Object;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static string? Read(string path)
    {
        try
        {
            if (File.ReadAllText(path).Trim() is { Length: > 0 } text)
                return text;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Log.Warning(fault.Message);
        }
        Log.Warning("Could not load bytes.");
        return null;
    }

    private static bool DeleteFile(string path) =>
        !File.Exists(path) || Attempt($"Could not delete {Path.GetFileName(path)}", () => File.Delete(path));

    private static bool Attempt(string failure, Action fileWork)
    {
        try
        {
            fileWork();
            return true;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{failure}: {fault.Message}");
            return false;
        }
    }

    private (string Current, string Older) PathsOf(string name)
    {
        var stem = Path.Combine(folder, Without(Without(name, OlderExtension), Extension));
        return (stem + Extension, stem + OlderExtension);
    }

    private string? ExistingPath(string name)
    {
        var (path, older) = PathsOf(name);
        return File.Exists(path) ? path
            : File.Exists(older) ? older
            : null;
    }

    private void Change(string path, string? json)
    {
        unwritten[path] = json;
        // Only a write shows that the disk has room again.
        if (!Commit(path) || json is null)
            return;
        foreach (var waiting in unwritten.Keys.ToList())
            Commit(waiting);
    }

    private bool Commit(string path)
    {
        var older = Path.ChangeExtension(path, OlderExtension);
        if (unwritten[path] is not { } json)
            return DeleteFile(older) && DeleteFile(path) && unwritten.Remove(path);
        if (!Attempt($"Could not save {Path.GetFileName(path)}", () => Write(path, older, cipher.Encipher(json))))
            return false;
        DeleteFile(older);
        return unwritten.Remove(path);
    }

    private void Write(string path, string older, string text)
    {
        foreach (var damaged in awaitingSetAside.Intersect([path, older]).ToList())
            MoveAside(damaged);
        Directory.CreateDirectory(folder);
        var unfinished = path + UnfinishedExtension;
        using (var file = File.Create(unfinished))
        {
            file.Write(Encoding.UTF8.GetBytes(text));
            file.Flush(flushToDisk);
        }
        File.Move(unfinished, path, overwrite: true);
    }

    private void MoveAside(string path)
    {
        var kept = path + DamagedExtension;
        for (var copy = 2; File.Exists(kept); copy++)
            kept = $"{path}.{copy}{DamagedExtension}";
        if (File.Exists(path))
        {
            File.Move(path, kept);
            Log.Warning($"{Path.GetFileName(path)} is damaged and was kept as {Path.GetFileName(kept)}.");
        }
        awaitingSetAside.Remove(path);
    }
}
