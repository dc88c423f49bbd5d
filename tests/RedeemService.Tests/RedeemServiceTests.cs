/*
 * Tests the redeem service through real HTTP requests, then reads the table directly, so that a
 * wrong answer and a wrong write both show. The class is abstract: a derived class passes in the
 * fixture, and with it the store that the same tests run on. Many tests take a snapshot with
 * ReadStoredRows, send one request, read the JSON with ReadAnswerAsync and compare the rows again.
 * A class fixture keeps its rows, clock and log from one test to the next, so tests work with a
 * fresh uid from NewUid or with a snapshot and do not expect an empty table.
 */
using System.Net;
using System.Text.Json;
using System.Text;
using Orvanta.Game.Redeem;

namespace RedeemService.Tests;

/// <summary>The service's answers, the same on each store (see the classes below for SQLite and PostgreSQL).</summary>
public abstract class RedeemServiceTests(RedeemServiceFixture service)
{
    /// <summary>
    /// The whole message, not just its start: the form test compares with StartsWith, but the query
    /// test compares with Equal.
    /// </summary>
    private const string GameCharacters = "field \"game\" may hold only letters, digits, \"-\" and \"_\"";

    /// <summary>
    /// A fixed UTC time, so the expected texts can be literals: s_Morning plus one hour must be
    /// listed as "2026-03-01 10:00:00".
    /// </summary>
    private static readonly DateTimeOffset s_Morning = new(2026, 3, 1, 9, 0, 0, TimeSpan.Zero);

    [SkippableFact]
    public async Task Stored_redemptions_are_listed_newest_first_with_readable_names()
    {
        var uid = NewUid();
        service.Clock.UtcNow = s_Morning;
        await PostValidAsync(uid, "pp", "player@example.com");
        service.Clock.UtcNow = s_Morning.AddHours(1);
        await PostValidAsync(uid, "steam", "player@example.com");
        // A clock set back must not reorder the list: arrival order wins.
        service.Clock.UtcNow = s_Morning.AddDays(-1);
        // A card number goes into the email field here. It has no "@" and must still be accepted,
        // because that rule does not hold for the visa kind.
        await PostValidAsync(uid, "visa", "4111 1111 1111 1111");

        var response = await service.GetRecordsAsync(uid);

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        var (code, _, root) = await RedeemServiceFixture.ReadAnswerAsync(response);
        Assert.Equal(200, code);
        var rows = root.GetProperty("data").EnumerateArray()
            .Select(row => (Time: Text(row, "time"), BonusName: Text(row, "bonusName"), Status: Text(row, "status")))
            .ToList();
        // Sorting by time would give Steam, PayPal, Visa. Arrival order, newest first, gives Visa,
        // Steam, PayPal, although the Visa row has the earliest time.
        Assert.Equal(
            [
                ("2026-02-28 09:00:00", "Visa gift card", "Pending"),
                ("2026-03-01 10:00:00", "Steam gift card", "Pending"),
                ("2026-03-01 09:00:00", "PayPal cash", "Pending"),
            ],
            rows);
    }

    [SkippableFact]
    public async Task Records_of_another_game_or_player_are_not_listed()
    {
        var uid = NewUid();
        await PostValidAsync(uid, "pp", "player@example.com");

        // Each half of the filter is tested alone: the same uid with another game, then another
        // uid with the same game. The last check proves that the row exists, so the empty lists
        // mean something.
        Assert.Empty(await ListRowsAsync(uid, "othergame"));
        Assert.Empty(await ListRowsAsync(NewUid()));
        Assert.Single(await ListRowsAsync(uid));
    }

