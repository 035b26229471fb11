namespace Kestrafel.Core;

public static partial class Reg
{
    /// <inheritdoc cref="SaveStore.HasMetDamage"/>
    public static bool HasMetDamagedSave => State.Saves.HasMetDamage;

    public static void Save(string name, string json) => State.Saves.Save(name, json);

    /// <inheritdoc cref="SaveStore.Committing"/>
    public static event Action<IReadOnlyList<(string File, string? Json)>>? Committing
    {
        add => State.Saves.Committing += value;
        remove => State.Saves.Committing -= value;
    }

    /// <inheritdoc cref="SaveStore.Load"/>
    public static string? Load(string name) => State.Saves.Load(name);

    /// <summary>Overwrites a record's fields from its save, wholly or not at all.</summary>
    public static bool TryLoad(string name, object record)
    {
        if (Load(name) is not { } json)
            return false;
        if (Records.TryOverwrite(json, record))
            return true;
        SetAside(name);
        return false;
    }

    /// <inheritdoc cref="SaveStore.SetAside"/>
    public static void SetAside(string name) => State.Saves.SetAside(name);

    public static bool SaveExists(string name) => State.Saves.Exists(name);

    /// <summary>Where a store's build keeps a file. Its folder is made if it is missing.</summary>
    public static string GetSteamSavePath(string name)
    {
        var folder = Path.Combine(
            World.Current.DataFolder,
            Settings.epicStoreVersion ? "EpicGames" : "UnidentifiedUser"
        );
        return Path.Combine(Directory.CreateDirectory(folder).FullName, name);
    }

    public static string GetEpicRecoveryPath(string name) => Path.Combine(World.Current.DataFolder, "Epic", name);

    /// <summary>Deleting what does not exist does nothing.</summary>
    public static void DeleteSave(string name, bool specificFileName = false) =>
        State.Saves.Delete(name, specificFileName);
}
