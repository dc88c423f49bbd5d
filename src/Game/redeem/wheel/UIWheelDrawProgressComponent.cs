using Orvanta.Engine.UI;

namespace Orvanta.Game.Redeem;

/// <summary>The spins taken in the current window as a row of lit cells: every direct child is a cell.</summary>
public sealed class UIWheelDrawProgressComponent : UIElement
{
    private readonly List<UIElement> m_Cells = new();
    private int m_Progress;

    public UIWheelDrawProgressComponent(string name) : base(name)
    {
    }

    public IReadOnlyList<UIElement> Cells => m_Cells;

    public int progress
    {
        get => m_Progress;
        set
        {
            m_Progress = value;
            for (int i = 0; i < m_Cells.Count; i++)
                m_Cells[i].Visible = i < value;
        }
    }

    /// <summary>Takes the children added so far as the cells, all unlit.</summary>
    public void CollectCells()
    {
        m_Cells.Clear();
        m_Cells.AddRange(Children);
        foreach (var cell in m_Cells)
            cell.Visible = false;
    }
}
