namespace Kestrafel.HubVillage;

/// <summary>Names or name halves, each followed by a comma.</summary>
[AssetSource("hub/names")]
public sealed class NameList : Asset
{
    public string text = "";

    /// <summary>Never gives what follows the last comma. A missing list gives nothing.</summary>
    public static string Pick(string list)
    {
        var pieces = (Catalog.Find<NameList>("Text/" + list)?.text ?? "").Split(',');
        return pieces[Rng.Range(0, pieces.Length - 1)];
    }
}