    /// <summary>
    /// Each row holds a case name shown on failure, the body as raw bytes, and the start of the
    /// expected reason.
    /// </summary>
    public static TheoryData<string, byte[], string> RefusedBodies()
    {
        // "uid=" fills indexes 0 to 3, so indexes 4 and 5 are the "u" and "1" of the value. 0xFF
        // and 0xFE never occur in UTF-8, and sent unescaped they give a different message from
        // escaped ones such as %FF.
        var notUtf8 = Encoding.ASCII.GetBytes("uid=u1&type=pp&email=a@b.c&game=cube");
        notUtf8[4] = 0xFF;
        notUtf8[5] = 0xFE;
        return new TheoryData<string, byte[], string>
        {
            { "every field empty", Ascii("uid=&type=&email=&game="), "field \"uid\" is missing or empty" },
            { "blank uid", Ascii("uid=+++&type=pp&email=a%40b.c&game=cube"), "field \"uid\" is missing or empty" },
            { "empty address", Ascii("uid=u1&type=pp&email=&game=cube"), "field \"email\" is missing or empty" },
            { "no game field", Ascii("uid=u1&type=pp&email=a%40b.c"), "field \"game\" is missing or empty" },
            { "unknown type", Ascii("uid=u1&type=bitcoin&email=a%40b.c&game=cube"), "field \"type\" is not a known redemption kind" },
            { "SQL in the type", Ascii("uid=u1&type=pp'%3BDROP+TABLE+x&email=a%40b.c&game=cube"), "field \"type\" is not a known redemption kind" },
            { "e-mail kind without at sign", Ascii("uid=u1&type=amazon&email=nobody.example.com&game=cube"), "field \"email\" must be an e-mail address containing \"@\"" },
            { "address over its limit", Ascii("uid=u1&type=pp&game=cube&email=" + new string('a', 251) + "%40b.c"), "field \"email\" is longer than 254 characters" },
            { "raw bytes that are not UTF-8", notUtf8, "field \"uid\" is not valid UTF-8 text" },
            { "more fields than a form may have", Ascii("uid=u1&type=pp&email=a%40b.c&game=cube" + string.Concat(Enumerable.Repeat("&x", 1100))), "the body is not a readable form" },
            { "field given twice", Ascii("uid=a&uid=b&type=pp&email=a%40b.c&game=cube"), "field \"uid\" is given more than once" },
            { "a game name that climbs folders", Ascii("uid=u1&type=pp&email=a%40b.c&game=..%2F..%2F..%2F..%2Fpwn"), GameCharacters },
            { "a game name with a space", Ascii("uid=u1&type=pp&email=a%40b.c&game=cube+2"), GameCharacters },
            { "a game name with a letter beyond ASCII", Ascii("uid=u1&type=pp&email=a%40b.c&game=cub%C3%A9"), GameCharacters },
            { "a game name over its limit", Ascii("uid=u1&type=pp&email=a%40b.c&game=" + new string('g', 33)), "field \"game\" is longer than 32 characters" },
        };
    }

    [SkippableTheory]
    [MemberData(nameof(RefusedBodies), MemberType = typeof(RedeemServiceTests))]
    public async Task Bad_forms_are_refused_with_400_and_change_nothing(string why, byte[] body, string reason)
    {
        // The witness row makes sure the snapshot is not empty, so a refused form that deleted or
        // changed rows would be noticed.
        var witness = NewUid();
        await PostValidAsync(witness, "pp", "witness@example.com");
        var before = service.ReadStoredRows();

        var response = await service.PostBytesAsync(body);

        // Assert.True is used because it takes a message, and the case name then appears in the
        // failure.
        Assert.True(response.StatusCode == HttpStatusCode.BadRequest, why);
        var (code, message, _) = await RedeemServiceFixture.ReadAnswerAsync(response);
        Assert.Equal(400, code);
        Assert.StartsWith(reason, message);
        // Rows are compared by content, value by value, so an added, removed or altered row fails
        // the test.
        Assert.Equal(before, service.ReadStoredRows());
        Assert.Single(await ListRowsAsync(witness));
    }

