namespace Ostral.Screens;

/// <summary>A button that steps an option variable and shows its current option.</summary>
public sealed class BtnGameOption : SimpleButton
{
    /// <summary>The key of the option variable.</summary>
    public string gameVarKey = "";

    /// <summary>The object whose handler is told of presses; without one, the button's own.</summary>
    public SceneObject? objHandler;

    private SimpleEventHandler? btnHandler;

    public override void init()
    {
        if (initialized)
            return;

        base.init();
        btnHandler = (objHandler.orNull() ?? sceneObject).getComponent<SimpleEventHandler>();
        if (!showOption())
            Log.warning("Warning: Button Game Option is mapped to invalid var");
        SimpleGUI.instance.addElement(this, receiveEvents: true);
    }

    public override bool processActivated(Vector2 pos, int fingerId) => true;

    public override bool processActiveContinued(Vector2 pos, Vector2 posDelta, int fingerId) => true;

    public override bool processDeactivated(Vector2 pos, int fingerId) => true;

    public override bool processReleased(Vector2 pos, int fingerId)
    {
        step();
        return true;
    }

    // A key or the gamepad's confirm button steps it as a release does.
    public override void simulatePress() => step();

    private void step()
    {
        btnHandler.orNull()?.onEvent(this);
        GameVarMgr.cycleOptionVar(gameVarKey);
        showOption();
    }

    // The menu's screen and the game's step the same variable, so each shows it afresh.
    public override void onShow()
    {
        base.onShow();
        showOption();
    }

    private bool showOption()
    {
        if (!GameVarMgr.isValidGameVar(gameVarKey))
            return false;

        setLabelText(GameVarMgr.getOptionDesc(gameVarKey));
        return true;
    }
}
