using com.tavrin.Orvanta;
using Orvanta.Engine.Entities;

namespace Orvanta.Game.World;

/// <summary>Shows a restaurant entity under the next id of the one counter, in its group (made on first use).</summary>
public static class IslandEntities
{
    public static int ShowEntity<T>(string assetName, string groupName, object? userData) where T : EntityLogic, new()
    {
        GameEntry.Entity.AddEntityGroup(groupName);
        return RestaurantEntityId.ShowEntity<T>(GameEntry.Entity, typeof(T).Name, assetName, groupName, userData);
    }
}
