/*
 * Reads a controller's XML together with the files it is based on, later files overriding earlier
 * ones, and builds one AnimatorController. load gathers the sources; read then takes parameters,
 * the paths of states, the states, their transitions and the default state, in that order, because
 * each pass looks up what earlier ones stored. attempt turns a FormatException in one parameter,
 * state or transition into a logged line and goes on. One thrown outside it, as for a missing base
 * or no state to start in, leaves load.
 */
using System.Xml;
using System.Xml.Linq;

namespace Ostral.Platform;

/// <summary>One controller file as it was written.</summary>
internal sealed record ControllerSource(string file, XElement root);

/// <summary>Builds a controller from its file and those it is based on. A faulty part is reported and left out.</summary>
internal sealed partial class ControllerReader
{
    private const float DEFAULT_FADE = 0.2f;
    private const float DEFAULT_SMOOTHING = 0.15f;
    /// <summary>
    /// GRAMMAR allows these on the root, groups and states alike, since inherited and scopes look
    /// at all those levels. A new inheritable attribute must be added here, or checkGrammar reports
    /// it.
    /// </summary>
    private const string INHERITED = "tag next fade loop speed speedBy smooth optional set";

    /// <summary>For each element, its attributes and the elements it may hold.</summary>
    private static readonly Dictionary<string, (string attributes, string children)> GRAMMAR = new()
    {
        ["Controller"] = ($"base clips default {INHERITED}", "Parameters Replace Group State States Transition"),
        ["Group"] = ($"name {INHERITED}", "Group State States Transition"),
        ["State"] = ($"name clip by {INHERITED}", "Motion Transition"),
        ["States"] = ($"names {INHERITED}", "Transition"),
        ["Motion"] = ("at clip by speed", "Motion"),
        ["Transition"] = ("to when exit fade startAt from except", ""),
    };

    private readonly AnimatorController controller;
    private readonly HashSet<string> reported = [];

    /// <summary>Every state that was written, by path, also those left out for want of a clip.</summary>
    private readonly OrderedDictionary<string, XElement> declared = [];
    /// <summary>
    /// The states that were built, by path. A path that is in declared but not here was faulty, or
    /// optional and without its clip.
    /// </summary>
    private readonly Dictionary<string, ControllerState> states = [];
    /// <summary>
    /// The paths that a "from" or "except" text stands for. Kept because a shared transition is
    /// read again for each state under its element.
    /// </summary>
    private readonly Dictionary<string, HashSet<string>> listedStates = [];

    private ControllerReader(ControllerSource[] sources) => controller = new AnimatorController { sources = sources };

    private IEnumerable<XElement> roots => controller.sources.Select(source => source.root);

    [ResourceLoader(".controller")]
    internal static AnimatorController load(ResourceFile file)
    {
        XElement root = file.readXml();
        if (root.Name != "Controller")
            throw new FormatException("the root element must be <Controller>");

        ControllerSource[] bases = [];
        // Only the base's sources are used, and they already include its own bases. Their XML is
        // read afresh with this file, so that what this file overrides also reaches states written
        // in a base.
        if (text(root, "base") is string path)
            bases =
                Resources.load<AnimatorController>(path)?.sources
                ?? throw new FormatException($"no controller '{path}'");
        return new ControllerReader([.. bases, new ControllerSource(file.fileName, root)]).read();
    }

    private AnimatorController read()
    {
        // The bases went through this check when they were loaded themselves.
        checkGrammar(roots.Last());
        // A later file's value replaces the initial one, but the parameter keeps its index.
        foreach (XAttribute parameter in roots.Elements("Parameters").Attributes())
            attempt(
                parameter.Parent!,
                () => controller.setParameter(parameter.Name.LocalName, Words.number(parameter.Value))
            );

        // Bases go first, so that declareStates can link an overriding element to the one it
        // overrides.
        foreach (XElement root in roots)
            declareStates(root);
        foreach ((string path, XElement element) in declared)
            attempt(element, () => readState(path, element));
        // Has to wait until all states are built, as a transition may lead to one written further
        // down.
        foreach ((string path, ControllerState state) in states)
            readTransitions(path, state);

        // The last file that names a default decides; if none does, the first state that was built
        // is taken.
        string? wanted = roots.Select(root => text(root, "default")).LastOrDefault(name => name is not null);
        controller.defaultState =
            (wanted is null ? states.Values.FirstOrDefault() : controller.findState(wanted))
            ?? throw new FormatException($"no state '{wanted}' to start in");
        return controller;
    }

    private void checkGrammar(XElement element)
    {
        // Parameters and Replace have no entry, as their attribute names are free.
        if (!GRAMMAR.TryGetValue(element.Name.LocalName, out var allowed))
            return;

        foreach (XAttribute attribute in element.Attributes())
            if (!Words.split(allowed.attributes).Contains(attribute.Name.LocalName))
                report(element, $"<{element.Name}> has no attribute '{attribute.Name}'");
        foreach (XElement child in element.Elements())
            if (Words.split(allowed.children).Contains(child.Name.LocalName))
                checkGrammar(child);
            else
                report(child, $"<{child.Name}> does not belong in <{element.Name}>");
    }

