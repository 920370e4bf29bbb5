/*
 * Compares a frame of 200 fighters with one of 50 in a single stage. Each battle is spawned and
 * left to engage undrawn, then timed, checked and removed before the next one starts. A wolf
 * already in the scene serves as the template for the copies, so it must stay alive throughout.
 */
using Ostral.Actors;
using Ostral.Behaviour;

namespace Ostral.Benchmarks;

/// <summary>
/// The proving ground's spirit wolves, which fight any enemy near them, each facing a bandit on the open meadow. The
/// player watches from the south, out of the bandits' sight.
/// </summary>
internal static class BattleBenchmarks
{
    private const int SMALL_BATTLE = 50;
    private const int LARGE_BATTLE = 200;
    private const int ROUNDS = 3;
    private const int COLUMNS = 10;
    private const float ACROSS = 3;
    private const float ROW_DEPTH = 4;
    private const float GAP = 2;
    private const float ENGAGING_SECONDS = 2;
    private const float ENGAGED_SHARE = 0.75f;

    private static readonly Vector3 firstPlace = new(24, 0, 6);

    /// <summary>
    /// Four times the fighters at a constant cost each would give a ratio of 4; the budget leaves a
    /// little room above that.
    /// </summary>
    [Benchmark("battle-scaling", 5)]
    private static double scaling()
    {
        using Stage stage = GameBenchmarks.at("ProvingGround", new(37, 0.1f, -12), facing: 0);
        SceneObject wolf = SceneObject.findComponent<ActorAllyStateMgr>()!.sceneObject;
        var ratios = Enumerable
            .Range(0, ROUNDS)
            .Select(_ => frameTime(stage, wolf, LARGE_BATTLE) / frameTime(stage, wolf, SMALL_BATTLE));
        // Sorting runs the lazy query once, battles included; element 1 of 3 is the median.
        return ratios.Order().ElementAt(ROUNDS / 2);
    }

    /// <summary>The median drawn frame of a battle that has just begun.</summary>
    private static double frameTime(Stage stage, SceneObject wolf, int fighters)
    {
        List<GameActor> battle = [];
        stage.undrawn(() =>
        {
            for (int pair = 0; pair < fighters / 2; pair++)
            {
                // Ten pairs to a row: pair 23 stands in column 3 of row 2, at (33, 0, 14).
                Vector3 place = firstPlace + new Vector3(pair % COLUMNS * ACROSS, 0, pair / COLUMNS * ROW_DEPTH);
                battle.Add(wolf.instantiate(place, Quaternion.Identity).getComponent<GameActor>()!);
                SceneObject bandit = Resources.load<SceneObject>("npcs/Bandit")!;
                battle.Add(
                    bandit
                        .instantiate(place + Vector3.forward * GAP, Quaternion.euler(0, 180, 0))
                        .getComponent<GameActor>()!
                );
            }
            stage.runSeconds(ENGAGING_SECONDS);
        });

        double milliseconds = Measure.milliseconds(stage.drawFrame, runs: 100);
        int engaged = battle.Count(fighter => !fighter.isDead && fighter.actorTarget is not null);
        // Guards against timing a crowd that stands idle or has died. Of 50 fighters 38 must be
        // engaged, since 37 is below 37.5; of 200, 150 suffice.
        if (engaged < fighters * ENGAGED_SHARE)
            throw new InvalidOperationException($"Only {engaged} of {fighters} are still fighting.");

        foreach (GameActor fighter in battle)
            fighter.sceneObject.destroy();
        // Lets a frame pass after the removal, outside the next battle's timing.
        stage.undrawn(() => stage.runFrames(1));
        return milliseconds;
    }
}
