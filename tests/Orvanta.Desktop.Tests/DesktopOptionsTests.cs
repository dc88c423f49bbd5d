/*
 * Pins down how DesktopOptions.Parse reads command lines, without starting the game. Parse returns
 * a pair: accepted arguments give options and a null error, refused ones give null options and a
 * message.
 */
namespace Orvanta.Desktop.Tests;

public sealed class DesktopOptionsTests
{
    [Theory]
    // Without --switch the stored "Simulated.RemoteSwitch" decides (null), so a stored false holds.
    [InlineData(new string[0], null)]
    [InlineData(new[] { "--switch", "on" }, true)]
    [InlineData(new[] { "--switch", "off" }, false)]
    public void The_remote_switch_is_only_set_by_the_command_line_when_given(string[] args, bool? expected)
    {
        var (options, error) = DesktopOptions.Parse(args);

        Assert.Null(error);
        Assert.Equal(expected, options!.RemoteSwitch);
    }

    /// <summary>
    /// The default depends on the other arguments: --frames or --script alone switches the service
    /// off, while an explicit auto wins over a script.
    /// </summary>
    [Theory]
    [InlineData(new string[0], true)]
    [InlineData(new[] { "--frames", "10" }, false)]
    [InlineData(new[] { "--script", "tour.txt" }, false)]
    [InlineData(new[] { "--redeem-service", "off" }, false)]
    [InlineData(new[] { "--script", "tour.txt", "--redeem-service", "auto" }, true)]
    public void The_local_redeem_service_starts_when_playing_unless_turned_off_and_in_scripts_only_when_asked(string[] args, bool expected)
    {
        Assert.Equal(expected, DesktopOptions.Parse(args).Options!.RedeemServiceAuto);
    }

    /// <summary>
    /// Either dimension alone is enough to count as a given size.
    /// </summary>
    [Theory]
    [InlineData(new string[0], false)]
    [InlineData(new[] { "--width", "1280" }, true)]
    [InlineData(new[] { "--height", "720" }, true)]
    public void A_size_on_the_command_line_is_told_apart_from_the_default(string[] args, bool given)
    {
        Assert.Equal(given, DesktopOptions.Parse(args).Options!.SizeGiven);
    }

    /// <summary>
    /// The value 99 lies just below the lower limit, and "on" is valid for --switch but not for
    /// --redeem-service. Messages are compared whole, so rewording one means changing it here as
    /// well.
    /// </summary>
    [Theory]
    [InlineData("--switch", "maybe", "--switch takes on or off")]
    [InlineData("--redeem-service", "on", "--redeem-service takes auto or off")]
    [InlineData("--width", "99", "--width needs a size from 100 to 8192")]
    public void A_value_that_does_not_fit_is_refused_with_its_option_named(string name, string value, string error)
    {
        var (options, message) = DesktopOptions.Parse([name, value]);

        Assert.Null(options);
        Assert.Equal(error, message);
    }
}
