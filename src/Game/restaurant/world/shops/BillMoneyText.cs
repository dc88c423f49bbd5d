using System.Numerics;
using com.tavrin.Orvanta;
using Orvanta.Engine.Entities;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Scenes;
using Orvanta.Game.Economy;

namespace Orvanta.Game.World;

/// <summary>The paid amount floating up over a shop: up 1.5 units in half a second, down 0.5 in 0.2, gone after a second.</summary>
public sealed class BillMoneyText : Entity
{
    public const string AssetPath = RestaurantEntityCatalog.BillMoneyTextAsset;
    public const float Lifetime = 1f;

    private Vector3 m_Start;
    private float m_Time;
    private WorldText? m_Label;

    public BillMoneyTextData Data { get; private set; } = null!;

    /// <summary>A parked text floating up again over another payment, with its own record refilled.</summary>
    public void Reuse(double amount, EntityLogic shownBy, Vector3 showPosition, Vector3 forward)
    {
        Data.Set(amount, shownBy, showPosition, forward);
        Rise(Data);
    }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        Rise((BillMoneyTextData)userData!);
    }

    private void Rise(BillMoneyTextData data)
    {
        Data = data;
        m_Label ??= GameObject.GetComponent<WorldText>();
        // The label takes the amount's characters; no string is built per payment.
        m_Label?.SetMoney(data.money.Value);
        m_Start = Data.ShowPosition + Vector3.UnitY + Data.forward;
        m_Time = 0f;
        Transform.Position = m_Start;
        if (Data.forward != Vector3.Zero)
            Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(Data.forward.X, Data.forward.Z));
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        m_Time += elapseSeconds;
        if (m_Time > Lifetime)
        {
            if (Data.entity is Shop { game: { } game })
                game.Pool.Park(this);
            else
                GameEntry.Entity.HideEntity(Id);
            return;
        }
        float rise = m_Time < 0.5f ? 1.5f * m_Time / 0.5f : 1.5f - 0.5f * MathF.Min((m_Time - 0.5f) / 0.2f, 1f);
        Transform.Position = m_Start + new Vector3(0, rise, 0);
    }
}
