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

    protected override void applyColor(Color color) { }
}
