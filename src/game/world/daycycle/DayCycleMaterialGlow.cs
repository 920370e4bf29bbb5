namespace Ostral.World;

/// <summary>Drives the glow of materials through the day, as for windows lit at night.</summary>
public sealed class DayCycleMaterialGlow : DayCycleMaterialColor
{
    /// <summary>The glow at noon.</summary>
    public Color startColorGlow = Color.black;

    /// <summary>The glow keys.</summary>
    public List<Color> matColorsGlow = [];

    protected override string property => "_GlowColor";

    protected override Color noonColor => startColorGlow;

    protected override List<Color> keys => matColorsGlow;
}
