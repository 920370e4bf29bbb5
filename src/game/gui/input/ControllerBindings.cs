namespace Ostral.Gui;

/// <summary>Reads the gamepad input that an element is bound to. An unbound or unmapped one is always at rest.</summary>
internal static class ControllerBindings
{
    extension(InputHandler.ControllerInput input)
    {
        public bool isBound => input != InputHandler.ControllerInput.None;

        public float getAxis() => find(input)?.getAxis() ?? 0;

        public int getAxisDiscrete() => find(input)?.getAxisDiscrete() ?? 0;

        public int getAxisDiscreteWithInterval() => find(input)?.getAxisDiscreteWithInterval() ?? 0;

        public bool getButton() => find(input)?.getButton() ?? false;

        public bool getButtonDown() => find(input)?.getButtonDown() ?? false;

        public bool getButtonDownConsume() => find(input)?.getButtonDownConsume() ?? false;
    }

    private static ControllerInputInfo? find(InputHandler.ControllerInput input) =>
        input.isBound ? InputHandler.instance.mapControllerInput.GetValueOrDefault(input) : null;
}
