using Ostral.Control;
using Ostral.Data;
using Ostral.Framework;
using Ostral.Gui;
using Ostral.Screens;

namespace Ostral.Harness;

/// <summary>
/// Keys, clicks, touches and gamepad presses without sense, with saves and loads among them, watched for what must
/// never happen. The same seed plays the same game; a fault names the seed and the frame.
/// </summary>
public sealed class RandomPlay(GameTest game, int seed)
{
    public const string SAVE_FILE = "random.sav";

    /// <summary>How far down below the player the world is looked for.</summary>
    private const float FALL_DEPTH = 2000;

    /// <summary>How long the player may have nothing beneath it, as in a jump off a ledge, before it counts as lost.</summary>
    private const int FALL_FRAMES = 1200;

    /// <summary>Half a second each: time enough for the longest scene that cannot be skipped.</summary>
    private const int WAY_HOME_TRIES = 360;

    private static readonly Key[] walkingKeys = [Key.W, Key.W, Key.W, Key.A, Key.S, Key.D];

    private static readonly Key[] commandKeys =
    [
        Key.F,
        Key.F,
        Key.E,
        Key.Space,
        Key.Digit1,
        Key.Digit2,
        Key.I,
        Key.J,
        Key.M,
        Key.V,
        Key.R,
        Key.Q,
        Key.Tab,
        Key.Enter,
        Key.Escape,
        Key.Escape,
    ];

    private static readonly GamepadButton[] gamepadButtons = Enum.GetValues<GamepadButton>();
    private static readonly GamepadAxis[] gamepadAxes = Enum.GetValues<GamepadAxis>();

    private readonly Random dice = new(seed);
    private int fallenSince = -1;
    private int framesFallen;

    public int seed { get; } = seed;

    /// <summary>The frames that the game has run since play began, whatever ran them.</summary>
    public int frames => counter.count;

    private readonly FrameCounter counter = new(game);

    public int saves { get; private set; }

    public int loads { get; private set; }

    public int tripsHome { get; private set; }

    /// <summary>Starts the game afresh with these controls: fingers on a touch screen, or a gamepad plugged in.</summary>
    public static void launch(GameTest game, InputScheme scheme)
    {
        game.settings = game.settings with { inputScheme = scheme };
        game.restart();
        Device.hasTouchScreen = scheme == InputScheme.Touch;
        if (scheme == InputScheme.Gamepad)
            game.input.connectGamepad();
    }

    /// <summary>Plays a new game in one scene after another, going home to the main menu between them.</summary>
    public void play(int frameCount, int framesPerScene)
    {
        while (frames < frameCount)
        {
            var (scene, position) = ShippedPlaces.all[dice.Next(ShippedPlaces.all.Count)];
            game.newGame(scene, position);
            check();
            playFor(Math.Min(framesPerScene, frameCount - frames));
            goHome();
        }
    }

    /// <summary>Plays in the game under way, saving and loading now and then, until that many frames have run.</summary>
    public void playFor(int frameCount)
    {
        for (int end = frames + frameCount; frames < end; )
        {
            if (dice.Next(40) == 0)
                saveOrLoad();
            else
                gesture();
            check();
        }
    }

    /// <summary>Finds the way to the main menu as a player would: closing screens and pressing its buttons.</summary>
    public void goHome()
    {
        for (int i = 0; i < WAY_HOME_TRIES; i++)
        {
            if (
                Scenes.currentName == MyGameMgr.SCENE_MAIN_MENU
                && MyGameMgr.globalState != MyGameMgr.GlobalState.LOADING
            )
            {
                tripsHome++;
                return;
            }

            // On through the steps of making a character, which lead into the game, and otherwise back.
            if ((findButton("MainMenuReturn") ?? findShown<BtnReturnToMainMenu>()) is { } home)
                push(home);
            else if (findButton("Next") is { } next && isCreationStep(next))
                push(next);
            else if (findCloser() is { } closer)
                push(closer);
            else
                game.input.press(Key.Escape);
            run(30);
            check();
        }
        fail(
            $"The main menu could not be reached from {Scenes.currentName}, showing: {string.Join(", ", GameTest.shownTexts.Take(12))}."
        );
    }

