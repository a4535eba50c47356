using System.Runtime.InteropServices;

namespace Orvane.Engine;

/// <summary>The running components of one kind, in the order in which they came on.</summary>
public static class Running<T> where T : Listed<T>
{
    internal static readonly List<T> List = [];

    public static ReadOnlySpan<T> All => CollectionsMarshal.AsSpan(List);

    public static T? Latest => List.Count > 0 ? List[^1] : null;
}

/// <summary>A component that can be found through <see cref="Running{T}"/> without walking the scenes.</summary>
public abstract class Listed<T> : Component where T : Listed<T>
{
    private protected sealed override void SetListed(bool listed)
    {
        if (listed)
            Running<T>.List.Add((T)this);
        else
            Running<T>.List.Remove((T)this);
    }
}
