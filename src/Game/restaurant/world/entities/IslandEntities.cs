using System.Numerics;
using com.tavrin.Orvanta;
using Orvanta.Engine;

namespace Restaurant;

/// <summary>
/// Shows the restaurant's entities with ids from one counter that starts at 1. An asset that no model
/// builder registered yet gets a plain placeholder shape, so the island runs before its models exist.
/// </summary>
public static class IslandEntities
{
    public const string ShopGroup = "ShopGroup";
    public const string VisitorGroup = "VisitorGroup";
    public const string EmotionGroup = "EmotionGroup";
    public const string FoodGroup = "FoodGroup";
    public const string MoneyTextGroup = "MoneyText";

    private static int s_Serial;

    /// <summary>The id the next shown entity gets.</summary>
    public static int NextId => s_Serial + 1;

    public static int ShowEntity<T>(string assetName, string groupName, object? userData) where T : EntityLogic, new()
    {
        int id = ++s_Serial;
        GameEntry.Entity.AddEntityGroup(groupName);
        EnsureTemplate(assetName);
        if (IslandLog.Verbose)
            Log.Debug("ShowEntity name:{0} EntityId:{1}", assetName, id);
        GameEntry.Entity.ShowEntity<T>(id, assetName, groupName, userData);
        return id;
    }

    /// <summary>A fresh game starts counting again.</summary>
    public static void ResetSerial() => s_Serial = 0;

    private static void EnsureTemplate(string assetName)
    {
        if (assetName.Length == 0 || GameEntry.Resource.HasAsset(assetName))
            return;
        GameEntry.Resource.Register(assetName, () =>
        {
            var root = new GameObject(assetName);
            MeshRenderer.Create(root.Transform, "Placeholder", PrimitiveShape.RoundedCube, new Vector3(0, 0.5f, 0), Vector3.One, Color.FromHex(0xFFB347));
            return root;
        });
    }
}
