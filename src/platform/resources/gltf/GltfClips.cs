/*
 * Each animation channel becomes one or more KeyedChannels on an AnimationClip. The keys method
 * samples a channel into a list of (time, Vector4) pairs in time order, with values converted to
 * our space, and readChannel decides by target path what else happens to that list. Splines become
 * dense straight segments, large turns are split, and the travel of the root motion node is moved
 * into the clip's rootPath. The animation's extras are applied last, adding looping, velocity,
 * events and parameter curves.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Gltf = SharpGLTF.Schema2;

namespace Ostral.Platform;

/// <summary>Turns a glTF animation, with the "extras" of docs/animation.md, into a clip.</summary>
internal static class GltfClips
{
    /// <summary>Keys per second with which a spline is turned into straight lines.</summary>
    private const int SPLINE_RATE = 60;
    /// <summary>
    /// Upper bound on the steps of one spline. At 60 keys per second it is reached after about 1667
    /// seconds; beyond that the keys simply lie further apart.
    /// </summary>
    private const int MAX_SPLINE_KEYS = 100_000;

    public static AnimationClip read(Gltf.Animation source, string name, IReadOnlyList<string> nodeNames)
    {
        // Extras that are missing or not an object become an empty object, so the lookups below
        // find nothing and need no null checks.
        var extras = source.Extras as JsonObject ?? [];
        var clip = new AnimationClip { name = name, length = source.Duration };
        string? rootMotionNode = (string?)extras["rootMotion"];
        foreach (Gltf.AnimationChannel channel in source.Channels.Where(channel => channel.TargetNode is not null))
        {
            // The names are indexed by the node's logical index. They are the made-unique names,
            // so "rootMotion" has to give the name in that form to match.
            string bone = nodeNames[channel.TargetNode.LogicalIndex];
            readChannel(clip, channel, bone, carriesRootMotion: bone == rootMotionNode);
        }
        readExtras(clip, extras);
        return clip;
    }

    private static void readChannel(
        AnimationClip clip,
        Gltf.AnimationChannel channel,
        string bone,
        bool carriesRootMotion
    )
    {
        switch (channel.TargetNodePath)
        {
            case Gltf.PropertyPath.translation:
                var target = new ChannelTarget(bone, BoneProperty.Position);
                var positions = keys(channel.GetTranslationSampler(), value => GltfSpace.vector(value).AsVector4());
                // This has to come before the position channel is made, because extractTravel also
                // edits the positions list in place.
                if (carriesRootMotion)
                    clip.rootPath = new KeyedChannel(target, extractTravel(positions, channel.TargetNode));
                // The rest position comes from the node's own transform, not from the first key,
                // which may differ from it.
                Vector3 rest = GltfSpace.vector(channel.TargetNode.LocalMatrix.Translation);
                clip.addChannel(new KeyedChannel(target, positions) { restPosition = rest });
                break;
            case Gltf.PropertyPath.rotation:
                var rotations = keys(channel.GetRotationSampler(), value => GltfSpace.rotation(value).AsVector4());
                clip.addChannel(
                    new KeyedChannel(new ChannelTarget(bone, BoneProperty.Rotation), subdivideTurns(rotations))
                );
                break;
            case Gltf.PropertyPath.scale:
                // Scale needs no conversion: mirroring in x leaves the factors along the axes as
                // they are.
                var scales = keys(channel.GetScaleSampler(), value => value.AsVector4());
                clip.addChannel(new KeyedChannel(new ChannelTarget(bone, BoneProperty.Scale), scales));
                break;
            case Gltf.PropertyPath.weights:
                // Without a mesh the count is null, the comparison is false and the loop does not
                // run.
                for (int i = 0; i < channel.TargetNode.Mesh?.Primitives[0].MorphTargetsCount; i++)
                {
                    // Each raw key holds the weights of all targets. One pass per target picks its
                    // own weight into x, with 0 where the array is too short.
                    var weights = keys(
                        channel.GetMorphSampler(),
                        all => new Vector4(all.ElementAtOrDefault(i), 0, 0, 0)
                    );
                    clip.addChannel(new KeyedChannel(new ChannelTarget(bone, BoneProperty.Morph, i), weights));
                }
                break;
        }
    }

    private static List<(float time, Vector4 value)> keys<T>(
        Gltf.IAnimationSampler<T> sampler,
        Func<T, Vector4> convert
    )
    {
        // A spline has tangents that plain keys can't express, so it is sampled; the other modes
        // give their keys directly.
        bool isSpline = sampler.InterpolationMode == Gltf.AnimationInterpolationMode.CUBICSPLINE;
        List<(float time, Vector4 value)> result = [];
        foreach ((float time, T raw) in isSpline ? sampleSpline(sampler) : sampler.GetLinearKeys())
        {
            Vector4 value = convert(raw);
            // A NaN or an infinity in the time or in a component makes the sum not finite, so one
            // test covers them all. Equal times are allowed; only going back in time is refused.
            if (!float.IsFinite(time + value.LengthSquared()) || (result.Count > 0 && time < result[^1].time))
                throw new FormatException("a clip has a key that is out of order or not finite");

            // Stepped keys are played as straight lines, so the old value is repeated at the
            // moment of the change. Keys (0, a) and (1, b) become (0, a), (1, a), (1, b): a is
            // held, then jumps to b.
            if (result.Count > 0 && sampler.InterpolationMode == Gltf.AnimationInterpolationMode.STEP)
                result.Add((time, result[^1].value));
            result.Add((time, value));
        }
        return result;
    }

    private static IEnumerable<(float, T)> sampleSpline<T>(Gltf.IAnimationSampler<T> sampler)
    {
        // The samples run from time 0 to the last key. Last throws if the sampler has no keys.
        float end = sampler.GetCubicKeys().Last().Key;
        // At least one step, or a spline whose only key is at 0 would divide by zero below. An end
        // of 0.5 seconds gives 30 steps and so 31 keys.
        int steps = (int)Math.Clamp(MathF.Ceiling(end * SPLINE_RATE), 1, MAX_SPLINE_KEYS);
        var spline = sampler.CreateCurveSampler(isolateMemory: true);
        return Enumerable
            .Range(0, steps + 1)
            .Select(i => end * i / steps)
            .Select(time => (time, spline.GetPoint(time)));
    }

    /// <summary>Rotations are interpolated along straight lines, which keeps an even pace only over small turns.</summary>
    private static List<(float, Vector4)> subdivideTurns(List<(float time, Vector4 value)> rotations)
    {
        // An eighth of pi is 22.5 degrees.
        const float MAX_TURN = MathF.PI / 8;
        // The list must not be empty. The first key is copied here, and each later one after the
        // keys inserted before it.
        List<(float, Vector4)> result = [rotations[0]];
        foreach (var (from, to) in rotations.Zip(rotations.Skip(1)))
        {
            // The angle between two unit quaternions. Abs is needed because q and -q are the same
            // rotation, and Min because rounding can push the dot product above 1, where Acos
            // gives NaN.
            float turn = 2 * MathF.Acos(Math.Min(Math.Abs(Vector4.Dot(from.value, to.value)), 1));
            float steps = MathF.Ceiling(turn / MAX_TURN);
            // A turn of 80 degrees takes 4 steps, so three keys go in at 1/4, 1/2 and 3/4 of the
            // way. Two keys at the same time are a jump and get nothing between them.
            for (int i = 1; i < steps && to.time > from.time; i++)
            {
                Quaternion between = Quaternion.Slerp(from.value.AsQuaternion(), to.value.AsQuaternion(), i / steps);
                result.Add((float.Lerp(from.time, to.time, i / steps), between.AsVector4()));
            }
            result.Add(to);
        }
        return result;
    }

    /// <summary>Takes the horizontal travel out of a node's positions, and returns it in the model's space.</summary>
    private static List<(float, Vector4)> extractTravel(List<(float time, Vector4 value)> positions, Gltf.Node node)
    {
        // Keys are relative to the parent, so its world matrix leads to the model's space. A node
        // without a parent is there already.
        Matrix4x4 toModel = GltfSpace.matrix(node.VisualParent?.WorldMatrix ?? Matrix4x4.Identity);
        if (!Matrix4x4.Invert(toModel, out Matrix4x4 toParent))
            throw new FormatException("the node that carries the root motion has a parent without size");

        // Travel is measured from the first key, so the path starts at zero and the node stays
        // around its starting place.
        Vector4 start = positions[0].value;
        List<(float, Vector4)> path = [];
        for (int i = 0; i < positions.Count; i++)
        {
            (float time, Vector4 position) = positions[i];
            // A difference of positions is a direction, so the parent's translation must not be
            // applied. Height is left out here and therefore stays in the node's own keys.
            Vector3 travel = Vector3.TransformNormal((position - start).AsVector3(), toModel) with { Y = 0 };
            // With no parent, a start of (1, 0, 2) and a key of (4, 1, 2), the travel is (3, 0, 0)
            // and the key that remains is (1, 1, 2).
            positions[i] = (time, position - Vector3.TransformNormal(travel, toParent).AsVector4());
            path.Add((time, travel.AsVector4()));
        }
        return path;
    }

    private static void readExtras(AnimationClip clip, JsonObject extras)
    {
        if ((bool?)extras["loop"] == true)
            clip.wrapMode = ClipWrap.Loop;
        // The velocity is mirrored in x like the positions. An array with fewer than three items
        // throws.
        if (extras["velocity"] is JsonArray velocity)
            clip.velocity = GltfSpace.vector(
                new Vector3(number(velocity[0]), number(velocity[1]), number(velocity[2]))
            );

        // Entries that are not objects are skipped without a message, whereas an object without a
        // name fails the whole read.
        foreach (JsonObject entry in (extras["events"] as JsonArray ?? []).OfType<JsonObject>())
        {
            string name =
                (string?)entry["name"] ?? throw new FormatException($"clip '{clip.name}' has an event without a name");
            clip.addEvent(number(entry["time"]), name, argumentOf(entry["argument"]));
        }

        foreach ((string parameter, JsonNode? points) in extras["parameters"] as JsonObject ?? [])
        {
            var curve = new Curve();
            // Points that are not arrays are skipped. If none are left, the parameter still gets a
            // curve, an empty one.
            foreach (JsonArray point in (points as JsonArray ?? []).OfType<JsonArray>())
                curve.addKey(number(point[0]), number(point[1]));
            clip.setParameterCurve(parameter, curve);
        }
    }

    /// <summary>
    /// A missing argument and a JSON null both give null. 3 becomes an int, while 3.5 or a number
    /// too large for int becomes a float. Strings come without their quotes, and objects and arrays
    /// as text.
    /// </summary>
    private static object? argumentOf(JsonNode? node) =>
        node?.GetValueKind() switch
        {
            null => null,
            JsonValueKind.Number => int.TryParse(node.ToJsonString(), out int whole) ? (object)whole : number(node),
            JsonValueKind.True or JsonValueKind.False => (bool)node,
            _ => node.ToString(),
        };

    private static float number(JsonNode? node) => Words.number(node?.ToJsonString() ?? "");
}
