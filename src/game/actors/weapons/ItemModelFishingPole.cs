namespace Ostral.Actors;

/// <summary>A fishing pole: an attack casts the line and its release reels in. A line renderer on its object is the line.</summary>
public sealed class ItemModelFishingPole : ItemModel
{
    /// <summary>The rod's tip, a child of the pole.</summary>
    public Transform tStringStart = null!;

    /// <summary>The float at the line's end, a child of the pole.</summary>
    public Transform tStringEnd = null!;

    /// <summary>The ripple shown over a lured fish. It must remove itself.</summary>
    public SceneObject? prefabRipple;

    /// <summary>How close to the float a fish must be to be caught, in units.</summary>
    public float catchRadius = 3;

    private const string TAG_FISH = "fish";
    private const string NO_FISH = "No fish found";
    private const float NO_FISH_DISTANCE = 9999;
    private const float LINE_WIDTH = 0.01f;
    private const int END_POINT = 1;
    private const float CAST_DISTANCE = 5;
    private const float GROUND_PROBE_HEIGHT = 2;

    // How far under the water, or into dry ground, the hook ends up; also how far above the bed water is looked for.
    private const float HOOK_DEPTH = 1;
    private const float FLIGHT_SECONDS = 2;
    private const float LURE_INTERVAL = 1;
    private const float LURE_RADIUS = 10;
    private const float REEL_SECONDS = 1;

    private LineRenderer? lineString;
    private Vector3 posStringEndDefault;
    private Vector3 castTarget;

    public bool casting { get; private set; }

    /// <summary>The fish lured to the float.</summary>
    public SceneObject? objFishTarget
    {
        get => field.orNull();
        private set;
    }

    public static SceneObject? findClosestFishObject(Vector3 position, out float distance)
    {
        SceneObject? closest = null;
        distance = NO_FISH_DISTANCE;
        List<int> distances = [];
        foreach (var fish in SceneObject.findAllWithTag(TAG_FISH))
        {
            float candidate = Vector3.Distance(position, fish.transform.position);
            distances.Add((int)candidate);
            if (candidate < distance)
                (closest, distance) = (fish, candidate);
        }
        Log.info($"Closest: {(int)distance} -> {distances.Count}: {string.Join(' ', distances)}");
        return closest;
    }

    public override void onAttackStart(CombatEvent attack)
    {
        // What is left of an earlier cast would pull at the same float.
        stopAllTasks();
        objFishTarget = null;
        base.onAttackStart(attack);
        casting = true;
        castTarget = findCastTarget(attack.srcActor);
        startTask(doCast());
    }

    public override void onAttackRelease()
    {
        if (attacker is not { } angler)
            return;

        playOneOf(clipAttackRelease);
        casting = false;
        startTask(doReelIn(angler));
    }

    public override void onInterrupt() => reset();

    /// <summary>Takes the line back at once.</summary>
    public void reset()
    {
        casting = false;
        tStringEnd.localPosition = posStringEndDefault;
        drawLine();
    }

    protected override void onWake()
    {
        base.onWake();
        posStringEndDefault = tStringEnd.localPosition;
    }

    protected override void onStart()
    {
        lineString = getComponent<LineRenderer>();
        lineString?.setWidth(LINE_WIDTH, LINE_WIDTH);
        lineString?.points = [tStringStart.localPosition, tStringEnd.localPosition];
    }

    protected override void onDisable()
    {
        base.onDisable();
        objFishTarget = null;

        // The pole is pooled, and must not come back with its line out.
        reset();
    }

    protected override void onEachFrame()
    {
        if (casting)
            drawLine();
    }

    private static Vector3 findCastTarget(GameActor angler)
    {
        var game = MyGameMgr.getInstance();
        Vector3 target = angler.transform.position + angler.transform.forward * CAST_DISTANCE;
        if (!game.getWorldHeight(GROUND_PROBE_HEIGHT, target, out float ground))
            return target;
        if (game.isWater(target with { Y = ground + HOOK_DEPTH }, out _, out float surface))
            return target with { Y = surface - HOOK_DEPTH };

        game.showMessage("There's no water here.");
        return target with { Y = ground - HOOK_DEPTH };
    }

    private void drawLine() => lineString.orNull()?.setPoint(END_POINT, tStringEnd.localPosition);

    private IEnumerator<Wait> doCast()
    {
        float start = Time.now;
        for (float progress = 0; casting && progress < 1; )
        {
            progress = (Time.now - start) / FLIGHT_SECONDS;
            tStringEnd.position = tStringEnd.position.lerp(castTarget, progress);
            yield return Wait.frame;
        }

        while (casting)
        {
            yield return Wait.seconds(LURE_INTERVAL);
            if (!casting)
                break;

            if (objFishTarget is { } fish)
                showRipple(fish);
            else
                lureFish();
        }
    }

    private void lureFish()
    {
        Log.info("Checking for fish nearby");
        if (findClosestFishObject(castTarget, out float distance) is not { } fish)
        {
            Log.info(NO_FISH);
            return;
        }
        if (distance >= LURE_RADIUS || !MyGameMgr.getInstance().isWater(fish.transform.position, out _, out _))
            return;

        objFishTarget = fish;
        fish.getComponent<Fish>()?.setNextMove(castTarget);
        showRipple(fish);
    }

    private void showRipple(SceneObject fish)
    {
        Vector3 position = fish.transform.position;
        if (MyGameMgr.getInstance().isWater(position, out _, out float surface))
            prefabRipple?.instantiate(position with { Y = surface }, prefabRipple.transform.rotation);
    }

    private IEnumerator<Wait> doReelIn(GameActor angler)
    {
        yield return Wait.frame;
        Log.info("doReelIn");
        string? itemId = hookFish();

        float start = Time.now;
        for (float progress = 0; progress < 1; )
        {
            progress = (Time.now - start) / REEL_SECONDS;
            tStringEnd.localPosition = tStringEnd.localPosition.lerp(posStringEndDefault, progress);
            drawLine();
            objFishTarget?.transform.position = tStringEnd.position;
            yield return Wait.frame;
        }
        landFish(angler, itemId);
    }

    /// <summary>Holds the lured fish still and gives its item id, or lets it go when it is too far from the float.</summary>
    private string? hookFish()
    {
        if (objFishTarget is not { } lured)
        {
            Log.info(NO_FISH);
            return null;
        }

        float distance = Vector3.Distance(lured.transform.position, castTarget);
        if (distance > catchRadius)
        {
            Log.info($"Fish too far: {distance}");
            objFishTarget = null;
            return null;
        }

        Fish? fish = lured.getComponent<Fish>();
        fish?.stopAllTasks();
        return fish?.itemId;
    }

    private void landFish(GameActor angler, string? itemId)
    {
        if (objFishTarget is not { } fish)
            return;

        if (angler.exists() && ItemDefMgr.getItemDef(itemId) is { } def)
        {
            angler.inventory.addItemInstance(def);
            GameEventLog
                .instance.orNull()
                ?.onGameEvent(LanguageMgr.format($"You caught a {def.name}"), def.getGuiIconTexture());
        }
        fish.destroy();
        objFishTarget = null;
    }
}
