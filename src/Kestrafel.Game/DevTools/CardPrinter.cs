namespace Kestrafel.DevTools;

/// <summary>Writes a picture of a card to the working folder.</summary>
public static class CardPrinter
{
    /// <summary>The stage without a tenth of its width at the sides and 15% of its height above and below.</summary>
    public static readonly Vector2 Area = Stage.Size * new Vector2(0.8f, 0.7f);

    private const float PixelsPerUnit = 0.75f;

    // What any of the three systems forbids, so that the pictures can be copied between them.
    private const string Forbidden = "<>:\"/\\|?*";

    /// <param name="taken">The names given out so far. A card whose name is among them adds its type to it.</param>
    public static string FileName(string cardName, SpecialCard.CardType type, HashSet<string> taken)
    {
        var name = string.Concat(cardName.Where(letter => !char.IsControl(letter) && !Forbidden.Contains(letter)));
        if (name.Trim(' ', '.') == "")
            name = $"{type}";
        // Windows and macOS do not tell capitals from small letters.
        return taken.Add(name.ToUpperInvariant()) ? $"{name}.png" : $"{name} ({type}).png";
    }

    public static bool Print(Node sheet, string fileName)
    {
        try
        {
            File.WriteAllBytes(
                Path.Combine(Reg.WorkingFolder, fileName),
                World.Current.Renderer.Snapshot(sheet, Area, PixelsPerUnit)
            );
            return true;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not write {fileName}: {fault.Message}");
            return false;
        }
    }
}
