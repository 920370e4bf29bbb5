namespace Ostral.Platform;

public sealed partial class SceneObject
{
    // Replaced rather than changed, so that a hook may add a component while the others are being visited.
    private Component[] attached = [];
    private Hook attachedHooks;

    /// <summary>The components in authored order, without the transform.</summary>
    public ReadOnlySpan<Component> components => attached;

    /// <summary>Adds a component. On an active object it wakes and is enabled before this returns.</summary>
    public T addComponent<T>()
        where T : Component, new() => attach(new T());

    /// <summary>Adds a component whose fields <paramref name="setUp"/> fills in before it wakes.</summary>
    public T addComponent<T>(Action<T> setUp)
        where T : Component, new()
    {
        var component = new T { sceneObject = this };
        setUp(component);
        return attach(component);
    }

    public Component addComponent(Type type) => attach((Component)Activator.CreateInstance(type)!);

    public T getOrAddComponent<T>()
        where T : Component, new() => getComponent<T>() ?? addComponent<T>();

    /// <summary>The first component that is a <typeparamref name="T"/>, which may be a base class or an interface.</summary>
    public T? getComponent<T>()
        where T : class
    {
        foreach (Component component in attached)
        {
            if (component is T match && !component.isDoomed)
                return match;
        }
        return isDestroyed ? null : transform as T;
    }

    public Component? getComponent(Type type) =>
        type == typeof(Transform)
            ? transform
            : Array.Find(attached, each => type.IsInstanceOfType(each) && !each.isDoomed);

    public List<T> getComponents<T>()
        where T : class
    {
        List<T> found = [];
        collectOwn(found);
        return found;
    }

    /// <summary>Searches this object, then its descendants in child order.</summary>
    public T? getComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (getComponent<T>() is { } own)
            return own;
        foreach (Transform child in transform.children)
        {
            if (
                (includeInactive || child.sceneObject.active)
                && child.getComponentInChildren<T>(includeInactive) is { } found
            )
                return found;
        }
        return null;
    }

    public List<T> getComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        collectComponentsInChildren(found, includeInactive);
        return found;
    }

    /// <summary>Adds to <paramref name="found"/> what <see cref="getComponentsInChildren"/> would return.</summary>
    public void collectComponentsInChildren<T>(List<T> found, bool includeInactive = false)
        where T : class
    {
        collectOwn(found);
        foreach (Transform child in transform.children)
        {
            if (includeInactive || child.sceneObject.active)
                child.sceneObject.collectComponentsInChildren(found, includeInactive);
        }
    }

    /// <summary>Searches this object, then those above it.</summary>
    public T? getComponentInParents<T>()
        where T : class => getComponent<T>() ?? transform.parent?.getComponentInParents<T>();

    /// <summary>Calls the method of that name on every component that has one. An inactive object hears nothing.</summary>
    public void sendMessage(string method, object? argument = null)
    {
        if (!activeInHierarchy)
            return;
        foreach (Component component in attached)
        {
            try
            {
                if (!component.isDoomed)
                    component.kind.findReceiver(method, argument)?.call(component, argument);
            }
            catch (Exception error)
            {
                Log.exception($"{component}.{method}", error);
            }
        }
    }

    /// <summary>Whether any component here may override one of the hooks.</summary>
    internal bool listensFor(Hook hooks) => (attachedHooks & hooks) != 0;

    internal void notify(Hook hook)
    {
        if (!listensFor(hook))
            return;
        foreach (Component component in attached)
        {
            if (component.isLive)
                component.run(hook);
        }
    }

    internal void detach(Component component) => attached = Array.FindAll(attached, each => each != component);

    private T attach<T>(T component)
        where T : Component
    {
        component.sceneObject = this;
        attached = [.. attached, component];
        attachedHooks |= component.kind.hooks;
        component.refresh();
        return component;
    }

    private void collectOwn<T>(List<T> found)
        where T : class
    {
        if (transform is T own)
            found.Add(own);
        foreach (Component component in attached)
        {
            if (component is T match && !component.isDoomed)
                found.Add(match);
        }
    }
}
