namespace Ostral.Story;

/// <summary>Base of the waits during which the camera flies a loop. It flies on when the wait is over.</summary>
public abstract class EvtWaitWithTour : CutSceneEvent
{
    private readonly List<MultiAnimInfo> listAnimInfo = [];

    /// <summary>Names the camera's clip; without a name the camera stays still.</summary>
    protected string? animName { get; init; }

    public void addDestKey(SceneObject? objDest, float time) => PathClip.addKey(listAnimInfo, objDest, time);

    protected void startTour()
    {
        SceneObject camera = CutSceneTargets.mainCamera;
        ClipPlayer clips = camera.getOrAddComponent<ClipPlayer>();
        if (animName is null)
            return;

        PathClip.createAnimation(camera, animName, listAnimInfo).wrapMode = ClipWrap.Loop;
        clips.play(animName);
    }
}

/// <summary>Shows a prompt until the player taps.</summary>
public sealed class EvtWaitForTap : EvtWaitWithTour
{
    private string? txt;

    public static EvtWaitForTap create(string? txt, string? animName) => new() { txt = txt, animName = animName };

    public override void onActivate(CutScene cs)
    {
        CutSceneText.show("", txt);
        startTour();
    }

    public override void onContinue(CutScene cs)
    {
        CutSceneText.hide();
        setComplete();
    }

    public override void onDeactivate(CutScene cs) => CutSceneText.hide();
}

/// <summary>Shows the language screen until the player has chosen.</summary>
public sealed class EvtWaitForLang : EvtWaitWithTour
{
    private string guiTag = "";

    /// <summary>Set by the language buttons.</summary>
    public static bool isLangDone { get; set; }

    public static EvtWaitForLang create(string? guiTag, string? animName) =>
        new() { guiTag = guiTag ?? "", animName = animName };

    public override void onActivate(CutScene cs)
    {
        isLangDone = false;
        SimpleGUI.instance.showOnlyElementsWithTag(guiTag);
        startTour();
    }

    public override void onUpdate(CutScene cs)
    {
        if (!isLangDone)
            return;

        Preferences.setInt(LanguageMgr.FLAG_PICKED_LANG, 1);
        setComplete();
    }

    public override void onDeactivate(CutScene cs) => SimpleGUI.instance.hideElementsWithTag(guiTag);
}

/// <summary>Waits until the player has finished making the character.</summary>
public sealed class EvtWaitForGuiCustomize : CutSceneEvent
{
    /// <summary>Set by the customisation screens.</summary>
    public static bool isCustomizeDone { get; set; }

    public override void onActivate(CutScene cs) => isCustomizeDone = false;

    public override void onUpdate(CutScene cs)
    {
        if (isCustomizeDone)
            setComplete();
    }
}

/// <summary>Waits for <see cref="CutSceneMenu.isComplete"/>, which the menu that uses this event must set.</summary>
public sealed class EvtWaitForMenuComplete : CutSceneEvent
{
    public static EvtWaitForMenuComplete create() => new();

    public override void onActivate(CutScene cs) => CutSceneMenu.isComplete = false;

    public override void onUpdate(CutScene cs)
    {
        if (CutSceneMenu.isComplete)
            setComplete();
    }
}
