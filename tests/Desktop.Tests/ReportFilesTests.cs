/*
 * Checks the two kinds of report kept on disk: analytics events, written as one JSON line each to
 * a shared file, and crash reports, written as a file apiece. Each test works in a temporary
 * folder of its own, removed in Dispose, and reads the files back to judge the result.
 */
using System.Text.Json;
using Penalty.Services;
using Penalty.Services.Desktop;

namespace Penalty.Tests.Desktop;

public sealed class ReportFilesTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("reports").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Stands still, so two reports made in a row carry the same time and their file names cannot
    /// rely on the clock alone to differ.
    /// </summary>
    sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }

    [Fact]
    public void EveryEventBecomesOneLineWithItsParametersInOrderAndNoneIsLostAtTheClose()
    {
        const int Threads = 4, EventsEach = 250;
        var analytics = new JsonLinesAnalytics(folder);

        Parallel.For(0, Threads, t =>
        {
            for (var i = 0; i < EventsEach; i++)
                analytics.LogEvent("e", [AnalyticsParameter.Integer("thread", t), AnalyticsParameter.Integer("i", i)]);
        });
        // Closing must flush what is still queued, and the two events logged after it must reach
        // the file too; they are the "+ 2" in the line count.
        analytics.Dispose();
        analytics.LogEvent("after", [AnalyticsParameter.Text("time", "later"), AnalyticsParameter.Text("time", "")]);
        analytics.LogEvent("odd", [AnalyticsParameter.Double("nan", double.NaN), AnalyticsParameter.Double("x", 0.5)]);

        var lines = File.ReadAllLines(analytics.FilePath);
        Assert.Equal(Threads * EventsEach + 2, lines.Length);
        var perThread = lines[..^2].Select(l => JsonDocument.Parse(l).RootElement.GetProperty("params"))
            .GroupBy(p => p[0].GetProperty("value").GetInt64(), p => p[1].GetProperty("value").GetInt64());
        // Threads may interleave, but within one thread the numbers must run 0 to 249 in order.
        // With 1000 such lines in all, full groups of 250 also prove that no thread is missing.
        Assert.All(perThread, g => Assert.Equal(Enumerable.Range(0, EventsEach).Select(i => (long)i), g));
        Assert.Equal("""{"event":"after","params":[{"name":"time","type":"text","value":"later"},""" +
            """{"name":"time","type":"text","value":""}]}""", lines[^2]);
        // JSON has no number for NaN, so it is written as the text "NaN" while 0.5 stays a number.
        Assert.Equal("""{"event":"odd","params":[{"name":"nan","type":"double","value":"NaN"},""" +
            """{"name":"x","type":"double","value":0.5}]}""", lines[^1]);
    }

    [Fact]
    public void EachCrashReportIsAFileOfItsOwnWithTheStackTrace()
    {
        var reporter = new FileCrashReporter(folder, new FixedClock(new(2026, 1, 2, 3, 4, 5, TimeSpan.Zero)));
        Exception thrown;
        try
        {
            // Really thrown, since an exception gets its stack trace only then; the second one
            // below is recorded without a throw.
            throw new InvalidOperationException("the ball left the pitch");
        }
        catch (InvalidOperationException e)
        {
            thrown = e;
        }

        reporter.RecordException(thrown);
        reporter.RecordException(new ArgumentException("second"));

        // Sorting by file name must give the order of recording, even though both reports have the
        // same time.
        var reports = Directory.GetFiles(reporter.Folder).Order().Select(File.ReadAllText).ToArray();
        Assert.Equal(2, reports.Length);
        Assert.Contains("the ball left the pitch", reports[0]);
        Assert.Contains(nameof(EachCrashReportIsAFileOfItsOwnWithTheStackTrace), reports[0]);
        Assert.StartsWith("2026-01-02T03:04:05.0000000+00:00", reports[1]);
    }
}
