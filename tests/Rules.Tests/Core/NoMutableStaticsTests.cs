using System.Reflection;
using System.Runtime.CompilerServices;
using Penalty.Rules.Core;

namespace Penalty.Tests.Rules.Core;

/// <summary>The shared rules run on the device and in every match on the server at once, so they hold no state
/// of their own between calls: no static field that can be assigned after the type is made.</summary>
public sealed class NoMutableStaticsTests
{
    [Fact]
    public void The_rules_keep_no_assignable_static()
    {
        const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic |
            BindingFlags.DeclaredOnly;
        var found = typeof(Constants).Assembly.GetTypes()
            .Where(t => t.GetCustomAttribute<CompilerGeneratedAttribute>() is null)
            .SelectMany(t => t.GetFields(Statics).Select(f => (t, f)))
            .Where(x => !x.f.IsLiteral && !x.f.IsInitOnly)
            .Select(x => $"{x.t.FullName}.{x.f.Name}")
            .ToList();
        Assert.Empty(found);
    }
}
