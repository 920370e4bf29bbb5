/*
 * Turns one particle template into objects, on an actor or at a point in the world, as the mount
 * decides. Both create overloads choose a placement and end in instantiate, which asks the object
 * pool for the template by its resource path. A mount of the other kind gives an empty list, so a
 * caller can pass all of a system's definitions to one overload and get only those that fit. An
 * instance that the pool does not supply is left out of the list.
 */
namespace Ostral.Presentation;

/// <summary>One template of a particle system, and where its instances go.</summary>
public sealed class ParticleDef(string? particlePrefab)
{
    /// <summary>The last two are places in the world, the others places on an actor.</summary>
    public enum ParticleMount
    {
        Root = 0,
        Hands = 1,
        Weapon = 2,
        Special = 3,
        CenterMount = 4,
        Center = 5,
        World = 6,
        WorldSurface = 7,
    }

    public const string RESOURCE_BASE = "particles/";

    /// <summary>How far above and below a position the ground is sought.</summary>
    private const float SURFACE_REACH = 1;

    public string? particlePrefab { get; } = particlePrefab;

    public ParticleMount particleMount { get; set; }

    /// <exception cref="ArgumentException">No mount has that name.</exception>
    public static ParticleMount convertParticleMountName(string mountName) => Util.parseEnum<ParticleMount>(mountName);

    /// <summary>The instances on an actor; none for a world mount.</summary>
    public List<SceneObject> create(GameActor actor)
    {
        switch (particleMount)
        {
            case ParticleMount.Root:
                return attachTo(actor, GameModel.MountPointID.Root);
            case ParticleMount.Hands:
                return attachTo(actor, GameModel.MountPointID.Primary, GameModel.MountPointID.Secondary);
            case ParticleMount.Weapon:
                return attachTo(actor, GameModel.MountPointID.Primary);
            case ParticleMount.Special:
                return attachTo(actor, GameModel.MountPointID.Special);
            case ParticleMount.CenterMount:
                List<SceneObject> made = attachTo(actor, GameModel.MountPointID.Root);
                // The move follows the attaching, so that the centre of the controller's bounds,
                // not the root mount, has the last word on the position.
                foreach (SceneObject obj in made)
                    obj.transform.position = actor.controller.bounds.center;
                return made;
            case ParticleMount.Center:
                // Unlike CenterMount, this is never attached to the actor; it only starts at the
                // actor's centre.
                return placeAt(actor.controller.bounds.center, Quaternion.Identity);
            default:
                return [];
        }
    }

    /// <summary>The instance at a place in the world; none for an actor mount.</summary>
    public List<SceneObject> create(Vector3 position) =>
        particleMount switch
        {
            ParticleMount.World => placeAt(position, Quaternion.Identity),
            ParticleMount.WorldSurface => placeAt(position, surfaceTilt(position)),
            _ => [],
        };

    private static Quaternion surfaceTilt(Vector3 position)
    {
        // The ray starts 1 above the position and runs 2 down, so for a height of 5 it searches
        // from 6 to 4. A hit supplies only the tilt: the object still goes to the position passed
        // in. Without a hit it gets no rotation.
        var ray = new Ray(position + Vector3.up * SURFACE_REACH, Vector3.down);
        return Physics.castRay(
            ray,
            out CastHit hit,
            2 * SURFACE_REACH,
            MyGameMgr.layerMaskWorldAndActivatableWithDefault
        )
            ? Rotations.fromTo(Vector3.up, hit.normal)
            : Quaternion.Identity;
    }

    private SceneObject? instantiate(Vector3 position, Quaternion rotation) =>
        ObjectPoolMgr.instance.retrieveStandaloneObject(RESOURCE_BASE + particlePrefab, position, rotation);

    private List<SceneObject> placeAt(Vector3 position, Quaternion rotation) =>
        instantiate(position, rotation) is { } obj ? [obj] : [];

    private List<SceneObject> attachTo(GameActor actor, params ReadOnlySpan<GameModel.MountPointID> mounts)
    {
        List<SceneObject> made = [];
        foreach (GameModel.MountPointID mount in mounts)
        {
            if (instantiate(actor.transform.position, Quaternion.Identity) is not { } obj)
                continue;
            // For an actor without a model the object is still returned, unattached, at the
            // actor's position.
            actor.gameModel?.attach(obj, mount);
            made.Add(obj);
        }
        return made;
    }
}
