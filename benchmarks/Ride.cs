/*
 * Rides a horse along given points through simulated input and records the time of each drawn
 * frame. The constructor must find the player mounted before through can ride. For each goal,
 * through draws frames until the horse is near, and every few frames steerTowards plans a path and
 * turns the camera towards its next corner. Distances ignore height.
 */
using System.Diagnostics;
using Ostral.Actors;
using Ostral.Control;
using Ostral.Harness;

namespace Ostral.Benchmarks;

/// <summary>The player on a horse, steered as a player does: W held, and the right mouse button dragged towards the path.</summary>
internal sealed class Ride
{
    private const float PIXELS_PER_DEGREE = 6;
    private const float CORNER_REACH = 2;
    private const float GOAL_REACH = 10;
    private const float SECONDS_PER_LEG = 120;
    private const int FRAMES_PER_DECISION = 4;

    private readonly Stage stage;
    private readonly NavPath path = new();

    /// <summary>Brings a horse and mounts it.</summary>
    public Ride(Stage stage)
    {
        this.stage = stage;
        Transform rider = GameTest.player.transform;
        SceneObject horse = Resources
            .load<SceneObject>("objects/Horse")!
            .instantiate(rider.position + rider.right * 2, rider.rotation);
        GameTest.player.setVehicle(horse.getComponent<Vehicle>()!);
        // Mounting gets a few frames to take effect before it is checked.
        stage.runFrames(5);
        if (!GameTest.player.isRiding)
            throw new InvalidOperationException("The player did not mount the horse.");
    }

    private static Vector3 position => GameTest.player.transform.position;

    /// <summary>Rides to each point in turn, and returns how long each drawn frame took, in milliseconds.</summary>
    public List<double> through(IEnumerable<Vector3> points)
    {
        List<double> frames = [];
        foreach (Vector3 goal in points)
        {
            // The limit counts game time, one FRAME for each frame drawn, so a slow machine does
            // not use it up sooner.
            for (float left = SECONDS_PER_LEG; distanceTo(goal) > GOAL_REACH; left -= PlatformTest.FRAME)
            {
                if (left < 0)
                    throw new TimeoutException($"The horse did not get from {position} to {goal}.");
                // Steering stays outside the stopwatch, so planning the path is not counted in the
                // frame's time.
                if (frames.Count % FRAMES_PER_DECISION == 0)
                    steerTowards(goal);
                long start = Stopwatch.GetTimestamp();
                stage.drawFrame();
                frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
        }
        stage.input.release(Key.W);
        return frames;
    }

    private void steerTowards(Vector3 goal)
    {
        Navigation.findPath(position, goal, path);
        // Skips the path's first corner and those within reach, which would make the horse turn
        // about on the spot. If none is left, or the path is empty, it heads for the goal itself.
        Vector3 corner = path.corners.Skip(1).FirstOrDefault(corner => distanceTo(corner) > CORNER_REACH, goal);
        Vector3 heading = PlayerInterface.instance.getCamControlTransform().forward;
        Vector3 wanted = corner - position;
        float radians = MathF.Atan2(wanted.X, wanted.Z) - MathF.Atan2(heading.X, heading.Z);
        // The remainder picks the shorter way round: from a heading of 170 degrees to -170 the
        // difference is -340, which becomes 20, a drag of 120 pixels.
        float degrees = float.RadiansToDegrees(MathF.IEEERemainder(radians, MathF.Tau));
        stage.input.hold(MouseButton.Right);
        stage.input.nudgeMouse(new Vector2(degrees * PIXELS_PER_DEGREE, 0));
        stage.input.hold(Key.W);
    }

    private static float distanceTo(Vector3 point) => (point - position).flat.Length();
}
