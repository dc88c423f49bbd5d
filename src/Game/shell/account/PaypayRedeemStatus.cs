/*
 * Steps of a redeem order; the numbers are stored, so existing ones must keep their meaning.
 */
namespace com.tavrin;

public enum PaypayRedeemStatus
{
    Processing = 0,
    Pending = 1,
    Success = 2,
}
