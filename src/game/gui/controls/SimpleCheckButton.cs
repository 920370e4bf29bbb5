namespace Ostral.Gui;

/// <summary>A check box, which may stand for a game variable. Only a pointer toggles it.</summary>
public class SimpleCheckButton : SimpleButton
{
    /// <summary>The object whose first handler gets the events; without one, the button's own.</summary>
    public SceneObject? objHandler;

    /// <summary>The lower-left corner of the checked picture's cell in the texture.</summary>
    public Vector2 uvCheck;

    /// <summary>Its first state, unless it stands for a variable. Code calls <see cref="setChecked"/>.</summary>
    public bool isChecked;

    /// <summary>The game variable that it reads once and writes on every change.</summary>
    public string gameVarKey = "";

    private bool isValidGameVar;
    private SimpleEventHandler? btnHandler;

    public override void init()
    {
        if (initialized)
            return;

        base.init();
        btnHandler = (objHandler.orNull() ?? sceneObject).getComponent<SimpleEventHandler>();
        if (btnHandler is null)
            Log.warning($"Warning: Button handler is null for Button: {sceneObject.name}");
        SimpleGUI.instance.addElement(this, receiveEvents: true);

        isValidGameVar = GameVarMgr.isValidGameVar(gameVarKey);
        if (isValidGameVar)
            isChecked = GameVarMgr.getBool(gameVarKey);
        updateCheck();
    }

    public void updateCheck()
    {
        Vector2 cell = isChecked ? uvCheck : uvLL;
        updateUVs(cell, cell + uvSize);
        updateMesh();
    }

    /// <summary>Sends no event.</summary>
    public void setChecked(bool b)
    {
        isChecked = b;
        if (isValidGameVar)
            GameVarMgr.setBool(gameVarKey, b);
        updateCheck();
    }

    public override bool processActivated(Vector2 pos, int fingerId) => true;

    public override bool processActiveContinued(Vector2 pos, Vector2 posDelta, int fingerId) => true;

    public override bool processDeactivated(Vector2 pos, int fingerId) => true;

    public override bool processReleased(Vector2 pos, int fingerId)
    {
        setChecked(!isChecked);
        btnHandler.orNull()?.onEvent(this);
        return true;
    }
}
