using System.Globalization;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.SignIn;
using Penalty.Game.Ui;
using Penalty.Rules.Competition;
using SkiaSharp;

namespace Penalty.Game.Competition;

/// <summary>
/// A ranked row: the rank badge with its number, the picture with the level badge, and the name, drawn as written
/// (never as rich text, so a name cannot carry tags). The leaderboard's rows and the friends list's build on it.
/// </summary>
public class RankSetter : Component
{
    const string BadgeFolder = "Sprites/NonRetina/GameStart/Leaderboard/";
    static readonly string[] Badges =
        [BadgeFolder + "rank_1_border", BadgeFolder + "rank_2_border", BadgeFolder + "rank_3_border",
        BadgeFolder + "regular_border"];
    const int PodiumRanks = 3;
    static readonly SKColor PodiumNumber = SKColors.White;
    static readonly SKColor RankNumber = new(102, 84, 102);

    public required Text NameText { get; init; }
    public required Panel BackgroundImage { get; init; }
    public required UiGroup CanvasGroup { get; init; }
    public required ProfileImageLevelSetter Profile { get; init; }
    public required Image _rankBackGround { get; init; }
    public required Text _rankText { get; init; }
    public LeaderDetails? Details { get; private set; }

    public virtual void SetRankData(LeaderDetails data)
    {
        Init();
        Details = data;
        SetProfile(data);
        SetRank(data);
        NameText.RichText = false;
        NameText.Content = data.name ?? "";
    }

    public virtual void Init() => NameText.RichText = false;

    public void SetProfile(LeaderDetails data) => Profile.SetLevel(data.level);

    public void SetRank(LeaderDetails details)
    {
        _rankBackGround.Sprite = Art.Sprite(GetRankBackgroundPath(details.rank));
        _rankText.Content = details.rank.ToString(CultureInfo.InvariantCulture);
        _rankText.Color = details.rank <= PodiumRanks ? PodiumNumber : RankNumber;
    }

    public void SetImageProfile(Sprite sprite) => Profile.SetImage(sprite);

    public void SetImageProfile() => Profile.SetImage(Details?.userId);

    public static string GetRankBackgroundPath(long rank) =>
        Badges[rank is >= 1 and <= PodiumRanks ? (int)rank - 1 : PodiumRanks];
}
