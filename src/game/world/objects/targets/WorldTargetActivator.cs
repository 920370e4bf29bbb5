namespace Ostral.World;

/// <summary>Shows or hides another object once the target is destroyed.</summary>
public sealed class WorldTargetActivator : WorldTargetListener
{
    /// <summary>The object to show or hide.</summary>
    public SceneObject? objToActivate;

    /// <summary>True shows it; false hides it.</summary>
    public bool activeState = true;

    public void doActivate()
    {
        if (objToActivate.exists())
            objToActivate.active = activeState;
        else
            this.reportMissing(nameof(objToActivate));
    }

    public override void onWorldTargetDestroy() => doActivate();

    public override void onWorldTargetRestore()
    {
        if (target?.hasBeenDestroyed() == true)
            doActivate();
    }
}
