namespace Ostral.World;

/// <summary>A trigger volume that shows a message in the middle of the screen each time the player walks in.</summary>
public sealed class WorldMessage : Component
{
    /// <summary>The message.</summary>
    public string? msg;

    /// <summary>Replaces it while a gamepad is connected.</summary>
    public string? msgController;

    /// <summary>Real seconds for which it shows.</summary>
    public float duration = 3;

    /// <summary>If set, the message shows only while this object is active.</summary>
    public SceneObject? objMustBeActive;

    protected override void onTriggerEnter(Collider other)
    {
        if (!other.belongsToPlayer() || objMustBeActive.orNull() is { activeInHierarchy: false })
            return;

        string? text = InputHandler.hasController && Util.isValid(msgController) ? msgController : msg;
        if (Util.isValid(text))
            MyGameMgr.getInstance().showMessage(text, duration);
    }
}
