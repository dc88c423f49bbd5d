/*
 * Copies what a running game would draw into plain recorded values. Capture runs after a game step
 * and takes the camera, shapes, labels and screen items from the host; a queue keeps the newest of
 * these frames. Finish compares the kept frames and splits their shapes into still ones, stored
 * once, and moving ones, stored per frame. Shapes name their mesh by index, so the order in which
 * Finish adds meshes and the index worked out during Capture must agree.
 */
using System.Numerics;
using Orvanta.BareIsland;
using Orvanta.Desktop.Rendering;
using Orvanta.Engine.Core;
using Orvanta.Engine.Hosting;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.UI;

namespace Orvanta.IslandRecorder;

/// <summary>
/// Keeps the last frames of the scene and the screen as the game's painters see them; at the end the shapes that
/// stood still through all of them are set apart from those that moved, changed colour or came and went.
/// </summary>
public sealed class FrameRecorder(int frames, int width, int height)
{
    /// <summary>
    /// The order of these two arrays fixes the mesh numbering: both MeshIndex and the nested loops
    /// in Finish go by it.
    /// </summary>
    private static readonly PrimitiveShape[] s_Shapes = Enum.GetValues<PrimitiveShape>();
    private static readonly MeshDetail[] s_Details = Enum.GetValues<MeshDetail>();

    private readonly SceneContents m_Contents = new();
    private readonly UIDrawList m_DrawList = new();
    private readonly Queue<Captured> m_Frames = new();

    /// <summary>
    /// Pieces are keyed by the live renderer, so the same object can be found again in other
    /// frames; Eye is kept for the depth sort in Finish.
    /// </summary>
    private sealed record Captured(RecordedCamera Camera, Vector3 Eye, Dictionary<MeshRenderer, RecordedPiece> Pieces, List<RecordedLabel> Labels, List<RecordedUiItem> Ui);

    /// <summary>
    /// Adds one frame to the queue. Without a camera nothing is queued, so such a step does not
    /// count towards the frames kept.
    /// </summary>
    public void Capture(GameHost host)
    {
        m_Contents.Collect(host.Scene);
        var camera = m_Contents.Camera;
        if (camera == null)
            return;
        var sizer = new ShapeSizer(camera, height);
        var pieces = new Dictionary<MeshRenderer, RecordedPiece>();
        bool groundFillsView = false;
        foreach (var renderer in m_Contents.Renderers)
        {
            Matrix4x4 world = renderer.Transform.LocalToWorldMatrix;
            // One opaque shape that fills the view is enough, and once found the costly test is
            // skipped for the rest. The background is then hidden, so the camera is recorded with
            // its backdrop off.
            groundFillsView = groundFillsView || renderer.Color.A >= 0.999f && GroundCover.FillsView(camera, renderer.Shape, world, width, height);
            int mesh = MeshIndex(renderer.Shape, sizer.Detail(renderer.Shape, world));
            Matrix4x4 transform = RaylibSpace.Transform(world);
            // A negative determinant means the transform mirrors the mesh, which reverses its
            // triangle winding; culling by winding would then drop the wrong faces.
            bool twoSided = renderer.Shape == PrimitiveShape.Quad || transform.GetDeterminant() < 0;
            pieces[renderer] = new RecordedPiece(mesh, Rgba(renderer.Color), renderer.Lit, twoSided, transform);
        }
        var labels = new List<RecordedLabel>();
        foreach (var label in m_Contents.Labels)
        {
            // Place gives the window point and pixel size as well as the verdict; a label it turns
            // down is left out of the frame.
            if (WorldTextPainter.Place(label, camera, width, height, out Vector2 point, out float pixels))
                labels.Add(new RecordedLabel(label.Text, point, pixels, label.Bold, Rgba(label.Color), label.OutlineColor is Color o ? Rgba(o) : 0));
        }
        m_Frames.Enqueue(new Captured(CameraOf(camera, !groundFillsView), camera.Transform.Position, pieces, labels, Screen(host.UI)));
        // One frame goes in per call, so taking one out is enough to hold the limit.
        if (m_Frames.Count > frames)
            m_Frames.Dequeue();
        m_Contents.Clear();
    }

    /// <summary>
    /// Builds the recording from the kept frames. Every shape and detail pair gets a mesh, used or
    /// not, because the indices stored in the pieces count all of them.
    /// </summary>
    public IslandRecording Finish()
    {
        var recording = new IslandRecording { Width = width, Height = height };
        foreach (PrimitiveShape shape in s_Shapes)
        {
            foreach (MeshDetail detail in s_Details)
            {
                MeshBuilder builder = MeshShapes.Build(shape, detail);
                recording.Meshes.Add(new RecordedMesh([.. builder.Positions], [.. builder.Normals], builder.FrontFacingIndices()));
            }
        }
        // With nothing captured the recording holds meshes only; Peek would throw on the empty
        // queue.
        if (m_Frames.Count == 0)
            return recording;
        var first = m_Frames.Peek();
        // A shape is still only if every kept frame has its renderer with an equal piece. One that
        // appears late, vanishes or changes colour for a single frame counts as moving throughout,
        // and a single kept frame makes all its shapes still.
        var still = new HashSet<MeshRenderer>(first.Pieces.Keys.Where(r => m_Frames.All(f => f.Pieces.TryGetValue(r, out var p) && p == first.Pieces[r])));
        recording.Still.AddRange(first.Pieces.Where(p => still.Contains(p.Key)).Select(p => p.Value));
        foreach (var frame in m_Frames)
        {
            var moving = frame.Pieces.Where(p => !still.Contains(p.Key)).ToList();
            // See-through shapes last, far to near, as the game draws them.
            var opaque = moving.Where(p => (p.Value.Rgba & 0xFF) == 0xFF).Select(p => p.Value);
            var seeThrough = moving.Where(p => (p.Value.Rgba & 0xFF) != 0xFF)
                .OrderByDescending(p => Vector3.DistanceSquared(frame.Eye, p.Key.Transform.Position)).Select(p => p.Value);
            recording.Frames.Add(new RecordedFrame(frame.Camera, [.. opaque, .. seeThrough], frame.Labels, frame.Ui));
        }
        return recording;
    }

