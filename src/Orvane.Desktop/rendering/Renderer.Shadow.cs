using System.Runtime.CompilerServices;
using Silk.NET.OpenGL;

namespace Orvane.Desktop.Rendering;

public sealed unsafe partial class Renderer
{
    /// <summary>A caster that has not moved for this many frames is drawn into the still map, and not again until it moves.</summary>
    const int StillAfterFrames = 30;

    /// <summary>Where each caster was last seen, and when it last moved.</summary>
    readonly Dictionary<MeshRenderer, (Matrix4x4 Pose, long MovedAt, long SeenAt)> casters = new(ReferenceEqualityComparer.Instance);
    readonly List<MeshRenderer> goneCasters = [];

    /// <summary>The frame in which the moving casters were last drawn over the still map.</summary>
    long movingDrawnAt = long.MinValue / 2;

    /// <summary>
    /// The key light's depth. What has not moved lately is kept in a map of its own, drawn again only when that set changes; each
    /// frame in which something moves, the still map is copied and only the moving casters are drawn over it.
    /// </summary>
    void DrawShadow(Lighting lighting, FrameSettings settings)
    {
        if (settings.ShadowTaps == 0)
            return;

        var still = new HashCode();
        var moving = new HashCode();
        still.Add(lighting.KeyPosition);
        bool anyMoving = false;
        foreach (var item in opaque)
        {
            if (!item.Renderer.CastsShadow)
                continue;
            bool moves = Moves(item.Renderer);
            anyMoving |= moves;
            ref var signature = ref moves ? ref moving : ref still;
            signature.Add(RuntimeHelpers.GetHashCode(item.Renderer));
            signature.Add(RuntimeHelpers.GetHashCode(item.Mesh));
            signature.Add(item.Section);
            if (!moves)
                continue;
            signature.Add(item.Renderer.Owner.LocalToWorld);
        }
        int stillFrom = still.ToHashCode(), movingFrom = moving.ToHashCode();
        bool stillChanged = !shadow.IsDrawn || stillFrom != shadow.StillFrom;
        if (!stillChanged && (anyMoving ? movingFrom == shadow.DrawnFrom : !shadow.HadMoving))
            return;
        // Where drawing the moving casters again is a large share of the frame, their shadows may trail them by a frame or two;
        // a change to the still set is never kept waiting.
        if (!stillChanged && anyMoving && shadow.HadMoving && frame - movingDrawnAt < settings.MovingShadowEvery)
            return;

        var light = ShadowMap.Projection(lighting.KeyPosition);
        if (stillChanged)
            DrawCasters(shadow.StillFramebuffer, light, moving: false);
        // Outside what the moving casters cover now and covered last time, the map already holds the still map's depth: a moving
        // part covers a small share of the map, and copying all of its four million texels each frame cost more than drawing the part.
        var movingArea = anyMoving ? MovingArea(light) : MapArea.Empty;
        var area = stillChanged ? MapArea.Whole : movingArea.Union(shadow.MovingArea);
        if (!area.IsEmpty)
            shadow.CopyStill(area);
        if (anyMoving && !movingArea.IsEmpty)
        {
            gl.Enable(EnableCap.ScissorTest);
            gl.Scissor(area.Left, area.Bottom, (uint)(area.Right - area.Left), (uint)(area.Top - area.Bottom));
            DrawCasters(shadow.Framebuffer, light, moving: true, clear: false);
            gl.Disable(EnableCap.ScissorTest);
        }
        if (anyMoving)
            movingDrawnAt = frame;
        (shadow.IsDrawn, shadow.StillFrom, shadow.DrawnFrom, shadow.HadMoving, shadow.MovingArea) = (true, stillFrom, movingFrom, anyMoving, movingArea);
    }

