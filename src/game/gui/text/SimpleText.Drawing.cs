/*
 * Builds and updates what a label draws: the text, an optional shadow and an optional picture of a
 * gamepad button. createText copies the style template held by SimpleGUI once for the text and
 * once for the shadow, so the root must have loaded its styles first. The setters then keep the
 * two copies in step, placeButtonPicture puts the picture beside the text, and setDrawn switches
 * all the parts together. Without a template the parts stay null, and the methods here skip them.
 */
using static Ostral.Gui.InputHandler;

namespace Ostral.Gui;

public partial class SimpleText
{
    private const string BUTTON_PICTURE_FOLDER = "gui/xbox/";
    private const float BUTTON_PICTURE_GAP = 0.3f;
    private const float BUTTON_PICTURE_ALPHA = 0.5f;
    private const float BUTTON_PICTURE_SCREEN_HEIGHTS = 0.05f;
    private const float SHADOW_OFFSET = 0.03f;

    // All of a label lies at one depth, so render queues fix its order: shadow, text, picture.
    private const int SHADOW_QUEUE_OFFSET = 2;
    /// <summary>
    /// The picture takes the queue after this one, so the offsets run 2, 3, 4 from shadow to
    /// picture if the template materials share a queue.
    /// </summary>
    private const int TEXT_QUEUE_OFFSET = 3;

    /// <summary>
    /// Null until createText has run, and afterwards too if the style has no template.
    /// </summary>
    private TextRenderer? textMesh;
    private TextRenderer? textMeshShadow;
    private SimpleQuad? buttonPicture;

    /// <summary>The path of the picture for a button's gamepad binding; null when it shows none.</summary>
    public static string? getButtonMat(SimpleButton? btnParent) =>
        hasController
        && btnParent
            is { hiddenIfController: false, controlBtnPress: >= ControllerInput.BtnUp and <= ControllerInput.BtnRight }
            ? BUTTON_PICTURE_FOLDER + btnParent.controlBtnPress
            : null;

    public Renderer? getMeshRenderer() => textMesh;

    /// <summary>Shows a text as it is: no translation, wrapping, typing or placing.</summary>
    public void setTextOnly(string? s)
    {
        textMesh?.text = s;
        textMeshShadow?.text = s;
    }

    public void setTextAnchor(TextAnchor txtAnchor)
    {
        // An anchor set while there is no renderer is lost, not kept for later, so init has to
        // come first.
        init();
        textMesh?.anchor = txtAnchor;
        textMeshShadow?.anchor = txtAnchor;
    }

    public void setTextAlignment(TextAlignment align)
    {
        init();
        textMesh?.alignment = align;
        textMeshShadow?.alignment = align;
    }

    /// <summary>
    /// A label without a renderer counts as opaque.
    /// </summary>
    public float getTextAlpha() => textMesh?.ownMaterial.color.a ?? 1;

    public void setTextAlpha(float a)
    {
        textMesh?.ownMaterial.color = textMesh.ownMaterial.color.withAlpha(a);
        // The shadow fades with the text but stays black.
        textMeshShadow?.ownMaterial.color = Color.black.withAlpha(a);
    }

    /// <summary>
    /// Replaces the alpha as well, with that of c, and does not touch the shadow.
    /// </summary>
    public void setTextColor(Color c) => textMesh?.ownMaterial.color = c;

    public override void setClipRect(Vector4 clipRect)
    {
        // Text and shadow have materials of their own, so each needs the rectangle.
        textMesh?.ownMaterial.setVector(SimpleGUIMesh.CLIP_RECT_PROPERTY, clipRect);
        textMeshShadow?.ownMaterial.setVector(SimpleGUIMesh.CLIP_RECT_PROPERTY, clipRect);
    }

    /// <summary>
    /// Null for any other position, and the anchor of the style template then stays.
    /// </summary>
    private static TextAnchor? anchorFor(LabelPos pos) =>
        pos switch
        {
            LabelPos.CENTER => TextAnchor.MiddleCenter,
            LabelPos.RIGHT => TextAnchor.MiddleRight,
            LabelPos.LEFT => TextAnchor.MiddleLeft,
            LabelPos.UPPER_CENTER => TextAnchor.UpperCenter,
            LabelPos.UPPER_RIGHT => TextAnchor.UpperRight,
            LabelPos.UPPER_LEFT => TextAnchor.UpperLeft,
            LabelPos.LOWER_CENTER => TextAnchor.LowerCenter,
            LabelPos.LOWER_RIGHT => TextAnchor.LowerRight,
            LabelPos.LOWER_LEFT => TextAnchor.LowerLeft,
            _ => null,
        };

