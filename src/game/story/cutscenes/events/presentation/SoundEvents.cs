namespace Ostral.Story;

/// <summary>Plays a clip on an object's audio source, in place of what it was playing.</summary>
public sealed class EvtPlayAudioClip : CutSceneEvent
{
    private SceneObject? objSource;
    private AudioClip? clip;

    public static EvtPlayAudioClip create(SceneObject? objSource, AudioClip? clip) =>
        new() { objSource = objSource, clip = clip };

    public override void onActivate(CutScene cs)
    {
        if (objSource.orNull()?.getComponent<AudioSource>() is { } source)
        {
            source.clip = clip;
            source.play();
        }
        else
            reportMissing("its audio source");
        setComplete();
    }
}

/// <summary>Silences an object's audio source.</summary>
public sealed class EvtStopAudioClip : CutSceneEvent
{
    private SceneObject? objSource;

    public static EvtStopAudioClip create(SceneObject? objSource) => new() { objSource = objSource };

    public override void onActivate(CutScene cs)
    {
        objSource.orNull()?.getComponent<AudioSource>()?.stop();
        setComplete();
    }
}

/// <summary>Changes the music, but not the default that the player returns to.</summary>
public sealed class EvtSetMusic : CutSceneEvent
{
    private AudioClip? clip;

    public static EvtSetMusic create(AudioClip? clip) => new() { clip = clip };

    public override void onActivate(CutScene cs)
    {
        if (MusicMgr.instance.orNull() is { } music)
            music.setCurrentMusic(clip, false);
        else
            reportMissing("the music player");
        setComplete();
    }
}
