namespace Ostral.World;

/// <summary>A wall that the shatter talent breaks. Its object needs a collider and the tag "Breakable".</summary>
public sealed class CrystalBarrier : Component
{
    /// <summary>The inactive effect to show when it breaks; not a child, which would be hidden with the wall.</summary>
    public SceneObject? objParticles;

    /// <summary>The game flag that breaking it sets; nothing else of it is saved.</summary>
    public string? flag;

    public void onShatter()
    {
        if (Util.isValid(flag))
            PlayerDataMgr.instance.achievementMgr.ensureAchievement(flag);

        sceneObject.active = false;
        if (objParticles.exists())
            objParticles.active = true;
        else
            this.reportMissing(nameof(objParticles));
    }
}
