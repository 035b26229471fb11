using System.Collections.Concurrent;
using System.Xml.Linq;

namespace Kestrafel.Engine.Animation;

public sealed record Bone(string Name, int Parent, Vector2 Pivot, float RestAlpha);

/// <summary>The bones, skins and clips of one rig file, shared by every <see cref="Rig"/> that shows it.</summary>
public sealed class RigModel
{
    private readonly SvgSource source;
    private readonly List<Bone> bones = [new Bone(Track.RootTarget, 0, default, 1)];
    private readonly Dictionary<string, int> indices = new() { [Track.RootTarget] = 0 };
    private readonly ConcurrentDictionary<string, List<(int, Picture)>> layersBySkin = new();

    internal RigModel(SvgSource source, ClipLibrary clips)
    {
        this.source = source;
        Skins = source.Words("data-skins");
        Clips = clips.Combine(string.Join(' ', source.Words("data-clips").Select(set => "rigs/" + set)));
        ReadBones(source.Root, parentIndex: 0);
    }

    public string Name => source.Name;
    public IReadOnlyList<string> Skins { get; }
    public string DefaultSkin => Skins.Count > 0 ? Skins[0] : "";
    public IReadOnlyDictionary<string, Clip> Clips { get; }
    public IReadOnlyList<Bone> Bones => bones;

    /// <summary>The drawing's box about its feet, y up.</summary>
    public Box Bounds => source.Bounds;

    public int? IndexOf(string bone) => indices.TryGetValue(bone, out var index) ? index : null;

    /// <summary>The drawing cut into runs of shapes that move together, in draw order.</summary>
    internal List<(int Bone, Picture Picture)> Layers(string skin) =>
        layersBySkin.TryGetValue(skin, out var layers) ? layers : layersBySkin.GetOrAdd(skin, CutLayers(skin));

    private static bool IsBone(XElement element) => element.Attribute("data-pivot") is not null;

    private static bool HoldsBones(XElement element) => element.DescendantsAndSelf().Any(IsBone);

    private void ReadBones(XElement parent, int parentIndex)
    {
        foreach (var element in parent.Elements())
        {
            var index = parentIndex;
            if (
                IsBone(element)
                && (string?)element.Attribute("id") is { } name
                && !indices.TryGetValue(name, out index)
            )
            {
                var pivot = SvgSource.Numbers(element, "data-pivot");
                indices[name] = index = bones.Count;
                bones.Add(
                    new Bone(name, parentIndex, new(pivot[0], -pivot[1]), (float?)element.Attribute("data-alpha") ?? 1)
                );
            }
            ReadBones(element, index);
        }
    }

    private List<(int, Picture)> CutLayers(string skin)
    {
        var skinned = source.InSkin(skin);
        var layers = new List<(int, Picture)>();
        Cut(skinned, bone: 0);
        return layers;

        void Cut(XElement group, int bone)
        {
            var run = new List<XElement>();
            foreach (var element in group.Elements().Where(SvgSource.IsDrawn))
            {
                if (!HoldsBones(element))
                {
                    run.Add(element);
                    continue;
                }
                Flush();
                Cut(element, IsBone(element) ? IndexOf((string?)element.Attribute("id") ?? "") ?? bone : bone);
            }
            Flush();

            void Flush()
            {
                if (run.Count == 0)
                    return;
                var shapes = run.ToArray();
                layers.Add((bone, new Picture(Name, Bounds, () => source.Excerpt(skinned, shapes), trim: true)));
                run.Clear();
            }
        }
    }
}
