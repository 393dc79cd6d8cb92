namespace Penalty.Game.Practice;

/// <summary>The level's walls of stoppers, with what the last flight did to them.</summary>
public interface IStopperProp : IPracticeProp
{
    /// <summary>A stopper was hit during the flight; the shot's result is STOPPER.</summary>
    bool hasStopperCollidedForResult { get; set; }

    /// <summary>A stopper was hit during the flight; the ball's physics have answered it.</summary>
    bool hasStopperCollidedForPhysics { get; set; }
}
