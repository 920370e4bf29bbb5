namespace Ostral.Platform;

internal enum WaitKind
{
    Frame,
    EndOfFrame,
    PhysicsStep,
    Seconds,
    RealSeconds,
    Until,
    Task,
    Load,
}

/// <summary>What a frame task yields to say when it wants to go on. Yield another task or a scene load to await it.</summary>
public readonly struct Wait
{
    private readonly double time;
    private readonly object? subject;

    private Wait(WaitKind kind, double time = 0, object? subject = null)
    {
        this.kind = kind;
        this.time = time;
        this.subject = subject;
    }

    /// <summary>Until the next frame, paused or not.</summary>
    public static Wait frame => default;

    /// <summary>Until the frame has been drawn.</summary>
    public static Wait endOfFrame => new(WaitKind.EndOfFrame);

    public static Wait physicsStep => new(WaitKind.PhysicsStep);

    internal WaitKind kind { get; }

    internal FrameTask? task => subject as FrameTask;

    /// <summary>The moment of a frame at which the wait is looked at.</summary>
    internal WaitKind phase => kind is WaitKind.EndOfFrame or WaitKind.PhysicsStep ? kind : WaitKind.Frame;

    internal bool isOver =>
        kind switch
        {
            WaitKind.Seconds => Time.exactNow >= time,
            WaitKind.RealSeconds => Time.exactRealNow >= time,
            WaitKind.Until => ((Func<bool>)subject!)(),
            WaitKind.Task => task!.isDone,
            WaitKind.Load => ((SceneLoad)subject!).isDone,
            _ => true,
        };

    /// <summary>For that much scaled time, and at least until the next frame.</summary>
    public static Wait seconds(float seconds) => new(WaitKind.Seconds, Time.exactNow + seconds);

    public static Wait realSeconds(float seconds) => new(WaitKind.RealSeconds, Time.exactRealNow + seconds);

    /// <summary>Until the condition holds; it is asked once a frame, from the next on.</summary>
    public static Wait until(Func<bool> condition) => new(WaitKind.Until, subject: condition);

    public static implicit operator Wait(FrameTask task) => new(WaitKind.Task, subject: task);

    public static implicit operator Wait(SceneLoad load) => new(WaitKind.Load, subject: load);
}
