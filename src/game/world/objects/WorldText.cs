namespace Ostral.World;

/// <summary>The words over a character who greets the player.</summary>
public sealed class WorldText : WorldLabel
{
    private const float SHOW_SECONDS = 3;

    private Transform? followed;
    private Vector3 offset;
    private float timeHide;

    /// <summary>The caller activates this object first; it deactivates itself after a while.</summary>
    public void setInfo(Transform? t, Vector3 offset, string text)
    {
        followed = t;
        this.offset = offset;
        setInfo(text);
        timeHide = Time.now + SHOW_SECONDS;
        follow();
    }

    protected override void onEachFrame()
    {
        follow();
        if (Time.now <= timeHide)
            return;

        followed = null;
        sceneObject.active = false;
    }

    private void follow()
    {
        if (followed.exists())
            transform.position = followed.position + offset;
    }
}
