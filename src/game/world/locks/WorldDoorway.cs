/*
 * Carries the player through a door in one timed sequence. onActivate checks the cooldown, the
 * conditions, the lock and the destination, then starts handleActivate, which opens the door,
 * waits for the fade, moves the player and closes the door again. The fader's callback and that
 * task meet in movePlayer. Apart from this, a door with hideIfLocked switches its layer as its
 * conditions change.
 */
namespace Ostral.World;

/// <summary>A door that takes the player to another place in the same scene, behind a short fade.</summary>
public sealed class WorldDoorway : Component
{
    /// <summary>Where the player arrives, and facing which way.</summary>
    public Transform? tDestination;

    /// <summary>The door's model, moved by its one-second clip "open", or else swung by code.</summary>
    public SceneObject? objAnimate;

    /// <summary>Whether the local map shows it.</summary>
    public bool showOnLocalMap = true;

    /// <summary>Cannot even be activated while the conditions fail, and is never on the map.</summary>
    public bool hideIfLocked;

    /// <summary>All must hold before it works.</summary>
    public List<ConditionDef?> unlockConditions = [];

    public const string ANIM_OPEN = "open";

    private const float READY_SECONDS = 1;
    private const float FADE_SECONDS = 0.6f;
    private const float CLOSE_DELAY = 0.5f;
    private const float OPEN_SECONDS = 1;
    private const float SWING_DEGREES = 30;
    private const float GROUND_PROBE_HEIGHT = 1;
    private const float ARRIVAL_CLEARANCE = 0.05f;
    private const float VISIBILITY_INTERVAL = 2;
    private const float MAP_ICON_SCALE = 0.1f;

    private ConditionalDataDef condDataDef = new();
    /// <summary>
    /// The closed pose, read once in onStart before any swing; both the swing and the closing start
    /// from it.
    /// </summary>
    private Quaternion qStartLocalRotation = Quaternion.Identity;
    /// <summary>
    /// Set only when a passage begins, so a refused activation can be repeated at once. A passage
    /// begun at 10.0 blocks the next until 11.0.
    /// </summary>
    private float timeNextReady;
    private bool movePlayer;

    private static GameActor player => PlayerInterface.instance.currentActor;

    private ClipPlayer? clipPlayer => objAnimate.orNull()?.getComponent<ClipPlayer>();

    public void onActivate()
    {
        if (Time.now < timeNextReady)
            return;
        if (!condDataDef.isConditionsMet())
        {
            MyGameMgr.getInstance().showMessage("The door is sealed.");
            return;
        }
        // Tested after the conditions, so a sealed door uses up no key. Turning the key also
        // returns false here, and the player passes at the next activation.
        if (!KeyLock.tryActivate(sceneObject))
            return;
        if (!tDestination.exists())
        {
            this.reportMissing(nameof(tDestination));
            return;
        }

        timeNextReady = Time.now + READY_SECONDS;
        Log.info($"activate world doorway: {sceneObject.name}");
        startTask(handleActivate(tDestination));
    }

    public bool hasOpenAnimation() => clipPlayer?[ANIM_OPEN] is not null;

    /// <summary>
    /// Must be ready before onStart, where updateVisibility already evaluates the conditions.
    /// </summary>
    protected override void onWake() => condDataDef = ConditionalDataDef.from(unlockConditions);

    protected override void onStart()
    {
        if (!GameMgr.instance.exists())
            return;

        if (objAnimate.exists())
            qStartLocalRotation = objAnimate.transform.localRotation;

        if (hideIfLocked)
        {
            // Sets the layer at once instead of leaving it as authored until the first repeat.
            updateVisibility();
            callRepeating(updateVisibility, VISIBILITY_INTERVAL, VISIBILITY_INTERVAL);
        }
        else if (showOnLocalMap)
        {
            MapIcon.add(sceneObject, "zone", MyGameMgr.getInstance().iconTexZone, Color.cyan, MAP_ICON_SCALE);
        }
    }

