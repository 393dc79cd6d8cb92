using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using SkiaSharp;

namespace Penalty.Game.Competition;

/// <summary>The challenges' pictures, looked up by name in their folder, and the colours of their cards.</summary>
public static class ChallengeArt
{
    public const string Folder = "Sprites/NonRetina/GameStart/Challenges/";
    public const string ClaimedIcon = "claimed_icon";
    public const string PremiumMark = "premium_mark";

    /// <summary>The icon shown when a challenge names none we draw.</summary>
    const string Fallback = "match";

    /// <summary>The frames' names; the premium one is gold.</summary>
    public const string OrdinaryFrame = "challenge_box_prefab", PremiumFrame = "yellow_challenge_box";

    public static readonly SKColor MedalBarFill = SKColor.Parse("#2F7BFF");
    public static readonly SKColor CompletedBarFill = SKColor.Parse("#A56BFF");

    /// <summary>The named picture of the folder; an unknown name shows the fallback and says so once.</summary>
    public static Sprite? Sprite(string? name)
    {
        if (!string.IsNullOrEmpty(name) && Art.Has(Folder + name)) return Art.Sprite(Folder + name);
        if (!string.IsNullOrEmpty(name)) GameLog.Warn("No challenge picture " + name);
        return Art.Sprite(Folder + Fallback);
    }

    /// <summary>The badge of a tier: a new one every five tiers, and past the table's last the last one.</summary>
    public static string TierIcon(int tier)
    {
        var icons = NonRetina.rewardLevelIcons;
        return icons[Math.Min(Math.Abs(tier) / 5, icons.Count - 1)];
    }

    /// <summary>The card's surface for a frame name: navy glass, or gold for a premium challenge.</summary>
    public static void Frame(Panel panel, string frame)
    {
        var premium = frame == PremiumFrame;
        panel.Fill = premium
            ? new UiGradient(SKColor.Parse("#FFE9A8"), SKColor.Parse("#F2B63A"))
            : new UiGradient(Look.CardTop, Look.CardBottom);
        panel.RimColor = premium ? SKColor.Parse("#FFF6D2") : Look.CardRim;
    }
}

/// <summary>A node's component of a kind, added when the node has none.</summary>
static class NodeParts
{
    public static T Part<T>(this Penalty.Engine.Node node) where T : Penalty.Engine.Component, new() =>
        node.Get<T>() ?? node.Add(new T());
}
