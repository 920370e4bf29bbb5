using Ostral.Control;
using Ostral.Framework;
using Ostral.Gui;
using Ostral.Presentation;
using Ostral.Screens;
using Ostral.Story;
using Ostral.World;

namespace Ostral.Harness;

// What floats over the world, as a player sees it against the display. Each check names what it sees, or gives null.
public abstract partial class GameTest
{
    /// <summary>Besides its own size, how far a name may stand from its owner's head: its lift and a button's width.</summary>
    private const float NAME_LEEWAY_SHARE = 0.15f;

    /// <summary>
    /// A name or a bark floating in the world that is drawn over a button of the display, or over a piece of it that
    /// tells the player something (the heading under the minimap, the minimap's ring, the bars), as "'text' over
    /// piece"; or null.
    /// </summary>
    public static string? findWorldLabelOverHudButton()
    {
        var pieces = shownElements
            .Where(element => isSeenButton(element) || isReadout(element))
            .Select(element => (name: element.sceneObject.name, rect: drawnRect(element)))
            .Where(piece => piece.rect is not null)
            .ToList();
        foreach (var (text, rect) in worldLabels())
        {
            foreach (var piece in pieces)
            {
                if (overlaps(rect, piece.rect!.Value))
                    return $"'{text}' over {piece.name}";
            }
        }
        return null;
    }

    private static bool isSeenButton(SimpleGUIElement element) =>
        element is SimpleButton { color.a: > 0 } button
        && button.getComponent<Renderer>() is { enabled: true, sharedMaterial.color.a: > 0 };

    private static bool isReadout(SimpleGUIElement element) =>
        element.getComponent<Renderer>() is { enabled: true }
        && element is not SimpleButton
        && (
            element.sceneObject.name is "Heading" or "MinimapRim"
            || element.transform.parent?.sceneObject.name == "Vitals"
        );

    /// <summary>
    /// The chosen character's name, drawn on the screen far from that character's head, as "'name' far from its
    /// owner's head"; or null. Kept whole on the screen and off the display, it moves about its own size at most.
    /// </summary>
    public static string? findNameAwayFromItsOwner()
    {
        if (
            SceneObject.findComponent<TargetHilight>() is not { textTarget: { isEnabled: true } name } marker
            || drawnRect(name) is not var (min, max)
            || PlayerInterface.instance.orNull()?.currentActor.orNull()?.actorTarget.orNull() is not { } owner
            || CameraMgr.instance.cameraModeId == CameraMgr.Mode.First
        )
            return null;
        if (marker.targetHealthBarBg is { isEnabled: true } bar && drawnRect(bar) is var (barMin, barMax))
            (min, max) = (Vector2.Min(min, barMin), Vector2.Max(max, barMax));

        Vector3 headTop = owner.transform.position + Vector3.up * owner.controller.height;
        Vector3 head = CameraMgr.instance.camMain.worldToScreenPoint(headTop);
        if (head.Z <= 0 || !overlaps((min, max), (Vector2.Zero, new Vector2(Screen.width, Screen.height))))
            return null;

        float away = Vector2.Distance(Vector2.Clamp(head.xy, min, max), head.xy);
        float allowed = (max - min).Length() + NAME_LEEWAY_SHARE * Screen.height;
        return away > allowed ? $"'{name.text}' far from its owner's head" : null;
    }

    /// <summary>How a button's caption runs past the button's sides, as "'text' from x to x past x to x"; or null.</summary>
    public static string? labelPastButton(SimpleGUIElement button)
    {
        if (drawnRect(button) is not var (outer, outerEnd) || button.getTextElement() is not { } label)
            return null;
        if (drawnRect(label) is not var (inner, innerEnd) || (outer.X <= inner.X && innerEnd.X <= outerEnd.X))
            return null;
        return $"'{label.text}' from {inner.X} to {innerEnd.X} past {outer.X} to {outerEnd.X}";
    }

