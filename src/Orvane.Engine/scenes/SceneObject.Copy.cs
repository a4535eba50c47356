using System.Reflection;

namespace Orvane.Engine;

public sealed partial class SceneObject
{
    /// <summary>
    /// A copy of the whole family at the same place in the world, asleep until it is added to a scene. Fields that refer to
    /// objects or components of the family, alone or in arrays, refer to their copies.
    /// </summary>
    public SceneObject Copy()
    {
        var copies = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyUnder(null, copies);
        (copy.Position, copy.Rotation, copy.WorldScale) = (Position, Rotation, WorldScale);
        foreach (var component in copies.Values.OfType<Component>())
        {
            Remap(component, copies);
            component.OnCopied();
        }
        return copy;
    }

    SceneObject CopyUnder(SceneObject? parent, Dictionary<object, object> copies)
    {
        var copy = new SceneObject(Name, parent)
        {
            active = active,
            LocalPosition = localPosition,
            LocalRotation = localRotation,
            LocalScale = localScale,
        };
        copies[this] = copy;
        foreach (var component in components)
            copies[component] = copy.Add(component.SleepingCopy());
        foreach (var child in children)
            child.CopyUnder(copy, copies);
        return copy;
    }

    static void Remap(Component component, Dictionary<object, object> copies)
    {
        const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var type = component.GetType(); type != typeof(Component); type = type.BaseType!)
        {
            foreach (var field in type.GetFields(Declared).Where(field => !field.FieldType.IsValueType))
                field.SetValue(component, Remapped(field.GetValue(component)));
        }

        object? Remapped(object? value)
        {
            if (value is not object?[] array)
                return value is null ? null : copies.GetValueOrDefault(value, value);

            var result = (object?[])array.Clone();
            for (int i = 0; i < result.Length; i++)
                result[i] = Remapped(result[i]);
            return result;
        }
    }
}
