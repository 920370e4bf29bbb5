namespace Ostral.Screens;

/// <summary>A slider that blends between evenly spaced colour stops.</summary>
public abstract class ColorSlider(string consoleName) : AppearanceSlider
{
    protected abstract List<Color> stops { get; }

    public override void onShowElement(SimpleGUIElement elem)
    {
        Log.info($"******************OnShow {consoleName} slider:");
        base.onShowElement(elem);
    }

    protected abstract void applyColor(Color color);

    /// <summary>The colour the model shows now in what this slider colours.</summary>
    protected abstract Color? modelColor();

    protected override float? lookValue() => modelColor() is { } color ? nearestValue(stops, color) : null;

    /// <summary>The value whose blend of the stops comes closest to the colour.</summary>
    public static float? nearestValue(IReadOnlyList<Color> stops, Color color)
    {
        if (stops.Count < 2)
            return stops.Count == 0 ? null : 0;

        Vector3 target = rgb(color);
        (float value, float distance) best = (0, float.MaxValue);
        for (int i = 0; i < stops.Count - 1; i++)
        {
            Vector3 from = rgb(stops[i]);
            Vector3 along = rgb(stops[i + 1]) - from;
            float t = Maths.clamp01(Vector3.Dot(target - from, along) / Math.Max(along.LengthSquared(), 1e-6f));
            float distance = Vector3.DistanceSquared(from + along * t, target);
            if (distance < best.distance)
                best = ((i + t) / (stops.Count - 1), distance);
        }
        return best.value;
    }

    private static Vector3 rgb(Color color) => new(color.r, color.g, color.b);

    protected override void apply(float value)
    {
        if (stops.Count == 0)
        {
            Log.info($"The slider {sceneObject.name} has no colour stops");
            return;
        }

        int last = stops.Count - 1;
        float position = Maths.clamp01(value) * last;
        int lower = (int)position;
        applyColor(stops[lower].lerp(stops[Math.Min(lower + 1, last)], position - lower));
    }
}

/// <summary>Colours optional pieces, such as hair and beard.</summary>
public sealed class BtnPrefabColor() : ColorSlider("color")
{
    /// <summary>The entries of the model's optional pieces that take the colour.</summary>
    public List<int> prefabIndices = [];

    /// <summary>The colour stops along the slider.</summary>
    public List<Color> colorOptions = [];

    protected override List<Color> stops => colorOptions;

    protected override Color? modelColor() =>
        prefabIndices.Count > 0 ? model?.listPrefabCustomize.ElementAtOrDefault(prefabIndices[0])?.color : null;

    protected override void applyColor(Color color)
    {
        foreach (int index in prefabIndices)
            model?.setCustomizationPrefabColor(index, color);
    }
}

/// <summary>Colours the skin, through the model's customisable materials.</summary>
public sealed class BtnSkinColor() : ColorSlider("skin color")
{
    /// <summary>The entries of the model's customisable materials that take the colour.</summary>
    public List<int> materialIndices = [];

    /// <summary>The colour stops along the slider.</summary>
    public List<Color> skinColorOptions = [];

    protected override List<Color> stops => skinColorOptions;

    protected override Color? modelColor() =>
        materialIndices.Count > 0 ? model?.getCustomizationMaterialColor(materialIndices[0]) : null;

    protected override void applyColor(Color color)
    {
        foreach (int index in materialIndices)
            model?.setCustomizationMaterialColor(index, color);
    }
}

/// <summary>Changes nothing: models have no eye colour.</summary>
public sealed class BtnEyeColor() : ColorSlider("eye color")
{
    /// <summary>The colour stops along the slider.</summary>
    public List<Color> eyeColorOptions = [];

    protected override List<Color> stops => eyeColorOptions;

    protected override Color? modelColor() => null;

    protected override void applyColor(Color color) { }
}
