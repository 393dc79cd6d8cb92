using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Rules.Competition;
using Penalty.Rules.Core;
using Penalty.Rules.Economy;
using SkiaSharp;
using Kit = Penalty.Game.Ui.Ui;

namespace Penalty.Game.Competition;

/// <summary>The season's pictures: the atlases and names it asks for, and the picture of each reward type.</summary>
public static class SeasonArt
{
    public const string ChallengesAtlas = "Challenges", HomeAtlas = "Home", LeaderboardAtlas = "Leaderboard";
    public const string CoinLarge = "coin_large", GemMedium = "gem_medium", SpecialCards = "sp_cards_icon";
    public const string StartMark = "season_start", ProPass = "pro_pass", BallIconWhite = "ball_icon_white";
    public const string SpinPicture = "Sprites/NonRetina/GameStart/SpinWheel/HomeScreen/spin_wheel_for_free_reward";
    const string Folder = "Sprites/NonRetina/GameStart/Challenges/Seasons/";
    public const string ProPassIcon = Folder + ProPass, StartIcon = Folder + StartMark;
    const float PictureSize = 150, CardWidth = 183, CardHeight = 257.22f, BoosterSize = 150;
    /// <summary>A card is laid out at its own size and shown at this scale in a row's picture holder.</summary>
    const float CardInRow = 0.6f;

    public static Sprite? Challenges(string name) => Atlas(ChallengesAtlas, name);

    public static Sprite? Atlas(string atlas, string name) =>
        World.Current?.TryService<AssetCatalog>()?.Atlases.GetSprite<Sprite>(atlas, name);

    /// <summary>An attribute's icon of the family, by its item id.</summary>
    public static Sprite? AttributeSprite(string? id) =>
        UiUtils.AttributeIndex(id) is { } i ? Art.Sprite(Icons.AttributeIcons[i]) : null;

    /// <summary>The tier badge: one picture per five tiers; past the pictures, the last one.</summary>
    public static string BadgeName(int tier)
    {
        var icons = NonRetina.rewardLevelIcons;
        return icons[Math.Min(Math.Abs(tier - 1) / 5, icons.Count - 1)];
    }

    /// <summary>A plain picture of a reward, its aspect kept.</summary>
    public static Node Plain(Sprite? sprite, float size = PictureSize) =>
        new Node("SeasonRewardImage").With(new Image
        {
            Sprite = sprite,
            PreserveAspect = true,
            RaycastTarget = false,
            // A picture not found shows nothing rather than a white square.
            Color = sprite is null ? SKColors.Transparent : SKColors.White,
        }).With(new UiGroup()).Place(new Vector2(0.5f), new Vector2(size));

    /// <summary>The picture of <paramref name="reward"/> on tier <paramref name="tier"/> of a track of
    /// <paramref name="tiers"/>, on the side <paramref name="premium"/> names.</summary>
    public static Node Picture(SeasonRewardObject reward, int tier, int tiers, bool premium)
    {
        switch ((SeasonRewardType)reward.rewardType)
        {
            case SeasonRewardType.COINS:
                return Plain(Atlas(HomeAtlas, CoinLarge));
            case SeasonRewardType.GEMS:
                return Plain(Challenges(GemMedium));
            case SeasonRewardType.BAG when tier == tiers - 1:
                return Plain(Challenges(premium ? "season_bag_2" : "season_bag_1"), PictureSize * 1.15f);
            case SeasonRewardType.BAG:
                var type = SeasonContent.BagTypeIndex(reward);
                return Plain(Atlas(LeaderboardAtlas, (Math.Max(type, 0) + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)));
            case SeasonRewardType.SPIN:
                return Plain(Art.Sprite(SpinPicture)).Also(n => n.Name = "SeasonSpinRewardPrefab");
            case SeasonRewardType.ATTRIBUTE:
                var attribute = SeasonContent.Card(reward)?.cardId;
                return SeasonRewardCard.Build(out var attributeCard).Also(_ => attributeCard.SetCard()
                    .WithBorder(SeasonRewardCard.AttributeBorder, 1.3f).WithIconImage(AttributeSprite(attribute))
                    .WithCardName(UiUtils.GetAttributeName(attribute)).WithCardSize(CardWidth, CardHeight))
                    .Scaled(CardInRow);
            case SeasonRewardType.BALL:
                var ball = UiUtils.FindBall(SeasonContent.Card(reward)?.cardId);
                return SeasonRewardCard.Build(out var ballCard).Also(_ => ballCard.SetCard()
                    .WithBorder(SeasonRewardCard.BallBorder, 1.3f).WithIconImage(BallSprite(ball?.id))
                    .WithCardName(ball?.name ?? "Ball").WithCardSize(CardWidth, CardHeight)
                    .WithIconImagePadding(20, 20, 10, 10)).Scaled(CardInRow);
            default:
                return Plain(Art.Sprite(NonRetina.specialCardIcon), BoosterSize);
        }
    }

    public static Sprite? BallSprite(string? id) =>
        id is not null && Art.Has(NonRetina.ballsFolder + id) ? Art.Sprite(NonRetina.ballsFolder + id) : Art.Sprite(Icons.Folder + "ball");

    static Node Scaled(this Node node, float scale)
    {
        node.LocalScale = new Vector3(scale, scale, 1);
        return node;
    }

    static Node Also(this Node node, Action<Node> then)
    {
        then(node);
        return node;
    }

    /// <summary>A lime frame that pulses round a reward that can be claimed now.</summary>
    public static Node ClaimHighlight() => new Node("ClaimHighlight").With(new Panel
    {
        CornerRadius = Look.RadiusM,
        RimColor = Look.Lime,
        RimWidth = 7,
        Color = Look.Lime.WithAlpha(24),
        ShadowColor = Look.Lime.WithAlpha(150),
        ShadowOffset = Vector2.Zero,
        ShadowBlur = 22,
        RaycastTarget = false,
    }).Stretch(-6, -6, -6, -6);

    /// <summary>The collected mark: a lime check in a dark disc.</summary>
    public static Node CollectedMark() => new Node("Collected")
        .With(new Panel { CornerRadius = 40, Color = Look.Ink.WithAlpha(215), RimColor = Look.Lime, RimWidth = 4 })
        .With(Kit.Icon(Icons.Check, 56).Place(new Vector2(0.5f), new Vector2(56)))
        .Centre(new Vector2(1, 1), new Vector2(72), new Vector2(-46, -46));
}
