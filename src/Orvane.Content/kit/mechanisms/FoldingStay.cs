namespace Orvane.Content.Kit;

/// <summary>
/// A folding stay between a frame and a lid hinged to it: an arm pivoted on the frame and a link pivoted on the lid, jointed at a
/// knee. Shut, the stay lies folded against the frame; as the watched lid turns, the knee opens, until the stay runs straight
/// from the frame to the lid and is plainly what holds the lid open. It reads the lid and writes only the stay's own objects.
/// </summary>
public sealed class FoldingStay : Component
{
    readonly string lid, link;
    readonly Vector3 pinOnLid, axis, armRest, linkRest;
    readonly float arm, reach, side;
    readonly Quaternion armTurn, linkTurn;
    SceneObject? target, linkBody;

    FoldingStay(string lid, string link, Vector3 pinOnLid, Vector3 axis, float arm, float reach, float side, Vector3 armRest,
        Vector3 linkRest, Quaternion armTurn, Quaternion linkTurn)
    {
        (this.lid, this.link, this.pinOnLid, this.axis, this.arm, this.reach, this.side) = (lid, link, pinOnLid, axis, arm, reach, side);
        (this.armRest, this.linkRest, this.armTurn, this.linkTurn) = (armRest, linkRest, armTurn, linkTurn);
    }

    /// <summary>Where the link is pinned to the lid, in the lid's own space, in metres.</summary>
    public Vector3 PinOnLid => pinOnLid;

    /// <summary>
    /// Builds the stay's arm and link as objects of the cage's own under the lid's parent, drawn in the cage's upright space in
    /// millimetres: the arm from <paramref name="pivot"/> on the frame, the link to <paramref name="pin"/> on the lid as it stands
    /// shut, the knee folded towards <paramref name="kneeToward"/>. The lid turns about <paramref name="hingeAxis"/>.
    /// </summary>
    public static void Fold(CageBuilder cage, string name, Part lid, Vector3 hingeAxis, Vector3 pivot, Vector3 pin, float arm,
        float reach, Vector3 kneeToward, Material material, float radius)
    {
        var parent = lid.Body.Parent ?? lid.Body;
        var u = Vector3.Normalize(hingeAxis);
        var across = Vector3.Normalize(Vector3.Cross(u, Vector3.Normalize((pin - pivot).Without(u))));
        float side = MathF.Sign(Vector3.Dot(across, kneeToward));
        var knee = Knee(pivot, pin, u, arm, reach, side);

        var armPart = new Part(cage, new SceneObject($"{name}Arm", parent)).At(pivot * 0.001f, Quaternion.Identity);
        var linkPart = new Part(cage, new SceneObject($"{name}Link", armPart.Body)).At(knee * 0.001f, Quaternion.Identity);
        // The arm and the link lie side by side along the hinge's axis, so that they pass each other at the knee without meeting,
        // and a pin through both is the knee's joint.
        armPart.Shape(material, mesh => Rod(mesh, pivot - u * radius * 1.5f, knee - u * radius * 1.5f, radius));
        linkPart.Shape(material, mesh => Rod(mesh, knee + u * radius * 1.5f, pin + u * radius * 1.5f, radius));
        linkPart.Shape(material, mesh => mesh.Tube([knee - u * radius * 3.2f, knee + u * radius * 3.2f], radius * 0.8f, 8));

        static Vector3 InParent(SceneObject body, Vector3 v) => body.Parent is { } above ? above.Rotation.Inverse().Turn(v) : v;
        armPart.Body.Add(new FoldingStay(lid.Body.Name, linkPart.Body.Name, lid.Body.ToLocal(pin * 0.001f), InParent(armPart.Body, u),
            arm * 0.001f, reach * 0.001f, side, InParent(armPart.Body, knee - pivot), InParent(armPart.Body, pin - knee),
            armPart.Body.LocalRotation, linkPart.Body.LocalRotation));
    }

    /// <summary>Where the knee of two bars of the given lengths stands between their ends, on the side that the sign chooses.</summary>
    static Vector3 Knee(Vector3 from, Vector3 to, Vector3 axis, float arm, float reach, float side)
    {
        var span = (to - from).Without(axis);
        float length = Math.Clamp(span.Length(), MathF.Abs(arm - reach) + 1e-6f, arm + reach);
        var along = Vector3.Normalize(span);
        float foot = (arm * arm - reach * reach + length * length) / (2 * length);
        float height = MathF.Sqrt(MathF.Max(0, arm * arm - foot * foot));
        return from + along * foot + Vector3.Normalize(Vector3.Cross(axis, along)) * side * height;
    }

    /// <summary>A rod with a boss at each end, where its pivots go through.</summary>
    static void Rod(MeshBuilder mesh, Vector3 from, Vector3 to, float radius)
    {
        mesh.Tube([from, to], radius, 8);
        mesh.Ball(from, radius * 1.5f, 8);
        mesh.Ball(to, radius * 1.5f, 8);
    }

    // A copy folds with its own cage's lid.
    protected override void OnCopied() => (target, linkBody) = (null, null);

    protected override void OnLateUpdate()
    {
        if (target is null || target.IsDestroyed || linkBody is null || linkBody.IsDestroyed)
        {
            target = OwnCage.Find(Owner, body => body.Name == lid);
            linkBody = Owner.Children.FirstOrDefault(child => child.Name == link);
            if (target is null || linkBody is null)
                return;
        }
        var parent = Owner.Parent;
        var pinWorld = target.ToWorld(pinOnLid);
        var pin = parent?.ToLocal(pinWorld) ?? pinWorld;
        var pivot = Owner.LocalPosition;
        var knee = Knee(pivot, pin, axis, arm, reach, side);
        float armDegrees = Degrees(armRest, knee - pivot);
        float linkDegrees = Degrees(linkRest, pin - knee);
        Owner.LocalRotation = Rotations.About(axis, armDegrees) * armTurn;
        linkBody.LocalRotation = Rotations.About(armTurn.Inverse().Turn(axis), linkDegrees - armDegrees) * linkTurn;
    }

    /// <summary>The turn about the axis from one direction to another, in degrees.</summary>
    float Degrees(Vector3 from, Vector3 to) =>
        MathF.Atan2(Vector3.Dot(axis, Vector3.Cross(from, to)), Vector3.Dot(from.Without(axis), to.Without(axis))) * Maths.RadiansToDegrees;
}