    [SkippableFact]
    public async Task A_1_MB_body_is_refused_with_400_and_changes_nothing()
    {
        var witness = NewUid();
        await PostValidAsync(witness, "pp", "witness@example.com");
        var before = service.ReadStoredRows();
        // The body is pure ASCII, so its Length in characters is also the byte count that
        // Content-Length needs: 35 + 1048576 = 1048611.
        string body = "uid=u1&type=pp&game=cube&email=a%40" + new string('b', 1024 * 1024);

        // Answered after the first 16 KB; read while the rest is still sent (see the 1 MB query).
        int status = await RawHttp.StatusWhileSendingAsync(new Uri(service.BaseAddress),
            "POST /redeem HTTP/1.1\r\nHost: localhost\r\nContent-Type: application/x-www-form-urlencoded\r\nContent-Length: "
            + body.Length + "\r\n\r\n" + body);

        Assert.Equal((int)HttpStatusCode.BadRequest, status);
        // RawHttp hands back only the status here, so the reason for the refusal is looked up in
        // the captured log.
        Assert.Contains(service.Logs.Messages, message => message.EndsWith("the body is larger than 16384 bytes", StringComparison.Ordinal));
        Assert.Equal(before, service.ReadStoredRows());
        Assert.Single(await ListRowsAsync(witness));
    }

    [SkippableFact]
    public async Task A_body_that_is_not_a_url_encoded_form_is_refused()
    {
        var before = service.ReadStoredRows();

        var response = await service.PostBytesAsync(Ascii("{\"uid\":\"u1\"}"), "application/json");

        Assert.Equal(HttpStatusCode.UnsupportedMediaType, response.StatusCode);
        Assert.Equal(415, (await RedeemServiceFixture.ReadAnswerAsync(response)).Code);
        Assert.Equal(before, service.ReadStoredRows());
    }

    [SkippableTheory]
    [InlineData("x'); DROP TABLE redemptions; --", "a@b.c", "cube")]
    [InlineData("sql-in-address", "a@b.c' OR '1'='1", "cube")]
    [InlineData("sql-in-uid-of-another-game", "a@b.c", "cube_2-test")]
    public async Task Text_that_looks_like_SQL_is_stored_as_plain_text(string uidStart, string email, string game)
    {
        // The fresh uid at the end keeps the SQL-like start intact and makes the player unique.
        var uid = uidStart + NewUid();
        var before = service.ReadStoredRows();

        var response = await service.PostFormAsync(FormUrlEncoding.Encode(
        [
            new("uid", uid),
            new("type", "pp"),
            new("email", email),
            new("game", game),
        ]));

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        var after = service.ReadStoredRows();
        // Rows are read in id order, so the earlier ones must come first and unchanged, with
        // exactly one new row after them.
        Assert.Equal(before, after.Take(before.Count));
        var added = Assert.Single(after.Skip(before.Count));
        // The range 1..5 takes columns 1 to 4: uid, type, email and game. It leaves out the id
        // before them and the status, time and key after them.
        Assert.Equal([uid, "pp", email, game], added[1..5]);
        Assert.Single(await ListRowsAsync(uid, game));
        // If this uid were pasted into the SQL text, its condition would hold for each row and the
        // list would not be empty. Taken as a plain value, it matches no player.
        Assert.Empty(await ListRowsAsync("' OR '1'='1", game));
    }

    /// <summary>
    /// %C3 opens a two-byte character, but %28 cannot continue it; %E2%82 is a three-byte character
    /// cut short; the third case puts the bad byte into a field name. The last two bodies are
    /// valid, so only their charset can cause the refusal.
    /// </summary>
    [SkippableTheory]
    [InlineData("uid=u1&type=pp&email=%C3%28%FF%40b.c&game=cube", "application/x-www-form-urlencoded", "the body has escaped bytes that are not UTF-8 text")]
    [InlineData("uid=u1&type=pp&email=a%40b.c&game=%E2%82", "application/x-www-form-urlencoded", "the body has escaped bytes that are not UTF-8 text")]
    [InlineData("u%FFid=u1&type=pp&email=a%40b.c&game=cube", "application/x-www-form-urlencoded", "the body has escaped bytes that are not UTF-8 text")]
    [InlineData("uid=u1&type=pp&email=a%40b.c&game=cube", "application/x-www-form-urlencoded; charset=iso-8859-1", "the body must be UTF-8 text")]
    [InlineData("uid=u1&type=pp&email=a%40b.c&game=cube", "application/x-www-form-urlencoded; charset=utf-16", "the body must be UTF-8 text")]
    public async Task A_body_that_is_not_UTF8_by_escape_or_by_charset_is_refused_with_400(string body, string contentType, string reason)
    {
        var before = service.ReadStoredRows();

        var response = await service.PostBytesAsync(Ascii(body), contentType);

        Assert.Equal(HttpStatusCode.BadRequest, response.StatusCode);
        Assert.Equal(reason, (await RedeemServiceFixture.ReadAnswerAsync(response)).Message);
        Assert.Equal(before, service.ReadStoredRows());
    }

