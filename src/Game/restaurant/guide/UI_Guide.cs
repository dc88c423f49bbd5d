using System.Numerics;
using com.tavrin.Orvanta;
using com.tavrin;
using Orvanta.Engine.Core;
using Orvanta.Engine.Resources;
using Orvanta.Engine.Tweening;
using Orvanta.Engine.UI;
using Orvanta.Game.Pictures;
using Orvanta.Game.Screens;

namespace Orvanta.Game.Guide;

/// <summary>The tutorial's form over every restaurant screen: the shield with its holes, the pointing hand, the bubble and the photo.</summary>
[AssetPath(AssetPath)]
public sealed class UI_Guide : UGui
{
    public const string AssetPath = UIManager.GuideAsset;
    public const string FormGroup = "GuideGroup";
    public const float PhotoShowSeconds = 0.5f;

    public UIGuideMask m_Mask = null!;
    public UIGuidePointer m_Pointer = null!;
    public UIGuideDialog m_Dialog = null!;
    public UIElement photo = null!;

    private UIElement? m_HoleElement;
    private UIGroup? m_HoleGroup;

    /// <summary>The one open tutorial form.</summary>
    public static UI_Guide? inst { get; private set; }

    /// <summary>The island camera the bubble and the hand place themselves by; set while a step runs.</summary>
    public IGuideCamera? Camera { get; set; }

    public static int Open() => GameEntry.UI.OpenUIForm(AssetPath, FormGroup);

    protected override void BuildLayout()
    {
        m_Mask = Root.Add(new UIGuideMask());
        photo = BuildPhoto(Root);
        m_Pointer = Root.Add(new UIGuidePointer(this));
        m_Dialog = Root.Add(new UIGuideDialog(this));
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        inst = this;
        m_Mask.Block = false;
        m_Pointer.Hide();
        m_Dialog.Hide();
        photo.Visible = false;
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        if (inst == this)
            inst = null;
        m_Dialog.Hide();
        GameEntry.Tween.Kill(photo);
        Camera = null;
        base.OnClose(isShutdown, userData);
    }

    /// <summary>Pops the photo in; the tween ends when its show animation has.</summary>
    public Tween ShowPhoto()
    {
        photo.Visible = true;
        photo.Scale = new Vector2(0.2f);
        photo.Alpha = 0f;
        GameEntry.Tween.To(() => photo.Alpha, v => photo.Alpha = v, 1f, PhotoShowSeconds * 0.6f).SetTarget(photo);
        return GameEntry.Tween.To(() => photo.Scale, v => photo.Scale = v, Vector2.One, PhotoShowSeconds).SetEase(Ease.OutBack).SetTarget(photo);
    }

    public void HidePhoto()
    {
        GameEntry.Tween.Kill(photo);
        photo.Visible = false;
    }

    /// <summary>Makes the hole of the shield the rectangle of a control on any restaurant form.</summary>
    public void CutHoleTo(UIElement control) => m_Mask.SetHoleImage(ElementRectInGuide(control));

    /// <summary>A world point in this form's layout units.</summary>
    public Vector2 WorldToGuide(Vector3 world) =>
        Camera == null ? Root.RootSize / 2 : UIForm.UIGroup.ScreenToGroup(Camera.WorldToScreen(world));

    public Vector2 ElementCentreInGuide(UIElement element) => ElementRectInGuide(element).Center;

    /// <summary>A control's rectangle moved from its own form group's units into this form's.</summary>
    public Rect ElementRectInGuide(UIElement element)
    {
        var group = GroupOf(element);
        Rect rect = element.WorldRect;
        if (group == null || group == UIForm.UIGroup)
            return rect;
        Vector2 min = UIForm.UIGroup.ScreenToGroup(group.GroupToScreen(new Vector2(rect.X, rect.Y)));
        Vector2 max = UIForm.UIGroup.ScreenToGroup(group.GroupToScreen(new Vector2(rect.XMax, rect.YMax)));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    // The group is looked up once per control: the step's hole follows the same button every frame.
    private UIGroup? GroupOf(UIElement element)
    {
        if (element == m_HoleElement)
            return m_HoleGroup;
        m_HoleElement = element;
        m_HoleGroup = null;
        var root = element.Root;
        foreach (var form in UI.GetAllLoadedUIForms())
        {
            if (form.Root == root)
                m_HoleGroup = form.UIGroup;
        }
        return m_HoleGroup;
    }

    /// <summary>An old snapshot of the island, as the old man remembers it.</summary>
    private static UIElement BuildPhoto(UIElement parent)
    {
        var frame = parent.Add(new UIImage("Photo")
        {
            Shape = ImageShape.RoundedRect,
            CornerRadius = 12,
            Color = Color.White,
            ShadowColor = UIStyle.Shadow,
            ShadowOffset = new Vector2(0, 8),
            Rotation = -4f,
            Placement = Placement.Anchor(0.5f, 0.34f).Sized(380, 430),
        });
        var picture = frame.Add(new UIImage("Picture")
        {
            Shape = ImageShape.RoundedRect,
            CornerRadius = 8,
            Color = Color.FromHex(0x8FD3FF),
            GradientColor = Color.FromHex(0x2E86DE),
            Placement = Placement.Top.At(0, 184).Sized(344, 332),
        });
        UIBuild.Icon(picture, "Island", Icons.Island, Placement.Anchor(0.5f, 0.55f).Square(260));
        UIBuild.Icon(picture, "Sun", Icons.Star, Placement.Anchor(0.82f, 0.16f).Square(66));
        UIBuild.Label(frame, "Caption", "Sunny Island", new TextStyle(30, UIStyle.Text, Bold: true), Placement.Bottom.At(0, -42).Sized(330, 50));
        frame.Visible = false;
        return frame;
    }
}
