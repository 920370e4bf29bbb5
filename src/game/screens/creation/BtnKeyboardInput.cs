namespace Ostral.Screens;

public delegate void KeyboardInputHandler(string text);

/// <summary>A button that asks for the player's name to be typed and hands it on.</summary>
public sealed class BtnKeyboardInput : SimpleEventHandler
{
    private const string PLACEHOLDER_NAME = "PlayerName";
    private const string FALLBACK_NAME = "Player";

    private TextEntry? keyboard;

    // The name on the button when the typing began, kept when the box is left empty or backed out of.
    private string nameShown = "";

    public string textInput { get; private set; } = "";

    public KeyboardInputHandler? handler { get; set; }

    /// <summary>Has the button on <paramref name="owner"/> report each typed name, never an empty one.</summary>
    public static void listenForName(Component? owner, KeyboardInputHandler onName)
    {
        if (owner?.getComponent<BtnKeyboardInput>() is not { } button)
        {
            Log.warning($"No keyboard button to type the name with on {owner?.sceneObject.path}");
            return;
        }
        button.handler = text => onName(Util.isValid(text) ? text : FALLBACK_NAME);
        button.textInput = PLACEHOLDER_NAME;
    }

    // The game is paused when the player is renamed from the menu, and runs during character creation.
    public override void onEvent(SimpleGUIElement elem)
    {
        nameShown = elem.getTextElement()?.text ?? "";
        keyboard = TextEntry.open(GameMgr.isGamePaused() ? PlayerDataMgr.instance.mainActor.sceneObject.name : "");
    }

    protected override void onEachFrame()
    {
        if (keyboard is null)
            return;

        textInput = keyboard.text;
        if (!keyboard.isDone)
            return;

        keyboard = null;
        handler?.Invoke(Util.isValid(textInput) ? textInput : nameShown);
    }
}
