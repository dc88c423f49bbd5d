/*
 * Tests StillScene, which decides each frame whether the picture of unmoving shapes can be reused.
 * A frame is BeginFrame, one See for every visible renderer, then EndFrame with the view, which
 * returns Live, Redraw or Reuse. A shape's history tells through InPicture whether the picture
 * holds it. Most tests call Settle first to reach a reusable picture, then change something and
 * follow the passes. The last two watch how many histories are remembered and how much memory is
 * allocated.
 */
using System.Numerics;
using Orvanta.Desktop.Rendering;
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Scenes;

namespace Orvanta.Desktop.Tests.Rendering;

/// <summary>The kept scene picture must hold only while nothing in it, the camera and the window are the same.</summary>
public sealed class StillSceneTests
{
    private static readonly MeshBatchKey s_Tile = new(PrimitiveShape.Cube, MeshDetail.Medium, Lit: true, TwoSided: false);
    private static readonly SceneView s_View = new(new Vector3(0, 0, -10), Vector3.Zero, Vector3.UnitY, 45, false, 0.1f, 100, 540, 960,
        Color.FromHex(0x7FA8FF), Color.FromHex(0x3A4C8F), "dots", Backdrop: true);

    private readonly StillScene m_Still = new();
    /// <summary>
    /// The same renderers are passed in every frame, since a shape's history belongs to its
    /// renderer; a new one would start unsettled.
    /// </summary>
    private readonly MeshRenderer[] m_Shapes = [NewShape(), NewShape(), NewShape()];

    private static MeshRenderer NewShape() => new GameObject("Tile").AddComponent<MeshRenderer>();

    private static Matrix4x4 At(float x) => Matrix4x4.CreateTranslation(x, 0, 0);

    /// <summary>One frame seeing the shapes given (index and place), through a view; what the frame does and which shapes the picture holds.</summary>
    private (ScenePass Pass, bool[] InPicture) Frame(SceneView view, params (int Shape, Matrix4x4 Transform, MeshBatchKey Key)[] seen)
    {
        m_Still.BeginFrame();
        // ToArray makes the See calls run here. Left lazy, the query would run only after
        // EndFrame, outside the frame.
        var histories = seen.Select(s => m_Still.See(m_Shapes[s.Shape], s.Key, s.Transform)).ToArray();
        ScenePass pass = m_Still.EndFrame(view);
        return (pass, histories.Select(h => h.InPicture).ToArray());
    }

    private static (int, Matrix4x4, MeshBatchKey)[] AllStill() => [(0, At(0), s_Tile), (1, At(1), s_Tile), (2, At(2), s_Tile)];

    // Until the shapes have stood still long enough, then once drawn again, then reused.
    private void Settle()
    {
        // SettleFrames frames are Live, the next one draws the picture and the one after reuses
        // it. Tests that call this start from that state.
        for (int frame = 0; frame < StillScene.SettleFrames; frame++)
            Assert.Equal(ScenePass.Live, Frame(s_View, AllStill()).Pass);
        Assert.Equal(ScenePass.Redraw, Frame(s_View, AllStill()).Pass);
        var (pass, held) = Frame(s_View, AllStill());
        Assert.Equal(ScenePass.Reuse, pass);
        Assert.Equal([true, true, true], held);
    }

    [Fact]
    public void A_scene_standing_still_is_drawn_into_the_picture_once_and_then_reused()
    {
        Settle();
        for (int frame = 0; frame < 100; frame++)
            Assert.Equal(ScenePass.Reuse, Frame(s_View, AllStill()).Pass);
    }

