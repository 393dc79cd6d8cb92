/*
 * Builds a world whose recorder component copies the input's current touches into a list on every
 * update, for a scenario to read back through Touches.
 */
using Penalty.Engine;
using Penalty.Services;

namespace Penalty.Tests.Scenarios.Support;

/// <summary>A world with one component that writes down every touch it sees.</summary>
static class RecordingWorld
{
    public static World Create(LaunchOptions _)
    {
        var world = new World();
        world.CreateScene("recording").Add(new Node("recorder")).Add(new TouchRecorder());
        return world;
    }

    public static List<Touch> Touches(World world) => world.Find<TouchRecorder>()!.Seen;

    sealed class TouchRecorder : Component
    {
        public readonly List<Touch> Seen = [];

        /// <summary>
        /// A touch still listed at the next update is added again.
        /// </summary>
        protected override void Update() => Seen.AddRange(World.Input.Touches);
    }
}
