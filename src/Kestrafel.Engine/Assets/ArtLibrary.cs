/*
 * Indexes a folder's drawings by name once, then opens them on demand and keeps what it made in
 * concurrent dictionaries. Find turns a name, with its optional skin and portrait suffix, into a
 * picture, and Model turns a rig's plain name into a rig model. Both read the file through Open,
 * whose SvgSource calls back into FromKits for an id that the drawing does not define itself.
 */
using System.Collections.Concurrent;
using System.Xml.Linq;

namespace Kestrafel.Engine.Assets;

/// <summary>
/// The drawings under content/art, named by path: "cards/Hook". A rig is also a still picture, as
/// "rigs/monsters/Sleym:Skin" and, cut to its portrait, as "rigs/monsters/Sleym:Skin#portrait".
/// </summary>
public sealed class ArtLibrary
{
    private const string KitName = "kit";
    private const string PortraitSuffix = "#portrait";
    private const string IconFolder = "icons/";

    /// <summary>
    /// Tried in this order, so a name in icons/pad/ hides the same name in icons/ui/ or directly in
    /// icons/.
    /// </summary>
    private static readonly string[] InlineFolders = ["icons/pad/", "icons/ui/", IconFolder];

    private readonly Dictionary<string, string> paths;
    /// <summary>
    /// A function, so that making the library does not wait for the clips; it is called when a rig
    /// model is built.
    /// </summary>
    private readonly Func<ClipLibrary> clips;
    private readonly ConcurrentDictionary<string, Picture?> pictures = new();
    private readonly ConcurrentDictionary<string, RigModel> models = new();
    private readonly ConcurrentDictionary<string, Dictionary<string, XElement>> kits = new();

    internal ArtLibrary(string folder, Func<ClipLibrary> clips)
    {
        this.clips = clips;
        paths = ContentFiles.Below(folder, ".svg").ToDictionary();
    }

    public IEnumerable<string> Names => paths.Keys.Where(name => Path.GetFileName(name) != KitName);

    public static string Still(string rig, string? skin = null) => $"{rig}:{skin}";

    public static string Portrait(string rig, string? skin = null) => Still(rig, skin) + PortraitSuffix;

    public bool Has(string name) => paths.ContainsKey(FileOf(name));

    /// <summary>
    /// A miss is stored as null too, so the same unknown name is not loaded again.
    /// </summary>
    public Picture? Find(string name) => pictures.GetOrAdd(name, static (key, art) => art.Load(key), this);

    public RigModel Model(string name) =>
        paths.ContainsKey(name)
            ? models.GetOrAdd(name, static (key, art) => new RigModel(art.Open(key), art.clips()), this)
            : throw new KeyNotFoundException($"There is no rig named {name}.");

    /// <summary>The picture that a text shows for a sprite tag, if there is one.</summary>
    internal Picture? Inline(string name) =>
        InlineFolders.Select(folder => folder + name).FirstOrDefault(paths.ContainsKey) is { } found
            ? Find(found)
            : null;

    private static string FileOf(string name) => name.Split(':')[0];

    private Picture? Load(string name)
    {
        if (!Has(name))
            return null;
        var source = Open(FileOf(name));
        // "Sleym:Skin#portrait" gives "Skin". "cards/Hook" and "Sleym:" both give an empty skin,
        // which below stands for the first skin that the file lists, if it lists some.
        var skin = name.Replace(PortraitSuffix, "").Split(':').ElementAtOrDefault(1) ?? "";
        var skins = source.Words("data-skins");
        if (skin != "" && !skins.Contains(skin))
            return null;
        var bounds = name.EndsWith(PortraitSuffix, StringComparison.Ordinal) ? source.PortraitBounds : source.Bounds;
        return new Picture(name, bounds, () => source.Whole(skin == "" ? skins.FirstOrDefault("") : skin, bounds));
    }

    private SvgSource Open(string name) => new(name, XElement.Load(paths[name]), id => FromKits(name, id));

    /// <summary>Looks in the kit of the picture's own folder, then in those above it.</summary>
    private XElement? FromKits(string name, string id)
    {
        var folders = name.Split('/')[..^1];
        // For "cards/Hook" this tries "cards/kit" and then "kit"; the nearest kit that defines the
        // id wins.
        for (var depth = folders.Length; depth >= 0; depth--)
        {
            var kit = string.Join('/', [.. folders[..depth], KitName]);
            if (paths.ContainsKey(kit) && kits.GetOrAdd(kit, ReadKit).TryGetValue(id, out var piece))
                return piece;
        }
        return null;
    }

    private Dictionary<string, XElement> ReadKit(string kit)
    {
        var pieces = new Dictionary<string, XElement>();
        foreach (var piece in XElement.Load(paths[kit]).Descendants())
        {
            // Where an id occurs twice in a kit, the first element keeps it.
            if ((string?)piece.Attribute("id") is { } id)
                pieces.TryAdd(id, piece);
        }
        return pieces;
    }
}
