namespace Ostral.World;

/// <summary>Drives the opacity of the emitter on its own object, through the emitter's shared material.</summary>
public sealed class DayCycleParticleAlpha : DayCycleMember
{
    /// <summary>The opacity at noon, 0 to 1.</summary>
    public float startAlpha;

    /// <summary>The opacity keys.</summary>
    public List<float> alphas = [];

    private List<float> alphaSet = [];
    private Material? material;
    private Color baseColor;

    protected override void prepare()
    {
        alphaSet = DayCycleUtil.createFloatSet(startAlpha, alphas);
        material = getComponent<ParticleEmitter>()?.sharedMaterial;
        if (material is null)
            this.reportMissing("an emitter with a material");
        else
            baseColor = material.color;
    }

    protected override void apply(float tDay)
    {
        if (alphaSet.Count > 0)
            material?.setColor("_TintColor", baseColor.withAlpha(DayCycleUtil.calcFloat(tDay, alphaSet)));
    }
}
