using System.Numerics;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Redeem;

/// <summary>
/// A vertical scroll list that makes one element per data item, stacked by each element's own height, and then
/// reports every element it made. A reload removes the old elements first.
/// </summary>
public class UIDataList<TData, TItem> : UIScrollView where TItem : UIElement
{
    private readonly List<TItem> m_Items = new();

    public UIDataList(string name) : base(name)
    {
    }

    public float Spacing { get; set; } = 14f;
    public float Padding { get; set; } = 10f;

    public IReadOnlyList<TItem> Items => m_Items;

    /// <summary>Called for each element after all of them were made.</summary>
    public event Action<TItem>? ItemCreated;

    public void SetData(IEnumerable<TData> data, Func<TData, TItem> create)
    {
        Clear();
        float y = Padding;
        foreach (var item in data)
        {
            var element = Content.Add(create(item));
            float height = element.SizeDelta.Y;
            element.Placement = Placement.Span(0, 0, 1, 0).At(0, y).Sized(-2 * Padding, height);
            element.Pivot = new Vector2(0.5f, 0f);
            y += height + Spacing;
            m_Items.Add(element);
        }
        ContentSize = m_Items.Count == 0 ? 0f : y - Spacing + Padding;
        ScrollTo(0f);
        foreach (var element in m_Items)
            ItemCreated?.Invoke(element);
    }

    public void Clear()
    {
        Content.RemoveAllChildren();
        m_Items.Clear();
        ContentSize = 0f;
    }
}
