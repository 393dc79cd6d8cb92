namespace Penalty.Testing;

/// <summary>
/// Where pictures go: the tour's folder when a tour runs (PENALTY_TOUR_DIR), otherwise artifacts/screens at the
/// top of the repository.
/// </summary>
static class ScreenshotFolder
{
    public const string TourVariable = "PENALTY_TOUR_DIR";
    const string SolutionFile = "PenaltyDuel.slnx";

    public static string PathFor(string name)
    {
        if (name.Length == 0 || !name.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_'))
            throw new ArgumentException($"'{name}' is not a picture name (letters, digits, '-' and '_')", nameof(name));
        var folder = Environment.GetEnvironmentVariable(TourVariable) is { Length: > 0 } tour
            ? tour
            : System.IO.Path.Combine(RepositoryRoot(), "artifacts", "screens");
        Directory.CreateDirectory(folder);
        return System.IO.Path.Combine(folder, name + ".png");
    }

    /// <summary>In a tour, copies a picture it took to the README's pictures under docs/, so those pictures are
    /// always the tour's own; outside a tour it does nothing.</summary>
    public static void CopyToReadme(string picture, string name)
    {
        if (Environment.GetEnvironmentVariable(TourVariable) is not { Length: > 0 }) return;
        var folder = System.IO.Path.Combine(RepositoryRoot(), "docs", "pictures");
        Directory.CreateDirectory(folder);
        File.Copy(picture, System.IO.Path.Combine(folder, System.IO.Path.GetFileName(PathFor(name))), overwrite: true);
    }

    static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(System.IO.Path.Combine(dir.FullName, SolutionFile))) return dir.FullName;
        return Environment.CurrentDirectory;
    }
}
