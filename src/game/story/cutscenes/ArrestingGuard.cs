namespace Ostral.Story;

/// <summary>
/// Makes the character on this object, if he is of a law faction, arrest a player whom that faction is hostile to as
/// soon as he reaches him. The scene needs a <see cref="CutSceneArrest"/>.
/// </summary>
public sealed class ArrestingGuard : Component
{
    /// <summary>How near he must come, in units.</summary>
    public float reach = 2.5f;

    /// <summary>Seconds after an arrest before the next, so that a player who is still wanted gets to move.</summary>
    private const float RESPITE = 30;

    private static float timeNextArrest;

    private GameActorNpc? guard;

    protected override void onStart() => guard = getComponent<GameActorNpc>();

    protected override void onEachFrame()
    {
        if (CutSceneArrest.instance is not { } arrest || !guard.exists())
            return;

        if (arrest.state == CutScene.CutSceneState.RUNNING)
            timeNextArrest = Time.now + RESPITE;
        else if (
            Time.now >= timeNextArrest
            && PlayerInterface.instance is { currentActor: { } suspect }
            && canArrest(guard, suspect)
        )
            arrest.initArrest(guard);
    }

    private bool canArrest(GameActor officer, GameActor suspect) =>
        Vector3.Distance(officer.transform.position, suspect.transform.position) <= reach
        && MyGameMgr.globalState == MyGameMgr.GlobalState.PLAY
        && !GameMgr.isGamePaused()
        && !officer.isDead
        && !suspect.isDead
        && FactionMgr.isLawFaction(officer.primaryFaction)
        && FactionMgr.instance.isFactionHostile(officer.primaryFaction, suspect.primaryFaction);
}
