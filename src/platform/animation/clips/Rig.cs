namespace Ostral.Platform;

/// <summary>One model's bones behind a <see cref="TargetTable"/>: mixes clips into a pose, and writes it to them.</summary>
internal sealed class Rig
{
    /// <summary>A bone nearer than this to its parent says nothing about the skeleton's proportions.</summary>
    private const float MIN_BONE_LENGTH = 0.001f;

    private readonly TargetTable table;
    private readonly Dictionary<string, Transform> bones = [];
    private Slot[] slots = [];

    public Rig(Transform root, TargetTable table)
    {
        this.table = table;
        findBones(root);
        bindNewTargets();
    }

    /// <summary>A quaternion and its negative are one rotation, but only those on the same side can be averaged.</summary>
    public static Vector4 sameSideAs(Vector4 reference, Vector4 rotation) =>
        Vector4.Dot(reference, rotation) < 0 ? -rotation : rotation;

    public Transform? getBone(string name) => bones.GetValueOrDefault(name).orNull();

    public Transform? boneOf(int slot) => slots[slot].bone;

    /// <summary>Catches up with the table. The pose that a bone has at this moment is its rest pose.</summary>
    public void bindNewTargets()
    {
        int known = slots.Length;
        Array.Resize(ref slots, table.targets.Count);
        for (int i = known; i < slots.Length; i++)
            slots[i] = new Slot(table.targets[i], getBone(table.targets[i].bone));
    }

    /// <summary>The clips mixed from now on share only the weight that those before have left.</summary>
    public void beginLayer()
    {
        foreach (ref Slot slot in slots.AsSpan())
            slot.taken = Math.Min(slot.weight, 1);
    }

    public void mix(BoundClip clip, float time, float weight)
    {
        for (int i = 0; i < clip.channels.Length; i++)
            mix(clip.channels[i], clip.slots[i], time, weight);
    }

    public void mix(Channel channel, int slotIndex, float time, float weight)
    {
        ref Slot slot = ref slots[slotIndex];
        if (slot.bone is not null)
            slot.add(sample(channel, slot, time), weight * (1 - slot.taken));
    }

    /// <summary>Adds how far the channel has moved from its first frame to whatever is mixed already.</summary>
    public void mixAdditive(Channel channel, int slotIndex, float time, float weight)
    {
        ref Slot slot = ref slots[slotIndex];
        Vector4 pose = slot.weight > 0 ? slot.sum / slot.weight : slot.rest;
        Vector4 first = sample(channel, slot, 0);
        Vector4 now = sample(channel, slot, time);
        if (slot.property == BoneProperty.Rotation)
        {
            Quaternion turn = Quaternion.Conjugate(toRotation(first)) * toRotation(now);
            slot.sum = (toRotation(pose) * Quaternion.Slerp(Quaternion.Identity, turn, weight)).AsVector4();
        }
        else
        {
            slot.sum = pose + (now - first) * weight;
        }
        slot.weight = 1;
    }

    /// <summary>Gives the rest pose whatever weight the clips left over.</summary>
    public void fillWithRest()
    {
        foreach (ref Slot slot in slots.AsSpan())
            if (slot.weight < 1)
                slot.add(slot.rest, 1 - slot.weight);
    }

    /// <summary>Writes the mix to the bones that have a share in it, and empties it.</summary>
    public void apply()
    {
        foreach (ref Slot slot in slots.AsSpan())
        {
            if (slot.weight > 0)
                slot.write(slot.sum / slot.weight);
            slot.sum = Vector4.Zero;
            slot.weight = slot.taken = 0;
        }
    }

    /// <summary>The size of this skeleton's <paramref name="bone"/> over its size in the clip; 1 where that is not known.</summary>
    public float proportion(BoundClip clip, string bone)
    {
        var target = new ChannelTarget(bone, BoneProperty.Position);
        for (int i = 0; i < clip.channels.Length; i++)
            if (clip.channels[i].restPosition is Vector3 clipRest && clip.channels[i].target == target)
                return proportion(slots[clip.slots[i]], clipRest);
        return 1;
    }

    private static float proportion(in Slot slot, Vector3 clipRest)
    {
        float own = slot.rest.Length();
        float clips = clipRest.Length();
        return own > MIN_BONE_LENGTH && clips > MIN_BONE_LENGTH ? own / clips : 1;
    }

    private static Vector4 sample(Channel channel, in Slot slot, float time)
    {
        Vector4 value = channel.sample(time);
        return channel.restPosition is Vector3 clipRest
            ? slot.rest + (value - new Vector4(clipRest, 0)) * proportion(slot, clipRest)
            : value;
    }

    private static Quaternion toRotation(Vector4 value) =>
        value.LengthSquared() > 1e-12f ? Vector4.Normalize(value).AsQuaternion() : Quaternion.Identity;

    /// <summary>Nearest first, and not into a rider or a prop that has an animator of its own.</summary>
    private void findBones(Transform root)
    {
        bones[""] = root;
        var open = new Queue<Transform>([.. root.children]);
        while (open.TryDequeue(out Transform? bone))
        {
            bones.TryAdd(bone.sceneObject.name, bone);
            if (bone.getComponent<Animator>()?.controller is null)
                foreach (Transform child in bone.children)
                    open.Enqueue(child);
        }
        bones.TryAdd(root.sceneObject.name, root);
    }

    private struct Slot
    {
        public readonly Transform? bone;
        public readonly BoneProperty property;
        public readonly Vector4 rest;
        public Vector4 sum;
        public float weight;
        public float taken;

        private readonly SkinnedMeshRenderer? morphed;
        private readonly int morph;

        public Slot(ChannelTarget target, Transform? bone)
        {
            this.bone = bone;
            property = target.property;
            morph = target.morph;
            if (bone is null)
                return;

            morphed = property == BoneProperty.Morph ? bone.getComponent<SkinnedMeshRenderer>() : null;
            rest = property switch
            {
                BoneProperty.Position => new Vector4(bone.localPosition, 0),
                BoneProperty.Rotation => bone.localRotation.AsVector4(),
                BoneProperty.Scale => new Vector4(bone.localScale, 0),
                _ => new Vector4(morphed?.getMorphWeight(morph) ?? 0, 0, 0, 0),
            };
        }

        public void add(Vector4 value, float share)
        {
            sum += (property == BoneProperty.Rotation ? sameSideAs(sum, value) : value) * share;
            weight += share;
        }

        public readonly void write(Vector4 value)
        {
            if (!bone.exists())
                return;

            switch (property)
            {
                case BoneProperty.Position:
                    bone.localPosition = value.AsVector3();
                    break;
                case BoneProperty.Rotation:
                    bone.localRotation = toRotation(value);
                    break;
                case BoneProperty.Scale:
                    bone.localScale = value.AsVector3();
                    break;
                default:
                    morphed.orNull()?.setMorphWeight(morph, value.X);
                    break;
            }
        }
    }
}
