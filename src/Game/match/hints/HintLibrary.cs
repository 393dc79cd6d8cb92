/*
 * Builds the tip selections that HintManager wraps in cyclic lists for the loading screen and the
 * other screens. The constructor fills the five source lists; each selection method first drops
 * the learned tips from the basic and mistake lists, then draws at random from copies of the lists
 * and shuffles the result. Stored counters decide what is learned, and they are read anew at each
 * check. GetGameplayList and GetUIAttributeList do no cleaning themselves, so a direct caller must
 * run CleanList first.
 */
using Penalty.Engine;
using Penalty.Game.Core;
using P = Penalty.Game.Core.PlayerPrefsConstant;

namespace Penalty.Game.Match;

/// <summary>
/// Every tip, in five lists, and the selections of the tip lines: the loading screen's and the matchmaking
/// screen's. The counters behind the disposable tips are stored settings that only grow.
/// </summary>
public sealed class HintLibrary
{
    /// <summary>A counter above this drops its tips; the two swipe-time counters wait for more.</summary>
    public const int Threshold = 2, SwipeTimeThreshold = 4;

    /// <summary>Share of a gameplay selection taken from the basic controls, rounded up.</summary>
    const double BasicShare = 0.42;

    readonly Settings? stored;
    readonly Random random;

    /// <summary>
    /// Cleaning shrinks the first two lists in place, while drawing must leave all five whole, or a
    /// later selection would run short.
    /// </summary>
    public readonly List<Hint> _basicControls, _mistakes, _strategy, _attributes, _ui;

    public HintLibrary(Settings? stored, Random random)
    {
        this.stored = stored;
        this.random = random;
        _basicControls =
        [
            Disposable("Swipe fast, boost your speed!", P.HINT_BALL_SPEED, Threshold),
            Disposable("Curve your swipe, Curve the ball's path!", P.HINT_DX, Threshold),
            Disposable("Swipe angle dictates the keeper's jump direction", P.HINT_GOAL_SAVED_CORNER, Threshold),
            Disposable("Swipe timely to block the shot!", P.HINT_GOAL_SAVED_CORNER, Threshold),
            Disposable("Swipe slowly to give the ball loft and dip!", P.HINT_GRAVITY, Threshold),
        ];
        _mistakes =
        [
            Disposable("Holding your finger on the screen slows the ball.", P.HINT_HOLD_SWIPE, SwipeTimeThreshold),
            Disposable("Longer swipe time, slower shot!", P.HINT_SLOW_SWIPE, SwipeTimeThreshold),
            new NonDisposableHint("Center regions are easier to save with higher ball speed."),
            new NonDisposableHint("Corner regions are difficult to save with higher ball speed."),
            new NonDisposableHint("Swipe quick to block fast balls!"),
            new NonDisposableHint("Swipe timely to block slow balls!"),
        ];
        _strategy = Permanent("Outsmart your opponent with speed variations!",
            "After straight shots, surprise with a curve!", "Strategize with center-region shots!",
            "Predictable shots are easy to defend. Mix it up!", "Diverse curves and directions to outsmart opponent",
            "Mix speed and curve to outsmart the keeper");
        _attributes = Permanent("Boost keeper attributes, block tough shots!", "Boost power, unleash max speed!",
            "Boost accuracy, master those edge shots!", "Supercharge 'Curve attribute' for more extreme Spin!");
        _ui = Permanent("Keep bag slots empty to secure your rewards!",
            "Daily challenges reset daily. Don't miss them!", "Earn medals from challenges to instantly open Bags!",
            "Unlock Bags before exiting the App!", "Upgrade Balls strategically in your collection!",
            "Higher tier bags offer greater rewards, same wait.",
            "Player attributes are permanent, unlike Ball attributes.");
    }

    /// <summary>
    /// Without stored settings every counter reads 0, which is above neither threshold, so no tip
    /// is dropped.
    /// </summary>
    public int Counter(string key) => stored?.GetInt(key) ?? 0;

