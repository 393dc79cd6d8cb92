using Penalty.Engine;

namespace Penalty.Game.Ui;

/// <summary>Raises <see cref="backButtonPressed"/> once in each frame in which the back key (Escape on the
/// desktop) went down. Screens add their handler while shown and remove it when they go; each decides whether
/// the press concerns it.</summary>
public sealed class BackButtonListener : Component
{
    public event Action? backButtonPressed;

    protected override void Update()
    {
        if (BackKey.Pressed(World)) backButtonPressed?.Invoke();
    }
}
