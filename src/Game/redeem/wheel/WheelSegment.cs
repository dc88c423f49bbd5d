namespace com.tavrin.Orvanta;

/// <summary>What one wheel segment pays: money of a fixed amount, or cash-out dollars computed when shown (0).</summary>
public readonly record struct WheelSegment(RewardItemType itemType, float num);
