namespace Ostral.Actors;

/// <summary>Breaks the breakable things next to the owner.</summary>
public sealed class Shatter : GameEffect
{
    private const string TAG_BREAKABLE = "Breakable";
    private const string MSG_SHATTER = "onShatter";
    private const float REACH = 2;

    public override void onRelease()
    {
        if (livingOwner is not { } owner)
            return;

        foreach (var breakable in SceneObject.findAllWithTag(TAG_BREAKABLE))
        {
            if (breakable.getComponent<Collider>()?.bounds.distanceSquared(owner.transform.position) < REACH * REACH)
                breakable.sendMessage(MSG_SHATTER);
        }
    }
}
