namespace Orvane.Content.Kit;

/// <summary>
/// How a follower finds the object it watches: among the objects of its own cage, by name, so that a copy of a cage follows its
/// own parts and not those of the cage it was copied from.
/// </summary>
static class OwnCage
{
    public static SceneObject? Find(SceneObject owner, Func<SceneObject, bool> match)
    {
        var root = owner;
        while (root.Parent is not null)
            root = root.Parent;
        return root.Family().FirstOrDefault(match);
    }
}
