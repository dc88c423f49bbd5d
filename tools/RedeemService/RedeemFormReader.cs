using System.Diagnostics.CodeAnalysis;

namespace Orvanta.RedeemService;

/// <summary>Turns a posted redeem form into a <see cref="Redemption"/> or the reason it is refused.</summary>
public static class RedeemFormReader
{
    /// <summary>False with the reason in <paramref name="error"/>, which never quotes the input.</summary>
    public static bool TryRead(
        IFormCollection form,
        [NotNullWhen(true)] out Redemption? redemption,
        [NotNullWhen(false)] out string? error)
    {
        redemption = null;
        if (!RequiredField.Uid.TryRead(form[RequiredField.Uid.Name], out var uid, out error)
            || !RequiredField.Type.TryRead(form[RequiredField.Type.Name], out var type, out error)
            || !RequiredField.Email.TryRead(form[RequiredField.Email.Name], out var email, out error)
            || !RequiredField.Game.TryRead(form[RequiredField.Game.Name], out var game, out error))
        {
            return false;
        }

        if (!RedemptionKinds.IsKnown(type))
            error = "field \"type\" is not a known redemption kind (" + string.Join(", ", RedemptionKinds.All) + ")";
        else if (!RedemptionKinds.TakesCardNumber(type) && !email.Contains('@'))
            error = "field \"email\" must be an e-mail address containing \"@\"";
        else
            redemption = new Redemption(uid, type, email, game);
        return error is null;
    }
}