    /// <summary>
    /// The texels of the map that the moving casters may cover, from the corners of their boxes, widened by how far their shapes
    /// bend, seen by the key light, a texel wider all round; a caster that reaches behind the light may cover any of it.
    /// </summary>
    MapArea MovingArea(in Matrix4x4 light)
    {
        var area = MapArea.Empty;
        foreach (var item in opaque)
        {
            if (!item.Renderer.CastsShadow || casters[item.Renderer].MovedAt + StillAfterFrames <= frame)
                continue;
            var toLight = item.Renderer.Owner.LocalToWorld * light;
            var reach = new Vector3(item.Mesh.BlendReach * MathF.Abs(item.Renderer.BlendWeight) / 100);
            var (min, max) = (item.Mesh.Bounds.Min - reach, item.Mesh.Bounds.Max + reach);
            var (low, high) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
            for (int corner = 0; corner < 8; corner++)
            {
                var at = new Vector3((corner & 1) == 0 ? min.X : max.X, (corner & 2) == 0 ? min.Y : max.Y, (corner & 4) == 0 ? min.Z : max.Z);
                var seen = Vector4.Transform(new Vector4(at, 1), toLight);
                if (seen.W < 1e-4f)
                    return MapArea.Whole;
                var texel = (new Vector2(seen.X, seen.Y) / seen.W * 0.5f + new Vector2(0.5f)) * ShadowMap.Size;
                (low, high) = (Vector2.Min(low, texel), Vector2.Max(high, texel));
            }
            area = area.Union(new(Texel(low.X - 1), Texel(low.Y - 1), Texel(high.X + 2), Texel(high.Y + 2)));
        }
        return area;
    }

    static int Texel(float at) => (int)Math.Clamp(MathF.Floor(at), 0, ShadowMap.Size);

    void DrawCasters(uint framebuffer, in Matrix4x4 light, bool moving, bool clear = true)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(0, 0, ShadowMap.Size, ShadowMap.Size);
        gl.Enable(EnableCap.DepthTest);
        gl.DepthMask(true);
        gl.DepthFunc(DepthFunction.Lequal);
        if (clear)
            gl.Clear(ClearBufferMask.DepthBufferBit);
        gl.Disable(EnableCap.CullFace);
        gl.Enable(EnableCap.PolygonOffsetFill);
        gl.PolygonOffset(2, 2);
        gl.UseProgram(screen.Depth.Handle);
        var projection = light;
        gl.UniformMatrix4(screen.DepthViewProjection, 1, false, (float*)&projection);
        foreach (var item in opaque)
        {
            if (!item.Renderer.CastsShadow || casters[item.Renderer].MovedAt + StillAfterFrames > frame != moving)
                continue;
            var model = item.Renderer.Owner.LocalToWorld;
            gl.UniformMatrix4(screen.DepthModel, 1, false, (float*)&model);
            gl.Uniform1(screen.DepthBlendWeight, item.Renderer.BlendWeight / 100);
            // Depth alone, drawn again only when casters move: the pass is handed on whole.
            DrawSection(item, handOn: false);
        }
        gl.Disable(EnableCap.PolygonOffsetFill);
    }

    /// <summary>
    /// Whether the caster has moved within the last frames; one seen for the first time has. A change of shape alone is no move: the
    /// one shape that changes is a bird's breath, a swell of a millimetre or two that its shadow cannot show, and that redrew the
    /// bird's shadow, and copied the still map under it, in every frame.
    /// </summary>
    bool Moves(MeshRenderer renderer)
    {
        var pose = renderer.Owner.LocalToWorld;
        ref var seen = ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(casters, renderer, out bool known);
        if (!known || seen.Pose != pose)
            seen = (pose, frame, frame);
        else
            seen.SeenAt = frame;
        return seen.MovedAt + StillAfterFrames > frame;
    }

    /// <summary>
    /// At a new scene, forgets the casters of the scene before at once: remembered until the next sweep, they would hold all of that
    /// scene in memory while the next level is built and painted.
    /// </summary>
    void ForgetCastersNotLive()
    {
        foreach (var renderer in casters.Keys)
        {
            if (!renderer.Owner.IsLive)
                goneCasters.Add(renderer);
        }
        foreach (var renderer in goneCasters)
            casters.Remove(renderer);
        goneCasters.Clear();
    }

    /// <summary>Forgets the casters that have gone from the scene.</summary>
    void SweepCasters()
    {
        foreach (var (renderer, seen) in casters)
        {
            if (frame - seen.SeenAt > SweepEvery)
                goneCasters.Add(renderer);
        }
        foreach (var renderer in goneCasters)
            casters.Remove(renderer);
        goneCasters.Clear();
    }
}
