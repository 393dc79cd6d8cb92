using System.Numerics;

namespace Penalty.Game.Practice;

/// <summary>The level's bulls-eye targets.</summary>
public interface IBullsEyeProp : IPracticeProp
{
    /// <summary>Whether a ball ending at this point of the goal plane hit a target.</summary>
    bool CheckBullsEyeHit(Vector3 ballFinalPosition);

    /// <summary>Puts up fresh targets after a hit.</summary>
    void Respawn();
}
