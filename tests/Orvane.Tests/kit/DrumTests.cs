using Orvane.Content.Kit;
using N = Orvane.Core.LevelBase5.Names;

namespace Orvane.Tests.kit;

/// <summary>
/// A row of symbol drums, turned as the game turns them (their rest times a turn about the level's axis of their own, by the value
/// times a whole turn), shows face k in its window at value k / 6, upright and reading left to right, and rolls its near face
/// down as the value rises; whatever the face it stands on and whichever own axis the level turns it about.
/// </summary>
public sealed class DrumTests
{
    static readonly Dictionary<string, Vector3> Axes = new() { ["+x"] = Vector3.UnitX, ["-x"] = -Vector3.UnitX, ["-z"] = -Vector3.UnitZ, ["+y"] = Vector3.UnitY };

    public static TheoryData<string, string> Cases => new()
    {
        { "the door", "+x" }, { "a flank", "+x" }, { "a top", "-z" }, { "the door", "-z" }, { "a flank", "-x" }, { "a top", "+y" },
    };

    static (CageBuilder Cage, Part[] Drums) Row(Spot face, Vector3 axis)
    {
        var cage = new CageBuilder(5);
        var drums = cage.SymbolDrums(N.combLockList, face, Symbols.Forge, axis, pitch: 56, radius: 21, length: 40);
        cage.Finish();
        return (cage, drums);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void EachValueShowsItsFaceUprightAndARisingValueRollsItDown(string on, string about)
    {
        var (face, axis) = (Faces.Named(on), Axes[about]);
        var (_, drums) = Row(face, axis);
        foreach (var drum in drums.Select(part => part.Body))
        {
            var rest = drum.LocalRotation;
            var renderer = drum.Require<MeshRenderer>();
            int engraved = renderer.Materials.ToList().FindIndex(material => material.Shading == Shading.Engraved);
            var section = renderer.Mesh.Sections[engraved];
            var corners = Enumerable.Range(section.Start, section.Count).Select(i => renderer.Mesh.Vertices[renderer.Mesh.Indices[i]]).ToList();

            // The corners of the face that looks out of the window at a value, and where they stand in the cage at a value.
            List<Vertex> Front(float value)
            {
                drum.LocalRotation = rest * Rotations.About(axis, value * 360);
                return [.. corners.Where(v => Vector3.Dot(drum.Rotation.Turn(v.Normal), face.Out) > 0.99f)];
            }
            Vector3 At(Vertex corner, float value)
            {
                drum.LocalRotation = rest * Rotations.About(axis, value * 360);
                return drum.ToWorld(corner.Position) * 1000;
            }

            for (int k = 0; k < 6; k++)
            {
                float value = k / 6f;
                var front = Front(value);
                Assert.NotEmpty(front);
                Assert.All(front, c => Assert.InRange(c.Uv.X, value - 1e-4f, (k + 1) / 6f + 1e-4f));
                // Its sign's left is the image's left, and its top the image's top.
                var (right, left) = (front.MaxBy(c => Vector3.Dot(At(c, value), face.Right)), front.MinBy(c => Vector3.Dot(At(c, value), face.Right)));
                Assert.True(right.Uv.X > left.Uv.X, $"{drum.Name}: face {k} reads right to left");
                var (top, foot) = (front.MaxBy(c => Vector3.Dot(At(c, value), face.Up)), front.MinBy(c => Vector3.Dot(At(c, value), face.Up)));
                Assert.True(top.Uv.Y < foot.Uv.Y, $"{drum.Name}: face {k} stands upside down");
                // A little further on, the same corners have gone down.
                float now = front.Average(c => Vector3.Dot(At(c, value), face.Up)), then = front.Average(c => Vector3.Dot(At(c, value + 0.02f), face.Up));
                Assert.True(then < now, $"{drum.Name}: face {k} rolls up as the value rises");
            }
            drum.LocalRotation = rest;
        }
    }

    // What the finger meets holds the whole drum, and stops short of the next one's, so that a press on a drum turns that drum.
    [Theory]
    [MemberData(nameof(Cases))]
    public void EachDrumsColliderHoldsItAndLeavesItsNeighbourAlone(string on, string about)
    {
        var face = Faces.Named(on);
        var (_, drums) = Row(face, Axes[about]);
        (float From, float To) Across(SceneObject drum)
        {
            var box = drum.Require<BoxCollider>().LocalBounds;
            Assert.All(drum.Require<MeshRenderer>().Mesh.Vertices, v => Assert.True(box.Contains(v.Position), $"{drum.Name}'s corner {v.Position * 1000} lies outside its collider"));
            var along = Enumerable.Range(0, 8).Select(i => new Vector3((i & 1) == 0 ? box.Min.X : box.Max.X, (i & 2) == 0 ? box.Min.Y : box.Max.Y, (i & 4) == 0 ? box.Min.Z : box.Max.Z))
                .Select(corner => Vector3.Dot(drum.ToWorld(corner) * 1000, face.Right)).ToList();
            return (along.Min(), along.Max());
        }
        var reach = drums.Select(part => Across(part.Body)).ToList();
        for (int i = 1; i < reach.Count; i++)
            Assert.True(reach[i - 1].To < reach[i].From, $"drum {i}'s collider reaches into drum {i + 1}'s, or stands right of it");
    }
}
