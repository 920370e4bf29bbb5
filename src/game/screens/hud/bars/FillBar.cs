namespace Ostral.Screens;

/// <summary>Crops the quad on its object to a percentage of its width.</summary>
public abstract class FillBar : Component
{
    /// <summary>The fraction of the quad's width that shows at 0 %.</summary>
    public float offsetZero;

    /// <summary>The fraction of the quad's width that shows at 100 %.</summary>
    public float offsetFull = 1;

    /// <summary>True keeps the right edge in place, so that the bar empties from left to right.</summary>
    public bool isLeftToRight;

    private bool increase;

    /// <summary>The fill quad on the same object; a bar without one draws nothing.</summary>
    public SimpleQuad? quad => field ??= getComponent<SimpleQuad>();

    /// <summary>The latest value that it was given.</summary>
    public int varPercent { get; protected set; }

    public SimpleQuad? getQuad() => quad;

    /// <summary>The next value of a sweep up and down, for tuning a bar.</summary>
    public int getTestPercent()
    {
        if (increase ? varPercent < Percent.FULL : varPercent > 0)
            return varPercent + (increase ? 1 : -1);

        increase = !increase;
        return varPercent;
    }

    protected void draw(int percent)
    {
        if (quad is null)
            return;

        var meshScale = new Vector2(offsetZero + Percent.toFraction(percent) * (offsetFull - offsetZero), 1);
        quad.init();
        if (isLeftToRight)
            quad.meshScaleParametricLeftToRight(meshScale);
        else
            quad.meshScaleParametric(meshScale);
    }
}
