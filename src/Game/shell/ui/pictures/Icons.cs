/*
 * Holds the sprite names that screens put on images and that IconPictures uses as the keys of its
 * table, so both sides share one spelling. A name added here draws nothing until
 * IconPictures.Build registers a picture for it, and it must also be put into All by hand to be
 * listed there. The ribbons stand in an array of their own because Build walks them by index and
 * pairs each with a colour.
 */
namespace Orvanta.Game.Pictures;

/// <summary>Names of the game's icons, for <see cref="Orvanta.Engine.UIImage.Sprite"/>; <see cref="IconPictures"/> says what each is.</summary>
public static class Icons
{
    public const string Coin = "icon_coin";
    public const string Cash = "icon_cash";
    public const string Dollar = "icon_dollar";
    public const string PayPal = "icon_paypal";
    public const string Gift = "icon_gift";
    public const string Lock = "icon_lock";
    public const string Star = "icon_star";
    public const string Video = "icon_video";
    public const string Play = "icon_play";
    public const string Close = "icon_close";
    public const string Back = "icon_back";
    public const string Restart = "icon_restart";
    public const string Settings = "icon_settings";
    public const string SoundOn = "icon_sound_on";
    public const string SoundOff = "icon_sound_off";
    public const string Home = "icon_home";
    /// <summary>
    /// Has two parts, while the shop stalls of FamilyPictures need four, as in "icon_shop_pizza_3",
    /// so the shared prefix causes no clash.
    /// </summary>
    public const string Shop = "icon_shop";
    public const string ChefHat = "icon_chef_hat";
    /// <summary>
    /// Taken from the engine's toggle instead of being spelled out, so the checkmark a toggle asks
    /// for by that name finds the picture registered under Check, even if the engine's name
    /// changes.
    /// </summary>
    public const string Check = Orvanta.Engine.UI.UIToggle.CheckmarkSprite;
    public const string ArrowLeft = "icon_arrow_left";
    public const string ArrowRight = "icon_arrow_right";
    public const string Calendar = "icon_calendar";
    public const string Wheel = "icon_wheel";
    public const string Balloon = "icon_balloon";
    public const string MoneyBag = "icon_money_bag";
    public const string Bean = "icon_bean";
    public const string Card = "icon_card";
    public const string Trophy = "icon_trophy";
    public const string Clock = "icon_clock";
    public const string Plus = "icon_plus";
    public const string Hand = "icon_hand";
    public const string Cube = "icon_cube";
    public const string Restaurant = "icon_restaurant";
    public const string Island = "icon_island";
    public const string GoldBar = "icon_gold_bar";
    public const string Chest = "icon_chest";

    /// <summary>The ten confetti ribbons "icon_caidai1" to "icon_caidai10".</summary>
    public static readonly string[] ConfettiRibbons =
    [
        "icon_caidai1", "icon_caidai2", "icon_caidai3", "icon_caidai4", "icon_caidai5",
        "icon_caidai6", "icon_caidai7", "icon_caidai8", "icon_caidai9", "icon_caidai10",
    ];

    /// <summary>Every named icon except the confetti ribbons, for galleries and checks.</summary>
    public static readonly string[] All =
    [
        Coin, Cash, Dollar, PayPal, Gift, Lock, Star, Video, Play, Close, Back, Restart, Settings, SoundOn, SoundOff,
        Home, Shop, ChefHat, Check, ArrowLeft, ArrowRight, Calendar, Wheel, Balloon, MoneyBag, Bean, Card,
        Trophy, Clock, Plus, Hand, Cube, Restaurant, Island, GoldBar, Chest,
    ];
}
