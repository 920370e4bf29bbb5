/*
 * Rebuilds a row of pooled icons from the actor's effect list. A rebuild follows a change of actor
 * through setActor, the showing of the container, or an effect change while it is visible. onWake
 * has to run first, since it finds the container and registers both listeners.
 */
namespace Ostral.Screens;

/// <summary>A row of icons for the status effects of one actor.</summary>
public sealed class GuiEffectList : GameEffectListener, ContainerListener
{
    /// <summary>Whose effects are shown. Setting it here does not rebuild the row.</summary>
    [Authored]
    public GameActor? actor { get; set; }

    public SimpleGUIContainer myContainer { get; private set; } = null!;

    public void setActor(GameActor? newActor)
    {
        // An actor already assigned through the property counts as unchanged here, so that case
        // needs a call to refreshDisplay.
        if (actor == newActor)
            return;

        actor = newActor;
        refreshDisplay();
    }

    public void refreshDisplay()
    {
        // Comes before the actor check, so that losing the actor empties the row.
        reset();
        if (!actor.exists())
            return;

        List<GameEffect> effects = actor.gameEffectMgr.listGameEffects;
        // Stops early when the pool yields no further quad; the effects after that point get no
        // icon.
        for (int i = 0; i < effects.Count && getNextQuad() is { } icon; i++)
        {
            icon.setPicture(TalentDefMgr.getGuiIconTexture(effects[i].iconName));
            icon.containerOrder = i;
            icon.show(true);
        }
        myContainer.layout();
    }

    public override void onGameEffectChange(GameEffectMgr manager)
    {
        // Changes of other actors' managers are ignored, and a hidden row can wait because
        // preShowContents rebuilds it.
        if (actor.exists() && manager == actor.gameEffectMgr && myContainer.isEnabled)
            refreshDisplay();
    }

    public void reset() => myContainer.resetGuiPool();

    public SimpleQuad? getNextQuad() => myContainer.getGuiPoolElement() as SimpleQuad;

    public void preShowContents(SimpleGUIContainer container) => refreshDisplay();

    public void postShowContents(SimpleGUIContainer container) { }

    public void preHideContents(SimpleGUIContainer container) { }

    public void selectionChanged(SimpleGUIContainer container) { }

    protected override void onWake()
    {
        myContainer = getComponent<SimpleGUIContainer>()!;
        myContainer.setContainerListener(this);
        GameEffectMgr.addListener(this);
    }
}
