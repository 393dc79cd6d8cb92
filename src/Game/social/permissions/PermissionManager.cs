using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Ui;

namespace Penalty.Game.Social;

/// <summary>
/// Runs the chain of permission prompts: each one that is due goes into the home popup queue at the lowest
/// priority. The chain runs at the start of the app's second run and whenever a friend is challenged.
/// </summary>
public sealed class PermissionManager : Component
{
    public const int SecondRun = 2;

    static PermissionManager? instance;

    public static PermissionManager? Instance => instance is { IsAlive: true } ? instance : null;

    public LinkedList<PermissionBase> socialPermissions { get; } = new();

    public LinkedListNode<PermissionBase>? node { get; private set; }

    protected override void Awake()
    {
        if (Instance is { } other && other != this && other.World == World)
        {
            Destroy(this);
            return;
        }
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        socialPermissions.AddLast(new NotificationPermissionBase { manager = this });
        if (StoredSettings.Current.GetInt(PlayerPrefsConstant.SESSION_COUNT) == SecondRun) CheckSocialPermissions();
    }

    public void CheckSocialPermissions()
    {
        node = socialPermissions.First;
        PermissionLogic();
    }

    public void ShowNext()
    {
        if (node == null) return;
        node = node.Next;
        PermissionLogic();
    }

    void PermissionLogic()
    {
        if (node?.Value is not { } entry) return;
        if (!entry.CanShowPopup())
        {
            ShowNext();
            return;
        }
        NotificationManager.SchedulePopup(new NotificationObject(() =>
        {
            // Asked again as it opens: the same prompt may have been queued twice and answered meanwhile.
            if (DependencyManager.instance is not { } layer || !entry.CanShowPopup()
                || entry.GetPopupCategory() is not { } template)
            {
                NotificationManager.ShowNextPopup();
                return;
            }
            var popup = layer.OpenPopup(template, canClose: true);
            // Released once, whichever way the popup goes.
            NotificationManager.Tie(popup);
            entry.SetPopup(popup);
        }, NotificationPriority.P2));
    }
}
