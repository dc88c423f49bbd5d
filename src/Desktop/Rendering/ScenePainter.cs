using System.Numerics;
using Orvanta.Engine;
using Raylib_cs;
using Camera = Orvanta.Engine.Camera;

namespace Orvanta.Desktop.Rendering;

/// <summary>
/// Draws the loaded scenes through the enabled camera of highest depth: every active mesh renderer and the
/// camera's backdrop behind them. Opaque ones are gathered into one instanced draw per shape, colour and lighting (a cube level
/// or a busy island is a handful of draws, not one per tile); see-through ones follow one by one, far to near.
/// The engine is left-handed (Z forward) and Raylib right-handed, so positions and matrices are mirrored in Z on the way in.
/// </summary>
public sealed class ScenePainter(MeshLibrary meshes, LitMaterial material, WorldTextPainter? labels = null)
{
    private static readonly Matrix4x4 s_FlipZ = Matrix4x4.CreateScale(1, 1, -1);
    private static readonly IComparer<MeshBatch> s_NearFirst = Comparer<MeshBatch>.Create(static (a, b) => a.Nearest.CompareTo(b.Nearest));

    private readonly List<MeshRenderer> m_Renderers = new();
    private readonly List<(float Distance, MeshRenderer Renderer)> m_Transparent = new();
    private readonly List<WorldText> m_Labels = new();
    private readonly Dictionary<MeshBatchKey, MeshBatch> m_BatchByKey = new();
    private readonly List<MeshBatch> m_Batches = new();
    private int m_BatchesUsed;
    private Camera? m_Camera;

    /// <summary>Draws the backdrop and scene; false when no camera is active (the caller clears the window itself).</summary>
    public bool Draw(SceneManager scenes, int width, int height, double time)
    {
        m_Camera = null;
        m_Renderers.Clear();
        m_Labels.Clear();
        Collect(scenes.PersistentScene);
        var loaded = scenes.LoadedScenes;
        for (int i = 0; i < loaded.Count; i++)
            Collect(loaded[i]);
        var camera = m_Camera;
        if (camera == null)
        {
            m_Renderers.Clear();
            return false;
        }
        Vector3 eye = camera.Transform.Position;
        Gather(eye, PixelsPerUnitAtUnitDistance(camera, height), camera.Orthographic);

        Camera3D view = ToRaylib(camera);
        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        Raylib.BeginMode3D(view);
        material.SetView(view.Position);
        for (int i = 0; i < m_BatchesUsed; i++)
        {
            MeshBatch batch = m_Batches[i];
            DrawBatch(batch.Key, batch.Transforms);
        }
        Raylib.EndMode3D();
        // The backdrop comes after the opaque shapes, at the far end of the depth range: the depth test then skips
        // every pixel a shape already covers (all of them, where the island's sea fills the view).
        Rlgl.EnableDepthTest();
        BackgroundPainter.Draw(camera.GetComponent<BackgroundGradient>(), camera.BackgroundColor, width, height, time);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Raylib.BeginMode3D(view);
        foreach (var (_, renderer) in m_Transparent)
        {
            Matrix4x4 transform = RaylibTransform(renderer);
            DrawBatch(KeyOf(renderer, transform, large: false), new ReadOnlySpan<Matrix4x4>(in transform));
        }
        Rlgl.EnableBackfaceCulling();
        Raylib.EndMode3D();
        labels?.Draw(m_Labels, camera, width, height);
        m_Renderers.Clear();
        m_Transparent.Clear();
        return true;
    }

