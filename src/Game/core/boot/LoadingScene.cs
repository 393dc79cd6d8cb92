using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Core;

/// <summary>The loading scene: the floodlit title over the loading bar, under the sign-in.</summary>
static class LoadingScene
{
    const float BarHeight = 560;
    const float PercentAbove = 70;
    const float HintHeight = 120;
    const float TipHeight = 400;
    const float TipSmallest = 32;

    /// <summary>Room for a tip of two lines.</summary>
    static readonly Vector2 TipBox = new(900, 130);

    /// <returns>The loading bar, which the sign-in drives.</returns>
    public static LoadingScreenBar Build(Scene scene)
    {
        var root = scene.Add(LoadingLook.Backdrop(scene.Name, sortOrder: 0));
        var bar = LoadingLook.Child(root, "LoadingBar",
            r => r.Place(new Vector2(0.5f, 0), LoadingLook.BarSize, new Vector2(0, BarHeight)));
        bar.Add(new Image { Sprite = LoadingLook.BarTrack() });
        LoadingLook.Child(bar, "Fill", r => r.Stretch()).Add(new Image
        {
            Sprite = LoadingLook.BarFill(),
            Type = ImageType.Filled,
            FillMethod = FillMethod.Horizontal,
            FillAmount = 0,
        });
        var percent = LoadingLook.CaptionText(bar, "Percent", LoadingLook.BarSize.Y + PercentAbove);
        percent.Content = LanguageTable.Get(LoadingScreenBar.LoadingKey) + "0%";
        var loading = bar.Add(new LoadingScreenBar { loadingText = percent });

        Match.HintManager.Ensure(scene.World);
        var tip = LoadingLook.CaptionText(root, "Tip", TipHeight);
        // Most tips are longer than a line: they wrap, and shrink a little if need be, rather than run off the sides.
        tip.Wrap = true;
        tip.AutoSize = true;
        tip.MaxSize = tip.FontSize;
        tip.MinSize = TipSmallest;
        tip.Node.Rect().SizeDelta = TipBox;
        tip.Node.Add(new Match.HintDisplay { _textMesh = tip });

        var hint = LoadingLook.CaptionText(root, "ExitHint", HintHeight);
        hint.Content = "Press back again to quit";
        hint.Node.SetActive(false);
        root.Add(new ExitGame { exitGameMessage = hint });
        return loading;
    }
}
