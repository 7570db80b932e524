/*
 * Pins the command line that HostOptions.TryParse accepts: defaults, both spellings of a flag, the
 * exact wording of refusals, and the rules that tie --court to --mode. Most tests hand over an
 * argument array and then check either the parsed options or the error text. Accepted cases pass
 * the error to Assert.True, so a failing run prints the parser's own message.
 */
using Swish.Desktop.Hosting;

namespace Swish.Desktop.Tests.Hosting;

public sealed class HostOptionsTests
{
    [Fact]
    public void No_arguments_mean_a_window_sized_from_the_monitor_at_60_fps_running_until_closed()
    {
        Assert.True(HostOptions.TryParse([], out var o, out _));
        // Width and height stay null rather than holding a default size, so that "not given" can
        // be told from a chosen size.
        Assert.Equal((null, null, 60), (o.Width, o.Height, o.TargetFps));
        Assert.Null(o.Frames);
        Assert.Null(o.ScreenshotPath);
        Assert.Null(o.Scene);
        Assert.Null(o.Seed);
        Assert.False(o.FixedClock);
        // The screenshot frame has a default of its own although no screenshot path and no frame
        // limit are set.
        Assert.Equal(120, o.ScreenshotFrame);
    }

    [Fact]
    public void Every_flag_is_read_in_both_spellings()
    {
        // Mixes "--name value" with "--name=value" on purpose. "-7" must pass as a value despite
        // its dash, and a frame rate of 0 is accepted although --frames refuses 0.
        string[] args =
        [
            "--frames", "30", "--screenshot=/tmp/a.png", "--scene", "Main", "--seed", "-7", "--width=800", "--height", "900",
            "--fixed-clock", "--fps", "0", "--data-dir", "/tmp/d",
        ];
        Assert.True(HostOptions.TryParse(args, out var o, out var error), error);
        Assert.Equal(30, o.Frames);
        // With no flag of its own here, the screenshot frame follows --frames: 30 in place of the
        // default 120.
        Assert.Equal(30, o.ScreenshotFrame);
        Assert.Equal("/tmp/a.png", o.ScreenshotPath);
        Assert.Equal("Main", o.Scene);
        Assert.Equal(-7, o.Seed);
        Assert.Equal((800, 900, 0), (o.Width, o.Height, o.TargetFps));
        Assert.True(o.FixedClock);
        Assert.Equal("/tmp/d", o.DataFolder);
    }

