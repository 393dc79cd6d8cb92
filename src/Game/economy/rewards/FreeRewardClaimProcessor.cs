/*
 * Takes one free reward from its kind to a popup, and later writes a claimed card into the account
 * held on the device. ShowPopup is a routine: it waits, asks Offer for the reward together with a
 * function that shows it, then calls that function with new popup actions. Offer itself opens
 * nothing, so a null from it simply means there is nothing to show. ApplyLocally is static and
 * works from the FreeRewardObject alone, so the fields Offer fills in for each kind must match
 * those it reads back.
 */
using System.Collections;
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Rules.Core;
using Penalty.Rules.Customisation;
using Penalty.Rules.Economy;

namespace Penalty.Game.Economy;

/// <summary>
/// Turns a free reward's kind into a concrete offer (the amount by the level, or the card drawn) and shows it in
/// the reward popup, claimed with a watched video.
/// </summary>
public sealed class FreeRewardClaimProcessor
{
    public const double GameEndDelay = 1, HomeDelay = 0.5;
    const PopUpType.PopUpTypeEnum Type = PopUpType.PopUpTypeEnum.FREE_REWARDS;

    public readonly PopUpRewardTypeEnum rewardTypeEnum;
    public readonly int level;
    public readonly int totalMatches;
    /// <summary>
    /// Null until ShowPopup has both an offer and a live popup manager; it is set before the popup
    /// is shown, so it can be set even when no popup came of it.
    /// </summary>
    public IPopUpActionsParams? popUpActionsParams;

    public FreeRewardClaimProcessor(PopUpRewardTypeEnum rewardTypeEnum, int level, int totalMatches)
    {
        this.rewardTypeEnum = rewardTypeEnum;
        this.level = level;
        this.totalMatches = totalMatches;
        // A new processor clears the reward held by the scheduler, so creating one has an effect
        // even if ShowPopup is never run.
        if (DailyFreeRewardManager.Instance is { } scheduler) scheduler.FreeRewardObject = null;
    }

    /// <summary>
    /// Zero or below once enough cards are held: 12 held with 10 needed gives -2.
    /// </summary>
    public static int GetCardsForNextLevel(int totalCards, int cardsForNextLevel) => cardsForNextLevel - totalCards;

    /// <summary>The reward and how the popup shows it, or null when a card pick found nothing.</summary>
    public (FreeRewardObject Reward, Func<RewardPopUpManager, IPopUpActionsParams, RewardPopup?> Show)? Offer(
        UserDetails account, CustomisationTable? table, Random random)
    {
        // The number stored in the reward, which ApplyLocally casts back to the enum.
        var kind = (int)rewardTypeEnum;
        switch (rewardTypeEnum)
        {
            case PopUpRewardTypeEnum.COINS:
                // Worked out once and used for both the reward and the popup, so the amount shown
                // is the amount stored; level 0 gives 0.
                var coins = level * FreeRewardKind.CoinsPerLevel;
                return (new(kind, coins, "", ""), (p, a) => p.ShowCoinsPopup(Type, a, Art.Sprite(NonRetina.coinLarge), coins));
            case PopUpRewardTypeEnum.GEMS:
                var gems = level * FreeRewardKind.GemsPerLevel;
                return (new(kind, gems, "", ""), (p, a) => p.ShowGemsPopup(Type, a, Art.Sprite(NonRetina.gemLarge), gems));
            case PopUpRewardTypeEnum.BASIC_BAG or PopUpRewardTypeEnum.ADVANCE_BAG or PopUpRewardTypeEnum.PRO_BAG:
                var bag = FreeRewardKind.BagName(kind)!;
                // The bag's name is turned into an index into the bag pictures; the sprite itself
                // is fetched only when the popup is shown.
                var art = NonRetina.bags[DataManager.UIData.GetBagType(bag)];
                return (new(kind, 1, "", ""), (p, a) => p.ShowBagsPopup(Type, a, Art.Sprite(art), bag));
            case PopUpRewardTypeEnum.COSTUME_CARD:
                // The pattern fails only on null, so a pick that found nothing ends here and
                // otherwise both parts are named.
                if (FreeRewardPicks.Costume(account, table, random) is not var (id, category)) return null;
                // The first three characters of the id name its folder, so an id starting with 104
                // is looked up under "104/". A shorter id would throw.
                var outfit = NonRetina.outfitsFolder + id[..3] + "/" + id;
                return (new(kind, 0, id, ""), (p, a) => p.ShowVirtualItemPopup(Type, a, Art.Sprite(outfit), category));
            case PopUpRewardTypeEnum.ATTRIBUTE_CARD:
                if (FreeRewardPicks.Attribute(account, random) is not { } name) return null;
                // The name's position in the list is cast to the enum, so
                // FreeRewardKind.Attributes must keep the order of AttributeType.
                var attribute = (AttributeDefinition.AttributeType)FreeRewardKind.Attributes.ToList().IndexOf(name);
                return (new(kind, 1, "", name), (p, a) => p.ShowAttributeCardPopup(Type, a,
                    Catalogue.CatalogueArt.AttributeSprite(attribute), name));
            case PopUpRewardTypeEnum.BALL_CARD:
                // A missing table passes null for the balls, and a pick of nothing ends the offer.
                if (FreeRewardPicks.Ball(account, table?.balls, random) is not { } ball) return null;
                return (new(kind, 1, ball.id, ""), (p, a) => p.ShowBallCardPopup(Type, a,
                    Art.Sprite(NonRetina.ballsFolder + ball.id), (ball.name ?? "").ToUpperInvariant()));
            case PopUpRewardTypeEnum.SPIN_WHEEL:
                return (new(kind, 1, "", ""),
                    (p, a) => p.ShowSpinWheelCardPopup(Type, a, Art.Sprite(NonRetina.spinWheelCardForPopup)));
            default:
                return null;
        }
    }

