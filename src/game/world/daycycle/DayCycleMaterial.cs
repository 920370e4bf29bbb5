namespace Ostral.World;

/// <summary>Drives the main colour of materials through the day.</summary>
public class DayCycleMaterial : DayCycleMaterialColor
{
    /// <summary>The colour at noon.</summary>
    public Color startColor = Color.gray;

    /// <summary>The colour keys.</summary>
    public List<Color> matColors = [];

    protected override string property => Material.COLOR;

    protected override Color noonColor => startColor;

    protected override List<Color> keys => matColors;
}
