namespace Ostral.World;

/// <summary>Hears when the player goes indoors or out. It must leave the list before it is destroyed.</summary>
public interface WorldLightListener
{
    void notifyLightMode(WorldLightMgr.LightMode mode);
}
