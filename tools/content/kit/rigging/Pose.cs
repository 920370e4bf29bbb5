using System.Collections.Immutable;

namespace Ostral.Content;

/// <summary>How one bone differs from rest, along the model's axes as its parent carries them.</summary>
public readonly record struct BonePose(Quaternion rotation, Vector3 offset, Vector3 scale)
{
    public static readonly BonePose rest = new(Quaternion.Identity, Vector3.Zero, Vector3.One);
}

/// <summary>The bones that differ from rest. A pose never changes, so one can be the start of many others.</summary>
public sealed class Pose
{
    public static readonly Pose rest = new(ImmutableDictionary<string, BonePose>.Empty);

    private readonly ImmutableDictionary<string, BonePose> bones;

    private Pose(ImmutableDictionary<string, BonePose> bones) => this.bones = bones;

    public BonePose this[string bone] => bones.GetValueOrDefault(bone, BonePose.rest);

    internal IEnumerable<string> boneNames => bones.Keys;

    /// <summary>Sets a bone's rotation in degrees: x nods a head forwards and swings a hanging leg back.</summary>
    public Pose turn(string bone, float x = 0, float y = 0, float z = 0) => turn(bone, Quaternion.euler(x, y, z));

    public Pose turn(string bone, Quaternion rotation) => set(bone, this[bone] with { rotation = rotation });

    public Pose move(string bone, float x = 0, float y = 0, float z = 0) =>
        set(bone, this[bone] with { offset = new Vector3(x, y, z) });

    public Pose scale(string bone, float x, float y, float z) => set(bone, this[bone] with { scale = new(x, y, z) });

    /// <summary>Left for right: bones whose names differ in these two words trade places.</summary>
    public Pose mirrored(string left = "Left", string right = "Right") =>
        new(
            bones.ToImmutableDictionary(
                bone => bone.Key.Contains(left) ? bone.Key.Replace(left, right) : bone.Key.Replace(right, left),
                bone =>
                    bone.Value with
                    {
                        rotation = mirror(bone.Value.rotation),
                        offset = mirror(bone.Value.offset),
                    }
            )
        );

    /// <summary>Both at once: breathing on top of a stance.</summary>
    public static Pose operator +(Pose under, Pose over) =>
        merge(under, over, (a, b) => new(b.rotation * a.rotation, a.offset + b.offset, a.scale * b.scale));

    public static Pose blend(Pose from, Pose to, float amount) =>
        merge(
            from,
            to,
            (a, b) =>
                new(
                    Quaternion.Slerp(a.rotation, b.rotation, amount),
                    Vector3.Lerp(a.offset, b.offset, amount),
                    Vector3.Lerp(a.scale, b.scale, amount)
                )
        );

    private static Pose merge(Pose a, Pose b, Func<BonePose, BonePose, BonePose> join) =>
        new(a.boneNames.Union(b.boneNames).ToImmutableDictionary(name => name, name => join(a[name], b[name])));

    private Pose set(string bone, BonePose pose) => new(bones.SetItem(bone, pose));
}
