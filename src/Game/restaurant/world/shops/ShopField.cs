/*
 * Shows a locked plot's state by switching its child objects on and off. OnShow places the plot,
 * finds the children and calls UpdateState, which OnUpdate repeats each time the one-second timer
 * fires. UpdateState asks the ShopGame whether this position can be unlocked and compares its
 * money with the unlock cost; between calls CanUnlock and Affordable keep their last values.
 */
using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Scenes;
using Orvanta.Game.Economy;

namespace Orvanta.Game.World;

/// <summary>A locked plot: buyable ("field" and the hammer) only as the next position in order, and only when affordable.</summary>
public sealed class ShopField : Building
{
    public const string AssetPath = RestaurantEntityCatalog.ShopFieldAsset;
    public const float UpdateInterval = 1f;

    private GameObject? m_Field;
    private GameObject? m_FieldLock;
    private GameObject? m_Hammer;
    private GameObject? m_Cost;
    private readonly RepeatTimer m_Update = new(UpdateInterval);
    private bool m_PriceWritten;

    public ShopFieldData Data { get; private set; } = null!;

    public override int PositionIndex => Data.Index;

    public bool CanUnlock { get; private set; }

    public bool Affordable { get; private set; }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        Data = (ShopFieldData)userData!;
        Transform.LocalPosition = Data.InitPosition;
        Transform.LocalRotation = Data.InitRotation;
        Transform.LocalScale = Data.InitSize;
        m_Field = Transform.Find("field")?.GameObject;
        m_FieldLock = Transform.Find("field_lock")?.GameObject;
        m_Hammer = Transform.Find("chuizi")?.GameObject;
        m_Cost = Transform.Find("cost")?.GameObject;
        m_Hammer?.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        // Makes UpdateState write the price again, so a plot shown with new data does not keep the
        // old text.
        m_PriceWritten = false;
        Transform.Find("field")?.GameObject.GetComponent<SceneButtonUnlock>()?.SetFieldData(Data);
        UpdateState();
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (!m_Update.Advance(elapseSeconds))
            return;
        UpdateState();
    }

    public void UpdateState()
    {
        // Without a ShopGame the children and both flags stay as they were.
        if (Data.game is not ShopGame game)
            return;
        CanUnlock = game.CanShopUnlock(PositionIndex);
        // With a cost of 500 and 499 held, an unlockable plot shows field_lock and the hammer; at
        // 500, field replaces field_lock.
        Affordable = CanUnlock && game.Money >= Data.UnlockCost;
        m_Field?.SetActive(Affordable);
        m_FieldLock?.SetActive(!Affordable);
        m_Hammer?.SetActive(CanUnlock);
        m_Cost?.SetActive(game.manualUnlockShopEnabled && CanUnlock);
        // The price is written once per show, when manual unlocking is first seen enabled;
        // PriceText is set even if the model has no label.
        if (game.manualUnlockShopEnabled && !m_PriceWritten)
        {
            m_PriceWritten = true;
            PriceText = Data.UnlockCost.ToFormatString();
            if (m_Cost?.Transform.Find("value")?.GameObject.GetComponent<WorldText>() is { } text)
                text.Text = PriceText;
        }
    }

    /// <summary>The price tag's text once written.</summary>
    public string PriceText { get; private set; } = string.Empty;
}
