/*
 * Fills one tier card from the values passed to SetTier, which sets the click action, the art and
 * the lock state first and the wording last. An entry cost of zero is what makes a card the
 * practice card; any other cost gives a tier with its level, reward and match fee.
 * SetOnlinePlayersText writes only the player count, so that can change without setting the card
 * again.
 */
using System.Globalization;
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;

namespace Penalty.Game.Ui;

/// <summary>One tier card: emblem, name, prize, fee, players online and the play button, or the lock.</summary>
public sealed class TierSetter : Component
{
    public required Panel backgroundImage { get; init; }
    public required Image emblemImage { get; init; }
    public required ButtonSkin buttonSkin { get; init; }
    public required Button playButton { get; init; }
    public required Node backgroundLockOverlay { get; init; }
    public required Node playersOnline { get; init; }
    public required Text unlocksAtText { get; init; }
    public required Text tierLevel { get; init; }
    public required Text rewardText { get; init; }
    public required Text entryFee { get; init; }
    public required Text onlinePlayersText { get; init; }
    public required Text highscoreText { get; init; }
    public required Node rewardRow { get; init; }
    Action<int>? buttonAction;

    public void SetTier(bool isOpen, int unlocksAt, int level, int entryCost, int reward, string backgroundID,
        string emblemID, Action<int> action)
    {
        buttonAction = action;
        playButton.OnClick.AddListener(() => buttonAction?.Invoke(level));
        emblemImage.Sprite = Art.Sprite(Emblem(emblemID));
        backgroundImage.Fill = TierLook.Fill(backgroundID);
        backgroundLockOverlay.SetActive(!isOpen);
        unlocksAtText.Node.SetActive(!isOpen);
        if (!isOpen)
        {
            playButton.Interactable = false;
            unlocksAtText.Content = "Unlocks at level<b> " + unlocksAt.ToString(CultureInfo.InvariantCulture);
            // Hidden through alpha alone, so the title written further down is still set on a
            // locked card but stays transparent.
            tierLevel.Color = tierLevel.Color.WithAlpha(0);
        }
        highscoreText.Node.SetActive(entryCost == 0);
        if (entryCost != 0)
        {
            tierLevel.Content = LanguageTable.Get("TIER", ("tier", level));
            rewardText.Content = reward.ToString(CultureInfo.InvariantCulture);
            entryFee.Content = "match fee: " + entryCost.ToString(CultureInfo.InvariantCulture);
            return;
        }
        tierLevel.Content = "Practice";
        rewardRow.SetActive(false);
        onlinePlayersText.Node.SetActive(false);
        // Overrides the lock step above: a locked practice card shows no unlock level, though its
        // overlay stays and its button remains off.
        unlocksAtText.Node.SetActive(false);
        playersOnline.SetActive(false);
        entryFee.Content = "Practice";
        entryFee.Node.Rect().AnchoredPosition = new Vector2(0, 8);
        highscoreText.Content = "<alpha=255>HIGHSCORE\n<color=#FFFFFF><b><size=70>"
            + StoredSettings.Current.GetInt("HighScore", 0).ToString(CultureInfo.InvariantCulture);
        buttonSkin.Look = Look.Other;
    }

    public void SetOnlinePlayersText(string text) => onlinePlayersText.Content = "Players Online: " + text;

    /// <summary>
    /// Ids count from 1 and the list from 0, so "1" takes TierIcons[0]; "0", an id past the count
    /// or text that is no number gets the star instead of an index error.
    /// </summary>
    static string Emblem(string id) => int.TryParse(id, out var t) && t >= 1 && t <= Icons.TierIcons.Count
        ? Icons.TierIcons[t - 1]
        : Icons.Star;
}
