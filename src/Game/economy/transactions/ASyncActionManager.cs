using Penalty.Game.Core;

namespace Penalty.Game.Economy;

/// <summary>Callbacks waiting for the server's answer, by the id they wait for, in the order they were added.
/// </summary>
public sealed class ASyncActionManager
{
    public readonly record struct SyncAction(string uid, Action<bool> action);

    public List<SyncAction> syncList { get; } = [];

    /// <summary>False when a callback already waits for <paramref name="uid"/>.</summary>
    public bool CanGenerate(string uid)
    {
        foreach (var record in syncList)
        {
            if (record.uid != uid) continue;
            GameLog.Info("Matches: " + uid);
            return false;
        }
        return true;
    }

    public void GenerateCallBack(string uid, Action<bool> action) => syncList.Add(new SyncAction(uid, action));

    /// <summary>Runs the first callback waiting for <paramref name="uid"/>, then removes it; it is still listed
    /// while it runs, so a request for the same id made from inside it is refused.</summary>
    public void TriggerCallBack(string uid, bool success) => Trigger(syncList.FindIndex(r => r.uid == uid), success);

    /// <summary>Runs and removes this very callback if it still waits for <paramref name="uid"/>, and no other.
    /// </summary>
    public void TriggerCallBack(string uid, Action<bool> action, bool success) =>
        Trigger(syncList.FindIndex(r => r.uid == uid && r.action == action), success);

    void Trigger(int index, bool success)
    {
        if (index < 0) return;
        var record = syncList[index];
        try
        {
            record.action(success);
        }
        finally
        {
            syncList.Remove(record);
        }
    }
}
