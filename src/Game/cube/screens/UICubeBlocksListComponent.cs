/*
 * Fills a container with one item per skin row and keeps track of the selected one. Build reads
 * unlock progress and the current skin from the account, places the items in a three-column grid
 * and marks the current skin. A later tap comes back through OnItemSelected, which moves the mark,
 * stores the choice in the account and fires an event about it.
 */
using Orvanta.Engine.Core;
using Orvanta.Engine.Resources;
using Orvanta.Engine.UI;

namespace com.tavrin.Orvanta;

/// <summary>The chooser's grid: one item per skin row, in table order; selecting an unlocked one changes the figure.</summary>
public sealed class UICubeBlocksListComponent
{
    public const int Columns = 3;
    public const float CellWidth = 170;
    public const float CellHeight = 200;
    public const float Gap = 16;

    private readonly UIElement itemContainer;
    private readonly SpriteAtlas? m_SpriteAtlas;
    private readonly List<UICubeBlocksItemComponent> m_Items = new();
    private UICubeBlocksItemComponent? m_ItemSelected;

    public UICubeBlocksListComponent(UIElement itemContainer, SpriteAtlas? spriteAtlas)
    {
        this.itemContainer = itemContainer;
        m_SpriteAtlas = spriteAtlas;
    }

    public IReadOnlyList<UICubeBlocksItemComponent> Items => m_Items;

    /// <summary>
    /// Integer division rounds the row count up: 7 items give (7 + 2) / 3 = 3 rows, so 3 * 216 + 16
    /// = 664. The extra gap leaves room below the last row.
    /// </summary>
    public float ContentHeight => (m_Items.Count + Columns - 1) / Columns * (CellHeight + Gap) + Gap;

    public void Build()
    {
        var account = GameEntry.account!;
        Log.Debug("GameEntry.account.CubePlayerSkin {0}", account.CubePlayerSkin);
        // Old elements, items and selection are dropped together, so a repeated Build does not
        // count stale items into the grid positions or the height.
        itemContainer.RemoveAllChildren();
        m_Items.Clear();
        m_ItemSelected = null;
        var rows = GameEntry.DataTable.GetDataTable<DRPlayerSkin>()?.GetAllDataRows() ?? [];
        foreach (var row in rows)
        {
            int videos = account.getSkinUnlockVideoPlayCount(row.Id);
            var data = new CubeBlockData(row, !row.NeedUnlocked || videos >= row.UnlockVideoCount, videos);
            var item = new UICubeBlocksItemComponent(itemContainer, data, SpriteOf);
            int index = m_Items.Count;
            // The column offset runs -1, 0, 1 around the centre, so the "- 1" fits three columns
            // and must change with Columns. Index 4 lands in column 0 of the second row: x = 0 and
            // y = 16 + 100 + 216 = 332.
            item.Root.Placement = Placement.Top.At((index % Columns - 1) * (CellWidth + Gap), Gap + CellHeight / 2 + index / Columns * (CellHeight + Gap)).Sized(CellWidth, CellHeight);
            item.Selected += OnItemSelected;
            m_Items.Add(item);
            if (row.Id == account.CubePlayerSkin)
            {
                Log.Info("OnItemCreated select:{0}", row.Id);
                // Calls Select directly, so restoring the stored skin neither writes the account
                // again nor fires the change event.
                Select(item);
            }
        }
    }

    /// <summary>
    /// Falls back to the plain sprite name when there is no atlas or the atlas gives null for it.
    /// </summary>
    private string SpriteOf(string spriteName) => m_SpriteAtlas?.GetSprite(spriteName) ?? spriteName;

    private void OnItemSelected(UICubeBlocksItemComponent item)
    {
        // A second tap on the current skin stops here, without a write or an event.
        if (item == m_ItemSelected)
            return;
        Log.Info("OnItemSelected {0}", item.Data.dr.Id);
        Select(item);
        // Stored before the event is fired, so a listener that reads the account already finds the
        // new skin.
        GameEntry.account!.CubePlayerSkin = item.Data.dr.Id;
        GameEntry.Event.Fire(this, new CubeBlockSkinChangeEvent(item.Data.dr.Id));
    }

    private void Select(UICubeBlocksItemComponent item)
    {
        // The old mark is cleared first, which keeps a single item marked; on the first selection
        // there is nothing to clear.
        m_ItemSelected?.SetSelected(false);
        m_ItemSelected = item;
        item.SetSelected(true);
    }
}
