/*
 * Checks the money and coin value types: the short text of amounts, the change event, the
 * operators, comparison, sorting and parsing. The formatting tests send one amount through each
 * text route and expect the same result. The event tests attach listeners that record what they
 * hear, then compare the recorded list with the writes made, so both the order and the number of
 * events count. Each test builds its own objects and shares no state with the others.
 */
using Orvanta.Game.Economy;

namespace Orvanta.Game.Tests.Economy;

public class MoneyTests
{
    /// <summary>
    /// Below 1000 one decimal is kept and no suffix is used, so 999.96 becomes "1000" and not "1K".
    /// From 1000 on, two decimals are kept: 1999 is cut to 1.99K rather than rounded to 2K, while
    /// 1239.9 still has to give 1.24K, so plainly cutting 1.2399 would fail. A small negative that
    /// rounds to nothing loses its minus sign: -0.04 gives "0", but -0.06 gives "-0.1".
    /// </summary>
    [Theory]
    [InlineData(0d, "0")]
    [InlineData(-0.04, "0")]
    [InlineData(-1e-9, "0")]
    [InlineData(-0.06, "-0.1")]
    [InlineData(12.34, "12.3")]
    [InlineData(999.4, "999.4")]
    [InlineData(999.96, "1000")]
    [InlineData(-5000d, "-5000")]
    [InlineData(1000d, "1K")]
    [InlineData(1234d, "1.23K")]
    [InlineData(1239.9, "1.24K")]
    [InlineData(1999d, "1.99K")]
    [InlineData(12345d, "12.34K")]
    [InlineData(999999d, "999.99K")]
    [InlineData(1000000d, "1M")]
    [InlineData(1050000d, "1.05M")]
    [InlineData(123456789d, "123.45M")]
    [InlineData(1e9, "1B")]
    [InlineData(1e12, "1T")]
    [InlineData(1e15, "1aa")]
    [InlineData(2.5e18, "2.5ab")]
    [InlineData(1.234e93, "1.23ba")]
    [InlineData(4.567e246, "4.56cz")]
    public void Amounts_show_in_their_short_form(double amount, string expected)
    {
        Assert.Equal(expected, Money.FormatString(amount));
        Assert.Equal(expected, new Money(amount).ToFormatString());
        // A buffer of FormatLength characters has to be enough for every row above, because
        // TryFormat must return true. Lowering that constant can break the long forms, such as
        // "999.99K" and "123.45M".
        Span<char> buffer = stackalloc char[Money.FormatLength];
        Assert.True(Money.TryFormat(amount, buffer, out int written));
        Assert.Equal(expected, buffer[..written].ToString());
    }

    /// <summary>
    /// The last suffix, cz, stands for 1000 to the power 82, which is 1e246. 2e249 needs a step 83
    /// that the table lacks, so it falls back to plain number text instead of indexing past the
    /// end.
    /// </summary>
    [Theory]
    [InlineData(2e249, "2e249")]
    [InlineData(double.PositiveInfinity, "Infinity")]
    [InlineData(double.NaN, "NaN")]
    public void Amounts_beyond_the_suffix_table_still_show(double amount, string expected) =>
        Assert.Equal(expected, Money.FormatString(amount));

    [Fact]
    public void Suffix_table_runs_from_none_to_cz()
    {
        // Five entries from none to T are followed by three runs of 26 letter pairs: 5 + 78 = 83.
        // So az sits at 5 + 25 = 30, ba at 31 and cz at 82. An amount's index is its power of
        // 1000, so 1e15 takes index 5, "aa".
        Assert.Equal(83, Money.unit.Length);
        Assert.Equal(["", "K", "M", "B", "T", "aa", "ab"], Money.unit[..7]);
        Assert.Equal("az", Money.unit[30]);
        Assert.Equal("ba", Money.unit[31]);
        Assert.Equal("cz", Money.unit[82]);
    }

    [Fact]
    public void Writing_the_same_value_raises_nothing_and_a_new_value_raises_once_after_storing()
    {
        var money = new Money(5);
        var seen = new List<(object? Sender, double Value, double Stored)>();
        // The listener also reads money.Value while it runs. The third entry being 7 shows that
        // the new value is stored before the event is raised.
        money.onValueChanged += (sender, args) => seen.Add((sender, args.Value, money.Value));

        money.Value = 5;
        Assert.Empty(seen);

        money.Value = 7;
        Assert.Equal([(money, 7d, 7d)], seen);
    }

    [Fact]
    public void A_change_made_by_a_listener_does_not_change_what_the_later_listeners_of_the_first_change_hear()
    {
        var money = new Money(0);
        var heard = new List<double>();
        // This listener writes to the money from inside the event, which starts a second, nested
        // round of events before the first round has reached the next listener.
        money.onValueChanged += (_, _) =>
        {
            if (money.Value < 5)
                money.Value = 5;
        };
        money.onValueChanged += (_, args) => heard.Add(args.Value);

        money.Value = 3;
        money.Value = 8;

        // Writing 3 makes the first listener write 5, so the nested round reports 5 first. The
        // outer round then goes on with its own 3, although the stored value is already 5. Event
        // arguments must therefore belong to one change and not be shared or reread from the
        // money.
        Assert.Equal([5d, 3d, 8d], heard);
    }

