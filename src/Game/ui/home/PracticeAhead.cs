using System.Collections;
using Penalty.Engine;
using Penalty.Game.Practice;

namespace Penalty.Game.Ui;

/// <summary>Starts making the practice stage ready once the home has started, so that practice is ready before the
/// player asks for it. Where the world prepares scenes ahead it waits until the home has been on screen a while:
/// the thread pool's painting and building make the collector pause every thread, which the home's first frames,
/// already the slowest, are spared.</summary>
public sealed class PracticeAhead : Component
{
    const int AfterFrames = 30;

    protected override void Start() => StartRoutine(PrepareWhenSettled());

    IEnumerator PrepareWhenSettled()
    {
        if (World.App.PrepareScenesAhead)
            for (var frame = 0; frame < AfterFrames; frame++) yield return null;
        PracticeScene.Prepare(World);
    }
}
