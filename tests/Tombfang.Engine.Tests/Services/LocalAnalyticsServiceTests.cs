/*
 * Checks the analytics service that appends each event to a file as one line of JSON. Tests log
 * events against a clock moved by hand, then read the file back and parse its lines. The failure
 * cases cover a sink switched to fail, a line left unfinished and a path that can't be written.
 */
using System.Text.Json;
using Tombfang.Engine.Services;
using Tombfang.Engine.Services.Headless;
using Tombfang.Engine.Services.Local;

namespace Tombfang.Engine.Tests.Services;

public sealed class LocalAnalyticsServiceTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly ManualClock clock = new();

    public void Dispose() => folder.Dispose();

    private string[] Lines(LocalAnalyticsService analytics) => File.ReadAllLines(analytics.FilePath);

    [Fact]
    public void Each_event_becomes_one_json_line_with_its_time_name_and_parameters()
    {
        var analytics = new LocalAnalyticsService(folder.Path, clock);
        analytics.LogEvent("killBoss_102");
        clock.Advance(1.5);
        // Mixes value types to show that numbers and booleans stay such in the JSON. The newline
        // inside "quote" must be escaped, or the event would break into two lines.
        analytics.LogEvent(IAnalyticsService.LoginEvent, new Dictionary<string, object>
        {
            ["method"] = "local", ["level"] = 7, ["ratio"] = 0.25, ["first"] = true, ["quote"] = "a\"b\nc",
        });

        string[] lines = Lines(analytics);
        Assert.Equal(2, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        Assert.Equal("killBoss_102", first.RootElement.GetProperty("event").GetString());
        Assert.Equal("2026-01-01T12:00:00.000Z", first.RootElement.GetProperty("time").GetString());
        // An event logged without parameters has no "params" property at all, rather than an empty
        // one.
        Assert.False(first.RootElement.TryGetProperty("params", out _));

        using var second = JsonDocument.Parse(lines[1]);
        var p = second.RootElement.GetProperty("params");
        Assert.Equal("2026-01-01T12:00:01.500Z", second.RootElement.GetProperty("time").GetString());
        Assert.Equal("local", p.GetProperty("method").GetString());
        Assert.Equal(7, p.GetProperty("level").GetInt64());
        Assert.Equal(0.25, p.GetProperty("ratio").GetDouble());
        Assert.True(p.GetProperty("first").GetBoolean());
        Assert.Equal("a\"b\nc", p.GetProperty("quote").GetString());
    }

    [Fact]
    public void A_failing_sink_throws_and_writes_nothing()
    {
        var analytics = new LocalAnalyticsService(folder.Path, clock);
        analytics.LogEvent("before");
        analytics.FailWrites = true;
        // The failed event is dropped, not held back: once writing works again, only "before" and
        // "after" are in the file.
        Assert.Throws<IOException>(() => analytics.LogEvent("lost"));
        analytics.FailWrites = false;
        analytics.LogEvent("after");

        Assert.Equal(new[] { "before", "after" },
            Lines(analytics).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("event").GetString()));
    }

    [Fact]
    public void A_line_cut_short_earlier_does_not_swallow_the_next_event()
    {
        var analytics = new LocalAnalyticsService(folder.Path, clock);
        // Leaves half a record with no line end, as an interrupted write would. The next event has
        // to start a line of its own, or it would be glued to the fragment and neither could be
        // parsed.
        File.WriteAllText(analytics.FilePath, "{\"time\":\"2026-01-01T");
        analytics.LogEvent("dead");

        string[] lines = Lines(analytics);
        Assert.Equal(2, lines.Length);
        Assert.Equal("dead", JsonDocument.Parse(lines[1]).RootElement.GetProperty("event").GetString());
    }

    [Fact]
    public void A_folder_that_cannot_hold_the_file_reports_an_io_error()
    {
        var analytics = new LocalAnalyticsService(folder.Path, clock);
        // A folder under the file's own name makes the write fail.
        Directory.CreateDirectory(analytics.FilePath);
        // ThrowsAny also accepts types derived from IOException, where Throws would insist on that
        // exact type.
        Assert.ThrowsAny<IOException>(() => analytics.LogEvent("x"));
    }
}
