using Penalty.Engine;
using Penalty.Game.Core;

namespace Penalty.Game.Ui;

/// <summary>The home screen's cameras by tab: the customisation and styles tabs look at the player from their
/// own cameras, every other tab from the home camera. The camera of highest priority is drawn.</summary>
public sealed class CameraManager : Component
{
    public const int ActivePriority = 10;
    public const int RestingPriority = 1;

    /// <summary>Element 0 the home camera, 1 the customisation camera, 2 the styles camera.</summary>
    public List<Camera> virtualCameras { get; init; } = [];

    /// <summary>The camera chosen last.</summary>
    public Camera? activeCam { get; private set; }

    public void SetCameraPosition(Tabs tabs)
    {
        var index = tabs switch
        {
            Tabs.CUSTOMISE => 1,
            Tabs.MY_STYLES => 2,
            _ => 0,
        };
        if (index >= virtualCameras.Count) return;
        activeCam = virtualCameras[index];
        activeCam.Priority = ActivePriority;
        ResetPriority();
    }

    public void ResetPriority()
    {
        foreach (var camera in virtualCameras)
            if (camera != activeCam) camera.Priority = RestingPriority;
    }
}
