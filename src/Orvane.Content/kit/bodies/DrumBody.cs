namespace Orvane.Content.Kit;

/// <summary>
/// The cage on a round drum, as the round and the onion cages stand: a plinth, an engraved drum between brass mouldings on which
/// the mechanisms are mounted, a gallery of bars with a door at the front and a crown above it. The forms differ in their plinth,
/// the ornament of their gallery and their crown. Heights and radii are millimetres; the door is at +z.
/// </summary>
public abstract class DrumBody(CageBuilder cage, Style style, DrumBody.Form form)
{
    /// <summary>What a drum cage's form says of itself in numbers.</summary>
    /// <param name="Bars">How many bars the gallery has.</param>
    /// <param name="Ring">The height of the ring that binds the bars halfway.</param>
    /// <param name="BandAround">How often the drum's band repeats round the drum; <paramref name="BandAlong"/>, along its height.</param>
    /// <param name="Shield">The profile of the body inside the bars that the finger meets.</param>
    /// <param name="Eye">Where the camera that shows the whole cage stands, in metres; <paramref name="Target"/>, what it looks at.</param>
    /// <param name="FirstSector">Degrees round from the door at which the first sector of the placing ring begins.</param>
    /// <param name="Stand">How high the bird's perch stands over the gallery's floor, on a stand of the body's wood.</param>
    public readonly record struct Form(int Bars, float Ring, float BandAround, float BandAlong, string Shield, Vector3 Eye, Vector3 Target,
        float FirstSector = 0, float Stand = 0);

    public const float PlinthTop = 70, DrumBottom = 110, DrumTop = 330, GalleryFloor = 380, GalleryTop = 820;
    public const float PlinthRadius = 430, DrumRadius = 360, BarRadius = 330;

    /// <summary>How wide the door is, in degrees round the gallery.</summary>
    public const float DoorDegrees = 44;

    /// <summary>A place on the drum's face: its angle round the cage from the door, and its height above the table.</summary>
    public Spot OnDrum(float degrees, float height) => Spot.OnCylinder(DrumRadius, degrees, height);

    /// <summary>A place on the gallery's bars.</summary>
    public Spot OnGallery(float degrees, float height) => Spot.OnCylinder(BarRadius, degrees, height);

    public void Build()
    {
        Skeleton.StandBody(cage, GalleryFloor, form.Stand);
        if (form.Stand > 0)
            Skeleton.PerchStand(cage, style, GalleryFloor, form.Stand);
        Skeleton.Plinth(cage, style, PlinthRadius, PlinthTop, Plinth, PlinthTrim);

        var body = cage.Part("CageRotationBase");
        body.Shape(style.Trim, Skeleton.DrumMouldings).Shape(style.Band, Frieze).Shape(style.Trim, Gallery).Shape(style.Trim, Crown);
        // The floor plate on the drum head's flat top, out to where the head falls away.
        body.Shape(style.Floor, mesh => mesh.Lathe("M346 383 L0 383", 120));
        // A closed body inside the bars: rays from the camera meet it before anything on the far side.
        Skeleton.TouchArea(cage["cageInsideCollider"], form.Shield);

        Skeleton.Foundations(cage, style, firstSector: form.FirstSector);
        Skeleton.StandCamera(cage, "camWholeCage", form.Eye, form.Target);
    }

    /// <summary>
    /// Draws an ornament in each of <paramref name="count"/> evenly spaced bays round the gallery, turned to face out of its bay, and
    /// none within <paramref name="clearance"/> degrees of the doorway's edges.
    /// </summary>
    protected static void InBays(MeshBuilder mesh, int count, float clearance, Action draw)
    {
        for (int i = 0; i < count; i++)
        {
            float degrees = 360f * (i + 0.5f) / count;
            if (MathF.Abs(Maths.Repeat(degrees + 180, 360) - 180) < DoorDegrees / 2 + clearance)
                continue;
            mesh.With(Matrix4x4.CreateRotationY(degrees * Maths.DegreesToRadians), draw);
        }
    }

    protected abstract void Plinth(MeshBuilder mesh);

    /// <summary>The plinth's metal: beads, feet.</summary>
    protected abstract void PlinthTrim(MeshBuilder mesh);

    /// <summary>What the gallery carries between its bars, above the rings.</summary>
    protected abstract void GalleryOrnament(MeshBuilder mesh);

    /// <summary>What stands over the gallery: a dome, an onion.</summary>
    protected abstract void Crown(MeshBuilder mesh);

    void Frieze(MeshBuilder mesh) => mesh.Lathe("M360 110 L360 330", 160, uvAround: form.BandAround, uvAlong: form.BandAlong);

    void Gallery(MeshBuilder mesh)
    {
        float ring = form.Ring;
        Skeleton.Bars(mesh, form.Bars, BarRadius, GalleryFloor, GalleryTop, DoorDegrees);
        mesh.Lathe(FormattableString.Invariant($"M318 {ring} L338 {ring} L340 {ring + 6} L338 {ring + 12} L318 {ring + 12}"), 120);
        mesh.Lathe("M300 812 L342 812 C350 814 352 822 346 828 L300 830", 120);
        GalleryOrnament(mesh);
    }
}
