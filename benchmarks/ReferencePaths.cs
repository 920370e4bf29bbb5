using System.Diagnostics;
using System.Globalization;

namespace Ostral.Benchmarks;

/// <summary>
/// Paths on three test meshes of other people's making, each case timed as a walker asks for it: the start and goal
/// found on the mesh, the path planned and pulled straight. Every case must end as well as it is recorded to, and be
/// no longer.
/// </summary>
internal static class ReferencePaths
{
    private const string FOLDER = "navigation";
    private const string OUTCOMES = "outcomes.txt";

    /// <summary>Calls timed together, so that the clock's own cost is small beside them.</summary>
    private const int CALLS_A_ROUND = 20;

    private const int ROUNDS = 41;

    /// <summary>How much longer than recorded a path may come out through rounding alone.</summary>
    private const float LENGTH_TOLERANCE = 1e-3f;

    /// <summary>The settings that the cases were drawn for.</summary>
    private static readonly NavSettings settings = new()
    {
        cellSize = 0.3f,
        radius = 0.6f,
        height = 2,
        step = 0.9f,
        slope = 45,
    };

    private sealed record Case(string mesh, int number, Vector3 start, Vector3 goal);

    private readonly record struct Outcome(NavPathStatus status, float length)
    {
        public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{status} {length:0.####}");
    }

    [Benchmark("path-reference-us", 5)]
    private static double medianMicroseconds()
    {
        List<Case> cases = readCases();
        NavSurface surface = new SceneObject("Navigation").addComponent<NavSurface>();
        Dictionary<string, NavMesh> meshes = cases
            .Select(c => c.mesh)
            .Distinct()
            .ToDictionary(name => name, name => bake(Path.Combine(folder, name)));

        if (!keepsOutcomes(cases, meshes, surface))
            return double.PositiveInfinity;

        NavPath path = new();
        double[][] times = [.. cases.Select(_ => new double[ROUNDS])];
        for (int round = 0; round < ROUNDS; round++)
        {
            for (int i = 0; i < cases.Count; i++)
            {
                Case c = cases[i];
                surface.mesh = meshes[c.mesh];
                long start = Stopwatch.GetTimestamp();
                for (int call = 0; call < CALLS_A_ROUND; call++)
                    Navigation.findPath(c.start, c.goal, path);
                times[i][round] = Stopwatch.GetElapsedTime(start).TotalMicroseconds / CALLS_A_ROUND;
            }
        }

        return Measure.median(times.Select(Measure.median));
    }

    /// <summary>Compares each case with its record, and tells of every one that ends worse or comes out longer.</summary>
    private static bool keepsOutcomes(List<Case> cases, Dictionary<string, NavMesh> meshes, NavSurface surface)
    {
        Dictionary<(string, int), Outcome> recorded = File.ReadLines(Path.Combine(folder, OUTCOMES))
            .Select(line => line.Split(' '))
            .ToDictionary(
                fields => (fields[0], int.Parse(fields[1], CultureInfo.InvariantCulture)),
                fields => new Outcome(
                    Enum.Parse<NavPathStatus>(fields[2]),
                    float.Parse(fields[3], CultureInfo.InvariantCulture)
                )
            );

        bool kept = true;
        NavPath path = new();
        foreach (Case c in cases)
        {
            surface.mesh = meshes[c.mesh];
            Navigation.findPath(c.start, c.goal, path);
            Outcome now = new(path.status, path.corners.Zip(path.corners.Skip(1), Vector3.Distance).Sum());
            bool known = recorded.TryGetValue((c.mesh, c.number), out Outcome before);
            if (!known || now.status != before.status || now.length > before.length + LENGTH_TOLERANCE)
            {
                Console.Error.WriteLine($"{c.mesh} {c.number} {now} (recorded: {(known ? before : "none")})");
                kept = false;
            }
        }

        return kept;
    }

    private static string folder => Path.Combine(AppContext.BaseDirectory, FOLDER);

    /// <summary>The cases of all files: "f NAME" names the mesh, "pf" gives a start and goal and two flags.</summary>
    private static List<Case> readCases()
    {
        List<Case> cases = [];
        foreach (string file in Directory.GetFiles(folder, "*_test.txt").Order(StringComparer.Ordinal))
        {
            string mesh = "";
            foreach (string[] fields in File.ReadLines(file).Select(words))
            {
                if (fields is ["f", string name])
                    mesh = name;
                else if (fields is ["pf", ..])
                    cases.Add(new(mesh, cases.Count(c => c.mesh == mesh), point(fields, 1), point(fields, 4)));
            }
        }

        return cases;
    }

    /// <summary>Bakes a Wavefront file's faces, fanned into triangles.</summary>
    private static NavMesh bake(string file)
    {
        NavBaker baker = new(settings);
        List<Vector3> vertices = [];
        foreach (string[] fields in File.ReadLines(file).Select(words))
        {
            if (fields is ["v", ..])
                vertices.Add(point(fields, 1));
            else if (fields is ["f", ..])
            {
                Vector3[] corners =
                [
                    .. fields
                        .Skip(1)
                        .Select(corner => vertices[int.Parse(corner.Split('/')[0], CultureInfo.InvariantCulture) - 1]),
                ];
                for (int i = 2; i < corners.Length; i++)
                    baker.addTriangle(corners[0], corners[i - 1], corners[i]);
            }
        }

        return baker.bake();
    }

    private static string[] words(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    private static Vector3 point(string[] fields, int first) =>
        new(number(fields[first]), number(fields[first + 1]), number(fields[first + 2]));

    private static float number(string text) => float.Parse(text, CultureInfo.InvariantCulture);
}
