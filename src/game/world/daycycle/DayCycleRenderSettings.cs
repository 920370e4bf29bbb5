namespace Ostral.World;

/// <summary>Drives the fog and the ambient light through the day. The scene's own are the values for noon.</summary>
public sealed class DayCycleRenderSettings : DayCycleMember
{
    /// <summary>The fog colour keys.</summary>
    public List<Color> fogColors = [];

    /// <summary>The ambient light keys.</summary>
    public List<Color> ambientColors = [];

    private List<Color> fogColorSet = [];
    private List<Color> ambientColorSet = [];

    protected override void prepare()
    {
        fogColorSet = DayCycleUtil.createColorSet(Lighting.fogColor, fogColors);
        ambientColorSet = DayCycleUtil.createColorSet(Lighting.ambientLight, ambientColors);
    }

    protected override void apply(float tDay)
    {
        if (fogColorSet.Count > 0)
        {
            var game = MyGameMgr.getInstance();
            game.defaultFogColor = DayCycleUtil.calcColor(tDay, fogColorSet);

            // The fog of an interior or of water stays until the player leaves it.
            if (!game.isCustomFog)
                game.applyDefaultFog();
        }
        if (ambientColorSet.Count > 0)
        {
            var game = MyGameMgr.getInstance();
            game.defaultAmbientLight = DayCycleUtil.calcColor(tDay, ambientColorSet);

            // An interior keeps its own light until the player leaves it.
            if (!game.isCustomAmbient)
                game.applyDefaultAmbient();
        }
    }
}
