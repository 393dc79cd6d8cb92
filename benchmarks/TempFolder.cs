namespace Penalty.Benchmarks;

/// <summary>A session's data folder, removed when it is over.</summary>
static class TempFolder
{
    const int Attempts = 5;
    static readonly TimeSpan BetweenAttempts = TimeSpan.FromMilliseconds(200);

    /// <summary>Removes the folder and all in it. The game's last writers (its log, the embedded server's journal)
    /// may still be closing a file when the session ends, so a folder that is not empty yet is tried again; one
    /// that cannot be removed is left in the temporary folder and named, rather than losing the figures.</summary>
    public static void Delete(string folder)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
                return;
            }
            catch (IOException) when (attempt < Attempts)
            {
                Thread.Sleep(BetweenAttempts);
            }
            catch (IOException e)
            {
                Console.Error.WriteLine($"left {folder} behind: {e.Message}");
                return;
            }
        }
    }
}
