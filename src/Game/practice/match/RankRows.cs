using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Practice;

static class RankRows
{
    /// <summary>Shows the place's badge on <paramref name="badge"/>, when the place has one.</summary>
    public static void ShowBadge(Node badge, int rank)
    {
        if (RacerPictures.RankBadge(rank) is not { } sprite) return;
        badge.Require<Image>().Sprite = sprite;
        badge.SetActive(true);
    }
}
