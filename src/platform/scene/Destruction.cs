namespace Ostral.Platform;

/// <summary>Holds back destruction until the end of a frame, when nothing is walking the scene.</summary>
internal static class Destruction
{
    private static readonly PriorityQueue<Entity, (double time, long turn)> due = new();
    private static long nextTurn;

    public static void schedule(Entity entity, float delay) =>
        due.Enqueue(entity, (Time.exactNow + (delay > 0 ? delay : 0), nextTurn++));

    public static void run()
    {
        while (due.TryPeek(out Entity? entity, out var when) && when.time <= Time.exactNow)
        {
            due.Dequeue();
            entity.destroyNow();
        }
    }
}
