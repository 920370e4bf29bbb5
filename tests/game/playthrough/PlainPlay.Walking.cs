using Ostral.Story;

namespace Ostral.Game.Tests;

// Getting about: W to walk, the right mouse button to steer, and E to use things.
public abstract partial class PlainPlay
{
    protected const int FRAMES_PER_DECISION = 4;
    protected const float PIXELS_PER_DEGREE = 6;
    protected const float CORNER_REACH = 0.6f;
    protected const float CLEAR_SCREEN_SHARE = 0.5f;
    protected const float STUCK_SECONDS = 1.5f;
    protected const float OUT_OF_REACH_ABOVE = 2;

    protected readonly NavPath path = new();
    protected Vector3 lastProgress;
    protected float timeLastProgress;

    protected static Vector3 position => player.transform.position;

    protected static float distanceTo(Vector3 point) => (point - position).flat.Length();

    protected static Vector3 centerOf(SceneObject thing) => thing.getComponent<Collider>()!.bounds.center;

    /// <summary>Repeats <paramref name="act"/> until the goal is met, reading whatever interrupts.</summary>
    protected void playUntil(Func<bool> isDone, float seconds, string what, Action? act = null)
    {
        for (float left = seconds; !isDone(); left -= FRAMES_PER_DECISION * FRAME)
        {
            Assert.True(left > 0, $"Not within {seconds} s: {what}");
            Assert.False(player.isDead, $"Died before this: {what}");
            if (CutScene.cutSceneIsRunning || GameMgr.isGamePaused() || findShown("OK") is not null)
            {
                halt();
                readOn();
            }
            else
                act?.Invoke();
            runFrames(FRAMES_PER_DECISION);
        }
        halt();
    }

    protected void wait(float seconds)
    {
        float end = Time.now + seconds;
        playUntil(() => Time.now >= end, seconds + 60, "time passes");
    }

    protected void halt()
    {
        input.release(Key.W);
        input.release(MouseButton.Right);
        timeLastProgress = Time.now;
    }

    protected void lookAt(Vector3 point)
    {
        Vector3 heading = PlayerInterface.instance.getCamControlTransform().forward;
        Vector3 wanted = point - position;
        float radians = MathF.Atan2(wanted.X, wanted.Z) - MathF.Atan2(heading.X, heading.Z);
        float degrees = float.RadiansToDegrees(MathF.IEEERemainder(radians, MathF.Tau));
        input.hold(MouseButton.Right);
        input.nudgeMouse(new Vector2(degrees * PIXELS_PER_DEGREE, 0));
    }

    protected void stepTowards(Vector3 goal)
    {
        Navigation.findPath(position, goal, path);
        lookAt(path.corners.Skip(1).FirstOrDefault(corner => distanceTo(corner) > CORNER_REACH, goal));
        input.hold(Key.W);
        if (distanceTo(lastProgress) > CORNER_REACH)
            (lastProgress, timeLastProgress) = (position, Time.now);
        else if (Time.now - timeLastProgress > STUCK_SECONDS)
            sidestep();
    }

    /// <summary>The navigation mesh knows nothing of the people in the way.</summary>
    protected void sidestep()
    {
        note("stuck");
        Key side = (int)Time.now % 2 == 0 ? Key.A : Key.D;
        halt();
        input.hold(side);
        runSeconds(0.4f);
        input.release(side);
    }

    protected void advanceOn(Vector3 goal)
    {
        if (findAttacker() is { } enemy)
            fight(enemy);
        else
            stepTowards(goal);
    }

    protected void walkTo(Vector3 goal, float within) =>
        playUntil(() => distanceTo(goal) < within, seconds: 200, $"arriving at {goal}", () => advanceOn(goal));

    /// <summary>Walks up to a thing and uses it; one that stands higher up is reached by the nearest ladder.</summary>
    protected void use(SceneObject thing, bool upLadder = false)
    {
        Vector3 goal = thing.transform.position;
        playUntil(
            () => SwipeLook.instance.isLookTarget(thing) && findAttacker() is null,
            seconds: 200,
            $"reaching {thing.name}",
            () =>
            {
                // A fight up there can knock the player back down.
                if (upLadder && goal.Y - position.Y > OUT_OF_REACH_ABOVE && findAttacker() is null)
                    climbTo(thing);
                else
                    advanceOn(goal);
            }
        );
        input.press(Key.E);
        runSeconds(2);
    }

    /// <summary>Takes the ladder nearest to something that stands higher up.</summary>
    protected void climbTo(SceneObject thing)
    {
        Vector3 goal = thing.transform.position;
        SceneObject ladder = SceneObject
            .findComponents<World.Climbable>()
            .MinBy(climbable => Vector3.Distance(climbable.transform.position, goal))!
            .sceneObject;
        use(ladder);
        playUntil(() => !player.isClimbing, seconds: 20, $"climbing {ladder.name}");
        note($"climbed {ladder.name}");
    }

    protected void clickOn(SceneObject thing)
    {
        lookAt(centerOf(thing));
        runFrames(2);
        halt();
        runSeconds(0.5f);
        clickIfClear(thing);
    }

    /// <summary>Towards the edges of the screen a click would press a button of the display.</summary>
    protected void clickIfClear(SceneObject thing)
    {
        if (!thing.exists())
            return;

        // The pointer stays hidden where it was while the view is turned, so a player lets go before pointing.
        if (Input.isHeld(MouseButton.Right))
        {
            input.release(MouseButton.Right);
            runFrames(2);
        }
        Vector3 seen = Camera.main!.worldToScreenPoint(centerOf(thing));
        if (seen.Z > 0 && MathF.Abs(seen.X / Screen.width - 0.5f) < CLEAR_SCREEN_SHARE / 2)
            input.click(seen.xy);
    }

    protected void openNearestChest()
    {
        LootChestAuto chest = SceneObject
            .findComponents<LootChestAuto>()
            .MinBy(other => distanceTo(other.transform.position))!;
        int gold = player.inventory.gold;
        use(chest.sceneObject);
        Assert.True(chest.isOpen && player.inventory.gold > gold, "The chest gave nothing.");
        prepare();
    }

    /// <summary>Takes a door or a passage to another scene.</summary>
    protected void travel(string wayName, string scene)
    {
        SceneObject way = SceneObject
            .findComponents<World.ZoneConnection>()
            .Single(link => link.sceneObject.name == wayName)
            .sceneObject;
        Vector3 goal = way.transform.position;
        playUntil(
            () => Scenes.currentName == scene,
            seconds: 200,
            $"leaving by {wayName}",
            () =>
            {
                if (SwipeLook.instance.isLookTarget(way))
                {
                    halt();
                    input.press(Key.E);
                    runSeconds(3);
                }
                else if (way.exists())
                    advanceOn(goal);
            }
        );
        wait(2);
        note($"arrived in {scene}");
    }
}
