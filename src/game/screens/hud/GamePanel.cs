namespace Ostral.Screens;

/// <summary>The words and numbers that float up from actors. They run in real time, so a pause does not hold them.</summary>
public sealed class GamePanel : Component, ContainerListener
{
    private const float DURATION = 1.5f;
    private const float FADE_FROM_PROGRESS = 0.5f;
    private const float FADE_RATE = 2;
    private const float START_SCALE = 0.1f;
    private const float END_SCALE = 1.2f;
    private const float MIN_SPEED = 0.9f;
    private const float MAX_SPEED = 1.1f;
    private const float FIRST_PERSON_SPEED = 0.1f;
    private const float FIRST_PERSON_DISTANCE = 2;
    private const float FIRST_PERSON_HEIGHT = 0.2f;
    private const float STACK_STEP = 0.1f;
    private const int STACK_SIZE = 4;

    /// <summary>A text fainter than this no longer holds younger ones off.</summary>
    private const float CLEARANCE_ALPHA = 0.2f;

    /// <summary>Steps up past one text can lead onto another; past these the text stays where it got to.</summary>
    private const int CLEARANCE_PASSES = 4;

    private static int nextStackPlace;

    /// <summary>The pixels of the texts drawn so far this frame, oldest first.</summary>
    private static readonly List<(Vector2 min, Vector2 max)> drawnThisFrame = [];

    private static int drawnFrame = -1;

    private SimpleGUIContainer? myContainer;

    public static GamePanel instance { get; private set; } = null!;

    /// <summary>The extra height of the next first-person text, so that texts in a row do not cover each other.</summary>
    public static float nextStatusOffset => nextStackPlace * STACK_STEP;

    private static bool isFirstPerson => CameraMgr.instance.cameraModeId == CameraMgr.Mode.First;

    public void showStatusMsg(GameActor actorSource, string msg, Color color, bool scrollUp = true)
    {
        if (myContainer?.getGuiPoolElement() is not SimpleText txt)
            return;

        txt.setText(msg);
        txt.setTextColor(color);
        txt.setTextAlpha(1);
        if (myContainer.isEnabled)
            txt.show(true);
        else
            txt.hide(true);
        startTask(updateStatusText(takeAnchor(actorSource), txt, scrollUp));
    }

    public void showStatusMsg(GameActor actorSource, CombatEvent.CombatResult combatResult, Color color) =>
        showStatusMsg(actorSource, combatResult.ToString(), color);

    /// <summary>A loss is a negative number and keeps its sign.</summary>
    public void showStatusMsgDamage(GameActor actorSource, int damage) =>
        showStatusMsg(
            actorSource,
            FormattableString.Invariant($"{damage}"),
            actorSource.isPlayer() ? Color.red : Color.yellow
        );

    public void preShowContents(SimpleGUIContainer container)
    {
        // A task that outlived its label would drive the label's next user too.
        stopTasks(nameof(updateStatusText));
        container.resetGuiPool(doLayout: false);
    }

    public void postShowContents(SimpleGUIContainer container) { }

    public void preHideContents(SimpleGUIContainer container) { }

    public void selectionChanged(SimpleGUIContainer container) { }

    protected override void onWake() => instance = this;

    protected override void onStart()
    {
        myContainer = getComponent<SimpleGUIContainer>();
        myContainer?.setContainerListener(this);
    }

    private static Vector3 takeAnchor(GameActor actor)
    {
        Vector3 anchor = actor.transform.position + actor.controller.center;
        if (!isFirstPerson)
            return anchor;

        if (actor == Hud.player)
        {
            Transform camera = CameraMgr.instance.tCamMain;
            anchor = camera.position + camera.forward * FIRST_PERSON_DISTANCE + Vector3.up * FIRST_PERSON_HEIGHT;
        }
        anchor += Vector3.up * nextStatusOffset;
        nextStackPlace = (nextStackPlace + 1) % STACK_SIZE;
        return anchor;
    }

    private static IEnumerator<Wait> updateStatusText(Vector3 worldPos, SimpleText txt, bool scrollUp)
    {
        Vector3 scrollDir = Rng.inUnitSphere();
        Vector3 drift = (scrollDir with { Y = MathF.Abs(scrollDir.Y) }) * Rng.range(MIN_SPEED, MAX_SPEED);
        float alpha = 1;

        // Pixels that the text stands above its point, to keep clear of older texts; it never shrinks, so that the
        // text does not drop back as they fade.
        float lift = 0;

        for (float timeElapsed = 0; timeElapsed < DURATION; )
        {
            if (txt.isEnabled)
            {
                float t = timeElapsed / DURATION;
                if (t >= FADE_FROM_PROGRESS)
                    alpha = Maths.lerp(alpha, 0, FADE_RATE * Hud.realDelta);
                lift = draw(txt, worldPos, t, alpha, lift);
                if (scrollUp)
                    worldPos += (isFirstPerson ? Vector3.up * FIRST_PERSON_SPEED : drift) * Hud.realDelta;
            }
            timeElapsed += Hud.realDelta;
            yield return Wait.frame;
        }

        yield return Wait.frame;
        ObjectPoolMgr.instance.returnObject(txt.sceneObject);
    }

    /// <returns>The lift, grown by what keeps the text off the older ones drawn this frame.</returns>
    private static float draw(SimpleText txt, Vector3 worldPos, float t, float alpha, float lift)
    {
        Vector3 screenPos = CameraMgr.instance.camMain.worldToScreenPoint(worldPos);
        txt.transform.localScale = new Vector3(Maths.lerp(START_SCALE, END_SCALE, t));
        place(txt, screenPos.xy, lift);

        // A point behind the camera projects mirrored into the view.
        bool isSeen = screenPos.Z > 0;
        txt.setTextAlpha(isSeen ? alpha : 0);
        if (!isSeen || alpha < CLEARANCE_ALPHA || txt.getDrawnScreenRect() is not var (min, max))
            return lift;

        float step = stepAboveOlder(min, max);
        if (step > 0)
            place(txt, screenPos.xy, lift += step);
        drawnThisFrame.Add((min with { Y = min.Y + step }, max with { Y = max.Y + step }));
        return lift;
    }

    private static void place(SimpleText txt, Vector2 screenPos, float lift) =>
        txt.setPositionGuiRelative(txt.screenToGui(screenPos with { Y = screenPos.Y + lift }));

    /// <summary>How far up a text must step to cover none of the older texts drawn this frame.</summary>
    private static float stepAboveOlder(Vector2 min, Vector2 max)
    {
        if (drawnFrame != Time.frame)
        {
            drawnThisFrame.Clear();
            drawnFrame = Time.frame;
        }

        float step = 0;
        for (int pass = 0; pass < CLEARANCE_PASSES; pass++)
        {
            float before = step;
            foreach (var (olderMin, olderMax) in drawnThisFrame)
            {
                if (min.X < olderMax.X && olderMin.X < max.X && min.Y + step < olderMax.Y && olderMin.Y < max.Y + step)
                    step = olderMax.Y - min.Y;
            }
            if (step == before)
                break;
        }
        return step;
    }
}
