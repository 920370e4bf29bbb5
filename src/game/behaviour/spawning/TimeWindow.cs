namespace Ostral.Behaviour;

/// <summary>Some hours of each game day. Hour 0 is noon, and a window may wrap past it.</summary>
[Authored]
public sealed class TimeWindow
{
    /// <summary>The first hour inside, 0 to 23.</summary>
    public int startHour;

    /// <summary>The first hour outside; equal to the start, the window is always open.</summary>
    public int endHour;

    /// <summary>Where the character walks when the window closes; without one, to its spawner.</summary>
    public Transform? tExit;

    /// <summary>Left at 0 to 0.</summary>
    public bool isUnset => startHour == 0 && endHour == 0;

    public bool isActive() => isOpenAt(MyGameMgr.getGameHour(MyGameMgr.gameTick));

    public bool isOpenAt(int hour) => startHour == endHour || MyGameMgr.isHourInWindow(hour, startHour, endHour);
}
