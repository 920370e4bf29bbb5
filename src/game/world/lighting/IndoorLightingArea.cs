namespace Ostral.World;

/// <summary>A trigger volume over an interior, with its own light, fog and music. Two must not overlap.</summary>
public sealed class IndoorLightingArea : Component
{
    /// <summary>Whether the ambient light changes inside.</summary>
    public bool adjustAmbientLight;

    /// <summary>The ambient light inside. On leaving, the scene's own returns, as the day cycle has it by then.</summary>
    public Color ambientLight;

    /// <summary>Whether the inside has a fog of its own.</summary>
    public bool adjustFog;

    /// <summary>The colour of that fog.</summary>
    public Color fogColor;

    /// <summary>How far one sees in it, in world units.</summary>
    public float fogFar = 50;

    /// <summary>The music inside; none leaves it as it is.</summary>
    public AudioClip? clipMusic;

    public void activateArea()
    {
        WorldLightMgr.instance.orNull()?.worldLightMode = WorldLightMgr.LightMode.INDOOR;
        if (adjustAmbientLight)
            MyGameMgr.getInstance().applyCustomAmbient(ambientLight);
        if (adjustFog)
            MyGameMgr.getInstance().applyCustomFog(fogColor, 0, fogFar);
        if (clipMusic is not null)
            MusicMgr.instance.orNull()?.setCurrentMusic(clipMusic, false);
    }

    public void deactivateArea()
    {
        WorldLightMgr.instance.orNull()?.worldLightMode = WorldLightMgr.LightMode.OUTDOOR;
        if (adjustAmbientLight)
            MyGameMgr.getInstance().applyDefaultAmbient();
        if (adjustFog)
            MyGameMgr.getInstance().applyDefaultFog();
        MusicMgr.instance.orNull()?.playDefault();
    }

    protected override void onTriggerEnter(Collider other)
    {
        if (other.belongsToPlayer())
            activateArea();
    }

    protected override void onTriggerExit(Collider other)
    {
        if (other.belongsToPlayer())
            deactivateArea();
    }
}
