using com.tavrin;
using Orvanta.Engine.UI;
using Orvanta.Game.Economy;
using Orvanta.Game.Pictures;
using Orvanta.Game.Platform;

namespace Orvanta.Game.Screens;

/// <summary>
/// The clock and "Loading..." shown while a store answers: they sit above the store's payment sheet, which rises from
/// the bottom edge, so the sheet never covers them.
/// </summary>
public sealed class PurchaseWaitSpinner
{
    private const float DegreesPerSecond = 240f;

    private readonly UIImage m_Clock;

    public PurchaseWaitSpinner(UIElement layer)
    {
        float sheetTop = -UI_PurchaseSheet.SheetHeight;
        m_Clock = UIBuild.Icon(layer, "Spinner", Icons.Clock, Placement.Bottom.At(0, sheetTop - 330).Square(200));
        UIBuild.Label(layer, "LoadingText", RestaurantText.Get("common.loading"), new TextStyle(52, UIStyle.TextLight, Bold: true), Placement.Bottom.At(0, sheetTop - 170).Sized(600, 90));
    }

    public void Spin(float seconds) => m_Clock.Rotation += DegreesPerSecond * seconds;
}
