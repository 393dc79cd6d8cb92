using Penalty.Engine.Ui;
using Penalty.Game.SignIn;
using Penalty.Game.Ui;

namespace Penalty.Game.Practice;

/// <summary>The practice search's reel: it rolls the practice faces and stops on the racer found, or on the
/// unknown face when the racer sits in another place.</summary>
public sealed class StarShuffle : PictureReel
{
    public int oppPosition { get; private set; }

    /// <summary>The found opponent's face, placed by the stop when <see cref="oppPosition"/> is 1.</summary>
    public Sprite? OpponentSprite { get; set; }

    public void SetOppPosition(int position) => oppPosition = position;

    protected override Sprite? RandomFace() =>
        Art.Sprite(FSProfileImages.Profile(1 + World.Random.Next(FSProfileImages.Count)));

    protected override Sprite? FinalFace() =>
        oppPosition == 1 && OpponentSprite != null ? OpponentSprite : SearchArt.UnknownFace;
}
