using System.Globalization;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Rules.Social;

namespace Penalty.Game.Social;

/// <summary>A small card of another player beside the friends list: picture, level and name as they came, a
/// button of the card's own and a tap that opens the profile. Suggestions and profile viewers are such cards.
/// </summary>
public abstract class PlayerCard : Component
{
    public FriendInfo? data { get; private set; }
    public required Text userName { get; init; }
    public required Text level { get; init; }
    public required Image profileImage { get; init; }
    public required Button profileButton { get; init; }
    public required Button cardButton { get; init; }
    public required Text cardButtonText { get; init; }

    /// <summary>Keeps the player and shows their name and level.</summary>
    protected void Fill(FriendInfo info)
    {
        data = info;
        userName.Content = info.userName ?? "";
        level.Content = info.level.ToString(CultureInfo.InvariantCulture);
    }

    public string? GetProfileUrl() => data?.profileURL;

    public void SetImage(Sprite? picture)
    {
        if (picture != null) profileImage.Sprite = picture;
    }
}
