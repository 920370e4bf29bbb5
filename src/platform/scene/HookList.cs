/*
 * Calls one hook on its components while those calls may add or disable others. Additions wait in
 * joining until the next run sorts them in, and components that are no longer live are dropped
 * during the walk. The hook's bit in listedFor covers both lists, so a component is listed once.
 */
namespace Ostral.Platform;

/// <summary>The live components that override one hook, in run order. It may be changed while it runs.</summary>
internal sealed class HookList(Hook hook)
{
    private readonly List<Component> members = [];
    private readonly List<Component> joining = [];

    public void add(Component component)
    {
        if (!component.overrides(hook) || (component.listedFor & hook) != 0)
            return;
        component.listedFor |= hook;
        joining.Add(component);
    }

    public void run()
    {
        admitJoining();
        int kept = 0;
        for (int i = 0; i < members.Count; i++)
        {
            Component component = members[i];
            if (!component.isLive)
            {
                component.listedFor &= ~hook;
                continue;
            }
            // Survivors move down over the gaps: with the second of three gone, the third lands at
            // index 1 and one entry is cut.
            members[kept++] = component;
            if (component.hasStarted)
                component.run(hook);
        }
        members.RemoveRange(kept, members.Count - kept);
    }

    private void admitJoining()
    {
        foreach (Component component in joining)
        {
            int index = members.Count;
            // Only a strictly greater order is passed, so equals stay in joining order: a new 0
            // among -1000, 0, 10000 goes to index 2.
            while (index > 0 && members[index - 1].kind.runOrder > component.kind.runOrder)
                index--;
            members.Insert(index, component);
        }
        joining.Clear();
    }
}
