/*
 * Keeps the player's name on the player's scene object: the label is read from there when the
 * button is shown, and a typed name is written to both.
 */
namespace Ostral.Screens;

/// <summary>Renames the player after character creation, beside a <see cref="BtnKeyboardInput"/>.</summary>
public sealed class BtnEditName : SimpleEventHandler
{
    private static SceneObject playerObject => PlayerDataMgr.instance.mainActor.sceneObject;

    public override void onShowElement(SimpleGUIElement elem) => elem.setLabelTextToFit(playerObject.name);

    protected override void onStart() => BtnKeyboardInput.listenForName(this, onKeyboardInput);

    /// <summary>
    /// An empty entry never arrives here, as listenForName replaces it with a fallback.
    /// </summary>
    private void onKeyboardInput(string playerName)
    {
        getComponent<SimpleGUIElement>()?.setLabelTextToFit(playerName);
        playerObject.name = playerName;
    }
}
