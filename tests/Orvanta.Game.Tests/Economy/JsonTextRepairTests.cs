/*
 * Feeds JsonTextRepair whole, damaged and cut-off texts and compares the repaired text and the
 * report's damaged flag. Unreadable values become null, while an entry cut off at the end is
 * dropped with its key: a final 12 may be the start of a longer number. Open brackets are closed,
 * and text after the root is cut.
 */
using Orvanta.Game.Economy;

namespace Orvanta.Game.Tests.Economy;

public sealed class JsonTextRepairTests
{
    [Theory]
    [InlineData("{\"a\":1,\"b\":[true,\"x\"]}", "{\"a\":1,\"b\":[true,\"x\"]}", false)]
    [InlineData("{\"a\":NaN,\"b\":2}", "{\"a\":null,\"b\":2}", true)]
    [InlineData("{\"a\":[Infinity,-Infinity,+5],\"b\":2}", "{\"a\":[null,null,null],\"b\":2}", true)]
    [InlineData("{\"a\":{\"c\":undefined}}", "{\"a\":{\"c\":null}}", true)]
    [InlineData("{\"a\":1,\"b\":\"tex", "{\"a\":1}", true)]
    [InlineData("{\"a\":1,\"b\":12", "{\"a\":1}", true)]
    [InlineData("{\"a\":1,\"b\":tr", "{\"a\":1}", true)]
    [InlineData("{\"a\":[1,{\"c\":2,", "{\"a\":[1,{\"c\":2}]}", true)]
    [InlineData("{\"a\":1,b:2}", "{\"a\":1}", true)]
    [InlineData("{\"a\":1}}garbage", "{\"a\":1}", true)]
    [InlineData("{\"coin\":", "{}", true)]
    [InlineData("not json", "null", true)]
    public void A_damaged_text_keeps_every_complete_value_and_parses(string text, string repaired, bool damaged)
    {
        var report = new StoredReadReport("test");
        Assert.Equal((repaired, damaged), (JsonTextRepair.Repair(text, report), report.Damaged));
    }
}