    [Fact]
    public void The_record_replay_and_summary_flags_are_read_with_the_others()
    {
        Assert.True(HostOptions.TryParse(["--replay=in.jsonl", "--record", "/tmp/out.jsonl", "--summary", "--frames", "40", "--scene", "Demo"], out var o, out var error), error);
        // A relative replay path is resolved against the working folder, while the rooted record
        // path below comes back unchanged.
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "in.jsonl"), o.ReplayPath);
        Assert.Equal("/tmp/out.jsonl", o.RecordPath);
        Assert.True(o.Summary);
        Assert.Equal(40, o.Frames);
        Assert.Equal("Demo", o.Scene);

        // The same three settings without their flags: the paths must be null and the summary off,
        // which shows that the values above came from the arguments.
        Assert.True(HostOptions.TryParse([], out var none, out _));
        Assert.Null(none.ReplayPath);
        Assert.Null(none.RecordPath);
        Assert.False(none.Summary);
    }

    [Fact]
    public void A_relative_screenshot_path_is_made_absolute_against_the_working_folder()
    {
        Assert.True(HostOptions.TryParse(["--screenshot", "shot.png"], out var o, out _));
        // The file need not exist: the path is only combined with the working folder, as for
        // --replay.
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "shot.png"), o.ScreenshotPath);
    }

    /// <summary>
    /// Covers unknown names, missing, blank or unwanted values, numbers out of range, folders given
    /// as files, and repeats. A following flag does not count as a value, so "--record --summary"
    /// lacks one. Repeats are found across spellings: "--mode arcade --mode=classic" and "-h
    /// --help" are both refused. "shots/" counts as a folder for its closing slash, "/tmp" because
    /// it is one on the machine running the test.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--recording", "x" }, "Unknown option '--recording'.")]
    [InlineData(new[] { "--replay" }, "Option --replay needs a value (FILE).")]
    [InlineData(new[] { "--record", "--summary" }, "Option --record needs a value (FILE).")]
    [InlineData(new[] { "--summary=yes" }, "Option --summary takes no value.")]
    [InlineData(new[] { "--record", "s.jsonl", "--replay", "s.jsonl" }, "--record and --replay name the same file; recording would erase the replay.")]
    [InlineData(new[] { "frames" }, "Unknown option 'frames'.")]
    [InlineData(new[] { "--frames" }, "Option --frames needs a value (N).")]
    [InlineData(new[] { "--frames", "--fixed-clock" }, "Option --frames needs a value (N).")]
    [InlineData(new[] { "--frames", "0" }, "Option --frames needs a whole number of at least 1, got '0'.")]
    [InlineData(new[] { "--width", "wide" }, "Option --width needs a whole number from 64 to 16384, got 'wide'.")]
    [InlineData(new[] { "--seed", "1.5" }, "Option --seed needs a whole number, got '1.5'.")]
    [InlineData(new[] { "--fixed-clock=yes" }, "Option --fixed-clock takes no value.")]
    [InlineData(new[] { "--data-dir=" }, "Option --data-dir needs a value (DIR), not a blank one.")]
    [InlineData(new[] { "--scene", " " }, "Option --scene needs a value (NAME), not a blank one.")]
    [InlineData(new[] { "--screenshot", "/tmp" }, "Option --screenshot needs a file name, but '/tmp' is a folder.")]
    [InlineData(new[] { "--record=shots/" }, "Option --record needs a file name, but 'shots/' is a folder.")]
    [InlineData(new[] { "--width", "100000" }, "Option --width needs a whole number from 64 to 16384, got '100000'.")]
    [InlineData(new[] { "--seed", "1", "--frames", "5", "--seed", "2" }, "Option --seed is given more than once.")]
    [InlineData(new[] { "--mode", "arcade", "--mode=classic" }, "Option --mode is given more than once.")]
    [InlineData(new[] { "-h", "--help" }, "Option --help is given more than once.")]
    [InlineData(new[] { "-v" }, "Unknown option '-v'.")]
    public void Bad_arguments_are_refused_with_a_message_that_names_the_problem(string[] args, string message)
    {
        Assert.False(HostOptions.TryParse(args, out _, out var error));
        // The whole message is compared, so any change of wording in the parser has to be made in
        // the rows above too.
        Assert.Equal(message, error);
    }

    [Theory]
    [InlineData("-h", true, false)]
    [InlineData("--help", true, false)]
    [InlineData("--version", false, true)]
    public void Help_has_a_short_form_and_the_version_has_its_own_flag(string arg, bool help, bool version)
    {
        Assert.True(HostOptions.TryParse([arg], out var o, out var error), error);
        // Both flags are checked in each row, so asking for help must not also ask for the
        // version, nor the other way round.
        Assert.Equal(help, o.ShowHelp);
        Assert.Equal(version, o.ShowVersion);
    }

    [Fact]
    public void The_usage_text_lists_every_flag()
    {
        var usage = HostOptions.Usage;
        // Each entry pairs a flag with its placeholder as the usage text prints it. A flag is
        // checked only if it is in this list, so add new ones here.
        foreach (var flag in new[] { "--frames N", "--screenshot FILE", "--scene NAME", "--seed N", "--width W", "--height H", "--fixed-clock", "--fps N", "-h, --help", "--version", "--record FILE", "--replay FILE", "--summary" })
        {
            Assert.Contains(flag, usage, StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// Case does not matter, and a dash stands for an underscore: "three-point" gives THREE_POINT.
    /// </summary>
    [Theory]
    [InlineData("arcade", Swish.Game.Core.SingleType.ARCADE)]
    [InlineData("TIME_ATTACK", Swish.Game.Core.SingleType.TIME_ATTACK)]
    [InlineData("three-point", Swish.Game.Core.SingleType.THREE_POINT)]
    public void The_mode_flag_names_a_single_player_mode(string name, Swish.Game.Core.SingleType mode)
    {
        Assert.True(HostOptions.TryParse(["--mode", name], out var o, out var error), error);
        Assert.Equal(mode, o.Mode);
    }

    /// <summary>
    /// "7" guards against plain enum parsing, which takes any number as a value, and "none" must
    /// not pass as a mode either.
    /// </summary>
    [Theory]
    [InlineData("none")]
    [InlineData("bowling")]
    [InlineData("7")]
    public void A_mode_that_is_not_a_single_player_mode_is_refused_with_the_list(string name)
    {
        Assert.False(HostOptions.TryParse(["--mode", name], out _, out var error));
        // One known mode name stands for the whole list of choices; the refused name must be
        // repeated as well.
        Assert.Contains("free_throw", error, StringComparison.Ordinal);
        Assert.Contains(name, error, StringComparison.Ordinal);
    }

    /// <summary>
    /// The court defaults to 1 and may come before the mode, so the two can only be matched up once
    /// all arguments are read.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--mode", "tournament" }, 1)]
    [InlineData(new[] { "--mode", "Tournament", "--court", "5" }, 5)]
    [InlineData(new[] { "--court", "3", "--mode", "tournament" }, 3)]
    public void The_tournament_mode_starts_on_a_court_of_its_own(string[] args, int court)
    {
        Assert.True(HostOptions.TryParse(args, out var o, out var error), error);
        Assert.Equal(court, o.TournamentCourt);
        // The tournament sets neither of the other two ways to start, so only its own court is
        // filled in.
        Assert.Null(o.Mode);
        Assert.Null(o.ClassicCourt);
    }

    /// <summary>
    /// Just below the range, just above it, and no number at all; the message must name both the
    /// flag and the refused value.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("6")]
    [InlineData("two")]
    public void A_court_outside_one_to_five_is_refused(string court)
    {
        Assert.False(HostOptions.TryParse(["--mode", "tournament", "--court", court], out _, out var error));
        Assert.Contains("--court", error, StringComparison.Ordinal);
        Assert.Contains(court, error, StringComparison.Ordinal);
    }

    /// <summary>
    /// Same rules as for the tournament, but the result goes to ClassicCourt and Mode stays null.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--mode", "classic" }, 1)]
    [InlineData(new[] { "--mode", "Classic", "--court", "5" }, 5)]
    [InlineData(new[] { "--court", "2", "--mode", "classic" }, 2)]
    public void The_classic_mode_plays_court_1_or_the_court_given(string[] args, int court)
    {
        Assert.True(HostOptions.TryParse(args, out var o, out var error), error);
        Assert.Equal(court, o.ClassicCourt);
        Assert.Null(o.Mode);
    }

    /// <summary>
    /// Two kinds of refusal: a court with no mode or with arcade points to "--mode classic", while
    /// a bad number names its limit. 0 and 6 get different wording, "at least 1" and "from 1 to 5".
    /// </summary>
    [Theory]
    [InlineData(new[] { "--court", "3" }, "--mode classic")]
    [InlineData(new[] { "--mode", "classic", "--court", "6" }, "from 1 to 5")]
    [InlineData(new[] { "--mode", "classic", "--court", "0" }, "at least 1")]
    [InlineData(new[] { "--mode", "arcade", "--court", "2" }, "--mode classic")]
    public void A_court_without_the_classic_mode_or_out_of_range_is_refused(string[] args, string hint)
    {
        Assert.False(HostOptions.TryParse(args, out _, out var error));
        Assert.Contains(hint, error, StringComparison.Ordinal);
    }
}
