namespace Ostral.World;

/// <summary>Drives one colour property of shared materials, and puts its noon value back when disabled.</summary>
public abstract class DayCycleMaterialColor : DayCycleMember
{
    /// <summary>The materials driven. The change shows on everything that uses them.</summary>
    public List<Material?> mats = [];

    private List<Color> colorSet = [];

    protected abstract string property { get; }

    protected abstract Color noonColor { get; }

    protected abstract List<Color> keys { get; }

    protected override void prepare()
    {
        colorSet = DayCycleUtil.createColorSet(noonColor, keys);
        reportEmptyEntries(mats, nameof(mats));
    }

    protected override void apply(float tDay)
    {
        if (colorSet.Count > 0)
            setColor(DayCycleUtil.calcColor(tDay, colorSet));
    }

    protected override void onDisable() => setColor(noonColor);

    private void setColor(Color color)
    {
        foreach (Material? material in mats)
            material?.setColor(property, color);
    }
}
