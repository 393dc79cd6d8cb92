using System.Collections;
using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Social;

/// <summary>
/// Loads the pictures of a list's entries one after another, never in parallel, and hands each to its entry on
/// the main thread. A cancelled pass applies nothing more, even when a newer pass has started meanwhile.
/// </summary>
public sealed class PicturePass
{
    bool cancelled;

    public void Cancel() => cancelled = true;

    public bool Cancelled => cancelled;

    /// <summary>The routine that runs the pass; keys that are empty or "default" are skipped without a fetch.
    /// Each fetch is logged after <paramref name="logAs"/> when there is one.</summary>
    public IEnumerator Run(IReadOnlyList<(string? Key, Action<Sprite?> Apply)> entries, string? logAs = null)
    {
        foreach (var (key, apply) in entries)
        {
            if (cancelled) yield break;
            if (!FriendPictures.IsFetchable(key)) continue;
            if (logAs != null) Core.GameLog.Info(logAs + key);
            var fetch = FriendPictures.Load(key);
            yield return Wait.Until(() => fetch.IsCompleted);
            if (cancelled) yield break;
            if (fetch.IsCompletedSuccessfully) apply(fetch.Result);
        }
    }
}
