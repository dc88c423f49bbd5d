/*
 * Checks the widgets that put text and pictures in the player's language. A label or picture is
 * given a key, and the lookup happens on later frames, so tests change dictionaries, atlases or
 * asset names after construction and then step the game. Text comes from GameEntry.Localization,
 * while pictures come from an atlas asset loaded for the current language. Both have a defined
 * outcome on failure: the label keeps its layout text and the picture stays hidden, each with a
 * log entry.
 */
using com.tavrin.Orvanta;
using Orvanta.Engine.Core;
using Orvanta.Engine.Localization;
using Orvanta.Engine.Resources;
using Orvanta.Engine.UI;
using Orvanta.Game.Pictures;
using Orvanta.Game.Tests.Cube;
using Orvanta.Game.Widgets;

namespace Orvanta.Game.Tests.Widgets;

[Collection(SerialCollection.Name)]
public sealed class LocalizationWidgetTests
{
    [Fact]
    public void A_localized_label_shows_the_dictionary_text_with_its_line_breaks()
    {
        using var game = new WidgetGame();
        // The dictionary holds a backslash followed by the letter n, as a raw text file would; the
        // label must turn those two characters into a real line break.
        GameEntry.Localization.AddRawString("test.two_lines", "Open now\\nand earn");
        var label = game.Add(new UILabel("Tips", "layout text"), 0, 0, 300, 80);
        _ = new UILocalization(label, "test.two_lines");

        game.Frames(1);

        Assert.Equal("Open now\nand earn", label.Text);
    }

    [Fact]
    public void A_missing_key_keeps_the_layout_text_and_warns()
    {
        using var game = new WidgetGame();
        var label = game.Add(new UILabel("Tips", "layout text"), 0, 0, 300, 80);
        _ = new UILocalization(label, "missing.key");
        // Opened after construction but before the frame, since the failed lookup and its warning
        // happen on the frame.
        using var log = new LogCapture();

        game.Frames(1);

        Assert.Equal("layout text", label.Text);
        Assert.True(log.Has(LogLevel.Warning, "[UILocalization]Get Localization failed: $no such key key:$missing.key"));
    }

    /// <summary>
    /// The game runs in English here, so only the English font set matches. Then the label takes
    /// best fit with the set's max, 40, as its font size; otherwise it keeps its own 28.
    /// </summary>
    [Theory]
    [InlineData(Language.English, true)]
    [InlineData(Language.ChineseSimplified, false)]
    public void Best_fit_applies_only_with_the_current_language_s_font_set(Language fontSetLanguage, bool fits)
    {
        using var game = new WidgetGame();
        var label = game.Add(new UILabel("Name") { FontSize = 28 }, 0, 0, 300, 80);
        var localization = new UILocalization(label, "shop.name.1");
        localization.fontSets.Add(new TextFontProperty { Language = fontSetLanguage, bestFit = true, min = 14, max = 40 });

        game.Frames(1);

        Assert.Equal(fits, label.BestFit);
        Assert.Equal(fits ? 40f : 28f, label.FontSize);
    }

    [Fact]
    public void A_localized_label_follows_a_new_language_s_dictionary()
    {
        using var game = new WidgetGame();
        var label = game.Add(new UILabel("Name"), 0, 0, 300, 80);
        _ = new UILocalization(label, "shop.name.1");
        game.Frames(1);
        string english = label.Text;

        GameEntry.Localization.Language = Language.ChineseSimplified;
        // The old strings are cleared before the new dictionary is read, so that no English entry
        // is left under the same key.
        GameEntry.Localization.RemoveAllRawStrings();
        GameEntry.Localization.ReadData("Assets/Restaurant/Localization/Chinese/Dictionaries/Default");
        game.Frames(2);

        Assert.Equal("Lemonade Stand", english);
        Assert.Equal(GameEntry.Localization.GetString("shop.name.1"), label.Text);
        // Guards the comparison above, which alone would also hold if the dictionary had never
        // changed.
        Assert.NotEqual(english, label.Text);
    }

    /// <summary>
    /// Traditional Chinese uses the Chinese atlas, where the title is the gift. Japanese has no
    /// atlas of its own and falls back to the English one with the star.
    /// </summary>
    [Theory]
    [InlineData(Language.English, Icons.Star)]
    [InlineData(Language.ChineseTraditional, Icons.Gift)]
    [InlineData(Language.Japanese, Icons.Star)]
    public void A_localized_picture_comes_from_the_language_s_atlas_or_the_english_one(Language language, string expected)
    {
        using var game = new WidgetGame();
        RegisterAtlases(game);
        GameEntry.Localization.Language = language;
        var image = game.Add(new UIImage("Title") { Alpha = 0.8f }, 0, 0, 200, 80);
        _ = new UILocalizationSprite(image, "title");
        // The picture is hidden from construction until its atlas has loaded, so the layout's
        // picture never flashes up; the alpha of 0.8 is remembered and put back afterwards.
        Assert.Equal(0f, image.Alpha);

        game.Frames(3);

        Assert.Equal(expected, image.Sprite);
        Assert.Equal(0.8f, image.Alpha);
    }

    [Fact]
    public void A_picture_whose_atlas_fails_to_load_stays_hidden_and_logs_the_asset()
    {
        using var game = new WidgetGame();
        var image = game.Add(new UIImage("Title"), 0, 0, 200, 80);
        var picture = new UILocalizationSprite(image, "title");
        // No load has started yet, as that waits for a frame, so replacing the asset name here
        // still takes effect.
        picture.assetNames[Language.English] = "Assets/Restaurant/UITextures/Missing";
        using var log = new LogCapture();

        game.Frames(3);

        Assert.Equal(0f, image.Alpha);
        Assert.True(log.Has(LogLevel.Error, "[UILocalizationSprite]OnAssetLoadFailed: Assets/Restaurant/UITextures/Missing"));
    }

    [Fact]
    public void The_shared_sprite_lookup_answers_from_its_atlas()
    {
        using var game = new WidgetGame();
        // The atlas text has one entry per line: "coin = icon_coin" maps a name to another sprite,
        // and a bare "icon_star" stands for itself.
        var lookup = new UILoadSprite(game.Root, new SpriteAtlas("Common", "coin = icon_coin\nicon_star"));

        Assert.Same(lookup, UILoadSprite.inst);
        Assert.Equal(Icons.Coin, UILoadSprite.inst!.GetSprite("coin"));
        Assert.Equal(Icons.Star, lookup.GetSprite("icon_star"));
        Assert.Null(lookup.GetSprite("unknown"));
        // The constructor sets the shared instance and Destroy has to clear it, or later callers
        // would go on using an atlas holder that is gone.
        lookup.Destroy();
        Assert.Null(UILoadSprite.inst);
    }

    /// <summary>
    /// Both atlases hold the same key, "title", with different sprites, so the sprite shown tells
    /// which atlas was used. Call this before the game is stepped, when loading begins.
    /// </summary>
    private static void RegisterAtlases(WidgetGame game)
    {
        game.Host.Resource.Register(UILocalizationSprite.EnglishAtlas, () => new SpriteAtlas("en", "title = " + Icons.Star));
        game.Host.Resource.Register(UILocalizationSprite.ChineseAtlas, () => new SpriteAtlas("cn", "title = " + Icons.Gift));
    }
}
