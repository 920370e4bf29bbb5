namespace Ostral.Screens;

/// <summary>The appearance step of character creation. Its controls act on the model by themselves.</summary>
public sealed class PanelCustomize : MenuPanel
{
    public override void onEvent(SimpleGUIElement elem)
    {
        if (elem.elemData1 is not ("Next" or "Prev"))
            return;

        MenuScreens.showAlone(elem.elemData1 == "Next" ? MenuScreens.CHOOSE_NAME : MenuScreens.CHOOSE_CLASS);
        CreationViews.zoomToFull();
    }
}
