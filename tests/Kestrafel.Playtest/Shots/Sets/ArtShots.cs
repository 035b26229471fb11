namespace Kestrafel.Playtest;

/// <summary>The kit of themed pieces, and contact sheets of the drawings.</summary>
public sealed class ArtShots : IShotSet
{
    public void Take(Camera camera)
    {
        using var game = new GameDriver();
        var art = game.World.Content.Art;
        var creatures = Below("rigs/")
            .SelectMany(rig => art.Model(rig).Skins.DefaultIfEmpty(""), (rig, skin) => (rig, skin));
        camera.Sheet(game, "sheet-creatures", creatures, new(400, 400), 10, 6, (cell, look) =>
            cell.AddRig(look.rig, look.skin, 0, -170, 0.44f)
        );
        camera.Sheet(game, "sheet-icons", Below("icons/"), new(140, 140), 26, 16, (cell, icon) =>
            cell.AddImage(icon, 0, 0, 120)
        );
        camera.Sheet(game, "sheet-scenery", Below("places/"), new(300, 300), 14, 9, (cell, picture) =>
            cell.AddImage(picture, 0, 0, 280)
        );
        AddKit(Scene.Root);
        game.Step();
        camera.Shoot(game, "kit", 1280, 960);

        IEnumerable<string> Below(string folder) =>
            art.Names.Where(name => name.StartsWith(folder, StringComparison.Ordinal));
    }

    private static void AddKit(Node root)
    {
        root.AddBackdrop("places/PlainsOfQin/Backdrop");
        root.AddRig("rigs/bosses/Aghar", null, 0, 20);
        var panel = root.AddPanel("Panel", 0, -470, 980, 820);
        panel.AddTitle("The kit");
        panel.AddLabel(
            $"Deal {"<b>8</b>".Colored(Theme.Gold)} {RichText.Sprite("Heat")} damage with {RichText.Sprite("Space")}, and wrap when the line runs out.",
            Theme.Body,
            0,
            270,
            800,
            110
        );
        panel.AddBar("Health", Theme.Health, "Health", -220, 160, 380).Show(21, 30);
        panel.AddStat("Coin", "1,240", 220, 160, 300, Theme.Gold);
        panel.AddSlider("Slider", -220, 50, 380).Value = 0.6f;
        panel.AddIconButton("Menu", "Menu", 240, 50);
        panel.AddButton("Main", "Main", Theme.MainButton, -220, -110);
        panel.AddButton("Second", "Second", Theme.SecondButton, 220, -110, icon: "Deck");
        panel.AddButton("Quiet", "Quiet", Theme.QuietButton, -220, -260);
        panel.AddButton("Off", "Off", Theme.DangerButton, 220, -260).Interactable = false;
    }
}
