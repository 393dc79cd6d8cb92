/*
 * Turns a swipe's flags into strategies that share one calculation context. The constructor files
 * each strategy under the phases whose interfaces it implements, then sorts each phase by its
 * priority table. ProcessCalculations walks the sorted lists, and strategies hand results on
 * through the context, so their order decides the outcome.
 */
namespace Penalty.Rules.Mechanics;

/// <summary>
/// Builds the strategies a swipe's flags ask for, always with the base calculation, and runs them in three phases,
/// each in its fixed order whatever the order of the flags.
/// </summary>
public sealed class StrategyFactory
{
    /// <summary>
    /// Accuracy scatters the aimed point first, so the base step's ground clamp and fixed x for
    /// grounded-out shots apply to the scattered point.
    /// </summary>
    readonly Dictionary<Type, int> setupPriorities = new()
    {
        [typeof(AccuracyCalculationStrategy)] = 0,
        [typeof(BasicCalculation)] = 1,
    };

    /// <summary>
    /// The base step assigns the velocity and flight time that curve and wind build on; the wall
    /// step comes last because it searches the finished sideways path for a hit.
    /// </summary>
    readonly Dictionary<Type, int> calculateVelAccPriorities = new()
    {
        [typeof(AccuracyCalculationStrategy)] = 0,
        [typeof(BasicCalculation)] = 1,
        [typeof(CurveCalculationStrategy)] = 2,
        [typeof(WindCalculationStrategy)] = 3,
        [typeof(WallCollisionStrategy)] = 4,
    };

    readonly Dictionary<Type, int> postVelAccPriorities = new()
    {
        [typeof(BallKeeperPlanePositionStrategy)] = 1,
        [typeof(StopperCalculationStrategy)] = 2,
    };

    List<ISetupStrategy> setupStrategies = [];
    List<IVelAccStrategy> velAccStrategies = [];
    List<IPostVelAccStrategy> postVelAccStrategies = [];

    public StrategyFactory(IReadOnlyList<CALCULATION_FLAGS> flags, NewStrikerCalculation context)
    {
        AddStrategies(flags, context);
        setupStrategies = Sorted(setupStrategies, setupPriorities);
        velAccStrategies = Sorted(velAccStrategies, calculateVelAccPriorities);
        postVelAccStrategies = Sorted(postVelAccStrategies, postVelAccPriorities);
    }

    /// <summary>The strategies of each phase in the order they run.</summary>
    public IReadOnlyList<ISetupStrategy> SetupStrategies => setupStrategies;

    public IReadOnlyList<IVelAccStrategy> VelAccStrategies => velAccStrategies;
    public IReadOnlyList<IPostVelAccStrategy> PostVelAccStrategies => postVelAccStrategies;

    public void AddStrategies(IReadOnlyList<CALCULATION_FLAGS> flags, NewStrikerCalculation context)
    {
        // Constructors already read the context, so its inputs must be set before this.
        Add(new BasicCalculation(context));
        foreach (var flag in flags)
            Add(GetStrategy(context, flag));
    }

    /// <summary>
    /// A flag without a case of its own yields a further base calculation, which sorts directly
    /// after the first.
    /// </summary>
    public static ICalculationStrategy GetStrategy(NewStrikerCalculation context, CALCULATION_FLAGS flag) => flag switch
    {
        CALCULATION_FLAGS.ACCURACY => new AccuracyCalculationStrategy(context),
        CALCULATION_FLAGS.CURVE => new CurveCalculationStrategy(context),
        CALCULATION_FLAGS.WIND => new WindCalculationStrategy(context),
        CALCULATION_FLAGS.WALL => new WallCollisionStrategy(context),
        CALCULATION_FLAGS.KEEPER => new BallKeeperPlanePositionStrategy(context),
        CALCULATION_FLAGS.STOPPER => new StopperCalculationStrategy(context),
        _ => new BasicCalculation(context),
    };

    /// <summary>
    /// A second run would start from the aimed point the first one moved, and curve and wind would
    /// shift it again.
    /// </summary>
    public void ProcessCalculations()
    {
        foreach (var strategy in setupStrategies)
            strategy.SetUp();
        foreach (var strategy in velAccStrategies)
            strategy.UpdateVelocityAcceleration();
        foreach (var strategy in postVelAccStrategies)
            strategy.Calculate();
    }

    void Add(ICalculationStrategy strategy)
    {
        // These tests are not exclusive: the accuracy and base strategies serve two phases, and
        // the same instance goes into both lists.
        if (strategy is ISetupStrategy setup)
            setupStrategies.Add(setup);
        if (strategy is IVelAccStrategy velAcc)
            velAccStrategies.Add(velAcc);
        if (strategy is IPostVelAccStrategy post)
            postVelAccStrategies.Add(post);
    }

    // OrderBy is stable: equal priorities keep the order they were added in; unknown types run last.
    static List<T> Sorted<T>(List<T> strategies, Dictionary<Type, int> priorities) where T : ICalculationStrategy =>
        [.. strategies.OrderBy(s => priorities.GetValueOrDefault(s.GetType(), int.MaxValue))];
}
