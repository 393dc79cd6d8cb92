namespace Penalty.Engine;

/// <summary>
/// The operations of one component that others reach by name: delayed calls, animation events and timeline
/// markers. A component declares them once, so calls by name need no reflection and a misspelt name is found
/// by a lookup that fails, not by a silent no-op.
/// </summary>
public sealed class Operations
{
    readonly Dictionary<string, Action<object?>> byName = new(StringComparer.Ordinal);

    public IEnumerable<string> Names => byName.Keys;

    public Operations Add(string name, Action operation)
    {
        byName[name] = _ => operation();
        return this;
    }

    /// <summary>An operation that takes the caller's argument; one of another type arrives as the default.</summary>
    public Operations Add<T>(string name, Action<T?> operation)
    {
        byName[name] = argument => operation(Convert<T>(argument));
        return this;
    }

    public bool Has(string name) => byName.ContainsKey(name);

    /// <summary>Calls the operation and says whether there was one.</summary>
    public bool TryCall(string name, object? argument = null)
    {
        if (!byName.TryGetValue(name, out var operation)) return false;
        operation(argument);
        return true;
    }

    static T? Convert<T>(object? argument)
    {
        if (argument is T t) return t;
        if (argument is IConvertible && typeof(IConvertible).IsAssignableFrom(typeof(T)))
        {
            try
            {
                var invariant = System.Globalization.CultureInfo.InvariantCulture;
                return (T)System.Convert.ChangeType(argument, typeof(T), invariant);
            }
            catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException)
            {
                return default;
            }
        }
        return default;
    }
}
