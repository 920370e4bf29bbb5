namespace Ostral.Platform;

/// <summary>Sticks and d-pad read -1..1 with right and up positive; triggers read 0..1.</summary>
public enum GamepadAxis
{
    LStickX,
    LStickY,
    RStickX,
    RStickY,
    DpadX,
    DpadY,
    LTrigger,
    RTrigger,
}

/// <summary>The four action buttons are named by their place in the diamond.</summary>
public enum GamepadButton
{
    LBumper,
    RBumper,
    BtnUp,
    BtnDown,
    BtnLeft,
    BtnRight,
    BtnBack,
    BtnStart,
    BtnLStick,
    BtnRStick,
}
