namespace Ostral.Story;

/// <summary>Base of the events that keep a text in the text box for a time.</summary>
public abstract class EvtTimedText : CutSceneEvent
{
    protected float timeFinished { get; set; }

    public override void onUpdate(CutScene cs)
    {
        if (Time.now > timeFinished)
            setComplete();
    }

    public override void onDeactivate(CutScene cs) => CutSceneText.hide();

    public override void onSkip(CutScene cs) => CutSceneText.hide();
}

/// <summary>Shows a text, perhaps with a voice that fits the player's character. The voice outlasts a skip.</summary>
public sealed class EvtShowText : EvtTimedText
{
    private const float PAUSE_AFTER_VOICE = 0.5f;

    private string? titleText;
    private string? txt;
    private float duration;
    private AudioClip? audioClip;
    private AudioClip? audioClipFemale;
    private AudioClip? audioClipTroll;
    private TextInfo.TextInfoAlign align;

    /// <summary>Whether a tap ends the text early.</summary>
    public bool allowContinue { get; set; }

    /// <param name="duration">Seconds; with 0 or less the text stays as long as its voice.</param>
    public static EvtShowText create(
        string? titleText,
        string? txt,
        float duration,
        AudioClip? audioClip = null,
        AudioClip? audioClipFemale = null,
        AudioClip? audioClipTroll = null,
        TextInfo.TextInfoAlign align = TextInfo.TextInfoAlign.CENTER
    ) =>
        new()
        {
            titleText = titleText,
            txt = txt,
            duration = duration,
            audioClip = audioClip,
            audioClipFemale = audioClipFemale,
            audioClipTroll = audioClipTroll,
            align = align,
        };

    public override void onActivate(CutScene cs)
    {
        CutSceneText.show(titleText, txt, align);
        if (getClipToPlay() is { } voice)
        {
            cs.sceneObject.getOrAddComponent<AudioSource>().playOneShot(voice);
            if (duration <= 0)
                duration = voice.length + PAUSE_AFTER_VOICE;
        }
        timeFinished = Time.now + duration;
    }

    public override void onContinue(CutScene cs)
    {
        if (allowContinue)
            setComplete();
    }

    public AudioClip? getClipToPlay()
    {
        if (audioClip is null && audioClipFemale is null)
            return null;

        GameActor hero = PlayerDataMgr.instance.mainActor;
        if (audioClipTroll is not null && hero.isTroll)
            return audioClipTroll;
        return hero.isMale ? audioClip : audioClipFemale ?? audioClip;
    }
}

/// <summary>Shows a text whose end is composed when the event plays.</summary>
public sealed class EvtShowTextGenerated : EvtTimedText
{
    public delegate string? GenerateText();

    private string? txtStatic;
    private GenerateText? txtGenerator;
    private float duration;

    public static EvtShowTextGenerated create(string? txtStatic, GenerateText? txtGenerator, float duration) =>
        new()
        {
            txtStatic = txtStatic,
            txtGenerator = txtGenerator,
            duration = duration,
        };

    public override void onActivate(CutScene cs)
    {
        CutSceneText.show("", txtStatic + txtGenerator?.Invoke());
        timeFinished = Time.now + duration;
    }
}
