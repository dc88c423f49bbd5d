using com.tavrin.Orvanta;
using Orvanta.Engine.Core;
using Orvanta.Engine.Entities;

namespace Orvanta.Game.World;

/// <summary>
/// The one id counter of the restaurant's entities: starts at 1 and gives each shown entity the next id, so ids
/// never repeat within a run of the app, across island builds and restaurant visits.
/// </summary>
public static class RestaurantEntityId
{
    /// <summary>The id the next show will take.</summary>
    public static int Peek => Ids.Last + 1;

    private static Counter Ids => GameEntry.Base.RunState<Counter>();

    public static int Next() => ++Ids.Last;

    /// <summary>Shows an entity under the next id, logging it; the id, so the caller can wait for the show.</summary>
    public static int ShowEntity<TLogic>(EntityManager entities, string name, string assetName, string groupName, object? userData = null)
        where TLogic : EntityLogic, new()
    {
        int id = Next();
        Log.Info("ShowEntity name:{0} EntityId:{1}", name, id);
        entities.ShowEntity<TLogic>(id, assetName, groupName, userData);
        return id;
    }

    private sealed class Counter
    {
        public int Last;
    }
}
