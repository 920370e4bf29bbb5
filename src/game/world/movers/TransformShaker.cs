namespace Ostral.World;

/// <summary>Shakes its object in a few fading pulses, and then removes itself and leaves it where it is.</summary>
public sealed class TransformShaker : Component
{
    /// <summary>The pulses that follow the first.</summary>
    public int numPulses = 3;

    /// <summary>Seconds in which one pulse fades out.</summary>
    public float pulseDuration = 1;

    /// <summary>The radius of the shaking at the start of a pulse.</summary>
    public float pulsePower = 0.05f;

    /// <summary>Seconds between jolts; 0 for every frame.</summary>
    public float updateInterval;

    /// <summary>Shakes around wherever the object is now, not where it began.</summary>
    public bool useCurrentPos;

    private const float FOLLOW_RATE = 10;

    private int currentPulse;
    private float timeElapsed;
    private float timeNextInterval;
    private Vector3 startPos;
    private Vector3 targetPos;

    /// <summary>Restarts the current pulse.</summary>
    public void reset() => (timeElapsed, timeNextInterval) = (0, 0);

    protected override void onStart()
    {
        startPos = targetPos = transform.position;
        if (pulseDuration <= 0)
            this.reportMissing("a positive pulseDuration");
    }

    protected override void onAfterFrame()
    {
        if (currentPulse > numPulses || pulseDuration <= 0)
        {
            destroy();
            return;
        }

        if (Time.now > timeNextInterval)
        {
            float currentPower = pulsePower * (1 - timeElapsed / pulseDuration);
            targetPos = (useCurrentPos ? transform.position : startPos) + Rng.inUnitSphere() * currentPower;
            timeNextInterval = Time.now + updateInterval;
        }

        timeElapsed += Time.delta;
        if (timeElapsed >= pulseDuration)
        {
            reset();
            currentPulse++;
        }
        transform.position = transform.position.lerp(targetPos, FOLLOW_RATE * Time.delta);
    }
}