    private void Gather(Vector3 eye, float pixelsPerUnit, bool orthographic)
    {
        m_BatchByKey.Clear();
        m_BatchesUsed = 0;
        m_Transparent.Clear();
        foreach (var renderer in m_Renderers)
        {
            if (renderer.Color.A < 0.999f)
            {
                m_Transparent.Add((Vector3.DistanceSquared(eye, renderer.Transform.Position), renderer));
                continue;
            }
            Matrix4x4 transform = RaylibTransform(renderer);
            bool large = MeshLibrary.HasDetail(renderer.Shape) && PixelSize(renderer.Transform.LocalToWorldMatrix, eye, pixelsPerUnit, orthographic) >= MeshLibrary.LargeShapePixels;
            BatchFor(KeyOf(renderer, transform, large)).Add(transform, Vector3.Distance(eye, renderer.Transform.Position));
        }
        // Near to far, so the depth test turns away hidden pixels of the ground before they are shaded.
        m_Batches.Sort(0, m_BatchesUsed, s_NearFirst);
        m_Transparent.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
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

    private void DrawBatch(MeshBatchKey key, ReadOnlySpan<Matrix4x4> transforms)
    {
        if (key.TwoSided)
            Rlgl.DisableBackfaceCulling();
        else
            Rlgl.EnableBackfaceCulling();
        material.Draw(meshes.Get(key.Shape, key.Large), transforms, Unpack(key.Rgba), key.Lit && material.IsValid, key.TwoSided);
    }

    // Raylib-cs stores raylib's column-vector matrices, the transpose of System.Numerics' layout.
    private static Matrix4x4 RaylibTransform(MeshRenderer renderer) =>
        Matrix4x4.Transpose(s_FlipZ * renderer.Transform.LocalToWorldMatrix * s_FlipZ);

    // Open quads show both faces; a mirrored transform turns a closed shape's winding inside out.
    private static MeshBatchKey KeyOf(MeshRenderer renderer, in Matrix4x4 transform, bool large)
    {
        var color = Colors.ToRaylib(renderer.Color);
        uint rgba = (uint)(color.R << 24 | color.G << 16 | color.B << 8 | color.A);
        bool twoSided = renderer.Shape == PrimitiveShape.Quad || transform.GetDeterminant() < 0;
        return new MeshBatchKey(renderer.Shape, large, rgba, renderer.Lit, twoSided);
    }

    // Screen pixels one world unit covers one unit in front of the camera (or anywhere, for an orthographic one).
    private static float PixelsPerUnitAtUnitDistance(Camera camera, int height) => camera.Orthographic
        ? height / (2 * camera.OrthographicSize)
        : height / (2 * MathF.Tan(camera.FieldOfView * MathF.PI / 360f));

    // The largest extent of a unit shape under this world matrix, in pixels at its distance.
    private static float PixelSize(in Matrix4x4 world, Vector3 eye, float pixelsPerUnit, bool orthographic)
    {
        float extent = MathF.Max(new Vector3(world.M11, world.M12, world.M13).Length(),
            MathF.Max(new Vector3(world.M21, world.M22, world.M23).Length(), new Vector3(world.M31, world.M32, world.M33).Length()));
        if (orthographic)
            return extent * pixelsPerUnit;
        float distance = MathF.Max(Vector3.Distance(eye, world.Translation), 0.01f);
        return extent * pixelsPerUnit / distance;
    }

    private static Raylib_cs.Color Unpack(uint rgba) => new((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);

    private void Collect(Scene scene)
    {
        var roots = scene.RootObjects;
        for (int i = 0; i < roots.Count; i++)
            Collect(roots[i]);
    }

    private void Collect(GameObject gameObject)
    {
        if (!gameObject.ActiveSelf || gameObject.IsDestroyed)
            return;
        var components = gameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case MeshRenderer { Enabled: true } renderer:
                    m_Renderers.Add(renderer);
                    break;
                case WorldText { Enabled: true } label:
                    m_Labels.Add(label);
                    break;
                case Camera { Enabled: true } camera when m_Camera == null || camera.Depth > m_Camera.Depth:
                    m_Camera = camera;
                    break;
            }
        }
        var children = gameObject.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            Collect(children[i].GameObject);
    }

    private static Camera3D ToRaylib(Camera camera)
    {
        var transform = camera.Transform;
        Vector3 position = Flip(transform.Position);
        return new Camera3D
        {
            Position = position,
            Target = position + Flip(transform.Forward),
            Up = Flip(transform.Up),
            FovY = camera.Orthographic ? camera.OrthographicSize * 2 : camera.FieldOfView,
            Projection = camera.Orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective,
        };
    }

    private static Vector3 Flip(Vector3 v) => new(v.X, v.Y, -v.Z);
}
