namespace Orvane.Core;

/// <summary>Lets a developer see, on any registered object, the element that it carries.</summary>
public sealed class ElementInspector : Component
{
    public Element? targetElement;
}
