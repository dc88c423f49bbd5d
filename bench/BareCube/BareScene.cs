using System.Numerics;
using Raylib_cs;

namespace Orvanta.BareCube;

/// <summary>
/// A cube level as a Raylib-cs user would draw it with the library alone: a gradient backdrop, a body box, a slab on
/// every tile of the six faces, a frame square round each face's edge, and the title and money texts.
/// </summary>
public sealed class BareScene(int side, Font font)
{
    private static readonly Color s_Top = new(108, 123, 234, 255);
    private static readonly Color s_Bottom = new(185, 228, 245, 255);
    private static readonly Color s_Body = new(74, 58, 82, 255);
    private static readonly Color s_Tile = new(236, 236, 240, 255);
    private static readonly Color s_Rim = new(150, 140, 160, 255);
    private static readonly Color s_Title = new(255, 255, 255, 255);

    private readonly float m_Half = side / 2f + 1f;

    public void Draw(int width, int height, float time)
    {
        Raylib.ClearBackground(s_Bottom);
        Raylib.DrawRectangleGradientV(0, 0, width, height, s_Top, s_Bottom);
        // Far enough back that the cube fits the window's width with a margin, as the game fits it.
        float distance = m_Half * 1.6f / (MathF.Tan(20 * MathF.PI / 180) * width / height);
        var camera = new Camera3D
        {
            Position = new Vector3(0, distance * 0.707f, distance * 0.707f),
            Target = Vector3.Zero,
            Up = Vector3.UnitY,
            FovY = 40,
            Projection = CameraProjection.Perspective,
        };
        Raylib.BeginMode3D(camera);
        Rlgl.PushMatrix();
        Rlgl.Rotatef(MathF.Sin(time) * 10f, 0, 1, 0);
        Raylib.DrawCube(Vector3.Zero, 2 * m_Half - 0.1f, 2 * m_Half - 0.1f, 2 * m_Half - 0.1f, s_Body);
        for (int face = 0; face < 6; face++)
            DrawFace(face);
        Rlgl.PopMatrix();
        Raylib.EndMode3D();
        DrawCentered("LEVEL 350", 116, 56, height);
        DrawCentered("800", 50, 28, height);
    }

    private void DrawFace(int face)
    {
        Rlgl.PushMatrix();
        switch (face)
        {
            case 1: Rlgl.Rotatef(90, 1, 0, 0); break;
            case 2: Rlgl.Rotatef(180, 1, 0, 0); break;
            case 3: Rlgl.Rotatef(-90, 1, 0, 0); break;
            case 4: Rlgl.Rotatef(90, 0, 0, 1); break;
            case 5: Rlgl.Rotatef(-90, 0, 0, 1); break;
        }
        float start = -side / 2f + 0.5f;
        for (int y = 0; y < side; y++)
        {
            for (int x = 0; x < side; x++)
                Raylib.DrawCube(new Vector3(start + x, m_Half + 0.08f, start + y), 0.9f, 0.16f, 0.9f, s_Tile);
        }
        for (int i = 0; i < side; i++)
        {
            Raylib.DrawCube(new Vector3(start + i, m_Half + 0.03f, -m_Half + 0.5f), 1f, 0.06f, 1f, s_Rim);
            Raylib.DrawCube(new Vector3(start + i, m_Half + 0.03f, m_Half - 0.5f), 1f, 0.06f, 1f, s_Rim);
            Raylib.DrawCube(new Vector3(-m_Half + 0.5f, m_Half + 0.03f, start + i), 1f, 0.06f, 1f, s_Rim);
            Raylib.DrawCube(new Vector3(m_Half - 0.5f, m_Half + 0.03f, start + i), 1f, 0.06f, 1f, s_Rim);
        }
        Rlgl.PopMatrix();
    }

    private void DrawCentered(string text, float y, float size, int height)
    {
        Vector2 measure = Raylib.MeasureTextEx(font, text, size, 0);
        Raylib.DrawTextEx(font, text, new Vector2((Raylib.GetScreenWidth() - measure.X) / 2, y * height / 960f - measure.Y / 2), size, 0, s_Title);
    }
}
