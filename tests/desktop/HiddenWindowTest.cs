namespace Ostral.Desktop.Tests;

/// <summary>For tests that need a real window inside the test's own process.</summary>
public abstract class HiddenWindowTest() : PlatformTest(Folders.findPack(null))
{
    private HiddenWindow? hidden;

    public override void Dispose()
    {
        hidden?.Dispose();
        base.Dispose();
    }

    protected GameWindow openHiddenWindow(int width, int height)
    {
        hidden = new HiddenWindow(width, height);
        return hidden.window;
    }
}