    /// <summary>
    /// Shape by shape, with the details inside each. If there were three details, the shape at
    /// position 2 with detail 1 would get 2 * 3 + 1 = 7. The detail's numeric value must equal its
    /// position in s_Details.
    /// </summary>
    private static int MeshIndex(PrimitiveShape shape, MeshDetail detail) => Array.IndexOf(s_Shapes, shape) * s_Details.Length + (int)detail;

    private static uint Rgba(Color color, float alpha = 1f)
    {
        var c = Colors.ToRaylib(color, alpha);
        // Red ends up in the top byte and alpha in the lowest, the byte Finish masks to tell
        // opaque from see-through. Opaque red (255, 0, 0, 255) becomes 0xFF0000FF.
        return (uint)(c.R << 24 | c.G << 16 | c.B << 8 | c.A);
    }

    private static RecordedCamera CameraOf(Camera camera, bool backdrop)
    {
        var view = RaylibSpace.Camera(camera);
        var gradient = camera.GetComponent<BackgroundGradient>();
        // Without a gradient component both ends take the camera's plain background colour.
        uint top = Rgba(gradient?.Top ?? camera.BackgroundColor), bottom = Rgba(gradient?.Bottom ?? camera.BackgroundColor);
        return new RecordedCamera(view.Position, view.Target, view.Up, view.FovY, camera.Orthographic, camera.NearClip, camera.FarClip, top, bottom, backdrop);
    }

    private List<RecordedUiItem> Screen(UIFormManager ui)
    {
        m_DrawList.Build(ui);
        var items = new List<RecordedUiItem>();
        foreach (ref readonly UIDrawItem item in m_DrawList.Items)
        {
            float scale = item.PixelsPerUnit;
            if (item.Graphic is UIImage image)
            {
                Rect local = image.DrawRect(image.LocalRect.Size);
                var (x, y, w, h) = Window(item.Transform, local);
                // A sprite decides the kind before the shape is looked at; any shape but the two
                // rectangles is recorded as an ellipse.
                UiKind kind = image.Sprite != null ? UiKind.Icon : image.Shape switch
                {
                    ImageShape.Rect => UiKind.Rect,
                    ImageShape.RoundedRect => UiKind.RoundedRect,
                    _ => UiKind.Ellipse,
                };
                Color color = image.DrawColor;
                // Lengths are multiplied by scale to become pixels, and 0 marks a missing
                // gradient, shadow or outline. Gradient and outline pass through StateColor, the
                // shadow does not.
                items.Add(new RecordedUiItem(kind, x, y, w, h, Rgba(color, item.Alpha),
                    image.GradientColor is Color g ? Rgba(image.StateColor(g), item.Alpha) : 0, image.CornerRadius * scale,
                    image.ShadowColor is Color s ? Rgba(s, item.Alpha) : 0, image.ShadowOffset.X * scale, image.ShadowOffset.Y * scale,
                    image.OutlineColor is Color o ? Rgba(image.StateColor(o), item.Alpha) : 0, image.OutlineWidth * scale, image.Sprite ?? string.Empty, 0, false));
            }
            else if (item.Graphic is UILabel label && label.Text.Length > 0)
            {
                var (x, y, w, h) = Window(item.Transform, new Rect(0, 0, label.LocalRect.Width, label.LocalRect.Height));
                items.Add(new RecordedUiItem(UiKind.Text, x, y, w, h, Rgba(label.DrawColor, item.Alpha), 0, 0,
                    label.ShadowColor is Color s ? Rgba(s, item.Alpha) : 0, label.ShadowOffset.X * scale, label.ShadowOffset.Y * scale,
                    label.OutlineColor is Color o ? Rgba(o, item.Alpha) : 0, label.OutlineWidth * scale, label.Text, label.Layout.FontSize * scale, label.Bold));
            }
        }
        return items;
    }

    // The window-pixel box round a local rectangle under the item's transform.
    private static (float X, float Y, float Width, float Height) Window(Matrix3x2 transform, Rect local)
    {
        // Min and Max put the two transformed corners back in order when the transform flips an
        // axis. A box from (0, 0) to (10, 20) with y scaled by -2 gives corners (0, 0) and (10,
        // -40), so the result is x 0, y -40, width 10, height 40.
        Vector2 a = Vector2.Transform(new Vector2(local.X, local.Y), transform);
        Vector2 b = Vector2.Transform(new Vector2(local.XMax, local.YMax), transform);
        Vector2 min = Vector2.Min(a, b), max = Vector2.Max(a, b);
        return (min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
