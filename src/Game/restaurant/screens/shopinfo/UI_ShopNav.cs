/*
 * Steps through a list of shops, keeping an index and showing it as a coloured dot and a building
 * picture. SetShops loads a list and selects nothing; the arrows and outside callers then go
 * through ChangeTo, which updates the index, dots and picture before it raises navDelegate, so a
 * handler already sees the new Current.
 */
using com.tavrin;
using Orvanta.Engine.UI;
using Orvanta.Game.Pictures;
using Orvanta.Game.World;

namespace Orvanta.Game.Screens;

/// <summary>The navigator between shops: one dot per shop, the shown shop's building, and arrows that wrap around.</summary>
public sealed class UI_ShopNav
{
    private readonly UIElement m_Dots;
    private readonly UIImage m_Picture;
    private readonly List<UIImage> m_Cursors = new();
    private List<Shop> m_Shops = new();

    public UI_ShopNav(UIElement parent, float y)
    {
        UIBuild.IconButton(parent, "NavPrev", Icons.ArrowLeft, UIStyle.Orange, Placement.Top.At(-330, y).Square(100), ToPrev);
        UIBuild.IconButton(parent, "NavNext", Icons.ArrowRight, UIStyle.Orange, Placement.Top.At(330, y).Square(100), ToNext);
        parent.Add(new UIImage("NavGlow") { Shape = ImageShape.Circle, Color = UIStyle.Gold.WithAlpha(0.3f), PreserveAspect = true, Placement = Placement.Top.At(0, y).Square(300) });
        m_Picture = UIBuild.Icon(parent, "NavPicture", Icons.Shop, Placement.Top.At(0, y).Square(260));
        m_Dots = parent.Add(new UIElement("NavDots") { Placement = Placement.Top.At(0, y + 170).Sized(600, 30) });
    }

    public event Action<int, Shop>? navDelegate;

    public int Index { get; private set; } = -1;

    public UIImage Picture => m_Picture;

    public Shop? Current => Index >= 0 && Index < m_Shops.Count ? m_Shops[Index] : null;

    /// <summary>
    /// Keeps the given list itself and makes dots for its count at this moment. ChangeTo must
    /// follow to select a shop.
    /// </summary>
    public void SetShops(List<Shop> shops)
    {
        m_Shops = shops;
        Index = -1;
        m_Dots.RemoveAllChildren();
        m_Cursors.Clear();
        // Centres dots that stand 40 apart: three shops start at -40 and give -40, 0 and 40.
        float left = -(shops.Count - 1) * 20f;
        for (int i = 0; i < shops.Count; i++)
        {
            var dot = m_Dots.Add(new UIImage("NavDot" + i) { Shape = ImageShape.Circle, PreserveAspect = true, Placement = Placement.Center.At(left + i * 40f, 0).Square(24) });
            m_Cursors.Add(dot);
        }
    }

    /// <summary>False, changing nothing, for an index outside the list.</summary>
    public bool ChangeTo(int index)
    {
        if (index < 0 || index >= m_Shops.Count)
            return false;
        Index = index;
        for (int i = 0; i < m_Cursors.Count; i++)
            m_Cursors[i].Color = i == index ? UIStyle.Orange : UIStyle.PanelEdge;
        ShowPicture();
        navDelegate?.Invoke(index, m_Shops[index]);
        return true;
    }

    /// <summary>
    /// Wraps past the end: with three shops, index 2 goes to 0. An empty list passes -1, which
    /// ChangeTo refuses, and so avoids a modulo by zero.
    /// </summary>
    public void ToNext() => ChangeTo(m_Shops.Count == 0 ? -1 : (Index + 1) % m_Shops.Count);

    /// <summary>
    /// The count is added because % keeps the sign of its left side: from index 0 of three, (0 - 1
    /// + 3) % 3 is 2, while -1 % 3 would be -1.
    /// </summary>
    public void ToPrev() => ChangeTo(m_Shops.Count == 0 ? -1 : (Index - 1 + m_Shops.Count) % m_Shops.Count);

    /// <summary>The building of the shop's current style.</summary>
    public void ShowPicture()
    {
        if (Current is { } shop)
            ShopPicture.Show(m_Picture, shop.shopData.Config, shop.Level);
    }
}
