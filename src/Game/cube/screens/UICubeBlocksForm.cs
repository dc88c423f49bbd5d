/*
 * Lays out a dimmed popup with a header, a close button and a scroll area, then asks for the skin
 * atlas and fills the scroll area when it arrives. Selection and unlocking are handled by the list
 * component and its items; this form gives them a container and sets the scroll height.
 */
using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Resources;
using Orvanta.Engine.UI;
using Orvanta.Game.Pictures;

namespace com.tavrin.Orvanta;

/// <summary>The block-skin chooser.</summary>
[AssetPath(AssetPath)]
public sealed class UICubeBlocksForm : UGuiForm
{
    public const string AssetPath = "Assets/Orvanta/UI/UICubeBlocks";
    public const string SkinAtlasName = "Orvanta_skins";

    private UIScrollView m_Scroll = null!;
    private UICubeBlocksListComponent? m_List;

    public UICubeBlocksListComponent? List => m_List;

    public static int Open() => GameEntry.UI.OpenUIForm(AssetPath, "default");

    protected override void BuildLayout()
    {
        UIBuild.Dim(Root);
        var panel = UIBuild.Panel(Root, "Panel", Placement.Center.Sized(600, 860));
        var header = panel.Add(new UIImage("Header") { Shape = ImageShape.RoundedRect, CornerRadius = 28, Color = UIStyle.Header, GradientColor = UIStyle.HeaderDark, Placement = Placement.Span(0, 0, 1, 0).Sized(0, 92), Pivot = new Vector2(0.5f, 0) });
        UIBuild.Label(header, "Title", "SKINS", new TextStyle(42, Color.White, Bold: true));
        UIBuild.IconButton(panel, "Close", Icons.Close, UIStyle.Red, Placement.TopRight.At(-16, 16).Square(68), () => Close());
        m_Scroll = panel.Add(new UIScrollView("Skins") { Placement = Placement.Fill.At(0, 46).Sized(-24, -120), ClipChildren = true });
        // The list waits for the atlas because items look up their sprites while being
        // constructed. Until this callback runs, List is null.
        SpriteAtlasManager.RequestAtlas(SkinAtlasName, atlas =>
        {
            m_List = new UICubeBlocksListComponent(m_Scroll.Content, atlas);
            m_List.Build();
            // Must follow Build: the height is computed from the number of items, and an empty
            // list would give just one gap, 16.
            m_Scroll.ContentSize = m_List.ContentHeight;
        });
    }
}
