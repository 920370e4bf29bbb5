namespace Ostral.Platform;

/// <summary>
/// Shows what the game sees of the player's input, in the scene "InputTest": it logs every press and puts a red
/// square where the last click was. A green one marks the upper left corner. Enter opens the text entry, and Tab the
/// achievements. The right button holds the pointer, as looking about does, and its release logs how far the mouse went
/// meanwhile. It sits beside a camera that looks along +z from the origin.
/// </summary>
public sealed class InputProbe : Component
{
    private const float MARKER_DISTANCE = 5;

    /// <summary>The squares are drawn with tinted copies of it.</summary>
    public Material? material;

    private readonly Key[] keys = Enum.GetValues<Key>();
    private readonly MouseButton[] mouseButtons = Enum.GetValues<MouseButton>();
    private readonly GamepadButton[] gamepadButtons = Enum.GetValues<GamepadButton>();
    private Transform marker = null!;
    private Vector2 heldTravel;
    private TextEntry? entry;

    protected override void onStart()
    {
        place(createSquare(Color.green), new Vector2(0, Screen.height));
        marker = createSquare(Color.red);
    }

    protected override void onEachFrame()
    {
        reportMouse();
        reportFingers();
        reportButtons();
        followPanels();
    }

    protected override void onBackground() => Log.info("Going to the background");

    protected override void onQuit() => Log.info("Quitting");

    private Transform createSquare(Color color)
    {
        MeshRenderer square = new SceneObject("Square").addComponent<MeshRenderer>();
        square.sharedMesh = Shapes.quad();
        square.sharedMaterial = material;
        square.ownMaterial.color = color;
        return square.transform;
    }

    private void place(Transform square, Vector2 pixel) =>
        square.position = getComponent<Camera>()!.screenToWorldPoint(new Vector3(pixel, MARKER_DISTANCE));

    private void reportMouse()
    {
        foreach (MouseButton button in mouseButtons)
        {
            if (Input.wentDown(button))
                Log.info($"Mouse {button} down in frame {Time.frame}");
            if (Input.wentUp(button))
                Log.info($"Mouse {button} up in frame {Time.frame}");
        }

        if (Input.wentUp(MouseButton.Left))
            place(marker, Input.mousePosition);
        followHeldPointer();
    }

    private void followHeldPointer()
    {
        Vector2 speed = new(Input.axis(Input.MOUSE_X), Input.axis(Input.MOUSE_Y));
        if (Input.isHeld(MouseButton.Right))
        {
            Input.holdPointer();
            heldTravel += speed * Time.delta * Input.UNIT_MOUSE_SPEED;
        }
        else if (Input.wentUp(MouseButton.Right))
        {
            Log.info($"Held pointer went {heldTravel.X:F0} {heldTravel.Y:F0}");
            heldTravel = Vector2.Zero;
        }
    }

    private static void reportFingers()
    {
        foreach (Touch touch in Input.touches)
        {
            if (touch.phase != TouchPhase.Stationary)
                Log.info($"Finger {touch.fingerId} {touch.phase} at {touch.position.X:F0} {touch.position.Y:F0}");
        }
    }

    private void reportButtons()
    {
        foreach (Key key in keys)
        {
            if (Input.wentDown(key))
                Log.info($"Key {key}");
        }
        foreach (GamepadButton button in gamepadButtons)
        {
            if (Gamepad.wentDown(button))
                Log.info($"Gamepad {button}");
        }
    }

    private void followPanels()
    {
        if (entry is { isDone: true })
        {
            Log.info($"Typed \"{entry.text}\"");
            entry = null;
        }

        if (Input.wentDown(Key.Enter))
            entry = TextEntry.open("");
        else if (Input.wentDown(Key.Tab))
            Social.showAchievements();
    }
}
