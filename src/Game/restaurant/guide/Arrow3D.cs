using System.Numerics;
using Orvanta.Engine;

/// <summary>A bouncing 3D arrow that can point down at a scene object; hidden unless a step shows it.</summary>
public sealed class Arrow3D : EntityLogic
{
    public const string AssetPath = "Assets/Restaurant/prefab/scene/guide_arrow";
    public const string EntityGroup = "DefaultGroup";

    private Transform? m_Target;
    private Vector3 m_Offset;
    private float m_Time;

    public Transform? Target => m_Target;

    /// <summary>Over an object's position plus the offset.</summary>
    public void Show(Transform target, Vector3 offset)
    {
        m_Target = target;
        m_Offset = offset;
        GameObject.SetActive(true);
        Follow(0f);
    }

    public void Hide()
    {
        m_Target = null;
        GameObject.SetActive(false);
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        m_Time += elapseSeconds;
        Follow(0.3f * MathF.Abs(MathF.Sin(m_Time * 4f)));
    }

    private void Follow(float bounce)
    {
        if (m_Target == null || m_Target.GameObject.IsDestroyed)
            return;
        Transform.Position = m_Target.Position + m_Offset + new Vector3(0, bounce, 0);
    }
}
