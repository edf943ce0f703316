/*
 * Checks option handling in-process, without starting the game. Parse hands back either a filled
 * CommandLine with a null error, or null with a message, and the first two tests pin down one
 * outcome each. The last two build a CommandLine directly and call CanWriteTargets, which touches
 * the real file system, so they work in temporary folders that are disposed when the test ends.
 */
namespace Lumetta.Tests;

public class CommandLineTests
{
    /// <summary>
    /// Shared by the window cases below and compared as a whole string, so a change to the limits
    /// or wording in the parser must be repeated here.
    /// </summary>
    const string WindowSizeNeeded = "--window needs WIDTHxHEIGHT in pixels, from 270x480 to 8192x8192, e.g. 1080x1920";

    /// <summary>
    /// Some rows guard less obvious paths: 1e309 is too large for a floating-point number and must
    /// be refused like Infinity; --headless after --data-dir must not be swallowed as a folder
    /// name; 180x320 has the right shape but lies under the 270x480 minimum; 99999999999 does not
    /// fit a 32-bit integer. "--input keys" is a valid value, refused only because no built-in
    /// player is asked for.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--frobnicate" }, "unknown option '--frobnicate'")]
    [InlineData(new[] { "--scene" }, "--scene needs a scene name")]
    [InlineData(new[] { "--scene", "" }, "--scene needs a scene name")]
    [InlineData(new[] { "--seconds", "-1" }, "--seconds needs a positive number of seconds")]
    [InlineData(new[] { "--seconds", "soon" }, "--seconds needs a positive number of seconds")]
    [InlineData(new[] { "--seconds", "0" }, "--seconds needs a positive number of seconds")]
    [InlineData(new[] { "--seconds", "NaN" }, "--seconds needs a positive number of seconds")]
    [InlineData(new[] { "--seconds", "Infinity" }, "--seconds needs a positive number of seconds")]
    [InlineData(new[] { "--seconds", "1e309" }, "--seconds needs a positive number of seconds")]
    [InlineData(new[] { "--data-dir", "" }, "--data-dir needs a folder")]
    [InlineData(new[] { "--data-dir", "  " }, "--data-dir needs a folder")]
    [InlineData(new[] { "--data-dir", "--headless" }, "--data-dir needs a folder")]
    [InlineData(new[] { "--screenshot", "" }, "--screenshot needs a file name")]
    [InlineData(new[] { "--ads", "sometimes" }, "--ads must be test, off or fail")]
    [InlineData(new[] { "--seed", "1.5" }, "--seed needs a whole number")]
    [InlineData(new[] { "--input", "mouse" }, "--input must be keys or pointer")]
    [InlineData(new[] { "--input", "keys" }, "--input keys is for the built-in player: add --autoplay or --journey")]
    [InlineData(new[] { "--language" }, "--language must be en, es, fr, de, pt-BR or pseudo")]
    [InlineData(new[] { "--language", "ja" }, "--language must be en, es, fr, de, pt-BR or pseudo")]
    [InlineData(new[] { "--window" }, WindowSizeNeeded)]
    [InlineData(new[] { "--window", "big" }, WindowSizeNeeded)]
    [InlineData(new[] { "--window", "1080" }, WindowSizeNeeded)]
    [InlineData(new[] { "--window", "1080x" }, WindowSizeNeeded)]
    [InlineData(new[] { "--window", "0x0" }, WindowSizeNeeded)]
    [InlineData(new[] { "--window", "-540x960" }, WindowSizeNeeded)]
    [InlineData(new[] { "--window", "+540x960" }, WindowSizeNeeded)]
    [InlineData(new[] { "--window", "540x960x2" }, WindowSizeNeeded)]
    [InlineData(new[] { "--window", "54x96" }, WindowSizeNeeded)]
    [InlineData(new[] { "--window", "180x320" }, WindowSizeNeeded)]
    [InlineData(new[] { "--window", "9000x16000" }, WindowSizeNeeded)]
    [InlineData(new[] { "--window", "99999999999x960" }, WindowSizeNeeded)]
    public void Bad_options_are_refused_with_a_message(string[] args, string message)
    {
        Assert.Null(CommandLine.Parse(args, out var error));
        Assert.Equal(message, error);
    }

    [Fact]
    public void Every_option_is_read()
    {
        // The capital X in 1080X1920 shows that the separator is accepted in either case, and
        // --autoplay must be present for "--input keys" to pass.
        var line = CommandLine.Parse(
            ["--scene", "demo", "--data-dir", "/tmp/x", "--headless", "--autoplay", "--seconds", "2.5",
             "--screenshot", "a.png", "--bench", "--ads", "fail", "--seed", "7", "--window", "1080X1920", "--input", "keys", "--language", "pseudo"], out var error);
        Assert.Null(error);
        // The expected object is a separate instance, so this relies on CommandLine comparing by
        // value; a new option needs adding to both the arguments and this object to be covered.
        Assert.Equal(new CommandLine
        {
            Scene = "demo", DataDir = "/tmp/x", Headless = true, Autoplay = true, Seconds = 2.5f,
            Screenshot = "a.png", Bench = true, Ads = "fail", Seed = 7, Window = (1080, 1920), KeysOnly = true,
            Language = Game.shell.text.Languages.Pseudo,
        }, line);
    }

    /// <summary>
    /// In "file/shot.png" the parent is a regular file, so no folder can be made there; /proc
    /// refuses new files even to root, so that row holds whichever user runs it.
    /// </summary>
    [Theory]
    [InlineData("folder", "names a folder, not a file")]
    [InlineData("folder/", "names a folder, not a file")]
    [InlineData("file/shot.png", "cannot be written")]
    [InlineData("/proc/shot.png", "cannot be written")]
    public void A_screenshot_that_could_not_be_written_is_refused_before_the_run(string target, string problem)
    {
        using var temp = new TempFolder("lumetta-shot-");
        var root = temp.Path;
        Directory.CreateDirectory(Path.Combine(root, "folder"));
        File.WriteAllText(Path.Combine(root, "file"), "");
        // The rooted /proc target is used as it stands; the others are placed under the temporary
        // folder.
        var line = new CommandLine { Screenshot = Path.IsPathRooted(target) ? target : Path.Combine(root, target) };

        Assert.False(line.CanWriteTargets(out var error));
        Assert.Contains(problem, error);
    }

    [Fact]
    public void A_writable_screenshot_passes_the_check_and_leaves_no_file_behind()
    {
        using var temp = new TempFolder("lumetta-shot-");
        var root = temp.Path;
        // The folder "new" does not exist yet, so a missing parent must not count as unwritable.
        var line = new CommandLine { Screenshot = Path.Combine(root, "new", "shot.png") };
        Assert.True(line.CanWriteTargets(out var error), error);
        // Only the picture itself must be absent after the check; whether "new" remains is not
        // tested.
        Assert.False(File.Exists(line.Screenshot));
    }
}
