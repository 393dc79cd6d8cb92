namespace Penalty.Rules;

/// <summary>The version string that client and server agree on.</summary>
public static class RulesInfo
{
    public const string AppVersion = "3.08.03";
}
