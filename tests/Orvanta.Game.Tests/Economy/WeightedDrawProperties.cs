/*
 * Tests RandomHelper.GetRandomIndex both statistically and with fixed rolls. The two properties
 * draw many times from a seeded Random and compare each row's count with the share its weight
 * gives. The remaining tests pass in their own roll function or many small seeds to pin down range
 * borders, repeats and the empty list. All the expected shares rest on one rule: the roll runs
 * from zero to the total weight inclusive, so the first row owns one value more than its weight.
 */
using FsCheck.Fluent;
using FsCheck.Xunit;
using FsCheck;
using Orvanta.Game.Economy;

namespace Orvanta.Game.Tests.Economy;

/// <summary>The card draw picks rows by weight, with replacement, over any number of rows and any seed.</summary>
public class WeightedDrawProperties
{
    private const int Draws = 60_000;

    /// <summary>
    /// Every row's share lies within five standard deviations of its weight's share
    /// (the first row holds one extra value of the roll), and some row comes twice among few draws.
    /// </summary>
    [Property(MaxTest = 40)]
    public Property Every_row_comes_as_often_as_its_weight_gives() =>
        Prop.ForAll(Gen.Choose(1, 12).ToArbitrary(), Gen.Choose(0, int.MaxValue).ToArbitrary(), (rows, seed) =>
        {
            var random = new Random(seed);
            int[] items = Enumerable.Range(0, rows).ToArray();
            var counts = new int[rows];
            for (int i = 0; i < Draws; i++)
                counts[RandomHelper.GetRandomIndex(items, _ => CardComponent.CardWeight, random.Next)]++;

            // One more than the summed weights, because zero is a possible roll too: three rows of
            // weight 100 give 301 values.
            double total = CardComponent.CardWeight * rows + 1;
            return counts.Select((count, row) =>
            {
                // With three rows the first has 101/301, so about 20133 of the 60000 draws are
                // expected, and sigma is about 116.
                double p = (CardComponent.CardWeight + (row == 0 ? 1 : 0)) / total;
                double sigma = Math.Sqrt(Draws * p * (1 - p));
                // The added 1 absorbs rounding when sigma is zero, as with a single row, where p
                // is 1.
                return Math.Abs(count - Draws * p) <= 5 * sigma + 1;
            }).All(within => within);
        });

    [Property(MaxTest = 40)]
    public Property Unequal_weights_are_drawn_in_proportion() =>
        Prop.ForAll(Gen.Choose(1, 500).ArrayOf(4).ToArbitrary(), Gen.Choose(0, int.MaxValue).ToArbitrary(), (weights, seed) =>
        {
            var random = new Random(seed);
            var counts = new int[weights.Length];
            for (int i = 0; i < Draws; i++)
                counts[RandomHelper.GetRandomIndex(weights, weight => weight, random.Next)]++;

            // Weights 1, 1, 1, 1 give a total of 5, of which the first row holds 2.
            double total = weights.Sum() + 1;
            return counts.Select((count, row) =>
            {
                double p = (weights[row] + (row == 0 ? 1 : 0)) / total;
                return Math.Abs(count - Draws * p) <= 5 * Math.Sqrt(Draws * p * (1 - p)) + 1;
            }).All(within => within);
        });

    [Fact]
    public void The_same_row_comes_again_within_a_few_draws()
    {
        for (int seed = 0; seed < 200; seed++)
        {
            var random = new Random(seed);
            int[] rows = Enumerable.Range(0, 20).ToArray();
            var seen = new HashSet<int>();
            bool repeated = false;
            // Add returns false for a row already seen, which ends the loop at the first repeat.
            for (int draw = 0; draw < 21 && !repeated; draw++)
                repeated = !seen.Add(RandomHelper.GetRandomIndex(rows, _ => CardComponent.CardWeight, random.Next));
            Assert.True(repeated, "21 draws over 20 rows always repeat one");
        }
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(100, 0)]
    [InlineData(101, 1)]
    [InlineData(200, 1)]
    [InlineData(201, 2)]
    [InlineData(300, 2)]
    public void The_roll_maps_onto_cumulative_ranges_with_one_extra_value_for_the_first_row(int roll, int row)
    {
        // The lambda ignores the range and returns the given roll, so 100 still falls to the first
        // row and 101 starts the second.
        Assert.Equal(row, RandomHelper.GetRandomIndex([1, 2, 3], _ => CardComponent.CardWeight, (_, _) => roll));
    }

    [Fact]
    public void A_roll_covers_zero_to_the_total_weight()
    {
        var ranges = new List<(int Min, int Max)>();
        RandomHelper.GetRandomIndex([1, 2, 3], _ => CardComponent.CardWeight, (min, max) =>
        {
            ranges.Add((min, max));
            return min;
        });
        // The upper bound is exclusive, as in Random.Next, hence 301 for rolls 0 to 300; the
        // single entry also shows that one draw rolls once.
        Assert.Equal([(0, 301)], ranges);
        Assert.Equal(-1, RandomHelper.GetRandomIndex(Array.Empty<int>(), _ => 1, (_, _) => 0));
    }
}
