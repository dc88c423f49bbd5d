/*
 * Plays an effect by its table id. The first play of an id finds its row and builds the asset
 * path, which is kept in a static cache so that later plays need neither.
 */
using com.tavrin.Orvanta;
using Orvanta.Engine.Core;
using Orvanta.Game.Economy;

namespace Orvanta.Game.Widgets;

/// <summary>The widgets' sound effects: rows of the restaurant's audio table, played in the "Sound" group.</summary>
public static class WidgetSound
{
    public const string SoundGroup = "Sound";
    public const string SoundFolder = "Assets/Restaurant/Sounds/";

    private static readonly Dictionary<int, string> s_Assets = new();

    public static void Play(int soundId)
    {
        if (!s_Assets.TryGetValue(soundId, out string? asset))
        {
            var row = RestaurantGameEntry.GetRow<DRAudio>(soundId);
            if (row == null)
            {
                Log.Warning("Can not play sound '{0}' from data table.", soundId);
                // Nothing is cached for a missing row, so the next call looks it up and warns
                // again.
                return;
            }
            s_Assets[soundId] = asset = SoundFolder + row.AssetPath;
        }
        GameEntry.Sound.PlaySound(asset, SoundGroup);
    }
}
