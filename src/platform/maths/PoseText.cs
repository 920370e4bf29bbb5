using System.Globalization;

namespace Ostral.Platform;

/// <summary>Poses as text with one decimal, the same on every run, so that they can go into persistent ids.</summary>
public static class PoseText
{
    public static string of(Vector3 position) => join(position.X, position.Y, position.Z);

    public static string of(Quaternion rotation)
    {
        // A quaternion and its negative are one rotation: make the first number that shows positive.
        float[] numbers = [rotation.W, rotation.X, rotation.Y, rotation.Z];
        if (numbers.Select(round).FirstOrDefault(number => number != 0) < 0)
            rotation = -rotation;
        return join(rotation.X, rotation.Y, rotation.Z, rotation.W);
    }

    private static string join(params float[] numbers) =>
        $"({string.Join(", ", numbers.Select(number => round(number).ToString("F1", CultureInfo.InvariantCulture)))})";

    // Adding zero turns -0 into 0.
    private static float round(float number) => MathF.Round(number, 1, MidpointRounding.AwayFromZero) + 0f;
}
