using Orvane.Core;

namespace Orvane.Workshop.Check;

/// <summary>A zoom camera standing inside a part or a collider of the cage, which would show the player the inside of a solid.</summary>
sealed class CameraInsideGeometry : IRule
{
    public IEnumerable<Finding> Find(CheckedLevel level)
    {
        var meshes = level.Cage.AllInFamily<MeshRenderer>().ToList();
        // A zoom area is drawn nowhere and stands for no solid: a view may stand inside one, out of its reach.
        var areas = LevelBase.zoomAreas.Take(LevelBase.zoomAreasCount).OfType<Element>().Select(area => area.gameObject).ToHashSet();
        var colliders = level.Cage.AllInFamily<Collider>().Where(collider => !areas.Contains(collider.Owner)).ToList();
        for (int i = 0; i < LevelBase.zoomAreasCount; i++)
        {
            if (LevelBase.zoomCameras[i] is not { } camera)
                continue;
            var point = camera.gameObject.Position;
            foreach (var renderer in meshes)
            {
                if (Matrix4x4.Invert(renderer.Owner.LocalToWorld, out var toLocal) && renderer.Mesh.Encloses(Vector3.Transform(point, toLocal)))
                    yield return new(level.Name, camera.name, $"stands inside the mesh of {renderer.Owner.Name}");
            }
            foreach (var collider in colliders)
            {
                if (collider.Contains(point))
                    yield return new(level.Name, camera.name, $"stands inside the collider of {collider.Owner.Name}");
            }
        }
    }
}
