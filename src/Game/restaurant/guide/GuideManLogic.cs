using System.Numerics;
using com.tavrin.Orvanta;
using Orvanta.Engine;

/// <summary>The old man who guides the first visits: frozen until his animation is on, he can fall onto the island from above.</summary>
public sealed class GuideManLogic : EntityLogic
{
    public const string AssetPath = "Assets/Restaurant/prefab/scene/oldman";
    public const string EntityGroup = "DefaultGroup";
    public const float FallHeight = 5f;
    public const float FallSeconds = 0.5f;

    /// <summary>How far above his feet his bubbles are anchored; the figure is about two units tall.</summary>
    public const float TopHeight = 2.6f;

    private Transform? m_Body;
    private Transform? m_Cane;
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
        m_Body = Transform.Find("Body");
        m_Cane = Transform.Find("Body/Cane");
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
        if (m_AnimationSpeed <= 0f || m_Body == null)
            return;
        // A slow nod and a wave of the cane while he talks.
        m_Time += elapseSeconds * m_AnimationSpeed;
        m_Body.LocalPosition = new Vector3(0, 0.04f * MathF.Abs(MathF.Sin(m_Time * 3f)), 0);
        m_Body.LocalEulerAngles = new Vector3(0, 0, 3f * MathF.Sin(m_Time * 1.5f));
        if (m_Cane != null)
            m_Cane.LocalEulerAngles = new Vector3(0, 0, -12f + 10f * MathF.Sin(m_Time * 3f));
    }
}
