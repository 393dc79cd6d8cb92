namespace Penalty.Tests.Scenarios.Rendering;

/// <summary>Tests that open a window and a GL context run alone: the video system is one per process.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "GL window";
}
