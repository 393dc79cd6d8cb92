using System.Globalization;

namespace Penalty.Services.Desktop;

/// <summary>
/// Crash reports on the desktop: each recorded exception becomes a text file of its own in the
/// <see cref="FolderName"/> folder of the data folder, named by the time of recording, with the exception's
/// type, message, stack trace and inner exceptions.
/// </summary>
public sealed class FileCrashReporter(string dataFolder, TimeProvider? clock = null, Action<string>? reportError = null)
    : ICrashReporter
{
    public const string FolderName = "crash-reports";
    readonly TimeProvider clock = clock ?? TimeProvider.System;
    readonly Lock gate = new();

    public string Folder { get; } = Path.Combine(dataFolder, FolderName);

    public void RecordException(Exception exception)
    {
        var now = clock.GetUtcNow();
        var text = $"{now.ToString("O", CultureInfo.InvariantCulture)}{Environment.NewLine}{exception}";
        var stamp = now.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);
        lock (gate)
        {
            try
            {
                Directory.CreateDirectory(Folder);
                File.WriteAllText(FreePath(stamp), text);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                reportError?.Invoke($"A crash report could not be written: {e.Message}");
            }
        }
    }

    /// <summary>Reports recorded in the same millisecond are counted, so none overwrites another and the names
    /// sort in the order of recording.</summary>
    string FreePath(string stamp)
    {
        for (var n = 1; ; n++)
        {
            var path = Path.Combine(Folder, $"crash-{stamp}-{n:D3}.txt");
            if (!File.Exists(path)) return path;
        }
    }
}
