using System.Numerics;

namespace Orvanta.Engine.UI;

/// <summary>
/// Flattens the shown forms into the graphics to draw, in order: forms by sorting order, and elements with
/// <see cref="UIElement.OverrideSorting"/> at their own order, each canvas in tree order. Transforms carry the
/// form group's pixel scale, each element's pivot, scale and rotation; clip rectangles come from
/// <see cref="UIElement.ClipChildren"/> ancestors. Built every frame into reused storage.
/// </summary>
public sealed class UIDrawList
{
    private readonly List<UIForm> m_Forms = new();
    private UIDrawItem[] m_Items = new UIDrawItem[256];
    private int m_Count;

    public int Count => m_Count;

    public ReadOnlySpan<UIDrawItem> Items => m_Items.AsSpan(0, m_Count);

    public void Build(UIFormManager ui)
    {
        m_Count = 0;
        m_Forms.Clear();
        ui.GetDrawOrder(m_Forms);
        foreach (var form in m_Forms)
        {
            var root = form.Root;
            root.RootSize = form.UIGroup.LogicalSize;
            Visit(root, Matrix3x2.CreateScale(form.UIGroup.PixelScale), 1f, false, default, root.SortingOrder, isRoot: true);
        }
        m_Forms.Clear();
        SortBySortingOrder();
    }

    // Insertion sort: stable, allocation-free and linear for the usual list, which is in order but for a few nested canvases.
    private void SortBySortingOrder()
    {
        for (int i = 1; i < m_Count; i++)
        {
            UIDrawItem item = m_Items[i];
            int j = i - 1;
            while (j >= 0 && m_Items[j].SortingOrder > item.SortingOrder)
            {
                m_Items[j + 1] = m_Items[j];
                j--;
            }
            m_Items[j + 1] = item;
        }
    }

    private void Visit(UIElement element, Matrix3x2 parent, float parentAlpha, bool clipped, Rect clip, int sorting, bool isRoot)
    {
        if (!element.Visible)
            return;
        float alpha = parentAlpha * element.Alpha;
        if (alpha <= 0f)
            return;
        if (element.OverrideSorting && !isRoot)
            sorting = element.SortingOrder;
        Rect local = element.LocalRect;
        Matrix3x2 transform = LocalToParent(element, local) * parent;
        // Graphics wholly outside their clip (rows scrolled away) are left out; their children may still show.
        if (element is UIGraphic graphic && (!clipped || Overlaps(clip, Bounds(transform, local.Width, local.Height))))
            Add(new UIDrawItem(graphic, transform, alpha, clipped, clip, sorting));
        if (element.ClipChildren)
        {
            Rect own = Bounds(transform, local.Width, local.Height);
            clip = clipped ? clip.Intersection(own) : own;
            clipped = true;
        }
        var children = element.Children;
        for (int i = 0; i < children.Count; i++)
            Visit(children[i], transform, alpha, clipped, clip, sorting, isRoot: false);
    }

    private static Matrix3x2 LocalToParent(UIElement element, Rect local)
    {
        Vector2 pivotOffset = new(local.Width * element.Pivot.X, local.Height * element.Pivot.Y);
        Vector2 scale = element.Scale;
        if (element is UIGraphic graphic)
            scale *= graphic.VisualScale;
        var matrix = Matrix3x2.CreateTranslation(-pivotOffset) * Matrix3x2.CreateScale(scale);
        if (element.Rotation != 0f)
            matrix *= Matrix3x2.CreateRotation(element.Rotation * (MathF.PI / 180f));
        return matrix * Matrix3x2.CreateTranslation(local.X + pivotOffset.X, local.Y + pivotOffset.Y);
    }

    private void Add(in UIDrawItem item)
    {
        if (m_Count == m_Items.Length)
            Array.Resize(ref m_Items, m_Items.Length * 2);
        m_Items[m_Count++] = item;
    }

    /// <summary>The window rectangle a graphic's local rectangle of that size covers under the transform.</summary>
    internal static Rect Bounds(Matrix3x2 transform, float width, float height)
    {
        Vector2 a = Vector2.Transform(Vector2.Zero, transform);
        Vector2 b = Vector2.Transform(new Vector2(width, 0), transform);
        Vector2 c = Vector2.Transform(new Vector2(0, height), transform);
        Vector2 d = Vector2.Transform(new Vector2(width, height), transform);
        Vector2 min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        Vector2 max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    private static bool Overlaps(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
