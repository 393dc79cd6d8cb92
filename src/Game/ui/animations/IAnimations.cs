namespace Penalty.Game.Ui;

/// <summary>An interface element's animation that can be played and reset.</summary>
public interface IAnimations
{
    void PlayAnim();

    void ResetAnim();
}
