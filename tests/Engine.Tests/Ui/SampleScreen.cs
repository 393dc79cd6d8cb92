using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using SkiaSharp;

namespace Penalty.Tests.Engine.Ui;

/// <summary>A screen using most widgets, for looking at and for timing.</summary>
static class SampleScreen
{
    public const string CoinSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="64" height="64" viewBox="0 0 64 64">
          <defs><radialGradient id="g" cx="0.35" cy="0.3" r="0.8">
            <stop offset="0" stop-color="#FFF3A0"/><stop offset="0.6" stop-color="#F5B800"/>
            <stop offset="1" stop-color="#B87800"/></radialGradient></defs>
          <circle cx="32" cy="32" r="30" fill="url(#g)" stroke="#8A5A00" stroke-width="3"/>
          <circle cx="32" cy="32" r="20" fill="none" stroke="#FFE070" stroke-width="3"/>
        </svg>
        """;

    static readonly SKColor Lime = new(0xC3, 0xFD, 0x50);
    static readonly SKColor Blue = new(0x2F, 0x7B, 0xFF);
    static readonly SKColor Navy = new(0x16, 0x24, 0x5C);

    sealed class Icons(Sprite coin) : ISpriteLookup
    {
        public Sprite? FindSprite(string name) => name == "coin" ? coin : null;
    }

    public static Node Build(World world, int cards = 6)
    {
        var coin = Sprite.FromSvg(CoinSvg, name: "coin");
        world.SetService<ISpriteLookup>(new Icons(coin));
        var background = new Node("Background").With(new Image
        {
            Gradient = new UiGradient(new SKColor(0x16, 0x24, 0x5C), new SKColor(0x0B, 0x12, 0x30)),
        }).Stretch();

        var title = Widgets.Label("PENALTY DUEL", 110, FontStyle.Heading).Place(new Vector2(0.5f, 1),
            new Vector2(1000, 140), new Vector2(0, -60));
        var coins = Widgets.Label("<sprite name=\"coin\"> <b>12,500</b>", 56, alignment: Alignment.Right)
            .Place(new Vector2(1, 1), new Vector2(380, 80), new Vector2(-40, -230));

        var list = Widgets.ScrollList(24, out _, out var content).Stretch(60, 420, 60, 340);
        for (var i = 0; i < cards; i++) content.AddChild(Card(i));

        var play = Widgets.Button(new Node("Play").With(new Panel
        {
            Color = Lime,
            Slant = 36,
            CornerRadius = 18,
            Fill = new UiGradient(SKColors.White, new SKColor(0xA8, 0xE0, 0x30)),
            HighlightColor = SKColors.White.WithAlpha(200),
            HighlightWidth = 6,
            ShadowColor = SKColors.Black.WithAlpha(140),
            ShadowOffset = new Vector2(0, -10),
            ShadowBlur = 16,
        }), "PLAY", out _, 64, FontStyle.Heading);
        play.Place(new Vector2(0.5f, 0), new Vector2(620, 150), new Vector2(0, 200));
        play.Children[0].Require<Text>().Color = new SKColor(0x0B, 0x12, 0x30);

        var ring = new Node("Ring").With(new Image
        {
            Sprite = coin,
            Type = ImageType.Filled,
            FillMethod = FillMethod.Radial360,
            FillOrigin = FillOrigin.Top,
            FillAmount = 0.7f,
        }).Place(new Vector2(0, 0), new Vector2(120, 120), new Vector2(80, 215));

        var bar = new Node("Bar").With(new Panel { Color = Navy, CornerRadius = 14 })
            .Place(new Vector2(0.5f, 0), new Vector2(820, 28), new Vector2(0, 110))
            .With(new Node("Fill").With(new Image
            {
                Color = Blue,
                Type = ImageType.Filled,
                FillMethod = FillMethod.Horizontal,
                FillAmount = 0.62f,
            }).Stretch());

        var avatar = new Node("Avatar").With(new Image { Sprite = coin }).With(new Mask { ShowGraphic = false })
            .Place(new Vector2(0, 1), new Vector2(140, 140), new Vector2(40, -200))
            .With(new Node("Face").With(new Panel
            {
                Color = SKColors.White,
                Fill = new UiGradient(new SKColor(0xFF, 0xB0, 0x40), new SKColor(0xFF, 0x94, 0x12)),
            }).Stretch(-10, -10, -10, -10),
                Widgets.Label("Z", 90, FontStyle.Heading, color: Navy).Stretch());

        var field = new Node("Name field").With(new Panel
        {
            Color = SKColors.White,
            CornerRadius = 16,
            Fill = new UiGradient(new SKColor(0x0B, 0x12, 0x30), new SKColor(0x16, 0x24, 0x5C)),
            RimColor = Blue,
            RimWidth = 3,
        }).Place(new Vector2(0, 1), new Vector2(420, 90), new Vector2(200, -225));
        var typed = Widgets.Literal("", 44, Alignment.Left).Stretch(24, 0, 24, 0);
        var hint = Widgets.Label("Your name", 44, alignment: Alignment.Left, color: new SKColor(0x6F, 0x80, 0xB0))
            .Stretch(24, 0, 24, 0);
        field.With(typed, hint).Add(new TextField
        {
            TextComponent = typed.Require<Text>(),
            Placeholder = hint.Require<Text>(),
            CharacterLimit = 12,
            CaretColor = Lime,
        }).Value = "Zed <b>99</b>";

        return Widgets.Canvas("Canvas", 0, background, title, avatar, field, coins, list, play, ring, bar);
    }

    static Node Card(int i)
    {
        var card = new Node($"Card {i}").With(new Panel
        {
            Color = SKColors.White,
            CornerRadius = 28,
            Fill = new UiGradient(new SKColor(0x2A, 0x3F, 0x8F), new SKColor(0x16, 0x24, 0x5C)),
            RimColor = new SKColor(0x6F, 0x93, 0xFF, 0x90),
            RimWidth = 3,
            ShadowColor = SKColors.Black.WithAlpha(120),
            ShadowBlur = 14,
        }).Prefer(height: 220);
        card.AddChild(Widgets.Label($"Match {i + 1}", 52, FontStyle.Heading, Alignment.TopLeft).Stretch(36, 0, 36, 28));
        card.AddChild(Widgets.Label(
            $"Win <color=#C3FD50><b>+{(i + 1) * 250}</b></color> <sprite name=\"coin\"> and climb the " +
            "<size=120%>ladder</size>, " +
            "then keep going until the words have to wrap onto a second line.",
            34, alignment: Alignment.BottomLeft, color: new SKColor(0xD8, 0xE2, 0xFF)).Stretch(36, 26, 36, 90));
        card.AddChild(Widgets.Literal($"<b>Player{i}</b>", 30, Alignment.TopRight, new SKColor(0xFF, 0x94, 0x12))
            .Stretch(36, 0, 36, 34));
        return card;
    }
}