    private void createText()
    {
        if (SimpleGUI.instance.getTextPrefab(textStyle)?.getComponent<TextRenderer>() is not { } style)
        {
            // The label goes on without renderers; it draws nothing, but calls to it do not fail.
            Log.warning($"No text style {textStyle} for: {sceneObject.path}");
            return;
        }

        textMesh = copyStyle(style, Vector3.Zero, TEXT_QUEUE_OFFSET);
        if (transform.parent is { } parent)
            btnMatName = getButtonMat(parent.getComponent<SimpleButton>());
        if (Util.isValid(btnMatName))
            buttonPicture = createButtonPicture(btnMatName, textMesh);
        if (createShadow)
        {
            // The shadow lies 0.03 to the right of the text and 0.03 below it, in the label's
            // local units.
            textMeshShadow = copyStyle(style, new Vector3(SHADOW_OFFSET, -SHADOW_OFFSET, 0), SHADOW_QUEUE_OFFSET);
            textMeshShadow.ownMaterial.color = Color.black;
        }

        if (anchorFor(labelPos) is { } anchor)
            setTextAnchor(anchor);
        setTextAlignment(textAlignment);
    }

    private TextRenderer copyStyle(TextRenderer style, Vector3 localPosition, int queueOffset)
    {
        SceneObject copy = style.sceneObject.instantiate(transform);
        copy.transform.localPosition = localPosition;
        // The GUI cameras each draw a single render layer, so a copy left on the template's layer
        // could be missing or drawn by the wrong camera.
        copy.layer = sceneObject.layer;

        // Cannot be null, as the copied object is the one that holds the style's renderer.
        TextRenderer renderer = copy.getComponent<TextRenderer>()!;
        renderer.ownMaterial.renderQueue += queueOffset;
        return renderer;
    }

    private SimpleQuad createButtonPicture(string materialPath, TextRenderer mainText)
    {
        var picture = new SceneObject("ButtonGamepad").addComponent<SimpleQuad>();
        // A copy, because the next line changes the render queue and would otherwise change it for
        // other users of the loaded material. If the material is missing, mat stays null and the
        // queue is not set.
        picture.mat = Resources.load<Material>(materialPath)?.copy();
        picture.mat?.renderQueue = mainText.ownMaterial.renderQueue + 1;
        picture.color = Color.white.withAlpha(BUTTON_PICTURE_ALPHA);
        picture.size = new Vector2(0, BUTTON_PICTURE_SCREEN_HEIGHTS);
        picture.sizeIsScreenRel = true;
        picture.guiLayer = guiLayer;

        // Without a parent element the root would show and hide it as a screen of its own.
        addChildElement(picture);
        // As a child of the text, the picture moves along with it.
        picture.transform.parent = mainText.transform;
        picture.init();
        picture.transform.localPosition = Vector3.Zero;
        picture.sceneObject.layer = sceneObject.layer;
        return picture;
    }

    private void placeButtonPicture()
    {
        if (buttonPicture is null)
            return;

        // The bounds are those of the text as it is now, so a text of another width needs a new
        // call. With a left edge at x = 2, the picture goes to x = 1.7, level with the middle of
        // the text.
        Bounds bounds = getWorldBounds();
        buttonPicture.transform.position = new Vector3(
            bounds.min.X - BUTTON_PICTURE_GAP,
            bounds.center.Y,
            bounds.min.Z
        );
    }

    private void setDrawn(bool drawn)
    {
        // The shadow and the picture are optional, so entries may be null and are skipped.
        foreach (Renderer? part in (ReadOnlySpan<Renderer?>)[textMesh, textMeshShadow, buttonPicture?.meshRenderer])
        {
            part?.enabled = drawn;
            // The parts are scene objects of their own and do not follow when setElementLayer
            // moves the label, for instance after a change of input device. Showing them brings
            // their layers in line again.
            if (drawn)
                part?.sceneObject.layer = sceneObject.layer;
        }
    }
}
