namespace Ostral.Story;

/// <summary>Brings a control onto the screen, where it stays.</summary>
public sealed class TutorialStepShowGuiElement(string id, string txt, SimpleGUIElement? elem) : TutorialStep(id, txt)
{
    public override void preInit() => elem.orNull()?.show(false);
}

/// <summary>Brings several controls onto the screen.</summary>
public sealed class TutorialStepShowGuiElements(string id, string txt) : TutorialStep(id, txt)
{
    private readonly List<SimpleGUIElement?> listElem = [];

    public void addElement(SimpleGUIElement? elem)
    {
        if (!listElem.Contains(elem))
            listElem.Add(elem);
    }

    public override void preInit()
    {
        foreach (SimpleGUIElement? elem in listElem)
            elem.orNull()?.show(false);
    }
}

/// <summary>Waits until the player has equipped an item.</summary>
public sealed class TutorialStepEquipItem(string id, string txt, string itemId) : TutorialStep(id, txt)
{
    public override bool isComplete() =>
        ItemDefMgr.getItemDef(itemId) is not { } item
        || PlayerInterface.instance.currentActor.inventory.getEquippedItem(item.slot)?.def.id == itemId;
}

/// <summary>Waits until the player has opened a screen.</summary>
public class TutorialStepViewGuiContainer(string id, string txt, string containerName) : TutorialStep(id, txt)
{
    private SimpleGUIContainer? elemContainer;

    public override void preInit() =>
        elemContainer = CutSceneTargets
            .findOrReport(containerName, $"Tutorial step {id}")
            ?.getComponent<SimpleGUIContainer>();

    public override bool isComplete() => !elemContainer.exists() || elemContainer.isEnabled;
}

/// <summary>Waits for a screen with a message that the player cannot dismiss.</summary>
/// <param name="maxDuration">Real seconds after which it gives up; 0 or less means never.</param>
public sealed class TutorialStepMessageWaitContainer(string id, string txt, string containerName, float maxDuration)
    : TutorialStepViewGuiContainer(id, txt, containerName)
{
    private float timeShow;

    public override void onInit()
    {
        showMessage(showOK: false);
        timeShow = Time.realNow;
    }

    public override bool isComplete() =>
        base.isComplete() || (maxDuration > 0 && Time.realNow - timeShow > maxDuration);
}

/// <summary>
/// Teaches talking, so it is over once the player talks to someone: the page asks for just that, and the conversation
/// would otherwise open under it.
/// </summary>
public sealed class TutorialStepTalk(string id, string txt) : TutorialStep(id, txt)
{
    public override bool isComplete() =>
        base.isComplete() || CutSceneDialog.instance is { state: CutScene.CutSceneState.RUNNING };
}
