using System.Numerics;
using Orvanta.Engine;
using Raylib_cs;
using Camera = Orvanta.Engine.Camera;

namespace Orvanta.Desktop.Rendering;

/// <summary>
/// Draws the loaded scenes through the enabled camera of highest depth: its backdrop, then every active
/// mesh renderer, opaque ones first and see-through ones far to near. The engine is left-handed (Z forward)
/// and Raylib right-handed, so positions and matrices are mirrored in Z on the way in.
/// </summary>
public sealed class ScenePainter(MeshLibrary meshes, LitMaterial material, WorldTextPainter? labels = null)
{
    private static readonly Matrix4x4 s_FlipZ = Matrix4x4.CreateScale(1, 1, -1);

    private readonly List<MeshRenderer> m_Renderers = new();
    private readonly List<(float Distance, MeshRenderer Renderer)> m_Transparent = new();
    private readonly List<WorldText> m_Labels = new();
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
        BackgroundPainter.Draw(camera.GetComponent<BackgroundGradient>(), camera.BackgroundColor, width, height, time);
        Camera3D view = ToRaylib(camera);
        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        Raylib.BeginMode3D(view);
        Rlgl.DisableBackfaceCulling();
        material.SetView(view.Position);
        Vector3 eye = camera.Transform.Position;
        m_Transparent.Clear();
        foreach (var renderer in m_Renderers)
        {
            if (renderer.Color.A < 0.999f)
                m_Transparent.Add((Vector3.DistanceSquared(eye, renderer.Transform.Position), renderer));
            else
                DrawOne(renderer);
        }
        m_Transparent.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
        foreach (var (_, renderer) in m_Transparent)
            DrawOne(renderer);
        Rlgl.EnableBackfaceCulling();
        Raylib.EndMode3D();
        labels?.Draw(m_Labels, camera, width, height);
        m_Renderers.Clear();
        m_Transparent.Clear();
        return true;
    }

    private void DrawOne(MeshRenderer renderer)
    {
        Matrix4x4 world = s_FlipZ * renderer.Transform.LocalToWorldMatrix * s_FlipZ;
        // Raylib-cs stores raylib's column-vector matrices, the transpose of System.Numerics' layout.
        material.Draw(meshes.Get(renderer.Shape), Matrix4x4.Transpose(world), Colors.ToRaylib(renderer.Color), renderer.Lit && material.IsValid);
    }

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
