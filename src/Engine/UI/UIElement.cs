using System.Numerics;
using Orvanta.Engine.Core;

namespace Orvanta.Engine.UI;

/// <summary>
/// A node of a screen's layout tree. Layout follows anchors: the element's rectangle spans from
/// <see cref="AnchorMin"/> to <see cref="AnchorMax"/> of the parent (0,0 top-left, 1,1 bottom-right),
/// grown by <see cref="SizeDelta"/> and moved by <see cref="AnchoredPosition"/> around <see cref="Pivot"/>.
/// Coordinates are the form group's reference units, Y down.
/// </summary>
public class UIElement
{
    private readonly List<UIElement> m_Children = new();

    public UIElement(string name = "Element") => Name = name;

    public string Name { get; set; }
    public UIElement? Parent { get; private set; }
    public IReadOnlyList<UIElement> Children => m_Children;

    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100, 100);
    public Vector2 Scale { get; set; } = Vector2.One;
    /// <summary>Degrees, clockwise, about the pivot; drawn but not used for hit tests.</summary>
    public float Rotation { get; set; }

    /// <summary>Own opacity; children multiply it down the tree like an alpha group.</summary>
    public float Alpha { get; set; } = 1f;
    public bool Visible { get; set; } = true;
    /// <summary>False makes the element and its children ignore pointers (an alpha group's "blocks raycasts").</summary>
    public bool Interactable { get; set; } = true;
    /// <summary>True when this element itself takes pointer hits.</summary>
    public bool RaycastTarget { get; set; }
    /// <summary>Shields the controls below it but hands its presses on to the scene (a tutorial's shade over the island).</summary>
    public bool PassesPressesToScene { get; set; }
    /// <summary>Clips children to this element's rectangle (scroll views, masks).</summary>
    public bool ClipChildren { get; set; }

    /// <summary>Set on nested canvases: the element and its subtree draw at <see cref="SortingOrder"/> instead of in tree order.</summary>
    public bool OverrideSorting { get; set; }
    public int SortingOrder { get; set; }

    public object? Tag { get; set; }

    public bool VisibleInHierarchy => Visible && (Parent?.VisibleInHierarchy ?? true);

    public float EffectiveAlpha => Alpha * (Parent?.EffectiveAlpha ?? 1f);

    public UIElement Root => Parent?.Root ?? this;

    /// <summary>Size of the root when it has no parent: the form group's logical screen.</summary>
    public Vector2 RootSize { get; set; } = new(640, 1136);

    public T Add<T>(T child) where T : UIElement
    {
        child.Parent?.m_Children.Remove(child);
        child.Parent = this;
        m_Children.Add(child);
        return child;
    }

    public void Remove(UIElement child)
    {
        if (m_Children.Remove(child))
            child.Parent = null;
    }

    public void RemoveAllChildren()
    {
        foreach (var child in m_Children)
            child.Parent = null;
        m_Children.Clear();
    }

    public void SetAsLastSibling()
    {
        if (Parent == null)
            return;
        Parent.m_Children.Remove(this);
        Parent.m_Children.Add(this);
    }

    public int SiblingIndex => Parent?.m_Children.IndexOf(this) ?? 0;

    /// <summary>A descendant by name or "a/b/c" path.</summary>
    public UIElement? Find(string path) => NamePath.Find(this, path, static e => e.m_Children, static e => e.Name);

    /// <summary>The first descendant (depth first) with that name.</summary>
    public UIElement? FindDeep(string name)
    {
        foreach (var child in m_Children)
        {
            if (child.Name == name)
                return child;
            var found = child.FindDeep(name);
            if (found != null)
                return found;
        }
        return null;
    }

    public T? FindDeep<T>() where T : UIElement
    {
        foreach (var child in m_Children)
        {
            if (child is T typed)
                return typed;
            var found = child.FindDeep<T>();
            if (found != null)
                return found;
        }
        return null;
    }

    /// <summary>Stretches over the whole parent.</summary>
    public void Stretch() => Placement = Placement.Fill;

    /// <summary>The anchors, position and size in one; set it in an object initialiser.</summary>
    public Placement Placement
    {
        get => new(AnchorMin, AnchorMax, AnchoredPosition, SizeDelta);
        set
        {
            AnchorMin = value.AnchorMin;
            AnchorMax = value.AnchorMax;
            AnchoredPosition = value.Position;
            SizeDelta = value.Size;
        }
    }

    /// <summary>The rectangle in the parent's space, before scale.</summary>
    public Rect LocalRect
    {
        get
        {
            Vector2 parentSize = Parent == null ? RootSize : Parent.LocalRect.Size;
            Vector2 min = AnchorMin * parentSize;
            Vector2 max = AnchorMax * parentSize;
            Vector2 size = max - min + SizeDelta;
            Vector2 pivotPoint = min + (max - min) * Pivot + AnchoredPosition;
            Vector2 topLeft = pivotPoint - size * Pivot;
            return new Rect(topLeft.X, topLeft.Y, size.X, size.Y);
        }
    }

    /// <summary>The rectangle in form-group space, with the scales of this element and its parents applied about their pivots.</summary>
    public Rect WorldRect
    {
        get
        {
            Rect local = LocalRect;
            Vector2 pivot = new(local.X + local.Width * Pivot.X, local.Y + local.Height * Pivot.Y);
            Vector2 topLeft = pivot + (new Vector2(local.X, local.Y) - pivot) * Scale;
            Vector2 size = local.Size * Scale;
            if (Parent == null)
                return new Rect(topLeft.X, topLeft.Y, size.X, size.Y);
            Rect parent = Parent.WorldRect;
            Rect parentLocal = Parent.LocalRect;
            Vector2 parentScale = parentLocal.Width == 0 || parentLocal.Height == 0
                ? Vector2.One
                : new Vector2(parent.Width / parentLocal.Width, parent.Height / parentLocal.Height);
            return new Rect(parent.X + topLeft.X * parentScale.X, parent.Y + topLeft.Y * parentScale.Y, size.X * parentScale.X, size.Y * parentScale.Y);
        }
    }

    /// <summary>The world centre of this element (form-group space).</summary>
    public Vector2 WorldCenter => WorldRect.Center;

    /// <summary>Converts a form-group point into this element's local space (origin at its top-left, before scale).</summary>
    public Vector2 WorldToLocal(Vector2 world)
    {
        Rect rect = WorldRect;
        Rect local = LocalRect;
        float sx = local.Width == 0 ? 1 : rect.Width / local.Width;
        float sy = local.Height == 0 ? 1 : rect.Height / local.Height;
        return new Vector2((world.X - rect.X) / sx, (world.Y - rect.Y) / sy);
    }

    /// <summary>The front-most element under a point that takes pointers, or null.</summary>
    public UIElement? HitTest(Vector2 point)
    {
        if (!Visible || !Interactable || Alpha <= 0f)
            return null;
        bool inside = WorldRect.Contains(point);
        if (ClipChildren && !inside)
            return null;
        for (int i = m_Children.Count - 1; i >= 0; i--)
        {
            var hit = m_Children[i].HitTest(point);
            if (hit != null)
                return hit;
        }
        return RaycastTarget && inside && IsRaycastLocationValid(point) ? this : null;
    }

    /// <summary>Whether a point inside the rectangle takes the hit; a shade with holes lets presses through inside them.</summary>
    protected virtual bool IsRaycastLocationValid(Vector2 point) => true;

    /// <summary>Per-frame behaviour; called for visible elements of shown forms.</summary>
    public virtual void Update(float deltaTime)
    {
    }

    public virtual void OnPointerDown(PointerEvent e)
    {
    }

    public virtual void OnPointerUp(PointerEvent e)
    {
    }

    /// <summary>A press and release on the same element without a drag.</summary>
    public virtual void OnPointerClick(PointerEvent e)
    {
    }

    public virtual void OnBeginDrag(PointerEvent e)
    {
    }

    public virtual void OnDrag(PointerEvent e)
    {
    }

    public virtual void OnEndDrag(PointerEvent e)
    {
    }

    /// <summary>A mouse wheel turn over the element; true when it used it (scroll views), false passes it to the parent.</summary>
    public virtual bool OnScroll(float amount) => false;

    /// <summary>True when this element wants drags (scroll views); pointer drags then go to it instead of a click.</summary>
    public virtual bool HandlesDrag => false;

    internal void UpdateTree(float deltaTime)
    {
        if (!Visible)
            return;
        Update(deltaTime);
        for (int i = 0; i < m_Children.Count; i++)
            m_Children[i].UpdateTree(deltaTime);
    }
}
