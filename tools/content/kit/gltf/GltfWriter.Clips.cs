/*
 * Turns the model's clips into glTF animations. writeClips samples each clip into poses, finds
 * which bones change in any of them, and gives every clip channels for all those bones, so
 * sampling has to finish before the first clip is written. channel and morphChannel put key times
 * and values into the shared buffer, and writeClip ties the resulting accessors to node indices.
 */
using System.Text.Json.Nodes;

namespace Ostral.Content;

internal sealed partial class GltfWriter
{
    /// <summary>
    /// Here times and values are indices of accessors in the buffer, not the numbers themselves.
    /// </summary>
    private sealed record Channel(Model.Node node, string path, int times, int values);

    /// <summary>
    /// Whatever one clip of the model changes, they all set: no bone keeps the pose that the clip before left it in, and
    /// bones that no clip moves keep the proportions of whichever body plays the clips.
    /// </summary>
    private void writeClips()
    {
        if (model.clips.CountBy(clip => clip.name).FirstOrDefault(name => name.Value > 1).Key is { } repeated)
            throw new ArgumentException($"The model has two clips '{repeated}'.");

        Pose[][] frames = [.. model.clips.Select(clip => clip.sampleTimes.Select(clip.poseAt).ToArray())];
        // One changed frame in one clip is enough to list a bone for them all. Sorting by node
        // index keeps the order independent of which clip names a bone first.
        Model.Node[] changing(Func<BonePose, bool> isChanged) =>
            [
                .. frames
                    .SelectMany(poses => poses)
                    .SelectMany(pose => pose.boneNames.Where(bone => isChanged(pose[bone])))
                    .Distinct()
                    .OrderBy(indexOf)
                    .Select(model.find),
            ];

        Model.Node[] turned = changing(_ => true);
        Model.Node[] moved = changing(bone => bone.offset != Vector3.Zero);
        // The tolerance ignores scales that are off from one only by rounding, which would
        // otherwise add a channel to every clip.
        Model.Node[] scaled = changing(bone => Vector3.Distance(bone.scale, Vector3.One) > 1e-5f);
        foreach ((Clip clip, Pose[] poses) in model.clips.Zip(frames))
        {
            float[] times = clip.sampleTimes;
            IEnumerable<Channel> channels<T>(Model.Node[] nodes, string path, Func<Model.Node, BonePose, T> value)
                where T : unmanaged =>
                nodes.Select(node => channel(node, path, times, [.. poses.Select(p => value(node, p[node.name]))]));

            writeClip(
                clip,
                [
                    .. channels(turned, "rotation", (n, bone) => Quaternion.Normalize(mirror(n.localRotation(bone)))),
                    .. channels(moved, "translation", (n, bone) => mirror(n.localPosition(bone))),
                    .. channels(scaled, "scale", (_, bone) => bone.scale),
                    .. clip.morphCurves.Select(curve => curve.part).Distinct().Select(part => morphChannel(clip, part)),
                ]
            );
        }
    }

    private Channel channel<T>(Model.Node node, string path, float[] times, T[] values)
        where T : unmanaged
    {
        // A value that holds throughout needs just two keys, and keeping the first and last time
        // preserves the span: sixty equal rotations sampled from 0 to 2 seconds become keys at 0
        // and 2.
        if (values.Distinct().Count() == 1)
            (times, values) = ([times[0], times[^1]], values[..2]);
        return new Channel(node, path, file.accessor(times, bounded: true), file.accessor(values));
    }

    private Channel morphChannel(Clip clip, string part)
    {
        Model.Node node = model.find(part);
        var curves = clip.morphCurves.Where(curve => curve.part == part).ToDictionary(c => c.morph, c => c.weight);
        if (curves.Keys.Except(node.morphs.Select(morph => morph.name)).FirstOrDefault() is { } unknown)
            throw new ArgumentException($"Part '{part}' has no morph '{unknown}'.");

        // glTF wants the weights of all morphs together for each key, in the mesh's target order:
        // morphs a and b at three times give a0 b0 a1 b1 a2 b2. Curves are asked by fraction of
        // the clip, not seconds, and a morph without a curve stays at 0.
        var weights = clip.sampleTimes.SelectMany(time =>
            node.morphs.Select(morph => curves.GetValueOrDefault(morph.name)?.Invoke(time / clip.length) ?? 0)
        );
        return new Channel(node, "weights", file.accessor(clip.sampleTimes, bounded: true), file.accessor(weights));
    }

    private void writeClip(Clip clip, Channel[] channels)
    {
        if (channels.Length == 0)
            throw new ArgumentException($"Clip '{clip.name}' moves nothing.");

        // Samplers and targets both follow the order of the channels, which is why sampler i fits
        // channel i.
        var samplers = channels.Select(channel => new JsonObject { ["input"] = channel.times, ["output"] = channel.values });
        var targets = channels.Select(
            (channel, i) =>
                new JsonObject
                {
                    ["sampler"] = i,
                    ["target"] = new JsonObject { ["node"] = indexOf(channel.node.name), ["path"] = channel.path },
                }
        );
        // The extras are cloned because a JSON node can have only one parent.
        file.add(
            "animations",
            new JsonObject
            {
                ["name"] = clip.name,
                ["samplers"] = new JsonArray([.. samplers]),
                ["channels"] = new JsonArray([.. targets]),
                ["extras"] = clip.extras.DeepClone(),
            }
        );
    }
}
