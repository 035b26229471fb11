/*
 * Checks the chaos pyramid and the endless segments by name against the flags they must carry.
 */
namespace Kestrafel.Playtest;

/// <summary>The flags by which the ending, the endless run and the blueprints know their dungeons.</summary>
public sealed class ChaosLiesAtTheEnd : IContentCheck
{
    public IEnumerable<string> Problems(GameDriver game)
    {
        // A missing or predefined dungeon fails the pattern as well, and the boss list must hold
        // exactly one entry.
        if (
            Catalog.Find<GeneratedDungeonData>(DungeonData.ChaosPyramid)
            is not { isChaosPyramid: true, isChaosEndless: false, bossMonsterTypeList: [Enemy.Type.WruutStage1] }
        )
            yield return "The pyramid must be generated, flagged as the pyramid alone, and end in Wruut.";
        foreach (
            var name in DungeonManager.EndlessSegments.Where(name =>
                Catalog.Find<GeneratedDungeonData>(name) is not { isChaosEndless: true }
            )
        )
            yield return $"{name} must be generated and flagged as endless.";
    }
}