    [SkippableTheory]
    [InlineData("application/x-www-form-urlencoded; charset=utf-8")]
    [InlineData("application/x-www-form-urlencoded; charset=\"UTF-8\"")]
    public async Task A_body_declared_as_UTF8_with_escaped_UTF8_text_is_stored(string contentType)
    {
        var uid = NewUid();

        var response = await service.PostBytesAsync(Ascii("uid=" + uid + "&type=pp&email=%C3%A9l%C3%A8ve%40b.c&game=cube"), contentType);

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        // The newest row is last because rows come in id order, and index 3 is the email. %C3%A9
        // must have become "é" and %C3%A8 "è".
        Assert.Equal("élève@b.c", service.ReadStoredRows().Last()[3]);
    }

    [SkippableFact]
    public async Task A_query_with_escaped_bytes_that_are_not_UTF8_is_refused_with_400()
    {
        // Sent through Client directly, because GetRecordsAsync would escape each "%" to "%25" and
        // the bad bytes would arrive as harmless text.
        var response = await service.Client.GetAsync(service.BaseAddress + "/redeem?uid=%C3%28&game=cube");

        Assert.Equal(HttpStatusCode.BadRequest, response.StatusCode);
        Assert.Equal("the query has escaped bytes that are not UTF-8 text", (await RedeemServiceFixture.ReadAnswerAsync(response)).Message);
    }

    [SkippableTheory]
    [InlineData("game=cube", "field \"uid\" is missing or empty")]
    [InlineData("uid=u1", "field \"game\" is missing or empty")]
    [InlineData("uid=a&uid=b&game=cube", "field \"uid\" is given more than once")]
    [InlineData("uid=u1&game=..%2Fcube", GameCharacters)]
    public async Task Bad_record_queries_are_refused_with_400(string query, string reason)
    {
        var response = await service.Client.GetAsync(service.BaseAddress + "/redeem?" + query);

        Assert.Equal(HttpStatusCode.BadRequest, response.StatusCode);
        var (code, message, _) = await RedeemServiceFixture.ReadAnswerAsync(response);
        Assert.Equal(400, code);
        Assert.Equal(reason, message);
    }

    [SkippableFact]
    public async Task A_1_MB_query_is_refused_and_the_service_stays_up()
    {
        var witness = NewUid();
        await PostValidAsync(witness, "pp", "witness@example.com");

        // The service answers after the first kilobytes and closes; a client that insists on sending the rest first
        // would see its send cut off instead of the answer, so the answer is read while the rest is still sent.
        int status = await RawHttp.StatusWhileSendingAsync(new Uri(service.BaseAddress),
            "GET /redeem?game=cube&uid=" + new string('u', 1024 * 1024) + " HTTP/1.1\r\nHost: localhost\r\n\r\n");

        Assert.Equal((int)HttpStatusCode.RequestUriTooLong, status);
        // A normal request after the refusal shows that the service still answers and has kept its
        // rows.
        Assert.Single(await ListRowsAsync(witness));
    }

