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
}
