namespace Orvane.Engine;

/// <summary>Calls the components that have woken, in the order in which they woke.</summary>
static class LifeCycle
{
    // Walked by index throughout, because any callback may wake further components.
    static readonly List<Component> components = [];

    public static void Enrol(Component component) => components.Add(component);

    public static void StartNewcomers()
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i].NeedsStart)
                components[i].Start();
        }
    }

    public static void Update()
    {
        StartNewcomers();
        for (int i = 0; i < components.Count; i++)
            components[i].Update();

        StartNewcomers();
        for (int i = 0; i < components.Count; i++)
            components[i].LateUpdate();
    }

    public static void ForgetDestroyed() => components.RemoveAll(static component => component.Owner.IsDestroyed);
}
