namespace Ostral.World;

/// <summary>Drives any colour property of materials through the day.</summary>
public sealed class DayCycleMaterialCustom : DayCycleMaterial
{
    /// <summary>The shader property.</summary>
    public string paramName = "_TintColor";

    protected override string property => paramName;
}