    /// <summary>Waits, then offers the reward; with nothing to offer the home queue moves on at once.</summary>
    public IEnumerator ShowPopup(DailyFreeRewardManager.FreeRewardScene scene)
    {
        // The wait comes first, so the account and table are read as they stand when it ends.
        yield return Wait.Seconds(scene == DailyFreeRewardManager.FreeRewardScene.GAME_END ? GameEndDelay : HomeDelay);
        var world = World.Current;
        // The random source belongs to the world, so without a world there is no offer.
        var offer = world is null ? null
            : Offer(DataManager.UIData.playerDetails, DataManager.UIData.customisationTable, world.Random);
        RewardPopup? popup = null;
        if (offer is var (reward, show) && RewardPopUpManager.Instance is { } popups)
        {
            var actions = new FreeRewardPopupActions(reward);
            popUpActionsParams = actions;
            popup = show(popups, actions);
        }
        // Covers a missing offer, a missing popup manager and a show function that returned null.
        // After a match nothing is moved on, as only the home scene runs the queue here.
        if (popup is null && scene == DailyFreeRewardManager.FreeRewardScene.HOME) NotificationManager.ShowNextPopup();
    }

    /// <summary>The device's own copy of a card claimed; coins and gems the popup adds, bags and spins come with the
    /// server's reply.</summary>
    public static void ApplyLocally(FreeRewardObject reward, UserDetails account, CustomisationTable? table)
    {
        switch ((PopUpRewardTypeEnum)reward.rewardType)
        {
            // The length check keeps the three-character prefix below in range and skips an id
            // that is nothing but a prefix.
            case PopUpRewardTypeEnum.COSTUME_CARD when reward.cardId is { Length: > 3 } id:
                var kit = account.maleStriker;
                // The prefix selects the part of the kit: 104 goes to the shirt, 107 to the shoes.
                // An unknown prefix, or an account without a kit, gives null and changes nothing.
                var slot = id[..3] switch
                {
                    "102" => kit?.model,
                    "104" => kit?.shirt,
                    "105" => kit?.pant,
                    "106" => kit?.socks,
                    "107" => kit?.shoes,
                    "108" => kit?.gloves,
                    _ => null,
                };
                // The list is created when missing, and an id already in it is not added again, so
                // applying the same costume twice is harmless.
                if (slot is not null && !(slot.enabledIds ??= []).Contains(id)) slot.enabledIds.Add(id);
                break;
            case PopUpRewardTypeEnum.ATTRIBUTE_CARD:
                var a = account.userPlayingAttributes;
                var attribute = reward.attributeCardType switch
                {
                    "POWER" => a?.power,
                    "ACCURACY" => a?.accuracy,
                    "CURVE" => a?.curve,
                    "GOALKEEPING" => a?.goalKeeping,
                    _ => null,
                };
                // Adds the reward's amount, which Offer sets to 1. Unlike a costume, a second call
                // with the same reward counts again.
                if (attribute is not null) attribute.cards += reward.rewardAmount;
                break;
            case PopUpRewardTypeEnum.BALL_CARD when reward.cardId is { } ballId:
                // Missing objects are created on the account itself, so a first ball lands in the
                // account and not in a temporary list.
                var owned = (account.ballDetails ??= new BallDetails()).ballDetailsContent ??= [];
                var found = owned.FirstOrDefault(b => b.id == ballId);
                if (found is not null)
                {
                    // Every entry with this id is removed and the first one found goes back at the
                    // end with one card more, leaving a single entry: a ball with 2 cards returns
                    // with 3.
                    owned.RemoveAll(b => b.id == ballId);
                    found.attributeCardsCount += 1;
                    owned.Add(found);
                    // The ball in use is a copy of its own: it shows the card too.
                    if (account.ballDetails.selectedBall is { } inUse && inUse.id == ballId)
                        inUse.attributeCardsCount = found.attributeCardsCount;
                }
                else if (table?.balls?.FirstOrDefault(b => b.id == ballId) is { } listed)
                {
                    // A ball not yet owned is copied from the table, because raising the count on
                    // the listed one would change the table as well. If the table lacks it too,
                    // nothing is added.
                    var copy = listed.DeepCopy();
                    copy.attributeCardsCount += 1;
                    owned.Add(copy);
                }
                break;
        }
    }
}
