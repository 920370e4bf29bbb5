/*
 * Keeps one static registry of actor models, filed under each definition's own id; a lookup can
 * give null, so callers must be ready for an id without a model.
 */
namespace Ostral.Presentation;

/// <summary>The actor-model definitions by model id.</summary>
public static class ActorModelDefMgr
{
    public static readonly string[] resourceFiles = ["modelPlayer", "modelNpc"];

    private static readonly DefRegistry<ActorModelDef> dictActorModelDef = new(
        "ActorModel definition already exists for ActorModel ",
        "Actor Model def not found: "
    );

    public static void clearDefs() => dictActorModelDef.clear();

    public static void addActorModelDef(ActorModelDef def) => dictActorModelDef.add(def.id, def);

    public static ActorModelDef? getActorModelDef(string? id) => dictActorModelDef.find(id);
}
