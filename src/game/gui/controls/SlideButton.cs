/*
 * Turns a finger's height below the centre into a downward deflection: the press and each held
 * frame go through calcState, and deactivation resets the knob.
 */
namespace Ostral.Gui;

/// <summary>A knob that can only be pulled downwards.</summary>
public class SlideButton : KnobButton
{
    public override void init()
    {
        if (initialized)
            return;

        base.init();
        reset(animateToCenter: true);
    }

    public override void reset(bool animateToCenter)
    {
        fingerId = -1;
        base.reset(animateToCenter);
    }

    public void calcState(Vector2 pos)
    {
        // Sideways travel is ignored. With the centre at Y 100, a finger at 70 deflects by (0,
        // -30), while one at 120 resets the knob.
        float pull = centerPos.Y - pos.Y;
        if (pull > 0 && maxSpan > 0)
            deflect(new Vector2(0, -pull));
        else
            reset(animateToCenter: true);
    }

    /// <summary>A slide starts in a ring around the centre.</summary>
    public override bool isInBounds(Vector2 pos, int fingerId)
    {
        // With spans of 10 and 50, a new touch 30 away counts, but 5 or 60 does not.
        float distance = Vector2.Distance(pos, centerPos);
        return isHeldBy(fingerId) || (minSpan <= distance && distance <= maxSpan);
    }

    public override bool processActivated(Vector2 pos, int fingerId)
    {
        base.processActivated(pos, fingerId);
        // Must precede calcState, whose reset clears fingerId when the press is not below the
        // centre.
        grab(fingerId);
        calcState(pos);
        return true;
    }

    public override bool processActiveContinued(Vector2 pos, Vector2 posDelta, int fingerId)
    {
        base.processActiveContinued(pos, posDelta, fingerId);
        calcState(pos);
        return true;
    }

    public override bool processDeactivated(Vector2 pos, int fingerId)
    {
        base.processDeactivated(pos, fingerId);
        reset(animateToCenter: true);
        return true;
    }
}