    [SkippableFact]
    public async Task The_log_never_repeats_what_the_player_typed()
    {
        // The uid carries a line break, a made-up log entry and a terminal escape sequence, so
        // copying it into the log would show up as "FORGED" or as a control character.
        var uid = "FORGED\r\n[ERROR] entry\u001b[2J" + NewUid();
        const string address = "private.person@example.com";

        const string card = "4111 1111 1111 1111";

        await service.PostFormAsync(FormUrlEncoding.Encode([new("uid", uid), new("type", "pp"), new("email", address), new("game", "cube")]));
        await service.PostFormAsync(FormUrlEncoding.Encode([new("uid", uid), new("type", "visa"), new("email", card), new("game", "cube")]));
        // The type is unknown here, so this request takes the refusal path, whose log lines must
        // not repeat the value either.
        await service.PostFormAsync(FormUrlEncoding.Encode([new("uid", uid), new("type", "FORGED"), new("email", address), new("game", "cube")]));
        await service.GetRecordsAsync(uid);
        // No route matches this path, so the log must say "(no route)" and not the path itself.
        await service.Client.GetAsync(service.BaseAddress + "/FORGED%0D%0A" + Uri.EscapeDataString(address));

        // One snapshot serves the checks below. The first three prove that logging took place,
        // without which the last check would pass on an empty log.
        var messages = service.Logs.Messages.ToArray();
        Assert.Contains(messages, message => message.StartsWith("Stored redemption", StringComparison.Ordinal));
        Assert.Contains(messages, message => message.StartsWith("POST /redeem answered 200 in ", StringComparison.Ordinal) && message.EndsWith(" for 127.0.0.1", StringComparison.Ordinal));
        Assert.Contains(messages, message => message.StartsWith("GET (no route) answered 404 in ", StringComparison.Ordinal));
        Assert.DoesNotContain(messages, message => message.Contains("FORGED") || message.Contains(address) || message.Contains(card) || message.Any(char.IsControl));
    }

