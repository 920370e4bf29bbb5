namespace Ostral.Screens;

/// <summary>Raises or lowers the swimming or flying player while its push button, its key or the d-pad is held.</summary>
public sealed class BtnMoveVertical : Component
{
    /// <summary>Added to the vertical movement each second; negative goes down.</summary>
    public float move;

    /// <summary>The vertical movement at which it stops adding.</summary>
    public float clamp;

    private SimplePushButton? elem;

    protected override void onStart() => elem = getComponent<SimplePushButton>();

    protected override void onEachFrame()
    {
        if (!Hud.isPlaying || elem is not { isEnabled: true } || Hud.player is not { } player)
            return;
        if (!player.isSwimming && !player.isFlying)
            return;

        if (
            InputHandler.hasController
            && Hud.padInput(InputHandler.ControllerInput.DpadY)?.getAxisDiscrete() * move > 0
        )
            push(player);
        bool isKeyHeld = elem.inputKey != Key.None && Input.isHeld(elem.inputKey);
        if (isKeyHeld || elem.btnState == SimpleButton.ButtonState.BTN_ACTIVATED)
            push(player);
    }

    private void push(GameActor player)
    {
        float moveY = player.moveY + move * Time.delta;
        player.moveY = move > 0 ? MathF.Min(moveY, clamp) : MathF.Max(moveY, clamp);
    }
}
