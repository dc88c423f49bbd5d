using Orvanta.Engine.DataTables;
using Orvanta.Game.Economy;

/// <summary>A pack of the store and gift screens; only rows of market 2 are on offer.</summary>
public sealed class DRPurchaser : DataRowBase
{
    private int m_Id;

    public override int Id => m_Id;

    public int id => m_Id;

    public int market { get; private set; }

    public string productId { get; private set; } = "";

    public string name { get; private set; } = "";

    public bool IsPackage { get; private set; }

    public string spriteId { get; private set; } = "";

    /// <summary>Pack type: the key the screens ask for.</summary>
    public int type { get; private set; }

    public string currencyChar { get; private set; } = "";

    public string price { get; private set; } = "";

    public int coin { get; private set; }

    /// <summary>Money granted, as seconds of the current island's income.</summary>
    public int money { get; private set; }

    /// <summary>Treasure boxes granted.</summary>
    public int baoxiang { get; private set; }

    /// <summary>Videos that replace payment.</summary>
    public int adtimes { get; private set; }

    public int adcoin { get; private set; }

    public string preferential { get; private set; } = "";

    /// <summary>Purchases allowed; 0 means no limit.</summary>
    public int Limit { get; private set; }

    /// <summary>Offer duration in seconds; 0 means no expiry.</summary>
    public int Expire { get; private set; }

    /// <summary>The money granted at the income rate last given to <see cref="SetMoney"/>.</summary>
    public Money moneyTotal { get; private set; } = new();

    public override bool ParseDataRow(string dataRowString, object? userData)
    {
        string[] cells = DataRowText.SplitPlain(dataRowString);
        m_Id = DataRowText.Int(cells[1]);
        market = DataRowText.Int(cells[2]);
        productId = cells[3];
        name = cells[4];
        IsPackage = DataRowText.IntOrZero(cells[5]) > 0;
        spriteId = cells[6];
        type = DataRowText.Int(cells[7]);
        currencyChar = cells[8];
        price = cells[9];
        coin = DataRowText.IntOrZero(cells[10]);
        money = DataRowText.IntOrZero(cells[11]);
        baoxiang = DataRowText.IntOrZero(cells[12]);
        adtimes = DataRowText.Int(cells[13]);
        adcoin = DataRowText.Int(cells[14]);
        preferential = cells[15];
        Limit = cells[16].Length == 0 ? 0 : DataRowText.Int(cells[16]);
        Expire = cells[17].Length == 0 ? 0 : DataRowText.Int(cells[17]);
        return true;
    }

    public void SetMoney(Money profitSpeed) => moneyTotal = profitSpeed * (double)money;
}
