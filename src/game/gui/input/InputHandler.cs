namespace Ostral.Gui;

/// <summary>Polls the devices of the input mode once a frame and hands what it finds to the GUI root's handlers.</summary>
public sealed partial class InputHandler
{
    public const int MAX_TOUCHES = 32;

    private readonly bool[] evtConsumed = new bool[MAX_TOUCHES];
    private string? keyTextShow;
    private TextEntry? keyboard;
    private KeyboardInputHandler? keyboardHandler;

    public InputHandler()
    {
        instance = this;

        // The flag outlives each dispatcher, so the check alone would leave a later one without a map.
        if (hasController)
            initControllerInput();
        checkForController();
    }

    public static InputHandler instance { get; private set; } = null!;
    public static InputMode inputMode { get; private set; } = InputMode.TOUCH;
    public static bool hasController { get; private set; }
    public static InputControllerType controllerType { get; private set; }
    public static InputControllerLevel controllerLevel { get; private set; }

    /// <summary>Holds every input but None while a gamepad is connected, and is empty otherwise.</summary>
    public Dictionary<ControllerInput, ControllerInputInfo> mapControllerInput { get; } = [];

    public List<ProcessTouchHandler> listTouchHandlers { get; } = [];
    public ResetEventBoundsCountHandler? resetEventBoundsHandler { get; set; }
    public ProcessControllerHandler? processControllerHandler { get; set; }
    public ProcessTouchButtonSpecialHandler? processTouchSpecialHandler { get; set; }
    public ProcessMouseAndKeyHandler? processMouseAndKeyHandler { get; set; }
    public OnControllerChange onControllerChangeHandler { get; set; } =
        static level => Log.info($"Controller change detected: {level}");

    /// <summary>What has been typed on the keyboard that <see cref="showTouchKeyboard"/> asked for.</summary>
    public string keyInput { get; private set; } = "";

    /// <summary>Chooses the input mode from the device and the controls picked at launch.</summary>
    public static void init()
    {
        if (App.isDev)
            Log.info($"App platform: {Device.platform}");

        bool isHandheld = Device.platform is DevicePlatform.Android or DevicePlatform.IOS;
        inputMode = App.inputScheme switch
        {
            InputScheme.Gamepad => InputMode.CONTROLLER,
            _ when isHandheld => InputMode.TOUCH,
            InputScheme.Touch => Device.hasTouchScreen ? InputMode.TOUCH : InputMode.TOUCH_SIMULATE,
            _ => InputMode.MOUSE_AND_KEY,
        };
        Log.info($"Input mode: {inputMode}");
    }

    public void onUpdate()
    {
        checkForController();
        clearConsumedFlags();
        if (inputMode == InputMode.MOUSE_AND_KEY)
        {
            processMouseAndKeyHandler?.Invoke();
            return;
        }

        if (inputMode == InputMode.TOUCH)
            dispatchTouches();
        else if (inputMode == InputMode.TOUCH_SIMULATE)
            simulateTouches();

        if (inputMode != InputMode.CONTROLLER || Device.platform == DevicePlatform.Android)
            processTouchSpecialHandler?.Invoke();
        if (hasController)
            pollController();
    }

    public void checkForController()
    {
        if (detectController() == hasController)
            return;

        hasController = !hasController;
        onControllerChange();
    }

    public bool detectController() => Gamepad.isConnected;

    public void clearConsumedFlags() => Array.Clear(evtConsumed);

    /// <summary>Marks the finger's input as taken for the rest of this frame.</summary>
    public void consume(int fingerId)
    {
        if (fingerId is >= 0 and < MAX_TOUCHES)
            evtConsumed[fingerId] = true;
    }

    public bool isEventConsumed(int fingerId) => fingerId is >= 0 and < MAX_TOUCHES && evtConsumed[fingerId];

    /// <summary>Asks for the keyboard, starting with <paramref name="s"/>; <see cref="onGuiUpdate"/> opens it.</summary>
    public void showTouchKeyboard(KeyboardInputHandler keyboardHandler, string s)
    {
        this.keyboardHandler = keyboardHandler;
        keyTextShow = s;
    }

    public void onGuiUpdate()
    {
        if (keyTextShow is not null)
            keyboard = TextEntry.open(keyTextShow);
        keyTextShow = null;
        if (keyboard is null)
            return;

        keyInput = keyboard.text;
        if (keyboard.isDone)
        {
            keyboard = null;
            keyboardHandler?.Invoke(keyInput);
        }
    }

    private void onControllerChange()
    {
        if (hasController)
            initControllerInput();
        else
        {
            controllerType = InputControllerType.None;
            controllerLevel = InputControllerLevel.None;
            mapControllerInput.Clear();
        }
        onControllerChangeHandler(controllerLevel);
    }

    private void initControllerInput()
    {
        controllerType = InputControllerType.Gamepad;
        controllerLevel = InputControllerLevel.Full;
        for (var input = ControllerInput.LStickX; input <= ControllerInput.Touchpanel; input++)
        {
            var info = new ControllerInputGamepad { isAxis = input <= ControllerInput.RTrigger };
            info.initialize(input);
            mapControllerInput[input] = info;
        }
    }

    private void pollController()
    {
        foreach (ControllerInputInfo info in mapControllerInput.Values)
            info.resetConsume();
        processControllerHandler?.Invoke();
    }

    private void dispatchTouches()
    {
        foreach (Touch touch in Input.touches)
            dispatch([touch], Touch.MAX_PRESSURE);
    }

    /// <summary>Each handler gets all of the touches before the next one gets any.</summary>
    private void dispatch(ReadOnlySpan<Touch> touches, float maxPressure)
    {
        resetEventBoundsHandler?.Invoke();
        for (int i = 0; i < listTouchHandlers.Count; i++)
        {
            ProcessTouchHandler handler = listTouchHandlers[i];
            foreach (Touch t in touches)
                handler(t.position, t.phase, t.fingerId, t.tapCount, t.delta, t.pressure, maxPressure);
        }
    }
}
