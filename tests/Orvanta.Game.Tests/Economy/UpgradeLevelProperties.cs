/*
 * Checks with random shops that the highest upgrade level found for a sum of money is exactly the
 * turning point of the price. Cases supplies the numbers, Shop turns them into a configured
 * ShopData, and the properties ask for the level and then price it and the one above. The first
 * property works on ShopData directly; the second goes through ShopEconomy with a card discount.
 */
using System.Globalization;
using FsCheck.Fluent;
using FsCheck.Xunit;
using FsCheck;
using Orvanta.Game.Economy;

namespace Orvanta.Game.Tests.Economy;

/// <summary>The level the money reaches can always be bought, and the level after it cannot.</summary>
public class UpgradeLevelProperties
{
    private sealed record Case(float Factor, double BaseCost, int Level, double Money, float Discount);

    /// <summary>
    /// Integers are scaled into ranges: factor 1.001 to 1.3, discount 0.1 to 1, money from 0.001 up
    /// to about 1e68.
    /// </summary>
    private static readonly Arbitrary<Case> Cases =
        (from factor in Gen.Choose(1001, 1300)
         from baseCost in Gen.Choose(1, 1_000_000)
         from level in Gen.Choose(1, 600)
         from mantissa in Gen.Choose(1, 999_999)
         from exponent in Gen.Choose(-3, 62)
         from discount in Gen.Choose(10, 100)
         select new Case(factor / 1000f, baseCost, level, mantissa * Math.Pow(10, exponent), discount / 100f)).ToArbitrary();

    [Property(MaxTest = 300)]
    public Property Max_level_is_affordable_and_the_next_is_not() =>
        Prop.ForAll(Cases, c =>
        {
            ShopData shop = Shop(c);
            int max = shop.GetMaxUpgradeLevel(new Money(c.Money));
            // Even at 0.001 money the result may not drop below the shop's own level, and its
            // price must still fit.
            return max >= shop.level
                && shop.GetUpgradePrice(max).Value <= c.Money
                && shop.GetUpgradePrice(max + 1).Value > c.Money;
        });

    [Property(MaxTest = 300)]
    public Property Max_level_with_a_discount_is_affordable_and_the_next_is_not() =>
        Prop.ForAll(Cases, c =>
        {
            ShopData shop = Shop(c);
            var economy = new ShopEconomy(shop, new FakeIsland(new IslandData { money = new Money(c.Money) }));
            economy.SetCardCalculator(new FakeCards(discount: c.Discount));
            int max = economy.GetMaxUpgradeLevel();
            return economy.GetUpgradePrice(max).Value <= c.Money
                && economy.GetUpgradePrice(max + 1).Value > c.Money;
        });

    private static ShopData Shop(Case c)
    {
        // The R format keeps the numbers exact as text, and the invariant culture keeps a decimal
        // comma from splitting a column.
        string line = string.Format(CultureInfo.InvariantCulture,
            ",1,{0:R},{1:R},1,\"10\",\"a\",1,n,1,\"0,0,0\",\"a\",\"s\"", c.Factor, c.BaseCost);
        var shop = new ShopData { level = c.Level };
        shop.UpdateConfig(EconomyTables.Row<DRShop>(line));
        return shop;
    }
}
