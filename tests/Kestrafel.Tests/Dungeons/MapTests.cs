using Direction = Kestrafel.Ui.TraverseManager.TraverseDirection;

namespace Kestrafel.Tests.Dungeons;

public sealed class MapTests : IDisposable
{
    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0, "Available Available Locked Locked Locked Locked")]
    [InlineData(1, "Cleared Unavailable Available Available Locked Locked")]
    [InlineData(2, "Cleared Unavailable Cleared Unavailable Available Locked")]
    [InlineData(3, "Cleared Unavailable Cleared Unavailable Cleared Available")]
    public void PlanetsOpenTierByTier(int won, string states)
    {
        var map = game.OpenMap(won);

        Assert.Equal(states, string.Join(' ', map.planets.Select(planet => planet.state)));
        Assert.All(map.planets.Where(planet => planet.state == MapPlanet.State.Available), planet =>
            Assert.NotNull(game.Reach(planet.Node))
        );
        Assert.Equal(Reg.Hero.generatedMainDungeons, map.planets.SkipLast(1).Select(planet => planet.DungeonName));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void NoPlanetInViewHidesBehindTheTitle(int won)
    {
        // A planet fills the middle of its picture; the rest is glow and room for rings.
        const float DrawnShare = 0.6f;
        var map = game.OpenMap(won);
        var title = Reach.WorldBox(map.header.Find("Heading")!);

        foreach (var planet in map.planets)
        {
            var picture = Reach.WorldBox(planet.picture.Node);
            var drawn = Box.Around(picture.Center, picture.Size * DrawnShare);
            Assert.False(drawn.Overlaps(title), $"{planet.Node.Name} lies under the title at {drawn.Center.Y}.");
        }
    }

    [Theory]
    [InlineData(Device.Pointer)]
    [InlineData(Device.Keyboard)]
    [InlineData(Device.Gamepad)]
    public void APlanetCanBeLookedAtLeftAndAnotherFlownTo(Device device)
    {
        var chosen = game.OpenMap().planets[1].DungeonName;

        game.Choose("MapPlanet0", device);
        game.Choose("ButtonCloseDestination", device);
        game.Until(() => !Reg.Dialog.dialogOpen);
        game.Choose("MapPlanet1", device);
        game.Choose("ButtonGoToDestination", device);

        game.Until(() => Reg.DungeonManager.dungeon?.Name == chosen);
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(5, 3)]
    [InlineData(6, 6)]
    public void CrystalsChangeWhichPlanetsCanComeFirst(int crystals, int candidates)
    {
        game.OpenMap();
        Reg.PlayerProfile.unlockedCrystals.AddRange(
            Catalog.All<Crystal>().Take(crystals).Select(crystal => crystal.Name)
        );

        var draws = Enumerable
            .Range(0, 100)
            .Select(_ =>
            {
                Reg.Hero.generatedMainDungeons.Clear();
                Reg.DungeonManager.PrepareDestinations();
                Assert.Equal(5, Reg.DungeonManager.mainQuestDungeons.Take(5).Distinct().Count());
                return Reg.DungeonManager.mainQuestDungeons[0];
            });

        Assert.Equal(candidates, draws.Distinct().Count());
    }

    [Fact]
    public void TheKeysOfPlanetsWonAreCountedAfterARestart()
    {
        game.OpenMap(planetsWon: 2);
        Reg.Hero.chaosKeys = 0;

        Assert.Equal("2/3", ChaosKeyCounter.AddTo(Scene.Root, 0, 0).amountText.Text);
    }

    [Fact]
    public void TheMenuLeadsBackToAMapThatStillWorks()
    {
        game.OpenMap();
        game.Press(KeyHint.Escape);
        game.AwaitDialog("DialogMainMenuSettings");
        game.Press(KeyHint.Escape);
        game.Until(() => !Reg.Dialog.dialogOpen);

        game.Choose("MapPlanet0", Device.Keyboard);
        game.AwaitDialog(DialogDestinationInfo.Top);
    }

    [Theory]
    [InlineData(Device.Keyboard)]
    [InlineData(Device.Gamepad)]
    public void ThePlanetsCloseButtonShowsItsKeyWithinThePanel(Device device)
    {
        game.OpenMap();
        game.Choose("MapPlanet0", device);
        game.AwaitDialog(DialogDestinationInfo.Top);
        game.Wait(0.5f);

        var close = game.Reachable("ButtonCloseDestination") ?? throw new PlaytestException("no close button");
        var cap = close.AllBelow<Label>().Single(label => label.Text.Contains("<sprite"));
        var panel = Reach.WorldBox(Reg.Dialog.currentDialog!.Find("Panel")!);
        var shown = Reach.TextBox(cap);
        Assert.True(panel.Contains(shown.Min) && panel.Contains(shown.Max), $"{shown} hangs out of {panel}");
    }

    [Fact]
    public void ClickingTheOtherPlanetSwapsTheDialog()
    {
        var map = game.OpenMap();
        game.Click("MapPlanet0");
        game.AwaitDialog(DialogDestinationInfo.Top);

        game.Click("MapPlanet1");
        game.Wait(1);

        Assert.Equal(
            map.planets[1].DungeonName,
            Assert.Single(Scene.FindAll<DialogDestinationInfo>()).destination.Name
        );
    }

    // The star map with some planets won, dragged up from a height, and the panel of one planet open at rest.
    private (Map Map, Node Dialog, Node Panel) OpenPanelOf(int won, int node, float scrolledUp, float from)
    {
        var map = game.OpenMap(won);
        if (scrolledUp > 0)
        {
            game.Drag(new(0, from), new(0, from + scrolledUp));
            game.Wait(1);
        }
        game.Click($"MapPlanet{node}");
        game.Until(() =>
            Reg.Dialog.currentDialog?.Get<DialogDestinationInfo>() is not null && !Reg.Dialog.IsOpeningOrClosing()
        );
        game.Wait(0.5f);
        var dialog = Reg.Dialog.currentDialog!;
        return (map, dialog, dialog.Find("Panel")!);
    }

    // The panel stands over the map, which stays in play around it. Along the panel's edges and over its title, where
    // planets or the pyramid lie behind it, nothing of the map is hovered, lit or explained; once the panel has gone,
    // the map answers the pointer where it rests.
    [Theory]
    [InlineData(0, 0, 0, Device.Pointer)]
    [InlineData(1, 2, 0, Device.Keyboard)]
    [InlineData(1, 2, 320, Device.Pointer)]
    [InlineData(2, 4, 0, Device.Pointer)]
    [InlineData(3, Map.NODE_CHAOS_PYRAMID, 0, Device.Keyboard)]
    public void AnOpenPanelTakesTheHoverOfWhatLiesBehindIt(int won, int node, float scrolledUp, Device closedBy)
    {
        var (map, dialog, panel) = OpenPanelOf(won, node, scrolledUp, from: -800);
        var behind = PointsBehind(map, [Reach.WorldBox(panel), Reach.WorldBox(panel.Child("Title")!)]);
        Assert.NotEmpty(behind);

        foreach (var (point, what) in behind)
        {
            game.Hover(point);
            game.Wait(0.7f);
            var hit = World.Current.Pointer.HitTest(point);
            Assert.True(hit?.IsWithin(dialog) == true, $"{hit?.Path} answers at {point}, over {what.Path}");
            Assert.Empty(map.Node.AllBelow<PointerTarget>().Where(target => target.IsHovered).Select(t => t.Node.Path));
            Assert.True(
                Overlay.desktopTooltip?.Source?.Node.IsWithin(dialog) ?? true,
                $"{Overlay.desktopTooltip?.Source?.Node.Path} explains itself through the panel at {point}"
            );
        }

        var (rest, planet) = behind.First(spot => spot.What.Get<MapPlanet>() is not null);
        game.Hover(rest);
        if (closedBy == Device.Pointer)
            game.Click("ButtonCloseDestination");
        else
            game.Press(KeyHint.Escape);
        game.Until(() => !Reg.Dialog.dialogOpen);
        if (closedBy == Device.Pointer)
            game.Hover(rest);
        // Keys in use leave a pointer at rest unheeded until it moves, as everywhere; the planet is lit at once.
        game.Until(() => planet.Get<PointerTarget>()!.IsHovered, seconds: 0.2f, what: "the planet under the pointer");
        if (closedBy != Device.Pointer)
            game.Hover(rest + Vector2.One);
        game.Until(() => Overlay.desktopTooltip?.Source?.Node == planet, seconds: 0.7f, what: "the planet's tooltip");
    }

    // Keys and pad stay within the panel too, whichever way they are pushed: the cursor stands only on the panel and
    // on what of the map the pointer can still reach beside it, the other planet that a click would open instead.
    [Theory]
    [InlineData(Device.Keyboard, 0)]
    [InlineData(Device.Gamepad, 0)]
    [InlineData(Device.Keyboard, 550)]
    public void TheCursorStaysOffWhatLiesBehindTheOpenPanel(Device device, float scrolledUp)
    {
        var map = game.OpenMap(planetsWon: 1);
        game.Drag(new(0, -800), new(0, -800 + scrolledUp));
        game.Wait(1);
        game.Choose("MapPlanet2", device);
        game.AwaitDialog(DialogDestinationInfo.Top);
        var dialog = Reg.Dialog.currentDialog!;
        var panel = Reach.WorldBox(dialog.Find("Panel")!);
        Assert.Equal(scrolledUp > 0, Reach.WorldBox(map.planets[3].Node).Overlaps(panel));

        Assert.Empty(
            game.Focusable().Where(node => node.IsWithin(map.Node) && game.Reach(node) is null).Select(n => n.Path)
        );
        foreach (var direction in new[] { Direction.Up, Direction.Left, Direction.Down, Direction.Right })
        {
            for (var stroke = 0; stroke < 4; stroke++)
            {
                game.Move(direction, device);
                var focused = Reg.Dialog.traverseManager.Focused?.Node;
                Assert.True(
                    focused is not null && (focused.IsWithin(dialog) || game.Reach(focused) is not null),
                    $"{direction} put the cursor on {focused?.Path}"
                );
            }
        }
    }

    // What shows beside the open panel, a planet or the pyramid peeking over its title ribbon, explains itself clear
    // of the panel and the ribbon: past its other side, beside it, or past the panel, and on the stage. The map is
    // dragged up by as much before the panel opens; each planet's box is pointed at all over where it shows.
    [Theory]
    [InlineData(1, 2, 550, 540, 960)]
    [InlineData(1, 2, 550, 900, 700)]
    [InlineData(1, 2, 550, 1920, 1080)]
    [InlineData(1, 3, 550, 540, 960)]
    [InlineData(1, 2, 0, 540, 960)]
    [InlineData(1, 3, 0, 900, 700)]
    [InlineData(2, 4, 0, 540, 960)]
    [InlineData(2, 4, 300, 1920, 1080)]
    [InlineData(0, 0, 0, 540, 960)]
    public void WhatShowsBesideTheOpenPanelIsExplainedClearOfIt(
        int won,
        int node,
        float scrolledUp,
        int width,
        int height
    )
    {
        const float Inset = 4;
        const float Step = 24;
        game.World.Window.ActualSize = (width, height);
        var (map, dialog, panel) = OpenPanelOf(won, node, scrolledUp, from: -400);
        (Box Box, string Name)[] covers =
        [
            (Reach.WorldBox(panel), "panel"),
            (Reach.WorldBox(panel.Child("Title")!), "title"),
        ];

        var faults = new List<(string What, Vector2 Point)>();
        var explained = 0;
        foreach (var planet in map.planets)
        {
            if (Reach.WorldBox(planet.Node).Intersection(Stage.Bounds)?.Grown(-Inset) is not { } shows)
                continue;
            foreach (var x in Across(shows.Min.X, shows.Max.X, Step))
            foreach (var y in Across(shows.Min.Y, shows.Max.Y, Step))
            {
                var point = new Vector2(x, y);
                if (World.Current.Pointer.HitTest(point) is not { } hit || hit.IsWithin(dialog))
                    continue;
                game.Hover(point);
                game.Wait(0.7f);
                if (Overlay.desktopTooltip is not { Node.ActiveInTree: true } tip)
                    continue;
                explained++;
                var shown = Reach.WorldBox(tip.Node);
                var at = $"y {shown.Min.Y:0}..{shown.Max.Y:0}, x {shown.Min.X:0}..{shown.Max.X:0}";
                if (!Stage.Bounds.Contains(shown.Min) || !Stage.Bounds.Contains(shown.Max))
                    faults.Add(($"{planet.Node.Name}'s tooltip leaves the stage at {at}", point));
                foreach (var (cover, name) in covers.Where(cover => cover.Box.Overlaps(shown)))
                    faults.Add(
                        (
                            $"{planet.Node.Name}'s tooltip at {at} lies over the {name}, y {cover.Min.Y}..{cover.Max.Y}",
                            point
                        )
                    );
            }
        }

        Assert.True(explained > 0, "nothing beside the panel explained itself");
        Assert.True(
            faults.Count == 0,
            string.Join("\n", faults.GroupBy(f => f.What, (what, at) => $"{what}, pointed at {at.First().Point}"))
        );
    }

    // From the one end to the other in steps, with both ends.
    private static IEnumerable<float> Across(float from, float to, float step)
    {
        for (var at = from; at < to; at += step)
            yield return at;
        yield return to;
    }

    private static TooltipOverlay Overlay => Reg.Dialog.tooltipOverlay;

    // Where anything of the map that answers the pointer lies under the panel or its title: the middle and the
    // corners of each overlap, a little within it.
    private static List<(Vector2 Point, Node What)> PointsBehind(Map map, Box[] covers)
    {
        const float Inset = 4;
        var answering = map
            .Node.AllBelow<TooltipButton>()
            .Select(mark => mark.Node)
            .Concat(map.Node.AllBelow<Button>().Select(button => button.Node))
            .Where(node => node.ActiveInTree && !Reach.IsSheet(node))
            .Distinct();
        return
        [
            .. from what in answering
            from cover in covers
            let overlap = cover.Intersection(Reach.WorldBox(what))?.Intersection(Stage.Bounds)
            where overlap is { Size: { X: > 2 * Inset, Y: > 2 * Inset } }
            let inner = overlap.Value.Grown(-Inset)
            from point in new[]
            {
                inner.Center,
                inner.Min,
                inner.Max,
                new(inner.Min.X, inner.Max.Y),
                new(inner.Max.X, inner.Min.Y),
            }
            select (point, what),
        ];
    }

    // The map's menu button also answers Escape, but it opens the settings over the map: once they close, by Back or
    // Escape, the cursor stands on it again. The settings themselves, left by their Back, open afresh next time rather
    // than on what was pressed on them before.
    [Theory]
    [InlineData(Device.Keyboard, false)]
    [InlineData(Device.Gamepad, false)]
    [InlineData(Device.Keyboard, true)]
    public void TheMapsMenuTakesTheCursorBackFromTheSettingsWhichOpenAfresh(Device device, bool byEscape)
    {
        game.OpenMap();
        game.Wait(0.5f);
        game.Choose("ButtonMapMenu", device);
        game.AwaitDialog(Menus.Settings);
        game.Wait(0.5f);
        var start = Reg.Dialog.traverseManager.Focused?.Name;
        game.Choose("ToggleScreenshake", device);
        game.Wait(0.3f);
        game.Choose("ToggleScreenshake", device);
        game.Wait(0.3f);
        if (byEscape)
            game.Cancel(device);
        else
            game.Choose("ButtonBackToMainMenu", device);
        game.Until(() => !Reg.Dialog.dialogOpen && !Reg.Dialog.IsOpeningOrClosing(), what: "the map");
        game.Wait(0.5f);
        Assert.Equal("ButtonMapMenu", Reg.Dialog.traverseManager.Focused?.Name);

        game.Choose("ButtonMapMenu", device);
        game.AwaitDialog(Menus.Settings);
        game.Wait(0.5f);
        Assert.Equal(start, Reg.Dialog.traverseManager.Focused?.Name);
    }
}
