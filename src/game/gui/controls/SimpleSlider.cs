namespace Ostral.Gui;

/// <summary>A horizontal track with a knob. Its value, 0 to 1, is its elemFloat.</summary>
public class SimpleSlider : SimpleQuad
{
    /// <summary>An object whose handlers get the events, before those on the slider's own.</summary>
    public SceneObject? objHandler;

    /// <summary>The gamepad axis that moves it while it is its container's selection.</summary>
    public InputHandler.ControllerInput controlAxis;

    /// <summary>Read while <see cref="controlAxis"/> is bound and at rest.</summary>
    public InputHandler.ControllerInput controlAxis2;

    /// <summary>The change of value in one gamepad step; 0 moves smoothly, over the whole range in a second.</summary>
    public float controlStep;

    /// <summary>The knob's material; without one, the track's.</summary>
    public Material? matSliderButton;

    /// <summary>The lower-left corner of the knob's cell in the texture.</summary>
    public Vector2 uvSliderButton;

    /// <summary>The extent of that cell.</summary>
    public Vector2 uvSliderSize = Vector2.One;

    private readonly List<SimpleEventHandler> btnHandlers = [];
    private float sliderHalfScreenSize;

    /// <summary>The knob.</summary>
    public SimpleQuad? btnSlider { get; private set; }

    private float knobMinX => screenLL.X + sliderHalfScreenSize;
    private float knobMaxX => screenUR.X - sliderHalfScreenSize;

    public override void init()
    {
        if (initialized)
            return;

        // The knob scales itself for the screen's shape, so it starts from the height before the track has done so.
        float authoredHeight = size.Y;
        base.init();
        btnHandlers.collectFor(this, objHandler);
        if (btnHandlers.Count == 0)
            Log.warning($"Warning no button handlers for slide : {sceneObject.name}");
        SimpleGUI.instance.addElement(this, receiveEvents: true);

        btnSlider = createKnob(sizeIsScreenRel ? size.Y : authoredHeight);
        sliderHalfScreenSize = btnSlider.getScreenWidth() / 2f;
        updateSlider(elemFloat);
        if (knobMaxX <= knobMinX)
            Log.warning($"Slider is no wider than its knob: {sceneObject.path}");
    }

    /// <summary>Sets the value and moves the knob, without an event.</summary>
    public void updateSlider(float t)
    {
        elemFloat = Maths.clamp01(t);
        btnSlider?.setPositionScreenAbsolute(
            new Vector2(Maths.lerp(knobMinX, knobMaxX, elemFloat), getCurrentScreenPos().Y)
        );
    }

    public void updateFromScreenPos(Vector2 screenPos) =>
        updateSlider(knobMaxX > knobMinX ? (screenPos.X - knobMinX) / (knobMaxX - knobMinX) : 0);

    public override void calcScreenRect() => calcQuadRect();

    public override void onShow()
    {
        base.onShow();
        updateSlider(elemFloat);
        btnHandlers.sendShown(this);
    }

    public override bool processActiveContinued(Vector2 pos, Vector2 posDelta, int fingerId) => follow(pos);

    public override bool processReleased(Vector2 pos, int fingerId) => follow(pos);

    public override void processController()
    {
        if (controlAxis.isBound && !processControllerAxis(controlAxis) && controlAxis2.isBound)
            processControllerAxis(controlAxis2);
    }

    public virtual bool processControllerAxis(InputHandler.ControllerInput axis)
    {
        if (!isContainerSelection())
            return false;

        // Read at rest too: that ends the wait for a repeat, so that quick pushes each count.
        int step = controlStep != 0 ? axis.getAxisDiscreteWithInterval() : 0;
        if (axis.getAxisDiscrete() == 0)
            return false;

        float change = controlStep != 0 ? step * controlStep : axis.getAxis() * SimpleGUI.instance.timeDeltaReal;
        updateSlider(snapToStep(elemFloat + change));
        btnHandlers.sendEvent(this);
        return true;
    }

    /// <summary>
    /// Rounds away what adding steps loses in precision, so that the value after k steps is k times the step, the same
    /// number that the handlers compare against. A value that the mouse set between steps stays as it is.
    /// </summary>
    private float snapToStep(float value)
    {
        const float DRIFT = 1e-4f;
        if (controlStep == 0)
            return value;

        float onStep = MathF.Round(value / controlStep) * controlStep;
        return MathF.Abs(onStep - value) < DRIFT ? onStep : value;
    }

    private bool follow(Vector2 pos)
    {
        updateFromScreenPos(pos);
        btnHandlers.sendEvent(this);
        return true;
    }

    private SimpleQuad createKnob(float side)
    {
        Material? overTrack = (matSliderButton ?? mat)?.copy();
        overTrack?.renderQueue += 1;
        return PartQuad.create(this, "SliderButton", overTrack, setUp);

        void setUp(SimpleQuad knob)
        {
            knob.anchorPoint = AnchorPoint.CENTER;
            knob.size = new Vector2(side);
            knob.uvLL = uvSliderButton;
            knob.uvSize = uvSliderSize;
        }
    }
}
