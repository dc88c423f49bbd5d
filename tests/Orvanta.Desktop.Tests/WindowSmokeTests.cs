/*
 * Starts the real game as a separate process and judges it from outside: by exit code, printed
 * text, log, settings file and screenshots. Most tests run it to its end with a frame count or a
 * script. Two tests instead start it on a private display, wait for a sign of progress, end it
 * from outside and then read what it saved. The last tests give it bad arguments, folders or
 * clocks and expect an early refusal. Each test works in its own temporary folder.
 */
namespace Orvanta.Desktop.Tests;

public sealed class WindowSmokeTests : IDisposable
{
    private static readonly TimeSpan s_Timeout = TimeSpan.FromMinutes(2);
    private readonly TempFolder m_Folder = new("window");

    public void Dispose() => m_Folder.Dispose();

    /// <summary>
    /// Expects 540 by 960, the size the game opens with when no width or height is given. The
    /// number of distinct colours tells a drawn picture from a blank one, and callers raise it for
    /// richer pages.
    /// </summary>
    private void AssertPicture(string file, int minimumColors)
    {
        Assert.True(File.Exists(file), "no screenshot was written");
        var image = PngImage.Read(File.ReadAllBytes(file));
        Assert.Equal((540, 960), (image.Width, image.Height));
        int colors = image.DistinctColors();
        Assert.True(colors >= minimumColors, $"the screenshot looks blank: {colors} distinct colours");
    }

    [XvfbFact]
    public void The_game_runs_its_frames_saves_a_picture_and_exits_cleanly()
    {
        // The test does not create the shots folder, so saving the picture also depends on the
        // folder being made on the way.
        string shot = Path.Combine(m_Folder.Path, "shots", "frame.png");
        var (exitCode, output) = DesktopProcess.Run(s_Timeout,
            "--frames", "120", "--screenshot", shot, "--data-dir", Path.Combine(m_Folder.Path, "data"));
        Assert.True(exitCode == 0, DesktopProcess.Describe(exitCode, output));
        AssertPicture(shot, minimumColors: 8);
        Assert.True(File.Exists(Path.Combine(m_Folder.Path, "data", "orvanta.log")), "the log was not written to the data folder");
    }

    [XvfbFact]
    public void Normal_play_prints_only_warnings_and_errors_and_the_log_level_option_prints_more()
    {
        // Separate data folders keep the two logs apart, so the log read at the end belongs to the
        // quiet run alone.
        var (quietCode, quiet) = DesktopProcess.Run(s_Timeout, "--frames", "60", "--data-dir", Path.Combine(m_Folder.Path, "quiet"));
        var (chattyCode, chatty) = DesktopProcess.Run(s_Timeout, "--frames", "60", "--log-level", "info", "--data-dir", Path.Combine(m_Folder.Path, "chatty"));

        Assert.True(quietCode == 0 && !quiet.Contains("[Info]"), DesktopProcess.Describe(quietCode, quiet));
        Assert.True(chattyCode == 0 && chatty.Contains("[Info]"), DesktopProcess.Describe(chattyCode, chatty));
        // The log level limits what is printed, not what is logged: the quiet run must still have
        // its information lines in the file.
        Assert.Contains("[Info]", File.ReadAllText(Path.Combine(m_Folder.Path, "quiet", "orvanta.log")));
    }

    [XvfbFact]
    public void A_font_that_is_not_there_is_told_and_the_system_font_draws_instead()
    {
        string shot = Path.Combine(m_Folder.Path, "font.png");
        var (exitCode, output) = DesktopProcess.Run(s_Timeout, "--font", Path.Combine(m_Folder.Path, "missing.ttf"),
            "--frames", "30", "--screenshot", shot, "--data-dir", Path.Combine(m_Folder.Path, "data"));

        // Exit code 0 and the message belong together: the missing font is reported but must not
        // stop the game.
        Assert.True(exitCode == 0 && output.Contains("is not found; trying the system fonts.", StringComparison.Ordinal), DesktopProcess.Describe(exitCode, output));
        AssertPicture(shot, minimumColors: 8);
    }

