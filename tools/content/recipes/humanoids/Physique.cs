namespace Ostral.Content;

/// <summary>How a figure differs from the standard one, in which all bodies and gear are modelled. All are factors.</summary>
internal sealed record Physique
{
    /// <summary>Every head is this much larger than it is modelled, so that faces read at a distance.</summary>
    public const float HEAD_SCALE = 1.1f;

    private const float BELOW_HANDS = 0.72f;

    public static readonly Vector3 headJoint = HumanoidSkeleton.create()["Head"];

    public static readonly Physique man = new();
    public static readonly Physique woman = new() { height = 0.96f, width = 0.86f, depth = 0.92f, waist = 0.9f, hips = 1.16f, arms = 0.9f, bust = 0.035f };
    public static readonly Physique slender = new() { height = 1.02f, width = 0.92f, depth = 0.93f, waist = 0.95f, arms = 0.95f };
    public static readonly Physique stout = new() { height = 0.95f, width = 1.1f, depth = 1.12f, waist = 1.3f, hips = 1.1f };
    public static readonly Physique brawny = new() { height = 1.08f, width = 1.26f, depth = 1.2f, legs = 0.92f, arms = 1.15f, stoop = 0.05f };

    public float height { get; init; } = 1;
    public float width { get; init; } = 1;
    public float depth { get; init; } = 1;
    public float head { get; init; } = 1;
    public float waist { get; init; } = 1;
    public float hips { get; init; } = 1;

    /// <summary>Their thickness.</summary>
    public float arms { get; init; } = 1;

    /// <summary>Their length.</summary>
    public float legs { get; init; } = 1;

    /// <summary>In metres.</summary>
    public float bust { get; init; }

    /// <summary>How far the head is carried forward, in metres.</summary>
    public float stoop { get; init; }

    public Model skeleton() => HumanoidSkeleton.create(joint => joint.Y >= headJoint.Y ? onHead(joint - headJoint) : onBody(joint));

    public Shape fitBody(Shape shape) => shape.mapVertices(vertex => vertex with { position = onBody(vertex.position) });

    /// <summary>Places a shape that was modelled about the head's joint.</summary>
    public Shape fitHead(Shape shape) => shape.scaled(head * HEAD_SCALE).at(onBody(headJoint));

    /// <summary>The inverse of <see cref="fitHead"/>.</summary>
    public Vector3 toHeadSpace(Vector3 point) => (point - onBody(headJoint)) / (head * HEAD_SCALE);

    private Vector3 onHead(Vector3 offset) => onBody(headJoint) + offset * head * HEAD_SCALE;

    private Vector3 onBody(Vector3 point)
    {
        float lean = stoop * MathF.Pow(MathF.Max(point.Y - 1.1f, 0) / 0.4f, 2);
        float y = point.Y + MathF.Min(point.Y, BELOW_HANDS) * (legs - 1);
        return v(point.X * width, y * height - lean / 2, point.Z * depth + lean);
    }
}
