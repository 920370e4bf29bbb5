/*
 * Moves two displayed percentages toward the actor's health and mana and writes them to the
 * portrait's material as fractions. followPlayer picks up the current player and restarts the
 * polling task, both on start and after a scene load. The task and updateStatusImmediate both end
 * in draw, which stores the displayed values that the next step starts from.
 */
namespace Ostral.Screens;

/// <summary>Shows the player's health and energy as the two arcs of the portrait's material.</summary>
public sealed class StatusBarPortrait : Component
{
    private const string PARAM_HEALTH_ARC = "_Arc";
    private const string PARAM_MANA_ARC = "_Arc2";

    private GameActor? actor;

    public int displayedPercentHealth { get; private set; }
    public int displayedPercentMana { get; private set; }

    public int getPercentHealth() => Percent.health(actor);

    public int getPercentMana() => Percent.mana(actor);

    public void updateStatusImmediate() => draw(Percent.clamp(getPercentHealth()), Percent.clamp(getPercentMana()));

    /// <summary>Makes both arcs sweep up from empty.</summary>
    public void forceReset() => displayedPercentHealth = displayedPercentMana = 0;

    // The scene that brings the portrait does not report its own load to it.
    protected override void onStart() => followPlayer();

    protected override void onSceneLoaded() => followPlayer();

    private void followPlayer()
    {
        actor = Hud.player;
        // Without this, each scene load would add another loop stepping the same two values, and
        // the arcs would sweep faster.
        stopAllTasks();
        startTask(doUpdateStatus());
    }

    private IEnumerator<Wait> doUpdateStatus()
    {
        yield return Wait.frame;
        while (true)
        {
            int health = Percent.step(displayedPercentHealth, Percent.clamp(getPercentHealth()));
            int mana = Percent.step(displayedPercentMana, Percent.clamp(getPercentMana()));
            // Worked out before draw, which overwrites the displayed values. Compared afterwards
            // they would be equal, and a sweep would advance only once per poll interval.
            bool hasUpdate = health != displayedPercentHealth || mana != displayedPercentMana;
            draw(health, mana);
            yield return hasUpdate ? Wait.frame : Wait.seconds(Percent.POLL_INTERVAL);
        }
    }

    private void draw(int health, int mana)
    {
        (displayedPercentHealth, displayedPercentMana) = (health, mana);
        Material? material = this.findMaterial();
        material?.setFloat(PARAM_HEALTH_ARC, Percent.toFraction(health));
        material?.setFloat(PARAM_MANA_ARC, Percent.toFraction(mana));
    }
}
