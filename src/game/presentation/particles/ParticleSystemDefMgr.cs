/*
 * Holds the particle system definitions in one static registry, shared by all callers until
 * clearDefs empties it. The id is the key, so a definition without one is reported and left out.
 */
namespace Ostral.Presentation;

/// <summary>The particle systems by id.</summary>
public static class ParticleSystemDefMgr
{
    public static readonly string[] resourceFiles = ["particleSystems"];

    private static readonly DefRegistry<ParticleSystemDef> dict = new(
        "Particle system definition already exists: ",
        "Particle system definition not found: "
    );

    public static void clearDefs() => dict.clear();

    public static void addParticleSystemDef(ParticleSystemDef def)
    {
        if (def.id is null)
            Log.warning("Particle system definition has no id");
        else
            dict.add(def.id, def);
    }

    public static ParticleSystemDef? getParticleSystemDef(string? id) => dict.find(id);
}
