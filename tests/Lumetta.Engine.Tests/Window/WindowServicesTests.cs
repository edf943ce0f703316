/*
 * Checks three window helpers that work without a window: the test for a usable display, the
 * opener for addresses, and the shake that stands in for a vibration. Each takes its surroundings
 * as arguments, such as environment lookup, platform flags or the current time, so the results do
 * not depend on the machine running them.
 */
using Lumetta.Engine.Window;

namespace Lumetta.Engine.Tests.Window;

public sealed class WindowServicesTests
{
    /// <summary>
    /// A named X display decides the matter: with ":99" dead, even a Wayland name does not help.
    /// Wayland counts only when DISPLAY is unset, empty names count as unset, and off Linux nothing
    /// is required.
    /// </summary>
    [Theory]
    [InlineData(null, null, true, false)]
    [InlineData("", "", true, false)]
    [InlineData(":0", null, true, true)]
    [InlineData(":99", null, true, false)]
    [InlineData(":99", "wayland-0", true, false)]
    [InlineData(null, "wayland-0", true, true)]
    [InlineData(null, null, false, true)]
    public void A_window_needs_a_named_reachable_display_on_linux(string? display, string? wayland, bool linux, bool available)
    {
        string? Environment(string name) => name switch { "DISPLAY" => display, "WAYLAND_DISPLAY" => wayland, _ => null };
        // ":0" answers; ":99" is named but has no server behind it.
        static bool Answers(string name) => name == ":0";

        Assert.Equal(available, DisplayCheck.Available(Environment, linux, Answers, out var reason));
        Assert.Equal(available, reason.Length == 0);
        if (!available) Assert.Contains("DISPLAY", reason);
    }

    [Fact]
    public void An_address_goes_to_the_opener_as_one_argument_without_a_shell()
    {
        var address = "https://example.org/a b?x=1&y=$(rm -rf ~)";

        var linux = AddressOpener.StartInfo(address, false, false)!;
        var mac = AddressOpener.StartInfo(address, false, true)!;

        Assert.Equal("xdg-open", linux.FileName);
        Assert.False(linux.UseShellExecute);
        // Spaces are percent-encoded while "$(" stays literal text, because no shell reads the
        // argument.
        Assert.Equal(["https://example.org/a%20b?x=1&y=$(rm%20-rf%20~)"], linux.ArgumentList);
        Assert.Equal("open", mac.FileName);
        Assert.Single(mac.ArgumentList);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("not an address")]
    [InlineData("/usr/bin/xterm")]
    public void Only_web_and_mail_addresses_are_opened(string address)
    {
        Assert.Null(AddressOpener.StartInfo(address, false, false));
        Assert.False(AddressOpener.Open(address, out var error));
        Assert.Contains(address, error);
    }

    [Fact]
    public void A_vibration_shakes_a_few_pixels_for_about_80_ms_and_settles_where_it_started()
    {
        var shake = new ViewShake();
        Assert.Equal(default, shake.Offset(5.0, 960));

        shake.Start(5.0);
        var largest = 0f;
        // Samples every 4 ms, since the offset at any single moment may be near zero.
        for (var t = 0.0; t < ViewShake.Duration; t += 0.004)
            largest = Math.Max(largest, shake.Offset(5.0 + t, 960).Length());

        Assert.InRange(largest, 1f, 6f);
        Assert.True(shake.IsShaking(5.04));
        Assert.False(shake.IsShaking(5.0 + ViewShake.Duration));
        // The end is exclusive: at exactly Duration the offset is back to zero.
        Assert.Equal(default, shake.Offset(5.0 + ViewShake.Duration, 960));
    }
}