    private void declareStates(XElement root)
    {
        // The names in one States element all share that element, and with it its attributes and
        // transitions.
        foreach (XElement element in root.Descendants().Where(element => element.Name.LocalName is "State" or "States"))
        {
            string[] names = Words.split(text(element, "name") ?? text(element, "names"));
            if (names.Length == 0)
                report(element, "a state needs a name");

            foreach (string path in names.Select(name => string.Join('.', [.. machinesAround(element), name])))
            {
                // A second declaration in the same file is reported, yet still takes the path,
                // without inheriting from the first. One from an earlier file is attached as an
                // annotation, which scopes follows: if the base's Run has speed 2 and the new Run
                // gives none, it keeps 2.
                if (declared.TryGetValue(path, out XElement? earlier) && earlier.Ancestors().Contains(root))
                    report(element, $"there are two states '{path}'");
                else if (earlier is not null)
                    element.AddAnnotation(earlier);
                declared[path] = element;
            }
        }
    }

    private void readState(string path, XElement element)
    {
        string name = shortName(path);
        bool isOptional = number(inherited(element, "optional"), 0) != 0;
        Motion? motion = readStateMotion(element, name, isOptional, out bool lacksClip);
        // Only an optional state is left out for want of a clip. Any other has been reported by
        // now, and stays with no motion.
        if (lacksClip && isOptional)
            return;

        ClipMotion[] leaves = [.. motion?.leaves ?? []];
        // One looping clip makes a whole blend loop, unless "loop" says otherwise.
        bool clipLoops = leaves.Any(leaf => leaf.clip.wrapMode == ClipWrap.Loop);
        // The initializer runs before the assignment, so a fault in it keeps the path out of
        // states altogether. An empty "speedBy" cancels an inherited one.
        states[path] = new ControllerState
        {
            name = name,
            path = path,
            fullName = AnimatorController.LAYER_PREFIX + path,
            tag = inherited(element, "tag"),
            motion = motion,
            leaves = leaves,
            loops = number(inherited(element, "loop"), clipLoops ? 1 : 0) != 0,
            speedParameter = inherited(element, "speedBy") is { Length: > 0 } parameter
                ? findParameter(parameter)
                : null,
            smoothing = number(inherited(element, "smooth"), DEFAULT_SMOOTHING),
            settings = readSettings(element),
        };
        controller.addState(states[path]);
    }

    /// <summary>
    /// Unlike other inherited attributes, "set" adds up over the scopes. Inner ones come later and
    /// win for the same parameter: "Lean 1" on a group and "Lean 0" on its state give 0.
    /// </summary>
    private Dictionary<int, float> readSettings(XElement state)
    {
        var settings = new Dictionary<int, float>();
        foreach (string item in scopes(state).SelectMany(scope => Words.items(text(scope, "set"))))
        {
            if (Words.split(item) is not [string name, string value])
                throw new FormatException($"'{item}' is not \"parameter value\"");
            settings[findParameter(name)] = Words.number(value);
        }
        return settings;
    }

    /// <summary>
    /// The order of adding is the order of priority: transitions of the roots, then of an
    /// overridden declaration, of groups, of the state itself, and "next" at the very end.
    /// </summary>
    private void readTransitions(string path, ControllerState state)
    {
        XElement element = declared[path];
        foreach (XElement transition in scopes(element).Elements("Transition"))
            attempt(transition, () => readTransition(transition, path, state));

        // The innermost "next" counts, and an empty one cancels those further out. Its target is
        // looked up from the element that wrote it, not from the state.
        XElement? owner = scopes(element).LastOrDefault(scope => text(scope, "next") is not null);
        if (owner is null || text(owner, "next") is not { Length: > 0 } next)
            return;
        attempt(
            owner,
            () =>
            {
                float fade = number(inherited(element, "fade"), DEFAULT_FADE);
                // A "next" on a group or root also reaches the state it names, which must not
                // follow itself; a state that names itself does so on purpose and is kept.
                if (findTarget(next, owner) is { } target && (target != state || owner == element))
                    state.transitions.Add(new Transition(target, fade, startAt: 0, [], exit: null, isAtEnd: true));
            }
        );
    }

