namespace Ostral.World;

/// <summary>Stands beside the <see cref="KeyLock"/> of the player's home, and explains why the door is locked.</summary>
public sealed class WorldPlayerHome : Component
{
    /// <summary>The first line for the message log; may be empty.</summary>
    public string msg1 = "";

    /// <summary>The second line; may be empty.</summary>
    public string msg2 = "";

    /// <summary>Sent by the player's controls.</summary>
    public void onActivate()
    {
        if (getComponent<KeyLock>() is not { } keyLock || !keyLock.isLocked())
            return;

        if (Util.isValid(msg1))
            GameEventLog.instance.onGameEvent(msg1);
        if (Util.isValid(msg2))
            GameEventLog.instance.onGameEvent(msg2);
    }
}
