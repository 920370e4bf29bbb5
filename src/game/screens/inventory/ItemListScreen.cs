/*
 * Keeps track of the selected row for screens that list items, and leaves filling the list and
 * showing details to subclasses. On start it registers itself as listener of the container on its
 * own object, whose callbacks then drive it. A change of selection restores the old row, animates
 * the new one, drops any open question and ends in onSelect, where a subclass reacts. Hiding the
 * list forgets the selection.
 */
namespace Ostral.Screens;

/// <summary>A screen that lists items in the container on its own object and details the selected one.</summary>
public abstract class ItemListScreen : SimpleEventHandler, ContainerListener
{
    /// <summary>Played when an item is shown in the info panel.</summary>
    public AudioClip? clipSelect;

    protected const float SELECTED_SCALE = 1.1f;
    protected const float SELECT_SECONDS = 0.25f;

    /// <summary>The list of rows. A screen without one is never told to fill it.</summary>
    public SimpleGUIContainer myContainer { get; private set; } = null!;

    public SimpleGUIElement? currentSelection { get; protected set; }

    protected static GameActor player => PlayerInterface.instance.currentActor;

    protected ItemInstance? selectedItem => currentSelection?.getItem();

    protected AudioSource audioSource => sceneObject.getOrAddComponent<AudioSource>();

    public SimpleGUIElement? getCurrentSelection() => currentSelection;

    public abstract void refreshContents();

    public abstract void hideItemInfo();

    public abstract void preShowContents(SimpleGUIContainer container);

    public virtual void postShowContents(SimpleGUIContainer container) { }

    public virtual void preHideContents(SimpleGUIContainer container)
    {
        // The animation must stop before the reference is dropped, since nothing here could reach
        // that row afterwards.
        currentSelection.orNull()?.stopAnimation();
        currentSelection = null;
    }

    public virtual void selectionChanged(SimpleGUIContainer container)
    {
        SimpleGUIElement? row = container.getSelection();
        if (row != currentSelection)
        {
            if (currentSelection.exists())
            {
                currentSelection.stopAnimation();
                // Rewrites the label from the item, so whatever text the row carried while
                // selected is replaced by the name and current quantity.
                updateItemLabel(currentSelection);
            }
            if (row is not null)
                animateSelected(row);
            // Set only after animateSelected, which therefore still sees the previous row in
            // currentSelection.
            currentSelection = row;
        }
        dismissQuestion();
        // Runs even when the same row is reported again or the selection is now null, so overrides
        // must cope with both.
        onSelect();
    }

    protected override void onStart()
    {
        if (getComponent<SimpleGUIContainer>() is { } container)
        {
            myContainer = container;
            container.setContainerListener(this);
        }
        audioSource.playOnWake = false;
        // Comes last, so an override can already use myContainer, provided the object has a
        // container.
        onInit();
    }

    protected virtual void onInit() { }

    protected virtual void onSelect() { }

    protected abstract void animateSelected(SimpleGUIElement row);

    protected static void updateItemLabel(SimpleGUIElement row) =>
        row.setLabelText(row.getItem() is { } item ? ItemRows.nameWithQuantity(item) : "");

    protected static void showMessage(string text) => MyGameMgr.getInstance().showMessage(text);

    /// <summary>A pending question is about the row that was selected before.</summary>
    protected static void dismissQuestion()
    {
        if (GuiConfirmDialog.instance.exists() && GuiConfirmDialog.instance.isDialogEnabled())
            GuiConfirmDialog.instance.hide();
    }

    protected void playSelectSound()
    {
        AudioSource source = audioSource;
        source.clip = clipSelect;
        source.play();
    }
}
