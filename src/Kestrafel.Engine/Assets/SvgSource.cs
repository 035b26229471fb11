/*
 * Holds a parsed drawing and writes standalone SVG text from it. InSkin makes a copy with one
 * skin's elements, and Whole or Excerpt picks from such a copy what is to be seen. Both end in
 * Finish, which gathers the definitions that the picked shapes refer to and sets the view. The
 * parsed root itself is left unchanged, so one source can serve many documents.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Kestrafel.Engine.Assets;

/// <summary>One drawing as written, and the self-contained documents that are made from it.</summary>
internal sealed partial class SvgSource(string name, XElement root, Func<string, XElement?> fromKits)
{
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    private static readonly string[] Undrawn = ["defs", "linearGradient", "radialGradient", "clipPath", "title"];

    public string Name => name;
    public XElement Root => root;

    /// <summary>The view box, with y turned up.</summary>
    public Box Bounds { get; } =
        Numbers(root, "viewBox") is [var x, var y, var width, var height]
            ? new Box(new(x, -y - height), new(width, height))
            : throw new InvalidDataException($"art/{name}.svg needs a viewBox.");

    /// <summary>
    /// The attribute holds x, y and the side of a square; without exactly three numbers the full
    /// bounds are used.
    /// </summary>
    public Box PortraitBounds =>
        Numbers(root, "data-portrait") is [var x, var y, var side] ? new Box(new(x, -y - side), new(side)) : Bounds;

    public static float[] Numbers(XElement element, string attribute) =>
        [.. Words(element, attribute).Select(word => float.Parse(word, CultureInfo.InvariantCulture))];

    public static bool IsDrawn(XElement element) => !Undrawn.Contains(element.Name.LocalName);

    public string[] Words(string attribute) => Words(root, attribute);

    public XElement InSkin(string skin)
    {
        var copy = new XElement(root);
        // An element without a skin list belongs to every skin and stays.
        copy.Descendants()
            .Where(element => Words(element, "data-skin") is [_, ..] skins && !skins.Contains(skin))
            .Remove();
        return copy;
    }

    /// <summary>The drawing at rest.</summary>
    public string Whole(string skin, Box view)
    {
        var skinned = InSkin(skin);
        var document = new XElement(skinned);
        // Hidden elements leave only this copy. Finish looks definitions up in the skinned one, so
        // an id inside a hidden element can still be found.
        document.Descendants().Where(element => (float?)element.Attribute("data-alpha") == 0).Remove();
        return Finish(document, skinned, view);
    }

    /// <summary>Only some sibling shapes, inside empty copies of their ancestors so that they inherit as before.</summary>
    public string Excerpt(XElement skinned, XElement[] shapes)
    {
        object content = shapes;
        // Goes from the nearest ancestor outwards, wrapping one level each time. Only the first
        // shape's ancestors are used, so the shapes must be siblings and there must be at least
        // one. Ids are dropped so that a reference to an ancestor brings in the full element and
        // does not stop at its empty copy.
        foreach (var ancestor in shapes[0].Ancestors())
            content = new XElement(
                ancestor.Name,
                ancestor.Attributes().Where(attribute => attribute.Name != "id"),
                content
            );
        return Finish((XElement)content, skinned, Bounds);
    }

    private static string[] Words(XElement element, string attribute) =>
        ((string?)element.Attribute(attribute))?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries) ?? [];

    private static IEnumerable<string> Ids(XElement element) =>
        element.DescendantsAndSelf().Attributes("id").Select(id => id.Value);

    /// <summary>
    /// Finds the ids used as "url(#id)" or in an href, which is first put into the same form:
    /// "#glow" becomes "url(#glow)". A value counts only if it starts that way, so an href to
    /// something outside the drawing is passed over.
    /// </summary>
    private static IEnumerable<string> References(XElement element) =>
        element
            .DescendantsAndSelf()
            .Attributes()
            .Select(attribute => attribute.Name.LocalName == "href" ? $"url({attribute.Value})" : attribute.Value)
            .Select(value => Reference().Match(value))
            .Where(match => match.Success)
            .Select(match => match.Groups[1].Value);

    private string Finish(XElement document, XElement skinned, Box view)
    {
        var defs = new XElement(Svg + "defs");
        var known = Ids(document).ToHashSet();
        var wanted = new Queue<string>(References(document));
        // Definitions can refer to others, such as a gradient that takes its stops from a second
        // one, so each piece added queues its own references. The known ids keep a piece from
        // being added twice and end circles.
        while (wanted.TryDequeue(out var id))
        {
            if (known.Contains(id))
                continue;
            // The drawing's own definition, in the chosen skin, goes before one from a kit.
            var piece = skinned.Descendants().FirstOrDefault(element => (string?)element.Attribute("id") == id)
                ?? fromKits(id)
                ?? throw new InvalidDataException($"art/{name}.svg uses #{id}, which is not defined.");
            defs.Add(new XElement(piece));
            known.UnionWith(Ids(piece));
            foreach (var reference in References(piece))
                wanted.Enqueue(reference);
        }
        document.AddFirst(defs);
        // Turns y down again: a view box of "-50 -80 100 100" is held as y from -20 to 80, and the
        // negated maximum gives back -80. The invariant format keeps the decimal point in every
        // culture.
        document.SetAttributeValue(
            "viewBox",
            FormattableString.Invariant($"{view.Min.X} {-view.Max.Y} {view.Size.X} {view.Size.Y}")
        );
        document.SetAttributeValue("width", view.Size.X);
        document.SetAttributeValue("height", view.Size.Y);
        // Round joins and caps are only a default; a value on the root element stays.
        foreach (var rounded in (string[])["stroke-linejoin", "stroke-linecap"])
            document.SetAttributeValue(rounded, (string?)document.Attribute(rounded) ?? "round");
        return document.ToString(SaveOptions.DisableFormatting);
    }

    [GeneratedRegex(@"^url\(#([^)]+)\)")]
    private static partial Regex Reference();
}
