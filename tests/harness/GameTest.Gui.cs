using Ostral.Gui;

namespace Ostral.Harness;

// Reading and working the screens as a player does.
public abstract partial class GameTest
{
    public static IEnumerable<SimpleGUIElement> shownElements =>
        SceneObject
            .findComponents<SimpleGUIElement>()
            .Where(element => element is { initialized: true, isEnabled: true });

    public static IEnumerable<string> shownTexts => shownElements.OfType<SimpleText>().Select(label => label.text);

    /// <summary>Whether a top-level element with that GUI tag is shown.</summary>
    public static bool isScreenShown(string tag) =>
        shownElements.Any(element => element.sceneObject.tag == tag && element.getParent() is null);

    /// <summary>The shown element with that object name, or else that event word, or else that label.</summary>
    public static SimpleGUIElement? findShown(string key) =>
        shownElements.FirstOrDefault(element => element.sceneObject.name == key)
        ?? shownElements.FirstOrDefault(element => element.elemData1 == key)
        ?? shownElements.FirstOrDefault(element => element is not SimpleText && element.getTextElement()?.text == key);

    /// <summary>Boots to the main menu and taps its title away.</summary>
    public void openMainMenu()
    {
        bootToMenu();
        tapTitle();
    }

    /// <summary>Begins a new game from the main menu with the first race and the class, up to the looks screen.</summary>
    public void chooseClass(string classId)
    {
        openMainMenu();
        click("NewGame");
        runUntil(() => isScreenShown("GuiChooseRace"));
        click("Next");
        click(classId);
        click("Next");
        runUntil(() => isScreenShown("GuiCustomize"));
    }

    /// <summary>Waits for the main menu's title to ask for a tap, taps it, and waits for the menu's buttons.</summary>
    public void tapTitle()
    {
        runUntil(() => shownTexts.Any(text => text.EndsWith(". . . ")), seconds: 10, "the title asks for a tap");
        input.click(new Vector2(Screen.width, Screen.height) / 2);
        runUntil(() => findShown("NewGame") is not null, seconds: 5, "a tap shows the menu's buttons");
    }

    /// <summary>Waits for the element of <see cref="findShown"/> to appear and come to rest, and clicks it.</summary>
    public void click(string key)
    {
        runUntil(() => findShown(key) is not null, seconds: 5, $"'{key}' is shown");
        SimpleGUIElement element = findShown(key)!;
        Vector3? last = null;
        runUntil(() => last == (last = element.transform.position), seconds: 5, $"'{key}' comes to rest");
        click(element);
    }

    /// <summary>
    /// Clicks the middle of what is drawn, as a player would, so whatever covers it gets the click instead, and so does
    /// nothing when the element is hit elsewhere.
    /// </summary>
    public void click(SimpleGUIElement element)
    {
        input.click(drawnCentre(element));
        runFrames(1);
    }

    /// <summary>
    /// The pixel in the middle of the element's mesh, rather than of the rectangle that input is tested against; the
    /// rectangle's for an element that draws nothing itself, such as a container.
    /// </summary>
    public static Vector2 drawnCentre(SimpleGUIElement element) =>
        element.getWorldBounds() is { size: var size } drawn && size != Vector3.Zero
            ? element.getWorldScreenPos(drawn.center)
            : element.r.getCenter();

    /// <summary>Clicks where a point of the world is seen.</summary>
    public void clickWorld(Vector3 point)
    {
        input.click(Camera.main!.worldToScreenPoint(point).xy);
        runFrames(1);
    }
}
