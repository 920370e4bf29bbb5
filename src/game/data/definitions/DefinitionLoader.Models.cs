/*
 * Reads the XML of actor models and particle systems and registers them with ActorModelDefMgr and
 * ParticleSystemDefMgr. For a model, sounds, moves, chains and groups hang on the current
 * ActorModel, and each Anim goes to the latest AnimGroup. The one state that must be closed is the
 * chain: while it is open, groups go into it instead of the model. That is why parseActorModelXML
 * gives walk an onEnd as well, and parseParticleSystemXML does not.
 */
using static Ostral.Data.DefinitionReader;

namespace Ostral.Data;

// The files of actor models and of particle systems.
public static partial class DefinitionLoader
{
    public static void parseActorModelXML(string text, string file = UNNAMED_FILE)
    {
        ActorModelDef? model = null;
        AnimGroupChain? chain = null;
        AnimGroup? group = null;
        walk(text, file, onStart, onEnd);

        void onStart(DefinitionReader reader)
        {
            switch (reader.element)
            {
                case "ActorModel":
                    model = new ActorModelDef(reader.require("id"))
                    {
                        ragdollDeath = reader.getAttValue("ragdollDeath", false),
                    };
                    ActorModelDefMgr.addActorModelDef(model);
                    break;
                case "AnimSound":
                    readAnimSound(reader, within(model, "ActorModel"));
                    break;
                case "AnimMove":
                    readAnimMove(reader, within(model, "ActorModel"));
                    break;
                case "AnimGroupChain":
                    // An empty element has no end tag to close the chain.
                    AnimGroupChain opened = readAnimChain(reader, within(model, "ActorModel"));
                    // For example, after an empty chain element the next AnimGroup belongs to the
                    // model and needs a name; after an opening tag it belongs to the chain.
                    chain = reader.isEmpty ? null : opened;
                    break;
                case "AnimGroup":
                    group = readAnimGroup(reader, within(model, "ActorModel"), chain);
                    break;
                case "Anim":
                    // Appended in file order to the group opened last.
                    within(group, "AnimGroup").listAnimConfig.Add(readAnim(reader));
                    break;
            }
        }

        void onEnd(string element)
        {
            // Without this, groups that follow the chain in the file would still be added to it.
            if (element == "AnimGroupChain")
                chain = null;
        }
    }

    public static void parseParticleSystemXML(string text, string file = UNNAMED_FILE)
    {
        ParticleSystemDef? system = null;
        walk(text, file, onStart);

        void onStart(DefinitionReader reader)
        {
            switch (reader.element)
            {
                case "ParticleSystem":
                    // Both shake values are 0 unless given.
                    system = new ParticleSystemDef(reader.require("id"))
                    {
                        shakePower = reader.getAttValue("shakePower", 0f),
                        shakeDuration = reader.getAttValue("shakeDuration", 0f),
                    };
                    ParticleSystemDefMgr.addParticleSystemDef(system);
                    break;
                case "Particle":
                    within(system, "ParticleSystem").listParticleDefs.Add(readParticle(reader));
                    break;
            }
        }
    }

    private static void readAnimSound(DefinitionReader reader, ActorModelDef model)
    {
        var eventId = reader.lenient("eventId", SoundPoolCombatSource.EventId.ATTACK);
        var sound = new AnimSound(eventId, reader.getAttValue("delay", 0f))
        {
            percent = reader.getAttValue("percent", 100),
        };
        // unique hands back the name it was given to check, and that name is the key under which
        // the model stores the sound.
        model.addAnimSound(reader.unique(model, reader.require("name")), sound);
    }

    private static void readAnimMove(DefinitionReader reader, ActorModelDef model)
    {
        // Five floats passed by position: exchanging two of them would still compile, so keep them
        // in the constructor's order. Each is 0 when left out.
        var move = new AnimMove(
            reader.getAttValue("speed", 0f),
            reader.getAttValue("duration", 0f),
            reader.getAttValue("dir", 0f),
            reader.getAttValue("jumpPower", 0f),
            reader.getAttValue("delay", 0f)
        );
        model.addAnimMove(reader.unique(model, reader.require("name")), move);
    }

    /// <summary>
    /// The chain is added to the model even when its element is empty; the caller decides whether
    /// it stays open for groups.
    /// </summary>
    private static AnimGroupChain readAnimChain(DefinitionReader reader, ActorModelDef model)
    {
        var chain = new AnimGroupChain(reader.unique(model, reader.require("name")));
        chain.setChainResetTime(reader.getAttValue("chainResetTime", 1f));
        model.addAnimGroupChain(chain);
        return chain;
    }

    private static AnimGroup readAnimGroup(DefinitionReader reader, ActorModelDef model, AnimGroupChain? chain)
    {
        // A chain keeps its groups by order, so there the name is no key.
        var group = new AnimGroup(
            chain is null ? reader.unique(model, reader.require("name")) : reader.getAttValue("name", "")
        );
        // The group is configured only if the attribute is there. An explicit 0 still makes the
        // call, while leaving it out keeps the group's own default.
        if (reader.hasAttribute("chainResetTime"))
            group.configAnimChain(reader.getAttValue("chainResetTime", 0f));

        // The group goes to one place only: a group in a chain is not added to the model directly.
        if (chain is null)
            model.addAnimGroup(group);
        else
            chain.addAnimGroup(group);
        return group;
    }

    /// <summary>
    /// An animation without attributes has speed 1, releaseTime 0.3 and the other times 0. dirHit
    /// has two fallbacks: BACK when the attribute is absent, and NONE as the one passed to lenient
    /// when it is present. The presence test keeps these apart.
    /// </summary>
    private static AnimConfig readAnim(DefinitionReader reader) =>
        new(reader.getAttValue("name", ""))
        {
            readyTime = reader.getAttValue("readyTime", 0f),
            releaseTime = reader.getAttValue("releaseTime", 0.3f),
            speed = reader.getAttValue("speed", 1f),
            finishTime = reader.getAttValue("finishTime", 0f),
            resetAnim = reader.getAttValue("resetAnim"),
            dirHit = reader.hasAttribute("dirHit")
                ? reader.lenient("dirHit", AnimConfig.Direction.NONE)
                : AnimConfig.Direction.BACK,
            shakePower = reader.getAttValue("shakePower", 0f),
            shakeDuration = reader.getAttValue("shakeDuration", 0f),
            tag = reader.getAttValue("tag", ""),
            animLayer = reader.getAttValue("layer", 0),
        };

    /// <summary>
    /// The mount is Root when none is given.
    /// </summary>
    private static ParticleDef readParticle(DefinitionReader reader) =>
        new(reader.getAttValue("prefab")) { particleMount = reader.strict("mount", ParticleDef.ParticleMount.Root) };
}
