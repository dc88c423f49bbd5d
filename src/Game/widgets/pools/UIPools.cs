using Orvanta.Engine.UI;

namespace Orvanta.Game.Widgets;

/// <summary>
/// Reusable items made from a template: those in use live under one parent, those at rest hidden under another.
/// Taking and returning items moves them between the two and activates or deactivates them.
/// </summary>
public class UIPools
{
    private readonly List<UIElement> pools = new();
    private readonly List<UIElement> idles = new();
    private readonly List<UIElement> m_Created = new();
    private UIElement? poolsTs;
    private UIElement? idlesTs;
    private Func<UIElement>? m_Template;

    public IReadOnlyList<UIElement> InUse => pools;

    public IReadOnlyList<UIElement> AtRest => idles;

    /// <summary>True while any item is in use.</summary>
    public bool IsPlaying => pools.Count > 0;

    public void InitPools(UIElement itemsInUse, UIElement itemsAtRest, Func<UIElement> template)
    {
        poolsTs = itemsInUse;
        idlesTs = itemsAtRest;
        m_Template = template;
    }

    public UIElement GetPools()
    {
        if (poolsTs == null || m_Template == null)
            throw new InvalidOperationException("The pool is not initialised.");
        UIElement item;
        if (idles.Count > 0)
        {
            item = idles[0];
            idles.RemoveAt(0);
        }
        else
        {
            // A new copy starts inactive so that it activates like a reused one.
            item = m_Template();
            item.Visible = false;
        }
        pools.Add(item);
        poolsTs.Add(item);
        UIBehaviour.SetActive(item, true);
        return item;
    }

    /// <summary>Puts an item in use to rest; an item that is not in use stays as it is.</summary>
    public void PutIdles(UIElement? item)
    {
        if (item == null || !pools.Remove(item))
            return;
        idles.Add(item);
        idlesTs!.Add(item);
        UIBehaviour.SetActive(item, false);
    }

    /// <summary>Items centred on the base point; the list is reused by the next call.</summary>
    public IReadOnlyList<UIElement> CreateItem(UIElement basePoint, int n = 1)
    {
        m_Created.Clear();
        for (int i = 0; i < n; i++)
        {
            var item = GetPools();
            UISpace.MoveCenterTo(item, basePoint.WorldCenter);
            m_Created.Add(item);
        }
        return m_Created;
    }

    public virtual void OnComplete(UIElement item) => PutIdles(item);

    public void OnComplete()
    {
        while (pools.Count > 0)
            PutIdles(pools[0]);
    }
}
