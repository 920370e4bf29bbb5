namespace Ostral.Control;

/// <summary>A camera that drags the player along, so that the world streams in and spawns around it.</summary>
public sealed class TestCam : Component
{
    /// <summary>Units a second, forwards.</summary>
    public float moveSpeed;

    private const float TOPMOST_DEPTH = 100;
    private const float NPC_RANGE = 1000;

    private static Transform player => PlayerDataMgr.instance.mainActor.transform;

    protected override void onStart()
    {
        if (!GameMgr.instance.exists())
            return;

        SpawnArea.alwaysSpawn = true;
        getComponent<Camera>()?.depth = TOPMOST_DEPTH;
        player.parent = transform;
        keepPlayerBehind();
    }

    protected override void onAfterFrame()
    {
        if (!GameMgr.instance.exists())
            return;

        MyGameMgr.maxNpcRange = NPC_RANGE;
        transform.moveLocal(Vector3.forward * moveSpeed * Time.delta);
        keepPlayerBehind();
    }

    private void keepPlayerBehind() => player.position = transform.position - transform.forward;
}
