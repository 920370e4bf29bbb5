namespace Ostral.Screens;

/// <summary>The category buttons that the item screens share. The first one should list everything.</summary>
public sealed class GuiInventoryFilterPanel : SimpleEventHandler, ContainerListener
{
    public void preShowContents(SimpleGUIContainer container) { }

    public void postShowContents(SimpleGUIContainer container) =>
        container.setActiveChild(container.listChildren.FirstOrDefault(), triggerSelection: false);

    public void preHideContents(SimpleGUIContainer container) { }

    public void selectionChanged(SimpleGUIContainer container) { }

    protected override void onStart() => getComponent<SimpleGUIContainer>()?.setContainerListener(this);
}
