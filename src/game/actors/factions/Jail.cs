namespace Ostral.Actors;

/// <summary>Holds an arrested player. The lock and the chest save themselves, so the jail keeps no state.</summary>
public sealed class Jail : Component
{
    /// <summary>Receives the prisoner's belongings; without one the prisoner keeps them.</summary>
    public LootChest? chest;

    /// <summary>The lock of the cell's door.</summary>
    public KeyLock? cellLock;

    private static readonly string[] CONTRABAND = ["Lockpick", "JailCellKey"];

    /// <summary>The jail of the loaded scene, if it has one.</summary>
    public static Jail? instance
    {
        get => field.orNull();
        private set;
    }

    public void onSendToJail()
    {
        cellLock.orNull()?.lockLevel = KeyLock.LockLevel.Impossible;

        var inventory = PlayerInterface.instance.currentActor.inventory;
        inventory.clearStolenItems();
        foreach (string itemId in CONTRABAND)
            inventory.clearItemId(itemId);

        if (chest.exists())
        {
            chest.addContents(inventory.getAllItems());
            inventory.clearItems();
        }
    }

    public void onReleaseJail()
    {
        cellLock.orNull()?.lockLevel = KeyLock.LockLevel.Unlocked;
        GameEventLog.instance.orNull()?.onGameEvent("Your jail sentence is complete.");
    }

    protected override void onWake() => instance = this;
}