    /// <summary>
    /// Each name needs its case in the switch below. A name without one would change nothing, and
    /// the check that the first pass is not Reuse would fail.
    /// </summary>
    public static TheoryData<string> Changes => new() { "moved", "recoloured", "other detail", "hidden", "camera moved", "camera zoomed", "window resized", "backdrop recoloured", "backdrop pattern", "ground fills the view" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Any_change_of_a_kept_shape_the_camera_the_window_or_the_backdrop_stops_the_picture_being_reused(string change)
    {
        Settle();
        var seen = AllStill().ToList();
        SceneView view = s_View;
        switch (change)
        {
            case "moved": seen[1] = (1, At(1.001f), s_Tile); break;
            // Tinted returns a matrix that carries the colour, so a new colour reaches See as a
            // different transform.
            case "recoloured": seen[1] = (1, LitMaterial.Tinted(At(1), new Raylib_cs.Color(200, 10, 10, 255)), s_Tile); break;
            case "other detail": seen[1] = (1, At(1), s_Tile with { Detail = MeshDetail.High }); break;
            case "hidden": seen.RemoveAt(1); break;
            case "camera moved": view = view with { Position = view.Position + new Vector3(0, 0.01f, 0) }; break;
            case "camera zoomed": view = view with { FovY = 44 }; break;
            case "window resized": view = view with { Width = 960, Height = 540 }; break;
            case "backdrop recoloured": view = view with { Top = Color.White }; break;
            case "backdrop pattern": view = view with { Pattern = "stars" }; break;
            case "ground fills the view": view = view with { Backdrop = false }; break;
        }

        var passes = new List<ScenePass>();
        bool[] held = [];
        // The changed state is repeated unaltered for three frames, to follow how the picture
        // recovers: Redraw then Reuse, or one Live frame before them.
        for (int frame = 0; frame < 3; frame++)
        {
            (ScenePass pass, held) = Frame(view, [.. seen]);
            passes.Add(pass);
        }

        // The old picture no longer matches, so reusing it here would show an outdated scene.
        Assert.NotEqual(ScenePass.Reuse, passes[0]);
        // The still part is drawn again at once, or once the view has stood still for a frame, and then reused.
        Assert.Contains(ScenePass.Redraw, passes.Take(2));
        Assert.Equal(ScenePass.Reuse, passes[2]);
        // The changed shape has not stood still long enough to rejoin, so it is left out of the
        // new picture while its neighbours stay in. The other changes do not touch a visible
        // shape's own state.
        if (change is "moved" or "recoloured" or "other detail")
            Assert.Equal([true, false, true], held);
    }

    [Fact]
    public void While_the_camera_moves_no_picture_is_drawn()
    {
        Settle();
        // Starts at 1 because 0 is the settled position; every frame then differs from the one
        // before, and a picture drawn for it would be out of date at once.
        for (int frame = 1; frame <= 10; frame++)
            Assert.Equal(ScenePass.Live, Frame(s_View with { Position = new Vector3(frame, 0, -10) }, AllStill()).Pass);
    }

    [Fact]
    public void A_moving_shape_is_drawn_over_the_picture_of_the_still_ones_and_joins_it_once_it_settles()
    {
        for (int frame = 0; frame <= StillScene.SettleFrames + 1; frame++)
        {
            var (pass, held) = Frame(s_View, (0, At(0), s_Tile), (1, At(1), s_Tile), (2, At(frame), s_Tile));
            // Only the last round is checked: by then the two still shapes have settled and been
            // drawn into the picture, while the third has moved every frame.
            if (frame > StillScene.SettleFrames)
            {
                Assert.Equal(ScenePass.Reuse, pass);
                Assert.Equal([true, true, false], held);
            }
        }
        // The mover stops; once it has stood still as long, most of what is drawn over the picture could be in it.
        ScenePass last = ScenePass.Reuse;
        // The first frame at -1 is itself a move, so settling takes SettleFrames more. The loop
        // ends at the first pass that is not Reuse, which must be Redraw.
        for (int frame = 0; frame <= StillScene.SettleFrames && last == ScenePass.Reuse; frame++)
            last = Frame(s_View, (0, At(0), s_Tile), (1, At(1), s_Tile), (2, At(-1), s_Tile)).Pass;
        Assert.Equal(ScenePass.Redraw, last);
        Assert.Equal([true, true, true], Frame(s_View, (0, At(0), s_Tile), (1, At(1), s_Tile), (2, At(-1), s_Tile)).InPicture);
    }

    [Fact]
    public void A_kept_shape_that_is_hidden_is_left_out_of_a_new_picture_and_a_still_one_that_comes_back_joins_it()
    {
        Settle();
        // Shape 2 is in the picture but no longer seen, so the picture must be drawn again at once
        // to remove it.
        var (pass, held) = Frame(s_View, (0, At(0), s_Tile), (1, At(1), s_Tile));
        Assert.Equal(ScenePass.Redraw, pass);
        Assert.Equal([true, true], held);

        (pass, held) = Frame(s_View, AllStill());

        // After one frame away at the same place, the shape joins at once instead of settling from
        // the start.
        Assert.Equal(ScenePass.Redraw, pass);
        Assert.Equal([true, true, true], held);
    }

    [Fact]
    public void Shapes_that_come_and_go_while_the_picture_holds_are_let_go()
    {
        Settle();
        for (int frame = 0; frame < 500; frame++)
        {
            m_Still.BeginFrame();
            foreach (var (shape, transform, key) in AllStill())
                m_Still.See(m_Shapes[shape], key, transform);
            // A visitor that walks on for a moment and is gone.
            m_Still.See(NewShape(), s_Tile, At(frame));
            // The visitor is drawn over the picture, so its coming must not cost a redraw.
            Assert.Equal(ScenePass.Reuse, m_Still.EndFrame(s_View));
        }

        // Over 500 renderers were seen, so staying under 100 proves that histories of vanished
        // shapes are dropped while the picture is still being reused.
        Assert.True(m_Still.Remembered < 100, $"{m_Still.Remembered} histories kept");
    }

    [Fact]
    public void Visitors_coming_and_going_by_a_still_level_allocate_nothing_once_warm()
    {
        MeshRenderer[] level = Enumerable.Range(0, 800).Select(_ => NewShape()).ToArray();
        MeshRenderer[] first = Enumerable.Range(0, 300).Select(_ => NewShape()).ToArray();
        // All renderers are made before the measurement, and the second group is new to the
        // StillScene. Its histories must therefore fit in memory left from the first run.
        MeshRenderer[] later = Enumerable.Range(0, 300).Select(_ => NewShape()).ToArray();
        var still = new StillScene();
        Play(still, level, first, frames: first.Length);
        // Counts this thread's allocations only, so tests running in parallel do not disturb the
        // result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Play(still, level, later, frames: later.Length);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    // The level standing still; one visitor a frame walks on for a few frames, then is gone.
    private static void Play(StillScene still, MeshRenderer[] level, MeshRenderer[] visitors, int frames)
    {
        // Plain loops, because LINQ or a params array would allocate and spoil the count.
        for (int frame = 0; frame < frames; frame++)
        {
            still.BeginFrame();
            for (int i = 0; i < level.Length; i++)
                still.See(level[i], s_Tile, At(i));
            // Visitor i is seen on frames i to i + 5, so at most six are present at once. Their
            // place changes every frame, so they never settle into the picture.
            for (int i = Math.Max(0, frame - 5); i <= frame && i < visitors.Length; i++)
                still.See(visitors[i], s_Tile, At(-frame));
            still.EndFrame(s_View);
        }
    }
}
