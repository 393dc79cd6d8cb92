using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Rules.Economy;
using SkiaSharp;

namespace Penalty.Game.Economy;

/// <summary>
/// The 3D card: a rounded slab that wears its kind's texture, an animator, the reveal node with its timeline, and
/// the face, a world canvas of texts and a picture that stays hidden until the reveal fills it.
/// </summary>
public static class BagCardModel
{
    public const float Width = 1, Height = 1.4f, Thickness = 0.035f;

    /// <summary>Canvas units per metre on the face.</summary>
    const float FaceUnits = 1000;

    public static (Node Card, BagCard Face) Build(Node parent, BagOpenSceneManager scene, CardDetailsContent card)
    {
        var root = parent.AddChild(new Node("BagCard"));
        var material = new Material("Bag card", Material.UnlitShader)
        {
            BaseMap = CardBack.Value,
            Mode = RenderMode.Transparent,
            ReceivesFog = false,
        };
        var mesh = root.Add(new MeshRenderer(Slab(), material) { CastShadows = false });
        root.Add(new Animator());
        root.AddChild(new Node("Glow"));
        var reveal = root.AddChild(new Node("Reveal"));
        BagCard kind = card.cardType switch
        {
            UIConstants.BAG_CARD_PLAYER_ATTRIBUTE => new AttributeCardBag(),
            UIConstants.BAG_CARD_BALL_ATTRIBUTE => new BallCardBag(),
            UIConstants.BAG_CARD_CONSUMABLE => new ConsumableCardBag(),
            _ => new AssetCardBag(),
        };
        var face = Face(kind);
        root.AddChild(face.Root);
        face.Root.SetActive(false);
        kind.face = face;
        kind.cardMesh = mesh;
        root.Add(kind);
        reveal.Add(new TimelinePlayer { Asset = CardFlightTrack.Reveal() });
        reveal.Add(new BagOpeningListeners { scene = scene, face = face.Root });
        var (position, scale, yaw) = CardFlightTrack.Pose(0);
        root.LocalPosition = position;
        root.LocalScale = new Vector3(scale);
        root.LocalRotation = Quaternion.CreateFromYawPitchRoll(yaw, 0, 0);
        return (root, kind);
    }

    /// <summary>What a card shows until its face is filled: the painted back every card shares.</summary>
    static readonly Lazy<Texture> CardBack = new(BagArt.CardBack);

    static Mesh Slab() => Primitives.Box(new Vector3(Width, Height, Thickness), "Bag card");

    /// <summary>The face by kind: header on the top band, the picture or level in the middle, the bottom text on the
    /// lower band; the ball face has both a level and a picture.</summary>
    static BagCardFace Face(BagCard kind)
    {
        var root = new Node("Face") { LocalPosition = new Vector3(0, 0, -Thickness / 2 - 0.004f) };
        root.LocalScale = new Vector3(1 / FaceUnits);
        root.Add(new Canvas { Mode = CanvasMode.World }).Rect.SizeDelta = new Vector2(Width, Height) * FaceUnits;
        var group = root.Add(new UiGroup());
        var header = Line(root, 0.9f, 80, Look.TextBright);
        var bottom = Line(root, 0.12f, 62, Look.Lime);
        Text? level = null;
        Image? title = null;
        if (kind is AttributeCardBag or BallCardBag) level = Line(root, kind is BallCardBag ? 0.755f : 0.27f, 60, Look.Gold);
        if (kind is not AttributeCardBag)
        {
            title = new Image { PreserveAspect = true, RaycastTarget = false };
            // The ball's picture sits lower and smaller, under its level.
            var (at, side) = kind is BallCardBag ? (0.44f, 540f) : (0.47f, 620f);
            root.AddChild(new Node("Title").With(title).Place(new Vector2(0.5f, at), new Vector2(side, side)));
        }
        return new BagCardFace(root, group, header, level, title, bottom);
    }

    static Text Line(Node face, float height, float size, SKColor color)
    {
        var text = Words.Text("", size, FontStyle.Heading, color);
        text.Wrap = false;
        text.AutoSize = true;
        text.MinSize = size * 0.5f;
        text.MaxSize = size;
        face.AddChild(new Node("Line").With(text).Place(new Vector2(0.5f, height), new Vector2(Width * FaceUnits - 90, 90)));
        return text;
    }
}
