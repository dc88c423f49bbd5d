namespace Orvanta.Engine.Resources;

/// <summary>
/// A named set of sprites. Sprites are drawn in code, so an atlas maps each sprite name to the code-drawn picture
/// that shows it: one "sprite = picture" line per sprite ("#" lines are comments; a bare name is its own picture).
/// </summary>
public sealed class SpriteAtlas
{
    private readonly Dictionary<string, string> m_Sprites = new(StringComparer.Ordinal);

    public SpriteAtlas(string name, string text)
    {
        Name = name;
        foreach (string raw in text.Split('\n'))
        {
            string line = raw.Trim();
            if (line.Length == 0 || line[0] == '#')
                continue;
            int equals = line.IndexOf('=');
            if (equals < 0)
                m_Sprites[line] = line;
            else
                m_Sprites[line[..equals].Trim()] = line[(equals + 1)..].Trim();
        }
    }

    public string Name { get; }

    public int SpriteCount => m_Sprites.Count;

    /// <summary>The picture of a sprite, or null when the atlas has no such sprite.</summary>
    public string? GetSprite(string spriteName) => m_Sprites.GetValueOrDefault(spriteName);
}
