using System.Numerics;
using com.tavrin.Orvanta;
using Orvanta.Game.Economy;

namespace Orvanta.Game.World;

/// <summary>The food a leaving visitor carries in its hand.</summary>
public sealed class Food : Entity
{
    public static readonly Vector3 HandPosition = new(0.5f, 0.5f, 0.5f);

    public FoodData Data { get; private set; } = null!;

    /// <summary>A parked food handed to its next owner.</summary>
    public void Reuse(FoodData data) => Carry(data);

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        Carry((FoodData)userData!);
    }

    private void Carry(FoodData data)
    {
        Data = data;
        if (Data.Owner is not { } owner)
            return;
        GameEntry.Entity.AttachEntity(Id, owner.Id);
        Transform.LocalPosition = HandPosition;
    }
}
