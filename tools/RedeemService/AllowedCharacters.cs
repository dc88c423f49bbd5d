namespace Orvanta.RedeemService;

/// <summary>The characters a field may hold, with the words its refusal uses for them.</summary>
public sealed record AllowedCharacters(string Description, Func<char, bool> Allows);
