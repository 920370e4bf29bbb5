using System.Globalization;

namespace Ostral.Platform;

/// <summary>
/// A box to type one line in, standing in for an on-screen keyboard. The game sees no keys while it is open. Enter, a
/// click, a touch or the gamepad's confirm button accepts the text; Escape puts back the one that the game gave.
/// </summary>
public sealed class TextEntry : SystemPanel
{
    private string given = "";
    private string typed = "";

    private TextEntry() { }

    public string text
    {
        get => typed;
        set => given = typed = value;
    }

    /// <summary>True once the player has finished, or another panel has taken this one's place.</summary>
    public bool isDone => !isOpen;

    public static TextEntry open(string text)
    {
        var entry = new TextEntry { text = text };
        entry.show();
        return entry;
    }

    private protected override bool handle(in InputEvent report)
    {
        switch (report.kind)
        {
            case InputEventKind.Text when !char.IsControl((char)report.code):
                typed += (char)report.code;
                return true;
            case InputEventKind.Key or InputEventKind.GamepadButton when report.isDown:
                handlePress(report);
                return true;
            // The game gets this press too, so that one click on its own button both ends the typing and goes on.
            case InputEventKind.MouseButton or InputEventKind.Finger when report.isDown:
                close();
                return false;
            default:
                return false;
        }
    }

    private void handlePress(in InputEvent press)
    {
        if (press.presses(Key.Backspace) && typed.Length > 0)
            typed = typed[..StringInfo.ParseCombiningCharacters(typed)[^1]];

        bool cancels = press.presses(Key.Escape) || press.presses(GamepadButton.BtnRight);
        if (cancels)
            typed = given;
        if (cancels || press.presses(Key.Enter) || press.presses(GamepadButton.BtnDown))
            close();
    }
}