    private static void placePlayer(Transform destination)
    {
        MyGameMgr game = MyGameMgr.getInstance();
        Vector3 position = destination.position;
        // Ground found at height 12 puts the player at 12.05; with none found, the marker's own
        // height stands.
        if (game.getWorldHeight(GROUND_PROBE_HEIGHT, position, out float ground))
            position.Y = ground + ARRIVAL_CLEARANCE;

        player.setWorldPositionAndRotation(position, destination.uprightRotation());
        // Moves the controller down from the small clearance towards the ground.
        player.controller.move(Vector3.down);

        game.clearAllNpcTargets();
        player.actorTarget = null;
        // Comes after the move, so that nearness is judged from the place of arrival.
        game.updateNearbyNpcs();
    }

    private static void resumePlay()
    {
        SimpleGUI.instance.showElementsWithTag(MyGameMgr.TAG_GUI_GAME);
        // Asked only after arrival, because the destination may not allow riding even if the
        // starting point did.
        if (CameraMgr.instance.cameraModeId == CameraMgr.Mode.Ride && !player.canRideHere())
            player.dismount(instant: true);
    }

    private void updateVisibility() =>
        sceneObject.layer = condDataDef.isConditionsMet() ? MyGameMgr.LAYER_ACTIVATABLE : MyGameMgr.LAYER_DEFAULT;

    private IEnumerator<Wait> handleActivate(Transform destination)
    {
        SimpleGUI.instance.hideAllElements();
        openDoor();
        this.playOwnSound();

        GuiFader? fader = MyGameMgr.getInstance().getGuiFader();
        // Clears the true left by an earlier passage, which would move the player before the fade
        // has covered the view. Without a fader it starts true and the wait below is skipped. It
        // must be set before startFade, whose callback may raise it.
        movePlayer = fader is null;
        fader?.startFade(Color.white.withAlpha(0), Color.white, FADE_SECONDS, true, fadeStatus);
        while (!movePlayer)
            yield return Wait.frame;

        placePlayer(destination);
        yield return Wait.seconds(CLOSE_DELAY);

        closeDoor();
        // A running cutscene keeps the interface hidden and the player mounted.
        if (!CutScene.cutSceneIsRunning)
            resumePlay();
    }

    /// <summary>
    /// Uses |= so that a later status cannot take back the signal before the waiting task has seen
    /// it.
    /// </summary>
    private void fadeStatus(int status) => movePlayer |= status == GuiFader.STATUS_FADE1;

    private void openDoor()
    {
        if (hasOpenAnimation())
            playOpenClip(from: 0, speed: 1);
        else if (objAnimate.exists())
            startTask(rotateDoorway(objAnimate.transform));
    }

    private void closeDoor()
    {
        if (hasOpenAnimation())
        {
            // Plays the same clip backwards: from 1 second at speed -1 it reaches the closed pose
            // at 0.
            playOpenClip(from: OPEN_SECONDS, speed: -1);
            return;
        }

        // The swing outlasts the passage, and would leave the door ajar.
        stopTasks(nameof(rotateDoorway));
        objAnimate.orNull()?.transform.localRotation = qStartLocalRotation;
    }

    private void playOpenClip(float from, float speed)
    {
        if (clipPlayer is not { } clips || clips[ANIM_OPEN] is not { } clip)
            return;

        (clip.time, clip.speed) = (from, speed);
        clips.crossFade(ANIM_OPEN, 0);
    }

    private IEnumerator<Wait> rotateDoorway(Transform door)
    {
        var swung = Quaternion.euler(qStartLocalRotation.eulerAngles - Vector3.up * SWING_DEGREES);
        for (float elapsed = 0; elapsed < OPEN_SECONDS; )
        {
            elapsed += Time.delta;
            // Computed from the fixed start pose, not the present one, so frame lengths do not add
            // up to an error. At 0.5 seconds the door has swung 15 of its 30 degrees.
            door.localRotation = qStartLocalRotation.slerp(swung, elapsed / OPEN_SECONDS);
            yield return Wait.frame;
        }
    }
}