    private static SimpleButton? findShown<THandler>()
        where THandler : Component =>
        GameTest
            .shownElements.OfType<SimpleButton>()
            .FirstOrDefault(button => button.getComponent<THandler>() is not null && isOnScreen(button));

    /// <summary>Whether the button belongs to a step of making a character, not to a screen of the game.</summary>
    private static bool isCreationStep(SimpleButton button)
    {
        for (Transform? step = button.transform; step is not null; step = step.parent)
            if (step.sceneObject.tag is "GuiChooseRace" or "GuiChooseClass" or "GuiCustomize" or "GuiChooseName")
                return true;
        return false;
    }

    private static SimpleButton? findButton(string key) =>
        GameTest.findShown(key) is SimpleButton button && isOnScreen(button) ? button : null;

    /// <summary>The shown button that Escape would press: one that closes a screen, or else the menu's.</summary>
    private static SimpleButton? findCloser() =>
        GameTest
            .shownElements.OfType<SimpleButton>()
            .FirstOrDefault(button => button.inputKey == Key.Escape && isOnScreen(button));

    /// <summary>Within the screen, and not shut out by a question that waits for its answer.</summary>
    private static bool isOnScreen(SimpleButton button) =>
        (!SimpleGUI.instance.isModalState() || SimpleGUI.instance.isModalElement(button))
        && button.r.getCenter() is var centre
        && centre.X >= 0
        && centre.Y >= 0
        && centre.X < Screen.width
        && centre.Y < Screen.height;

    /// <summary>Presses the button as the input mode does: the mouse, a finger or the gamepad's button for it.</summary>
    private void push(SimpleButton button)
    {
        Vector2 centre = button.r.getCenter();
        switch (App.settings.inputScheme)
        {
            case InputScheme.Touch:
                game.input.tap(centre);
                break;
            case InputScheme.Gamepad when padButton(button.controlBtnPress) is { } pad:
                game.input.press(pad);
                break;
            case InputScheme.Gamepad when button.getParent() is SimpleGUIContainer { controlNav: true } menu:
                stepTo(menu, button);
                break;
            default:
                game.input.click(centre);
                break;
        }
    }

    private void saveOrLoad()
    {
        bool playing =
            MyGameMgr.globalState == MyGameMgr.GlobalState.PLAY && Scenes.currentName != MyGameMgr.SCENE_MAIN_MENU;
        if (playing && dice.Next(3) > 0)
        {
            if (GameState.saveGame(SAVE_FILE))
                saves++;
        }
        else if (UserFolder.data.exists(SAVE_FILE))
        {
            game.load(SAVE_FILE);
            loads++;
        }
    }

    private void gesture()
    {
        switch (App.settings.inputScheme)
        {
            case InputScheme.Touch:
                touch();
                break;
            case InputScheme.Gamepad:
                pad();
                break;
            default:
                mouseAndKeys();
                break;
        }
        run(dice.Next(10));
    }

    private void mouseAndKeys()
    {
        switch (dice.Next(6))
        {
            case 0:
                Key direction = walkingKeys[dice.Next(walkingKeys.Length)];
                game.input.hold(direction);
                run(dice.Next(60));
                game.input.release(direction);
                break;
            case 1:
                game.input.press(commandKeys[dice.Next(commandKeys.Length)]);
                break;
            case 2:
                game.input.drag(
                    anywhere(),
                    anywhere(),
                    button: dice.Next(2) == 0 ? MouseButton.Left : MouseButton.Right
                );
                break;
            case 3:
                game.input.click(anywhere());
                break;
            default:
                pressAButton();
                break;
        }
    }

    private void touch()
    {
        switch (dice.Next(4))
        {
            case 0:
                game.input.swipe(anywhere(), anywhere(), frames: dice.Next(2, 40));
                break;
            case 1:
                game.input.tap(anywhere());
                break;
            case 2:
                holdFinger();
                break;
            default:
                pressAButton();
                break;
        }
    }

