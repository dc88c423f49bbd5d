namespace Orvanta.BareIsland;

/// <summary>The bare island's passes that can be left out, to see what each of them costs.</summary>
[Flags]
public enum IslandPass
{
    None = 0,

    /// <summary>The shapes that never move: ground, sea, roads, buildings, trees.</summary>
    Still = 1,

    /// <summary>The shapes that move: visitors, keepers, the collector, food, bubbles.</summary>
    Moving = 2,

    /// <summary>The outlined labels over the shops.</summary>
    Labels = 4,

    /// <summary>The screen over the island: panels, buttons, icons and texts.</summary>
    Screen = 8,
}
