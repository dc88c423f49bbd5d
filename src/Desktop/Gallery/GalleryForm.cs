/*
 * Builds one form's whole element tree in OnInit and keeps references to the few elements that
 * change later. OnUpdate then drives the count-down, balloon, hand and wheel from a single running
 * clock, m_Time, whichever page is showing. Clicks take a separate path: handlers attached during
 * building call AddCoins, ShowPage or ShowToast, and AddCoins itself ends in ShowToast. The two
 * pages are siblings under Root with one visible at a time, while the top bar, navigation and
 * toast hang directly on Root and so stay across page switches. OnUpdate, OnDepthChanged and the
 * handlers use the cached fields without null checks, so the Build methods must have run first.
 */
using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Hosting;
using Orvanta.Engine.UI;
using Orvanta.Game.Pictures;

namespace Orvanta.Desktop.Gallery;

/// <summary>
/// Every widget kind on one casual-game screen: currency pills, a title, a daily reward strip, settings with a toggle,
/// slider and text box, big buttons, a count-down ring, a reward wheel of sectors, a scrolling icon grid and a toast.
/// The bottom tabs switch between the widget and icon pages.
/// </summary>
public sealed class GalleryForm(GameHost host) : UIFormLogic
{
    /// <summary>
    /// The reference width that right-aligned and centred positions are computed from, such as
    /// Width - 84 = 556 for the count-down ring. Several literals also assume 640: the Video button
    /// at 370 with width 246 ends at 616, leaving the same 24 margin that Play has on the left.
    /// Changing this constant alone would not move those.
    /// </summary>
    private const float Width = 640;

    private UIElement m_WidgetsPage = null!;
    private UIElement m_IconsPage = null!;
    private UILabel m_Coins = null!;
    private UIImage m_Countdown = null!;
    private UILabel m_CountdownText = null!;
    private UIImage m_Balloon = null!;
    private UIImage m_Hand = null!;
    private UIElement m_Wheel = null!;
    /// <summary>
    /// Also read by OnDepthChanged, so it has to be set before the form's first depth change
    /// arrives.
    /// </summary>
    private UIElement m_Toast = null!;
    private UILabel m_ToastText = null!;
    /// <summary>
    /// Must agree with the "12,480" literal that BuildTopBar puts in the pill, because the label is
    /// only rewritten from this number on the first AddCoins call.
    /// </summary>
    private int m_CoinCount = 12480;
    private float m_Time;
    /// <summary>
    /// Starts at -1, a value the count-down cannot produce, so the first update always writes the
    /// text.
    /// </summary>
    private int m_ShownSeconds = -1;

    protected override void OnInit(object? userData)
    {
        BuildTopBar(Root);
        // Both pages fill Root, so positions inside them use the same coordinates as elements
        // placed on Root itself.
        m_WidgetsPage = Root.Add(new UIElement("WidgetsPage")).Fill();
        m_IconsPage = Root.Add(new UIElement("IconsPage") { Visible = false }).Fill();
        BuildWidgetsPage(m_WidgetsPage);
        BuildIconsPage(m_IconsPage);
        BuildNavigation(Root);
        BuildToast(Root);
    }

