using System.Numerics;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Scenes;
using Raylib_cs;
using Camera = Orvanta.Engine.Rendering.Camera;

namespace Orvanta.Desktop.Rendering;

/// <summary>
/// Draws the loaded scenes through the enabled camera of highest depth: every active mesh renderer in view and the
/// camera's backdrop behind them. Opaque ones are gathered into one instanced draw per shape and lighting, each copy in its
/// own colour (a cube level or a busy island is a few dozen draws, not one per tile); see-through ones follow one by one, far to near.
/// Shapes wholly out of view are left out, and round ones get a mesh as fine as their size on screen asks.
/// With a <paramref name="picture"/>, opaque shapes that stay still are drawn once into it and composed under the
/// following frames, which then draw only what moves (see <see cref="StillScene"/>).
/// </summary>
public sealed class ScenePainter(MeshLibrary meshes, LitMaterial material, WorldTextPainter? labels = null, ScenePicture? picture = null) : IDisposable
{
    private static readonly Comparison<(float Distance, MeshRenderer Renderer)> s_FarFirst = static (a, b) => b.Distance.CompareTo(a.Distance);

    private readonly SceneContents m_Contents = new();
    private readonly List<(float Distance, MeshRenderer Renderer)> m_Transparent = new();
    private readonly StillScene m_Still = new();
    private readonly List<(ShapeHistory History, float Distance)> m_Opaque = new();
    // Drawn into the picture on a frame that draws it again; drawn every frame.
    private MeshBatches m_Kept = new();
    private MeshBatches m_Moving = new();
    private bool m_GroundFillsView;
    // What Prepare gathered for Draw.
    private Camera? m_Camera;
    private Camera3D m_View;
    private BackgroundGradient? m_Backdrop;
    private ScenePass m_Pass;
    private bool m_Batched;
    private int m_Look;
    // The scene layer as a frame drawn in part takes it: the kept picture with the pattern over it, for the look,
    // pattern time and size it was drawn at; null where no picture is kept.
    private readonly ScenePicture? m_Layer = picture == null ? null : new ScenePicture();
    private (int Look, double Time, int Width, int Height)? m_LayerDrawn;
    private bool m_LayerShown;
    private int m_Width;
    private int m_Height;
    private int m_LabelledFrames;

    private readonly int[] m_FramesByPass = new int[3];
    private long m_ShapesOverPicture;

    /// <summary>How many frames got their opaque shapes each way, for the log.</summary>
    public string PassSummary() =>
        $"{m_FramesByPass[(int)ScenePass.Reuse]} from the kept picture, {m_FramesByPass[(int)ScenePass.Redraw]} drawing it again, {m_FramesByPass[(int)ScenePass.Live]} drawn whole; " +
        $"{m_ShapesOverPicture / (double)Math.Max(1, m_FramesByPass[(int)ScenePass.Reuse] + m_FramesByPass[(int)ScenePass.Redraw]):F0} shapes a frame drawn over the picture";

    /// <summary>
    /// Gathers what the scene draws this frame, before <see cref="Draw"/>; returns a hash of all of it (camera, window
    /// size, backdrop, every shape as drawn). Two frames of equal hashes draw the same picture, but for a moving
    /// backdrop pattern (<see cref="PatternShows"/>) at another time. World labels count as changing every frame.
    /// </summary>
    public int Prepare(SceneManager scenes, int width, int height)
    {
        m_Contents.Collect(scenes);
        m_Camera = m_Contents.Camera;
        m_Width = width;
        m_Height = height;
        m_Batched = false;
        var look = new HashCode();
        if (m_Camera == null)
        {
            m_Contents.Clear();
            PatternShows = false;
            return look.ToHashCode();
        }
        m_View = RaylibSpace.Camera(m_Camera);
        m_Backdrop = m_Camera.GetComponent<BackgroundGradient>();
        m_Pass = Gather(m_Camera, m_View, m_Backdrop, width, height, ref look);
        PatternShows = !m_GroundFillsView && BackgroundPainter.Moves(m_Backdrop);
        if (m_Contents.Labels.Count > 0)
            look.Add(++m_LabelledFrames);
        return m_Look = look.ToHashCode();
    }

