namespace Ostral.Story;

/// <summary>Base of the events that show a line for as long as its voice lasts. A skip lets the voice play on.</summary>
public abstract class EvtSpeech : CutSceneEvent
{
    private const float UNVOICED_SECONDS = 6;
    private const float PAUSE_AFTER = 1;

    private float timeFinished;

    protected GameActor? actor { get; set; }

    /// <summary>Whether its line has been shown, so that it is the last thing said.</summary>
    public bool hasSpoken { get; private set; }

    public override void onUpdate(CutScene cs)
    {
        if (Time.now > timeFinished)
            setComplete();
    }

    public override void onContinue(CutScene cs) => setComplete();

    public override void onDeactivate(CutScene cs)
    {
        CutSceneText.hide();
        actor.orNull()?.stopVoiceDialog();
    }

    protected void speak(string? text, string? voiceClipName, string? emoteGroup, float? fixedDuration = null)
    {
        float voiceLength = actor?.onVoiceDialog(voiceClipName, emoteGroup) ?? 0;
        timeFinished = Time.now + (fixedDuration ?? (voiceLength > 0 ? voiceLength : UNVOICED_SECONDS)) + PAUSE_AFTER;
        hasSpoken = true;
        CutSceneText.show(actor?.sceneObject.name ?? "", text);
    }
}
