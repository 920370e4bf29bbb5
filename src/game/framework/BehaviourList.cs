namespace Ostral.Framework;

/// <summary>
/// An ordered list of behaviours that may change while it is walked by index: removing leaves a gap, so that nothing
/// moves until <see cref="compact"/>.
/// </summary>
internal sealed class BehaviourList
{
    private readonly List<GameBehaviour?> slots = [];

    /// <summary>The number of slots, gaps included.</summary>
    public int count => slots.Count;

    /// <summary>Null for a behaviour that has been removed or destroyed.</summary>
    public GameBehaviour? this[int index] => slots[index].orNull();

    public bool contains(GameBehaviour behaviour) => slots.Contains(behaviour);

    public void add(GameBehaviour behaviour) => slots.Add(behaviour);

    public void remove(GameBehaviour behaviour)
    {
        int index = slots.IndexOf(behaviour);
        if (index >= 0)
            slots[index] = null;
    }

    /// <summary>Moves the first slots to the end of <paramref name="target"/>. Not during a walk of this list.</summary>
    public void moveTo(BehaviourList target, int slotCount)
    {
        for (int i = 0; i < slotCount; i++)
            target.slots.Add(slots[i]);
        slots.RemoveRange(0, slotCount);
    }

    /// <summary>Closes the gaps. Not during a walk.</summary>
    public void compact() => slots.RemoveAll(static behaviour => !behaviour.exists());

    public GameBehaviourPersistent? findPersistent(string? id)
    {
        for (int i = 0; i < count; i++)
        {
            if (this[i] is GameBehaviourPersistent behaviour && behaviour.isPersistent() && behaviour.ID == id)
                return behaviour;
        }
        return null;
    }
}
