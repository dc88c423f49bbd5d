using System.Numerics;
using Orvanta.Engine.Entities;
using Orvanta.Engine.Scenes;
using Orvanta.Game.World;

namespace Orvanta.Game.Guide;

/// <summary>A 3D arrow (it bobs by itself) that can point down at a scene object; hidden unless a step shows it.</summary>
public sealed class Arrow3D : EntityLogic
{
    public const string AssetPath = RestaurantEntityCatalog.Arrow3DAsset;
    public const string EntityGroup = RestaurantEntityCatalog.DefaultGroup;

    private Transform? m_Target;
    private Vector3 m_Offset;

    public Transform? Target => m_Target;

    /// <summary>Over an object's position plus the offset.</summary>
    public void Show(Transform target, Vector3 offset)
    {
        m_Target = target;
        m_Offset = offset;
        GameObject.SetActive(true);
        Follow();
    }

    public void Hide()
    {
        m_Target = null;
        GameObject.SetActive(false);
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        Follow();
    }

    private void Follow()
    {
        if (m_Target == null || m_Target.GameObject.IsDestroyed)
            return;
        Transform.Position = m_Target.Position + m_Offset;
    }
}
