namespace Orvanta.Game.Redeem;

/// <summary>
/// The idempotency key of the last redemption the service has not confirmed. Sending the same fields again is the
/// player's retry of it, so it goes with the same key: if the lost answer had in fact stored it, the service stores
/// nothing more and the player pays once. A confirmed redemption lets its key go, so the next one is new.
/// </summary>
public sealed class RedeemRetryKey
{
    private string? m_Fields;
    private string m_Key = "";

    public string For(RedeemForm form)
    {
        string fields = FormUrlEncoding.Encode(form.Fields);
        if (fields != m_Fields)
        {
            m_Fields = fields;
            m_Key = Guid.NewGuid().ToString("N");
        }
        return m_Key;
    }

    public void Confirmed(string key)
    {
        if (key == m_Key)
            m_Fields = null;
    }
}
