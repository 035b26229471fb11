using System.Text;
using System.Text.Json;

namespace Kestrafel.Core;

/// <summary>
/// One file per record. What one moment changes in several records reaches the disk whole or not at all: every new
/// file is written beside the old one, a journal then lists them, and only then are they renamed into place. A start
/// finds a journal only after a moment was cut short, and finishes it. A file that cannot be read is kept under
/// another name, so nothing a player had is ever written over. What the disk refuses is held in memory, where the
/// game can go on reading it, until a later moment succeeds.
/// </summary>
/// <param name="flushToDisk">Waits for the disk at each write, so that a save outlives a power cut.</param>
/// <param name="isMidMoment">While true, changes are held back until <see cref="Commit"/> writes them together.</param>
public sealed class SaveStore
{
    public const string DamagedExtension = ".damaged";

    /// <summary>Present only between the commit of a moment and the last of its renames.</summary>
    public const string JournalName = "saves.journal";

    private const string Extension = ".sav";
    private const string OlderExtension = ".txt";
    private const string UnfinishedExtension = ".tmp";
    private const string WriteStep = "write ";
    private const string DeleteStep = "delete ";
    private const string JournalEnd = "end";

    private readonly string folder;
    private readonly SaveCipher cipher;
    private readonly bool flushToDisk;
    private readonly Func<bool> isMidMoment;

    // Damaged files that could not be moved yet; each blocks saving over it.
    private readonly HashSet<string> awaitingSetAside = [];

    // By path; null for a record to delete. A moment touches each file once, so their order does not matter.
    private readonly Dictionary<string, string?> unwritten = [];

    public SaveStore(string folder, SaveCipher cipher, bool flushToDisk, Func<bool>? isMidMoment = null)
    {
        (this.folder, this.cipher, this.flushToDisk) = (folder, cipher, flushToDisk);
        this.isMidMoment = isMidMoment ?? (() => false);
        FinishInterruptedMoment();
    }

    /// <summary>Raised as a moment starts to be written, with each file that it writes or deletes (null).</summary>
    public event Action<IReadOnlyList<(string File, string? Json)>>? Committing;

    /// <summary>Whether any file has proved unreadable since the game started.</summary>
    public bool HasMetDamage { get; private set; }

    private string JournalPath => Path.Combine(folder, JournalName);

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
    public bool Exists(string name)
    {
        if (HasExtension(name, OlderExtension))
            return File.Exists(Path.Combine(folder, name));
        var isFileName = HasExtension(name, Extension);
        var path = isFileName ? Path.Combine(folder, name) : PathsOf(name).Current;
        if (unwritten.TryGetValue(path, out var held))
            return held is not null;
        return isFileName ? File.Exists(path) : ExistingPath(name) is not null;
    }

    public void Delete(string name, bool specificFileName)
    {
        if (specificFileName)
            DeleteFile(Path.Combine(folder, name));
        else
            Change(PathsOf(name).Current, json: null);
    }

    /// <summary>Writes every change held back, as one moment. Until it succeeds they stay in memory.</summary>
    public void Commit()
    {
        if (unwritten.Count == 0 || !FinishInterruptedMoment())
            return;
        var moment = unwritten.ToList();
        Committing?.Invoke([.. moment.Select(change => (Path.GetFileName(change.Key), change.Value))]);
        // A new file left half written is harmless: no journal names it, and the next moment writes it afresh.
        if (!WriteUnfinished(moment) || !Attempt("Could not save", () => WriteJournal(StepsOf(moment))))
            return;
        // The journal holds the moment now; should a rename fail, the next commit or start finishes it.
        if (!FinishInterruptedMoment())
            return;
        foreach (var (path, _) in moment)
            unwritten.Remove(path);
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

    private static string Unfinished(string path) => path + UnfinishedExtension;

    private static string OlderOf(string path) => Path.ChangeExtension(path, OlderExtension);

    private static IEnumerable<string> StepsOf(List<KeyValuePair<string, string?>> moment)
    {
        foreach (var (path, json) in moment)
        {
            if (json is not null)
                yield return WriteStep + Path.GetFileName(path);
            yield return DeleteStep + Path.GetFileName(OlderOf(path));
            if (json is null)
                yield return DeleteStep + Path.GetFileName(path);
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
        if (!isMidMoment())
            Commit();
    }

    // Tries every record, so that the log names each one that the disk refuses.
    private bool WriteUnfinished(List<KeyValuePair<string, string?>> moment)
    {
        var whole = true;
        foreach (var (path, json) in moment)
        {
            var blocking = awaitingSetAside.Intersect([path, OlderOf(path)]).ToList();
            whole &=
                Attempt($"Could not set {Path.GetFileName(path)} aside", () => blocking.ForEach(MoveAside))
                && (json is null || Attempt($"Could not save {Path.GetFileName(path)}", () => Write(path, json)));
        }
        return whole;
    }

    private void Write(string path, string json)
    {
        Directory.CreateDirectory(folder);
        using var file = File.Create(Unfinished(path));
        file.Write(Encoding.UTF8.GetBytes(cipher.Encipher(json)));
        file.Flush(flushToDisk);
    }

    private void WriteJournal(IEnumerable<string> steps)
    {
        var unfinished = Unfinished(JournalPath);
        using (var file = File.Create(unfinished))
        {
            file.Write(Encoding.UTF8.GetBytes(string.Join('\n', steps.Append(JournalEnd))));
            file.Flush(flushToDisk);
        }
        File.Move(unfinished, JournalPath, overwrite: true);
    }

    /// <summary>Finishes the renames of a moment whose journal is whole. False while one is left that cannot be.</summary>
    private bool FinishInterruptedMoment()
    {
        if (!File.Exists(JournalPath))
            return true;
        var steps = ReadJournal();
        if (steps is null)
        {
            // Cut short before it was whole: the moment never happened, and the old files stand.
            Log.Warning($"An unfinished {JournalName} was dropped.");
            return Attempt($"Could not delete {JournalName}", () => File.Delete(JournalPath));
        }
        return Attempt("Could not finish the last save", () =>
        {
            foreach (var step in steps)
                Apply(step);
            File.Delete(JournalPath);
        });
    }

    private List<string>? ReadJournal()
    {
        try
        {
            var lines = File.ReadAllText(JournalPath).Split('\n');
            if (lines is not [.., JournalEnd])
                return null;
            var steps = lines[..^1].ToList();
            // Only plain names of this folder's records; anything else means the journal is not ours.
            return steps.All(IsStep) ? steps : null;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Log.Warning(fault.Message);
            return null;
        }
    }

    private static bool IsStep(string step)
    {
        var name =
            step.StartsWith(WriteStep, StringComparison.Ordinal) ? step[WriteStep.Length..]
            : step.StartsWith(DeleteStep, StringComparison.Ordinal) ? step[DeleteStep.Length..]
            : "";
        return name.Length > 0
            && Path.GetFileName(name) == name
            && name is not ("." or "..")
            && (HasExtension(name, Extension) || HasExtension(name, OlderExtension));
    }

    private void Apply(string step)
    {
        if (step.StartsWith(WriteStep, StringComparison.Ordinal))
        {
            var path = Path.Combine(folder, step[WriteStep.Length..]);
            // Already in place when the start before this one was cut short too.
            if (File.Exists(Unfinished(path)))
                File.Move(Unfinished(path), path, overwrite: true);
        }
        else if (Path.Combine(folder, step[DeleteStep.Length..]) is var path && File.Exists(path))
            File.Delete(path);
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
