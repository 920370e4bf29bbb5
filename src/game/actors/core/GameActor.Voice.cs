/*
 * Plays a dialog line through an audio source on the actor and starts the matching lip animation
 * on its model. The source is added on first use and reused, so a new line replaces the clip of
 * the one before.
 */
namespace Ostral.Actors;

// Spoken lines of dialog.
public partial class GameActor
{
    /// <summary>The emote group of the latest line.</summary>
    public string? emoteGroupName { get; private set; }

    public string? lastClipName { get; private set; }

    /// <summary>Speaks a line and gives its length in seconds, or 0 when it has no clip.</summary>
    public float onVoiceDialog(string? clipName, string? emoteGroup)
    {
        // Stored before the clip is checked, so a line without sound still sets its emote group.
        emoteGroupName = emoteGroup;
        if (!Util.isValid(clipName))
            return 0;

        // Recorded even if the lookup below finds no clip.
        lastClipName = clipName;
        if (DialogDefMgr.getClip(clipName) is not { } clip)
        {
            Log.info("voice audio clip is null");
            return 0;
        }

        var voice = sceneObject.getOrAddComponent<AudioSource>();
        voice.clip = clip;
        voice.play();
        Log.info("playing dialog audio clip");

        foreach (var lips in findLipSync())
        {
            if (lips.loadAnimationData(clipName))
                lips.startDialogAnimation();
            else
                Log.info($"failed to find load animation data: {clipName}");
        }
        return clip.length;
    }

    public void stopVoiceDialog()
    {
        getComponent<AudioSource>()?.stop();
        foreach (var lips in findLipSync())
            lips.stopDialogAnimation();
    }

    /// <summary>
    /// Without a model the list is empty, and the callers' loops do nothing.
    /// </summary>
    private List<AudioAnimator> findLipSync() => gameModel?.getComponentsInChildren<AudioAnimator>() ?? [];
}
