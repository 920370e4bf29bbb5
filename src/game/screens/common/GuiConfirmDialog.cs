namespace Ostral.Screens;

/// <summary>The modal yes/no question. The asker gets the pressed button through its own event hook.</summary>
public sealed class GuiConfirmDialog : SimpleEventHandler
{
    /// <summary>The label that shows the question.</summary>
    public SimpleText txtConfirmMsg = null!;

    /// <summary>The accepting button; its handler must be this dialog.</summary>
    public SimplePushButton btnOK = null!;

    /// <summary>The declining button; its handler must be this dialog.</summary>
    public SimplePushButton btnCancel = null!;

    public const string TAG_GUI_CONFIRM = "GuiConfirm";

    private readonly List<SimpleGUIElement> modalElements = [];
    private SimpleEventHandler? evtHandler;

    public static GuiConfirmDialog instance { get; private set; } = null!;

    private bool holdsModalInput => SimpleGUI.instance.exists() && SimpleGUI.instance.isModalElement(btnOK);

    /// <summary>Asks about an object, which both buttons carry. The dialog does not use the alpha.</summary>
    public void showConfirmDialog(
        SimpleEventHandler evtHandler,
        bool hideOthers,
        string msg,
        object? dataObject,
        string OK_elemData1,
        string Cancel_elemData1,
        float backgroundAlpha
    )
    {
        btnOK.dataObject = dataObject;
        btnCancel.dataObject = dataObject;
        showConfirmDialog(evtHandler, hideOthers, msg, OK_elemData1, "", Cancel_elemData1, "", backgroundAlpha);
    }

    /// <summary>Asks with a second string on each button. The buttons keep their data object.</summary>
    public void showConfirmDialog(
        SimpleEventHandler evtHandler,
        bool hideOthers,
        string msg,
        string OK_elemData1,
        string OK_elemData2,
        string Cancel_elemData1,
        string Cancel_elemData2,
        float backgroundAlpha
    )
    {
        SimpleGUI.instance.setModalElements(modalElements);
        this.evtHandler = evtHandler;
        txtConfirmMsg.setText(msg);
        (btnOK.elemData1, btnOK.elemData2) = (OK_elemData1, OK_elemData2);
        (btnCancel.elemData1, btnCancel.elemData2) = (Cancel_elemData1, Cancel_elemData2);

        if (hideOthers)
            SimpleGUI.instance.showOnlyElementsWithTag(TAG_GUI_CONFIRM);
        else
            SimpleGUI.instance.showElementsWithTag(TAG_GUI_CONFIRM);
    }

    public override void onEvent(SimpleGUIElement elem)
    {
        try
        {
            evtHandler.orNull()?.onEvent(elem);
        }
        finally
        {
            hide();
        }
    }

    /// <summary>Withdraws the question without an answer.</summary>
    public void hide()
    {
        SimpleGUI.instance.hideElementsWithTag(TAG_GUI_CONFIRM);
        SimpleGUI.instance.clearModal();
    }

    public bool isDialogEnabled() => txtConfirmMsg.isEnabled;

    protected override void onWake()
    {
        instance = this;
        modalElements.AddRange(btnOK, btnCancel);
    }

    // Something else may hide the dialog, as death does. Hidden modal buttons would lock all input for good.
    protected override void onEachFrame()
    {
        if (!btnOK.isEnabled && !btnCancel.isEnabled && holdsModalInput)
            SimpleGUI.instance.clearModal();
    }

    protected override void onDestroy()
    {
        if (holdsModalInput)
            SimpleGUI.instance.clearModal();
    }
}
