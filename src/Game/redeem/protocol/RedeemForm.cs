namespace Orvanta.Game.Redeem;

/// <summary>The fields of a redeem request, kept in the order they were added because the body keeps that order.</summary>
public sealed class RedeemForm
{
    private readonly List<KeyValuePair<string, string>> m_Fields = [];

    public IReadOnlyList<KeyValuePair<string, string>> Fields => m_Fields;

    public void AddField(string name, string value) => m_Fields.Add(new KeyValuePair<string, string>(name, value));
}
