namespace Ostral.Story;

/// <summary>One line of speech without a dialog definition. A single tap ends it.</summary>
public sealed class EvtNpcDialogSimple : EvtSpeech
{
    private string? txt;
    private string? npcName;
    private string? voiceClipName;
    private string? emoteGroup;
    private float forceDuration;

    /// <param name="forceDuration">Seconds; negative to follow the voice.</param>
    public static EvtNpcDialogSimple create(
        string? txt,
        string? npcName,
        string? voiceClipName,
        float forceDuration,
        string? emoteGroup
    ) =>
        new()
        {
            txt = txt,
            npcName = npcName,
            voiceClipName = voiceClipName,
            forceDuration = forceDuration,
            emoteGroup = emoteGroup,
        };

    public override void onActivate(CutScene cs)
    {
        actor = CutSceneTargets.find(npcName)?.getComponent<GameActorNpc>();
        speak(txt, voiceClipName, emoteGroup, forceDuration >= 0 ? forceDuration : null);
    }
}
