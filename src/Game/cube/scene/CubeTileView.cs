using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Scenes;
using Orvanta.Engine.Tweening;

namespace com.tavrin.Orvanta;

/// <summary>
/// Shows one tile or border piece: a raised wall, or a free slab that the paint grows over once the piece is filled.
/// </summary>
public sealed class CubeTileView : Component
{
    public const float PaintDuration = 0.2f;

    private CubeTileBase m_Piece = null!;
    private MeshRenderer? m_NonFill;
    private MeshRenderer? m_Blocked;
    private MeshRenderer? m_Fill;
    private float m_PaintTime = -1f;
    private Color m_PaintColor = Color.White;

    public CubeTileBase piece => m_Piece;

    public GameObject? nonFillObj => m_NonFill?.GameObject;

    public GameObject? blockedObj => m_Blocked?.GameObject;

    public GameObject? fillObj => m_Fill?.GameObject;

    /// <summary>The paint has grown to its full size.</summary>
    public bool painted => m_PaintTime >= PaintDuration;

    internal void Init(CubeTileBase piece, MeshRenderer? nonFill, MeshRenderer? blocked)
    {
        m_Piece = piece;
        m_NonFill = nonFill;
        m_Blocked = blocked;
    }

    /// <summary>Border pieces are part of the frame (unpainted, or beside a wall); tiles are pale, walls dark.</summary>
    public void ApplyPalette(CubePalette palette, bool rim)
    {
        if (m_NonFill != null)
            m_NonFill.Color = rim ? palette.Rim : palette.Tile;
        if (m_Blocked != null)
            m_Blocked.Color = rim ? palette.Rim : palette.Wall;
        m_PaintColor = palette.Paint;
        if (m_Fill != null)
            m_Fill.Color = palette.Paint;
    }

    protected override void Update()
    {
        if (m_NonFill == null || painted)
            return;
        if (m_PaintTime < 0f)
        {
            if (!m_Piece.filled)
                return;
            m_Fill = CubePieces.CreatePaint(m_NonFill, m_PaintColor);
            m_PaintTime = 0f;
        }
        m_PaintTime = MathF.Min(m_PaintTime + Time.DeltaTime, PaintDuration);
        float grow = 0.25f + 0.75f * Easing.Evaluate(Ease.OutBack, m_PaintTime / PaintDuration);
        Vector3 full = m_NonFill.Transform.LocalScale;
        m_Fill!.Transform.LocalScale = new Vector3(full.X * grow, full.Y + CubePieces.PaintThickness, full.Z * grow);
        if (painted)
            m_NonFill.GameObject.SetActive(false);
    }
}
