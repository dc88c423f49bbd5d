/*
 * Lets the player turn music and sound on or off and stores each choice. OnOpen loads the stored
 * values into the two switches without animation, which keeps them from reporting a change. A tap
 * makes the switch call Apply, which mutes or unmutes the matching sound group and saves the
 * setting at once.
 */
using com.tavrin.Orvanta;
using com.tavrin;
using Orvanta.Engine.Resources;
using Orvanta.Engine.UI;
using Orvanta.Game.Economy;
using Orvanta.Game.Pictures;
using Orvanta.Game.Sound;

namespace Orvanta.Game.Screens;

/// <summary>The restaurant's settings: music and sound switches, each kept in the settings store.</summary>
[AssetPath(AssetPath)]
public sealed class UI_Setting : UGui
{
    public const string AssetPath = "Assets/Restaurant/UI/UI_Setting/prefab/UI_Setting";
    public const string FormGroup = "DefaultGroup";
    /// <summary>
    /// MusicKey and SoundKey name entries in the settings store, while SoundGroup names a group of
    /// the sound system. SoundKey and SoundGroup share their text but serve different lookups.
    /// </summary>
    public const string MusicKey = "Music";
    public const string SoundKey = "Sound";
    public const string SoundGroup = "Sound";

    public UISettingSwitch Music { get; private set; } = null!;

    public UISettingSwitch Sound { get; private set; } = null!;

    public static void Open() => GameEntry.UI.OpenUIForm(AssetPath, FormGroup);

    /// <summary>A switch never touched is on.</summary>
    public static bool IsOn(string key) => GameEntry.Setting.GetBool(key, true);

    protected override void BuildLayout()
    {
        var popup = RestaurantPopup.Build(Root, RestaurantText.Get("setting.title"), UIStyle.Blue, 820, 720, CloseUI);
        var panel = popup.Panel;
        Row(panel, "MusicRow", Icons.SoundOn, RestaurantText.Get("setting.music"), 250);
        Row(panel, "SoundRow", Icons.Star, RestaurantText.Get("setting.sound"), 430);
        // The switches are children of the panel, not of the rows, so each one's y has to equal
        // its row's: 250 for music, 430 for sound. They are added after the rows they lie on.
        Music = new UISettingSwitch(panel, "MusicSwitch", 250, on => Apply(MusicKey, SoundExtension.MusicGroup, on));
        Sound = new UISettingSwitch(panel, "SoundSwitch", 430, on => Apply(SoundKey, SoundGroup, on));
        UIBuild.Label(panel, "Version", RestaurantText.Get("setting.version"), new TextStyle(30, UIStyle.TextMuted), Placement.Bottom.At(0, -70).Sized(600, 50));
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // With animate off Apply does not run, so opening the form neither changes a mute nor
        // saves anything.
        Music.Set(IsOn(MusicKey), animate: false);
        Sound.Set(IsOn(SoundKey), animate: false);
    }

    private static void Apply(string key, string group, bool on)
    {
        // Mute is the opposite of the switch. When the group does not exist the choice is still
        // stored below.
        if (GameEntry.Sound.GetSoundGroup(group) is { } soundGroup)
            soundGroup.Mute = !on;
        GameEntry.Setting.SetBool(key, on);
        GameEntry.Setting.Save();
    }

    private static void Row(UIElement panel, string name, string icon, string caption, float y)
    {
        var row = panel.Add(new UIImage(name) { Shape = ImageShape.RoundedRect, CornerRadius = 40, Color = UIStyle.PanelEdge.WithAlpha(0.5f), Placement = Placement.Top.At(0, y).Sized(700, 140) });
        // The icon button serves as decoration only: it has no handler, and turning off its
        // raycast target keeps it from catching taps.
        var disc = UIBuild.IconButton(row, name + "Icon", icon, UIStyle.Blue, Placement.Left.At(80, 0).Square(100), null);
        disc.RaycastTarget = false;
        UIBuild.Label(row, name + "Caption", caption, new TextStyle(46, UIStyle.Text, Bold: true), Placement.Left.At(280, 0).Sized(260, 80)).Alignment = TextAlignment.Left;
    }
}
