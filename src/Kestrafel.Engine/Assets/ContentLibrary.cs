using System.Reflection;

namespace Kestrafel.Engine.Assets;

/// <summary>The content folder, read once and shared, unchanging, by every world in the process.</summary>
public sealed class ContentLibrary
{
    private readonly List<string> termProblems = [];
    private readonly List<string> clipProblems = [];
    private readonly List<string> dataProblems = [];
    private readonly Task<TermTable> terms;
    private readonly Task<ClipLibrary> clips;
    private readonly Task<ArtLibrary> art;
    private readonly Task<AssetCatalog> data;
    private readonly Task<SoundLibrary> sounds;
    private readonly Task<Dictionary<string, Func<string, Node>>> templates;

    /// <summary>Returns at once. The kinds of content are read side by side, and each is waited for on first use.</summary>
    /// <param name="game">Searched for templates and asset classes.</param>
    public ContentLibrary(string folder, Assembly game)
    {
        Folder = folder;
        terms = Read(() => new TermTable(Path.Combine(folder, "text", "en-US"), termProblems));
        clips = Read(() => new ClipLibrary(Path.Combine(folder, "clips"), clipProblems));
        art = Read(() => new ArtLibrary(Path.Combine(folder, "art"), () => Clips));
        data = Read(() => new AssetCatalog(Path.Combine(folder, "data"), game, dataProblems));
        sounds = Read(() => SoundLibrary.Load(Path.Combine(folder, "audio")));
        templates = Read(() => Objects.Templates.Discover(game));
    }

    public string Folder { get; }
    public TermTable Terms => terms.GetAwaiter().GetResult();
    public ClipLibrary Clips => clips.GetAwaiter().GetResult();
    public ArtLibrary Art => art.GetAwaiter().GetResult();
    public AssetCatalog Data => data.GetAwaiter().GetResult();
    public SoundLibrary Sounds => sounds.GetAwaiter().GetResult();
    public IReadOnlyDictionary<string, Func<string, Node>> Templates => templates.GetAwaiter().GetResult();

    /// <summary>What was wrong in the files, each with its file and key.</summary>
    public IReadOnlyList<string> Problems
    {
        get
        {
            Task.WaitAll(terms, clips, data);
            return [.. termProblems, .. clipProblems, .. dataProblems];
        }
    }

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

    private static Task<T> Read<T>(Func<T> read) => Task.Factory.StartNew(read, TaskCreationOptions.LongRunning);
}