    /// <summary>
    /// Runs once for each state in the element's reach. Everything is parsed before the early
    /// return, so mistakes show even where the transition does not apply.
    /// </summary>
    private void readTransition(XElement element, string path, ControllerState state)
    {
        ControllerState? target = findTarget(text(element, "to") ?? "", element);
        Condition[][] alternatives = Condition.parse(text(element, "when"), findParameter);
        float? exit = text(element, "exit") is string share ? Words.number(share) : null;
        if (exit is null && alternatives is [[]])
            throw new FormatException("a transition needs 'when' or 'exit'");

        // The plain & evaluates both sides, so that an unknown name in "except" is reported even
        // if "from" has ruled the state out.
        bool applies = (isListed(element, "from", path) ?? true) & !(isListed(element, "except", path) ?? false);

        // One that several states share would otherwise restart its target for as long as its condition holds.
        bool restarts = target == state && element.Parent!.Name != "State";
        if (target is null || restarts || !applies)
            return;

        // Without its own fade, a transition takes that of the state it leaves, not of its target.
        float fade = number(text(element, "fade") ?? inherited(declared[path], "fade"), DEFAULT_FADE);
        float startAt = number(text(element, "startAt"), 0);
        // Each alternative becomes a transition of its own: "A or B and C" adds two, in the order
        // written.
        state.transitions.AddRange(
            alternatives.Select(all => new Transition(target, fade, startAt, all, exit, isAtEnd: false))
        );
    }

    /// <summary>Whether an attribute lists the state, by its name, a sub-machine or its tag; null without the attribute.</summary>
    private bool? isListed(XElement transition, string attribute, string path)
    {
        if (text(transition, attribute) is not string list)
            return null;
        if (!listedStates.TryGetValue(list, out HashSet<string>? paths))
            paths = listedStates[list] = [.. Words.split(list).SelectMany(statesCalled)];
        return paths.Contains(path);
    }

    /// <summary>
    /// The dots around both sides make only whole parts of a path match: "Hit" finds "Combat.Hit"
    /// and "Hit.Low", but not "Hits". Searching declared rather than states keeps the name of a
    /// left-out state valid.
    /// </summary>
    private string[] statesCalled(string name)
    {
        string[] paths =
        [
            .. declared.Keys.Where(path =>
                $".{path}.".Contains($".{name}.") || inherited(declared[path], "tag") == name
            ),
        ];
        return paths.Length > 0 ? paths : throw new FormatException($"no state, group or tag '{name}'");
    }

    /// <summary>Looks in the element's own sub-machine first, then outwards. Null for a state that was left out.</summary>
    private ControllerState? findTarget(string name, XElement element)
    {
        string[] machines = machinesAround(element);
        // From group Combat inside Upper, "Idle" is tried as "Upper.Combat.Idle", "Upper.Idle" and
        // "Idle".
        for (int depth = machines.Length; depth >= 0; depth--)
        {
            string path = string.Join('.', [.. machines[..depth], name]);
            // The nearest declared path ends the search even if its state was left out, so that
            // the transition is dropped instead of going to a namesake further out.
            if (declared.ContainsKey(path))
                return states.GetValueOrDefault(path);
        }
        // As a last resort, a short name finds a state in a sub-machine that does not enclose the
        // element.
        return declared.Keys.Any(path => shortName(path) == name)
            ? controller.findState(name)
            : throw new FormatException($"no state '{name}'");
    }

    private int findParameter(string name) =>
        controller.findParameter(name) ?? throw new FormatException($"no parameter '{name}'");

    /// <summary>Outermost first: the files' roots, whatever the state overrides, the groups around it, and itself.</summary>
    private IEnumerable<XElement> scopes(XElement state) =>
        (state.Annotation<XElement>() is { } overridden ? scopes(overridden) : roots).Concat(
            state.AncestorsAndSelf().Reverse().Skip(1)
        );

    /// <summary>
    /// The innermost value wins. An empty attribute counts as a value, which is how a state clears
    /// what it would inherit.
    /// </summary>
    private string? inherited(XElement state, string attribute) =>
        scopes(state).Select(scope => text(scope, attribute)).LastOrDefault(value => value is not null);

    /// <summary>
    /// A group without a name adds nothing to the path, though scopes still takes its attributes.
    /// </summary>
    private static string[] machinesAround(XElement element) =>
        [.. element.AncestorsAndSelf("Group").Reverse().Select(group => text(group, "name")).OfType<string>()];

    private static string shortName(string path) => path[(path.LastIndexOf('.') + 1)..];

    private static string? text(XElement element, string attribute) => element.Attribute(attribute)?.Value;

    private static float number(string? text, float fallback) => text is null ? fallback : Words.number(text);

    /// <summary>
    /// Catches FormatException alone; other exceptions pass on to the caller of load.
    /// </summary>
    private void attempt(XElement element, Action read)
    {
        try
        {
            read();
        }
        catch (FormatException fault)
        {
            report(element, fault.Message);
        }
    }

    private void report(XElement element, string message)
    {
        ControllerSource source = controller.sources.First(source => element.AncestorsAndSelf().Contains(source.root));
        string user = source == controller.sources[^1] ? "" : $" (as the base of {controller.sources[^1].file})";
        string line = $"{source.file}:{((IXmlLineInfo)element).LineNumber}: {message}{user}";
        // An element shared by several states is read for each of them, and would log the same
        // fault as often.
        if (reported.Add(line))
            Log.error(line);
    }
}
