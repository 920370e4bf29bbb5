using System.Globalization;

namespace Ostral.Platform;

/// <summary>
/// A box to type one line in, standing in for an on-screen keyboard. The game sees no keys while it is open. Enter, a
/// click, a touch or the gamepad's confirm button accepts the text; Escape puts back the one that the game gave.
/// </summary>
public sealed class TextEntry : SystemPanel
{
    private const float TEXT_SIZE = 32;
    private const float PADDING = 10;
    private const float CARET_WIDTH = 2;

    private static readonly Rect box = new(-260, 210, 520, 64);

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

    private protected override void draw(PanelCanvas canvas)
    {
        canvas.frame(box);
        float width = canvas.write(typed, box.center, TextAnchor.MiddleCenter, TEXT_SIZE, box.width - 2 * PADDING);
        bool caretShows = Time.realNow % 1 < 0.5f;
        if (caretShows)
            canvas.fill(
                new Rect(width / 2 + CARET_WIDTH, box.y + PADDING, CARET_WIDTH, box.height - 2 * PADDING),
                PanelCanvas.gold
            );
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
