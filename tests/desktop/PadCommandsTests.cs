/*
 * Runs text commands against a virtual pad and checks their effect through the same GamepadReader
 * and Gamepad that the game reads. PadCommands is given its way of waiting as a delegate, so the
 * tests can look at the pad in the middle of a press, or fail if a refused line waits at all.
 */
using Ostral.Pad;
using SDL;
using static SDL.SDL3;

namespace Ostral.Desktop.Tests;

public unsafe class PadCommandsTests : PlatformTest
{
    [Fact]
    public void thePadIsPluggedInBeforeTheGameLooksAndWorkedByLines()
    {
        using var pad = VirtualPad.attach();
        using var reader = new GamepadReader();
        var heldDuringPress = new List<GamepadButton>();
        // Called while press holds its button, so this records what the game would see at that
        // moment.
        var commands = new PadCommands(
            pad,
            _ =>
            {
                pump(reader);
                heldDuringPress.AddRange(Enum.GetValues<GamepadButton>().Where(Gamepad.isHeld));
            }
        );
        pump(reader);
        Assert.True(Gamepad.isConnected);

        foreach (string line in new[] { "# a comment", "", "stick left -0.6 0.8", "trigger right 1", "hold down" })
            commands.run(line);
        pump(reader);
        // A stick's position is sent to SDL as a 16-bit whole number, so -0.6 comes back only
        // nearly equal and is rounded to two places.
        Assert.Equal((-0.6f, 0.8f), (round(GamepadAxis.LStickX), round(GamepadAxis.LStickY)));
        Assert.Equal(
            (1, 0, -1),
            (Gamepad.axis(GamepadAxis.RTrigger), Gamepad.axis(GamepadAxis.LTrigger), Gamepad.axis(GamepadAxis.DpadY))
        );

        commands.run("press east 0.1");
        pump(reader);
        // One entry shows that the press waited once; the D-pad, still held down, is an axis and
        // not in the list.
        Assert.Equal([GamepadButton.BtnRight], heldDuringPress);
        Assert.False(Gamepad.isHeld(GamepadButton.BtnRight));

        commands.run("release");
        pump(reader);
        Assert.Equal([0, 0, 0, 0, 0, 0, 0, 0], Enum.GetValues<GamepadAxis>().Select(Gamepad.axis));
    }

    [Theory]
    [InlineData("press")]
    [InlineData("press z")]
    [InlineData("press south soon")]
    [InlineData("stick middle 0 1")]
    [InlineData("stick left 0")]
    [InlineData("wait -1")]
    [InlineData("jump")]
    public void aLineThatIsNoCommandIsRefusedAndDoesNothing(string line)
    {
        using var pad = VirtualPad.attach();
        var commands = new PadCommands(pad, _ => Assert.Fail("nothing is waited for"));
        // "press south soon" names a real button, yet has to be refused before the wait.
        Assert.Throws<FormatException>(() => commands.run(line));
    }

    private static float round(GamepadAxis axis) => MathF.Round(Gamepad.axis(axis), 2);

    private void pump(GamepadReader reader)
    {
        SDL_Event report;
        while (SDL_PollEvent(&report))
            reader.handle(report);
        runFrames(1);
    }
}