    [Fact]
    public void In_place_changes_go_through_the_event()
    {
        var money = new Money(10);
        var values = new List<double>();
        money.onValueChanged += (_, args) => values.Add(args.Value);

        money.Add(5);
        money.Minus(new Money(3));
        money.Multiply(2);
        money.Division(4);
        money.Add(new Money(1));

        // Traced from 10: +5 is 15, -3 is 12, x2 is 24, /4 is 6, +1 is 7. Each in-place method
        // raises exactly one event, whether it takes a number or another Money.
        Assert.Equal([15d, 12d, 24d, 6d, 7d], values);
    }

    [Fact]
    public void A_copy_takes_the_amount_but_not_the_listeners()
    {
        var original = new Money(100);
        int raised = 0;
        original.onValueChanged += (_, _) => raised++;

        // The copy constructor takes only the amount. If listeners came along, changing the copy
        // would raise the original's event and the count below would be 1.
        var copy = new Money(original);
        copy.Add(50);

        Assert.Equal(100d, original.Value);
        Assert.Equal(150d, copy.Value);
        Assert.Equal(0, raised);
    }

    [Fact]
    public void Operators_build_new_amounts_and_leave_operands_untouched()
    {
        var a = new Money(10);
        var b = new Money(4);
        int raised = 0;
        a.onValueChanged += (_, _) => raised++;
        b.onValueChanged += (_, _) => raised++;

        Assert.Equal(14d, (a + b).Value);
        Assert.Equal(6d, (a - b).Value);
        Assert.Equal(-10d, (-a).Value);
        Assert.Equal(25d, (a * 2.5f).Value);
        Assert.Equal(30d, (a * 3d).Value);
        Assert.Equal(5d, (a / 2f).Value);
        // Money divided by money gives a plain float ratio, while money divided by a number gives
        // a new Money.
        Assert.Equal(2.5f, a / b);
        Assert.Equal(4d, Money.Min(a, b).Value);

        Assert.Equal((10d, 4d, 0), (a.Value, b.Value, raised));
    }

    [Fact]
    public void Comparisons_with_an_absent_amount_are_false_both_ways()
    {
        var money = new Money(1);
        Money? none = null;
        // With null on either side even >= and <= are false, so "not less than" does not imply
        // "greater or equal" here. Code that negates a comparison must handle null itself.
        Assert.False(money > none);
        Assert.False(money < none);
        Assert.False(none > money);
        Assert.False(none < money);
        Assert.False(money >= none);
        Assert.False(none <= money);
        Assert.False(none > 0);
        Assert.False(none < 0);
    }

    [Fact]
    public void Comparisons_of_present_amounts()
    {
        var small = new Money(1);
        var large = new Money(2);
        var same = new Money(2);
        Assert.True(large > small && small < large && large >= same && same <= large);
        Assert.False(small > large || large < small || small >= large);
        Assert.True(large > 1 && small < 2 && large > 1.5 && small < 1.5);
    }

    [Fact]
    public void Ascending_sort_puts_larger_amounts_first()
    {
        var amounts = new List<Money> { new(1), new(30), new(2) };
        // CompareTo is reversed: the larger amount counts as the smaller item, so an ordinary
        // ascending sort puts 30 before 2 before 1. Turning the sign round would flip each list
        // sorted with it.
        amounts.Sort((x, y) => x.CompareTo(y));
        Assert.Equal([30d, 2d, 1d], amounts.Select(m => m.Value));
        Assert.Throws<ArgumentException>(() => new Money(1).CompareTo(new Coin(1)));
    }

    [Fact]
    public void Table_text_parses_and_malformed_text_fails()
    {
        Assert.Equal(1.5e12, new Money("1.5e12").Value);
        Assert.Throws<FormatException>(() => new Money("lots"));
    }

    [Fact]
    public void Money_converts_to_its_short_text() => Assert.Equal("12.34K", (string)new Money(12345));

    [Fact]
    public void Coins_count_whole_amounts_with_events()
    {
        var coin = new Coin(10);
        var values = new List<int>();
        coin.onValueChanged += (_, args) => values.Add(args.Value);

        coin.Add(5);
        // Minus and Multiple return the new total: 10 + 5 = 15, 15 - 3 = 12, 12 x 2 = 24. IsEnough
        // includes the exact amount, so 24 is enough for 24 but not for 25.
        Assert.Equal(12, coin.Minus(3));
        Assert.Equal(24, coin.Multiple(2));
        Assert.True(coin.IsEnough(24));
        Assert.False(coin.IsEnough(25));
        Assert.Equal([15, 12, 24], values);

        Assert.Equal(7, (new Coin(3) + new Coin(4)).Value);
        Assert.Equal(1, (new Coin(3) - 2).Value);
        Assert.True(new Coin(3) > new Coin(2) && new Coin(2) <= new Coin(2));
        // Coins keep all their digits. The same number as Money would be shortened to 1.23M.
        Assert.Equal("1234567", new Coin(1234567).ToFormatString());
    }
}
