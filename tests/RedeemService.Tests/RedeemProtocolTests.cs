/*
 * Pins down the client's side of the redeem protocol without any network: how requests are
 * written, how record answers are read, the PayPal order table and the reuse of retry keys.
 * RedeemProtocol turns a form and a base address into a request, whose body and URL are compared
 * as whole strings, so a change of field order or escaping fails. RedeemRecordResponse.Parse gives
 * either a response or null with a reason. NewForm fills the forms for these tests.
 */
using com.tavrin;
using Orvanta.Game.Redeem;

namespace RedeemService.Tests;

public sealed class RedeemProtocolTests
{
    /// <summary>
    /// Requests are only built from this address and never sent, so nothing has to listen on it.
    /// </summary>
    private const string Base = "http://127.0.0.1:5080";

    [Fact]
    public void The_redeem_body_keeps_the_callers_field_order_and_ends_with_the_game()
    {
        // The values hold the form's own separators: a raw & would start a new field, and a raw +
        // would be read back as a space.
        var form = NewForm("dev 1&x=2", "pp", "a+b@c.com");

        var request = RedeemProtocol.BuildRedeemRequest(Base, form, "key-1");

        Assert.Equal("POST", request.Method);
        Assert.Equal(Base + "/redeem", request.Url);
        Assert.Equal("uid=dev+1%26x%3D2&type=pp&email=a%2Bb%40c.com&game=cube", request.Body);
        Assert.Equal(new Dictionary<string, string> { ["Idempotency-Key"] = "key-1" }, request.Headers);
        // The game field is added to the body and not to the caller's form, which still has its
        // three fields.
        Assert.Equal(3, form.Fields.Count);
    }

    [Fact]
    public async Task The_redeem_content_is_the_body_as_UTF8_with_the_form_content_type()
    {
        var request = RedeemProtocol.BuildRedeemRequest(Base, NewForm("é", "pp", "a@b.c"), "key-1");

        using var content = request.CreateContent();

        Assert.NotNull(content);
        // Compared as the full header text, so an added charset parameter would fail too.
        Assert.Equal("application/x-www-form-urlencoded", content.Headers.ContentType?.ToString());
        Assert.Equal("uid=%C3%A9&type=pp&email=a%40b.c&game=cube", await content.ReadAsStringAsync());
    }

    [Fact]
    public void The_redeem_log_text_hides_the_address_or_card_number()
    {
        var request = RedeemProtocol.BuildRedeemRequest(Base, NewForm("dev1", "visa", "4111 1111 1111 1111"), "key-1");

        // The email field is masked whatever it carries, here a card number, while the uid stays
        // readable for tracing.
        Assert.Equal("uid=dev1&type=visa&email=***&game=cube", request.BodyForLog);
    }

    /// <summary>
    /// A space becomes +, a literal % becomes %25 so that it is not decoded as an escape, and a
    /// letter outside ASCII gives one escape per UTF-8 byte: é is C3 A9.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("a b", "a+b")]
    [InlineData("é@ü.de", "%C3%A9%40%C3%BC.de")]
    [InlineData("100%;\r\n", "100%25%3B%0D%0A")]
    public void Form_values_are_percent_encoded_as_UTF8(string value, string encoded)
    {
        Assert.Equal("k=" + encoded, FormUrlEncoding.Encode([new("k", value)]));
    }

    [Theory]
    [InlineData(Base)]
    [InlineData(Base + "/")]
    public void The_records_request_is_a_GET_with_the_uid_encoded_in_the_query(string baseAddress)
    {
        // A trailing slash on the base address must not double up in the URL. The & in the uid is
        // escaped, or it would add a second game parameter.
        var request = RedeemProtocol.BuildRecordsRequest(baseAddress, "my id&game=other");

        Assert.Equal("GET", request.Method);
        Assert.Equal(Base + "/redeem?uid=my+id%26game%3Dother&game=cube", request.Url);
        Assert.Equal(new Dictionary<string, string> { ["content-type"] = "application/json" }, request.Headers);
        Assert.Null(request.Body);
        // RedeemHttpSender picks GET when the content is null, so this must not be an empty body.
        Assert.Null(request.CreateContent());
    }

    [Fact]
    public void A_records_answer_is_read_with_its_rows_in_order()
    {
        // Holds unknown members and a null row, and both are passed over: three entries in, two
        // rows out.
        const string text = """
            {"code":200,"message":"ok","extra":{"x":1},"data":[
              {"time":"2026-03-01 10:00:00","bonusName":"Steam gift card","status":"Pending","id":7},
              null,
              {"time":"2026-03-01 09:00:00","bonusName":"PayPal cash","status":"Paid"}]}
            """;

        var response = RedeemRecordResponse.Parse(text, out var error);

        Assert.Null(error);
        Assert.NotNull(response);
        Assert.True(response.success);
        Assert.Equal("ok", response.message);
        Assert.Equal(
            [("2026-03-01 10:00:00", "Steam gift card", "Pending"), ("2026-03-01 09:00:00", "PayPal cash", "Paid")],
            response.data.Select(row => (row.time, row.bonusName, row.status)));
    }

