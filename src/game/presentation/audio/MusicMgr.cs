namespace Ostral.Presentation;

/// <summary>
/// Plays one piece at a time on the audio source of its object, fading the old one out and the new one in. The music
/// volume is set on that source, at any time.
/// </summary>
public sealed class MusicMgr : Component
{
    private const float FADE_SECONDS = 1;

    /// <summary>Plays while the player fights.</summary>
    public AudioClip? clipCombatMusic;

    private AudioSource source = null!;
    private FrameTask? fade;
    private AudioClip? fadeTarget;

    /// <summary>The share of <see cref="fullVolume"/> that is heard; below 1 only during a fade.</summary>
    private float level = 1;
    private float fullVolume;
    private float? fadedVolume;

    /// <summary>Combat interrupted <see cref="clipCurrent"/>, even if that was silence.</summary>
    private bool isInterrupted;

    public static MusicMgr instance { get; private set; } = null!;

    /// <summary>The music of the scene.</summary>
    public AudioClip? clipDefault { get; private set; }

    /// <summary>The music to go back to after combat.</summary>
    public AudioClip? clipCurrent { get; private set; }

    /// <summary>What plays once the fade, if any, is over.</summary>
    private AudioClip? comingClip => fade is { isDone: false } ? fadeTarget : source.clip;

    /// <summary>Fades to a clip (null is silence), unless the source holds it or is about to.</summary>
    public void setCurrentMusic(AudioClip? clip, bool setDefault)
    {
        if (setDefault)
            clipDefault = clip;
        if (clip == source.clip || clip == comingClip)
            return;

        fade?.stop();
        fadeTarget = clip;
        fade = startTask(doPlayClip(clip));
    }

    public void playDefault()
    {
        if (clipDefault is not null)
            setCurrentMusic(clipDefault, setDefault: false);
    }

    public void playCombatMusic()
    {
        if (source.clip != clipCombatMusic && comingClip != clipCombatMusic)
            (clipCurrent, isInterrupted) = (comingClip, true);
        setCurrentMusic(clipCombatMusic, setDefault: false);
    }

    public void stopCombatMusic()
    {
        // When other music is already on its way, such as that of a new scene, it is the later wish and stands.
        if (source.clip != clipCombatMusic || comingClip != clipCombatMusic)
            return;

        if (isInterrupted || clipCurrent is not null)
            setCurrentMusic(clipCurrent, setDefault: false);
        isInterrupted = false;
    }

    protected override void onWake()
    {
        instance = this;
        source = sceneObject.getOrAddComponent<AudioSource>();
    }

    private IEnumerator<Wait> doPlayClip(AudioClip? clip)
    {
        do
        {
            fadeTowards(0);
            yield return Wait.frame;
        } while (level > 0);

        source.clip = clip;
        source.play();
        while (level < 1)
        {
            fadeTowards(1);
            yield return Wait.frame;
        }
    }

    private void fadeTowards(float targetLevel)
    {
        // Any volume but the one that a fade left there was set by the options.
        if (source.volume != fadedVolume)
            fullVolume = source.volume;

        level = Maths.moveTowards(level, targetLevel, Time.delta / FADE_SECONDS);
        fadedVolume = source.volume = fullVolume * level;
    }
}
