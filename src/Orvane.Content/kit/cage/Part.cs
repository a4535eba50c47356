namespace Orvane.Content.Kit;

/// <summary>One object of a cage, being shaped: where it stands, what it looks like, what the finger and the rays meet.</summary>
public sealed class Part(CageBuilder cage, SceneObject body)
{
    public SceneObject Body => body;

    /// <summary>Stands the part at a point of the cage's upright space, keeping its children where they are.</summary>
    public Part At(Vector3 position, Quaternion? rotation = null)
    {
        var children = body.Children.Select(child => (child, child.Position, child.Rotation)).ToList();
        body.Position = position;
        if (rotation is { } turn)
            body.Rotation = turn;
        foreach (var (child, place, facing) in children)
            (child.Position, child.Rotation) = (place, facing);
        return this;
    }

    /// <summary>Adds drawn shapes, authored in millimetres in the cage's upright space, wherever the part stands.</summary>
    public Part Shape(Material material, Action<MeshBuilder> draw)
    {
        Matrix4x4.Invert(body.LocalToWorld, out var toPart);
        var millimetres = Matrix4x4.CreateScale(0.001f) * toPart * Matrix4x4.CreateScale(1000);
        var mesh = cage.ShapesOf(body).Use(material);
        mesh.With(millimetres, () => draw(mesh));
        return this;
    }

    /// <summary>Adds drawn shapes, authored in millimetres round the part's own origin and along its own axes.</summary>
    public Part Own(Material material, Action<MeshBuilder> draw)
    {
        draw(cage.ShapesOf(body).Use(material));
        return this;
    }

    /// <summary>Like <see cref="Own"/>, in the material that the level makes glow: it is kept the part's first, the one lit.</summary>
    public Part Lit(Material material, Action<MeshBuilder> draw)
    {
        draw(cage.ShapesOf(body).UseFirst(material));
        return this;
    }

    /// <summary>What the finger meets: a box in the part's own space, in millimetres.</summary>
    public Part Box(Vector3 centre, Vector3 size)
    {
        body.Add(new BoxCollider(Bounds.Around(centre * 0.001f, size * 0.001f)));
        return this;
    }

    public Part Sphere(Vector3 centre, float radius)
    {
        body.Add(new SphereCollider(centre * 0.001f, radius * 0.001f));
        return this;
    }

    /// <summary>The part's own drawn shape, once it is finished, is what the finger meets.</summary>
    public Part ShapeCollider()
    {
        cage.CollideWithShape(body);
        return this;
    }

    /// <summary>The part's keyed poses, in its parent's space.</summary>
    public ClipTimeline Timeline => cage.Timeline(body);

    /// <summary>The pose the part would have in its parent's space if it stood at this pose of the cage's upright space.</summary>
    public Pose LocalPose(Vector3 position, Quaternion rotation)
    {
        var parent = body.Parent;
        var local = parent?.ToLocal(position) ?? position;
        var turn = parent is null ? rotation : Quaternion.Normalize(parent.Rotation.Inverse() * rotation);
        return new(local, turn, body.LocalScale);
    }

    public Pose Rest => new(body.LocalPosition, body.LocalRotation, body.LocalScale);
}
