/*
 * Shows one skin and keeps its view in step with the CubeBlockData it was given. Refresh derives
 * the icon, tint, button and progress text from that data, and runs at construction and after a
 * rewarded video has been counted. A tap on an open skin raises Selected, and the owner answers by
 * calling SetSelected; the item does not mark itself.
 */
using System.Globalization;
using Orvanta.Engine.Core;
using Orvanta.Engine.UI;
using Orvanta.Game.Pictures;
using Orvanta.Game.Redeem;

namespace com.tavrin.Orvanta;

/// <summary>One skin of the chooser: its icon (grey while locked), the unlock-by-video button and the selection mark.</summary>
public sealed class UICubeBlocksItemComponent
{
    public static readonly Color LockedTint = new(180 / 255f, 180 / 255f, 180 / 255f);

    /// <summary>
    /// Its visibility is the selection state itself: SetSelected writes it and IsSelected reads it,
    /// so there is no second flag to keep in step.
    /// </summary>
    private readonly UIImage selectedMark;
    private readonly UIImage icon;
    private readonly UIButton objUnlockButton;
    private readonly UILabel txtUnlockProgress;

    public UICubeBlocksItemComponent(UIElement parent, CubeBlockData data, Func<string, string> getBlockDelegate)
    {
        Data = data;
        this.getBlockDelegate = getBlockDelegate;
        Root = parent.Add(new UIButton("Skin" + data.dr.Id) { Shape = ImageShape.RoundedRect, CornerRadius = 24, Color = Color.White, ShadowColor = UIStyle.Shadow });
        Root.Clicked += OnClicked;
        selectedMark = Root.Add(new UIImage("Selected") { Shape = ImageShape.RoundedRect, CornerRadius = 24, Color = Color.Clear, OutlineColor = UIStyle.Green, OutlineWidth = 6, Visible = false });
        selectedMark.Stretch();
        icon = UIBuild.Icon(Root, "Icon", data.dr.sprite, Placement.Anchor(0.5f, 0.4f).Square(110));
        UIBuild.Label(Root, "Name", data.dr.name, new TextStyle(20, UIStyle.TextMuted), Placement.Bottom.At(0, -22).Sized(160, 30));
        objUnlockButton = UIBuild.Button(Root, "Unlock", string.Empty, new ButtonStyle(UIStyle.Orange, Icons.Video, FontSize: 22), Placement.Bottom.At(0, -22).Sized(150, 44), Unlock);
        // Found by name, so it depends on the button being called "Unlock" and its label
        // "UnlockText". If the lookup gave null, the Refresh below would throw when it sets the
        // text.
        txtUnlockProgress = (UILabel)objUnlockButton.FindDeep("UnlockText")!;
        Refresh();
    }

    public UIButton Root { get; }
    public CubeBlockData Data { get; }
    public Func<string, string> getBlockDelegate { get; }
    public bool IsSelected => selectedMark.Visible;
    public string ProgressText => txtUnlockProgress.Text;
    public bool UnlockShown => objUnlockButton.Visible;
    public string IconSprite => icon.Sprite ?? string.Empty;

    public event Action<UICubeBlocksItemComponent>? Selected;

    public void SetSelected(bool selected) => selectedMark.Visible = selected;

    public void Refresh()
    {
        // A skin that needs no unlocking counts as open whatever the stored flag says. One that
        // needs 3 videos and has 1 shows the grey sprite with the tint, and a button reading
        // "1/3".
        bool open = Data.unlocked || !Data.dr.NeedUnlocked;
        icon.Sprite = getBlockDelegate(open ? Data.dr.sprite : Data.dr.graySprite);
        icon.Color = open ? Color.White : LockedTint;
        objUnlockButton.Visible = !open;
        txtUnlockProgress.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", Data.videoCount, Data.dr.UnlockVideoCount);
    }

    private void OnClicked()
    {
        // Same test as in Refresh, so a tap on a locked skin does nothing and the unlock button is
        // the way forward.
        if (Data.unlocked || !Data.dr.NeedUnlocked)
            Selected?.Invoke(this);
    }

    /// <summary>
    /// Progress is made inside the ad's callback: a failed video shows its message and leaves both
    /// the count and the lock as they were.
    /// </summary>
    private void Unlock() => GameEntry.AppsFlyer.ShowRewardedVideoAd((success, message) =>
    {
        if (!success)
        {
            UIToastForm.ShowToast(message, 1.5f);
            return;
        }
        // The account does the counting and returns the new total. With 3 required, a return of 2
        // keeps the skin locked, and 3 unlocks it and hides the button. Unlocking does not select
        // the skin; that takes another tap.
        int count = GameEntry.account!.addSkinUnlockVideoPlayCount(Data.dr.Id);
        Data.videoCount = count;
        Data.unlocked = count >= Data.dr.UnlockVideoCount;
        Refresh();
    });
}
