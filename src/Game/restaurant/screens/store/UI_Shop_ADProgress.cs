/*
 * Draws progress as a row of cells whose fill depends only on the stored value. Init builds the
 * row for a given number of cells and must run before Show can colour anything; Show stores the
 * new value and recolours the cells in place. The colour doubles as state, since FilledCells
 * counts the gold cells.
 */
using com.tavrin;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Screens;

/// <summary>A pack's video progress: one cell per video needed, filled up to the videos watched.</summary>
public sealed class UI_Shop_ADProgress
{
    public const float CellSize = 36f;
    public const float CellGap = 10f;

    private readonly UIElement m_Row;
    private readonly List<UIImage> m_Cells = new();

    public UI_Shop_ADProgress(UIElement row) => m_Row = row;

    public int maxValue { get; private set; }

    public int value { get; private set; }

    public int FilledCells => m_Cells.Count(cell => cell.Color == UIStyle.Gold);

    /// <summary>Creates the cells once the number of videos is known.</summary>
    public void Init(int cells)
    {
        maxValue = cells;
        m_Row.RemoveAllChildren();
        m_Cells.Clear();
        for (int i = 0; i < cells; i++)
        {
            // The position is the cell's centre, half a cell in plus 46 per step: 18, 64, 110.
            var cell = m_Row.Add(new UIImage("Cell" + (i + 1)) { Shape = ImageShape.RoundedRect, CornerRadius = 10, OutlineColor = UIStyle.OrangeDark, OutlineWidth = 2, Placement = Placement.Left.At(CellSize / 2 + i * (CellSize + CellGap), 0).Square(CellSize) });
            m_Cells.Add(cell);
        }
        // New cells start without a progress colour, so the value kept from before is painted
        // again.
        Show(value);
    }

    public void Show(int watched)
    {
        value = watched;
        for (int i = 0; i < m_Cells.Count; i++)
            m_Cells[i].Color = value >= i + 1 ? UIStyle.Gold : UIStyle.PanelEdge;
    }
}
