namespace Penalty.Tests.Scenarios.Rendering;

/// <summary>Tests that start SDL in the test process (a hidden window and its GL context, the audio device) run one
/// at a time, for SDL keeps one state per process. They run beside the other classes, whose scenarios play in
/// processes of their own.</summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection
{
    public const string Name = "SDL in this process";
}
