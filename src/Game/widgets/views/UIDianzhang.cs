using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.UI;
using Orvanta.Game.Pictures;

namespace Orvanta.Game.Widgets;

/// <summary>
/// The store keeper preview, a 256 × 256 view: the chosen keeper's figure turns about its upright axis at
/// <see cref="speed"/> degrees per second. The turn is drawn as the figure's width following the cosine of its angle,
/// so at rest (180 degrees) it faces the player.
/// </summary>
public sealed class UIDianzhang : UIBehaviour
{
    public const float TargetSide = 256f;
    public const float BaseAngle = 180f;
    public const string ModelPrefix = "dianzhang";

    private static readonly Color[] s_Aprons =
    [
        Color.FromHex(0xFF7A59), Color.FromHex(0x3D8BFF), Color.FromHex(0x34C759), Color.FromHex(0x7B5CFF), Color.FromHex(0xFF4D5E), Color.FromHex(0xFF9F1C),
    ];

    private readonly Dictionary<int, UIElement> list = new();
    private UIElement? m_Current;
    private float m_Angle = BaseAngle;

    public UIDianzhang(UIElement host) : base(host, nameof(UIDianzhang))
    {
    }

    public UIRenderTarget? Target { get; private set; }

    public bool CanRotatiion { get; private set; }

    public float speed { get; set; } = 50f;

    public float Angle => m_Angle;

    public UIElement? Current => m_Current;

    public IReadOnlyDictionary<int, UIElement> Models => list;

    /// <summary>Makes the figure of a keeper on its first showing; by default a chef in the keeper's colour.</summary>
    public Func<int, UIElement> CreateModel { get; set; } = DefaultModel;

    public void Init(UIElement rawImage) => Target = new UIRenderTarget(rawImage, TargetSide, TargetSide, "KeeperTarget");

    public void OnPlay(int id)
    {
        if (Target == null)
            return;
        OnIdle();
        if (!list.TryGetValue(id, out var model))
        {
            model = CreateModel(id);
            model.Name = ModelPrefix + id;
            Target.Add(model);
            list[id] = model;
        }
        m_Current = model;
        model.Visible = true;
        CanRotatiion = true;
    }

    /// <summary>Puts the shown figure back to rest: facing the player, hidden, not turning.</summary>
    public void OnIdle()
    {
        CanRotatiion = false;
        m_Angle = BaseAngle;
        if (m_Current == null)
            return;
        ApplyAngle(m_Current);
        m_Current.Visible = false;
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (!CanRotatiion || m_Current == null)
            return;
        m_Angle += speed * deltaTime;
        if (m_Angle > 360f)
            m_Angle = 0f;
        ApplyAngle(m_Current);
    }

    private void ApplyAngle(UIElement model)
    {
        float facing = MathF.Abs(MathF.Cos(m_Angle * (MathF.PI / 180f)));
        model.Scale = new Vector2(MathF.Max(0.04f, facing), 1f);
    }

    private static UIElement DefaultModel(int id)
    {
        var figure = new UIElement("Keeper") { Placement = Placement.Center.At(0, 14).Sized(150, 210) };
        figure.Add(new UIImage("Body") { Shape = ImageShape.RoundedRect, CornerRadius = 40, Color = s_Aprons[Math.Abs(id) % s_Aprons.Length], Placement = Placement.Bottom.At(0, -50).Sized(130, 100) });
        figure.Add(new UIImage("Head") { Shape = ImageShape.Circle, Color = Color.FromHex(0xFFD7B5), PreserveAspect = true, Placement = Placement.Center.At(0, -8).Square(84) });
        figure.Add(new UIImage("Hat") { Sprite = Icons.ChefHat, PreserveAspect = true, Placement = Placement.Top.At(0, 30).Square(96) });
        return figure;
    }
}
