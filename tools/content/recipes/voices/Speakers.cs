namespace Ostral.Content;

/// <param name="syllableSeconds">How long an unstressed syllable takes.</param>
/// <param name="lilt">How far each step of the intonation moves the pitch, as a share of it.</param>
internal sealed record Speaker(Throat throat, float syllableSeconds = 0.16f, float lilt = 0.055f);

/// <summary>The cast. A voice clip's name starts with its speaker's, as in "father_hurt".</summary>
internal static class Speakers
{
    private static readonly Speaker man = new(new Throat(120));
    private static readonly Speaker woman = new(new Throat(210, 1.17f));

    private static readonly Dictionary<string, Speaker> cast = new(StringComparer.OrdinalIgnoreCase)
    {
        ["woman"] = woman,
        ["townswoman"] = woman,
        ["narrator"] = new(new Throat(104, 0.96f), 0.18f, 0.045f),
        ["father"] = new(new Throat(100, 0.95f, 0.1f, 0.2f), 0.19f),
        ["captain"] = new(new Throat(178, 1.12f), 0.15f, 0.04f),
        ["archmage"] = new(new Throat(132, 1.02f, 0.08f, 0.25f), 0.19f, 0.075f),
        ["farmer"] = new(new Throat(195, 1.13f, 0.08f), lilt: 0.07f),
        ["herbalist"] = new(new Throat(245, 1.22f, breath: 0.2f), lilt: 0.065f),
        ["grocer"] = new(new Throat(220, 1.18f), 0.15f, 0.07f),
        ["fisher"] = new(new Throat(108, 0.98f, 0.2f), 0.2f),
        ["cartographer"] = new(new Throat(152, 1.07f), 0.14f, 0.075f),
        ["thief"] = new(new Throat(142, 1.1f, breath: 0.45f), 0.145f),
        ["stablemaster"] = new(new Throat(112, 0.94f, 0.12f), 0.175f),
        ["trainer"] = new(new Throat(116, 0.97f, 0.15f), 0.15f, 0.04f),
        ["smith"] = new(new Throat(88, 0.9f, 0.2f), 0.175f, 0.04f),
        ["innkeeper"] = new(new Throat(128, 0.97f), lilt: 0.08f),
        ["guard"] = new(new Throat(106, 0.96f), lilt: 0.03f),
        ["bandit"] = new(new Throat(118, 1, 0.35f, 0.2f)),
        ["banditChief"] = new(new Throat(94, 0.92f, 0.4f, 0.2f), 0.17f, 0.07f),
        ["troll"] = new(new Throat(82, 0.85f, 0.4f), 0.19f),
        ["demonLord"] = new(new Throat(60, 0.72f, 0.6f, 0.3f), 0.22f),
    };

    /// <summary>Anyone outside the cast speaks as an ordinary man.</summary>
    public static Speaker named(string name) => cast.GetValueOrDefault(name, man);
}
