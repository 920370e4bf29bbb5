namespace Ostral.Story;

/// <summary>Covers the screen and uncovers it again.</summary>
public sealed class EventFade : CutSceneEventSimple
{
    /// <summary>Seconds for both halves together.</summary>
    public float duration = 2;

    /// <summary>Otherwise the cut-scene goes on as soon as the screen is covered.</summary>
    public bool waitForFullDuration;

    /// <summary>The object whose pose the camera takes while the screen is covered, if any.</summary>
    public string? camPosName;

    public override CutSceneEvent createEvent() => EvtFade.create(duration, waitForFullDuration, camPosName);
}

/// <summary>Holds the cut-scene.</summary>
public sealed class EventDelay : CutSceneEventSimple
{
    /// <summary>For how many seconds.</summary>
    public float duration = 5;

    public override CutSceneEvent createEvent() => EvtDelay.create(duration);
}

/// <summary>Hides GUI elements.</summary>
public sealed class EventHideGui : CutSceneEventSimple
{
    /// <summary>Hides every element, whatever its tag.</summary>
    public bool hideAll = true;

    /// <summary>Otherwise, the tags to hide.</summary>
    public List<string?> tagsToHide = [];

    public override CutSceneEvent createEvent() => EvtHideGui.create(tagsToHide, hideAll);
}

/// <summary>Shows GUI elements.</summary>
public sealed class EventShowGui : CutSceneEventSimple
{
    /// <summary>Their tag.</summary>
    public string? tagToShow;

    /// <summary>Hides all others.</summary>
    public bool showOnly;

    public override CutSceneEvent createEvent() => EvtShowGui.create(tagToShow, showOnly);
}

/// <summary>Shows the on-screen stick and the action button.</summary>
public sealed class EventShowGuiIntro : CutSceneEventSimple
{
    public override CutSceneEvent createEvent() => EvtShowGuiIntro.create();
}

/// <summary>Shows the info panel until the player dismisses it.</summary>
public sealed class EventShowInfo : CutSceneEventSimple
{
    /// <summary>The panel's heading.</summary>
    public string? title;

    /// <summary>The panel's text.</summary>
    public string? msg;

    /// <summary>Also shows the marker.</summary>
    public bool showHilight;

    /// <summary>The marker's position, relative to the GUI's size.</summary>
    public Vector2 relPosHilight;

    /// <summary>Makes the marker flash.</summary>
    public bool flash;

    public override CutSceneEvent createEvent() => EvtShowInfo.create(title, msg, showHilight, relPosHilight, flash);
}

/// <summary>Shows a centred text, which a tap does not end.</summary>
public sealed class EventShowText : CutSceneEventSimple
{
    /// <summary>The heading, if any.</summary>
    public string? txtTitle;

    /// <summary>The text.</summary>
    public string? txt;

    /// <summary>Seconds that it shows; 0 to follow the voice.</summary>
    public float duration = 5;

    /// <summary>The voice for a male player, or for all.</summary>
    public AudioClip? audioClip;

    /// <summary>The voice for a female player.</summary>
    public AudioClip? audioClipFemale;

    /// <summary>The voice for a troll player.</summary>
    public AudioClip? audioClipTroll;

    public override CutSceneEvent createEvent() =>
        EvtShowText.create(txtTitle, txt, duration, audioClip, audioClipFemale, audioClipTroll);
}

/// <summary>Shows game texts one after another.</summary>
public sealed class EventGameText : CutSceneEventSimple
{
    /// <summary>Lets a tap end a line early.</summary>
    public bool allowContinue;

    /// <summary>The lines, in order.</summary>
    public List<TextInfo?> textInfo = [];

    public override bool hasMultiple() => true;

    public override List<CutSceneEvent> createEvents()
    {
        List<CutSceneEvent> events = [];
        foreach (TextInfo line in textInfo.OfType<TextInfo>())
        {
            if (GameTextMgr.getGameTextDef(line.txtId) is not { } text)
                continue;

            var evt = EvtShowText.create(
                "",
                text.getText(),
                line.duration,
                line.audioClip,
                line.audioClipFemale,
                line.audioClipTroll,
                line.align
            );
            evt.allowContinue = allowContinue;
            events.Add(evt);
        }
        return events;
    }
}

/// <summary>Plays a sound from this object, without waiting.</summary>
public sealed class EventPlayAudioClip : CutSceneEventSimple
{
    /// <summary>The sound.</summary>
    public AudioClip? clip;

    public override CutSceneEvent createEvent()
    {
        sceneObject.getOrAddComponent<AudioSource>();
        return EvtPlayAudioClip.create(sceneObject, clip);
    }
}

/// <summary>Stops a sound.</summary>
public sealed class EventStopAudioClip : CutSceneEventSimple
{
    /// <summary>The object that plays it.</summary>
    public SceneObject? objSource;

    public override CutSceneEvent createEvent() => EvtStopAudioClip.create(objSource);
}

/// <summary>Changes the music.</summary>
public sealed class EventSetMusic : CutSceneEventSimple
{
    /// <summary>The piece to play.</summary>
    public AudioClip? clipMusic;

    public override CutSceneEvent createEvent() => EvtSetMusic.create(clipMusic);
}
