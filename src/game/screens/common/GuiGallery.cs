namespace Ostral.Screens;

/// <summary>Runs the developers' gallery of the interface: fills its lists, reports its events and opens its dialog.</summary>
public sealed class GuiGallery : SimpleEventHandler
{
    /// <summary>Names the element that reported last.</summary>
    public SimpleText? status;

    /// <summary>Gets a text to type on.</summary>
    public SimpleText? typed;

    /// <summary>Is filled as far as the slider says.</summary>
    public SimpleQuad? bar;

    /// <summary>Is opened, as the modal set, by the event "ask" and closed by "close".</summary>
    public SimpleGUIContainer? dialog;

    /// <summary>Are filled with pooled rows, which show the <see cref="pictures"/> in turn.</summary>
    public SimpleGUIContainer[] lists = [];
    public Texture[] pictures = [];

    /// <summary>Slides its slots out of its own place, rather than out of the screen's corner.</summary>
    public ActionWheelAnimated? slidingWheel;

    private const int ROW_COUNT = 24;

    public override void onEvent(SimpleGUIElement elem)
    {
        status?.setText(elem.sceneObject.name);
        if (elem is SimpleSlider)
            bar?.meshScaleParametric(new Vector2(elem.elemFloat, 1));
        else if (elem.elemData1 == "ask" && dialog is not null)
        {
            dialog.show(false);
            SimpleGUI.instance.setModalElements(dialog.getChildren());
        }
        else if (elem.elemData1 == "close")
        {
            dialog?.hide(false);
            SimpleGUI.instance.clearModal();
        }
    }

    protected override void onStart()
    {
        foreach (SimpleGUIContainer list in lists)
            fill(list);
        slidingWheel?.setPositionDefault();
        startTask(typeThenPause());
    }

    private void fill(SimpleGUIContainer list)
    {
        for (int i = 0; i < ROW_COUNT && list.getGuiPoolElement() is { } row; i++)
        {
            row.setPicture(pictures.Length > 0 ? pictures[i % pictures.Length] : null);
            if (list.layoutMode != ContainerBase.LayoutMode.GRID)
                row.setLabelText($"Row {i + 1}");
        }
    }

    private IEnumerator<Wait> typeThenPause()
    {
        typed?.setText("Body text is typed on, letter by letter, and casts a shadow.");
        while (typed?.getMeshRenderer() is TextRenderer letters && letters.text != typed.text)
            yield return Wait.frame;
        SimpleGUI.instance.pauseGame();
    }
}
