using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Practice;

/// <summary>One racer's side of the level-end card: the winner ribbon, the name, the picture and the medals won.
/// </summary>
public sealed class PlayerOppDetails : Component
{
    public Node WinnerMark => Node.Children[0];
    public Text NameText => Node.Children[1].Require<Text>();
    public Image Picture => RacerArt.PictureOf(Node.Children[2]);
    public Text MedalText => Node.Children[3].Children[0].Require<Text>();

    public void SetUp(bool isWon, string username, Sprite? profileSprite)
    {
        if (!Node.ActiveSelf) Node.SetActive(true);
        WinnerMark.SetActive(isWon);
        NameText.Content = username;
        RacerArt.SetPicture(Picture, profileSprite);
        MedalText.Content = (isWon ? StarGamePlayerDetails.Instance.WinnerMedalsCount : 0).ToString();
    }
}