    /// <summary>
    /// Before the parts of a frame drawn in part: where the whole scene is the kept picture and the backdrop's
    /// pattern (nothing moving, see-through or labelled), each part takes it from one picture of both, drawn once for
    /// this look and pattern <paramref name="time"/>, instead of copying the kept picture's colour and depth in and
    /// drawing the pattern over it: fewer pixels shaded, and no framebuffer change to flush the drawing.
    /// </summary>
    public void PrepareParts(double time)
    {
        EnsureBatched();
        m_LayerShown = false;
        if (m_Layer is not { IsValid: true } || m_Camera == null || m_Pass != ScenePass.Reuse || !m_Moving.Batches.IsEmpty
            || m_Transparent.Count > 0 || m_Contents.Labels.Count > 0)
            return;
        var key = (m_Look, time, m_Width, m_Height);
        if (m_LayerDrawn != key)
        {
            m_LayerDrawn = null;
            if (!m_Layer.BeginDraw(m_Width, m_Height))
                return;
            bool composed = picture!.Compose(withDepth: PatternShows, into: m_Layer.Framebuffer);
            if (composed && PatternShows)
            {
                Rlgl.EnableDepthTest();
                BackgroundPainter.DrawMoving(m_Backdrop, m_Width, m_Height, time);
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableDepthTest();
            }
            m_Layer.EndDraw();
            if (!composed)
                return;
            m_LayerDrawn = key;
        }
        m_LayerShown = true;
    }

    private void EnsureBatched()
    {
        if (m_Batched)
            return;
        m_Batched = true;
        m_FramesByPass[(int)m_Pass]++;
        Batch(m_Pass);
    }

