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
        if (GameVarMgr.isValidGameVar(gameVarKey))
            setLabelText(GameVarMgr.getOptionDesc(gameVarKey));
        else
            Log.warning("Warning: Button Game Option is mapped to invalid var");
        SimpleGUI.instance.addElement(this, receiveEvents: true);
    }

    public override bool processActivated(Vector2 pos, int fingerId) => true;

    public override bool processActiveContinued(Vector2 pos, Vector2 posDelta, int fingerId) => true;

    public override bool processDeactivated(Vector2 pos, int fingerId) => true;

    public override bool processReleased(Vector2 pos, int fingerId)
    {
        btnHandler.orNull()?.onEvent(this);
        GameVarMgr.cycleOptionVar(gameVarKey);
        if (GameVarMgr.isValidGameVar(gameVarKey))
            setLabelText(GameVarMgr.getOptionDesc(gameVarKey));
        return true;
    }
}
