using Orvanta.Engine.DataTables;

namespace com.tavrin.Orvanta;

/// <summary>A figure skin of the cube game; its cells are split at every comma, the id is in column 0.</summary>
public sealed class DRPlayerSkin : DataRowBase
{
    private int m_Id;

    public override int Id => m_Id;

    public string name { get; private set; } = "";

    /// <summary>The skin must be unlocked by videos.</summary>
    public bool NeedUnlocked { get; private set; }

    /// <summary>Model asset of the figure.</summary>
    public string AssetPath { get; private set; } = "";

    public string sprite { get; private set; } = "";

    public string graySprite { get; private set; } = "";

    /// <summary>The model takes the cube's colour.</summary>
    public bool colored { get; private set; }

    public int UnlockVideoCount { get; private set; }

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        string[] cells = dataRowString.Split(',');
        m_Id = DataRowText.Int(cells[0]);
        name = cells[1];
        NeedUnlocked = bool.Parse(cells[2]);
        AssetPath = cells[3];
        sprite = cells[4];
        graySprite = cells[5];
        colored = bool.Parse(cells[6]);
        UnlockVideoCount = DataRowText.Int(cells[7]);
        return true;
    }
}