    /// <summary>
    /// The lambda reads the counter when the tip is checked, not when it is built. The comparison
    /// is strict: with threshold 2 the tip survives a count of 2 and goes at 3. Tips sharing a key
    /// go together.
    /// </summary>
    DisposableHint Disposable(string text, string key, int threshold) => new(text, key, () => Counter(key) > threshold);

    static List<Hint> Permanent(params string[] texts) => [.. texts.Select(t => (Hint)new NonDisposableHint(t))];

    public List<Hint> GetLoadingScreenHints(Log? log = null)
    {
        CleanList(_basicControls);
        CleanList(_mistakes);
        log?.Info("basicControls remaining: " + _basicControls.Count);
        log?.Info("mistakes remaining: " + _mistakes.Count);
        // Six gameplay tips and four interface or attribute tips are shuffled as one list, so the
        // two kinds mix.
        var hints = GetGameplayList(6);
        hints.AddRange(GetUIAttributeList(4));
        ShuffleLists(hints);
        return hints;
    }

    public List<Hint> GetMatchmakingScreenHints()
    {
        CleanList(_basicControls);
        CleanList(_mistakes);
        var hints = GetGameplayList(10);
        ShuffleLists(hints);
        return hints;
    }

    /// <summary>
    /// Basic controls are served first, mistakes get half of what is left, and strategy fills the
    /// remainder. With full lists, n = 10 gives ceil(4.2) = 5 basic, 5 / 2 = 2 mistakes and 3
    /// strategy.
    /// </summary>
    public List<Hint> GetGameplayList(int n)
    {
        // GetRandom removes what it draws, hence the copies.
        List<Hint> basic = [.. _basicControls], mistakes = [.. _mistakes], strategy = [.. _strategy];
        var b = Math.Min(basic.Count, (int)Math.Ceiling(n * BasicShare));
        var m = Math.Min((n - b) / 2, mistakes.Count);
        // Strategy absorbs any shortfall: with no basic tips and only the four permanent mistakes
        // left, n = 10 gives 0, 4 and 6, which uses every strategy tip. A larger n yields a
        // shorter list.
        var s = n - b - m;
        var hints = new List<Hint>();
        for (var i = 0; i < b; i++) hints.Add(GetRandom(basic));
        for (var i = 0; i < m; i++) hints.Add(GetRandom(mistakes));
        for (var i = 0; i < s && strategy.Count > 0; i++) hints.Add(GetRandom(strategy));
        return hints;
    }

    /// <summary>
    /// An odd n gives the extra tip to the attributes: 5 splits into 2 and 3. A shortage on one
    /// side is not made up from the other.
    /// </summary>
    public List<Hint> GetUIAttributeList(int n)
    {
        List<Hint> ui = [.. _ui], attributes = [.. _attributes];
        var u = Math.Min(n / 2, ui.Count);
        var a = Math.Min(n - u, attributes.Count);
        var hints = new List<Hint>();
        for (var i = 0; i < u; i++) hints.Add(GetRandom(ui));
        for (var i = 0; i < a; i++) hints.Add(GetRandom(attributes));
        return hints;
    }

    /// <summary>
    /// Removing the drawn tip keeps it from being picked twice. The list must not be empty, so
    /// callers cap their draws by its count.
    /// </summary>
    public Hint GetRandom(List<Hint> list)
    {
        var i = random.Next(list.Count);
        var hint = list[i];
        list.RemoveAt(i);
        return hint;
    }

    /// <summary>Every entry moves: each swaps with one after it.</summary>
    public void ShuffleLists(List<Hint> list)
    {
        // Stops before the last entry, which has none after it to swap with; a list of one stays
        // as it is.
        for (var i = 0; i < list.Count - 1; i++)
        {
            var j = random.Next(i + 1, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    public static void CleanList(List<Hint> list) => list.RemoveAll(h => h.IsDiscarded());
}
