namespace Ostral.Presentation;

/// <summary>Names the default music of its scene.</summary>
public sealed class MusicConfig : Component
{
    /// <summary>The music; none fades to silence.</summary>
    public AudioClip? musicClip;

    protected override void onStart() => MusicMgr.instance.orNull()?.setCurrentMusic(musicClip, setDefault: true);
}
