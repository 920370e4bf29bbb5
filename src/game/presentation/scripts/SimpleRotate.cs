namespace Ostral.Presentation;

/// <summary>Spins its object, whatever rotation it was placed with.</summary>
public sealed class SimpleRotate : Component
{
    /// <summary>Degrees a second about each local axis.</summary>
    public Vector3 speed = new(20, 15, 5);

    protected override void onEachFrame() => transform.localEulerAngles = speed * Time.now;
}
