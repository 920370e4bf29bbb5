namespace Ostral.Actors;

/// <summary>What a held item does during an attack: sounds, motion trails and the item's own talent.</summary>
public class ItemModel : Component
{
    /// <summary>Swing sounds; one is picked at random when an attack starts.</summary>
    public List<AudioClip?> clipAttackStart = [];

    /// <summary>Release sounds; one is picked at random.</summary>
    public List<AudioClip?> clipAttackRelease = [];

    /// <summary>Trails flashed when an attack starts.</summary>
    public List<MeshTrail?> meshTrails = [];

    private const float TRAIL_SECONDS = 0.3f;

    /// <summary>The current attack, kept until the next one starts.</summary>
    public CombatEvent? evt { get; private set; }

    protected List<Renderer> listRenderer { get; } = [];

    protected GameActor? attacker => evt?.srcActor.orNull();

    public virtual void onAttackStart(CombatEvent attack)
    {
        evt = attack;
        foreach (var trail in meshTrails)
            trail.orNull()?.showTrail(TRAIL_SECONDS);
        playOneOf(clipAttackStart);
    }

    public virtual void onAttackRelease()
    {
        if (evt is null)
            return;

        playOneOf(clipAttackRelease);
        ItemDef def = evt.itemInstance.def;
        if (def.hasTalentActivation() && TalentDefMgr.getTalentLevel(def.talentId, def.talentLevel) is { } rank)
            attacker?.prepareTalentActivation(rank, def.id);
    }

    public virtual void onGrabString(Transform? hand) { }

    public virtual void onInterrupt() { }

    public void setVisible(bool isVisible)
    {
        foreach (var renderer in listRenderer)
            renderer.orNull()?.enabled = isVisible;
    }

    protected override void onWake() => listRenderer.AddRange(getComponentsInChildren<MeshRenderer>());

    protected override void onDisable() => evt = null;

    protected void playOneOf(List<AudioClip?> clips)
    {
        if (clips.Count > 0)
            SoundPoolMgr.instance.playClip(sceneObject, Rng.pick(clips));
    }
}
