/*
 * Restarts the game at random and checks that the hero comes back as saved. MaybeCut has to be
 * called again and again: a cut keeps a description of the saved hero and place in expected, and a
 * later call compares it with the running game once the dungeon is there. No new cut falls while a
 * check is pending.
 */
namespace Kestrafel.Playtest;

/// <summary>Drops the game at random frames, and holds the continued run to what the files said.</summary>
public sealed class PowerCuts(GameDriver game, Random random)
{
    private const double ChancePerLook = 0.001;

    private string? expected;

    public bool MaybeCut()
    {
        CheckArrival();
        if (expected is not null || random.NextDouble() > ChancePerLook)
            return false;
        game.Step(random.Next(30));
        game.Restart();
        // Read after the restart, so from the files; null, as in the tutorial, leaves nothing to
        // compare.
        expected = Reg.isTutorialRun || !Reg.PlayerProfile.tutorialPlayed ? null : SavedWhereabouts();
        return true;
    }

    private static string Describe(Hero hero, string dungeon, Vector2 cell) =>
        $"{hero.characterName}, level {hero.level} with {hero.deck.Count} cards and {hero.weapon}, in {dungeon} at {cell}";

    private static string? SavedWhereabouts()
    {
        var place = new[] { SaveNames.SideQuestState, SaveNames.DungeonState }.FirstOrDefault(Reg.SaveExists);
        if (
            place is null
            || !Records.TryRead<DungeonSave>(Reg.Load(place), out var saved)
            || Hero.LoadForDisplay(clone: false) is not { } hero
        )
            return null;
        // The hero was loaded only to be described, so its node must not stay behind.
        hero.Node.Destroy();
        return Describe(hero, saved.prefabName, saved.roomIndex);
    }

    private void CheckArrival()
    {
        if (expected is null || Scene.Name != Scenes.Game || Reg.DungeonManager.dungeon is not { } dungeon)
            return;
        var found = Describe(Reg.Hero, dungeon.Name, dungeon.currentRoomCell);
        if (found != expected)
            throw new PlaytestException($"Saved: {expected}. Continued: {found}.");
        expected = null;
    }
}
