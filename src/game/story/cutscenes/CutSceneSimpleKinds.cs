namespace Ostral.Story;

/// <summary>Plays once on every visit to its scene, whatever its record and its conditions say.</summary>
public sealed class CutSceneAlways : CutSceneSimple
{
    public override bool shouldStart() => !cutSceneIsRunning;
}

/// <summary>Plays at a mirror, once on every visit to its scene.</summary>
public sealed class CutSceneMirror : CutSceneSimple
{
    public override bool shouldStart() => !cutSceneIsRunning;
}

/// <summary>Plays every time the player enters its volume while its conditions hold.</summary>
public sealed class CutSceneLadyFalls : CutSceneSimple
{
    public override bool shouldStart() => isStartConditionsMet();

    protected override void onEndCutScene()
    {
        state = CutSceneState.WAITING;
        clearEvents();
        showGameGui();
    }
}

/// <summary>Also starts when its conditions come to hold while the player already stands in its volume.</summary>
public sealed class CutSceneSimpleContinuous : CutSceneSimple
{
    protected override void onTriggerStay(Collider other)
    {
        if (isPlayerIn(other))
            checkShouldStart();
    }
}