    private void holdFinger()
    {
        Vector2 at = anywhere();
        game.input.finger(0, TouchPhase.Began, at);
        run(dice.Next(90));
        game.input.finger(0, TouchPhase.Ended, at);
        run(1);
    }

    private void pad()
    {
        switch (dice.Next(3))
        {
            case 0:
                game.input.press(gamepadButtons[dice.Next(gamepadButtons.Length)]);
                break;
            case 1:
                GamepadAxis axis = gamepadAxes[dice.Next(gamepadAxes.Length)];
                game.input.tilt(axis, dice.NextSingle() * 2 - 1);
                run(dice.Next(60));
                game.input.tilt(axis, 0);
                break;
            default:
                game.input.press(dice.Next(4) == 0 ? Key.Escape : commandKeys[dice.Next(commandKeys.Length)]);
                break;
        }
    }

    private static GamepadButton? padButton(InputHandler.ControllerInput input) =>
        Enum.TryParse(input.ToString(), out GamepadButton pad) ? pad : null;

    /// <summary>Steps a gamepad menu's cursor down to the button, and presses it.</summary>
    private void stepTo(SimpleGUIContainer menu, SimpleButton button)
    {
        for (int step = 0; step <= menu.listChildren.Count && menu.getCurrentNavElement() != button; step++)
        {
            game.input.tilt(GamepadAxis.DpadY, -1);
            run(2);
            game.input.tilt(GamepadAxis.DpadY, 0);
            run(2);
        }
        if (padButton(menu.controlBtnPress) is { } pad)
            game.input.press(pad);
    }

    private void pressAButton()
    {
        if (GameTest.shownElements.OfType<SimpleButton>().ToList() is [_, ..] buttons)
            push(buttons[dice.Next(buttons.Count)]);
    }

    private Vector2 anywhere() => new(dice.Next(Screen.width), dice.Next(Screen.height));

    private void run(int count) => game.runFrames(count);

    private void check()
    {
        if (game.takeErrors() is [var first, ..])
            fail(first);
        if (GameTest.game.orNull() is null || !PlayerInterface.instance.exists())
            return;

        Vector3 position = GameTest.player.transform.position;
        if (!float.IsFinite(position.LengthSquared()))
            fail($"The player is at {position}.");
        if (Camera.main is { } camera && !float.IsFinite(camera.transform.position.LengthSquared()))
            fail($"The camera is at {camera.transform.position}.");
        watchFall(position);
    }

    /// <summary>Counts the frames of play, not of pauses, that the player spends with no world beneath it.</summary>
    private void watchFall(Vector3 position)
    {
        if (MyGameMgr.globalState != MyGameMgr.GlobalState.PLAY || Time.scale == 0)
            return;

        if (GameTest.game.getWorldHeight(1, position, FALL_DEPTH, MyGameMgr.layerMaskWorld, out _, out _))
            (fallenSince, framesFallen) = (-1, 0);
        else if (fallenSince < 0)
            (fallenSince, framesFallen) = (frames, 0);
        else if ((framesFallen += frames - fallenSince) > FALL_FRAMES)
            fail($"The player fell out of {Scenes.currentName} at {position}.");
        else
            fallenSince = frames;
    }

    private void fail(string what) =>
        throw new RandomPlayException($"Seed {seed}, {App.settings.inputScheme}, frame {frames}: {what}");
}

/// <summary>Counts every frame that a test runs from now on, by standing in for its way of running one.</summary>
internal sealed class FrameCounter
{
    public FrameCounter(GameTest game)
    {
        Action<float> runFrame = game.frameRunner;
        game.frameRunner = seconds =>
        {
            runFrame(seconds);
            count++;
        };
    }

    public int count { get; private set; }
}

/// <summary>A fault found by <see cref="RandomPlay"/>, naming the seed that repeats it.</summary>
public sealed class RandomPlayException(string message) : Exception(message);