    /// <summary>
    /// A missing code reads as -1, so an empty object parses but does not count as success. Missing
    /// or null texts become empty strings and a null list becomes an empty one.
    /// </summary>
    [Theory]
    [InlineData("{}", -1, 0)]
    [InlineData("""{"code":400,"message":null,"data":null}""", 400, 0)]
    [InlineData("""{"code":200,"data":[{"time":null}]}""", 200, 1)]
    public void Absent_or_null_members_take_their_defaults(string text, int code, int rows)
    {
        var response = RedeemRecordResponse.Parse(text, out _);

        Assert.NotNull(response);
        Assert.Equal(code, response.code);
        Assert.Equal(code == 200, response.success);
        Assert.Equal("", response.message);
        Assert.Equal(rows, response.data.Count);
        Assert.All(response.data, row => Assert.Equal(("", "", ""), (row.time, row.bonusName, row.status)));
    }

    /// <summary>
    /// Valid JSON of the wrong shape fails as well: null, an array, or a code given as text, which
    /// is not converted to a number.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("null")]
    [InlineData("[1,2]")]
    [InlineData("""{"code":"200"}""")]
    [InlineData("""{"code":200,"data":[""")]
    public void An_answer_that_does_not_parse_yields_no_response_and_a_reason(string text)
    {
        var response = RedeemRecordResponse.Parse(text, out var error);

        Assert.Null(response);
        Assert.False(string.IsNullOrEmpty(error));
    }

    [Fact]
    public void The_PayPal_order_table_has_its_five_rows_with_the_default_durations()
    {
        // The videos asked for are half the value in each row, such as 200 to 100 and 600 to 300.
        Assert.Equal(
            [(200, 200f, 100), (300, 300f, 150), (400, 400f, 200), (500, 500f, 250), (600, 600f, 300)],
            PaypalRedeemSku.PaypalRedeemSkus.Select(sku => (sku.id, sku.value, sku.processVideoCount)));
        Assert.All(PaypalRedeemSku.PaypalRedeemSkus, sku =>
        {
            // 259200 seconds are 3 days of 86400, and the 432000 below are 5 days.
            Assert.Equal(259200, sku.processDurationSeconds);
            Assert.Equal(432000, sku.pendingDurationSeconds);
        });
    }

    /// <summary>
    /// The id must match exactly: 250 lies between two rows and finds none, which the
    /// null-conditional access turns into null.
    /// </summary>
    [Theory]
    [InlineData(200, 100)]
    [InlineData(600, 300)]
    [InlineData(250, null)]
    [InlineData(0, null)]
    public void An_order_row_is_found_by_its_id(int skuId, int? videos)
    {
        Assert.Equal(videos, PaypalRedeemSku.GetPaypalRedeemSku(skuId)?.processVideoCount);
    }

    [Fact]
    public void A_redemption_keeps_its_key_until_the_service_confirms_it_and_other_fields_get_another()
    {
        var keys = new RedeemRetryKey();
        var form = NewForm("dev1", "pp", "a@b.c");

        var first = keys.For(form);
        var retried = keys.For(NewForm("dev1", "pp", "a@b.c"));
        var other = keys.For(NewForm("dev1", "pp", "typo@b.c"));
        // Only the latest key is remembered, so going back to the first fields gives a new key and
        // not the first one again. With keys A, A, B, C and, after the confirmation, D, four are
        // distinct.
        var backToFirst = keys.For(form);
        keys.Confirmed(backToFirst);
        var afterConfirmed = keys.For(form);

        Assert.Equal(first, retried);
        Assert.Equal(4, new[] { first, other, backToFirst, afterConfirmed }.Distinct().Count());
        Assert.Matches("^[0-9a-f]{32}$", first);
    }

    [Fact]
    public void A_confirmation_for_an_older_key_lets_the_newer_one_stand()
    {
        var keys = new RedeemRetryKey();
        var old = keys.For(NewForm("dev1", "pp", "a@b.c"));
        var newer = keys.For(NewForm("dev1", "pp", "b@b.c"));

        // A late answer for the old fields must not clear the newer key; otherwise a retry of the
        // newer redemption would go out under another key and could be stored twice.
        keys.Confirmed(old);

        Assert.Equal(newer, keys.For(NewForm("dev1", "pp", "b@b.c")));
    }

    /// <summary>
    /// The order of these calls is the field order that the expected bodies above spell out.
    /// </summary>
    private static RedeemForm NewForm(string uid, string type, string email)
    {
        var form = new RedeemForm();
        form.AddField("uid", uid);
        form.AddField("type", type);
        form.AddField("email", email);
        return form;
    }
}
