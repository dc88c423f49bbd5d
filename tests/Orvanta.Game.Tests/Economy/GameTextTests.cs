/*
 * Runs the game's card and achievement tables together with the English dictionary and checks the
 * finished texts a player reads. The constructor puts the tables and the dictionary into the
 * static game entry, from which the components and RestaurantText take them. That shared state is
 * why the class belongs to the collection that does not run in parallel.
 */
using Orvanta.Engine.Assets;
using Orvanta.Engine.Core;
using Orvanta.Engine.DataTables;
using Orvanta.Engine.Events;
using Orvanta.Engine.Localization;
using Orvanta.Engine.Resources;
using Orvanta.Game.Economy;

namespace Orvanta.Game.Tests.Economy;

/// <summary>The shipped card and achievement texts, filled the way the screens show them.</summary>
[Collection(EconomyStaticsCollection.Name)]
public sealed class GameTextTests : IDisposable
{
    private readonly EconomyScope m_Scope = new();

    public GameTextTests()
    {
        (DataTableManager tables, _) = EconomyTables.LoadGameTables();
        // The tables replace the small fixture, so real rows are checked against real texts.
        m_Scope.UseTables(tables);
        var resources = new ResourceManager(AssetRoot.Find(), new MainThreadQueue());
        var dictionary = new LocalizationManager(resources, new EventBus());
        Assert.True(dictionary.ParseData(resources.ReadText("Assets/Restaurant/Localization/English/Dictionaries/Default")!));
        // Set before a test body runs, since card, achievement and counting texts are looked up
        // through this static.
        RestaurantGameEntry.Localization = dictionary;
    }

    public void Dispose() => m_Scope.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(7)]
    public void Every_card_description_shows_a_short_percent_and_no_placeholder(int level)
    {
        var cards = new CardComponent(m_Scope.NewStore());
        cards.Load();
        foreach (CardData card in cards.GetCardList())
        {
            card.level = level;
            // The text may hold no brace or backslash, which would be an unfilled placeholder or a
            // raw escape, and must show a percentage with at most two decimals. The lookbehind
            // stops a match inside a longer number: without it, 12.345% would pass through its
            // tail, 345%.
            Assert.Matches(@"^[^{}\\]*(?<![\d.])\d+(\.\d{1,2})?%[^{}\\]*$", card.Desc.Replace("\n", " "));
            // The row holds a dictionary key as its title, so the shown title has to differ from
            // it.
            Assert.NotEqual(card.cfg!.Title, card.Title);
        }
    }

    [Fact]
    public void Every_chain_has_a_title_and_a_description_with_its_target()
    {
        var achievements = new AchievementComponent(m_Scope.NewStore());
        achievements.Load();
        foreach (IAchievement chain in achievements.GetAchievementList(1))
        {
            Assert.DoesNotContain("{", chain.Description);
            // The target must appear in the same form as CurrentMaxValue, so both have to be
            // formatted alike.
            Assert.Contains(chain.CurrentMaxValue, chain.Description);
            Assert.DoesNotContain("achievement.", chain.Title);
        }
    }

    // A counting text reads in the singular for one, and the plural otherwise; a text without a singular stays as it is.
    [Theory]
    [InlineData("guide.SolicitVisitor1", 1, "Tap 1 more time")]
    [InlineData("guide.SolicitVisitor1", 2, "Tap 2 more times")]
    [InlineData("guide.UrgentOrder1", 1, "Serve 1 more urgent order")]
    [InlineData("guide.UrgentOrder1", 0, "Serve 0 more urgent orders")]
    [InlineData("gift.baoxiang", 1, "1 treasure box")]
    [InlineData("reward.box", 3, "You got 3 treasure boxes")]
    [InlineData("gift.coin", 1, "1 gold")]
    public void A_counting_text_takes_its_singular_for_one(string key, int count, string expected) =>
        Assert.Equal(expected, RestaurantText.Count(key, count));

    /// <summary>
    /// Covers the singular through the achievement chains themselves, where the count comes from
    /// the target of the current row.
    /// </summary>
    [Fact]
    public void A_chain_whose_target_is_one_describes_it_in_the_singular()
    {
        var achievements = new AchievementComponent(m_Scope.NewStore());
        achievements.Load();
        var descriptions = achievements.GetAchievementList(1).Select(chain => chain.Description).ToList();

        Assert.Contains("Open 1 shop", descriptions);
        Assert.Contains("Hire 1 magic chef", descriptions);
    }
}
