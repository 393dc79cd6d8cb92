using Penalty.Engine;

namespace Penalty.Game.Ads;

/// <summary>Holds whether the tracking-permission question has been dealt with. Only one device platform asks it;
/// elsewhere nothing sets the flag and nothing waits on it.</summary>
public sealed class AttPermissionRequest : Component
{
    public static AttPermissionRequest? Instance { get; private set; }

    public bool hasCheckedPermission;

    protected override void Awake()
    {
        if (Instance is { IsAlive: true } other && other != this && other.Node.Scene?.World == World)
        {
            Destroy(this);
            return;
        }
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
