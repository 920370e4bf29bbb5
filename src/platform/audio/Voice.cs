namespace Ostral.Platform;

/// <summary>
/// One playing of a clip. It keeps two times: the clock's, which decides what the game is told, and the device's, which
/// decides what is heard. So the game runs the same with any device or none, and a long frame cuts no sound short.
/// </summary>
internal sealed class Voice
{
    /// <summary>How long a finished voice waits for a device that lags, or that is not there.</summary>
    private const double GRACE_SECONDS = 1;

    /// <summary>The most a gain moves in one sample: a full swing takes 5 ms, too slow to click.</summary>
    private const float GAIN_STEP = 200f / Mixer.SAMPLE_RATE;

    private AudioSource? source;
    private AudioClip? clip;
    private bool loops;
    private bool isPlaced;
    private bool isStopped;
    private bool isSpent;
    private double deviceTime;
    private double graceLeft;
    private Vector2 gain;
    private Vector2 targetGain;

    public bool isOneShot { get; private set; }

    /// <summary>Seconds into the clip; negative during the delay.</summary>
    public double clockTime { get; private set; }

    public bool isFree => clip is null;

    public void start(AudioSource owner, AudioClip sound, float delay, bool oneShot)
    {
        (source, clip, isOneShot) = (owner, sound, oneShot);
        clockTime = deviceTime = -delay;
        isPlaced = isStopped = isSpent = loops = false;
        graceLeft = GRACE_SECONDS;
    }

    public void stop()
    {
        lock (Mixer.gate)
        {
            isStopped = true;
            targetGain = Vector2.Zero;
        }
        leaveSource();
    }

    /// <summary>Takes over the source's settings at the end of a frame, when the game has finished changing them.</summary>
    public void update(float seconds, Vector3 ears, Vector3 rightward)
    {
        if (source is null)
        {
            graceLeft -= seconds;
            if (isSpent || !isPlaced || graceLeft <= 0)
                clip = null;
            return;
        }

        loops = source.loop && !isOneShot;
        targetGain = source.gains(ears, rightward) * AudioListener.volume;
        if (isPlaced)
            advanceClock(seconds);
        else
            (gain, isPlaced) = (targetGain, true);
    }

    public void mixInto(Span<Vector2> frames)
    {
        if (clip is null || !isPlaced || isSpent)
            return;

        if (gain != Vector2.Zero || targetGain != Vector2.Zero)
        {
            var step = new Vector2(GAIN_STEP);
            for (int i = 0; i < frames.Length; i++)
            {
                gain += Vector2.Clamp(targetGain - gain, -step, step);
                frames[i] += sampleAt(deviceTime + (double)i / Mixer.SAMPLE_RATE) * gain;
            }
        }

        deviceTime = wrap(deviceTime + (double)frames.Length / Mixer.SAMPLE_RATE);
        isSpent = isStopped ? gain == Vector2.Zero : deviceTime >= duration;
    }

    public Vector2 sampleAt(double time)
    {
        double position = wrap(time) * clip!.sampleRate;
        if (position < 0 || position >= clip.frameCount)
            return Vector2.Zero;

        int index = (int)position;
        int next =
            index + 1 < clip.frameCount ? index + 1
            : loops ? 0
            : index;
        return Vector2.Lerp(clip.frame(index), clip.frame(next), (float)(position - index));
    }

    private double duration => (double)clip!.frameCount / clip.sampleRate;

    private double wrap(double time) => loops && time >= duration ? time % duration : time;

    private void advanceClock(float seconds)
    {
        clockTime = wrap(clockTime + seconds);
        if (clockTime >= duration)
            leaveSource();
    }

    private void leaveSource()
    {
        source?.forget(this);
        source = null;
    }
}
