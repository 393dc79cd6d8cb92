/*
 * Holds a string that starts empty and changes only through Set.
 */
using Penalty.Engine;

namespace Penalty.Game.Core;

/// <summary>The splash's animated text.</summary>
public sealed class SplashText : Component
{
    public string Value { get; private set; } = "";

    public void Set(string text) => Value = text;
}
