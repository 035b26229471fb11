using System.Reflection;

namespace Kestrafel.Engine.Assets;

/// <summary>The content folder, read once and shared, unchanging, by every world in the process.</summary>
public sealed class ContentLibrary
{
    /// <param name="game">Searched for templates and asset classes.</param>
    public ContentLibrary(string folder, Assembly game)
    {
        Folder = folder;
        Terms = new TermTable(Path.Combine(folder, "text", "en-US"), Problems);
        Clips = new ClipLibrary(Path.Combine(folder, "clips"), Problems);
        Art = new ArtLibrary(Path.Combine(folder, "art"), Clips);
        Data = new AssetCatalog(Path.Combine(folder, "data"), game, Problems);
        Sounds = SoundLibrary.Load(Path.Combine(folder, "audio"));
        Templates = Objects.Templates.Discover(game);
    }

    public string Folder { get; }
    public TermTable Terms { get; }
    public ClipLibrary Clips { get; }
    public ArtLibrary Art { get; }
    public AssetCatalog Data { get; }
    public SoundLibrary Sounds { get; }
    public IReadOnlyDictionary<string, Func<string, Node>> Templates { get; }

    /// <summary>What was wrong in the files, each with its file and key.</summary>
    public List<string> Problems { get; } = [];

    /// <summary>The "content" folder beside the program or, in a source tree, above it.</summary>
    public static string Locate()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var content = Path.Combine(folder.FullName, "content");
            if (Directory.Exists(Path.Combine(content, "art")))
                return content;
        }
        throw new DirectoryNotFoundException("The game's content folder is missing.");
    }
}
