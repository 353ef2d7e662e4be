namespace Mossbury.Engine.Scenes;

/// <summary>Calls components' hooks in their documented order, reporting a failing hook instead of stopping the game.</summary>
internal static class Lifecycle
{
    public static void Activate(Component component)
    {
        if (!component.IsAlive)
        {
            return;
        }

        if (!component.Created)
        {
            component.Created = true;
            Guard(component, component.OnCreate);
        }

        if (component.IsAlive && component.Enabled && !component.Activated && component.Object.ActiveInHierarchy)
        {
            component.Activated = true;
            Guard(component, component.OnActivate);
        }
    }

    public static void Deactivate(Component component)
    {
        if (component.Activated)
        {
            component.Activated = false;
            Guard(component, component.OnDeactivate);
            Scheduler.Current.StopRoutines(component);
        }
    }

    public static void Destroy(Component component)
    {
        if (!component.IsAlive)
        {
            return;
        }

        Deactivate(component);
        component.IsAlive = false;
        Scheduler.Current.CancelAll(component);
        if (component.Created)
        {
            Guard(component, component.OnDestroyed);
        }
    }

    /// <summary>Runs the hooks of an object and its subtree that has just become active or inactive.</summary>
    public static void Propagate(SceneObject node, bool active)
    {
        if (!node.ActiveSelf || !node.IsAlive)
        {
            return;
        }

        // Copies guard against hooks that add or remove components and children while we walk.
        foreach (var component in node.Components.ToArray())
        {
            // A hook may switch its own object off; the components after it then wait for the next activation.
            if (active && !node.ActiveInHierarchy)
            {
                return;
            }

            if (active)
            {
                Activate(component);
            }
            else
            {
                Deactivate(component);
            }
        }

        foreach (var child in node.Children.ToArray())
        {
            Propagate(child, active);
        }
    }

    public static void Guard(Component component, Action hook)
    {
        try
        {
            hook();
        }
        catch (Exception error)
        {
            Report(component, error);
        }
    }

    public static void Report(object source, Exception error) => Failures.Report(source, error);
}
