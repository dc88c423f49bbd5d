namespace Orvanta.Engine.Resources;

/// <summary>Sprite atlases asked for late, by name: the game answers the request by loading the atlas asset.</summary>
public static class SpriteAtlasManager
{
    private static readonly Dictionary<string, SpriteAtlas> s_Loaded = new(StringComparer.Ordinal);

    public static event Action<string, Action<SpriteAtlas?>>? atlasRequested;

    /// <summary>Gets an atlas, asking the game for it the first time; the callback may come at a later frame.</summary>
    public static void RequestAtlas(string name, Action<SpriteAtlas?> callback)
    {
        if (s_Loaded.TryGetValue(name, out var atlas))
        {
            callback(atlas);
            return;
        }
        if (atlasRequested == null)
        {
            callback(null);
            return;
        }
        atlasRequested(name, loaded =>
        {
            if (loaded != null)
                s_Loaded[name] = loaded;
            callback(loaded);
        });
    }

    public static void Reset()
    {
        s_Loaded.Clear();
        atlasRequested = null;
    }
}
