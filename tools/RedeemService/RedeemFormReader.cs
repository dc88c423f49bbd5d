using Microsoft.AspNetCore.Http;

namespace Orvanta.RedeemService;

/// <summary>Turns a posted redeem form into a <see cref="Redemption"/> or the reason it is refused.</summary>
public static class RedeemFormReader
{
    /// <summary>Null when the form is a valid redemption, otherwise why it is refused.</summary>
    public static string? Read(IFormCollection form, out Redemption? redemption)
    {
        redemption = null;
        string? error;
        if (!RequiredField.Uid.TryRead(form[RequiredField.Uid.Name], out var uid, out error)
            || !RequiredField.Type.TryRead(form[RequiredField.Type.Name], out var type, out error)
            || !RequiredField.Email.TryRead(form[RequiredField.Email.Name], out var email, out error)
            || !RequiredField.Game.TryRead(form[RequiredField.Game.Name], out var game, out error))
        {
            return error;
        }

        if (!RedemptionKinds.IsKnown(type))
            return "field \"type\" is not a known redemption kind (" + string.Join(", ", RedemptionKinds.All) + ")";
        if (!RedemptionKinds.TakesCardNumber(type) && !email.Contains('@'))
            return "field \"email\" must be an e-mail address containing \"@\"";

        redemption = new Redemption(uid, type, email, game);
        return null;
    }
}
