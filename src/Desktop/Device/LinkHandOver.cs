namespace Penalty.Desktop.Device;

/// <summary>
/// Links handed to a game already running on the same data folder. The running game holds the folder's lock file
/// and watches its inbox folder; a second start with a link finds the lock held, leaves the link in the inbox as a
/// file of its own and ends. Only the player's own programs can write the data folder.
/// </summary>
public sealed class LinkHandOver : IDisposable
{
    public const string LockName = "game.lock";
    public const string InboxName = "opened-links";
    const string Suffix = ".link";

    /// <summary>A link is one line; a bigger file is no link and is thrown away unread.</summary>
    const int MaxBytes = 4096;

    /// <summary>Links taken from the inbox at one look.</summary>
    const int MaxPerLook = 16;

    readonly FileStream held;
    readonly string inbox;
    FileSystemWatcher? watcher;

    LinkHandOver(FileStream held, string inbox)
    {
        this.held = held;
        this.inbox = inbox;
    }

    /// <summary>Takes the folder's lock for this game; null when another game holds it.</summary>
    public static LinkHandOver? TryHold(string dataFolder)
    {
        var path = Path.Combine(dataFolder, LockName);
        try
        {
            // Alone on the folder first; then held shared, so that what reads the folder's files can read this one
            // too, while a later start's exclusive look still finds it held.
            new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None).Dispose();
            var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            var inbox = Path.Combine(dataFolder, InboxName);
            Directory.CreateDirectory(inbox);
            return new LinkHandOver(stream, inbox);
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>Whether a game runs on the folder now.</summary>
    public static bool IsRunning(string dataFolder)
    {
        try
        {
            new FileStream(Path.Combine(dataFolder, LockName), FileMode.OpenOrCreate, FileAccess.ReadWrite,
                FileShare.None).Dispose();
            return false;
        }
        catch (IOException)
        {
            return true;
        }
    }

    /// <summary>Leaves <paramref name="link"/> for the game running on the folder; it appears there whole or not at
    /// all.</summary>
    public static void HandOver(string dataFolder, string link)
    {
        var inbox = Path.Combine(dataFolder, InboxName);
        Directory.CreateDirectory(inbox);
        // Named by the time it came, so that the inbox reads in order.
        var name = DateTime.UtcNow.Ticks.ToString("D20", System.Globalization.CultureInfo.InvariantCulture) + "-"
                   + Guid.NewGuid().ToString("N");
        var part = Path.Combine(inbox, name + ".part");
        File.WriteAllText(part, link);
        File.Move(part, Path.Combine(inbox, name + Suffix));
    }

    /// <summary>Hands each link that reaches the inbox, and each that waits there already, to
    /// <paramref name="open"/> through <paramref name="post"/> (the main thread).</summary>
    public void Watch(Action<Action> post, Action<string> open)
    {
        watcher = new FileSystemWatcher(inbox, "*" + Suffix) { NotifyFilter = NotifyFilters.FileName };
        watcher.Created += (_, _) => post(() => Look(open));
        watcher.Renamed += (_, _) => post(() => Look(open));
        watcher.EnableRaisingEvents = true;
        post(() => Look(open));
    }

    /// <summary>Takes the links waiting in the inbox, oldest first, and removes their files.</summary>
    public void Look(Action<string> open)
    {
        var files = new DirectoryInfo(inbox).GetFiles("*" + Suffix).OrderBy(f => f.Name, StringComparer.Ordinal)
            .Take(MaxPerLook);
        foreach (var file in files)
        {
            string? link = null;
            try
            {
                if (file.Length <= MaxBytes) link = File.ReadAllText(file.FullName).Trim();
                file.Delete();
            }
            catch (IOException)
            {
                // Being written or gone already: the next look takes it, or another did.
                continue;
            }
            if (link is { Length: > 0 } && !link.Any(char.IsControl)) open(link);
        }
    }

    public void Dispose()
    {
        watcher?.Dispose();
        held.Dispose();
    }
}