    // Its alpha as drawn, as the kept picture's copy brings it: not blended over what the part held.
    private void ShowLayer()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTextureRec(m_Layer!.Texture, new Rectangle(0, 0, m_Width, -m_Height), Vector2.Zero, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>Whether the prepared frame draws the kept picture again: it must be drawn, or later frames would compose a picture never drawn.</summary>
    public bool DrawsPicture => m_Camera != null && m_Pass == ScenePass.Redraw;

    /// <summary>Whether the prepared frame draws a backdrop pattern that moves with time.</summary>
    public bool PatternShows { get; private set; }

    /// <summary>
    /// Draws the prepared backdrop and scene, the pattern at <paramref name="time"/>, but for the window rectangle
    /// <paramref name="cover"/> that a form hides; false when no camera is active (the caller clears the window itself).
    /// Called again for each part of the window a frame draws, then <see cref="Discard"/>.
    /// </summary>
    public bool Draw(double time, Engine.UI.Rect? cover = null)
    {
        var camera = m_Camera;
        if (camera == null)
            return false;
        Camera3D view = m_View;
        var backdrop = m_Backdrop;
        int width = m_Width, height = m_Height;
        ScenePass pass = m_Pass;
        EnsureBatched();
        if (m_LayerShown)
        {
            ShowLayer();
            return true;
        }

        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        material.SetView(view.Position);
        bool composed = (pass == ScenePass.Reuse || pass == ScenePass.Redraw && DrawPicture(view, backdrop, camera.BackgroundColor, width, height))
            && picture!.Compose(withDepth: !m_Moving.Batches.IsEmpty || m_Transparent.Count > 0 || PatternShows);
        if (cover is Engine.UI.Rect hidden)
            HideBehind(hidden);
        Raylib.BeginMode3D(view);
        if (!composed)
            DrawBatches(m_Kept);
        DrawBatches(m_Moving);
        Raylib.EndMode3D();
        // The backdrop comes after the opaque shapes, at the far end of the depth range, so the depth test skips every
        // pixel a shape already covers; where a level ground fills the whole view (the island's sea) it is not drawn.
        // A kept picture holds its still part.
        if (!m_GroundFillsView)
        {
            Rlgl.EnableDepthTest();
            if (composed)
                BackgroundPainter.DrawMoving(backdrop, width, height, time);
            else
                BackgroundPainter.Draw(backdrop, camera.BackgroundColor, width, height, time);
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
        return true;
    }

    public void Dispose() => m_Layer?.Dispose();

    /// <summary>Lets go of the prepared frame's objects once it is drawn (or when it is not), so destroyed ones are not held.</summary>
    public void Discard()
    {
        m_Camera = null;
        m_LayerShown = false;
        m_Contents.Clear();
        m_Transparent.Clear();
        m_Opaque.Clear();
    }

    private bool DrawPicture(Camera3D view, BackgroundGradient? backdrop, Engine.Core.Color fallback, int width, int height)
    {
        if (!picture!.BeginDraw(width, height))
            return false;
        Raylib.BeginMode3D(view);
        DrawBatches(m_Kept);
        Raylib.EndMode3D();
        if (!m_GroundFillsView)
        {
            Rlgl.EnableDepthTest();
            BackgroundPainter.DrawStill(backdrop, fallback, width, height);
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableDepthTest();
        }
        picture.EndDraw();
        return true;
    }

    // The hidden pixels are made nearest in the depth buffer, with no colour written: the depth test then turns away
    // every fragment of the scene and its backdrop there before it is shaded.
    private static void HideBehind(Engine.UI.Rect rect)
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

    private ScenePass Gather(Camera camera, in Camera3D view, BackgroundGradient? backdrop, int width, int height, ref HashCode look)
    {
        m_Kept.Clear();
        m_Moving.Clear();
        m_Transparent.Clear();
        m_Opaque.Clear();
        m_GroundFillsView = false;
        bool keepStill = picture is { IsValid: true };
        if (keepStill)
            m_Still.BeginFrame();
        var sizer = new ShapeSizer(camera, height);
        var volume = new ViewVolume(camera, width, height);
        Vector3 eye = sizer.Eye;
        foreach (var renderer in m_Contents.Renderers)
        {
            Matrix4x4 world = renderer.Transform.LocalToWorldMatrix;
            if (!volume.Sees(world.Translation, ViewVolume.UnitShapeRadius(world)))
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
            MeshBatchKey key = KeyOf(renderer, transform, sizer.Detail(renderer.Shape, world));
            Matrix4x4 tinted = LitMaterial.Tinted(transform, Colors.ToRaylib(renderer.Color));
            float distance = Vector3.Distance(eye, world.Translation);
            look.Add(key);
            look.Add(tinted);
            if (keepStill)
                m_Opaque.Add((m_Still.See(renderer, key, tinted), distance));
            else
                m_Moving.Add(key, tinted, distance);
        }
        var sceneView = new SceneView(view.Position, view.Target, view.Up, view.FovY, camera.Orthographic, camera.NearClip, camera.FarClip, width, height,
            backdrop?.Top ?? camera.BackgroundColor, backdrop?.Bottom ?? camera.BackgroundColor, backdrop?.Pattern, !m_GroundFillsView);
        look.Add(sceneView);
        foreach (var (_, renderer) in m_Transparent)
        {
            look.Add(renderer.Shape);
            look.Add(renderer.Lit);
            look.Add(renderer.Color);
            look.Add(renderer.Transform.LocalToWorldMatrix);
        }
        return keepStill ? m_Still.EndFrame(sceneView) : ScenePass.Live;
    }

    // Only for a frame that is drawn: one that keeps the window as it was needs the look, not the batches.
    private void Batch(ScenePass pass)
    {
        // The shapes a new picture holds were most likely drawn as moving ones until now: the batches grown to hold
        // them hold them in the picture, so the first picture allocates nothing.
        if (pass == ScenePass.Redraw && m_Moving.Capacity > m_Kept.Capacity)
            (m_Kept, m_Moving) = (m_Moving, m_Kept);
        foreach (var (history, distance) in m_Opaque)
        {
            if (!history.InPicture)
            {
                m_Moving.Add(history.Key, history.TintedTransform, distance);
                if (pass != ScenePass.Live)
                    m_ShapesOverPicture++;
            }
            else if (pass == ScenePass.Redraw)
                m_Kept.Add(history.Key, history.TintedTransform, distance);
        }
        m_Kept.SortNearFirst();
        m_Moving.SortNearFirst();
        m_Transparent.Sort(s_FarFirst);
    }

    private void DrawBatches(MeshBatches batches)
    {
        foreach (MeshBatch batch in batches.Batches)
            DrawBatch(batch.Key, batch.Transforms, 255);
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
