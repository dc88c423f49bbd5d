using System.Numerics;
using com.tavrin.Orvanta;
using Orvanta.Game.Economy;

namespace Orvanta.Game.World;

/// <summary>
/// The gift box a new shop comes in: it drops from 20 units up in a quarter second, rests, shakes for
/// two and a half seconds, then opens into the shop and goes.
/// </summary>
public sealed class ShopBox : Entity
{
    public const string AssetPath = RestaurantEntityCatalog.ShopBoxAsset;
    public const float DropHeight = 20f;
    public const float DropSeconds = 0.25f;
    public const float ShakeStart = DropSeconds + 0.5f;
    public const float ShakeEnd = ShakeStart + 2.5f;
    public const float OpenAt = ShakeEnd + 0.1f;

    private Vector3 m_Ground;
    private float m_Time;
    private bool m_Opened;
    private GiftBoxShake? m_Shake;

    public ShopBoxData Data { get; private set; } = null!;

    /// <summary>The box's shake animation runs.</summary>
    public bool Shaking { get; private set; }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        Data = (ShopBoxData)userData!;
        m_Ground = Data.Data.InitPosition;
        m_Time = 0f;
        m_Opened = false;
        Shaking = false;
        m_Shake = GameObject.GetComponent<GiftBoxShake>();
        Transform.LocalPosition = m_Ground + new Vector3(0, DropHeight, 0);
        Transform.LocalRotation = Data.Data.InitRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        m_Time += elapseSeconds;
        float drop = MathF.Min(m_Time / DropSeconds, 1f);
        Transform.LocalPosition = m_Ground + new Vector3(0, DropHeight * (1f - drop), 0);
        Shaking = m_Time >= ShakeStart && m_Time < ShakeEnd;
        if (m_Shake != null)
            m_Shake.Shake = Shaking;
        if (m_Time < OpenAt || m_Opened)
            return;
        m_Opened = true;
        Data.Complete?.Invoke();
        GameEntry.Entity.HideEntity(Id);
    }
}
