namespace Ostral.World;

/// <summary>Drives the ground's colour through the day.</summary>
public sealed class DayCycleTerrain : DayCycleMember
{
    /// <summary>The ground's material.</summary>
    public Material? terrainMat;

    /// <summary>The colour at noon.</summary>
    public Color startColor;

    /// <summary>The colour keys.</summary>
    public List<Color> terrainColors = [];

    private List<Color> colorSet = [];

    protected override void prepare()
    {
        colorSet = DayCycleUtil.createColorSet(startColor, terrainColors);
        if (terrainMat is null)
            this.reportMissing("a material");
    }

    protected override void apply(float tDay)
    {
        if (colorSet.Count > 0)
            terrainMat?.color = DayCycleUtil.calcColor(tDay, colorSet);
    }
}
