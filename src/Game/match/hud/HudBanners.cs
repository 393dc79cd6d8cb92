using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;
using Kit = Penalty.Game.Ui.Ui;

namespace Penalty.Game.Match;

/// <summary>The result banners of a HUD: the good news, the bad news and the kick-off banner, one at a time
/// through their queue.</summary>
public static class HudBanners
{
    /// <summary>Height of the banners on the picture, as a share from the bottom.</summary>
    public const float BannerY = 0.64f;

    /// <summary>The banners' width across the middle of the picture.</summary>
    public const float Width = 760, Height = 150;

    public static Node Build(out InGameCommunication queue, float width = Width)
    {
        var positive = Banner("Positive", Look.Main, width);
        var negative = Banner("Negative", Look.Danger, width);
        var kickOff = Banner("KickOff", Look.Other, width);
        var layer = new Node("Banners").With(positive).With(negative).With(kickOff).Stretch();
        queue = layer.Add(new InGameCommunication
        {
            PositiveAnimIgc = positive,
            NegativeAnimIgc = negative,
            CountDownIgc = kickOff,
        });
        return layer;
    }

    static Node Banner(string name, ButtonLook look, float width)
    {
        var banner = Kit.Banner("", look);
        banner.Name = name;
        banner.Place(new Vector2(0.5f, BannerY), new Vector2(width, Height));
        banner.Add(new BannerAnimation());
        banner.Add(new InGameCommunicationCallback());
        banner.SetActive(false);
        return banner;
    }
}
