namespace Ostral.Actors;

/// <summary>Breaks the breakable things next to the owner.</summary>
public sealed class Shatter : GameEffect
{
    private const string TAG_BREAKABLE = "Breakable";
    private const string MSG_SHATTER = "onShatter";
    private const string TEXT_TOO_FAR = "TooFar";
    private const float REACH = 2;

    /// <summary>How near a breakable thing must be for a use that falls short of it to tell the owner to step closer.</summary>
    private const float IN_SIGHT = 12;

    public override void onRelease()
    {
        if (livingOwner is not { } owner)
            return;

        float nearest = float.MaxValue;
        foreach (var breakable in SceneObject.findAllWithTag(TAG_BREAKABLE))
        {
            if (breakable.getComponent<Collider>() is not { } collider)
                continue;
            float distanceSquared = collider.bounds.distanceSquared(owner.transform.position);
            nearest = MathF.Min(nearest, distanceSquared);
            if (distanceSquared < REACH * REACH)
                breakable.sendMessage(MSG_SHATTER);
        }

        // Used short of the barrier, the stone would otherwise flash and leave it whole without a word why.
        if (nearest >= REACH * REACH && nearest < IN_SIGHT * IN_SIGHT)
            EffectRequirement.showGameText(owner, TEXT_TOO_FAR);
    }
}