    // The toast is a nested canvas: it keeps its place just above this form whatever depth the form gets.
    protected override void OnDepthChanged(int uiGroupDepth, int depthInUIGroup) => m_Toast.SortingOrder = Root.SortingOrder + 500;

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        m_Time += elapseSeconds;
        // Counts down from 180 and starts again at 180 when m_Time reaches a multiple of it. At
        // m_Time = 60.5 the remainder is 119.5, so the ring is about 66% full and the text reads
        // 01:59.
        float cycle = 180f - m_Time % 180f;
        m_Countdown.FillAmount = cycle / 180f;
        // The cast drops the fraction, so 03:00 shows only at the very start of a cycle and 00:00
        // stays up during its last second.
        int seconds = (int)cycle;
        if (seconds != m_ShownSeconds)
        {
            // Only formats when the shown second changes.
            m_ShownSeconds = seconds;
            m_CountdownText.Text = $"{seconds / 60:00}:{seconds % 60:00}";
        }
        // Bobs 12 units either side of the centre (84, 300) that BuildWidgetsPage gave the
        // balloon. The whole position is overwritten each frame, so moving the balloon means
        // changing both places. Height and tilt use different rates, which keeps the motion from
        // looking like one fixed swing.
        m_Balloon.AnchoredPosition = new Vector2(84, 300 + MathF.Sin(m_Time * 1.6f) * 12);
        m_Balloon.Rotation = MathF.Sin(m_Time * 1.1f) * 6;
        // Alpha swings between 0.1 and 1 and scale between 0.94 and 1.06. Both use the same sine,
        // so the hand is largest when it is most opaque.
        m_Hand.Alpha = 0.55f + 0.45f * MathF.Sin(m_Time * 4f);
        m_Hand.Scale = new Vector2(1f + 0.06f * MathF.Sin(m_Time * 4f));
        // Turns 20 degrees a second, one full turn every 18 seconds; the remainder keeps the angle
        // below 360.
        m_Wheel.Rotation = m_Time * 20f % 360f;
    }

    private void BuildTopBar(UIElement root)
    {
        // Only the coin label is kept, since AddCoins rewrites it; the cash amount is fixed text,
        // so its returned label is dropped.
        m_Coins = Pill(root, "CoinPill", Icons.Coin, "12,480", 18, 200);
        Pill(root, "CashPill", Icons.Dollar, "$3.25", 240, 170);
        // Centred at x = 206 so that it straddles the right end of the coin pill, which runs from
        // 40 to 218.
        var add = Ui.Button(root, "AddCoins", 0x6FE38F, 0x2FAE5A, 16).Centered(206, 51, 40, 40);
        Ui.Icon(add, "Plus", Icons.Plus).Fill(8);
        add.Clicked += () => AddCoins(100);

        var settings = Ui.Button(root, "Settings", 0x5FB0FF, 0x2462C9).Centered(Width - 52, 50, 68, 68);
        settings.Shape = ImageShape.Circle;
        settings.PreserveAspect = true;
        Ui.Icon(settings, "Gear", Icons.Settings).Fill(14);
        settings.Clicked += () => ShowToast("Settings are on their way");
    }

    /// <summary>
    /// Draws an amount pill whose icon overlaps its left end: the panel starts 22 to the right of
    /// x, while the 58-wide icon spans x - 3 to x + 55. The icon is added to root rather than to
    /// the panel, so its position is in root units, and y = 51 is the panel's middle (28 + 46 / 2).
    /// Returns the label so the caller can change the amount.
    /// </summary>
    private static UILabel Pill(UIElement root, string name, string icon, string text, float x, float width)
    {
        var pill = root.Add(new UIImage(name) { Shape = ImageShape.RoundedRect, CornerRadius = 24, Color = Color.FromHex(0x1E2550, 0.5f) }).At(x + 22, 28, width - 22, 46);
        Ui.Icon(root, name + "Icon", icon).Centered(x + 26, 51, 58, 58);
        var label = Ui.Text(pill, "Amount", text, 26, Color.White, bold: true).Fill();
        // Replaces the size Fill has just set, so it must come after it. The label ends up 64
        // narrower than the panel, which leaves room for the icon and button at the ends: a
        // 200-wide pill has a 178-wide panel and a 114-wide label.
        label.SizeDelta = new Vector2(-64, 0);
        label.AnchoredPosition = new Vector2(4, 0);
        return label;
    }

    private void BuildWidgetsPage(UIElement page)
    {
        Ui.Caption(page, "Title", "LEVEL 12", 60, 0x24306B).At(0, 96, Width, 70);
        Ui.Text(page, "Subtitle", "Paint every tile of the cube!", 26, Color.White.WithAlpha(0.9f)).At(0, 162, Width, 34);

        m_Balloon = Ui.Icon(page, "Balloon", Icons.Balloon).Centered(84, 300, 96, 120);
        var tag = page.Add(new UIImage("BalloonTag") { Shape = ImageShape.RoundedRect, CornerRadius = 14, Color = Color.FromHex(0x52D17C), OutlineColor = Color.White, OutlineWidth = 3 }).Centered(84, 382, 92, 34);
        Ui.Text(tag, "Reward", "$0.10", 22, Color.White, bold: true).Fill();

        // The dim disc is the track behind the ring and shares its centre and size, so the two
        // must be moved together. The gift is a child of the disc and uses its local units, where
        // 59 is half of 118.
        var ringBack = page.Add(new UIImage("CountdownBack") { Shape = ImageShape.Circle, PreserveAspect = true, Color = Color.FromHex(0x1E2550, 0.45f) }).Centered(Width - 84, 300, 118, 118);
        // OnUpdate shortens this ring through FillAmount, which is why it needs a radial fill.
        m_Countdown = page.Add(new UIImage("Countdown") { Shape = ImageShape.Ring, RingThickness = 10, PreserveAspect = true, Color = Color.FromHex(0xFFC928), FillMethod = FillMethod.Radial }).Centered(Width - 84, 300, 118, 118);
        Ui.Icon(ringBack, "Gift", Icons.Gift).Centered(59, 50, 54, 54);
        // The initial text matches a full 180-second cycle and is replaced on the first update.
        m_CountdownText = Ui.Caption(page, "CountdownText", "03:00", 24, 0x24306B);
        m_CountdownText.Centered(Width - 84, 384, 120, 32);

        m_Hand = Ui.Icon(page, "TapHint", Icons.Hand).Centered(Width / 2 + 40, 500, 70, 70);

        BuildDailyReward(page);
        BuildSettings(page);

        var play = Ui.Button(page, "Play", 0x7CEB9B, 0x26A65B, 30).At(24, 914, 330, 92);
        play.OutlineColor = Color.FromHex(0x1E8A49);
        Ui.Icon(play, "PlayIcon", Icons.Play).Centered(58, 46, 58, 58);
        Ui.Caption(play, "Caption", "PLAY", 44, 0x1E7A42).At(80, 0, 230, 92);
        play.Clicked += () => AddCoins(250);

        var video = Ui.Button(page, "Video", 0xFFC15A, 0xFF7A1A, 30).At(370, 914, 246, 92);
        video.OutlineColor = Color.FromHex(0xD45A00);
        Ui.Icon(video, "VideoIcon", Icons.Video).Centered(50, 46, 56, 56);
        Ui.Caption(video, "Caption", "x2 Reward", 30, 0xB34700).At(76, 0, 160, 92);
        video.Clicked += () => ShowToast("Reward doubled!");
    }

    /// <summary>
    /// Lays out seven day tiles side by side at a pitch of 82: the last starts at 14 + 6 * 82 = 506
    /// and ends at 582, inside the 600-wide card. The icons and amounts arrays are read by the same
    /// index, so each needs an entry for every day.
    /// </summary>
    private void BuildDailyReward(UIElement page)
    {
        var card = Ui.Card(page, "DailyReward", 20, 546, Width - 40, 176);
        Ui.Icon(card, "Calendar", Icons.Calendar).At(22, 14, 40, 40);
        Ui.Text(card, "Header", "Daily Reward", 30, Ui.Ink, bold: true, TextAlignment.Left).At(72, 14, 300, 40);
        Ui.Text(card, "Streak", "Day 3 of 7", 22, Ui.InkSoft, alignment: TextAlignment.Right).At(370, 16, 208, 36);
        string[] icons = [Icons.Coin, Icons.Cash, Icons.Gift, Icons.Coin, Icons.MoneyBag, Icons.Card, Icons.Chest];
        string[] amounts = ["100", "$0.50", "Gift", "300", "$1.00", "Card", "Chest"];
        for (int i = 0; i < 7; i++)
        {
            // These two tests have to agree with the "Day 3 of 7" text above: indexes 0 and 1 are
            // past days and index 2 is day 3.
            bool collected = i < 2;
            bool today = i == 2;
            var tile = card.Add(new UIButton("Day" + (i + 1))
            {
                Color = today ? Color.FromHex(0xFFF1C9) : Color.FromHex(0xEEF1FA),
                CornerRadius = 16,
                OutlineColor = today ? Color.FromHex(0xFFB340) : Color.FromHex(0xDCE1F0),
                OutlineWidth = today ? 4 : 2,
            }).At(14 + i * 82, 62, 76, 104);
            Ui.Text(tile, "Day", "Day " + (i + 1), 17, Ui.InkSoft, bold: true).At(0, 4, 76, 22);
            Ui.Icon(tile, "Icon", icons[i]).Centered(38, 54, 46, 46);
            Ui.Text(tile, "Amount", amounts[i], 17, Ui.Ink, bold: true).At(0, 78, 76, 22);
            if (collected)
            {
                // Added after the day, icon and amount so that the veil dims them; the badge and
                // its check are children of the veil and stay on top of it.
                var done = tile.Add(new UIImage("Collected") { Shape = ImageShape.RoundedRect, CornerRadius = 16, Color = Color.FromHex(0x2A2F4A, 0.45f) }).Fill();
                var badge = done.Add(new UIImage("Badge") { Shape = ImageShape.Circle, PreserveAspect = true, Color = Color.FromHex(0x52D17C) }).Centered(38, 52, 44, 44);
                Ui.Icon(badge, "Check", Icons.Check).Fill(8);
            }
            if (i == 6)
                Ui.Icon(tile, "Lock", Icons.Lock).Centered(62, 18, 26, 26);
            // Only today's tile gets a handler, so clicking another day runs no code of this form.
            if (today)
                tile.Clicked += () => ShowToast("+100 coins collected");
        }
    }

    private void BuildSettings(UIElement page)
    {
        var card = Ui.Card(page, "SettingsCard", 20, 734, Width - 40, 166);
        Ui.Icon(card, "SoundIcon", Icons.SoundOn).At(24, 18, 36, 36).Color = Color.FromHex(0x3D9BFF);
        Ui.Text(card, "MusicLabel", "Music", 26, Ui.Ink, bold: true, TextAlignment.Left).At(70, 16, 120, 40);
        var music = card.Add(new UIToggle("MusicToggle", isOn: true) { Color = Color.FromHex(0xC9CFE0), OnColor = Color.FromHex(0x52D17C), CornerRadius = 14 }).At(190, 16, 58, 40);
        music.Checkmark.SizeDelta = new Vector2(-14, -10);
        Ui.Text(card, "VibrateLabel", "Vibrate", 26, Ui.Ink, bold: true, TextAlignment.Left).At(290, 16, 130, 40);
        card.Add(new UIToggle("VibrateToggle") { Color = Color.FromHex(0xC9CFE0), OnColor = Color.FromHex(0x52D17C), CornerRadius = 14 }).At(420, 16, 58, 40);
        var volume = card.Add(new UISlider("Volume")).At(24, 72, 300, 26);
        // Half of the 26-high track, which gives it fully round ends; the progress bar below does
        // the same with 11 for its height of 22.
        volume.Background.CornerRadius = volume.Fill.CornerRadius = 13;
        volume.FillColor = Color.FromHex(0x3D9BFF);
        volume.Fill.GradientColor = Color.FromHex(0x2462C9);
        volume.Handle.SizeDelta = new Vector2(40, 40);
        volume.Handle.OutlineColor = Color.FromHex(0x3D9BFF);
        volume.Value = 0.7f;
        // A slider used as a read-only bar: it has no handle and cannot be dragged. Its value of
        // 0.7 and the "7 / 10" text over it are set separately and must be changed together.
        var progress = card.Add(new UISlider("Progress") { Draggable = false, ShowHandle = false }).At(344, 74, 232, 22);
        progress.Background.CornerRadius = progress.Fill.CornerRadius = 11;
        progress.FillColor = Color.FromHex(0xFFC928);
        progress.Fill.GradientColor = Color.FromHex(0xFF9A1A);
        progress.Value = 0.7f;
        Ui.Text(progress, "Count", "7 / 10", 16, Ui.Ink, bold: true).Fill();
        var email = card.Add(new UIInputField("Email") { PlaceholderText = "PayPal e-mail", CharacterLimit = 40, Color = Color.FromHex(0xF7F8FC) }).At(24, 110, 552, 46);
        email.TextLabel.FontSize = email.Placeholder.FontSize = 22;
        // Runs when editing ends, not on each keystroke; an empty box gets its own message instead
        // of a bare "Saved".
        email.EndEdit += text => ShowToast(text.Length == 0 ? "No e-mail entered" : "Saved " + text);
    }

    private void BuildIconsPage(UIElement page)
    {
        Ui.Caption(page, "Title", "ICONS", 56, 0x24306B).At(0, 96, Width, 70);
        var wheelCard = Ui.Card(page, "WheelCard", 20, 176, Width - 40, 330);
        Ui.Text(wheelCard, "Header", "Reward Wheel", 28, Ui.Ink, bold: true).At(0, 10, Width - 40, 36);
        var rim = wheelCard.Add(new UIImage("Rim") { Shape = ImageShape.Circle, PreserveAspect = true, Color = Color.FromHex(0xFFC928), GradientColor = Color.FromHex(0xE08A00), ShadowColor = Ui.Shadow }).Centered(300, 184, 270, 270);
        // Centred in the 270-wide rim at 135, and 20 narrower, so a 10-unit gold border shows
        // around it. OnUpdate rotates this element alone, so its sectors and prizes turn with it
        // while the rim, the hub and the star pointer stay still.
        m_Wheel = rim.Add(new UIElement("Wheel")).Centered(135, 135, 250, 250);
        uint[] colors = [0xFF5A5A, 0x3D9BFF, 0x52D17C, 0xB36BFF, 0xFF8A3D, 0x2ED3C6, 0xFF6FB5, 0x6F7BFF];
        string[] prizes = ["$0.10", "100", "$0.50", "x2", "$1", "300", "Gift", "500"];
        // Eight sectors of 45 degrees close the circle, so colors and prizes must each hold eight
        // entries, and a different count needs a new angle as well.
        for (int i = 0; i < 8; i++)
        {
            m_Wheel.Add(new UIImage("Sector" + i) { Shape = ImageShape.Pie, StartAngle = i * 45, EndAngle = i * 45 + 45, Color = Color.FromHex(colors[i]), OutlineColor = Color.White.WithAlpha(0.7f), OutlineWidth = 2 }).Fill();
            // An invisible full-size arm turned to the middle of its sector carries the prize:
            // sector 2 spans 90 to 135 and its arm sits at 112.5. The label is placed once, 83
            // units above the wheel's centre (125 - 42), and the arm's rotation swings it into
            // place, so no trigonometry is needed.
            var arm = m_Wheel.Add(new UIElement("Arm" + i) { Rotation = i * 45 + 22.5f }).Fill();
            Ui.Caption(arm, "Prize", prizes[i], 22, 0x24306B).Centered(125, 42, 80, 30);
        }
        var hub = rim.Add(new UIButton("Spin") { Shape = ImageShape.Circle, PreserveAspect = true, Color = Color.White, GradientColor = Color.FromHex(0xE6EAF5), OutlineColor = Color.FromHex(0xFFC928), OutlineWidth = 4 }).Centered(135, 135, 70, 70);
        Ui.Text(hub, "Label", "SPIN", 18, Ui.Ink, bold: true).Fill();
        hub.Clicked += () => ShowToast("Spin the wheel!");
        Ui.Icon(wheelCard, "Pointer", Icons.Star).Centered(300, 46, 40, 40);

        var gridCard = Ui.Card(page, "IconCard", 20, 520, Width - 40, 500);
        var list = gridCard.Add(new UIScrollView("IconList")).At(10, 12, Width - 60, 476);
        const int columns = 5;
        const float cellWidth = 116, cellHeight = 118;
        for (int i = 0; i < Icons.All.Length; i++)
        {
            // Fills the grid row by row, with integer division giving the row. Icon 7 falls in
            // column 2 of row 1, at x = 4 + 2 * 116 = 236 and y = 4 + 118 = 122. The 8 taken off
            // each cell is the gap to its neighbour.
            var cell = list.Content.Add(new UIImage("Cell" + i) { Shape = ImageShape.RoundedRect, CornerRadius = 16, Color = Color.FromHex(0xEEF1FA) })
                .At(4 + i % columns * cellWidth, 4 + i / columns * cellHeight, cellWidth - 8, cellHeight - 8);
            // The listed icons are drawn smaller, 44 instead of 62, on a blue disc. The pattern
            // match accepts only constants, so these names must remain const.
            bool symbol = Icons.All[i] is Icons.Close or Icons.Back or Icons.ArrowLeft or Icons.ArrowRight or Icons.Plus or Icons.Check
                or Icons.Settings or Icons.SoundOn or Icons.SoundOff or Icons.Home;
            if (symbol)
                cell.Add(new UIImage("Disc") { Shape = ImageShape.Circle, PreserveAspect = true, Color = Color.FromHex(0x3D9BFF) }).Centered(54, 44, 66, 66);
            var icon = Ui.Icon(cell, "Icon", Icons.All[i]).Centered(54, 44, symbol ? 44 : 62, symbol ? 44 : 62);
            // Cuts off as many characters as "icon_" has without checking them, so each entry of
            // Icons.All must begin with that prefix. An entry "icon_a_b" would show as "a b".
            Ui.Text(cell, "Name", Icons.All[i]["icon_".Length..].Replace('_', ' '), 15, Ui.InkSoft).At(2, 84, cellWidth - 12, 22);
            icon.Tag = Icons.All[i];
        }
        // Adding columns - 1 before the integer division rounds up, so a part-filled last row can
        // still be scrolled to. With 11 icons, 15 / 5 gives 3 rows and a height of 3 * 118 + 8 =
        // 362.
        list.ContentSize = (Icons.All.Length + columns - 1) / columns * cellHeight + 8;
    }

    private void BuildNavigation(UIElement root)
    {
        var bar = root.Add(new UIImage("NavBar") { Shape = ImageShape.RoundedRect, CornerRadius = 30, Color = Color.FromHex(0xFFFFFF), GradientColor = Color.FromHex(0xE9EDF8), ShadowColor = Ui.Shadow, ShadowOffset = new Vector2(0, -2), RaycastTarget = true });
        // Anchored along the whole bottom edge with its pivot at the bottom middle, so the bar
        // follows the root's size. The offset lifts it 10 units, and the negative width delta
        // leaves 12 free on each side.
        bar.AnchorMin = new Vector2(0, 1);
        bar.AnchorMax = new Vector2(1, 1);
        bar.Pivot = new Vector2(0.5f, 1);
        bar.AnchoredPosition = new Vector2(0, -10);
        bar.SizeDelta = new Vector2(-24, 100);
        (string Name, string Icon, string Text, uint Color)[] tabs =
        [
            ("TabHome", Icons.Home, "Home", 0x3D9BFF), ("TabIcons", Icons.Star, "Icons", 0xFFB340),
            ("TabShop", Icons.Shop, "Shop", 0xFF5A5A), ("TabIsland", Icons.Island, "Island", 0x52D17C),
        ];
        // The bar's width on a 640-wide root, 616, split into four tabs of 154. It comes from the
        // constant and not from the bar, so the tabs keep this width even if the anchors stretch
        // the bar further.
        float tabWidth = (Width - 24) / tabs.Length;
        for (int i = 0; i < tabs.Length; i++)
        {
            // The zero alpha hides the button's own background while it still takes clicks; the
            // same colour is used opaque for the Home disc.
            var tab = bar.Add(new UIButton(tabs[i].Name) { Color = Color.FromHex(tabs[i].Color, 0f), CornerRadius = 22 }).At(i * tabWidth + 8, 8, tabWidth - 16, 84);
            bool symbol = tabs[i].Icon == Icons.Home;
            if (symbol)
                tab.Add(new UIImage("Disc") { Shape = ImageShape.Circle, PreserveAspect = true, Color = Color.FromHex(tabs[i].Color) }).Centered((tabWidth - 16) / 2, 32, 50, 50);
            Ui.Icon(tab, "Icon", tabs[i].Icon).Centered((tabWidth - 16) / 2, 32, symbol ? 32 : 50, symbol ? 32 : 50);
            Ui.Text(tab, "Label", tabs[i].Text, 20, Ui.Ink, bold: true).At(0, 58, tabWidth - 16, 24);
        }
        ((UIButton)bar.Find("TabHome")!).Clicked += () => ShowPage(icons: false);
        ((UIButton)bar.Find("TabIcons")!).Clicked += () => ShowPage(icons: true);
        ((UIButton)bar.Find("TabShop")!).Clicked += () => ShowToast("The shop opens soon");
        ((UIButton)bar.Find("TabIsland")!).Clicked += () => ShowToast("Sail to the island!");
    }

    private void BuildToast(UIElement root)
    {
        // A nested canvas above every other form, as the game's toasts are.
        m_Toast = root.Add(new UIElement("Toast") { OverrideSorting = true, Alpha = 0 }).Centered(Width / 2, 640, 460, 70);
        m_Toast.Add(new UIImage("Back") { Shape = ImageShape.RoundedRect, CornerRadius = 35, Color = Color.FromHex(0x1E2550, 0.85f) }).Fill();
        m_ToastText = Ui.Text(m_Toast, "Text", string.Empty, 26, Color.White, bold: true).Fill(10);
    }

    private void ShowPage(bool icons)
    {
        m_WidgetsPage.Visible = !icons;
        m_IconsPage.Visible = icons;
    }

    private void AddCoins(int amount)
    {
        m_CoinCount += amount;
        // The invariant culture keeps the comma grouping of the pill's first text on every
        // machine: 12480 + 100 reads "12,580".
        m_Coins.Text = m_CoinCount.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
        ShowToast($"+{amount} coins");
    }

    private void ShowToast(string text)
    {
        m_ToastText.Text = text;
        // Both tweens below carry m_Toast as their target so that this call can stop them. Without
        // it, the delayed fade of an earlier toast would go on and hide the new text too soon.
        host.Tween.Kill(m_Toast);
        m_Toast.Alpha = 1;
        m_Toast.Scale = new Vector2(0.8f);
        host.Tween.To(() => m_Toast.Scale, s => m_Toast.Scale = s, Vector2.One, 0.18f).SetTarget(m_Toast);
        // Holds the toast for 1.5 seconds and fades it over 0.4, so it is gone 1.9 seconds after
        // the latest call.
        host.Tween.To(() => m_Toast.Alpha, a => m_Toast.Alpha = a, 0f, 0.4f).SetDelay(1.5f).SetTarget(m_Toast);
    }
}
