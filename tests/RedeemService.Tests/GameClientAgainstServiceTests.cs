using Orvanta.Game.Redeem;

namespace RedeemService.Tests;

/// <summary>The game's own requests and parser against the real service, on each store.</summary>
public abstract class GameClientAgainstServiceTests(RedeemServiceFixture service)
{
    [SkippableTheory]
    [InlineData("pp", "player@example.com", "PayPal cash")]
    [InlineData("amazon", "first last+tag@example.com", "Amazon gift card")]
    [InlineData("visa", "4111 1111 1111 1111", "Visa gift card")]
    [InlineData("master", "5500-0000-0000-0004", "Mastercard gift card")]
    public async Task A_redemption_the_game_sends_is_accepted_and_listed_back(string type, string address, string bonusName)
    {
        // Spaces and "&" in the uid must survive both the form body and the records query.
        var uid = "device 1&x=" + Guid.NewGuid().ToString("N");

        var redeemed = await RedeemHttpSender.SendAsync(service.Client, RedeemProtocol.BuildRedeemRequest(service.BaseAddress, NewForm(uid, type, address), NewKey()));
        var listed = await RedeemHttpSender.SendAsync(service.Client, RedeemProtocol.BuildRecordsRequest(service.BaseAddress, uid));

        Assert.True(redeemed.IsSuccess, redeemed.Text);
        Assert.True(listed.IsSuccess, listed.Text);
        var records = RedeemRecordResponse.Parse(listed.Text, out var error);
        Assert.Null(error);
        Assert.NotNull(records);
        Assert.True(records.success);
        var row = Assert.Single(records.data);
        Assert.Equal((bonusName, "Pending"), (row.bonusName, row.status));
        Assert.Equal(address, service.ReadStoredRows().Last()[3]);
    }

    [SkippableFact]
    public async Task A_refused_redemption_is_no_success_and_its_answer_still_reads_as_a_response()
    {
        var request = RedeemProtocol.BuildRedeemRequest(service.BaseAddress, NewForm("device-1", "itunes", "no-at-sign"), NewKey());

        var answer = await RedeemHttpSender.SendAsync(service.Client, request);

        Assert.False(answer.IsSuccess);
        var parsed = RedeemRecordResponse.Parse(answer.Text, out _);
        Assert.NotNull(parsed);
        Assert.Equal(400, parsed.code);
        Assert.False(parsed.success);
    }

    private static string NewKey() => Guid.NewGuid().ToString("N");

    private static RedeemForm NewForm(string uid, string type, string email)
    {
        var form = new RedeemForm();
        form.AddField(RedeemProtocol.UidField, uid);
        form.AddField(RedeemProtocol.TypeField, type);
        form.AddField(RedeemProtocol.EmailField, email);
        return form;
    }
}
