using System.Numerics;
using System.Runtime.InteropServices;
using Orvanta.Engine;
using Raylib_cs;
using Camera = Orvanta.Engine.Camera;

namespace Orvanta.Desktop.Rendering;

/// <summary>
/// Draws the loaded scenes through the enabled camera of highest depth: every active mesh renderer in view and the
/// camera's backdrop behind them. Opaque ones are gathered into one instanced draw per shape and lighting, each copy in its
/// own colour (a cube level or a busy island is a few dozen draws, not one per tile); see-through ones follow one by one, far to near.
/// Shapes wholly out of view are left out, and round ones get a mesh as fine as their size on screen asks.
/// </summary>
public sealed class ScenePainter(MeshLibrary meshes, LitMaterial material, WorldTextPainter? labels = null)
{
    private static readonly Comparison<MeshBatch> s_NearFirst = static (a, b) => a.Nearest.CompareTo(b.Nearest);
    private static readonly Comparison<(float Distance, MeshRenderer Renderer)> s_FarFirst = static (a, b) => b.Distance.CompareTo(a.Distance);

    private readonly SceneContents m_Contents = new();
    private readonly List<(float Distance, MeshRenderer Renderer)> m_Transparent = new();
    private readonly Dictionary<MeshBatchKey, MeshBatch> m_BatchByKey = new();
    private readonly List<MeshBatch> m_Batches = new();
    private int m_BatchesUsed;
    private bool m_GroundFillsView;

    /// <summary>
    /// Draws the backdrop and scene, but for the window rectangle <paramref name="cover"/> that a form hides; false
    /// when no camera is active (the caller clears the window itself).
    /// </summary>
    public bool Draw(SceneManager scenes, int width, int height, double time, Engine.Rect? cover = null)
    {
        m_Contents.Collect(scenes);
        var camera = m_Contents.Camera;
        if (camera == null)
        {
            m_Contents.Clear();
            return false;
        }
        Gather(camera, width, height);

        Camera3D view = RaylibSpace.Camera(camera);
        if (cover is Engine.Rect hidden)
            HideBehind(hidden);
        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        Raylib.BeginMode3D(view);
        material.SetView(view.Position);
        for (int i = 0; i < m_BatchesUsed; i++)
        {
            MeshBatch batch = m_Batches[i];
            DrawBatch(batch.Key, batch.Transforms, 255);
        }
        Raylib.EndMode3D();
        // The backdrop comes after the opaque shapes, at the far end of the depth range, so the depth test skips every
        // pixel a shape already covers; where a level ground fills the whole view (the island's sea) it is not drawn.
        if (!m_GroundFillsView)
        {
            Rlgl.EnableDepthTest();
            BackgroundPainter.Draw(camera.GetComponent<BackgroundGradient>(), camera.BackgroundColor, width, height, time);
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableDepthTest();
        }
        Raylib.BeginMode3D(view);
        foreach (var (_, renderer) in m_Transparent)
        {
            Matrix4x4 transform = RaylibSpace.Transform(renderer.Transform.LocalToWorldMatrix);
            var color = Colors.ToRaylib(renderer.Color);
            Matrix4x4 tinted = LitMaterial.Tinted(transform, color);
            DrawBatch(KeyOf(renderer, transform, MeshDetail.Medium), new ReadOnlySpan<Matrix4x4>(in tinted), color.A);
        }
        Rlgl.EnableBackfaceCulling();
        Raylib.EndMode3D();
        labels?.Draw(m_Contents.Labels, camera, width, height);
        m_Contents.Clear();
        m_Transparent.Clear();
        return true;
    }

    // The hidden pixels are made nearest in the depth buffer, with no colour written: the depth test then turns away
    // every fragment of the scene and its backdrop there before it is shaded.
    private static void HideBehind(Engine.Rect rect)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(0, 0, 0, 255);
        Rlgl.Vertex3f(rect.X, rect.Y, 0);
        Rlgl.Vertex3f(rect.X, rect.YMax, 0);
        Rlgl.Vertex3f(rect.XMax, rect.YMax, 0);
        Rlgl.Vertex3f(rect.XMax, rect.Y, 0);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableDepthTest();
    }

    private void Gather(Camera camera, int width, int height)
    {
        m_BatchByKey.Clear();
        m_BatchesUsed = 0;
        m_Transparent.Clear();
        m_GroundFillsView = false;
        var sizer = new ShapeSizer(camera, height);
        var view = new ViewVolume(camera, width, height);
        Vector3 eye = sizer.Eye;
        foreach (var renderer in m_Contents.Renderers)
        {
            Matrix4x4 world = renderer.Transform.LocalToWorldMatrix;
            if (!view.Sees(world.Translation, ViewVolume.UnitShapeRadius(world)))
                continue;
            if (renderer.Color.A < 0.999f)
            {
                m_Transparent.Add((Vector3.DistanceSquared(eye, world.Translation), renderer));
                continue;
            }
            // Only a shape larger on screen than the window can fill it.
            m_GroundFillsView = m_GroundFillsView
                || sizer.Pixels(world) >= MathF.Max(width, height) && GroundCover.FillsView(camera, renderer.Shape, world, width, height);
            Matrix4x4 transform = RaylibSpace.Transform(world);
            BatchFor(KeyOf(renderer, transform, sizer.Detail(renderer.Shape, world)))
                .Add(LitMaterial.Tinted(transform, Colors.ToRaylib(renderer.Color)), Vector3.Distance(eye, world.Translation));
        }
        // Near to far, so the depth test turns away hidden pixels of the ground before they are shaded.
        // Sorted as a span: a list sorted by a comparer wraps it in a new delegate each time.
        var batches = CollectionsMarshal.AsSpan(m_Batches)[..m_BatchesUsed];
        foreach (MeshBatch batch in batches)
            batch.SortNearFirst();
        batches.Sort(s_NearFirst);
        m_Transparent.Sort(s_FarFirst);
    }

    private MeshBatch BatchFor(MeshBatchKey key)
    {
        if (m_BatchByKey.TryGetValue(key, out var batch))
            return batch;
        if (m_BatchesUsed == m_Batches.Count)
            m_Batches.Add(new MeshBatch());
        batch = m_Batches[m_BatchesUsed++];
        batch.Reset(key);
        m_BatchByKey.Add(key, batch);
        return batch;
    }

    private void DrawBatch(MeshBatchKey key, ReadOnlySpan<Matrix4x4> transforms, byte alpha)
    {
        if (key.TwoSided)
            Rlgl.DisableBackfaceCulling();
        else
            Rlgl.EnableBackfaceCulling();
        material.Draw(meshes.Get(key.Shape, key.Detail), transforms, alpha, key.Lit && material.IsValid, key.TwoSided);
    }

    // Open quads show both faces; a mirrored transform turns a closed shape's winding inside out.
    private static MeshBatchKey KeyOf(MeshRenderer renderer, in Matrix4x4 transform, MeshDetail detail)
    {
        bool twoSided = renderer.Shape == PrimitiveShape.Quad || transform.GetDeterminant() < 0;
        return new MeshBatchKey(renderer.Shape, detail, renderer.Lit, twoSided);
    }
}
