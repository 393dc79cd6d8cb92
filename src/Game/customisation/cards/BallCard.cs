using System.Globalization;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Rules.Core;

namespace Penalty.Game.Customisation;

/// <summary>
/// One ball as a card: its name, picture, stats, level and cards. On the My Attributes page a tap opens the ball's
/// popup, or, for a ball not owned, plays a rewarded video that unlocks and equips it.
/// </summary>
public sealed class BallCard : Card
{
    public bool isSelected;
    public int ballType;
    public BallDetailsContent? data;
    public bool isBallEnabled;
    public required Node selectedIcon { get; init; }
    public required Node rewardedAdLayer { get; init; }
    public required Node badge { get; init; }
    public required Image ballImage { get; init; }
    public required CustomiseSlider slider { get; init; }
    public required Button cardButton { get; init; }
    public required CustomiseCardAttribute attribute { get; init; }

    public void SetCard(BallDetailsContent data, bool isEnabled, bool selected)
    {
        SetCard(data, selected);
        isBallEnabled = isEnabled;
        rewardedAdLayer.SetActive(!isEnabled);
    }

    public void SetCard(BallDetailsContent data, bool selected)
    {
        Fill(data, selected);
        cardButton.AddSingleEvent(OpenPopup);
        attribute.SetBallAttribute(data.stats?.power ?? 0, data.stats?.accuracy ?? 0, data.stats?.curve ?? 0);
        Mark();
    }

    public void SetCardPopup(BallDetailsContent data, bool isEnabled, bool selected)
    {
        SetCardPopup(data, selected);
        rewardedAdLayer.SetActive(!isEnabled);
    }

    public void SetCardPopup(BallDetailsContent data, bool selected)
    {
        Fill(data, selected);
        attribute.SetAttribute();
        TitleText?.Node.SetActive(false);
        Mark();
    }

    /// <summary>Every tap of the card does <paramref name="onClick"/> alone.</summary>
    public void CardButtonClick(Action onClick) => cardButton.AddSingleEvent(onClick);

    void Fill(BallDetailsContent ball, bool selected)
    {
        data = ball;
        isSelected = selected;
        isBallEnabled = false;
        rewardedAdLayer.SetActive(false);
        selectedIcon.SetActive(false);
        CardCount = ball.attributeCardsCount;
        ID = ball.id ?? "";
        TotalCount = ball.cardsRequired;
        Title = ball.name ?? "";
        Level = ball.level.ToString(CultureInfo.InvariantCulture);
        if (TitleText is { } title) title.Content = Title;
        if (LevelText is { } level) level.Content = "LEVEL " + Level;
        slider.SetSlider(ball.attributeCardsCount, ball.cardsRequired);
        ballImgString = NonRetina.ballsFolder + ID;
        ballImage.Sprite = Ui.Art.Sprite(ballImgString);
    }

    void Mark() => selectedIcon.SetActive(isSelected);

    public void OpenPopup()
    {
        if (data is null) return;
        if (isBallEnabled)
        {
            BallCardPopup.Open(data);
            return;
        }
        AdUnlockCount.Watch(Rules.Net.Lobby.NewBall.Exchange.Name, () => data?.id is not null && UnlockAndEquip());
    }

    /// <summary>The video was watched to the end: the ball is owned with one card and equipped, and the server
    /// is told of both.</summary>
    public void UnlockAndEquipCard() => UnlockAndEquip();

    bool UnlockAndEquip()
    {
        if (data?.id is not { } id) return false;
        rewardedAdLayer.SetActive(false);
        selectedIcon.SetActive(true);
        isBallEnabled = true;
        DataManager.UIData.hasBallChanged = true;
        var account = DataManager.UIData.playerDetails;
        var details = account.ballDetails ??= new BallDetails([], null, 0, 0, 0, 0);
        FirebaseUtilsUI.CustomiseEvents.BallChangeEvent(data);
        // The catalogue's record stays the catalogue's: the account gets a copy of its own.
        var owned = data.DeepCopy();
        owned.attributeCardsCount = 1;
        (details.ballDetailsContent ??= []).Add(owned);
        details.selectedBall = owned.DeepCopy();
        var reader = DataManager.UIData.customisationReader;
        reader.UpdateBallId(id);
        reader.UpdateNewBallId(id);
        FirebaseUtilsUI.CustomiseEvents.AttributeChangeEvent();
        MyAttributesManager.RaiseEquip(id);
        MyAttributesManager.RaiseUpgrade();
        return true;
    }
}
