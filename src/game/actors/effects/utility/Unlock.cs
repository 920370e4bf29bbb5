/*
 * Works on the lock held in KeyLock.currentLock and shows one message with the outcome. Locks that
 * are impossible or already open are settled without a roll. The others go to tryPick, which marks
 * the lock as unlocked on success.
 */
namespace Ostral.Actors;

/// <summary>Tries to pick the selected lock.</summary>
public sealed class Unlock : GameEffect
{
    private const int PENALTY_PER_LOCK_LEVEL = 5;
    private const string MESSAGE_UNLOCKED = "Unlocked";

    public override void onRelease()
    {
        if (livingOwner is not { } owner || KeyLock.currentLock.orNull() is not { } keyLock)
            return;

        string message = keyLock.lockLevel switch
        {
            KeyLock.LockLevel.Impossible => "Impossible",
            KeyLock.LockLevel.Unlocked => MESSAGE_UNLOCKED,
            _ => tryPick(owner, keyLock) ? MESSAGE_UNLOCKED : "Lockpick failed",
        };
        MyGameMgr.getInstance().showMessage(message);
    }

    private bool tryPick(GameActor owner, KeyLock keyLock)
    {
        int skill = getPowerRandom() + owner.attMgr.getAttributeValueInt(Attribute.AttributeId.AGILITY);
        // A power roll of 40 and an agility of 20 make a skill of 60. A lock level with the
        // numeric value 3 takes off 15, so the percent roll must be below 45.
        bool isPicked = GameEventMgr.rollPercent() < skill - PENALTY_PER_LOCK_LEVEL * (int)keyLock.lockLevel;
        if (isPicked)
            keyLock.lockLevel = KeyLock.LockLevel.Unlocked;
        SwipeLook.instance.orNull()?.updateLookIcon();
        return isPicked;
    }
}
