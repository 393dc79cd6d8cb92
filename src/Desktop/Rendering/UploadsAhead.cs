using System.Diagnostics;
using Penalty.Engine;
using Texture = Penalty.Engine.Texture;

namespace Penalty.Desktop.Rendering;

/// <summary>
/// Puts meshes and pictures handed over ahead of a scene on the device, within a few milliseconds each frame, while
/// the scene before is still drawn. Pictures that are not yet on the device as they stand have their mip chains
/// made on the thread pool first. Where the world prepares scenes ahead, it also brings up the driver's pipelines
/// (<see cref="PipelineWarmup"/>) one surface a frame from the loading screen's first frames on. A frame system, so
/// the work goes on whether or not a frame is drawn; it runs on the main thread, where the context is current.
/// </summary>
sealed class UploadsAhead(SceneRenderer renderer, Func<World, PipelineWarmup> warmup) : IGraphicsUploads,
    IFrameSystem, IDisposable
{
    /// <summary>Milliseconds of uploading a frame may take; one part always goes, however long it takes.</summary>
    const double FrameBudgetMs = 4;

    /// <summary>The warm-up starts once the first frames, which draw the loading screen for the first time, are
    /// over.</summary>
    const int WarmupFromFrame = 10;

    readonly Queue<Job> jobs = new();
    PipelineWarmup? warming;
    bool warmed;

    public Task Upload(GraphicsParts parts)
    {
        var (meshes, textures) = parts.Snapshot();
        var missing = textures.Where(t => !renderer.IsCurrent(t)).ToArray();
        var chains = Task.Run(() =>
        {
            foreach (var texture in missing)
                if (GpuTexture.HasMipmaps(texture)) texture.PrepareMipLevels();
        });
        var job = new Job(new Queue<Mesh>(meshes), new Queue<Texture>(missing), chains);
        jobs.Enqueue(job);
        return job.Done.Task;
    }

    public void Tick(World world)
    {
        Warm(world);
        var start = Stopwatch.GetTimestamp();
        var first = true;
        bool Spent() => !first && Stopwatch.GetElapsedTime(start).TotalMilliseconds >= FrameBudgetMs;
        while (jobs.TryPeek(out var job))
        {
            while (job.Meshes.Count > 0)
            {
                if (Spent()) return;
                renderer.Upload(job.Meshes.Dequeue());
                first = false;
            }
            // A chain that failed to be made is made by the upload itself.
            if (!job.Chains.IsCompleted) return;
            while (job.Textures.Count > 0)
            {
                if (Spent()) return;
                renderer.Upload(job.Textures.Dequeue());
                first = false;
            }
            jobs.Dequeue();
            job.Done.SetResult();
        }
    }

    void Warm(World world)
    {
        if (warmed || !world.App.PrepareScenesAhead || world.Time.FrameCount < WarmupFromFrame) return;
        warming ??= warmup(world);
        warming.DrawNext(renderer, world);
        if (!warming.IsDone) return;
        warming.Dispose();
        warming = null;
        warmed = true;
    }

    public void Dispose() => warming?.Dispose();

    sealed record Job(Queue<Mesh> Meshes, Queue<Texture> Textures, Task Chains)
    {
        public TaskCompletionSource Done { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}
