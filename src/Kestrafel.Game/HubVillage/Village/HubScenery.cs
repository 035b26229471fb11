namespace Kestrafel.HubVillage;

/// <summary>The small motions that keep the hub's pictures alive.</summary>
public static class HubScenery
{
    /// <summary>Specks of light that drift up from anywhere in their node's box.</summary>
    public static Particles Motes(Color color) =>
        new()
        {
            Color = color,
            Streams = true,
            Unscaled = true,
            Count = 22,
            Lifetime = 5,
            Speed = 40,
            Spread = 140,
            StartSize = 11,
            EndSize = 3,
        };

    /// <summary>A face in a frame, since a portrait is cut off square.</summary>
    public static Image AddPortrait(this Node parent, string? picture, float x, float y, float size)
    {
        var look = Theme.Ribbon with { Form = ShapeForm.Rounded, Corner = 14, Gloss = false };
        return parent
            .AddPanel("Portrait", x, y, size, size, look)
            .AddImage(picture, 0, 0, size - 2 * look.OutlineWidth);
    }

    /// <summary>A glow with sparks, to stand a prize in.</summary>
    public static void AddHalo(this Node parent, Color color, float x, float y, float size)
    {
        var rays = parent.AddImage("loot/Rays", x, y, size);
        rays.Color = color.WithAlpha(0.6f);
        rays.Node.RotateTo(360, 40).Eased(Ease.Linear).Looped(backAndForth: false).Unscaled();
        parent.AddGlow(color.WithAlpha(0.6f), x, y, size);
        parent.Add("Sparks", x, y - size / 8, size * 0.7f, size / 2).With(Motes(color.Lighter(0.5f)));
    }
}
