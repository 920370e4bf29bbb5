/*
 * Holds the current light mode and passes each change on. Assigning a different value to
 * worldLightMode runs updateLighting, which applies the default fog when outdoors and then
 * notifies the listeners in the order they were added.
 */
namespace Ostral.World;

/// <summary>Knows whether the world is lit as outdoors or as indoors.</summary>
[RunOrder(BEFORE_LISTENERS)]
public sealed class WorldLightMgr : Component
{
    public enum LightMode
    {
        OUTDOOR = 0,
        INDOOR = 1,
    }

    private const int BEFORE_LISTENERS = -50;

    private readonly List<WorldLightListener> listeners = [];

    public static WorldLightMgr instance { get; private set; } = null!;

    public LightMode worldLightMode
    {
        get;
        set
        {
            // The mode starts as OUTDOOR, the zero value, so assigning OUTDOOR first notifies
            // nobody; updateLighting runs a pass without a change.
            if (field == value)
                return;
            field = value;
            updateLighting();
        }
    }

    public void updateLighting()
    {
        if (worldLightMode == LightMode.OUTDOOR)
            MyGameMgr.getInstance().orNull()?.applyDefaultFog();
        for (int i = 0; i < listeners.Count; i++)
            listeners[i].notifyLightMode(worldLightMode);
    }

    public void onLightModeChange() => updateLighting();

    /// <summary>
    /// A newcomer is not told the present mode; it hears only the next pass.
    /// </summary>
    public void addListener(WorldLightListener listener)
    {
        if (!listeners.Contains(listener))
            listeners.Add(listener);
    }

    public void removeListener(WorldLightListener listener) => listeners.Remove(listener);

    protected override void onWake() => instance = this;
}
