using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Practice;

/// <summary>The heads-up display's race strip: both racers' pictures and names, and their points. Its children are
/// the player's block, the opponent's block (each a picture frame, then the name) and the counts.</summary>
public sealed class PlayerOppInfoPanelManager : Component
{
    Image? playerPicture, opponentPicture;
    Text? playerName, opponentName, playerCount, opponentCount;

    public void Init()
    {
        if (!Node.ActiveSelf) Node.SetActive(true);
        var player = Node.Children[0];
        var opponent = Node.Children[1];
        var counts = Node.Children[2];
        playerPicture = RacerArt.PictureOf(player.Children[0]);
        playerName = player.Children[1].Get<Text>();
        opponentPicture = RacerArt.PictureOf(opponent.Children[0]);
        opponentName = opponent.Children[1].Get<Text>();
        playerCount = counts.Children[0].Get<Text>();
        opponentCount = counts.Children[1].Get<Text>();
        playerCount!.Content = opponentCount!.Content = "0";
    }

    public void SetUp()
    {
        Init();
        var race = StarGamePlayerDetails.Instance;
        Fill(playerPicture, playerName, race.PlayerInfo);
        Fill(opponentPicture, opponentName, race.Opp_1);
    }

    /// <summary>Shows each side's points.</summary>
    public void UpdateGoalsCounter(int playerTargetHit, int oppTargetHit)
    {
        if (playerCount == null) Init();
        playerCount!.Content = playerTargetHit.ToString();
        opponentCount!.Content = oppTargetHit.ToString();
    }

    public string PlayerCount => playerCount?.Content ?? "";
    public string OpponentCount => opponentCount?.Content ?? "";

    static void Fill(Image? picture, Text? name, PlayerOpponentInfo racer)
    {
        if (picture != null) RacerArt.SetPicture(picture, racer.ImageSprite);
        if (name != null) name.Content = racer.Name;
    }
}
