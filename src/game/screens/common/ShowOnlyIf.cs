namespace Ostral.Screens;

/// <summary>Hides its element again whenever it is shown to someone that it is not meant for.</summary>
public abstract class ShowOnlyIf : SimpleEventHandler
{
    protected abstract bool isWanted { get; }

    public override void onShowElement(SimpleGUIElement elem)
    {
        if (!isWanted)
            elem.hide(immediate: true);
    }
}

public sealed class ShowOnlyToDevelopers : ShowOnlyIf
{
    protected override bool isWanted => App.isDev;
}

public sealed class ShowOnlyWithMouse : ShowOnlyIf
{
    protected override bool isWanted => App.inputScheme == InputScheme.Mouse;
}
