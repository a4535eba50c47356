namespace Orvane.Content.Kit;

/// <summary>
/// The cage on a round drum, as the round and the onion cages stand: a plinth, an engraved drum between brass mouldings on which
/// the mechanisms are mounted, a gallery of bars with a door at the front and a crown above it. The forms differ in their plinth,
/// the ornament of their gallery and their crown. Heights and radii are millimetres; the door is at +z.
/// </summary>
public abstract class DrumBody(CageBuilder cage, Style style)
{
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
        Skeleton.StandBody(cage, GalleryFloor);
        Skeleton.Plinth(cage, style, PlinthRadius, PlinthTop, Plinth, PlinthTrim);

        var body = cage.Part("CageRotationBase");
        body.Shape(style.Trim, Skeleton.DrumMouldings).Shape(style.Band, Frieze).Shape(style.Trim, Gallery).Shape(style.Trim, Crown);
        // A closed body inside the bars: rays from the camera meet it before anything on the far side.
        Skeleton.TouchArea(cage["cageInsideCollider"], Shield);

        Skeleton.Foundations(cage, style, firstSector: FirstSector);
        Skeleton.StandCamera(cage, "camWholeCage", WholeCage.Eye, WholeCage.Target);
    }

    /// <summary>How many bars the gallery has, and the height of the ring that binds them halfway.</summary>
    protected abstract (int Bars, float Ring) GalleryBars { get; }

    /// <summary>How often the drum's band repeats round the drum and along its height.</summary>
    protected abstract (float Around, float Along) BandRepeats { get; }

    /// <summary>The profile of the body inside the bars that the finger meets.</summary>
    protected abstract string Shield { get; }

    /// <summary>Degrees round from the door at which the first sector of the placing ring begins.</summary>
    protected virtual float FirstSector => 0;

    /// <summary>Where the camera that shows the whole cage stands, and what it looks at, in metres.</summary>
    protected abstract (Vector3 Eye, Vector3 Target) WholeCage { get; }

    protected abstract void Plinth(MeshBuilder mesh);

    /// <summary>The plinth's metal: beads, feet.</summary>
    protected abstract void PlinthTrim(MeshBuilder mesh);

    /// <summary>What the gallery carries between its bars, above the rings.</summary>
    protected abstract void GalleryOrnament(MeshBuilder mesh);

    /// <summary>What stands over the gallery: a dome, an onion.</summary>
    protected abstract void Crown(MeshBuilder mesh);

    void Frieze(MeshBuilder mesh) => mesh.Lathe("M360 110 L360 330", 160, uvAround: BandRepeats.Around, uvAlong: BandRepeats.Along);

    void Gallery(MeshBuilder mesh)
    {
        var (bars, ring) = GalleryBars;
        Skeleton.Bars(mesh, bars, BarRadius, GalleryFloor, GalleryTop, DoorDegrees);
        mesh.Lathe(FormattableString.Invariant($"M318 {ring} L338 {ring} L340 {ring + 6} L338 {ring + 12} L318 {ring + 12}"), 120);
        mesh.Lathe("M300 812 L342 812 C350 814 352 822 346 828 L300 830", 120);
        GalleryOrnament(mesh);
    }
}
