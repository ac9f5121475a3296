/*
 * Checks the command-line parser from three sides: good command lines must give the expected
 * options and no error, bad ones a one-line error containing a given fragment, and the usage text
 * must mention each flag of a fixed list. A new flag therefore needs a row among the good lines,
 * rows for its bad values and an entry in that list.
 */
namespace Tombfang.Desktop.Tests;

public class CommandLineTests
{
    /// <summary>
    /// Language codes are matched without regard to case but come back in one spelling, so
    /// "zh-hant" gives "zh-Hant" and "RU" gives "ru". Paths keep their case.
    /// </summary>
    public static TheoryData<string[], HostOptions> GoodCommandLines() => new()
    {
        { [], new HostOptions() },
        { ["--help"], new HostOptions { ShowHelp = true } },
        { ["--data-dir", "/tmp/tf data"], new HostOptions { DataDir = "/tmp/tf data" } },
        { ["--seed", "42"], new HostOptions { Seed = 42 } },
        { ["--seed", "-7"], new HostOptions { Seed = -7 } },
        { ["--lang", "zh-hant"], new HostOptions { Language = "zh-Hant" } },
        { ["--lang", "RU"], new HostOptions { Language = "ru" } },
        { ["--frames", "120"], new HostOptions { Frames = 120 } },
        { ["--screenshot", "out/last.PNG"], new HostOptions { ScreenshotPath = "out/last.PNG" } },
        { ["--input", "walk.txt"], new HostOptions { InputScriptPath = "walk.txt" } },
        { ["--scene", "levels/tomb1"], new HostOptions { Scene = "levels/tomb1" } },
        { ["--uncapped"], new HostOptions { Uncapped = true } },
        {
            ["--scene", "demo", "--frames", "5", "--seed", "1", "--lang", "en", "--input", "s.txt", "--screenshot", "a.png", "--data-dir", "d"],
            new HostOptions { Scene = "demo", Frames = 5, Seed = 1, Language = "en", InputScriptPath = "s.txt", ScreenshotPath = "a.png", DataDir = "d" }
        },
    };

    [Theory]
    [MemberData(nameof(GoodCommandLines))]
    public void Reads_each_flag(string[] args, HostOptions expected)
    {
        var options = CommandLine.Parse(args, out var error);
        Assert.Null(error);
        // Compares whole option sets by value, so a row also fails when a flag disturbs an option
        // it does not name.
        Assert.Equal(expected, options);
    }

    /// <summary>
    /// A following flag is not swallowed as a value, so "--frames --seed 3" lacks one, yet "--seed
    /// -7" is a good line: a leading dash alone does not rule a value out.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bogus" }, "unknown option '--bogus'")]
    [InlineData(new[] { "stray" }, "unexpected argument 'stray'")]
    [InlineData(new[] { "--seed" }, "--seed needs a value")]
    [InlineData(new[] { "--seed", "many" }, "--seed takes a whole number")]
    [InlineData(new[] { "--seed", "99999999999" }, "--seed takes a whole number")]
    [InlineData(new[] { "--frames", "0" }, "--frames takes a whole number of at least 1")]
    [InlineData(new[] { "--frames", "1.5" }, "--frames takes a whole number")]
    [InlineData(new[] { "--frames", "--seed", "3" }, "--frames needs a value")]
    [InlineData(new[] { "--lang", "xx" }, "--lang takes one of en, zh, zh-Hant, ja, ru, es, pt")]
    [InlineData(new[] { "--data-dir" }, "--data-dir needs a value")]
    [InlineData(new[] { "--input", "" }, "--input needs a value")]
    [InlineData(new[] { "--screenshot", "shot.bmp" }, "--screenshot writes PNG pictures")]
    [InlineData(new[] { "--scene", "../secrets" }, "--scene takes a scene name")]
    [InlineData(new[] { "--scene", "/etc/passwd" }, "--scene takes a scene name")]
    public void A_bad_flag_or_value_is_one_line_naming_the_mistake(string[] args, string expected)
    {
        CommandLine.Parse(args, out var error);
        Assert.NotNull(error);
        // A fragment is enough: the text expected for 1.5 frames is the beginning of the one
        // expected for 0.
        Assert.Contains(expected, error);
        Assert.DoesNotContain('\n', error);
    }

    [Fact]
    public void Help_lists_every_flag_the_parser_reads()
    {
        // The list is kept by hand, so a new flag is checked only once it is added here.
        foreach (var flag in new[] { "--help", "--data-dir", "--seed", "--lang", "--frames", "--screenshot", "--input", "--scene", "--uncapped" })
            Assert.Contains(flag, CommandLine.Usage);
    }
}
