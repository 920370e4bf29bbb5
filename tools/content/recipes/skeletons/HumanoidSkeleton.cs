namespace Ostral.Content;

/// <summary>
/// The bones and sockets that every humanoid shares, as they lie in a figure 1.8 m tall whose arms hang at its sides
/// with closed fists, thumbs forward. A held thing has its grip at the origin, its length along +y and its edge towards
/// +z: in a resting hand it points forward, edge down.
/// </summary>
public static class HumanoidSkeleton
{
    /// <param name="reshape">Moves the joints, for a figure of another build.</param>
    public static Model create(Func<Vector3, Vector3>? reshape = null)
    {
        var model = new Model();
        void add(string name, string? parent, Vector3 position, Vector3 rotation = default) =>
            model.bone(name, parent, reshape?.Invoke(position) ?? position, rotation);

        add("Hips", null, v(0, 0.92f, 0));
        add("Spine", "Hips", v(0, 1.04f, 0));
        add("Chest", "Spine", v(0, 1.2f, 0));
        add("Neck", "Chest", v(0, 1.42f, 0));
        add("Head", "Neck", v(0, 1.5f, 0));
        add("Jaw", "Head", v(0, 1.56f, 0.02f));
        add("Lips", "Head", v(0, 1.55f, 0.12f));

        foreach ((string side, float x) in new[] { ("Left", -1f), ("Right", 1f) })
        {
            add($"{side}UpperArm", "Chest", v(0.21f * x, 1.36f, 0));
            add($"{side}Forearm", $"{side}UpperArm", v(0.27f * x, 1.11f, -0.01f));
            add($"{side}Hand", $"{side}Forearm", v(0.31f * x, 0.87f, 0));
            add($"{side}Thigh", "Hips", v(0.1f * x, 0.88f, 0));
            add($"{side}Shin", $"{side}Thigh", v(0.1f * x, 0.49f, 0.01f));
            add($"{side}Foot", $"{side}Shin", v(0.1f * x, 0.09f, 0));
            add($"{side}Toe", $"{side}Foot", v(0.1f * x, 0.03f, 0.12f));
        }

        add("MountPrimary", "RightHand", v(0.315f, 0.79f, 0), v(90, 0, 0));
        add("MountSecondary", "LeftHand", v(-0.315f, 0.79f, 0), v(90, 0, 0));
        add("MountShield", "LeftForearm", v(-0.36f, 0.95f, 0), v(0, -90, 9));
        add("MountPrimarySheathed", "Chest", v(0.17f, 1.46f, -0.16f), v(-155, 90, 0));
        add("MountPrimarySheathedCloak", "Chest", v(0.17f, 1.46f, -0.21f), v(-155, 90, -5));
        add("MountSecondarySheathed", "Hips", v(-0.2f, 1, 0.08f), v(-135, 14, 0));
        add("MountBowSheathed", "Chest", v(0.06f, 1.16f, -0.18f), v(-25, 90, 0));
        add("MountBowSheathedCloak", "Chest", v(0.06f, 1.16f, -0.26f), v(-25, 90, 0));
        add("MountBack", "Chest", v(0, 1.25f, -0.15f));
        add("MountNeck", "Chest", v(0, 1.42f, 0));
        add("MountHair", "Head", v(0, 1.5f, 0));
        add("MountBeard", "Jaw", v(0, 1.5f, 0));
        add("MountFirstPerson", "Head", v(0, 1.64f, 0.19f));
        return model;
    }
}
