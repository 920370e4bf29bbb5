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

    private static int nextStackPlace;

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

        for (float timeElapsed = 0; timeElapsed < DURATION; )
        {
            if (txt.isEnabled)
            {
                float t = timeElapsed / DURATION;
                if (t >= FADE_FROM_PROGRESS)
                    alpha = Maths.lerp(alpha, 0, FADE_RATE * Hud.realDelta);
                draw(txt, worldPos, t, alpha);
                if (scrollUp)
                    worldPos += (isFirstPerson ? Vector3.up * FIRST_PERSON_SPEED : drift) * Hud.realDelta;
            }
            timeElapsed += Hud.realDelta;
            yield return Wait.frame;
        }

        yield return Wait.frame;
        ObjectPoolMgr.instance.returnObject(txt.sceneObject);
    }

    private static void draw(SimpleText txt, Vector3 worldPos, float t, float alpha)
    {
        Vector3 screenPos = CameraMgr.instance.camMain.worldToScreenPoint(worldPos);
        txt.setPositionGuiRelative(txt.screenToGui(screenPos.xy));
        txt.transform.localScale = new Vector3(Maths.lerp(START_SCALE, END_SCALE, t));

        // A point behind the camera projects mirrored into the view.
        txt.setTextAlpha(screenPos.Z > 0 ? alpha : 0);
    }
}
