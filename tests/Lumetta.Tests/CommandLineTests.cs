namespace Lumetta.Tests;

public class CommandLineTests
{
    [Theory]
    [InlineData(new[] { "--frobnicate" }, "unknown option '--frobnicate'")]
    [InlineData(new[] { "--scene" }, "--scene needs a scene name")]
    [InlineData(new[] { "--seconds", "-1" }, "--seconds needs a positive number of seconds")]
    [InlineData(new[] { "--seconds", "soon" }, "--seconds needs a positive number of seconds")]
    [InlineData(new[] { "--ads", "sometimes" }, "--ads must be test, off or fail")]
    [InlineData(new[] { "--seed", "1.5" }, "--seed needs a whole number")]
    public void Bad_options_are_refused_with_a_message(string[] args, string message)
    {
        Assert.Null(CommandLine.Parse(args, out var error));
        Assert.Equal(message, error);
    }

    [Fact]
    public void Every_option_is_read()
    {
        var line = CommandLine.Parse(
            ["--scene", "demo", "--data-dir", "/tmp/x", "--headless", "--autoplay", "--seconds", "2.5",
             "--screenshot", "a.png", "--bench", "--ads", "fail", "--seed", "7"], out var error);
        Assert.Null(error);
        Assert.Equal(new CommandLine
        {
            Scene = "demo", DataDir = "/tmp/x", Headless = true, Autoplay = true, Seconds = 2.5f,
            Screenshot = "a.png", Bench = true, Ads = "fail", Seed = 7,
        }, line);
    }
}
