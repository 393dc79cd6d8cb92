using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Practice;
using Penalty.Game.SignIn;

namespace Penalty.Game.Ui;

/// <summary>The matchmaking reel: it rolls the house faces and stops on the opponent's picture, or on the default
/// picture while none has arrived.</summary>
public sealed class Shuffle : PictureReel
{
    protected override Sprite? RandomFace() =>
        Art.Sprite(FSProfileImages.Profile(1 + World.Random.Next(FSProfileImages.Count)));

    protected override Sprite? FinalFace() => DataManager.UIData.opponentProfile ?? SearchArt.UnknownFace;
}
