namespace Penalty.Rules.Mechanics;

/// <summary>A step of the shot calculation, bound to its calculation context.</summary>
public interface ICalculationStrategy;

/// <summary>Runs in the first phase, before any velocity is known.</summary>
public interface ISetupStrategy : ICalculationStrategy
{
    void SetUp();
}

/// <summary>Runs in the second phase, which sets the velocity and acceleration.</summary>
public interface IVelAccStrategy : ICalculationStrategy
{
    void UpdateVelocityAcceleration();
}

/// <summary>Runs in the last phase, on the finished flight.</summary>
public interface IPostVelAccStrategy : ICalculationStrategy
{
    void Calculate();
}
