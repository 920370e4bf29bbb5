/*
 * Plays scenes of the shipped game and checks what characters do there over time. Each test enters
 * a place at a given position, finds or spawns its characters, and samples them while time runs.
 * Several conditions passed to runUntil also record values between checks, so they must be
 * evaluated repeatedly and in order.
 */
using Ostral.Behaviour;
using Ostral.Presentation;

namespace Ostral.Game.Tests;

public sealed class ShippedBehaviourTests() : GameTest(shipped: true)
{
    [Fact]
    public void theProvingGroundsWatchmanAllyAndWandererGoAboutTheirWork()
    {
        newGame("ProvingGround", new(-4, 0.1f, -38));
        GameActor watchman = find<SpawnNpc>("Watchman").getSpawnedActor()!;
        GameActor ally = SceneObject.findComponent<ActorAllyStateMgr>()!.getActor();

        runUntil(() => ally.actorTarget is not null);
        runUntil(() => watchman.transform.position.X > 9);
        // The two waits above give the wanderer its time to move; no further time is run here.
        Assert.True(Vector3.Distance(find<SimpleAI>("Wanderer").transform.position, new(0, 0, -12)) > 1);
    }

    [Fact]
    public void aBodyFallsWhereTheHeroDoesNotHideIt()
    {
        newGame("ithrak_temple", new(12, 0.1f, -61));
        GameActorNpc skeleton = spawn("Skeleton", player.transform.position + player.transform.forward * 1.2f);
        // The skeleton settles on the ground first, so that the distance measured later comes from
        // the fall alone.
        runSeconds(0.5f);
        Vector3 stoodAt = skeleton.transform.position;
        skeleton.applyHealthChange(-skeleton.currentHealth, player);
        runSeconds(3);

        Transform view = CameraMgr.instance.tCamMain;
        Transform head = skeleton.gameModel!.getMountPoint(GameModel.MountPointID.Head)!;
        // The head's offset from the hero is projected on the camera's right axis, which leaves
        // only the sideways part as the picture shows it; the sign is dropped because either side
        // will do.
        float aside = MathF.Abs(Vector3.Dot(head.position - player.transform.position, view.right));
        float back = Vector3.Distance(skeleton.transform.position.flat, stoodAt.flat);
        Assert.True(aside > 0.45f, $"The head lies {aside:0.00} aside of the hero, behind the hero from the camera.");
        Assert.True(back > 0.4f, $"The body stays {back:0.00} from where it stood, with its name over the hero.");
    }

    [Fact]
    public void aBanditHearsThePlayerThroughAWallAndGoesRoundIt()
    {
        newGame("ProvingGround", new(48, 0.1f, -9.5f));
        Bounds wall = find<MeshCollider>("Long Wall").bounds;
        GameActorNpc bandit = GameActorNpc.listAllNpc.MinBy(npc =>
            Vector3.Distance(npc.transform.position, wall.center)
        )!;
        int health = player.currentHealth;
        float widest = 0;

        runUntil(() =>
        {
            // The condition runs again and again until the first wound, so this keeps the bandit's
            // largest sideways distance from the wall's middle.
            widest = Math.Max(widest, Math.Abs(bandit.transform.position.X - wall.center.X));
            return player.currentHealth < health;
        });

        Assert.True(bandit.transform.position.Z < wall.min.Z);
        // At least half the wall's length means he passed its end and not through it; at most 2
        // more means he kept close. With a half-length of 4, the range is 4 to 6.
        Assert.InRange(widest, wall.extents.X, wall.extents.X + 2);
    }

    [Fact]
    public void theBanditChiefPaysEnergyForAPowerAttack()
    {
        newGame("ProvingGround", new(-30, 0.1f, -34));
        // The raised maximum, filled up on the next line, keeps the player alive through a long
        // fight.
        player.attMgr.setAttribute(Actors.Attribute.AttributeId.ENDURANCE, 500);
        player.setCurrentHealth(player.getMaxHealth());
        GameActorNpc chief = spawn("BanditChief", new(-30, 0.1f, -31));
        int cost = TalentDefMgr.getTalentDef("power_attack")!.manaCost;
        Animator animator = chief.gameModel!.animator!;

        // He chooses the power attack by chance among his blows: give him long enough that no run of the fixed seed's
        // draws, which any stock rolled at the start shifts, leaves it unchosen.
        runUntil(() => chief.currentMana < chief.getMaxMana(), seconds: 90);
        // The wait ends as soon as mana drops, before regeneration can blur the exact cost.
        Assert.Equal(chief.getMaxMana() - cost, chief.currentMana);
        // A blow can miss or be parried, so it is the first one to land during the strike that counts.
        int health = player.currentHealth;
        runUntil(
            () =>
            {
                // Health is compared with the previous check, not with the start, so an earlier
                // ordinary blow does not count once the special strike begins.
                bool landed = player.currentHealth < health && animator.currentState.isName("AttackSpecial1");
                health = player.currentHealth;
                return landed;
            },
            seconds: 30,
            "a power attack lands"
        );
    }

    /// <summary>The guests keep out of the bar, and the barkeep keeps behind it, out of the way of those walking by.</summary>
    [Fact]
    public void theInnsGuestsKeepOutOfItsBarAndItsBarkeepBehindIt()
    {
        newGame("fox_and_grapes", ShippedPlaces.of("fox_and_grapes"));
        Bounds bar = find<MeshCollider>("Counter").bounds;
        // Offenders are gathered over all 240 samples, so a failure names every one with its
        // place.
        var misplaced = new HashSet<string>();

        for (float seconds = 0; seconds < 120; seconds += 0.5f)
        {
            runSeconds(0.5f);
            foreach (GameActorNpc npc in GameActorNpc.listAllNpc)
            {
                Vector2 at = npc.transform.position.xz;
                // The Y of this flat vector is the world's Z.
                bool isBehind = at.Y > bar.max.Z && at.X > bar.min.X && at.X < bar.max.X;
                // Clamping gives the counter's nearest point, and a distance below the body's
                // radius means overlap. At 0.2 from the edge, a radius of 0.25 reaches into it.
                bool isInCounter = (at - Vector2.Clamp(at, bar.min.xz, bar.max.xz)).Length() < npc.controller.radius;
                // The inequality catches both errors: a guest behind the bar and an innkeeper away
                // from it.
                if (isInCounter || isBehind != (npc.npcId == "Innkeeper"))
                    misplaced.Add($"{npc.sceneObject.name} at {at}");
            }
        }

        Assert.Empty(misplaced);
    }
}
