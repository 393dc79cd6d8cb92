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

    static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(System.IO.Path.Combine(dir.FullName, SolutionFile))) return dir.FullName;
        return Environment.CurrentDirectory;
    }
}
