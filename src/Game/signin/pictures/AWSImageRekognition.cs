using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Services.Moderation;
using SkiaSharp;

namespace Penalty.Game.SignIn;

/// <summary>
/// The moderation check of a picked picture, through the world's moderation service (the device's own check when
/// none is set): any label at a confidence of 90 or more refuses the picture, and so does a check that fails.
/// Exactly one answer is given per call, on the main thread.
/// </summary>
public sealed class AWSImageRekognition : Singleton<AWSImageRekognition>
{
    public const float MinConfidence = 90;

    public void VerifyImage(SKImage image, Action<bool>? verificationCallBack)
    {
        var jpeg = PictureCodec.Jpeg(image);
        var moderation = World.TryService<IImageModeration>() ?? new LocalImageModeration();
        var world = World;
        moderation.DetectModerationLabelsAsync(jpeg, MinConfidence).ContinueWith(task =>
            world.MainThread.Enqueue(() =>
            {
                bool accepted;
                if (task.IsCompletedSuccessfully)
                {
                    accepted = task.Result.Count == 0;
                    if (!accepted) world.Log.Info("This image violates Terms and Service of the Game");
                }
                else
                {
                    var error = task.Exception?.GetBaseException();
                    world.Log.Warn((error?.Message ?? "The check was cancelled") + " at " + error?.StackTrace);
                    accepted = false;
                }
                verificationCallBack?.Invoke(accepted);
            }), TaskScheduler.Default);
    }
}
