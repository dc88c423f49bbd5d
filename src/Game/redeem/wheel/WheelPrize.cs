namespace com.tavrin.Orvanta;

/// <summary>Pays a wheel segment.</summary>
public static class WheelPrize
{
    public static void Collect(WheelSegment segment)
    {
    }
}
