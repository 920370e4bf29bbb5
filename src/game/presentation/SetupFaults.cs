namespace Ostral.Presentation;

/// <summary>What a decorative component does when content has left out something that it needs.</summary>
internal static class SetupFaults
{
    /// <summary>Warns, and switches the component off so that the warning does not come every frame.</summary>
    public static void disableForMissing(this Component component, string what)
    {
        component.reportMissing(what);
        component.enabled = false;
    }

    /// <summary>A component of the same object. Without one, the asker warns and is switched off.</summary>
    public static T? needComponent<T>(this Component component)
        where T : Component
    {
        T? found = component.getComponent<T>();
        if (found is null)
            component.disableForMissing(typeof(T).Name);
        return found;
    }
}