    [SkippableFact]
    public async Task A_redemption_sent_again_with_its_key_is_stored_once_however_often_and_at_once_it_comes()
    {
        var uid = NewUid();
        var body = ValidBody(uid, "pp", "player@example.com");
        var key = Guid.NewGuid().ToString();

        // The first request is awaited, so the redemption is stored before the eight retries
        // arrive together. All nine must get 200, yet only one row may exist.
        var first = await service.PostFormAsync(body, key);
        var retries = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => service.PostFormAsync(body, key)));

        Assert.All(retries.Prepend(first), response => Assert.Equal(HttpStatusCode.OK, response.StatusCode));
        Assert.All(await Task.WhenAll(retries.Select(RedeemServiceFixture.ReadAnswerAsync)), answer => Assert.Equal((200, "Redemption received"), (answer.Code, answer.Message)));
        // Index 1 is the uid and index 7 the idempotency key. Single fails both when no row
        // matches and when there are several.
        Assert.Equal(key, Assert.Single(service.ReadStoredRows(), row => row[1] == uid)[7]);
        Assert.Single(await ListRowsAsync(uid));
    }

    [SkippableFact]
    public async Task A_key_sent_quoted_is_the_same_key()
    {
        var uid = NewUid();
        var body = ValidBody(uid, "pp", "player@example.com");

        await service.PostFormAsync(body, "key-1");
        var quoted = await service.PostFormAsync(body, "\"key-1\"");

        Assert.Equal(HttpStatusCode.OK, quoted.StatusCode);
        Assert.Single(service.ReadStoredRows(), row => row[1] == uid);
    }

    [SkippableFact]
    public async Task A_key_given_before_to_another_redemption_is_refused_with_422_and_stores_nothing()
    {
        var uid = NewUid();
        // Several tests use "key-1" without clashing, because a key counts per player and each
        // test makes a new uid.
        await service.PostFormAsync(ValidBody(uid, "pp", "player@example.com"), "key-1");
        var before = service.ReadStoredRows();

        // Same player and key but another type, so this is no retry: answering 200 would hide that
        // the second redemption was not stored.
        var response = await service.PostFormAsync(ValidBody(uid, "steam", "player@example.com"), "key-1");

        Assert.Equal(HttpStatusCode.UnprocessableEntity, response.StatusCode);
        Assert.Equal("header \"Idempotency-Key\" was given before to another redemption", (await RedeemServiceFixture.ReadAnswerAsync(response)).Message);
        Assert.Equal(before, service.ReadStoredRows());
    }

    [SkippableTheory]
    [InlineData("the same key from two players", "key-1", "key-1", 2)]
    [InlineData("two keys from one player", "key-1", "key-2", 1)]
    [InlineData("no key, as older clients send", null, null, 1)]
    public async Task Redemptions_that_are_not_one_retried_are_each_stored(string why, string? firstKey, string? secondKey, int players)
    {
        var uids = Enumerable.Range(0, players).Select(_ => NewUid()).ToList();
        // The remainder picks the player. With two players, requests 0 and 1 use uids 0 and 1;
        // with one player, 1 % 1 is 0 and both bodies are identical, so only the keys, or their
        // absence, keep the redemptions apart.
        var body = (int request) => ValidBody(uids[request % players], "pp", "player@example.com");

        Assert.Equal(HttpStatusCode.OK, (await service.PostFormAsync(body(0), firstKey)).StatusCode);
        Assert.Equal(HttpStatusCode.OK, (await service.PostFormAsync(body(1), secondKey)).StatusCode);

        Assert.True(service.ReadStoredRows().Count(row => uids.Contains(row[1])) == 2, why);
    }

    /// <summary>
    /// The last key is "k" and 64 digits, 65 characters and so one over the limit. The pair of
    /// quotes holds an empty key, and the comma stands for two values in one header.
    /// </summary>
    [SkippableTheory]
    [InlineData("")]
    [InlineData("a key with spaces")]
    [InlineData("key,other-key")]
    [InlineData("key/../other")]
    [InlineData("\"\"")]
    [InlineData("k0123456789012345678901234567890123456789012345678901234567890123")]
    public async Task A_malformed_key_is_refused_with_400_and_stores_nothing(string key)
    {
        var before = service.ReadStoredRows();

        // An empty key still sends the header, while null leaves it out, so the empty case is
        // refused and not treated as a request without a key.
        var response = await service.PostFormAsync(ValidBody(NewUid(), "pp", "player@example.com"), key);

        Assert.Equal(HttpStatusCode.BadRequest, response.StatusCode);
        Assert.StartsWith("header \"Idempotency-Key\" must be one value of 1 to 64 letters", (await RedeemServiceFixture.ReadAnswerAsync(response)).Message);
        Assert.Equal(before, service.ReadStoredRows());
    }

    [SkippableFact]
    public async Task Health_answers_200_while_the_database_answers()
    {
        var response = await service.Client.GetAsync(service.BaseAddress + "/health");

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        var (code, message, _) = await RedeemServiceFixture.ReadAnswerAsync(response);
        Assert.Equal((200, "ok"), (code, message));
    }

    /// <summary>
    /// Checks the status itself, so a failed setup is reported here and not later as a missing row.
    /// It sends no key, so each call adds a row.
    /// </summary>
    private async Task PostValidAsync(string uid, string type, string email)
    {
        var response = await service.PostFormAsync(ValidBody(uid, type, email));
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
    }

    /// <summary>
    /// The game is fixed to "cube", the default of ListRowsAsync and GetRecordsAsync; changing one
    /// alone would make the lists empty.
    /// </summary>
    private static string ValidBody(string uid, string type, string email) =>
        FormUrlEncoding.Encode([new("uid", uid), new("type", type), new("email", email), new("game", "cube")]);

    /// <summary>
    /// The returned elements stay readable because ReadAnswerAsync does not dispose the
    /// JsonDocument they belong to.
    /// </summary>
    private async Task<List<JsonElement>> ListRowsAsync(string uid, string game = "cube")
    {
        var response = await service.GetRecordsAsync(uid, game);
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        var (code, _, root) = await RedeemServiceFixture.ReadAnswerAsync(response);
        Assert.Equal(200, code);
        return root.GetProperty("data").EnumerateArray().ToList();
    }

    private static string NewUid() => "player-" + Guid.NewGuid().ToString("N");

    private static string Text(JsonElement row, string name) => row.GetProperty(name).GetString()!;

    /// <summary>
    /// Encoding.ASCII turns other characters into "?", so text beyond ASCII must be written as
    /// percent escapes.
    /// </summary>
    private static byte[] Ascii(string text) => Encoding.ASCII.GetBytes(text);
}