    /// <summary>Every name and bark shown in the world, with the pixels that it covers.</summary>
    public static IEnumerable<(string text, (Vector2 min, Vector2 max) rect)> worldLabels()
    {
        Camera? view = CameraMgr.instance?.camMain;
        foreach (WorldLabel label in SceneObject.findComponents<WorldLabel>())
        {
            if (
                view is not null
                && label.sceneObject.activeInHierarchy
                && label.txtMesh.orNull() is { enabled: true, text.Length: > 0 } mesh
                && seenRect(view, mesh.bounds) is { } rect
            )
                yield return (mesh.text, rect);
        }

        if (
            SceneObject.findComponent<TargetHilight>()?.textTarget.orNull() is { isEnabled: true } name
            && drawnRect(name) is { } nameRect
        )
            yield return (name.text, nameRect);
    }

    /// <summary>How far the face reaches below and above the head's mount point, which sits at the mouth, in metres.</summary>
    private static readonly (float below, float above) FACE_REACH = (0.1f, 0.35f);

    /// <summary>
    /// A plate of the message log drawn over the face of whoever the player talks to, as "the log's 'text' over the
    /// speaker's face"; or null.
    /// </summary>
    public static string? findLogOverSpeakersFace()
    {
        if (
            !CutScene.cutSceneIsRunning
            || CutSceneDialog
                .instance.orNull()
                ?.currentNpc.orNull()
                ?.gameModel?.getMountPoint(GameModel.MountPointID.Head)
                is not { } head
            || GameEventLog.instance.orNull() is not { } log
        )
            return null;
        Camera view = CameraMgr.instance.camMain;
        Vector3 chin = view.worldToScreenPoint(head.position - Vector3.up * FACE_REACH.below),
            crown = view.worldToScreenPoint(head.position + Vector3.up * FACE_REACH.above);
        if (chin.Z <= 0)
            return null;
        float halfWidth = (crown.Y - chin.Y) / 2;
        var face = (new Vector2(chin.X - halfWidth, chin.Y), new Vector2(chin.X + halfWidth, crown.Y));
        foreach (var (text, rect) in logPlates(log))
        {
            if (overlaps(rect, face))
                return $"the log's '{text}' at {rect} over the speaker's face at {face}";
        }
        return null;
    }

    /// <summary>
    /// A plate of the message log drawn over the words of a cut-scene or a conversation, as "the log's 'text' over the
    /// words"; or null.
    /// </summary>
    public static string? findLogOverSpokenWords()
    {
        if (
            !CutScene.cutSceneIsRunning
            || GuiCutSequence.instance.orNull()?.elemCutText is not { isEnabled: true } box
            || drawnRect(box) is not { } words
            || GameEventLog.instance.orNull() is not { } log
        )
            return null;
        foreach (var (text, rect) in logPlates(log))
        {
            if (overlaps(rect, words))
                return $"the log's '{text}' at {rect} over the words at {words}";
        }
        return null;
    }

    /// <summary>The plates of the message log that show a line, with the pixels that each covers.</summary>
    private static IEnumerable<(string text, (Vector2 min, Vector2 max) rect)> logPlates(GameEventLog log)
    {
        foreach (SimpleGUIElement plate in log.elemEvents)
        {
            if (
                plate is { isEnabled: true, sceneObject.activeInHierarchy: true }
                && plate.getTextElement() is { text.Length: > 0 } words
                && drawnRect(plate) is { } rect
            )
                yield return (words.text, rect);
        }
    }

    /// <summary>The pixels that an element's mesh covers; null for one that draws nothing.</summary>
    public static (Vector2 min, Vector2 max)? drawnRect(SimpleGUIElement element) => element.getDrawnScreenRect();

    private static (Vector2 min, Vector2 max)? seenRect(Camera view, Bounds box)
    {
        Vector2 min = new(float.MaxValue),
            max = new(float.MinValue);
        for (int corner = 0; corner < 8; corner++)
        {
            Vector3 point = new(
                (corner & 1) == 0 ? box.min.X : box.max.X,
                (corner & 2) == 0 ? box.min.Y : box.max.Y,
                (corner & 4) == 0 ? box.min.Z : box.max.Z
            );
            Vector3 pixel = view.worldToScreenPoint(point);
            if (pixel.Z <= 0)
                return null;
            (min, max) = (Vector2.Min(min, pixel.xy), Vector2.Max(max, pixel.xy));
        }
        return (min, max);
    }

    public static bool overlaps((Vector2 min, Vector2 max) a, (Vector2 min, Vector2 max) b) =>
        a.min.X < b.max.X && b.min.X < a.max.X && a.min.Y < b.max.Y && b.min.Y < a.max.Y;
}