    [XvfbFact]
    public void A_lost_display_saves_the_game_before_the_process_ends()
    {
        string data = Path.Combine(m_Folder.Path, "data");
        string log = Path.Combine(data, "orvanta.log");
        // A display of its own can be taken away without pulling down the windows of other tests.
        var display = VirtualDisplay.Start(DesktopProcess.RequireXvfb());
        // A million frames are over four and a half hours at 60 a second, so the game does not
        // finish by itself before the display goes.
        using var game = DesktopProcess.Start(display.Name, "--frames", "1000000", "--data-dir", data);
        // Both streams are read from the start, because a full pipe would block the game while the
        // test waits for it.
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        var watch = System.Diagnostics.Stopwatch.StartNew();
        // The log line shows that the game has come far enough to have something to save. The loop
        // also ends on an early exit or a timeout, and the assertions below then report it.
        while (watch.Elapsed < s_Timeout && !game.HasExited && !(File.Exists(log) && ReadShared(log).Contains("MoveGameToScreenCenter completed")))
            Thread.Sleep(100);

        display.Dispose();
        bool exited = game.WaitForExit(s_Timeout);
        // A game that hangs is killed first, since its streams stay open while it lives and
        // reading the results below would wait for them.
        if (!exited)
            game.Kill(entireProcessTree: true);
        string printed = output.Result + errors.Result;

        Assert.True(exited, DesktopProcess.Describe(-1, printed));
        Assert.Contains("The display was lost; saving before the process ends.", ReadShared(log));
        using var store = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "settings.json")));
        // Finding the key shows that the player's data reached the file, not just that a settings
        // file exists.
        Assert.True(store.RootElement.TryGetProperty("PlayerData", out _), DesktopProcess.Describe(game.ExitCode, printed));
    }

    // How the game ends as the offline income is shown and collected, its icons still flying: a stop signal, or the
    // X server going away.
    [XvfbTheory]
    [InlineData("TERM")]
    [InlineData("HUP")]
    [InlineData("INT")]
    [InlineData("display")]
    public void A_game_ended_while_a_reward_flies_to_its_counter_keeps_the_reward_in_the_store(string ending)
    {
        string data = Path.Combine(m_Folder.Path, "data");
        string shown = Path.Combine(m_Folder.Path, "shown.png");
        // A fixed clock, also given to the script, makes the absence exactly two hours whenever
        // the test runs.
        var clock = new DateTime(2026, 12, 24, 10, 0, 0);
        // One shop, no money, last seen two hours before the clock: the island opens on the offline income.
        string player = "{\"coin\":{\"currencyType\":0,\"value\":0},\"islandList\":[{\"money\":{\"currencyType\":1,\"value\":0},\"level\":1,\"islandId\":1," +
            "\"m_LeaveTimeTicks\":" + clock.AddHours(-2).Ticks + ",\"manager\":{\"level\":20,\"m_TurboTimeTicks\":0},\"shopIndexs\":[0],\"shopsList\":[{\"index\":0," +
            "\"_shopConfigId\":1,\"level\":120,\"money\":{\"currencyType\":1,\"value\":0},\"commodityData\":{\"commodityId\":1,\"level\":0,\"isUpgrading\":false," +
            "\"_serialUpgradeStartTime\":0,\"_upgradeTimeTicks\":0},\"PowerStepLevelCount\":50}]}]}";
        string script = Path.Combine(m_Folder.Path, "collect.txt");
        // The screenshot is the signal that the income is on screen, and the tap on Collect comes
        // right after it. The wait of 600 seconds outlasts the two-minute timeout, so only the
        // ending under test stops the game.
        File.WriteAllText(script, $"""
            preset GuideStep 5
            preset PlayerData {player}
            clock {clock:yyyy-MM-ddTHH:mm:ss}
            wait 1
            tap TapToPlay
            wait 1
            tap Island
            wait 3
            screenshot {shown}
            tap Collect
            wait 600
            """);
        var display = VirtualDisplay.Start(DesktopProcess.RequireXvfb());
        using var game = DesktopProcess.Start(display.Name, "--switch", "off", "--script", script, "--fps", "60", "--data-dir", data);
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        var watch = System.Diagnostics.Stopwatch.StartNew();
        // Polls every 20 ms, since the ending has to arrive while the icons are still flying.
        while (watch.Elapsed < s_Timeout && !game.HasExited && !File.Exists(shown))
            Thread.Sleep(20);

        if (ending == "display")
        {
            display.Dispose();
        }
        else
        {
            // Sends the named signal through the system's kill command, for example "kill -TERM"
            // with the process id.
            using var kill = System.Diagnostics.Process.Start("kill", ["-" + ending, game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
            kill.WaitForExit();
        }
        bool exited = game.WaitForExit(s_Timeout);
        if (!exited)
            game.Kill(entireProcessTree: true);
        // For a signal the display must outlive the game; closing it earlier would test a lost
        // display instead.
        if (ending != "display")
            display.Dispose();
        string printed = output.Result + errors.Result;

        // Xlib ends the process itself when its display goes, with its own exit code.
        Assert.True(exited && (ending == "display" || game.ExitCode == 0), DesktopProcess.Describe(exited ? game.ExitCode : -1, printed));
        // The amount comes from the game's own log, so the test does not repeat the income
        // formula. An empty match means the income was never shown and is reported as such.
        string income = System.Text.RegularExpressions.Regex.Match(ReadShared(Path.Combine(data, "orvanta.log")), @"ShowOfflineProfit:(\S+)").Groups[1].Value;
        Assert.True(income.Length > 0, "no offline income was shown; the log:\n" + ReadShared(Path.Combine(data, "orvanta.log")));
        using var store = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "settings.json")));
        // PlayerData is stored as a string that itself holds JSON, so it takes a second parse to
        // reach the money.
        using var record = System.Text.Json.JsonDocument.Parse(store.RootElement.GetProperty("PlayerData").GetString()!);
        double money = record.RootElement.GetProperty("islandList")[0].GetProperty("money").GetProperty("value").GetDouble();
        // The shown text is rounded, so one percent is allowed: 7,150 shown as "7.2K" passes
        // because 0.99 * 7,200 is 7,128. The island started with no money, so the stored sum has
        // to come from the reward.
        Assert.True(money >= 0.99 * ShownAmount(income), $"{money} stored, {income} shown");
    }

    /// <summary>A money text as the game shows it ("7.2K", "3.1M", "950").</summary>
    private static double ShownAmount(string text)
    {
        // The last character picks the scale: "7.2K" gives 7.2 * 1000 = 7200, while "950" has no
        // suffix and is parsed whole. The text must not be empty, which the caller checks first.
        double scale = text[^1] switch { 'K' => 1e3, 'M' => 1e6, 'B' => 1e9, 'T' => 1e12, _ => 1 };
        string number = scale == 1 ? text : text[..^1];
        return double.Parse(number, System.Globalization.CultureInfo.InvariantCulture) * scale;
    }

    private static string ReadShared(string path)
    {
        // Sharing for reading and writing lets the log be opened while the game still has it open
        // for writing.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }

    [XvfbFact]
    public void A_script_taps_through_the_gallery_and_types_into_its_text_box()
    {
        string script = Path.Combine(m_Folder.Path, "tour.txt");
        File.WriteAllText(script, """
            # switch pages, then type an e-mail
            frames 20
            tap TabIcons
            wait 0.3
            screenshot icons.png
            tap TabHome
            tap Email
            type me@example.com
            key enter
            screenshot home.png
            quit
            """);
        var (exitCode, output) = DesktopProcess.Run(s_Timeout,
            "--gallery", "--script", script, "--data-dir", Path.Combine(m_Folder.Path, "data"));
        Assert.True(exitCode == 0, DesktopProcess.Describe(exitCode, output));
        AssertPicture(Path.Combine(m_Folder.Path, "icons.png"), minimumColors: 200);
        AssertPicture(Path.Combine(m_Folder.Path, "home.png"), minimumColors: 200);
        // Both pages are colourful enough to pass the colour check, so the files must also differ
        // to show that the taps changed the page.
        Assert.NotEqual(File.ReadAllBytes(Path.Combine(m_Folder.Path, "icons.png")), File.ReadAllBytes(Path.Combine(m_Folder.Path, "home.png")));
    }

    [XvfbFact]
    public void A_script_that_taps_a_missing_element_fails()
    {
        string script = Path.Combine(m_Folder.Path, "bad.txt");
        File.WriteAllText(script, "frames 2\ntap NoSuchButton\n");
        var (exitCode, output) = DesktopProcess.Run(s_Timeout, "--script", script, "--data-dir", Path.Combine(m_Folder.Path, "data"));
        // A failed script step ends with code 1, unlike the code 2 for input refused at the start,
        // and the output must name the element that was not found.
        Assert.True(exitCode == 1, DesktopProcess.Describe(exitCode, output));
        Assert.True(output.Contains("NoSuchButton"), DesktopProcess.Describe(exitCode, output));
    }

    [Fact]
    public async Task Without_a_display_the_game_says_so_and_exits_with_an_error()
    {
        var start = new System.Diagnostics.ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (string argument in (string[])[Path.GetFullPath(DesktopProcess.AssemblyPath), "--frames", "1", "--data-dir", Path.Combine(m_Folder.Path, "data")])
            start.ArgumentList.Add(argument);
        // The child inherits the test's environment, so DISPLAY has to be removed for a machine
        // that has one.
        start.Environment.Remove("DISPLAY");
        using var process = System.Diagnostics.Process.Start(start)!;
        // Standard error is read alongside standard output, so neither pipe can fill up and hold
        // the process.
        var errors = process.StandardError.ReadToEndAsync();
        string output = await process.StandardOutput.ReadToEndAsync();
        await process.WaitForExitAsync();
        Assert.Equal(1, process.ExitCode);
        Assert.Contains("window could not be opened", output + await errors);
    }

    [Theory]
    [InlineData("--switch", "maybe")]
    [InlineData("--frames", "0")]
    [InlineData("--screenshot", "x.png")]
    [InlineData("--bogus")]
    [InlineData("--log-level", "loud")]
    [InlineData("--antialias", "maybe")]
    [InlineData("--fps", "0")]
    public void Bad_command_lines_are_refused_with_the_usage(params string[] arguments)
    {
        var (exitCode, output) = DesktopProcess.RunWithoutDisplay(s_Timeout, arguments);

        // Code 2 shows that the arguments themselves were refused; a window that cannot open would
        // give 1. The screenshot case is a valid option on its own, but no frame count goes with
        // it.
        Assert.True(exitCode == 2 && output.Contains("Usage"), DesktopProcess.Describe(exitCode, output));
    }

    [Theory]
    [InlineData("under-a-file")]
    [InlineData("/proc/orvanta-data")]
    public void A_data_folder_that_cannot_be_made_or_written_is_refused_in_one_line(string folder)
    {
        // A folder cannot be made below a plain file, whatever rights the user has, so this case
        // also works as root.
        File.WriteAllText(Path.Combine(m_Folder.Path, "a-file"), "");
        // The attribute can only hold constants, so the word is a marker that is swapped for a
        // path in the test's folder.
        if (folder == "under-a-file")
            folder = Path.Combine(m_Folder.Path, "a-file", "data");

        var (exitCode, output) = DesktopProcess.RunWithoutDisplay(s_Timeout, "--frames", "1", "--data-dir", folder);

        Assert.True(exitCode == 2, DesktopProcess.Describe(exitCode, output));
        // Exactly one non-empty line is allowed, so a stack trace or the usage text after the
        // message would fail.
        string line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("Orvanta: the data folder", line);
    }

    [Theory]
    [InlineData("9999-12-31T23:59:58")]
    [InlineData("0001-01-01T00:00:00")]
    public void A_script_clock_the_game_could_not_run_from_is_refused(string clock)
    {
        string script = Path.Combine(m_Folder.Path, "clock.txt");
        File.WriteAllText(script, $"clock {clock}\nframes 2\n");

        var (exitCode, output) = DesktopProcess.RunWithoutDisplay(s_Timeout, "--script", script, "--data-dir", Path.Combine(m_Folder.Path, "data"));

        Assert.True(exitCode == 2 && output.Contains("script line 1"), DesktopProcess.Describe(exitCode, output));
    }
}
