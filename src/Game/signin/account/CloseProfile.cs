using Penalty.Engine;
using Penalty.Game.Ui;

namespace Penalty.Game.SignIn;

/// <summary>A button's handler that closes the topmost popup.</summary>
public sealed class CloseProfile : Component
{
    public void DeleteProfile() => DependencyManager.instance?.ClosePopup();
}
