/*
 * Carries the character up to the player, turns it to face them and opens a conversation if it has
 * one to offer. approach ends in WAIT, while greet ends in TALK, in a spoken refusal or in
 * whatever readyState chooses. Both bound their walking and turning with the shared timeout. TALK
 * has no loop of its own and lasts until another state is requested.
 */
using StateId = Ostral.Behaviour.ActorState.StateId;

namespace Ostral.Behaviour;

// The states in which the character deals with the player.
public abstract partial class ActorStateMgr
{
    private const float APPROACH_TIMEOUT = 10;
    private const float TEXT_ABOVE_HEAD = 0.15f;

    /// <summary>Shows the words over the character's head in the game's one floating label, in the player's language.</summary>
    protected void sayAloud(string text)
    {
        if (MyGameMgr.getInstance().worldText.orNull() is not { } label)
            return;
        label.sceneObject.active = true;
        // A text without a translation is shown as it was passed in. A height of 1.8 puts the
        // label 1.95 above the character's position.
        label.setInfo(transform, Vector3.up * (cc.height + TEXT_ABOVE_HEAD), LanguageMgr.getString(text) ?? text);
    }

    private IEnumerator<Wait> approach()
    {
        if (getStateData(StateId.APPROACH) is not ActorStateDataSimple data)
        {
            giveUp("data");
            yield break;
        }

        seek(getPosFromTarget(player, data.fData));
        setTimeout(APPROACH_TIMEOUT);
        while (!isAtSeekPos() && !isTimeout())
        {
            // The player may move, so the goal is set again each frame.
            seek(getPosFromTarget(player, data.fData));
            yield return Wait.frame;
        }
        // Another state may have changed the pace, as patrol does from its route, so it is put
        // back to normal here.
        m_actor.speedFactor = 1;
        readyState(StateId.WAIT);
    }

    private IEnumerator<Wait> greet()
    {
        faceTarget(player);
        stand();

        bool isPet = sceneObject.tag == MyGameMgr.TAG_PET;
        // A pet is not tested for enmity, so it neither refuses nor talks: it just turns to the
        // player.
        bool refuses = !isPet && m_actor.isEnemy(player);
        if (!isPet && !refuses && m_actor.asNpc() is { } npc && hasSomethingToSay(npc))
        {
            foreach (Wait step in openConversation(npc))
                yield return step;
            yield break;
        }

        for (setTimeout(TURN_SECONDS); !isTimeout(); )
        {
            faceTarget(player);
            yield return Wait.frame;
        }
        if (refuses)
            sayAloud("I don't deal with outlaws");
        readyState();
    }

    private static bool hasSomethingToSay(GameActorNpc npc) =>
        Util.isValid(npc.getNpcDef()?.getCurrentDialogId()) || npc.isMerchant();

    private IEnumerable<Wait> openConversation(GameActorNpc npc)
    {
        npc.facePos(player.transform.position);
        for (setTimeout(TURN_SECONDS); !isTimeout(); )
        {
            if (isFacingTarget(player))
                forceTimeout();
            yield return Wait.frame;
        }

        // Another cut-scene keeps the conversation from opening, and nothing would then end TALK.
        var conversation = CutSceneDialog.instance.orNull();
        conversation?.initDialog(npc);
        // A running conversation may belong to somebody else, so the speaker is checked as well.
        if (conversation is { state: CutScene.CutSceneState.RUNNING } && conversation.currentNpc == npc)
            readyState(StateId.TALK);
        else
            readyState();
    }

    /// <summary>The end of the conversation asks for the next state.</summary>
    private IEnumerator<Wait> talk() => wait();
}
