/*
 * Builds and runs the popup that shows a newly claimed ball or attribute card. Open builds the
 * dialog, hands it to the popup layer and then calls SetPopUp, which wires both buttons and fills
 * in the card from the reward. The card's count is raised in the player's held record before the
 * picture is built, so the bar already includes the new card. Either button ends in Close, which
 * plays that button's sound and has the layer close the dialog. Sending the claim is left to
 * SeasonClaims.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Game.Ui.Audio;
using Penalty.Rules.Competition;
using Kit = Penalty.Game.Ui.Ui;

namespace Penalty.Game.Competition;

/// <summary>The popup that shows a claimed ball or attribute card: the card with its new count, its name, "X1" and
/// "Collect". The card is counted on the device at once; the server's reply then replaces the record.</summary>
public sealed class SeasonRewardClaimPopUp : Component
{
    const float BigCardWidth = 296, BigCardHeight = 447.4f;

    public required Button closeButton { get; init; }
    public required Node rewardParent { get; init; }
    public required Text itemName { get; init; }
    public required Text itemValue { get; init; }
    public required Button actionButton { get; init; }
    public required Text actionLabel { get; init; }

    public static Node Build()
    {
        var holder = new Node("Reward").Size(BigCardWidth, BigCardHeight).Prefer(BigCardWidth, BigCardHeight);
        var name = Kit.Heading("", Look.SubheadingSize);
        name.Require<Text>().RichText = false;
        var value = Kit.Number("X1", Look.HeadingSize);
        value.Require<Text>().Color = Look.Lime;
        var collect = Kit.Button("Collect", out var action, out var skin, Look.Main);
        var dialog = Kit.Dialog(Kit.Banner("NEW CARD"), holder, name.Prefer(700, 70), value.Prefer(300, 70),
            Kit.Row(collect));
        // The close button sits on the dialog's corner, outside its column of parts.
        var close = Kit.CloseButton(out var closer).Place(new Vector2(1, 1), new Vector2(100, 100), new Vector2(-10, -10));
        close.Require<LayoutElement>().IgnoreLayout = true;
        dialog.AddChild(close);
        dialog.Add(new SeasonRewardClaimPopUp
        {
            closeButton = closer,
            rewardParent = holder,
            itemName = name.Require<Text>(),
            itemValue = value.Require<Text>(),
            actionButton = action,
            actionLabel = skin.Label!,
        });
        return dialog;
    }

    /// <summary>Opens the popup for a claimed ball or attribute card.</summary>
    public static void Open(SeasonRewardObject reward)
    {
        // With no popup layer nothing is shown and the card is not counted here; SeasonClaims
        // still marks the row and sends the claim.
        if (DependencyManager.instance is not { } layer) return;
        layer.Open(Build()).Require<SeasonRewardClaimPopUp>().SetPopUp(reward);
    }

    public void SetPopUp(SeasonRewardObject rewardObject)
    {
        // Old listeners go first, so setting the popup up again leaves one handler per button.
        closeButton.OnClick.RemoveAllListeners();
        closeButton.OnClick.AddListener(() => Close(AudioConstants.BACK));
        actionButton.OnClick.RemoveAllListeners();
        actionButton.OnClick.AddListener(() => Close(AudioConstants.NAVIGATION));
        var card = SeasonContent.Card(rewardObject);
        itemValue.Content = "X1";
        actionLabel.Content = "Collect";
        switch ((SeasonRewardType)rewardObject.rewardType)
        {
            // The guard looks the id up. An id that matches nothing, or content that does not
            // read, enters neither case: the popup keeps "X1" and "Collect" but has no card, and
            // no count is raised.
            case SeasonRewardType.BALL when UiUtils.FindBall(card?.cardId) is { } ball:
                itemName.Content = ball.name ?? "";
                // Raised before WithCardDetails reads it: a count of 4 becomes 5, and the bar is
                // set from 5.
                ball.attributeCardsCount += 1;
                rewardParent.AddChild(SeasonRewardCard.Build(out var ballCard));
                // At 0.75 the frame's bottom margin is 65 * 1.3 / 0.75, about 113 of the 447.4
                // height, the same quarter that 65 takes of the small card's 257.22.
                ballCard.WithBorder(SeasonRewardCard.BallBorder, 0.75f).WithIconImage(SeasonArt.BallSprite(ball.id))
                    .WithCardDetails(ball).WithCardSize(BigCardWidth, BigCardHeight);
                break;
            case SeasonRewardType.ATTRIBUTE when UiUtils.MatchAttributeID(card?.cardId) is { } attribute:
                itemName.Content = UiUtils.GetAttributeName(card?.cardId);
                attribute.cards += 1;
                rewardParent.AddChild(SeasonRewardCard.Build(out var attributeCard));
                attributeCard.WithBorder(SeasonRewardCard.AttributeBorder, 0.75f)
                    .WithIconImage(SeasonArt.AttributeSprite(card?.cardId)).WithCardDetails(attribute)
                    .WithCardSize(BigCardWidth, BigCardHeight);
                break;
        }
    }

    void Close(string sound)
    {
        AudioManager.Instance?.Play(sound);
        DependencyManager.instance?.ClosePopup(Node);
    }
}
