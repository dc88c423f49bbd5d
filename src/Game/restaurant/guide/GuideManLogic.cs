using System.Numerics;
using com.tavrin.Orvanta;
using Orvanta.Engine.Entities;
using Orvanta.Engine.Scenes;
using Orvanta.Engine.Tweening;
using Orvanta.Game.World;

namespace Orvanta.Game.Guide;

/// <summary>The old man who guides the first visits: frozen until his animation is on, he can fall onto the island from above.</summary>
public sealed class GuideManLogic : EntityLogic
{
    public const string AssetPath = RestaurantEntityCatalog.GuideManAsset;
    public const string EntityGroup = RestaurantEntityCatalog.DefaultGroup;
    public const float FallHeight = 5f;
    public const float FallSeconds = 0.5f;

    /// <summary>How far above his feet his bubbles are anchored; the figure is under three units tall.</summary>
    public const float TopHeight = 3.2f;

    private Transform? m_Head;
    private Transform? m_Arm;
    private float m_AnimationSpeed;
    private float m_Time;

    /// <summary>Where he stands on the island.</summary>
    public Vector3 Spot { get; set; }

    public bool animationEnabled
    {
        get => m_AnimationSpeed > 0f;
        set => m_AnimationSpeed = value ? 1f : 0f;
    }

    /// <summary>The anchor of his bubbles, above his head.</summary>
    public Vector3 topPosition => Transform.Position + new Vector3(0, TopHeight, 0);

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_Head = Transform.Find("head");
        m_Arm = Transform.Find("armR");
    }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        animationEnabled = false;
    }

    protected override void OnHide(bool isShutdown, object? userData)
    {
        GameEntry.Tween.Kill(this);
        base.OnHide(isShutdown, userData);
    }

    public void SetActive(bool active)
    {
        if (active)
            Transform.LocalPosition = Spot;
        GameObject.SetActive(active);
    }

    /// <summary>Turns him to look at the camera.</summary>
    public void FaceTowards(Vector3? eye)
    {
        if (eye is not Vector3 at)
            return;
        Vector3 look = at - Spot;
        if (look.X * look.X + look.Z * look.Z < 1e-4f)
            return;
        Transform.LocalEulerAngles = new Vector3(0, MathF.Atan2(look.X, look.Z) * 180f / MathF.PI, 0);
    }

    /// <summary>Switched on high above his spot, he drops onto it, then starts moving. The tween can be waited for.</summary>
    public Tween Fall()
    {
        SetActive(true);
        animationEnabled = false;
        GameEntry.Tween.Kill(this);
        Transform.LocalPosition = Spot + new Vector3(0, FallHeight, 0);
        return GameEntry.Tween.To(() => Transform.LocalPosition, v => Transform.LocalPosition = v, Spot, FallSeconds)
            .SetEase(Ease.InQuad).SetTarget(this).OnComplete(() => animationEnabled = true);
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        if (m_AnimationSpeed <= 0f)
            return;
        // A slow nod and a wave while he talks.
        m_Time += elapseSeconds * m_AnimationSpeed;
        if (m_Head != null)
            m_Head.LocalEulerAngles = new Vector3(8f * MathF.Sin(m_Time * 2.2f), 0, 4f * MathF.Sin(m_Time * 1.1f));
        if (m_Arm != null)
            m_Arm.LocalEulerAngles = new Vector3(0, 0, 150f + 25f * MathF.Sin(m_Time * 5f));
    }
}
