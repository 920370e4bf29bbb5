namespace Ostral.Content;

/// <summary>Stances in time, from which a clip is made. Every frame is solved afresh, so feet and grips hold between keys.</summary>
internal sealed class Routine(Stance start)
{
    private readonly List<(float time, Stance stance, Pace pace)> keys = [(0, start, Pace.Steady)];

    public float length => keys[^1].time;

    public static Clip cycle(string name, float seconds, Func<float, Stance> stanceAtPhase) =>
        new Clip(name, seconds, loop: true).everyFrame((_, phase) => Puppet.pose(stanceAtPhase(phase)));

    /// <summary>A sine that goes round once as the phase goes from 0 to 1.</summary>
    public static float wave(float phase) => MathF.Sin(phase * MathF.Tau);

    public Routine ease(float time, Stance stance) => add(time, stance, Pace.Smooth);

    public Routine pass(float time, Stance stance) => add(time, stance, Pace.Steady);

    /// <summary>Fastest on arrival.</summary>
    public Routine strike(float time, Stance stance) => add(time, stance, Pace.Accelerate);

    /// <summary>Fastest at the start.</summary>
    public Routine settle(float time, Stance stance) => add(time, stance, Pace.Settle);

    public Routine hold(float time) => ease(time, keys[^1].stance);

    /// <summary>Back to the first stance.</summary>
    public Routine recover(float time) => ease(time, keys[0].stance);

    public Stance at(float time)
    {
        int next = keys.FindIndex(key => key.time > time);
        if (next < 0)
            return keys[^1].stance;

        var (from, to) = (keys[next - 1], keys[next]);
        return from.stance.towards(to.stance, Clip.ease(to.pace, (time - from.time) / (to.time - from.time)));
    }

    public Clip clip(string name, bool loop = false)
    {
        var clip = new Clip(name, length, loop);

        // Only to have a frame at each key's very moment.
        keys.ForEach(key => clip.key(key.time, Pose.rest));
        return clip.everyFrame((_, phase) => Puppet.pose(at(phase * length)));
    }

    /// <summary>For falls and rolls: whichever part of the body is lowest rests on the floor.</summary>
    public Clip floorClip(string name, bool loop = false) => clip(name, loop).everyFrame((pose, _) => Puppet.onFloor(pose));

    private Routine add(float time, Stance stance, Pace pace)
    {
        keys.Add((time, stance, pace));
        return this;
    }
}
