namespace Ostral.Presentation;

// Footsteps, and leaning with the slope.
public partial class GameModel
{
    private const float GROUND_PROBE_HEIGHT = 1;
    private const float FOOTSTEP_PROBE_LENGTH = 2;
    private const float FOOTSTEP_RANGE = 30;
    private const float FOOTSTEP_MAX_DELAY = 0.08f;
    private const float TILT_PROBE_LENGTH = 5;
    private const float TILT_RATE = 3;

    private AudioSource? audioFootstep;
    private int nextFootstepIndex;

    /// <summary>Called by clips at each footfall.</summary>
    public void onFootstep()
    {
        if (!footsteps)
            return;

        audioFootstep ??= createFootstepSource();
        if (getFootstepClips() is not { Count: > 0 } clips)
            return;

        if (nextFootstepIndex >= clips.Count)
            nextFootstepIndex = 0;
        audioFootstep.clip = clips[nextFootstepIndex++];
        audioFootstep.play(Rng.range(0, FOOTSTEP_MAX_DELAY));
    }

    /// <summary>Casts straight down from a little above a point, so that ground level with it is found.</summary>
    protected static bool probeBelow(Vector3 point, float length, int layerMask, out CastHit hit) =>
        Physics.castRay(point + Vector3.up * GROUND_PROBE_HEIGHT, Vector3.down, out hit, length, layerMask);

    /// <summary>The sounds of the surface underfoot; null in the air.</summary>
    protected virtual List<AudioClip?>? getFootstepClips()
    {
        if (!probeBelow(transform.position, FOOTSTEP_PROBE_LENGTH, MyGameMgr.layerMaskWorldAndWater, out CastHit hit))
            return null;

        var game = MyGameMgr.getInstance();
        return hit.sceneObject switch
        {
            { tag: MyGameMgr.TAG_FOOTSTEPS_STONE } => game.clipRunRock,
            { tag: MyGameMgr.TAG_FOOTSTEPS_WOOD } => game.clipRunWood,
            { tag: MyGameMgr.TAG_FOOTSTEPS_SAND } => game.clipRunSand,
            { layer: MyGameMgr.LAYER_WATER } => game.clipRunWater,
            _ => game.clipRunGrass,
        };
    }

    protected void tiltToTerrain()
    {
        if (!followTerrainSlope)
            return;
        if (!probeBelow(transform.position, TILT_PROBE_LENGTH, MyGameMgr.layerMaskWorld, out CastHit hit))
            return;

        // Measured in the model's own, already tilted frame, so it settles at half the slope.
        var lean = Quaternion.fromTo(Vector3.up, transform.directionToLocal(hit.normal).normalized);
        transform.localRotation = transform.localRotation.slerp(lean, TILT_RATE * Time.delta);
    }

    private AudioSource createFootstepSource() =>
        new SceneObject("Footsteps", transform).addComponent<AudioSource>(static source =>
        {
            source.rolloff = Rolloff.Linear;
            source.maxDistance = FOOTSTEP_RANGE;
            source.playOnWake = false;
        });
}
