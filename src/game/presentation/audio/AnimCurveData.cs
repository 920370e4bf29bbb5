/*
 * Drives one transform for AudioAnimator, which builds the six curves around its current pose when
 * a clip is loaded.
 */
namespace Ostral.Presentation;

/// <summary>The local position and scale of one transform over time.</summary>
public sealed record AnimCurveData(
    Transform target,
    Curve posX,
    Curve posY,
    Curve posZ,
    Curve scaleX,
    Curve scaleY,
    Curve scaleZ
)
{
    public void apply(float time)
    {
        if (!target.exists())
            return;

        // Both vectors are replaced whole, so what the animation wrote to them is overwritten.
        target.localPosition = new Vector3(posX.evaluate(time), posY.evaluate(time), posZ.evaluate(time));
        target.localScale = new Vector3(scaleX.evaluate(time), scaleY.evaluate(time), scaleZ.evaluate(time));
    }
}
