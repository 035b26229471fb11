namespace Kestrafel.Playtest;

/// <summary>The way from the title screen through the village into a run, by input alone.</summary>
public static class HubSetups
{
    /// <summary>A player who has seen every lesson, in the village with its buttons awake.</summary>
    public static Hub StartInHub(this GameDriver game, Action<PlayerProfile>? prepare = null)
    {
        game.StartOnTitle(prepare);
        game.Click("ButtonStartGame");
        return game.UntilVillage();
    }

    public static void StartOnTitle(this GameDriver game, Action<PlayerProfile>? prepare = null)
    {
        var profile = Reg.PlayerProfile;
        profile.tutorialPlayed = true;
        profile.lastSeenNewDialog = 4;
        profile.seenTutorialSnippets.AddRange(Catalog.All<TutorialSnippet>().Select(snippet => snippet.Name));
        prepare?.Invoke(profile);
        Reg.ServicesManager.Save();
        game.Open(Scenes.MainMenu);
        game.AwaitDialog(Hub.MenuDialog);
    }

    /// <summary>Nods through whatever the village announces, until its buttons are awake.</summary>
    public static Hub UntilVillage(this GameDriver game, Action<string>? announced = null)
    {
        while (true)
        {
            game.Until(() => Scene.Name == Scenes.MainMenu && (IsAwake() || IsAnnouncing()), what: "the village");
            if (Reg.Dialog.hub is { } hub && IsAwake())
                return hub;
            announced?.Invoke(
                Reg.Dialog.CurrentName == "DialogNew" ? "DialogNew" : $"{Reg.Dialog.hub?.lastUnlockedItem}"
            );
            game.Click("ButtonOk");
        }

        static bool IsAwake() =>
            IsShowing(Hub.MenuDialog) && Reg.Dialog.hub is { ButtonsReady: true, screenVillage.ActiveInTree: true };

        static bool IsAnnouncing() =>
            IsShowing("DialogHubUnlock") || IsShowing("DialogHubCrystalUnlock") || IsShowing("DialogNew");
    }

    /// <summary>From the village, draws a recruit and waits until they are on show.</summary>
    public static void DrawRecruit(this GameDriver game, CharacterManager.Class cl = CharacterManager.Class.Knight)
    {
        game.Click("ButtonStart");
        game.AwaitDialog("DialogDrawRecruit");
        if (Reg.Dialog.hub?.selectedClass != cl)
            game.Click("Deck" + cl);
        game.Click("ButtonDraw");
        game.AwaitDialog("DialogInspectRecruit");
    }

    public static Map UntilMap(this GameDriver game)
    {
        game.Until(() => Scene.Name == Scenes.MainMenu && Reg.Dialog.map is { Active: true, IsReady: true });
        return Scene.Find<Map>() ?? throw new PlaytestException("The map is gone.");
    }

    /// <summary>From the map, flies to the first planet within reach.</summary>
    public static void FlyToNextPlanet(this GameDriver game)
    {
        game.Click(game.UntilMap().planets.First(planet => planet.state == MapPlanet.State.Available).button);
        game.Click("ButtonGoToDestination");
        game.Until(() => Scene.Name == Scenes.Game);
    }

    /// <summary>Village, recruit, take-off, map and flight; ends at the first planet's entrance with the way on open.</summary>
    public static GameManager StartRun(this GameDriver game, CharacterManager.Class cl = CharacterManager.Class.Knight)
    {
        if (Scene.Name != Scenes.MainMenu)
            game.StartInHub(profile => profile.UnlockClass(CharacterClass.Prefix + cl));
        game.DrawRecruit(cl);
        game.Click("ButtonTakeOff");
        game.FlyToNextPlanet();
        game.FinishRoom();
        return Reg.GameManager;
    }

    public static Node UntilReachable(this GameDriver game, string name)
    {
        game.Until(() => game.Reachable(name) is not null, what: name);
        return game.Reachable(name) ?? throw new PlaytestException(name);
    }

    /// <summary>Clicks each of these in turn.</summary>
    public static void ClickThrough(this GameDriver game, params string[] buttons)
    {
        foreach (var button in buttons)
            game.Click(button);
    }

    /// <summary>Every building at its highest level, every crystal presented, and money to spare.</summary>
    public static void BuildEverything(this PlayerProfile profile)
    {
        profile.runsPlayedUntilDeath = 20;
        profile.money = 12_345;
        profile.unlockedUpgrades.AddRange(Catalog.All<VillageUpgrade>().Select(upgrade => upgrade.Name));
        profile.unlockedCrystals.AddRange(Catalog.All<Crystal>().Select(crystal => crystal.Name));
        profile.showedCrystalColdUnlocks = profile.showedCrystalHeatUnlocks = profile.showedCrystalDarkUnlocks = true;
        profile.showedCrystalHolyUnlocks =
            profile.showedCrystalElectricUnlocks =
            profile.showedCrystalNatureUnlocks =
                true;
        profile.SetRecruitsToMax();
    }

    private static bool IsShowing(string dialog) =>
        Reg.Dialog is { dialogOpen: true } manager && manager.CurrentName == dialog && !manager.IsOpeningOrClosing();
}
